/*
 * Keeps the selected character's costumes, which of them is worn, and how many of their missions
 * have been rewarded. The worn mark lives in is_equip on the records of ms_CostumeList, and
 * WornCostumeID reads it here and in the lists of other characters. Mission figures are snapshots
 * counted from the mission table and ms_MissionListCompleteRewarded, so UpdateCostumeMissionCount
 * and SetCheckCostumeMission must run again before a change in either shows. Whether the worn
 * costume is displayed is a separate choice, saved as a setting.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>How far the missions of an owned costume have come.</summary>
    public sealed class CostumeMissionInfo
    {
        public int m_CostumeID;
        public int m_RewardedMissionCount;
    }

    /// <summary>Whether the worn costume is shown on the character.</summary>
    public static bool ms_IsEquipCostume;
    public static List<HttpResponse.CostumeList.Result> ms_CostumeList = [];
    public static List<CostumeMissionInfo> ms_CostumeMissionInfoList = [];
    /// <summary>
    /// Rewarded missions of the worn costume as SetCheckCostumeMission last counted them; 0 when
    /// nothing is worn or the costume has no table row.
    /// </summary>
    public static int ms_CostumeMissionLevel;

    /// <summary>
    /// The key carries ms_UserIdx, so each account has its own choice, and ms_UserIdx must be set
    /// before the setting is loaded or saved.
    /// </summary>
    private static string ShowCostumeKey => $"{ms_UserIdx}_EquipCostume";

    public static HttpResponse.CostumeList.Result? GetCostumeInfo(int aCostumeID) =>
        ms_CostumeList.Find(costume => costume.costume_id == aCostumeID);

    public static int GetEquipCostumeID() => WornCostumeID(ms_CostumeList);

    public static CostumeMissionInfo? GetCostumeMissionInfo(int aCostumeID) =>
        ms_CostumeMissionInfoList.Find(info => info.m_CostumeID == aCostumeID);

    /// <summary>A costume bought for minerals, owned and not worn: the wear's own reply marks it worn.</summary>
    public static void BookCostumeBought(int aCostumeID, int aPrice)
    {
        SpendUserAsset(UserAssetType.Mineral, 0, aPrice, true);
        ms_CostumeList.Add(new HttpResponse.CostumeList.Result { costume_id = aCostumeID, is_equip = 0 });
    }

    /// <summary>The mark of an owned costume turned over, as the server did: worn alone, or taken off.</summary>
    /// <returns>Whether the costume is worn now.</returns>
    public static bool BookCostumeWornOrOff(HttpResponse.CostumeList.Result aOwned)
    {
        if (aOwned.is_equip == 1)
        {
            aOwned.is_equip = 0;
            return false;
        }
        // Goes through the whole list, so that the costume worn before loses its mark: with 5
        // worn, turning 7 over sets 5 to 0 and 7 to 1.
        SetCostumeEquip(aOwned.costume_id);
        return true;
    }

    /// <summary>
    /// An id that is not in the list, such as 0, takes the mark off every costume.
    /// </summary>
    public static void SetCostumeEquip(int aCostumeID) =>
        ms_CostumeList.ForEach(costume => costume.is_equip = costume.costume_id == aCostumeID ? 1 : 0);

    public static void LoadEquipCostume()
    {
        ms_IsEquipCostume = IsSwitchedOn(ShowCostumeKey);
        DebugLog.Write($"IsEquipCostume : {ms_IsEquipCostume}");
    }

    public static void SetEquipCostume(bool aIsEquipCostume)
    {
        SaveSetting(ShowCostumeKey, aIsEquipCostume ? 1 : 0);
        ms_IsEquipCostume = aIsEquipCostume;
    }

    public static void UpdateCostumeMissionCount() =>
        ms_CostumeMissionInfoList = ms_CostumeList.ConvertAll(costume => new CostumeMissionInfo
        {
            m_CostumeID = costume.costume_id,
            m_RewardedMissionCount = CountRewardedMissions(costume.costume_id),
        });

    public static void SetCheckCostumeMission()
    {
        var costumeID = GetEquipCostumeID();
        var isKnown = costumeID != 0 && zelTableCostume.Instance.GetCostumeByID(costumeID) is not null;
        ms_CostumeMissionLevel = isKnown ? CountRewardedMissions(costumeID) : 0;
    }

    /// <summary>One of an owned costume's gestures, at random, or nothing.</summary>
    public static string GetMisionCompleteMotion(int aCostumeID)
    {
        if (
            GetCostumeInfo(aCostumeID) is null
            || zelTableCostume.Instance.GetCostumeByID(aCostumeID) is not { } costume
        )
            return "";
        List<string> motions = [costume.m_Motion_head, costume.m_Motion_body, costume.m_Motion_hip];
        // A cell that is null, empty or "0" means no gesture, so a costume with only a head
        // gesture returns that one each time.
        return motions.FindAll(motion => motion is not (null or "" or "0")).RandomOrDefault() ?? "";
    }

    private static int WornCostumeID(List<HttpResponse.CostumeList.Result> aCostumes) =>
        aCostumes.Find(costume => costume.is_equip == 1)?.costume_id ?? 0;

    /// <summary>
    /// With missions 11, 12 and 13 and the rewarded ids 11 and 13, the sum is 1 + 0 + 1 = 2.
    /// </summary>
    private static int CountRewardedMissions(int aCostumeID) =>
        zelTableMission
            .Instance.GetCostumeMissionListByCostumeID(aCostumeID)
            .Sum(mission => ms_MissionListCompleteRewarded.Count(id => id == mission.m_Id));

    private static void ClearCostumes()
    {
        ms_CostumeList.Clear();
    }

    /// <summary>
    /// Takes over the reply's own list, so later worn marks are written into the reply's records.
    /// </summary>
    public static void StoreCostumeList(HttpResponse.CostumeList aReply) => ms_CostumeList = aReply.result;
}
