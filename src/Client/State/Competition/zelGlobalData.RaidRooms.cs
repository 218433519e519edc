namespace Ironlark.Client;

// What the raid page, its popups and the room book of the player's raid standing, drones and room.
public sealed partial class zelGlobalData
{
    /// <summary>Each raid slot, 1 to 3, with the drone that the reply places in it or none.</summary>
    public static void StoreRaidDroneInfo(HttpResponse.RaidDroneInfo aReply)
    {
        ms_RaidDroneList.Clear();
        for (int slot = 1; slot <= RaidDroneSlots; slot++)
            ms_RaidDroneList.Add(new HttpResponse.RaidDroneInfo.Result { slot = slot });
        foreach (var placed in aReply.result)
            GetRaidDroneInfoBySlot(placed.slot)!.drone_id = placed.drone_id;
        ms_IsGetRaidDroneInfo = true;
    }

    public const int RaidDroneSlots = 3;

    public static void StoreRaidInfo(HttpResponse.RaidInfo aReply) => ms_RaidInfo = aReply.result;

    /// <summary>Back on the raid page, the player is in no room.</summary>
    public static void LeaveRaidRoom()
    {
        ms_Raid_State = RaidState.None;
        ms_Raid_NotReadyTime = 0;
        ms_IsKickMe = false;
    }

    /// <summary>The raid that the next normal start opens, and that the raid page selects when it shows again.</summary>
    public static void ChooseRaidDungeon(int aStageIndex) => ms_RaidDungeonType = aStageIndex;

    /// <summary>A member of the room is ready, or no longer is.</summary>
    public static void BookRaidMemberReady(ulong aUserIdx, bool aReady) => GetRaidUserInfo(aUserIdx)?.ready = aReady;

    /// <summary>A member of the room placed other drones: her slots and their details as the notice gives them.</summary>
    public static pn.RaidUserInfo? BookRaidMemberSetting(pn.RRoomChangeSettingNoti aNotice)
    {
        if (GetRaidUserInfo(aNotice.user_idx) is not { } member)
            return null;
        member.drone_slot.Clear();
        member.drone_slot.AddRange(
            aNotice.drone_list.Select(set => new pn.RaidDroneSlot { slot = set.slot, drone_id = set.drone_id })
        );
        member.drone_list.Clear();
        member.drone_list.AddRange(aNotice.drone_detail_list);
        return member;
    }

    /// <summary>The player made a room: she leads it alone, not ready.</summary>
    public static void BookRaidRoomMade(bool aOpen)
    {
        ms_RaidUserInfoList.Clear();
        SetRaid_LeaderIdx(ms_UserIdx);
        ms_Raid_OpenRoom = aOpen;
        ms_Raid_NotReadyTime = 0;
        ms_Raid_State = RaidState.Room_NotReady;
    }

    public static void BookRaidReady() => ms_Raid_State = RaidState.Room_Ready;

    public static void BookRaidReadyCancel()
    {
        ms_Raid_NotReadyTime = 0;
        ms_Raid_State = RaidState.Room_NotReady;
    }

    public static void SetRaidAutoReady(bool aOn) => ms_Raid_AutoReady = aOn;

    /// <summary>An invitation that was taken up through the chat road is spent.</summary>
    public static void ForgetRaidInvite() => ms_RaidInviteNoti = null;

    /// <summary>Whether the player holds a raid ticket.</summary>
    public static bool HasRaidTicket => GetTicketByType(TicketType.Raid) is { amount: >= 1 };

    /// <summary>Whether the player has cleared the stage that opens a raid.</summary>
    public static bool IsRaidOpen(zelTableStage.Stage aRaid) => GetEpisode(aRaid.m_Limit_index) is not null;
}
