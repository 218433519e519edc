using pn;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The room follows the raid server's notices, which the connection manager has already booked in the player state.
public sealed partial class zelGUILogic_RaidUserRoom
{
    private void Connect_TCPRecieveEvent()
    {
        var sockets = TCPObject.Instance;
        sockets.OnRecieveRRoomJoinNoti = OnRecieveRRoomJoinNotiEvent;
        sockets.OnRecieveRRoomLeaveNoti = OnRecieveRRoomLeaveNotiEvent;
        sockets.OnRecieveRRoomKickNoti = OnRecieveRRoomKickNotiEvent;
        sockets.OnRecieveRRoomMasterChangeNoti = OnRecieveRRoomMasterChangeNotiEvent;
        sockets.OnRecieveRRoomReadyNoti = OnRecieveRRoomReadyNotiEvent;
        sockets.OnRecieveRRoomReadyCancelNoti = OnRecieveRRoomReadyCancelNotiEvent;
        sockets.OnRecieveRRoomChangeSettingNoti = OnRecieveRRoomChangeSettingNotiEvent;
        sockets.OnRecieveRRoomOpenNoti = OnRecieveRRoomOpenNotiEvent;
        sockets.OnRecieveRRoomStartResFailed = OnRecieveRRoomStartResFailedEvent;
        sockets.OnRecieveRRoomLeaveTimeNoti = OnRecieveRRoomLeaveTimeNotiEvent;
        sockets.OnRaidTimeOutBeforeAlarm = OnRaidTimeOutBeforeAlarmEvent;
    }

    private static void DisConnect_TCPRecieveEvent()
    {
        var sockets = TCPObject.Instance;
        sockets.OnRecieveRRoomJoinNoti = null;
        sockets.OnRecieveRRoomLeaveNoti = null;
        sockets.OnRecieveRRoomKickNoti = null;
        sockets.OnRecieveRRoomMasterChangeNoti = null;
        sockets.OnRecieveRRoomReadyNoti = null;
        sockets.OnRecieveRRoomReadyCancelNoti = null;
        sockets.OnRecieveRRoomChangeSettingNoti = null;
        sockets.OnRecieveRRoomOpenNoti = null;
        sockets.OnRecieveRRoomStartResFailed = null;
        sockets.OnRecieveRRoomLeaveTimeNoti = null;
        sockets.OnRaidTimeOutBeforeAlarm = null;
    }

    /// <summary>
    /// Takes back what the room gave the connection manager and the raid connection, where it is still the room's:
    /// they last the whole run, and a reply's handler stays in its slot after the reply, or for good where none comes
    /// (an accepted start answers with the start notice instead). Kept on, they would keep the room and its scene.
    /// </summary>
    private void LetGoOfTheRaidServer()
    {
        // At the game's end the connection manager goes before the windows, and with it all that the room gave it.
        if (TCPObject.InstanceOrNull is not { } sockets)
            return;
        // A room destroyed as it stood, with its scene, was never hidden.
        if (sockets.OnRecieveRRoomJoinNoti == OnRecieveRRoomJoinNotiEvent)
            DisConnect_TCPRecieveEvent();
        if (sockets.OnRaidTimeOutBeforeAlarm == OnRaidTimeOutBeforeAlarmEvent)
            sockets.OnRaidTimeOutBeforeAlarm = null;
        var raid = sockets.m_TCPGame;
        if (raid.OnRecv_R_ROOM_READY_RES == OnRecvEvent_R_ROOM_READY_RES)
            raid.OnRecv_R_ROOM_READY_RES = null;
        if (raid.OnRecv_R_ROOM_READY_CANCEL_RES == OnRecvEvent_R_ROOM_READY_CANCEL_RES)
            raid.OnRecv_R_ROOM_READY_CANCEL_RES = null;
        if (raid.OnRecv_R_ROOM_LEAVE_RES == OnRecvEvent_R_ROOM_LEAVE_RES)
            raid.OnRecv_R_ROOM_LEAVE_RES = null;
    }

    private void OnRecieveRRoomJoinNotiEvent(TCPObject aSender)
    {
        if (!m_Init)
            return;
        StartRoutine(LoadOtherRaidUser());
        MemberReadyCheck();
    }

