using System.Net;
using static Ironlark.Client.ClinetProtocal;
using static Ironlark.Client.zelServerConnections;
using static Ironlark.Client.zelServerSocket;

namespace Ironlark.Client;

/// <summary>
/// The LAN test relay's control window and its match: a start packet sends every connection the stage and the
/// players, the first connection as master, then the start; a finish sends the results.
/// </summary>
public sealed class zelServerMain : Component
{
    private const float NoticeDelay = 0.1f;
    private const float ReadyTimeout = 1;
    private const int WindowID = 100;

    private zelServerSocket? _socket;
    private zelServerConnections? _connections;

    public enum GameState
    {
        Ready,
        PlayInit,
        Playing,
        Result,
    }

    public bool m_StartServer { get; private set; }
    public int m_Port = 13342;

    /// <summary>
    /// The address listened on: this machine alone unless the developer names another, since the relay answers
    /// anyone who reaches it.
    /// </summary>
    public string m_Address = "127.0.0.1";

    /// <summary>Where the control window is drawn.</summary>
    public Canvas? m_Canvas;

    /// <summary>Canvas pixels from the top left.</summary>
    public Rect GUIRect_Main = new(30, 30, 200, 400);

    public int m_StageID { get; private set; }
    public ConnectionData? m_Master { get; private set; }
    public List<ConnectionData> m_PlayerList { get; } = [];
    public GameState m_GameState { get; private set; }

    public zelServerSocket? m_ServerSocket => _socket ??= Scenes.Find<zelServerSocket>();
    public zelServerConnections? m_ServerConnections => _connections ??= Scenes.Find<zelServerConnections>();

    /// <returns>False when already in that state.</returns>
    public bool SetGameState(GameState state)
    {
        if (state == m_GameState)
            return false;
        m_GameState = state;
        switch (state)
        {
            case GameState.PlayInit:
                StartRoutine(DoGameState_PlayReadyNoti());
                break;
            case GameState.Playing:
                StartRoutine(DoGameState_PlayIng());
                break;
            case GameState.Result:
                StartRoutine(DoGameState_Result());
                m_Master = null;
                break;
        }
        return true;
    }

    public void StartGame(CMToolGO packet)
    {
        m_StageID = packet.m_StageID;
        SetGameState(GameState.PlayInit);
    }

    public void FinishGame(CMGameFinish packet) => SetGameState(GameState.Result);

    /// <summary>Starts or stops the server, as the window's button does.</summary>
    public void ToggleServer()
    {
        if (m_StartServer)
        {
            DebugLog.Write("server Stop");
            m_ServerSocket!.StopServer();
            m_StartServer = false;
        }
        else
        {
            DebugLog.Write("server start");
            if (!IPAddress.TryParse(m_Address, out IPAddress? address))
            {
                Log.Error("server start: no such address " + m_Address);
                return;
            }
            m_StartServer = m_ServerSocket!.StartServer(m_Port, address);
        }
    }

    protected override void OnStart()
    {
        if (m_Canvas is not { } canvas)
            return;
        Node window = canvas.Node.AddChild("ServerWindow");
        window.LocalPosition = new Vector3(-Canvas.Width / 2, Canvas.Height / 2, 0);
        window.Add<ImmediateGui>(gui => gui.Draw = () => Gui.Window(WindowID, GUIRect_Main, DrawWindow, ""));
    }

    protected override void OnUpdate()
    {
        if (m_GameState == GameState.PlayInit && m_ServerConnections!.GetAllWaiting())
            SetGameState(GameState.Playing);
        else if (m_GameState == GameState.Playing && m_ServerSocket!.GetConnectionCount() == 0)
            m_GameState = GameState.Ready;
    }

    private void DrawWindow(int aID)
    {
        Gui.BeginVertical(30);
        Gui.EndVertical();
        Gui.Label(Localized.Str(m_StartServer ? Text.ToolRelayStarted : Text.ToolRelayStopped));
        Gui.Label(Localized.Str(Text.ToolRelayGameState, m_GameState));
        Gui.Label($"Count: {m_ServerSocket?.GetConnectionCount() ?? 0}");
        m_Port = zelUtils.GUILayoutUtil.IntField("port: ", m_Port);
        m_Address = zelUtils.GUILayoutUtil.TextField("address: ", m_Address);
        if (Gui.Button(m_StartServer ? "Stop" : "Start"))
            ToggleServer();
    }

    private Routine DoGameState_PlayReadyNoti()
    {
        yield return Wait.Seconds(NoticeDelay);

        m_Master = null;
        List<ConnectionData> connections = m_ServerConnections!.Snapshot();
        List<PlayerInfo> players = [.. connections.Select(data => data.m_PlayerInfo).OfType<PlayerInfo>()];
        m_PlayerList.Clear();
        for (int i = 0; i < connections.Count; i++)
        {
            ConnectionData connection = connections[i];
            m_PlayerList.Add(connection);
            var notice = new SMPlayReadyNoti
            {
                m_Master = i == 0,
                m_StageID = m_StageID,
                m_PlayerList = players,
            };
            if (i == 0)
                m_Master = connection;
            m_ServerSocket!.SendPacket(notice, connection.m_Socket, SendType.OnlySender);
        }

        yield return Wait.Seconds(ReadyTimeout);
        // Only a match still waiting for its players is started by the wait: one that has begun, or has already
        // ended within the second, is not started again.
        if (m_GameState == GameState.PlayInit)
            SetGameState(GameState.Playing);
    }

    private Routine DoGameState_PlayIng()
    {
        yield return Wait.Seconds(NoticeDelay);
        foreach (ConnectionData connection in m_PlayerList)
            m_ServerSocket!.SendPacket(new SMPlayStartNoti(), connection.m_Socket, SendType.OnlySender);
    }

    private Routine DoGameState_Result()
    {
        yield return Wait.Seconds(NoticeDelay);
        foreach (ConnectionData connection in m_PlayerList)
            m_ServerSocket!.SendPacket(new SMGameResult(), connection.m_Socket, SendType.OnlySender);
        m_PlayerList.Clear();
        m_GameState = GameState.Ready;
    }
}
