namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    private const string EnchantCounterKey = "_EquipEnchant";
    private const string RankUpCounterKey = "_EquipRankUp";

    private delegate void SettingVisitor(string aKey, ref int aValue);

    public static List<HttpResponse.ShopPackageList.DetailList> ms_ConditionPackageList = [];
    public static int ms_ConditionCount;

    // Today's count of each event that leads to an offer, and whether that offer has been opened.
    public static int ms_EquipEnchantCount;
    public static int ms_EquipRankUpCount;
    public static int ms_EpisodeSuccessCount;
    public static int ms_EpisodeFailCount;
    public static int ms_RaidSuccessCount;
    public static int ms_RaidFailCount;
    public static int ms_IsEnchantOpen;
    public static int ms_IsRankUpOpen;
    public static int ms_IsEpiSuccessOpen;
    public static int ms_IsEpiFailOpen;
    public static int ms_IsRaidSuccessOpen;
    public static int ms_IsRaidFailOpen;

    public static HttpResponse.ShopPackageList.DetailList? GetShoppackageDetailListByPackageID(int aPackageID) =>
        ms_ConditionPackageList.Find(step => step.package_id == aPackageID);

    /// <summary>Starts the day's counts afresh.</summary>
    public static void InitConditionPackage()
    {
        VisitConditionCounters((key, ref value) => Preferences.SetInt(key, value = 0));
        Preferences.Save();
    }

    public static void LoadConditionPackage()
    {
        DebugLog.Write("LoadConditionPackage>>   ");
        VisitConditionCounters(LoadSetting);
    }

    private static void VisitConditionCounters(SettingVisitor aVisit)
    {
        aVisit(EnchantCounterKey, ref ms_EquipEnchantCount);
        aVisit("_IsEnchantOpen", ref ms_IsEnchantOpen);
        aVisit(RankUpCounterKey, ref ms_EquipRankUpCount);
        aVisit("_IsRankUpOpen", ref ms_IsRankUpOpen);
        aVisit("_EpisodeSuccess", ref ms_EpisodeSuccessCount);
        aVisit("_IsEpiSuccessOpen", ref ms_IsEpiSuccessOpen);
        aVisit("_EpisodeFail", ref ms_EpisodeFailCount);
        aVisit("_IsEpiFailOpen", ref ms_IsEpiFailOpen);
        aVisit("_RaidSuccess", ref ms_RaidSuccessCount);
        aVisit("_IsRaidSuccessOpen", ref ms_IsRaidSuccessOpen);
        aVisit("_RaidFail", ref ms_RaidFailCount);
        aVisit("_IsRaidFailOpen", ref ms_IsRaidFailOpen);
    }

    /// <summary>One more enchant today, which may lead to the enchant offer.</summary>
    public static void CountEquipEnchant()
    {
        ms_EquipEnchantCount++;
        Preferences.SetInt(EnchantCounterKey, ms_EquipEnchantCount);
        Preferences.Save();
    }

    /// <summary>One more rank-up today, which may lead to the rank-up offer.</summary>
    public static void CountEquipRankUp()
    {
        ms_EquipRankUpCount++;
        Preferences.SetInt(RankUpCounterKey, ms_EquipRankUpCount);
        Preferences.Save();
    }

    private static void ClearConditionPackages()
    {
        ms_ConditionPackageList.Clear();
        VisitConditionCounters((_, ref value) => value = 0);
    }
}
