/*
 * Turns room notices from the raid connection into stored player state first and callbacks second,
 * so that a subscriber can read the state as it stands after the notice. WireRaid calls
 * WireRoomNotices when this object is created with a raid connection; from then on the notices
 * drive the handlers. Apart from them, OnUpdate runs CountRoomIdleTime each frame, and the idle
 * time it adds to is restarted when this player becomes room master. The room info notice can also
 * change the game state, which brings the player to the room screen.
 */
using pn;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Keeps the player's picture of her raid room up to date.
public sealed partial class TCPObject
{
    /// <summary>
    /// aOutIndex is the place the member had, and aPreRaidUserCount the number of members before
    /// the removal, not after it.
    /// </summary>
    public delegate void OnRecieveRRoomLeaveNotiEvent(
        TCPObject aSender,
        int aOutIndex,
        int aPreRaidUserCount,
        ulong aUserIdx
    );

    /// <summary>
    /// With aIsKickMe true both numbers are 0 and say nothing about the room.
    /// </summary>
    public delegate void OnRecieveRRoomKickNotiEvent(
        TCPObject aSender,
        bool aIsKickMe,
        int aOutIndex,
        int aPreRaidUserCount
    );

    private const float IdleWarningSeconds = 50;

    /// <summary>
    /// A null callback only means that nobody listens: the stored state is updated all the same.
    /// This object outlives scenes, so a window that subscribes has to take its handler out again,
    /// or it stays referenced.
    /// </summary>
    public Action<TCPObject>? OnRecieveRRoomOpenNoti { get; set; }
    public Action<TCPObject>? OnRecieveRRoomInviteRefuseNoti { get; set; }
    public Action<TCPObject>? OnRecieveRRoomJoinNoti { get; set; }
    public Action<TCPObject>? OnRecieveRRoomLeaveTimeNoti { get; set; }
    public OnRecieveRRoomLeaveNotiEvent? OnRecieveRRoomLeaveNoti { get; set; }
    public Action<TCPObject>? OnRecieveRRoomMasterChangeNoti { get; set; }
    public OnRecieveRRoomKickNotiEvent? OnRecieveRRoomKickNoti { get; set; }
    public Action<TCPObject, RaidUserInfo>? OnRecieveRRoomChangeSettingNoti { get; set; }
    public Action<TCPObject, RRoomChatNoti>? OnRecieveRRoomChatNoti { get; set; }
    public Action<TCPObject, RRoomReadyNoti>? OnRecieveRRoomReadyNoti { get; set; }
    public Action<TCPObject, RRoomReadyCancelNoti>? OnRecieveRRoomReadyCancelNoti { get; set; }
    public Action<TCPObject, RRoomStartResFailed>? OnRecieveRRoomStartResFailed { get; set; }
    public Action<TCPObject>? OnRecieveRRoomStartNoti { get; set; }

    /// <summary>Raised every frame once the player has idled too long, until its subscriber leaves.</summary>
    public Action<TCPObject>? OnRaidTimeOutBeforeAlarm { get; set; }

