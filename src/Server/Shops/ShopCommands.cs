namespace Ironlark.Server;

/// <summary>One entry of the shops' catalogue.</summary>
[Table("Table_Shop_Paid", "m_ShopPaid")]
internal sealed record ShopRow(int ShopId, int SortId, ShopType ShopType, int ShopTap, UserAssetType PriceType)
{
    public UserAssetType ItemType { get; init; }
    public int ItemTypeId { get; init; }
    public int Amount { get; init; }
    public int PriceKor { get; init; }

    /// <summary>The episode stages that a drone's buyer must have cleared.</summary>
    public int LimitDroneBuy { get; init; }

    public int MissionSubType { get; init; }
    public int MissionSubCount { get; init; }

    /// <summary>The packages that stand in the shop's own order are offered in the lobby as well.</summary>
    public bool IsFeatured => ShopTap == (int)ShopTabType.Package && SortId > 0;
}

/// <summary>A catalogue entry that is treated specially.</summary>
[Table("Table_Shop_Paid", "m_ShopPaidActionList")]
internal sealed record ShopActionRow(ShopActionGroup Group, int Id, int TotalBuyCount);

/// <summary>What is special about a catalogue entry.</summary>
internal enum ShopActionGroup
{
    None,
    Setup,
    RandomBox,
    TarnEquipment,
}

/// <summary>What an account has bought and taken in the shops.</summary>
[Stored("purchases")]
internal sealed class Purchases
{
    /// <summary>How often each limited entry was bought.</summary>
    public SortedDictionary<int, int> Counts { get; set; } = [];
    public List<HttpResponse.ShopFreeList.Result> Free { get; set; } = [];
    public List<HttpResponse.ShopPackagePurchased.Result> Packages { get; set; } = [];
    public List<HttpResponse.ShopPackageMonthly.Result> Months { get; set; } = [];
}

/// <summary>What the shops offer.</summary>
[Commands]
internal static class ShopCommands
{
    public static HttpResponse.ShopNormalIndex OnSale(Transaction transaction, HttpRequest.ShopNormalIndex _)
    {
        // Nothing is sold for real money here.
        var rows = transaction.Tables.Where<ShopRow>(row =>
            row is { ShopType: ShopType.Normal_Shop, PriceType: not UserAssetType.Cash }
        );
        return new() { result = rows.ConvertAll(row => row.ShopId) };
    }

    /// <summary>Answers every id or refuses, since the client would ask for a skipped one for ever.</summary>
    public static HttpResponse.ShopNormalList Details(Transaction transaction, HttpRequest.ShopNormalList request)
    {
        var catalogue = transaction.Tables.Rows<ShopRow>().ToDictionary(row => row.ShopId);
        Require(request.shop_idx_list.TrueForAll(catalogue.ContainsKey), Code.NONE_GOODSINFO);
        return new()
        {
            result = request.shop_idx_list.ConvertAll(id => new HttpResponse.ShopNormalList.Result
            {
                shop_idx = id,
                main_view = catalogue[id].IsFeatured ? 1 : 0,
                image_path = "",
                image_name = "",
            }),
        };
    }

    public static HttpResponse.ShopNormalPurchased Purchased(Pilot pilot, HttpRequest.ShopNormalPurchased _)
    {
        var counts = pilot.Account.Get<Purchases>().Counts;
        return new()
        {
            result =
            [
                .. counts.Select(row => new HttpResponse.ShopNormalPurchased.Result
                {
                    shop_idx = row.Key,
                    count = row.Value,
                }),
            ],
        };
    }

    public static HttpResponse.ShopFreeList FreeTakes(Account account, HttpRequest.ShopFreeList _) =>
        new() { result = account.Get<Purchases>().Free };

    public static HttpResponse.TarnShow Showcase(Pilot pilot, HttpRequest.TarnShow _)
    {
        var bought = pilot.Account.Get<Purchases>().Counts;
        var showcase = pilot.Tables.Where<ShopActionRow>(row => row.Group == ShopActionGroup.TarnEquipment);
        return new()
        {
            result = showcase.ConvertAll(row => new HttpResponse.TarnShow.Result
            {
                shop_idx = row.Id,
                remain_count = Math.Max(0, row.TotalBuyCount - bought.GetValueOrDefault(row.Id)),
            }),
        };
    }
}
