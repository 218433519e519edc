namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    private const int NormalFreeDrawID = 203;
    private const int PremiumFreeDrawID = 103;
    private const int NormalFreeDrawsPerDay = 5;
    private static readonly TimeSpan NormalFreeDrawWait = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan PremiumFreeDrawWait = TimeSpan.FromDays(3);

    public static List<HttpResponse.ShopFreeList.Result> ms_ShopFreeList = [];

    public static HttpResponse.ShopFreeList.Result? GetShopFreeDataByShopID(int aShopID) =>
        ms_ShopFreeList.Find(draw => draw.shop_idx == aShopID);

    /// <summary>Whether the shop is open to the player and has a free draw waiting.</summary>
    public static bool CheckNew_ShopFree()
    {
        var stagesToOpen = zelTableStage.Instance.m_OpenStage_Shop;
        if (stagesToOpen == 0 || ms_PlayEpisodeList.Count < stagesToOpen)
            return false;
        return NextNormalFreeDraw() < Time.Now || NextPremiumFreeDraw() < Time.Now;
    }

    public static bool CheckNew_ShopFree_Equip() => CheckNew_ShopFree();

    /// <summary>When the draw is free again by the device's clock; none once today's are used up.</summary>
    private static DateTime? NextNormalFreeDraw() =>
        GetShopFreeDataByShopID(NormalFreeDrawID) switch
        {
            null => DateTime.MinValue,
            { shop_count: >= NormalFreeDrawsPerDay } => null,
            var draw => draw.GetLastTime() + NormalFreeDrawWait,
        };

    private static DateTime NextPremiumFreeDraw() =>
        GetShopFreeDataByShopID(PremiumFreeDrawID)?.GetLastTime() + PremiumFreeDrawWait ?? DateTime.MinValue;

    private static void ClearFreeDraws()
    {
        ms_ShopFreeList.Clear();
    }

    /// <summary>When each free draw was last taken.</summary>
    public static void StoreShopFree(HttpResponse.ShopFreeList aReply) => ms_ShopFreeList = aReply.result;

    /// <summary>Notes the free draw just taken, at the server's time, as the server noted it.</summary>
    public static void BookFreeDraw(int aShopID)
    {
        string now = FormatServerTime(GetServerNowTime());
        if (GetShopFreeDataByShopID(aShopID) is { } taken)
        {
            taken.last_time = now;
            taken.SetLastTime();
            taken.shop_count++;
            return;
        }
        var draw = new HttpResponse.ShopFreeList.Result
        {
            shop_idx = aShopID,
            shop_count = 1,
            last_time = now,
        };
        draw.SetLastTime();
        ms_ShopFreeList.Add(draw);
    }
}