    /// <summary>
    /// Each handler is assigned, not added, so a second call would replace the handlers and not
    /// double them. Notices that change no stored state are passed on directly by a lambda.
    /// </summary>
    private void WireRoomNotices()
    {
        TCPNetwork raid = m_TCPGame;
        raid.OnRecv_R_ROOM_OPEN_NOTI = OnRecvEvent_R_ROOM_OPEN_NOTI;
        raid.OnRecv_R_ROOM_INVITE_NOTI = OnRecvEvent_R_ROOM_INVITE_NOTI;
        raid.OnRecv_R_ROOM_INVITE_REFUSE_NOTI = _ => OnRecieveRRoomInviteRefuseNoti?.Invoke(this);
        raid.OnRecv_R_ROOM_JOIN_NOTI = OnRecvEvent_R_ROOM_JOIN_NOTI;
        raid.OnRecv_R_ROOM_INFO_NOTI = OnRecvEvent_R_ROOM_INFO_NOTI;
        raid.OnRecv_R_ROOM_LEAVE_TIME_NOTI = _ => OnRecieveRRoomLeaveTimeNoti?.Invoke(this);
        raid.OnRecv_R_ROOM_LEAVE_NOTI = OnRecvEvent_R_ROOM_LEAVE_NOTI;
        raid.OnRecv_R_ROOM_MASTER_CHANGE_NOTI = OnRecvEvent_R_ROOM_MASTER_CHANGE_NOTI;
        raid.OnRecv_R_ROOM_KICK_NOTI = OnRecvEvent_R_ROOM_KICK_NOTI;
        raid.OnRecv_R_ROOM_CHANGE_SETTING_NOTI = OnRecvEvent_R_ROOM_CHANGE_SETTING_NOTI;
        raid.OnRecv_R_ROOM_CHAT_NOTI = line => OnRecieveRRoomChatNoti?.Invoke(this, line);
        raid.OnRecv_R_ROOM_READY_NOTI = OnRecvEvent_R_ROOM_READY_NOTI;
        raid.OnRecv_R_ROOM_READY_CANCEL_NOTI = OnRecvEvent_R_ROOM_READY_CANCEL_NOTI;
        raid.OnRecv_R_ROOM_START_RES_FAILED = refusal => OnRecieveRRoomStartResFailed?.Invoke(this, refusal);
        raid.OnRecv_R_ROOM_START_NOTI = _ => OnRecieveRRoomStartNoti?.Invoke(this);
        raid.OnRecv_R_JOIN_CHAT_RES = () => Popups.Notice(Text.RaidInvitationExpired);
    }

    /// <summary>
    /// Time counts only while the player is not ready and the room screen is the current state;
    /// outside that the total is neither raised nor cleared here. With the total at 49.99 and a
    /// frame of 0.02 seconds, 50.01 reaches the limit and the callback is raised.
    /// </summary>
    private void CountRoomIdleTime()
    {
        if (
            ms_Raid_State != RaidState.Room_NotReady
            || zelMainSystem.Instance.m_GameState != GameState.RaidReal_UserRoom
        )
            return;

        if (AddRaidIdleTime(Time.DeltaTime) >= IdleWarningSeconds)
            OnRaidTimeOutBeforeAlarm?.Invoke(this);
    }

    private void OnRecvEvent_R_ROOM_OPEN_NOTI(RRoomOpenNoti notice)
    {
        StoreRaidRoomOpen(true);
        OnRecieveRRoomOpenNoti?.Invoke(this);
    }

    private static void OnRecvEvent_R_ROOM_INVITE_NOTI(RRoomInviteNoti notice)
    {
        // Stored even when invitations are hidden; ms_HideRaidInvite holds back only the popup.
        StoreRaidInviteNoti(
            new InviteNoti
            {
                m_InviteType = InviteNoti.InviteType.Raid,
                m_StageID = notice.stage_id,
                m_Nickname = notice.nickname,
            }
        );
        if (!ms_HideRaidInvite)
            zelMainSystem.Instance.ShowRaidInviteTopPopup().Run();
    }

    // A notice without its member is refused like one that does not decode: the member list has no empty places.
    private void OnRecvEvent_R_ROOM_JOIN_NOTI(RRoomJoinNoti notice)
    {
        DoAddRaidUser(notice.user_info ?? throw new WireException("A join notice names no player."));
        OnRecieveRRoomJoinNoti?.Invoke(this);
    }

    private static void OnRecvEvent_R_ROOM_INFO_NOTI(RRoomInfoNoti room)
    {
        // The room is stored in every case, while the move to its screen below is skipped during
        // another kind of battle or without a live raid connection.
        StoreRaidRoomInfo(room);

        if (IsOtherBattle(zelMainSystem.Instance.m_GameState) || !IsAliveRaid())
            return;
        zelMainSystem.ShowLock();
        zelMainSystem.SetGameState(GameState.RaidReal_UserRoom, aShowLoading: true);
    }

