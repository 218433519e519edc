/*
 * Runs a LAN test client from patching to the start of a match. OnStart restores the saved
 * choices, hooks the relay and the raid transport, and starts the patch, whose end opens the main
 * window. Join connects; the connect event sends the version, and the version's answer sends the
 * login with the chosen pilot. GamePlay asks the relay for a stage: its ready notice sets the
 * stage and, on the master, fills the local match host, and its start notice then loads the game.
 * The handlers share the user id, team, pilot index and chat list with the windows, which are
 * redrawn from them.
 */
using System.Globalization;
using static Ironlark.Client.ClinetProtocal;
using static Ironlark.Client.TCPProtobuf;

namespace Ironlark.Client;

/// <summary>
/// The LAN test client: it patches the content from the development patch server, joins the LAN test relay over the
/// raid connection, chats with the other test clients and starts a match with them against the local match host. It
/// never touches a socket itself: the relay's tool senders and its processing callback carry everything.
/// </summary>
[MakesUpPlayers]
public sealed class zelPlayReal : Component
{
    private const string UserIdKey = "_PlayReal_UserID";
    private const string TeamKey = "_PlayReal_Team_";
    private const string PlayerIndexKey = "_PlayReal_PlayerIndex_";
    private const string RecvLog = "\t\t <color=#00fff0ff>recv TCP {0}</color> {1}";
    private const int ReconnectCount = 3;
    private const int MainWindowID = 101;
    private const int PatchWindowID = 102;

    private bool bConnected;
    private zelToolPatch? _patch;

    public enum State
    {
        None,
        Patch,
        Ready,
        Loading,
    }

    public ulong m_UserID = 1111111;

    /// <summary>Canvas pixels from the top left.</summary>
    public Rect GUIRect_Main = new(0, 0, 500, 500);
    public Rect GUIRect_Patch = new(0, 0, 500, 500);
    public zelUtils.GUILayoutUtil.ListInfo m_ChatingInfo = new();
    public float m_ChatingCurrentIndex;

    /// <summary>The relay's address; this machine's unless the scene names another.</summary>
    public string m_IP = "127.0.0.1";
    public int m_Port = 13342;
    public string m_ChattingText = "";
    public List<string> m_ChattingList { get; } = [];
    public string m_StateMessage { get; private set; } = "";
    public string m_ErrorMessage = "";
    public int m_StageID = 40001;

    /// <summary>The development patch server; empty takes the host's.</summary>
    public string m_PatchURL = "";
    public GameTeamType m_PlayerTeam;
    public List<PlayerInfo> m_PlayerList = [];
    /// <summary>
    /// Index into m_PlayerList; -1 stands for no choice, and GetPlayer then returns null.
    /// </summary>
    public int m_PlayerIndex = -1;
    public int m_ReConnectCount { get; private set; } = ReconnectCount;
    public State m_State { get; private set; }

    /// <summary>Where the windows are drawn.</summary>
    public Canvas? m_Canvas;

    private static TCPNetwork Raid => TCPObject.Instance.m_TCPGame;
    /// <summary>
    /// The relay's instance must exist before this is first used, which is in OnStart.
    /// </summary>
    private static ClientGameTCPNetwork Relay => ClientGameTCPNetwork.Instance!;

