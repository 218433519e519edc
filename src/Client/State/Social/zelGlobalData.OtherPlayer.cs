/*
 * Keeps what the client knows of another player whose profile is open, as static state filled from
 * server replies. StoreProfileLooks records who she is and how she looks, and each StoreTarget
 * method then puts one further reply in place. Their order matters: StoreTargetEvery must run
 * before StoreTargetCostumes, which counts missions from it. StoreTargetEquipment and
 * StoreTargetDrones must run before the replies with details, because they empty the lists that
 * those replies add to one at a time. The lookups search these lists from the front and give null
 * when nothing matches.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    // The player whose profile is open.
    public static ulong ms_OtherUserIndex;
    public static int ms_OtherUserCharType;
    public static string ms_OtherUserNickName = "";
    public static int ms_OtherUserLevel;
    public static EquipmentPlayType ms_OtherUserEquipmentPlayType = EquipmentPlayType.Episode;
    public static List<HttpResponse.TargetCustomInfo.Result> m_OtherCustomForInformation = [];
    /// <summary>
    /// The game state passed in as the one the profile was opened from; None once the player is
    /// cleared.
    /// </summary>
    public static GameState ms_OtherUserGameState;
    public static List<HttpResponse.TargetEquipmentList.Result> ms_TargetEquipDroneList = [];
    public static List<HttpResponse.TargetEquipmentList.Result> ms_TargetEquipmentList = [];
    public static List<HttpResponse.TargetEquipmentInfo.Result> ms_TargetEquipmentInfoList = [];
    /// <summary>
    /// The ids arrive together but the details one reply at a time, so an id here may have no entry
    /// in ms_TargetDroneInfoList yet.
    /// </summary>
    public static List<int> ms_TargetDroneIDList = [];
    public static List<HttpResponse.TargetDroneInfo.Result> ms_TargetDroneInfoList = [];
    public static List<int> ms_TargetDroneMissionList = [];
    public static int ms_TargetCostumeID;
    public static List<int> ms_TargetCostumeIDList = [];
    public static List<CostumeMissionInfo> ms_TargetCostumeMissionInfoList = [];
    public static HttpResponse.TargetEvery.Result ms_TargetEvery = new();

    public static HttpResponse.HonorLikeMe.Result? ms_HonorLikeMe;
    public static zelGUILogic_TotalRank.UserItemData? ms_SendUserDroneInfoData;

    /// <summary>
    /// Searches only the slots that are not drone slots, since StoreTargetEquipment files the
    /// others in ms_TargetEquipDroneList; a drone's index gives null here.
    /// </summary>
    public static HttpResponse.TargetEquipmentList.Result? GetTargetEquipSlotByIdx(string aEquipIdx) =>
        ms_TargetEquipmentList.Find(slot => slot.equip_idx == aEquipIdx);

    public static HttpResponse.TargetEquipmentList.Result? GetTargetEquipSlotBySlotID(int aSlotID) =>
        ms_TargetEquipmentList.Find(slot => slot.slot_id == aSlotID);

    /// <summary>
    /// A null entry in the list is passed over: its id compares as null, which equals no number.
    /// </summary>
    public static HttpResponse.TargetEquipmentInfo.Result? GetTargetEquipInfoById(int aEquipId) =>
        ms_TargetEquipmentInfoList.Find(item => item?.equip_id == aEquipId);

    public static HttpResponse.TargetDroneInfo.Result? GetTargetDroneByDroneID(int aDroneID) =>
        ms_TargetDroneInfoList.Find(drone => drone.drone_id == aDroneID);

    /// <summary>The player whose profile opens, with her looks, which the profile's model needs first.</summary>
    public static void StoreProfileLooks(
        HttpResponse.TargetCustomInfo aReply,
        ulong aUserIdx,
        int aCharType,
        string aNickname,
        int aLevel,
        GameState aFrom,
        EquipmentPlayType aPlayType = EquipmentPlayType.Episode
    )
    {
        // Her looks may be missing from the answer; her model then wears the default hair and face.
        m_OtherCustomForInformation = aReply.result ?? [];
        ms_OtherUserIndex = aUserIdx;
        ms_OtherUserCharType = aCharType;
        ms_OtherUserNickName = aNickname;
        ms_OtherUserLevel = aLevel;
        ms_OtherUserEquipmentPlayType = aPlayType;
        ms_OtherUserGameState = aFrom;
    }

    // The profile's replies, in the order that the profile asks for them.
    public static void StoreTargetCostume(HttpResponse.TargetCostumeInfo aReply) => ms_TargetCostumeID = aReply.result;

    public static void StoreTargetEvery(HttpResponse.TargetEvery aReply) => ms_TargetEvery = aReply.result;

    public static void StoreTargetCostumes(HttpResponse.TargetCostumeList aReply)
    {
        // Both lists are filled in the same loop, so the same position in each stands for the same
        // costume.
        ms_TargetCostumeIDList = [];
        ms_TargetCostumeMissionInfoList = [];
        foreach (var costume in aReply.result)
        {
            ms_TargetCostumeIDList.Add(costume.costume_id);
            // The count is taken now and stored, so a later StoreTargetEvery does not change it.
            ms_TargetCostumeMissionInfoList.Add(
                new CostumeMissionInfo
                {
                    m_CostumeID = costume.costume_id,
                    m_RewardedMissionCount = CountRewardedCostumeMissions(
                        costume.costume_id,
                        ms_TargetEvery.costume_mission_list
                    ),
                }
            );
        }
    }

    public static void StoreTargetEquipment(HttpResponse.TargetEquipmentList aReply)
    {
        ms_TargetEquipmentList.Clear();
        ms_TargetEquipDroneList.Clear();
        // Splits the reply by slot: of three entries with one in a drone slot, two go to the
        // equipment list and one to the drone list.
        foreach (var entry in aReply.result)
            (IsDroneSlot(entry.slot_id) ? ms_TargetEquipDroneList : ms_TargetEquipmentList).Add(entry);
        // Details left from an earlier profile would be found first by GetTargetEquipInfoById if
        // both players had the same equip_id.
        ms_TargetEquipmentInfoList.Clear();
    }

    public static void StoreTargetDrones(HttpResponse.TargetDroneList aReply)
    {
        // Copies the ids, so clearing this list later leaves the reply's own collection as it was.
        ms_TargetDroneIDList = [.. aReply.result];
        ms_TargetDroneInfoList.Clear();
    }

    public static void StoreTargetEquipmentInfo(HttpResponse.TargetEquipmentInfo aReply) =>
        ms_TargetEquipmentInfoList.Add(aReply.result);

    public static void StoreTargetDroneInfo(HttpResponse.TargetDroneInfo aReply) =>
        ms_TargetDroneInfoList.Add(aReply.result);

    public static void StoreTargetDroneMissions(HttpResponse.TargetDroneMission aReply) =>
        ms_TargetDroneMissionList = aReply.result;

    /// <summary>
    /// Puts a new list in place instead of emptying the old one, which belongs to the reply that
    /// StoreTargetDroneMissions took it from.
    /// </summary>
    public static void ClearTargetDroneMissions() => ms_TargetDroneMissionList = [];

    private static void ClearOtherPlayer()
    {
        ms_OtherUserIndex = 0;
        ms_OtherUserCharType = 0;
        ms_OtherUserNickName = "";
        ms_OtherUserLevel = 0;
        m_OtherCustomForInformation.Clear();
        ms_OtherUserGameState = GameState.None;
        ms_TargetEquipDroneList.Clear();
        ms_TargetEquipmentList.Clear();
        ms_TargetEquipmentInfoList.Clear();
        ms_TargetDroneIDList.Clear();
        ms_TargetDroneInfoList.Clear();
        ms_TargetCostumeID = 0;
    }
}
