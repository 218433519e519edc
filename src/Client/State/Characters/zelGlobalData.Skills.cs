namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static int ms_SkillPoint_Episode;
    public static int ms_SkillPoint_Pvp;
    public static int ms_SkillPoint_Raid;
    public static SkillPlayType ms_SkillPlayType;
    public static List<HttpResponse.SkillList.Result> ms_SkillList_Episode = [];
    public static List<HttpResponse.SkillList.Result> ms_SkillList_Pvp = [];
    public static List<HttpResponse.SkillList.Result> ms_SkillList_Raid = [];
    public static HttpResponse.SkillSlotList.Result[] ms_SkillSlotList_Episode = new HttpResponse.SkillSlotList.Result[
        3
    ];
    public static HttpResponse.SkillSlotList.Result[] ms_SkillSlotList_Pvp = new HttpResponse.SkillSlotList.Result[3];
    public static HttpResponse.SkillSlotList.Result[] ms_SkillSlotList_Raid = new HttpResponse.SkillSlotList.Result[3];
    public static List<HttpResponse.SkillTabList.Result> ms_SkillTabList_Episode = [];
    public static List<HttpResponse.SkillTabList.Result> ms_SkillTabList_Pvp = [];
    public static List<HttpResponse.SkillTabList.Result> ms_SkillTabList_Raid = [];

    /// <summary>The skill points of a loadout that are left to spend.</summary>
    public static int GetSkillPoints(SkillPlayType aType) =>
        aType switch
        {
            SkillPlayType.Episode => ms_SkillPoint_Episode,
            SkillPlayType.Pvp => ms_SkillPoint_Pvp,
            SkillPlayType.Raid => ms_SkillPoint_Raid,
            _ => 0,
        };

    /// <summary>A level learned, which took one of the loadout's points.</summary>
    public static void BookSkillPointSpent(SkillPlayType aType) => SetSkillPoints(aType, GetSkillPoints(aType) - 1);

    /// <summary>A reset loadout, with the points that the server gave back.</summary>
    public static void StoreSkillPointReset(SkillPlayType aType, HttpResponse.SkillPointInit aReply) =>
        SetSkillPoints(aType, aReply.skill_point);

    private static void SetSkillPoints(SkillPlayType aType, int aPoints)
    {
        switch (aType)
        {
            case SkillPlayType.Episode:
                ms_SkillPoint_Episode = aPoints;
                break;
            case SkillPlayType.Pvp:
                ms_SkillPoint_Pvp = aPoints;
                break;
            case SkillPlayType.Raid:
                ms_SkillPoint_Raid = aPoints;
                break;
        }
    }

    public static List<HttpResponse.SkillList.Result> GetSkillList(SkillPlayType aSkillPlayType) =>
        ByPlayType(aSkillPlayType, ms_SkillList_Episode, ms_SkillList_Pvp, ms_SkillList_Raid) ?? [];

    public static HttpResponse.SkillSlotList.Result[] GetSkillSlotList(SkillPlayType aSkillPlayType) =>
        ByPlayType(aSkillPlayType, ms_SkillSlotList_Episode, ms_SkillSlotList_Pvp, ms_SkillSlotList_Raid) ?? [];

    public static List<HttpResponse.SkillTabList.Result> GetSkillTabList(SkillPlayType aSkillPlayType) =>
        ByPlayType(aSkillPlayType, ms_SkillTabList_Episode, ms_SkillTabList_Pvp, ms_SkillTabList_Raid) ?? [];

    public static HttpResponse.SkillList.Result? GetSkillDataByID(int aSkillID, SkillPlayType aSkillPlayType) =>
        GetSkillList(aSkillPlayType).Find(skill => skill.id == aSkillID);

    public static HttpResponse.SkillTabList.Result? GetSkillTabInfoByTab(int aSkillTab, SkillPlayType aSkillPlayType) =>
        GetSkillTabList(aSkillPlayType).Find(tab => tab.skill_tab == aSkillTab);

    public static HttpResponse.SkillSlotList.Result? GetSkillDataBySlot(int aSlot, SkillPlayType aSkillPlayType) =>
        Array.Find(GetSkillSlotList(aSkillPlayType), slot => slot?.slot == aSlot);

    private static T? ByPlayType<T>(SkillPlayType aType, T aEpisode, T aPvp, T aRaid)
        where T : class =>
        aType switch
        {
            SkillPlayType.Episode => aEpisode,
            SkillPlayType.Pvp => aPvp,
            SkillPlayType.Raid => aRaid,
            _ => null,
        };

    private static void ClearSkills()
    {
        ms_SkillList_Episode.Clear();
        ms_SkillList_Pvp.Clear();
        ms_SkillList_Raid.Clear();
        ms_SkillSlotList_Episode = new HttpResponse.SkillSlotList.Result[3];
        ms_SkillSlotList_Pvp = new HttpResponse.SkillSlotList.Result[3];
        ms_SkillSlotList_Raid = new HttpResponse.SkillSlotList.Result[3];
        ms_SkillTabList_Episode.Clear();
        ms_SkillTabList_Pvp.Clear();
        ms_SkillTabList_Raid.Clear();
    }
}
