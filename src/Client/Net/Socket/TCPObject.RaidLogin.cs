using pn;
using static Ironlark.Client.zelGlobalData;
using static pn.RLoginRes.R_LOGIN_RES_RESULT;

namespace Ironlark.Client;

// The raid connection is opened when a window asks for it, and that window learns how the attempt ended.
public sealed partial class TCPObject
{
    public enum ResultConnectRaidServer
    {
        Success,
        Fail,
    }

    public delegate void OnDoConnectRaidServerEvent(
        TCPObject? aSender,
        ResultConnectRaidServer eResultType,
        string aErrorMsg
    );

    public OnDoConnectRaidServerEvent? m_OnDoConnectRaidServer { get; set; }
    public string m_LastRaidIP { get; private set; } = "";
    public int m_LastRaidPort { get; private set; }

    /// <summary>The raid server that a send without an address of its own goes to, before any connection to it.</summary>
    public void RememberRaidServer(string aIP, int aPort) => (m_LastRaidIP, m_LastRaidPort) = (aIP, aPort);

    /// <summary>Takes the raid transport's connect callback back first: a developer tool may have had it meanwhile.</summary>
    public void DoConnectRaidServer(string? aIP, int aPort)
    {
        if (m_TCPGame is null)
            return;
        m_TCPGame.m_Tcp.OnConnect = OnRaidConnectEvent;
        m_TCPGame.DoConnect(aIP, aPort);
    }

    /// <summary>
    /// Empties the result slot when the screen that asked is destroyed, unless a later request has taken it: no answer
    /// empties it, and kept on, the result callback would keep that screen, and its scene, for the whole run.
    /// </summary>
    public void AnswerWhileAlive(EngineObject aAsker, OnDoConnectRaidServerEvent aAnswer) =>
        aAsker.WhenDestroyed(() =>
        {
            if (m_OnDoConnectRaidServer == aAnswer)
                m_OnDoConnectRaidServer = null;
        });

    public void OnRecvEvent_LOGIN_RES_RAID(RLoginRes aRLoginRes)
    {
        switch (aRLoginRes.result)
        {
            case R_LOGIN_SUCCESS:
                EnterRaidBy(RaidServerEnterType.None);
                m_OnDoConnectRaidServer?.Invoke(this, ResultConnectRaidServer.Success, "");
                break;
            case R_LOGIN_NONE:
                EnterRaidBy(RaidServerEnterType.None);
                break;
            case R_LOGIN_ROOM_NONE:
                RepeatRoomEntry();
                break;
            default:
                ShowRefusal(Text.SocketLoginRefused);
                break;
        }
    }

    private void WireRaid()
    {
        m_TCPGame.DoInit();
        // Each raid connect sets it again.
        m_TCPGame.m_Tcp.OnConnect = null;
        m_TCPGame.m_Tcp.OnDisconnect = OnRaidDisconnectEvent;

        // A room cannot be resumed, so the raid connection is not made again by itself.
        m_TCPGame.m_Tcp.OnNetworkState = (_, _, _) => { };
        WireRoomNotices();
        WirePlayNotices();
    }

    private void OnRaidConnectEvent(TCPProtobuf aSender, string aIP, int aPort)
    {
        (m_LastRaidIP, m_LastRaidPort) = (aIP, aPort);
        m_TCPGame.Send_AUTH_REQ(
            ms_UserIdx,
            OnRecv_AUTH_RES_RAID,
            OnRecv_COMMON_REQ_FAILED_AUTH_RAID,
            OnRecv_AUTH_RES_FAILED_DUP_RAID,
            OnRecv_AUTH_RES_FAILED_MAX_RAID
        );
    }

    private void OnRecv_AUTH_RES_RAID() => m_TCPGame.Send_R_LOGIN_REQ(OnRecvEvent_LOGIN_RES_RAID);

    private void OnRecv_COMMON_REQ_FAILED_AUTH_RAID() =>
        m_OnDoConnectRaidServer?.Invoke(this, ResultConnectRaidServer.Fail, "인증실패");

    private void OnRecv_AUTH_RES_FAILED_DUP_RAID(AuthResFailedDup aAuthResFailedDup)
    {
        m_TCPGame.DisConnect();
        m_OnDoConnectRaidServer?.Invoke(this, ResultConnectRaidServer.Fail, "중복접속");
    }

    /// <summary>The server is full: on to another one, which no longer answers the window that asked.</summary>
    private void OnRecv_AUTH_RES_FAILED_MAX_RAID()
    {
        m_TCPGame.DisConnect();
        (string ip, int port) = ("", 0);
        GetRaidServerURL(ref ip, ref port);
        zelMainSystem.Instance.DoConnectRaidServer(ip, port, null);
    }

    private void OnRaidDisconnectEvent(TCPProtobuf aSender)
    {
        DebugLog.Write("레이드서버와 연결 끊어짐.");
        LeaveRaidScreens();
    }

    /// <summary>The room that the player was sent to this server for is gone.</summary>
    private static void RepeatRoomEntry()
    {
        switch (ms_RaidServerEnterType)
        {
            case RaidServerEnterType.Invite:
                Popups.Notice(Text.RaidRoomGone);
                break;
            // The join is sent again on this server by the window that asked for it, while it is still there.
            case RaidServerEnterType.Quick:
                Windows.Get<zelGUILogic_RaidMainPopup>()?.OnClick_Select();
                break;
            case RaidServerEnterType.Common:
                Windows.Shown<zelGUILogic_RaidPopup>()?.RaidCheck_Enter();
                break;
        }
    }

    private static void LeaveRaidScreens()
    {
        switch (zelMainSystem.Instance.m_GameState)
        {
            case GameState.RaidReal_UserRoom:
                zelMainSystem.SetGameState(GameState.RaidReal_Main, aShowLoading: true);
                break;
            case GameState.RaidReal_LoadingGame or GameState.RaidReal_Ingame or GameState.RaidReal_IngameResult:
                zelMainSystem.LoadScene(
                    zelMainSystem.LobbyScene,
                    zelMainSystem.LoadingGameWindow,
                    GameState.RaidReal_Main,
                    aClearTable: true
                );
                break;
        }
    }
}
