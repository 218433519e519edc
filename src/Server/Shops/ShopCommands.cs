namespace Ironlark.Server;

/// <summary>One entry of the shops' catalogue.</summary>
[Table("Table_Shop_Paid", "m_ShopPaid")]
internal sealed record ShopRow(int ShopId, int SortId, ShopType ShopType, int ShopTap, UserAssetType PriceType)
{
    public UserAssetType ItemType { get; init; }
    public int ItemTypeId { get; init; }
    public int Amount { get; init; }
    public int PriceKor { get; init; }
    public int ShopNameString { get; init; }

    /// <summary>The episode stages that a drone's buyer must have cleared.</summary>
    public int LimitDroneBuy { get; init; }

    public int MissionSubType { get; init; }
    public int MissionSubCount { get; init; }

    /// <summary>Equipment when the pilot needs a free equipment slot for what the entry brings.</summary>
    public UserAssetType InvenCheck { get; init; }

    /// <summary>
    /// How often the entry may be bought; 0 for no limit. A package for a lifetime is bought once by the account, and a
    /// costume package once by each pilot.
    /// </summary>
    public int BuyLimit =>
        ItemType is UserAssetType.Package_Level or UserAssetType.Package_Limit or UserAssetType.CostumePackage ? 1 : 0;

    /// <summary>
    /// A costume package holds a costume for every pilot, each getting her own, so each pilot may buy it for herself.
    /// </summary>
    public bool IsCountedByPilot => ItemType == UserAssetType.CostumePackage;

    public static bool IsPackage(UserAssetType type) =>
        type
            is UserAssetType.Package_InShop
                or UserAssetType.Package_Monthly
                or UserAssetType.Package_Limit
                or UserAssetType.Package_Level
                or UserAssetType.CostumePackage;

    /// <summary>The packages that stand in the shop's own order are offered in the lobby as well.</summary>
    public bool IsFeatured => ShopTap == (int)ShopTabType.Package && SortId > 0;
}

/// <summary>A catalogue entry that is treated specially.</summary>
[Table("Table_Shop_Paid", "m_ShopPaidActionList")]
internal sealed record ShopActionRow(ShopActionGroup Group, int Id, int TotalBuyCount)
{
    public ShopActionType ActionType { get; init; }
}

internal enum ShopActionType
{
    None,
    Free_Equipment,
    Free_RareEquipment,
    Show_Drone10,
    TarnEquipment,
}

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
    public List<FreeTakes> Free { get; set; } = [];
    public List<PackagePurchases> Packages { get; set; } = [];
    public List<RunningMonth> Months { get; set; } = [];

    /// <summary>For each running month, on how many of its days its rewards have been mailed.</summary>
    public SortedDictionary<int, int> MonthlyMailed { get; set; } = [];
}

/// <summary>How often a pilot has bought each entry that is counted for every pilot apart.</summary>
[Stored("pilot-purchases")]
internal sealed class PilotPurchases
{
    public SortedDictionary<int, int> Counts { get; set; } = [];

    /// <summary>The counts that hold the entry's purchases by this pilot: her own, or the account's.</summary>
    public static SortedDictionary<int, int> Of(Pilot pilot, ShopRow row) =>
        row.IsCountedByPilot ? pilot.Get<PilotPurchases>().Counts : pilot.Account.Get<Purchases>().Counts;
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
                buy_count = catalogue[id].BuyLimit,
                // Packages have their banners; other entries have their icons alone.
                image_path = ShopRow.IsPackage(catalogue[id].ItemType) ? ShopPackages.BannerPath : "",
                image_name = ShopRow.IsPackage(catalogue[id].ItemType) ? ShopPackages.BannerOf(id) : "",
            }),
        };
    }

    /// <summary>
    /// The purchases of the entries that have a limit, as the asking pilot may still make them: the account's, and her
    /// own of those counted for each pilot. Only those are counted where they are shown.
    /// </summary>
    public static HttpResponse.ShopNormalPurchased Purchased(Pilot pilot, HttpRequest.ShopNormalPurchased _)
    {
        var limited = pilot.Tables.Where<ShopRow>(row => row.BuyLimit != 0);
        return new()
        {
            result =
            [
                .. limited
                    .OrderBy(row => row.ShopId)
                    .Select(row => (row.ShopId, Count: PilotPurchases.Of(pilot, row).GetValueOrDefault(row.ShopId)))
                    .Where(row => row.Count != 0)
                    .Select(row => new HttpResponse.ShopNormalPurchased.Result
                    {
                        shop_idx = row.ShopId,
                        count = row.Count,
                    }),
            ],
        };
    }

    public static HttpResponse.ShopFreeList FreeTakes(Account account, HttpRequest.ShopFreeList _) =>
        new() { result = FreeDraws.Taken(account).ConvertAll(one => one.ToWire()) };

    /// <summary>How many purchases each showcase is from its next rare piece; it starts over after one.</summary>
    public static HttpResponse.TarnShow Showcase(Pilot pilot, HttpRequest.TarnShow _)
    {
        var bought = pilot.Account.Get<Purchases>().Counts;
        var showcase = pilot.Tables.Where<ShopActionRow>(row =>
            row is { Group: ShopActionGroup.TarnEquipment, TotalBuyCount: > 0 }
        );
        return new()
        {
            result = showcase.ConvertAll(row => new HttpResponse.TarnShow.Result
            {
                shop_idx = row.Id,
                remain_count = row.TotalBuyCount - bought.GetValueOrDefault(row.Id) % row.TotalBuyCount,
            }),
        };
    }
}

/// <summary>The offers that count down to a rare piece.</summary>
internal static class ShopShowcase
{
    /// <summary>Every how many purchases an offer gives a rare piece, or null for an offer without a showcase.</summary>
    public static int? RoundOf(GameTables tables, int shopId) =>
        tables
            .Find<ShopActionRow>(row =>
                row is { Group: ShopActionGroup.TarnEquipment, TotalBuyCount: > 0 } && row.Id == shopId
            )
            ?.TotalBuyCount;
}

// Stored under the member names that this record has always had, so an existing database reads as it did; the wire's
// record is made from it at the reply.

/// <summary>The takes of one free row, and when the last was.</summary>
internal sealed class FreeTakes
{
    public int shop_idx { get; set; }
    public int shop_count { get; set; }
    public string last_time { get; set; } = "";

    public HttpResponse.ShopFreeList.Result ToWire() =>
        new()
        {
            shop_idx = shop_idx,
            shop_count = shop_count,
            last_time = last_time,
        };
}

/// <summary>How often one package was bought.</summary>
internal sealed class PackagePurchases
{
    public int package_id { get; set; }
    public int count { get; set; }

    public HttpResponse.ShopPackagePurchased.Result ToWire() => new() { package_id = package_id, count = count };
}

/// <summary>One monthly package that runs.</summary>
internal sealed class RunningMonth
{
    public int shop_idx { get; set; }
    public string start_time { get; set; } = "";
    public string end_time { get; set; } = "";

    public HttpResponse.ShopPackageMonthly.Result ToWire() =>
        new()
        {
            shop_idx = shop_idx,
            start_time = start_time,
            end_time = end_time,
        };
}

/// <summary>Whether a piece is of the rare kind, which the showcase's round gives.</summary>
[Table("Table_Item", "m_Item")]
internal sealed record ShowcaseItemRow(int Id, EquipGradeType GradeType);
