namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public enum RaidServerEnterType
    {
        None,
        Common,
        Quick,
        Invite,
    }

    public enum RaidState
    {
        None,
        Room_NotReady,
        Room_Ready,
    }

    /// <summary>An invitation to a raid room. Only one that came through the chat server carries the address.</summary>
    public sealed class InviteNoti
    {
        public enum InviteType
        {
            None,
            Chat,
            Raid,
        }

        public InviteType m_InviteType;
        public int m_StageID;
        public string? m_Nickname = "";
        public string? m_IP = "";
        public int m_Port;
        public int m_Room_Index;
    }

    /// <summary>While a screen that must not be covered is up, an invitation that arrives waits for it.</summary>
    [SetByWindows]
    public static bool ms_HideRaidInvite;
    public static InviteNoti? ms_RaidInviteNoti;
    public static RaidServerEnterType ms_RaidServerEnterType;
    public static HttpResponse.RaidInfo.Result ms_RaidInfo = new();
    public static bool ms_IsKickMe;
    public static ulong ms_Raid_LeaderIdx;
    public static List<pn.RaidUserInfo> ms_RaidUserInfoList = [];
    public static bool ms_Raid_AutoReady;
    public static bool ms_Raid_OpenRoom;
    public static RaidState ms_Raid_State;
    public static float ms_Raid_NotReadyTime;
    public static List<pn.RaidPlayEndReq> ms_Raid_PlayEndReq = [];
    public static pn.RPlayEndNoti? ms_Raid_EndNoti;
    public static int ms_RaidDungeonType;
    public static bool ms_IsGetRaidDroneInfo;
    public static List<HttpResponse.RaidDroneInfo.Result> ms_RaidDroneList = [];

    public static HttpResponse.RaidDroneInfo.Result? GetRaidDroneInfoByDroneID(int aDroneID) =>
        ms_RaidDroneList.Find(drone => drone.drone_id == aDroneID);

    public static HttpResponse.RaidDroneInfo.Result? GetRaidDroneInfoBySlot(int aSlot) =>
        ms_RaidDroneList.Find(drone => drone.slot == aSlot);

    public static pn.RaidUserInfo? GetRaidUserInfo(ulong aUserIdx) =>
        ms_RaidUserInfoList.Find(member => member.user_idx == aUserIdx);

    public static void SetRaid_LeaderIdx(ulong aUser_Idx) => ms_Raid_LeaderIdx = aUser_Idx;

    /// <summary>Adds a member to the room, with an empty entry for each slot that the server left out.</summary>
    public static void DoAddRaidUser(pn.RaidUserInfo aRaidUserInfo)
    {
        foreach (var kind in Enum.GetValues<EquipKindType>())
        {
            if (kind is EquipKindType.None or EquipKindType.Costume || IsDroneSlot((int)kind))
                continue;
            if (!aRaidUserInfo.equipment_list.Exists(item => item.slot_id == (int)kind))
                aRaidUserInfo.equipment_list.Add(new pn.RaidEquipmentInfo { slot_id = (int)kind });
        }
        ms_RaidUserInfoList.Add(aRaidUserInfo);
    }

    /// <summary>Returns the place that the member had; 0 also when there was no such member.</summary>
    public static int DoRemoveRaidUser(ulong aUserIdx)
    {
        var index = ms_RaidUserInfoList.FindIndex(member => member.user_idx == aUserIdx);
        if (index >= 0)
            ms_RaidUserInfoList.RemoveAt(index);
        return Math.Max(index, 0);
    }

    private static void ClearRaid()
    {
        ms_HideRaidInvite = false;
        ms_RaidInviteNoti = null;
        ms_RaidServerEnterType = RaidServerEnterType.None;
        ms_RaidInfo = new();
        ms_Raid_LeaderIdx = 0;
        ms_RaidUserInfoList.Clear();
        ms_Raid_AutoReady = false;
        ms_Raid_OpenRoom = false;
        ms_Raid_State = RaidState.None;
        ms_Raid_NotReadyTime = 0;
        ms_Raid_PlayEndReq.Clear();
        ms_Raid_EndNoti = null;
        ms_RaidDungeonType = 0;
        ms_IsGetRaidDroneInfo = false;
        ms_RaidDroneList.Clear();
    }

    /// <summary>The raid drones that the room accepted; the records of the old placing are emptied first.</summary>
    public static void StoreRaidDrones(IEnumerable<(int Slot, int DroneID)> aPlacing)
    {
        ms_RaidDroneList.ForEach(record => (record.slot, record.drone_id) = (0, 0));
        ms_RaidDroneList.Clear();
        ms_RaidDroneList.AddRange(
            aPlacing.Select(placed => new HttpResponse.RaidDroneInfo.Result
            {
                slot = placed.Slot,
                drone_id = placed.DroneID,
            })
        );
    }

    /// <summary>The room's time was refreshed: the wait for not being ready starts again.</summary>
    public static void ResetRaidNotReadyTime() => ms_Raid_NotReadyTime = 0;

    /// <summary>How the player is entering a raid room, or None once she is in or was turned away.</summary>
    public static void EnterRaidBy(RaidServerEnterType aHow) => ms_RaidServerEnterType = aHow;

    public static void StoreRaidEndNoti(pn.RPlayEndNoti aNotice) => ms_Raid_EndNoti = aNotice;

    public static void StoreRaidRoomOpen(bool aOpen) => ms_Raid_OpenRoom = aOpen;

    /// <summary>The latest invitation to a raid room, from the room's master or through the chat.</summary>
    public static void StoreRaidInviteNoti(InviteNoti aInvite) => ms_RaidInviteNoti = aInvite;

    /// <summary>The room the player is in, read whole: its master, stage, members and whether it is open.</summary>
    public static void StoreRaidRoomInfo(pn.RRoomInfoNoti aRoom)
    {
        ms_RaidUserInfoList.Clear();
        SetRaid_LeaderIdx(aRoom.user_idx);
        ms_RaidDungeonType = aRoom.stage_id;
        foreach (var member in aRoom.user_info_list)
            DoAddRaidUser(member);
        ms_Raid_OpenRoom = aRoom.open;
        RestartRaidIdleTime();
    }

    /// <summary>The player is not ready again, and her idle time counts from nothing.</summary>
    public static void RestartRaidIdleTime()
    {
        ms_Raid_State = RaidState.Room_NotReady;
        ms_Raid_NotReadyTime = 0;
    }

    /// <summary>Counts the time the player waits in the room without getting ready.</summary>
    /// <returns>The time she has waited so far.</returns>
    public static float AddRaidIdleTime(float aSeconds) => ms_Raid_NotReadyTime += aSeconds;

    /// <summary>Whether the member the master kicked is the player herself.</summary>
    public static void StoreRaidKick(ulong aUserIdx) => ms_IsKickMe = aUserIdx == ms_UserIdx;

    /// <summary>The raid's fight began: it took one raid ticket of the player, as of every member.</summary>
    public static void BookRaidTicketSpent() => GetTicketByType(TicketType.Raid)!.amount -= 1;

    /// <summary>The master's report of each member's damage and share, kept for the result.</summary>
    public static List<pn.RaidPlayEndReq> StoreRaidPlayEnd(IEnumerable<pn.RaidPlayEndReq> aShares)
    {
        ms_Raid_PlayEndReq.Clear();
        ms_Raid_PlayEndReq.AddRange(aShares);
        return ms_Raid_PlayEndReq;
    }

    /// <summary>Back in the room after a fight: no member is ready.</summary>
    public static void BookRaidRoomEnded()
    {
        ms_RaidUserInfoList.ForEach(member => member.ready = false);
        ms_Raid_State = RaidState.Room_NotReady;
    }
}
