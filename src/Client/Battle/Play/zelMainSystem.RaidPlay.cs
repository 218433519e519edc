using pn;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The raid server's side of a raid play: the room's start, the loading, the master's end report and the end notice.
public sealed partial class zelMainSystem
{
    /// <summary>Takes the raid play's notices of the socket manager, as the controller starts.</summary>
    private static void WireRaidPlay(TCPObject aSockets)
    {
        aSockets.OnRecieveRRoomStartNoti = sender => Instance.OnRecieveRRoomStartNotiEvent(sender);
        aSockets.OnRecieveRPlayLoadingDoneNoti = sender => Instance.OnRecieveRPlayLoadingDoneNotiEvent(sender);
        aSockets.OnRecieveRPlayEndNoti = (sender, notice) => Instance.OnRecieveRPlayEndNotiEvent(sender, notice);
        aSockets.OnRecieveRPlayEndNotiTimeout = sender => Instance.OnRecieveRPlayEndNotiTimeoutEvent(sender);
        aSockets.OnRecieveRRoomChatNoti = (sender, line) => Instance.OnRecieveRRoomChatNotiEvent(sender, line);
        aSockets.OnRecieveCRaidInviteNoti = (sender, invitation) =>
            Instance.OnRecieveCRaidInviteNotiEvent(sender, invitation);
    }

    /// <summary>An invitation that came through the chat server shows its banner, unless banners wait.</summary>
    public void OnRecieveCRaidInviteNotiEvent(TCPObject aSender, CRaidInviteNoti aCRaidInviteNoti)
    {
        if (!zelGlobalData.ms_HideRaidInvite)
            ShowRaidInviteTopPopup().Run();
    }

    /// <summary>
    /// Connects the raid connection for a raid window; an open connection to that address answers at once. A missing
    /// address and a missing port are each told to the window, and the network then ignores the connect.
    /// </summary>
    public void DoConnectRaidServer(string? aIP, int aPort, TCPObject.OnDoConnectRaidServerEvent? aOnDoConnect)
    {
        if (string.IsNullOrEmpty(aIP))
            aOnDoConnect?.Invoke(TCPObject.InstanceOrNull, TCPObject.ResultConnectRaidServer.Fail, "IP NULL");
        if (aPort == 0)
            aOnDoConnect?.Invoke(TCPObject.InstanceOrNull, TCPObject.ResultConnectRaidServer.Fail, "PORT NULL");
        var sockets = TCPObject.Instance;
        sockets.m_OnDoConnectRaidServer = aOnDoConnect;
        if (TCPObject.IsAliveRaid() && sockets.m_LastRaidIP == aIP && sockets.m_LastRaidPort == aPort)
        {
            aOnDoConnect?.Invoke(sockets, TCPObject.ResultConnectRaidServer.Success, "");
            return;
        }
        sockets.DoConnectRaidServer(aIP, aPort);
    }

    public void OnRecieveRRoomStartNotiEvent(TCPObject aSender)
    {
        if (TCPObject.IsAliveRaid())
        {
            HideLock();
            aSender.m_TCPGame.Send_R_PLAY_LOADING_DONE_REQ();
            return;
        }
        DoConnectRaidServer(
            aSender.m_LastRaidIP,
            aSender.m_LastRaidPort,
            OnDoConnectRaidServerEvent_R_PLAY_LOADING_DONE_REQ
        );
    }

    public void OnDoConnectRaidServerEvent_R_PLAY_LOADING_DONE_REQ(
        TCPObject? aSender,
        TCPObject.ResultConnectRaidServer eResultType,
        string aErrorMsg
    )
    {
        if (eResultType == TCPObject.ResultConnectRaidServer.Fail)
        {
            ShowRaidConnectFail(Str(Text.RaidServerLostWhy, Str(Text.RaidServerLost), aErrorMsg));
            return;
        }
        HideLock();
        aSender?.m_TCPGame.Send_R_PLAY_LOADING_DONE_REQ();
    }

