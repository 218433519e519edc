namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>An item on sale, and its details once the server has sent them.</summary>
    public sealed class ShopServerData
    {
        public int m_Index;
        public HttpResponse.ShopNormalList.Result? m_Data;
    }

    private const int ShopDetailsPerRequest = 5;

    /// <summary>The tab that another screen asks the shop to open on; the shop clears it as it opens.</summary>
    [SetByWindows]
    public static ShopTabType ms_ShopTabType;
    public static List<HttpResponse.ShopNormalPurchased.Result> ms_ShopNormalPurchased = [];
    public static List<HttpResponse.TarnShow.Result> ms_TarnShowList = [];
    public static List<int> ms_ShopNormalIndexList = [];
    public static DateTime ms_ShopNormalIndexTime;
    public static Dictionary<ShopTabType, List<ShopServerData>> ms_ShopNormalIndexMap = [];
    public static List<HttpResponse.ShopNormalDiscount.Result> ms_ShopNormalDiscount = [];
    public static List<int> ms_CanPurchaseDroneIDList = [];

    private static IEnumerable<ShopServerData> ShopEntries => ms_ShopNormalIndexMap.Values.SelectMany(tab => tab);

    public static HttpResponse.ShopNormalList.Result? GetShopNormalByID(int aID) =>
        ShopEntries.FirstOrDefault(entry => entry.m_Index == aID)?.m_Data;

    public static HttpResponse.ShopNormalPurchased.Result? GetShopNormalPurchasedById(int aID) =>
        ms_ShopNormalPurchased.Find(purchase => purchase.shop_idx == aID);

    public static HttpResponse.ShopNormalDiscount.Result? GetShopDiscountByID(int aID) =>
        ms_ShopNormalDiscount.Find(discount => discount.shop_idx == aID);

    /// <summary>
    /// The stored sale of an offer while it runs: from its start to just before its end, by the device's clock. The
    /// stored list is that of the last shop visit, so a sale in it may have ended since; the server then charges the
    /// table price.
    /// </summary>
    public static HttpResponse.ShopNormalDiscount.Result? GetRunningShopDiscount(int aID)
    {
        if (GetShopDiscountByID(aID) is not { } sale)
            return null;
        var now = Time.Now;
        return ToDeviceTime(sale.start) <= now && now < ToDeviceTime(sale.end) ? sale : null;
    }

    public static HttpResponse.TarnShow.Result? GetTarnShowByShopID(int aShopID) =>
        ms_TarnShowList.Find(stock => stock.shop_idx == aShopID);

    public static void SetShopNormalIndex(HttpResponse.ShopNormalIndex aMsg)
    {
        ms_ShopNormalIndexTime = Time.Now;
        ms_ShopNormalIndexList = [.. aMsg.result];
        BuildShopNormalIndexMap();
    }

    /// <summary>Sorts the items on sale into their tabs and drops all details received so far.</summary>
    public static void BuildShopNormalIndexMap()
    {
        ms_ShopNormalIndexMap.Clear();
        foreach (var id in ms_ShopNormalIndexList)
        {
            if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(id) is not { } row)
                continue;
            var tab = (ShopTabType)row.m_Shop_tap;
            ms_ShopNormalIndexMap.TryAdd(tab, []);
            ms_ShopNormalIndexMap[tab].Add(new ShopServerData { m_Index = id });
        }
    }

    /// <summary>
    /// Files the details of a list reply. Every entry of the item takes them: an id that the index lists twice would
    /// otherwise keep an entry without details, which the shop would ask for again and again.
    /// </summary>
    public static void AddShopNormalIndexMap(HttpResponse.ShopNormalList aMsg)
    {
        foreach (var details in aMsg.result)
        {
            foreach (var entry in ShopEntries.Where(entry => entry.m_Index == details.shop_idx))
                entry.m_Data = details;
        }
    }

    /// <summary>Whether a tab has all its details; if not, the list receives the next ids to ask for.</summary>
    public static bool CheckCompleteShopNormalIndexByType(ShopTabType aShopTabType, List<int> aOutLast) =>
        HasAllDetails(ms_ShopNormalIndexMap.GetValueOrDefault(aShopTabType, []), aOutLast);

    public static bool CheckCompleteShopNormalIndex(List<int> aOutLast) => HasAllDetails(ShopEntries, aOutLast);

    public static ShopTabType GetEmptyShopNormalIndexType() =>
        ms_ShopNormalIndexMap.FirstOrDefault(tab => tab.Value.Exists(entry => entry.m_Data is null)).Key;

    /// <summary>Appends the packages that the server wants shown in the lobby.</summary>
    public static void GetShopNormalByPackage(List<zelTableShopPaid.ShopPaid> aOutList)
    {
        foreach (var entry in ShopEntries.Where(entry => entry.m_Data is { main_view: not 0 }))
        {
            if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(entry.m_Index) is not { } row)
                Log.Error($"ShopPaidTable is Null! {entry.m_Index}");
            else if ((ShopTabType)row.m_Shop_tap == ShopTabType.Package)
                aOutList.Add(row);
        }
    }

    /// <summary>Notes the drones that a cleared stage puts on sale, for the lobby to announce.</summary>
    public static void AddCanPurchaseDroneList(int aStageIdx) =>
        ms_CanPurchaseDroneIDList.AddRange([
            .. DronesOnSale(stage => stage == aStageIdx).Except(ms_CanPurchaseDroneIDList),
        ]);

    /// <summary>
    /// The drones that cleared stages put on sale go to the reward popup that announces them, shown as rewards would
    /// be, and are not announced again.
    /// </summary>
    public static void AnnounceDronesOnSale()
    {
        SetRewards(
            ms_CanPurchaseDroneIDList.Select(drone => new AssetAmount
            {
                item_id = drone,
                item_type = (int)UserAssetType.Drone,
                amount = 1,
            })
        );
        ms_CanPurchaseDroneIDList.Clear();
    }

    /// <summary>
    /// Leaves out of the announcement the drones on sale that the player owns already. The list takes every drone
    /// that a clear puts on sale, yet the drone lesson sells the first one before its stage is cleared, and a popup
    /// saying it is now for sale would tell her of a drone she has.
    /// </summary>
    public static void ForgetOwnedDronesOnSale() => ms_CanPurchaseDroneIDList.RemoveAll(id => !IsUnowned(id));

    /// <summary>Whether the player may buy a drone that they do not own yet.</summary>
    public static bool CheckDroneShowNew() => DronesOnSale(stage => stage <= ms_PlayEpisodeList.Count).Any(IsUnowned);

    private static bool IsUnowned(int aDroneID) =>
        zelTableDrone.Instance.GetDroneDataByID(aDroneID) is { } drone && GetDroneByGroupID(drone.m_Group) is null;

    private static IEnumerable<int> DronesOnSale(Func<int, bool> aSoldFromStage) =>
        zelTableShopPaid
            .Instance.GetShopPaidListByShopType(ShopType.Drone_Shop)
            .Where(row => aSoldFromStage(row.m_Limit_drone_buy))
            .Select(row => ResolveItemGroup(row.m_Item_type_id))
            .Where(id => id != 0);

    private static bool HasAllDetails(IEnumerable<ShopServerData> aEntries, List<int> aOutMissing)
    {
        aOutMissing.Clear();
        aOutMissing.AddRange(
            aEntries.Where(entry => entry.m_Data is null).Select(entry => entry.m_Index).Take(ShopDetailsPerRequest)
        );
        return aOutMissing.Count == 0;
    }

    private static void ClearShop()
    {
        ms_ShopTabType = ShopTabType.None;
        ms_ShopNormalIndexList.Clear();
        ms_ShopNormalIndexTime = default;
    }

    /// <summary>How often each item of the shop has been bought.</summary>
    /// <summary>One more purchase of a limited offer; an unlimited one is not counted.</summary>
    public static void BookShopPurchase(int aShopID)
    {
        if (GetShopNormalByID(aShopID) is not { buy_count: not 0 })
            return;
        if (GetShopNormalPurchasedById(aShopID) is { } bought)
            bought.count++;
        else
            ms_ShopNormalPurchased.Add(new HttpResponse.ShopNormalPurchased.Result { shop_idx = aShopID, count = 1 });
    }

    public static void StoreShopPurchases(HttpResponse.ShopNormalPurchased aReply) =>
        ms_ShopNormalPurchased = aReply.result;

    /// <summary>A purchase of the offer counts towards the shop missions, as the server counts it.</summary>
    public static void CountTowardsShopMissions(zelTableShopPaid.ShopPaid aOffer) =>
        SetMissionDoingValueByViewType(
            MissionType.Shop_Purchase,
            aOffer.m_Mission_sub_type,
            aOffer.m_Mission_sub_count
        );

    public static void StoreShopDiscounts(HttpResponse.ShopNormalDiscount aReply) =>
        ms_ShopNormalDiscount = aReply.result;

    /// <summary>What is left of each showcase's stock.</summary>
    public static void StoreShowcase(HttpResponse.TarnShow aReply) => ms_TarnShowList = aReply.result;
}