    private void OnRecvEvent_R_ROOM_LEAVE_NOTI(RRoomLeaveNoti notice)
    {
        // Counted before the removal, because subscribers are told the old size: if the second of
        // three members leaves, and the position counts from zero, they get 1 and 3 while the list
        // holds two.
        int members = ms_RaidUserInfoList.Count;
        int position = DoRemoveRaidUser(notice.user_idx);
        OnRecieveRRoomLeaveNoti?.Invoke(this, position, members, notice.user_idx);
    }

    private void OnRecvEvent_R_ROOM_KICK_NOTI(RRoomKickNoti notice)
    {
        // Has to come before ms_IsKickMe is read below. The tuple is evaluated from left to right,
        // so the count is again taken before the removal. When this player is the one kicked, the
        // member list is left untouched here.
        StoreRaidKick(notice.user_idx);
        (int members, int position) = ms_IsKickMe
            ? (0, 0)
            : (ms_RaidUserInfoList.Count, DoRemoveRaidUser(notice.user_idx));
        OnRecieveRRoomKickNoti?.Invoke(this, ms_IsKickMe, position, members);
    }

    private void OnRecvEvent_R_ROOM_MASTER_CHANGE_NOTI(RRoomMasterChangeNoti notice)
    {
        SetRaid_LeaderIdx(notice.user_idx);
        // The new master starts as not ready, whatever was booked for that member before. If it is
        // this player, the idle time starts over as well, so that time idled as an ordinary member
        // does not count against the new role.
        BookRaidMemberReady(notice.user_idx, false);
        if (notice.user_idx == ms_UserIdx)
            RestartRaidIdleTime();
        OnRecieveRRoomMasterChangeNoti?.Invoke(this);
    }

    private void OnRecvEvent_R_ROOM_CHANGE_SETTING_NOTI(RRoomChangeSettingNoti notice)
    {
        // A null result means there is no member to report, so subscribers are not called;
        // otherwise they receive the member itself and not the notice.
        if (BookRaidMemberSetting(notice) is not { } member)
            return;
        OnRecieveRRoomChangeSettingNoti?.Invoke(this, member);
    }

    private void OnRecvEvent_R_ROOM_READY_NOTI(RRoomReadyNoti notice)
    {
        // Booked by the notice's user index, which may be this player's own or another member's.
        BookRaidMemberReady(notice.user_idx, true);
        OnRecieveRRoomReadyNoti?.Invoke(this, notice);
    }

    private void OnRecvEvent_R_ROOM_READY_CANCEL_NOTI(RRoomReadyCancelNoti notice)
    {
        BookRaidMemberReady(notice.user_idx, false);
        OnRecieveRRoomReadyCancelNoti?.Invoke(this, notice);
    }

    /// <summary>
    /// The raid's own states are absent on purpose of the check in the room info handler: in
    /// RaidReal_IngameResult this gives false, so a room notice can bring the player back to the
    /// room. A battle state missing from the list would be left for the room in the same way.
    /// </summary>
    private static bool IsOtherBattle(GameState state) =>
        state
            is GameState.ClanPVPDrone_Ingame
                or GameState.ClanPVPDrone_IngameResult
                or GameState.Single_Ingame
                or GameState.Single_IngameResult
                or GameState.Outpost_Ingame
                or GameState.Outpost_IngameResult
                or GameState.Training_Ingame
                or GameState.Training_IngameResult
                or GameState.Scenario_Ingame
                or GameState.Scenario_IngameResult
                or GameState.Supply_Ingame
                or GameState.Supply_IngameResult
                or GameState.PVPDrone_Ingame
                or GameState.PVPDrone_IngameResult
                or GameState.PVPRealVS_Ingame
                or GameState.PVPRealVS_IngameResult;
}