    public void OnRecieveRPlayLoadingDoneNotiEvent(TCPObject aSender)
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("레이드 시작.");
        zelGlobalData.BookRaidTicketSpent();
        StartRoutine(GameStart_Raid_RealInGame());
    }

    /// <summary>The master reports every member's damage and share; the others wait for the server's notice.</summary>
    public Routine ShowInGameResult_RealRaid(InGameWinType aWin)
    {
        var contribution = zelGameSystem.Instance.m_RaidContribution;
        var report = zelGlobalData.StoreRaidPlayEnd(
            zelLocalRealGameServer.Instance.m_UserList.Select(user =>
            {
                var entry = contribution.GetUserData(user.m_PlayerInfo!.m_ClientID);
                return new RaidPlayEndReq
                {
                    user_idx = user.m_UserIDX,
                    damage = entry?.m_SumDamage ?? 0,
                    rate = entry?.m_ContributionRatio ?? 0,
                };
            })
        );
        bool clear = aWin == InGameWinType.Win;
        if (TCPObject.IsAliveRaid())
        {
            ShowLock();
            if (zelGlobalData.ms_WriteLog)
                DebugLog.Write("레이드 결과 전송 win: " + clear);
            TCPObject.Instance.m_TCPGame.Send_R_PLAY_END_REQ(clear, report);
        }
        else
        {
            TCPObject.Instance.AddLocalSystemChattingData(Str(Text.RaidServerLost));
            ShowRaidConnectFail(Str(Text.RaidServerLost), aLogged: true);
        }
        yield return Wait.Frame;
    }

    public void OnRecieveRPlayEndNotiEvent(TCPObject aSender, RPlayEndNoti aRPlayEndNoti)
    {
        HideLock();
        EndRaidRoom();
        if (!aRPlayEndNoti.clear)
        {
            ShowRaidResultFail().Run();
            return;
        }
        if (aRPlayEndNoti.end_info.Find(entry => entry.user_idx == zelGlobalData.ms_UserIdx) is { } mine)
        {
            foreach (var item in mine.item_list)
                zelGlobalData.AddUserAsset((UserAssetType)item.item_type, item.item_id, item.amount, false);
        }
        SetGameState(GameState.RaidReal_IngameResult, "", true).Run();
    }

    public void OnRecieveRPlayEndNotiTimeoutEvent(TCPObject aSender)
    {
        HideLock();
        EndRaidRoom();
        ShowRaidResultFail().Run();
    }

    public void OnRecieveRRoomChatNotiEvent(TCPObject aSender, RRoomChatNoti aRRoomChatNoti) =>
        zelGlobalData.ParseRaidChattingData(aRRoomChatNoti);

    private static void EndRaidRoom()
    {
        zelGlobalData.BookRaidRoomEnded();
    }

    /// <summary>The raid failure popup, over the battle; its countdown leads back to the room.</summary>
    public Routine ShowRaidResultFail() => Open<zelGUILogic_RaidResult_Fail_Popup>(popup => popup.DoShow());

    /// <summary>Says that the raid server is out of reach, and on OK leaves the raid.</summary>
    public void ShowRaidConnectFail(string aMessage, bool aLogged = false)
    {
        if (!aLogged)
            TCPObject.Instance.AddLocalSystemChattingData(aMessage);
        Popups.Ok(Str(Text.Error), aMessage, LeaveRaidPlay);
    }

    // Out of a raid play, through the lobby scene, to the raid main screen.
    private void LeaveRaidPlay()
    {
        if (
            m_GameState
            is GameState.RaidReal_LoadingGame
                or GameState.RaidReal_Ingame
                or GameState.RaidReal_IngameResult
        )
            LoadScene(LobbyScene, LoadingGameWindow, GameState.RaidReal_Main, true);
        else
            SetGameState(GameState.RaidReal_Main, aShowLoading: true);
    }
}
