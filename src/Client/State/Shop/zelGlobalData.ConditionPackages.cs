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

    // The kinds of condition offers, and the setting that says an offer of the kind has been opened today.
    private static readonly (int Type, string Key)[] ConditionKeys =
    [
        (11, "_IsEnchantOpen"),
        (12, "_IsRankUpOpen"),
        (13, "_IsEpiSuccessOpen"),
        (14, "_IsEpiFailOpen"),
        (15, "_IsRaidSuccessOpen"),
        (16, "_IsRaidFailOpen"),
    ];

    /// <summary>Moves on to the next offer of the chain.</summary>
    /// <returns>False when the chain is over.</returns>
    public static bool NextConditionPackage()
    {
        ms_ConditionCount++;
        return ms_ConditionCount < ms_ConditionPackageList.Count;
    }

    /// <summary>Remembers the offers of the chain as opened today, so that none of their kinds is offered again.</summary>
    public static void BookConditionPackagesOffered()
    {
        foreach (var entry in ms_ConditionPackageList)
        {
            if (ConditionKeys.FirstOrDefault(key => key.Type == entry.condition_type).Key is not { } key)
                continue;
            SetConditionFlag(entry.condition_type);
            Preferences.SetInt(key, 1);
            Preferences.Save();
        }
    }

    private static void SetConditionFlag(int aConditionType)
    {
        switch (aConditionType)
        {
            case 11:
                ms_IsEnchantOpen = 1;
                break;
            case 12:
                ms_IsRankUpOpen = 1;
                break;
            case 13:
                ms_IsEpiSuccessOpen = 1;
                break;
            case 14:
                ms_IsEpiFailOpen = 1;
                break;
            case 15:
                ms_IsRaidSuccessOpen = 1;
                break;
            case 16:
                ms_IsRaidFailOpen = 1;
                break;
        }
    }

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

    /// <summary>
    /// The offers whose condition today's play has met, that have not been shown and are not bought, to be shown from
    /// the first.
    /// </summary>
    public static void CollectConditionPackages()
    {
        ms_ConditionPackageList.Clear();
        foreach (var package in ms_PackageList.Where(package => package.m_PackageType == PackageType.Condition))
        {
            foreach (var offer in package.detail_list)
            {
                if (
                    ConditionOf(offer.condition_type) is var (count, shown)
                    && count >= offer.condition_count
                    && shown == 0
                    && GetPackagePurchasedByID(offer.package_id) is null
                )
                    ms_ConditionPackageList.Add(offer);
            }
        }
        ms_ConditionCount = 0;
    }

    /// <summary>Today's count of the event behind an offer, and whether that offer has been shown.</summary>
    private static (int Count, int Shown)? ConditionOf(int aConditionType) =>
        aConditionType switch
        {
            11 => (ms_EquipEnchantCount, ms_IsEnchantOpen),
            12 => (ms_EquipRankUpCount, ms_IsRankUpOpen),
            13 => (ms_EpisodeSuccessCount, ms_IsEpiSuccessOpen),
            14 => (ms_EpisodeFailCount, ms_IsEpiFailOpen),
            15 => (ms_RaidSuccessCount, ms_IsRaidSuccessOpen),
            16 => (ms_RaidFailCount, ms_IsRaidFailOpen),
            _ => null,
        };

    private static void ClearConditionPackages()
    {
        ms_ConditionPackageList.Clear();
        VisitConditionCounters((_, ref value) => value = 0);
    }
}