    private void OnRecieveRRoomLeaveNotiEvent(TCPObject aSender, int aOutIndex, int aPreRaidUserCount, ulong aUserIdx)
    {
        if (!m_Init)
            return;
        RemoveCharacters(aOutIndex, aPreRaidUserCount);
        StartRoutine(LoadOtherRaidUser());
        MemberReadyCheck();
    }

    private void OnRecieveRRoomKickNotiEvent(TCPObject aSender, bool aIsKickMe, int aOutIndex, int aPreRaidUserCount)
    {
        if (!m_Init)
            return;
        if (aIsKickMe)
        {
            Popups.Ok(
                Localized.Str(Text.Notice),
                Localized.Str(Text.RaidKicked),
                () => zelMainSystem.SetGameState(GameState.RaidReal_Main, aShowLoading: true)
            );
            return;
        }
        StartRoutine(RefreshOtherRaidUser(aOutIndex, aPreRaidUserCount));
    }

    private Routine RefreshOtherRaidUser(int aOutIndex, int aPreRaidUserCount)
    {
        RemoveCharacters(aOutIndex, aPreRaidUserCount);
        MemberReadyCheck();
        yield return Wait.EndOfFrame;
        yield return Wait.For(LoadOtherRaidUser());
    }

    /// <summary>
    /// Every place is drawn again. A member who was ready when she came to lead is not ready any more, so her drone
    /// button, which her ready had disabled, is enabled with the rest of the leader's controls.
    /// </summary>
    private void OnRecieveRRoomMasterChangeNotiEvent(TCPObject aSender)
    {
        if (!m_Init)
            return;
        LoadRaidUser();
        if (!TCPObject.IsRaidMaster())
            return;
        m_TeamOptionBtn.Interactable = true;
        MemberReadyCheck();
    }

    private void OnRecieveRRoomReadyNotiEvent(TCPObject aSender, RRoomReadyNoti aNotice)
    {
        if (!m_Init)
            return;
        SlotOf(aNotice.user_idx)?.ReadyState(true);
        MemberReadyCheck();
    }

    private void OnRecieveRRoomReadyCancelNotiEvent(TCPObject aSender, RRoomReadyCancelNoti aNotice)
    {
        if (!m_Init)
            return;
        SlotOf(aNotice.user_idx)?.ReadyState(false);
        MemberReadyCheck();
    }

    private void OnRecieveRRoomChangeSettingNotiEvent(TCPObject aSender, RaidUserInfo aMember)
    {
        if (m_Init)
            SetUserTeamOptionInfo(aMember);
    }

    private void OnRecieveRRoomOpenNotiEvent(TCPObject aSender)
    {
        if (!m_Init)
            return;
        foreach (var slot in m_RaidUserList.Where(slot => slot.m_UserIndex == 0))
            slot.UserNoneSetAcitve(false);
        zelMainSystem.HideLock();
    }

    /// <summary>A refused start that came before this run's first start request, which has a reply of its own.</summary>
    private void OnRecieveRRoomStartResFailedEvent(TCPObject aSender, RRoomStartResFailed aReply)
    {
        if (m_Init)
            RaidRefusals.Tell(aReply.result);
    }

    private static void OnRecieveRRoomLeaveTimeNotiEvent(TCPObject aSender) =>
        zelMainSystem.SetGameState(GameState.RaidReal_Main, aShowLoading: true);

    /// <summary>The first alarm opens the warning, which puts this handler back when the player answers it.</summary>
    public void OnRaidTimeOutBeforeAlarmEvent(TCPObject aSender)
    {
        aSender.OnRaidTimeOutBeforeAlarm = null;
        Flow.ShowRaidRoomOut_Popup().Run();
    }

    /// <summary>The back key's leave, which the raid server refuses while a play is under way.</summary>
    public void OnRecvEvent_R_ROOM_LEAVE_RES(RRoomLeaveRes aReply)
    {
        switch (aReply.result)
        {
            case RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_SUCCESS:
                zelMainSystem.SetGameState(GameState.RaidReal_Main, aShowLoading: true);
                break;
            case RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_FAILED:
                Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.RaidCannotLeave));
                break;
        }
    }
}