    /// <summary>
    /// Made on first use and then kept, so that Listen in OnStart and Start in SetState reach the
    /// same patcher. Progress adds one to the index for display: index 0 of 5 files at 40 percent
    /// reads "1/5 40%" after the file name. The last callback is what moves the client on to Ready.
    /// </summary>
    private zelToolPatch Patch =>
        _patch ??= new zelToolPatch(
            this,
            new zelToolPatch.Settings
            {
                Starting = Str(Text.ToolPatchStarting),
                StartDelay = 0.8f,
                Unusable = Str(Text.ToolPatchUnusable),
                Checking = Str(Text.ToolPatchChecking),
                CheckDelay = 0.1f,
                NothingToFetch = Str(Text.ToolLanNothingToFetch),
                Fetching = Str(Text.ToolLanFetching),
                FetchDelay = 0.8f,
                Progress = (count, index, percent, file) =>
                    string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2} {3}%", file, index + 1, count, percent),
                Complete = Str(Text.ToolLanNothingToFetch),
                EndDelay = 0.8f,
                GoesOnAfterFailedFetch = false,
            },
            text => m_StateMessage = text,
            () => SetState(State.Ready)
        );

    /// <summary>
    /// Patch is the one state with work of its own on entry; for the others the new value just
    /// changes what DrawWindows shows. A URL set in the scene wins over the host's base.
    /// </summary>
    public void SetState(State aState)
    {
        m_State = aState;
        if (aState == State.Patch)
            Patch.Start(m_PatchURL.Length > 0 ? m_PatchURL : ToolScenes.PatchBase);
    }

    /// <summary>Adds a line and scrolls to it.</summary>
    public void AddChatMsg(string aLine)
    {
        m_ChattingList.Add(aLine);
        m_ChatingInfo.m_TotalCount = m_ChattingList.Count;
        m_ChatingCurrentIndex = m_ChattingList.Count;
    }

    public void SendVersion() => Relay.Send_ToolVersion();

    public void SendChatting(string aText) => Relay.Send_ToolChatting(aText);

    public void DoPlayGame() => Relay.Send_ToolGO(m_StageID);

    /// <summary>The chosen made-up pilot in her default gear and this client's team; none without a choice.</summary>
    public PlayerInfo? GetPlayer()
    {
        // The index may come from the preferences or be typed freely, so it can be negative or
        // past the end of the list. With 3 pilots, 0 to 2 are valid and 3 gives null, which the
        // login passes on.
        if (m_PlayerIndex < 0 || m_PlayerIndex >= m_PlayerList.Count)
            return null;
        PlayerInfo player = m_PlayerList[m_PlayerIndex];
        var items = zelTableItem.Instance;
        player.m_Weapon = Default(player.m_Weapon, EquipKindType.Weapon);
        player.m_Helmet = Default(player.m_Helmet, EquipKindType.Helmet);
        player.m_Gloves = Default(player.m_Gloves, EquipKindType.Gloves);
        player.m_Suit = Default(player.m_Suit, EquipKindType.Suit);
        player.m_Pants = Default(player.m_Pants, EquipKindType.Pants);
        player.m_GameTeamType = m_PlayerTeam;
        return player;

        // Zero marks an empty slot. Gear already chosen is kept, and an empty slot gets the
        // default of its kind for the pilot's m_PCType.
        int Default(int chosen, EquipKindType kind) =>
            chosen != 0 ? chosen : items.GetDefaultEquipLList(player.m_PCType, kind);
    }

    /// <summary>
    /// The stage and its players: as master, every listed player becomes a match user of the local host, by team in
    /// list order. The one equal to this client's login is the local player, whom alone the host waits for.
    /// </summary>
    public void DoPlayReadyNoti(SMPlayReadyNoti aNotice)
    {
        // Done before the master check, because each client needs the stage. The id in the notice
        // decides, not the one typed in this client's window.
        zelGlobalData.ms_PlayStageIndex = aNotice.m_StageID;
        var host = zelLocalRealGameServer.Instance;
        if (!host.m_Master)
            return;
        // A client that logged in without a pilot is not among the players, so none of them is its own.
        string? own = GetPlayer()?.m_NickName;
        for (int i = 0; i < aNotice.m_PlayerList.Count; i++)
        {
            PlayerInfo player = aNotice.m_PlayerList[i];
            player.m_ClientID = zelLocalRealGameServer.CreateClientID();
            // Teams follow the list position, so the first player gets team value 1 and the second
            // 2, replacing whatever team the entry carried.
            player.m_GameTeamType = (GameTeamType)(i + 1);
            var user = new zelLocalRealGameServer.UserData { m_Wait = false, m_PlayerInfo = player };
            host.m_UserList.Add(user);
            // The notice carries no user ids; without a centre no actor would be this client's own.
            if (host.m_CenterClientID == 0 && own is not null && player.m_NickName == own)
            {
                user.m_UserIDX = m_UserID;
                user.m_Real = true;
                host.m_CenterClientID = player.m_ClientID;
            }
        }
    }

    /// <summary>
    /// The notice's content is not needed here: the stage and players were set by the ready notice,
    /// which therefore has to come first.
    /// </summary>
    public void DoPlayStartNoti(SMPlayStartNoti aNotice) => StartRoutine(GameStart_PVPVS1());

    /// <summary>
    /// Dispatches by packet type; a type not listed here is ignored. For the login and the two play
    /// notices a result code of 0 means success, and any other is logged as an error.
    /// </summary>
    public void OnMessageProcessEvnet(PacketBase aPacket)
    {
        switch (aPacket)
        {
            case SMVersion version:
                Received("SMVersion", "ResultCode: " + version.m_ResultCode);
                // The identity is stored before the login goes out. The nickname is the id in
                // digits, so 1111111 plays as "1111111".
                zelGlobalData.ms_UserIdx = m_UserID;
                zelGlobalData.ms_Nickname = m_UserID.ToString(CultureInfo.InvariantCulture);
                Relay.Send_ToolLogin(m_UserID, GetPlayer());
                break;
            case SMLogin login:
                Received("SMLogin", "ResultCode: " + login.m_ResultCode);
                if (login.m_ResultCode != 0)
                    Log.Error("error code: " + login.m_ResultCode);
                break;
            case SBChatting line:
                Received("SBChatting", "Text: " + line.m_Text);
                AddChatMsg($"{line.m_UserID} : {line.m_Text}");
                break;
            case SMPlayReadyNoti ready:
                Received("SMPlayReadyNoti", "StageID: " + ready.m_StageID);
                // A refused notice must not touch the stage or the host's user list, so the code
                // is checked first.
                if (ready.m_ResultCode == 0)
                    DoPlayReadyNoti(ready);
                else
                    Log.Error("error code: " + ready.m_ResultCode);
                break;
            case SMPlayStartNoti start:
                Received("SMPlayStartNoti", "");
                if (start.m_ResultCode == 0)
                    DoPlayStartNoti(start);
                else
                    Log.Error("error code: " + start.m_ResultCode);
                break;
        }
    }

    protected override void OnStart()
    {
        // Held in a local so that the cleanup below lets go of the very object hooked here,
        // without asking for the instance again when this client is destroyed.
        var relay = Relay;
        relay.OnMessageProcess = OnMessageProcessEvnet;
        // The id has to be read first, since the team and pilot are saved under keys that end in
        // it, such as "_PlayReal_Team_1111111". Each id thus keeps its own choices. A stored text
        // that is not a plain number gives id 0.
        string stored = Preferences.GetString(UserIdKey, m_UserID.ToString(CultureInfo.InvariantCulture));
        m_UserID = ulong.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out ulong id) ? id : 0;
        m_PlayerTeam = (GameTeamType)Preferences.GetInt(TeamKey + m_UserID, (int)m_PlayerTeam);
        m_PlayerIndex = Preferences.GetInt(PlayerIndexKey + m_UserID, m_PlayerIndex);

        TCPProtobuf transport = Raid.m_Tcp;
        transport.OnConnect = OnConnectEvent;
        transport.OnNetworkState = OnNetworkStateEvent;
        // This handler is static and holds no client, so it keeps no scene alive; LetGoOfTheRelay
        // leaves it in place.
        transport.OnRequestError = OnRequestErrorEvent;
        transport.OnDisconnect = OnDisconnectEvent;
        WhenDestroyed(() => LetGoOfTheRelay(relay, transport));
        Patch.Listen();

        zelGlobalData.ms_PlayStageIndex = m_StageID;
        zelMainSystem.ms_StartType = zelMainSystem.StartType.ToolReal;
        if (m_Canvas is { } canvas)
        {
            Node windows = canvas.Node.AddChild("PlayRealWindow");
            // Moves the origin from the canvas centre to its top left corner, from which the
            // window rectangles are measured.
            windows.LocalPosition = new Vector3(-Canvas.Width / 2, Canvas.Height / 2, 0);
            windows.Add<ImmediateGui>(gui => gui.Draw = DrawWindows);
        }
        // Comes last, once the hooks, the saved choices and the window node are in place, because
        // it starts the patch run that leads to Ready.
        SetState(State.Patch);
    }

    /// <summary>
    /// Takes back the relay's callback and the raid transport's hooks where they are still this client's: both last
    /// the whole run, and the match that the client starts replaces its scene, which they would keep.
    /// </summary>
    private void LetGoOfTheRelay(ClientGameTCPNetwork aRelay, TCPProtobuf aTransport)
    {
        // Delegates are equal when both method and target object match. A hook that another client
        // has set since then compares unequal and stays.
        if (aRelay.OnMessageProcess == OnMessageProcessEvnet)
            aRelay.OnMessageProcess = null;
        if (aTransport.OnConnect == OnConnectEvent)
            aTransport.OnConnect = null;
        if (aTransport.OnNetworkState == OnNetworkStateEvent)
            aTransport.OnNetworkState = null;
        if (aTransport.OnDisconnect == OnDisconnectEvent)
            aTransport.OnDisconnect = null;
    }

    private Routine GameStart_PVPVS1()
    {
        // The change to the loading state is waited for before the host starts its match, so the
        // order of these two steps matters. A client that is not the master loads in the same way
        // but leaves the host alone.
        yield return Wait.For(zelMainSystem.Instance.SetGameState(GameState.LoadingGame, "", false));
        if (zelLocalRealGameServer.Instance.m_Master)
            zelLocalRealGameServer.Instance.SetGameServerState(zelLocalRealGameServer.State.GameStart);
        yield return Wait.Frame;
    }

    private void OnConnectEvent(TCPProtobuf sender, string aIP, int aPort)
    {
        AddChatMsg(Str(Text.ToolLanConnected));
        SendVersion();
    }

    private void OnNetworkStateEvent(TCPProtobuf sender, NetState previous, NetState state)
    {
        // A failed connect and a broken receive show the same chat line. Other states, a send
        // error among them, add nothing to the chat.
        if (state is NetState.ConnectingError or NetState.ReceiveError)
            AddChatMsg(Str(Text.ToolLanConnectFailed, m_ReConnectCount));
        else if (state == NetState.Connected)
        {
            SocketLog.Write(Node.Name + " 접속 성공.");
            m_ReConnectCount = ReconnectCount;
        }
    }

    private static void OnRequestErrorEvent(TCPProtobuf sender, RequestData request) => SocketLog.Write("Send 실패.");

    private void OnDisconnectEvent(TCPProtobuf sender) => AddChatMsg(Str(Text.ToolLanDisconnected));

    private void DrawWindows()
    {
        // Loading has no case, so no window is drawn in that state.
        switch (m_State)
        {
            case State.None:
                Gui.Label(Str(Text.ToolLanStarting));
                break;
            case State.Patch:
                Gui.Window(PatchWindowID, GUIRect_Patch, Window_Patch, "");
                break;
            case State.Ready:
                Gui.Window(MainWindowID, GUIRect_Main, Window_Main, "");
                break;
        }
    }

    private void Window_Patch(int aID) => Gui.Label(m_StateMessage);

    /// <summary>
    /// The whole window is run again on each draw, and every field hands back its current value.
    /// Edits are therefore found by comparing with the stored value, and the preferences are
    /// written only on a difference. The address and port are not saved and start from the scene's
    /// values.
    /// </summary>
    private void Window_Main(int aID)
    {
        Gui.Label("State: Ready");
        m_IP = zelUtils.GUILayoutUtil.TextField("IP", m_IP);
        m_Port = zelUtils.GUILayoutUtil.IntField("Port", m_Port);
        Gui.BeginHorizontal();
        Gui.Label("ID");
        string typed = Gui.TextField(m_UserID.ToString(CultureInfo.InvariantCulture));
        Gui.EndHorizontal();
        if (typed != m_UserID.ToString(CultureInfo.InvariantCulture))
            StoreUserId(typed);
        Gap();
        Gui.BeginHorizontal();
        // The button call stands first in the condition because the call also draws it; with the
        // flag in front, the button would vanish after joining. The flag holds back a second
        // press. Send below has the same order, so it stays visible while the text is empty.
        if (Gui.Button("Join") && !bConnected)
        {
            Raid.DoConnect(m_IP, m_Port);
            bConnected = true;
        }
        if (Gui.Button("Close"))
            Raid.DisConnect();
        if (Gui.Button("Clear"))
            m_ChattingList.Clear();
        Gui.EndHorizontal();
        zelUtils.GUILayoutUtil.List(m_ChatingInfo, ref m_ChatingCurrentIndex, OnDrawItemEvent_Chatting);
        Gap();
        m_ChattingText = Gui.TextField(m_ChattingText);
        if (Gui.Button("Send") && m_ChattingText.Length > 0)
            SendChatting(m_ChattingText);
        m_StageID = zelUtils.GUILayoutUtil.IntField("Stage: ", m_StageID);
        Gui.Label("");
        int team = zelUtils.GUILayoutUtil.IntField("Team", (int)m_PlayerTeam);
        if (team != (int)m_PlayerTeam)
        {
            m_PlayerTeam = (GameTeamType)team;
            Preferences.SetInt(TeamKey + m_UserID, team);
        }
        int index = zelUtils.GUILayoutUtil.IntField("PlayerIndex", m_PlayerIndex);
        if (index != m_PlayerIndex)
        {
            m_PlayerIndex = index;
            Preferences.SetInt(PlayerIndexKey + m_UserID, index);
        }
        if (Gui.Button("GamePlay"))
            DoPlayGame();
        Gui.Label(m_ErrorMessage);
    }

    private void StoreUserId(string typed)
    {
        // Only digits pass: "", "-5", "12a" and " 7" are refused, as is a number beyond ulong. The
        // text is saved as typed, so "007" is stored whole and reads back as 7.
        if (ulong.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out ulong id))
        {
            m_UserID = id;
            Preferences.SetString(UserIdKey, typed);
            return;
        }
        // After a bad text the id is 0 and the field shows "0" on the next draw. The preference is
        // left alone, so the last valid id returns at the next start.
        m_UserID = 0;
        Log.Error("Fail Parse UserID : " + typed);
    }

    private void OnDrawItemEvent_Chatting(int aIndex)
    {
        // Clear empties the lines but leaves m_TotalCount until the next line is added, so an
        // index can lie past the end. Such a row draws nothing instead of throwing.
        if (aIndex < m_ChattingList.Count)
            Gui.Label(m_ChattingList[aIndex]);
    }

    private static void Gap()
    {
        Gui.BeginVertical(20);
        Gui.EndVertical();
    }

    /// <summary>
    /// The detail goes in as an argument and not as part of the format, so braces in a chat text,
    /// such as "{0}", are printed as they are.
    /// </summary>
    private static void Received(string packet, string detail) => Log.Info(string.Format(RecvLog, packet, detail));
}
