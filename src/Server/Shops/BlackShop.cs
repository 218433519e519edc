namespace Ironlark.Server;

/// <summary>One slot of the special shop's table.</summary>
[Table("Table_Shop_Visit", "m_ShopVisit")]
internal sealed record VisitRow(
    int GroupId,
    int SlotId,
    UserAssetType ItemType,
    int ItemTypeId,
    int Amount,
    UserAssetType PriceType,
    int Price
);

/// <summary>What a pilot sees of the special shop in the current six hours.</summary>
[Stored("black-shop")]
internal sealed class BlackShopVisit
{
    public DateTime Window { get; set; }
    public int GroupId { get; set; }
    public int RefreshCount { get; set; }
    public List<int> Sold { get; set; } = [];
}

/// <summary>
/// The special shop: every six hours of the server's clock another group of the table, which the pilot may pay to
/// change up to ten times; each slot sells once.
/// </summary>
[Commands]
internal static class BlackShop
{
    private const int MostRefreshes = 10;
    private static readonly TimeSpan WindowLength = TimeSpan.FromHours(6);

    public static HttpResponse.ShopBlackList List(Pilot pilot, HttpRequest.ShopBlackList _)
    {
        var visit = Current(pilot);
        return new()
        {
            group_id = visit.GroupId,
            refresh_count = visit.RefreshCount,
            slot_list = [.. visit.Sold],
        };
    }

    public static HttpResponse.ShopBlackRefresh Refresh(Pilot pilot, HttpRequest.ShopBlackRefresh _)
    {
        var visit = Current(pilot);
        Require(visit.RefreshCount < MostRefreshes, Code.NONE_REFRESHCOUNT);
        var price =
            pilot.Tables.Common.ShopVisitRefreshList.Find(row => row.Index == visit.RefreshCount + 1)
            ?? throw new Refusal(Code.NONE_REFRESHCOUNT);
        pilot.Spend(UserAssetType.Mineral, price.Money);
        var others = Groups(pilot.Tables).Where(group => group != visit.GroupId).ToList();
        if (others.Count > 0)
            visit.GroupId = pilot.Dice.Pick(others);
        visit.RefreshCount++;
        visit.Sold.Clear();
        return new() { group_id = visit.GroupId, refresh_count = visit.RefreshCount };
    }

    public static HttpResponse.ShopBlackBuy Buy(Pilot pilot, HttpRequest.ShopBlackBuy request)
    {
        var visit = Current(pilot);
        Require(request.group_id == visit.GroupId, Code.TIMEOUT_SHOPDARK);
        var row =
            pilot.Tables.Find<VisitRow>(row => row.GroupId == visit.GroupId && row.SlotId == request.slot_id)
            ?? throw new Refusal(Code.NONE_GOODS);
        Require(!visit.Sold.Contains(row.SlotId), Code.ALREADY_BUYGOODS);
        if (row.ItemType == UserAssetType.Equipment)
            Require(pilot.Get<Armoury>().Items.Count < pilot.Record.EquipmentRoom, Code.MAXIMUM_EQUIPMENT);
        // A stack stops at its cap, where the client would book all that it paid for.
        if (Inventory.Holds(row.ItemType))
            Require(
                (long)pilot.Balance(row.ItemType, row.ItemTypeId) + row.Amount <= Balances.Cap,
                Code.MAXIMUM_INVENTORY
            );
        pilot.Spend(row.PriceType, row.Price);
        visit.Sold.Add(row.SlotId);
        var granted = pilot.Grant([new Reward(row.ItemType, row.ItemTypeId, row.Amount)]);
        return new() { result = granted[0] };
    }

    /// <summary>The visit of the six hours now running; a new window brings its own group, unrefreshed.</summary>
    private static BlackShopVisit Current(Pilot pilot)
    {
        var visit = pilot.Get<BlackShopVisit>();
        var now = pilot.Now;
        var window = now.Date + WindowLength * (now.Hour / WindowLength.Hours);
        if (visit.Window == window && visit.GroupId != 0)
            return visit;
        var groups = Groups(pilot.Tables);
        long index = (window - DateTime.UnixEpoch).Ticks / WindowLength.Ticks;
        visit.Window = window;
        visit.GroupId = groups.Count == 0 ? 0 : groups[(int)(index % groups.Count)];
        visit.RefreshCount = 0;
        visit.Sold.Clear();
        return visit;
    }

    private static List<int> Groups(GameTables tables) =>
        [.. tables.Rows<VisitRow>().Select(row => row.GroupId).Distinct().Order()];
}
