using System.Text;
using pn;
using static Ironlark.Client.Tests.ScriptedServer;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>What the room's sends do when the raid server cannot be reached again.</summary>
public sealed class RaidLinkTests : SocketStage
{
    private const int Invited = 60002;
    private const int Other = 60003;
    private int _sent;

    public RaidLinkTests()
        : base("raid", "slots")
    {
        // Every invitation names a raid that the tables hold: the server makes rooms of raid stages alone.
        Managers
            .Add<zelTableStage>()
            .m_Stage.AddRange([
                new() { m_Index = Invited, m_Type = StageType.Raid_Real },
                new() { m_Index = Other, m_Type = StageType.Raid_Real },
            ]);
        Managers.Add<zelTableCommon>();
        Managers.AddChild("Http").Add<HttpNetwork>().SetURL("http://game.test");
        Flow.m_GameState = GameState.RaidReal_UserRoom;
    }

    /// <summary>
    /// Without a connection and without a server to go back to, a send is told as out of reach and logged in the
    /// chat. Most sends then lead to the raid page on OK; a ready cancel asks a question that only closes, so the
    /// player stays in her room, whichever answer she gives.
    /// </summary>
    [Theory]
    [InlineData(false, "FrmPopup", "Okay_Btn", GameState.RaidReal_Main)]
    [InlineData(true, "FrmPopupYesNo", "Okay_Btn", GameState.RaidReal_UserRoom)]
    [InlineData(true, "FrmPopupYesNo", "Close_Btn", GameState.RaidReal_UserRoom)]
    public void A_connection_that_cannot_be_made_leaves_the_room_unless_the_send_stays(
        bool stay,
        string popup,
        string answer,
        GameState after
    )
    {
        Managers.Add<zelLanguage>(texts =>
            texts.m_Language = [
                new() { m_Index = Text.RaidServerLost, m_English = "Lost." },
                new() { m_Index = Text.RaidServerLostWhy, m_English = "{0} [{1}]" },
            ]
        );
        RaidLink.Send(() => _sent++, stayOnFailure: stay);
        Run();

        string told = "Lost. [PORT NULL]";
        Assert.Equal(told, TextOf(popup, "Main_Label"));
        Assert.Contains(ms_Chat_AllTextList, line => line.m_Message == Str(Text.ChatNoticeLine, told));
        Tap(answer);
        Run();
        Assert.DoesNotContain(popup, Shown);
        Assert.Equal((0, after), (_sent, Flow.m_GameState));
        // The raid page opens with its first request, which no server answers here.
        Errors.RemoveAll(line => line.EndsWith("HTTP 404"));
    }

    /// <summary>
    /// A press that must reconnect first locks the input from the press on, while the connection is made again. A send
    /// that is locked keeps the lock for its reply; one that goes unlocked, as the leader's kick does, leaves the lock
    /// held for the connection as it is, for its caller to lift. A send that does not hold goes unlocked until the
    /// connection is up.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, false, true)]
    public void A_press_that_reconnects_holds_the_input_while_it_connects(
        bool hold,
        bool locked,
        bool lockedWhileConnecting,
        bool lockedAfter
    )
    {
        InTheLobbyWithTheRaidLost();

        RaidLink.Send(() => _sent++, locked: locked, holdWhileConnecting: hold);
        Run();
        Assert.Equal((0, lockedWhileConnecting), (_sent, IsLocked));

        LogIn();
        StepUntil(() => _sent > 0);
        Run();
        Assert.Equal((1, lockedAfter), (_sent, IsLocked));
    }

    /// <summary>
    /// The invitation's refresh locks the input on a live connection, for the list that opens over the room and lifts
    /// the lock with its own answer, and again once the connection is made again; the drone set-up's does neither.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refresh_locks_the_input_only_for_a_caller_that_asks_for_it(bool locked)
    {
        Flow.m_GameState = GameState.Lobby;
        Sockets.DoConnectRaidServer(Host, Server.Port);
        LogIn();
        zelGUILogic_RaidUserRoom.RefreshRoomTime(aLocked: locked);
        Server.Expect<RRoomRefreshReq>();
        Run();
        Assert.Equal(locked, IsLocked);
        zelMainSystem.HideLock();
        Run();

        Sockets.m_TCPGame.DisConnect();
        StepUntil(() => !TCPObject.IsAliveRaid());
        ms_Raid_NotReadyTime = 5;
        zelGUILogic_RaidUserRoom.RefreshRoomTime(aLocked: locked);
        // The refresh goes once the login is answered, and starts the idle time again.
        LogIn(thenExpect: () => StepUntil(() => ms_Raid_NotReadyTime == 0));
        Server.Expect<RRoomRefreshReq>();
        Run();
        Assert.Equal(locked, IsLocked);
    }

    /// <summary>
    /// An invitation pressed while the raid connection is lost frees the input while it connects, opens the list over
    /// the room, which locks it for its own request, and once connected refreshes the room's time under the lock.
    /// </summary>
    [Fact]
    public void An_invitation_while_disconnected_frees_the_input_then_refreshes_under_the_lock()
    {
        InTheLobbyWithTheRaidLost();
        Files["/raid/invite/list"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        var place = Client.Windows.Spawn<zelGUI_Raid_User_ListItem>(
            "PF_Raid_User_ListItem",
            Managers.AddChild("Place")
        );
        var invite = place.Node.FindDeep("TeamInvite_Btn")!;
        ms_WriteLog = true;

        Listener.Of(invite).Click!(invite);
        Run();
        Assert.Equal(["HideLock.", "ShowLock.", "HideLock."], Notes.Where(line => line is "ShowLock." or "HideLock."));
        Assert.Contains("FrmRaidInvite_Popup", Shown);
        Assert.False(IsLocked);

        ms_Raid_NotReadyTime = 5;
        LogIn(thenExpect: () => StepUntil(() => ms_Raid_NotReadyTime == 0));
        Server.Expect<RRoomRefreshReq>();
        Run();
        Assert.True(IsLocked);
    }

    /// <summary>A lock held for a connection that cannot be made comes down, so that the player can read why.</summary>
    [Fact]
    public void A_held_lock_comes_down_when_the_connection_cannot_be_made()
    {
        RaidLink.Send(() => _sent++, stayOnFailure: true, holdWhileConnecting: true);
        Run();

        Assert.False(IsLocked);
        Assert.Contains("FrmPopupYesNo", Shown);
        Tap("Okay_Btn");
        Assert.Equal((0, GameState.RaidReal_UserRoom), (_sent, Flow.m_GameState));
    }

    /// <summary>In the lobby, logged in to the raid server once, and then cut off from it.</summary>
    private void InTheLobbyWithTheRaidLost()
    {
        Flow.m_GameState = GameState.Lobby;
        Sockets.DoConnectRaidServer(Host, Server.Port);
        LogIn();
        Sockets.m_TCPGame.DisConnect();
        StepUntil(() => !TCPObject.IsAliveRaid());
    }

    /// <summary>A quick start that must reach the raid server again keeps the select's lock until the join is sent.</summary>
    [Fact]
    public void A_quick_start_holds_the_input_while_it_connects_again()
    {
        InTheLobbyWithTheRaidLost();
        Files["/raid/drone/info"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");

        Flow.Open<zelGUILogic_RaidMainPopup>(popup => popup.OnClick_Select()).Run();
        Run(1);
        Assert.True(IsLocked);

        LogIn(thenExpect: () => Server.Expect<RJoinQuickReq>());
        Run();
        Assert.True(IsLocked);
    }

    /// <summary>A quick start on a live connection sends its join under the select's one lock, which stays up.</summary>
    [Fact]
    public void A_quick_start_on_a_live_connection_keeps_the_selects_one_lock()
    {
        Flow.m_GameState = GameState.Lobby;
        Sockets.DoConnectRaidServer(Host, Server.Port);
        LogIn();
        Files["/raid/drone/info"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        int before = zelMainSystem.LocksShown;

        Flow.Open<zelGUILogic_RaidMainPopup>(popup => popup.OnClick_Select()).Run();
        Run(1);
        Server.Expect<RJoinQuickReq>();
        Run();

        Assert.True(IsLocked);
        Assert.Equal(1, zelMainSystem.LocksShown - before);
    }

    /// <summary>
    /// Accepting a raid invitation to another raid sends its apply, after the raid drones, under the accept's one lock.
    /// </summary>
    [Fact]
    public void An_invitation_to_another_raid_applies_under_the_accepts_one_lock()
    {
        Flow.m_GameState = GameState.Lobby;
        Sockets.DoConnectRaidServer(Host, Server.Port);
        LogIn();
        Files["/raid/drone/info"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        ms_RaidDungeonType = Other;
        ms_RaidInviteNoti = new()
        {
            m_InviteType = InviteNoti.InviteType.Raid,
            m_StageID = Invited,
            m_Nickname = "Wren",
        };
        Flow.ShowRaidInviteTopPopup().Run();
        Run();
        int before = zelMainSystem.LocksShown;

        Tap("RaidJoin_Btn");
        Run(1);

        Assert.Equal("Wren", Server.Expect<RRoomInviteApplyReq>().nickname);
        Assert.True(IsLocked);
        Assert.Equal(1, zelMainSystem.LocksShown - before);
    }

    /// <summary>
    /// A chat invitation's join keeps the input locked while it connects to the raid server it names, under its one
    /// lock, which the connection does not put up again.
    /// </summary>
    [Fact]
    public void A_chat_invitation_holds_the_input_until_its_join_is_sent()
    {
        ms_RaidInviteNoti = new()
        {
            m_InviteType = InviteNoti.InviteType.Chat,
            m_IP = Host,
            m_Port = Server.Port,
            m_Room_Index = 7,
        };
        int before = zelMainSystem.LocksShown;
        zelGUILogic_RaidInviteTopPopup.JoinByChat(ms_RaidInviteNoti);
        Run();
        Assert.True(IsLocked);

        LogIn(thenExpect: () => Assert.Equal(7u, Server.Expect<RJoinChatReq>().room_index));
        Run();
        Assert.True(IsLocked);
        Assert.Null(ms_RaidInviteNoti);
        Assert.Equal(1, zelMainSystem.LocksShown - before);
    }

    /// <summary>
    /// A raid invitation accepted while the raid server must be reached again keeps the input locked from the press,
    /// through the drones' reply and the connection, until the apply is answered: the accept's one lock.
    /// </summary>
    [Fact]
    public void A_raid_invitation_holds_the_input_while_it_connects_again()
    {
        InTheLobbyWithTheRaidLost();
        Files["/raid/drone/info"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        ms_RaidInviteNoti = new()
        {
            m_InviteType = InviteNoti.InviteType.Raid,
            m_StageID = Invited,
            m_Nickname = "Wren",
        };

        Flow.Open<zelGUILogic_RaidInviteTopPopup>(banner => banner.DoShow()).Run();
        Run();
        int before = zelMainSystem.LocksShown;
        Tap("RaidJoin_Btn");
        Run(1);
        Assert.True(IsLocked);

        LogIn(thenExpect: () => Assert.Equal("Wren", Server.Expect<RRoomInviteApplyReq>().nickname));
        Run();
        Assert.True(IsLocked);
        Assert.Equal(1, zelMainSystem.LocksShown - before);
    }

    /// <summary>An invitation gone by the time the drones are known is not joined, and the input comes free.</summary>
    [Fact]
    public void An_invitation_gone_before_the_drones_answer_gives_the_input_back()
    {
        Files["/raid/drone/info"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        ms_RaidInviteNoti = new() { m_InviteType = InviteNoti.InviteType.Chat, m_StageID = Invited };
        Flow.Open<zelGUILogic_RaidInviteTopPopup>(banner => banner.DoShow()).Run();
        Run();

        Tap("RaidJoin_Btn");
        ms_RaidInviteNoti = null;
        Run(1);

        Assert.False(IsLocked);
    }

    /// <summary>
    /// A refusal without a raid server to go back to takes one of the list as the last raid server before it
    /// connects, and declines there.
    /// </summary>
    [Fact]
    public void A_refusal_without_a_last_raid_server_takes_one_of_the_list()
    {
        ms_ServerListRaid = [new() { ip = Host, port = $"{Server.Port}" }];
        ms_RaidInviteNoti = new()
        {
            m_InviteType = InviteNoti.InviteType.Raid,
            m_StageID = Invited,
            m_Nickname = "Wren",
        };
        Flow.Open<zelGUILogic_RaidInviteTopPopup>(banner => banner.DoShow()).Run();
        Run();

        Tap("Close_Btn");
        Assert.Equal((Host, Server.Port), (Sockets.m_LastRaidIP, Sockets.m_LastRaidPort));

        LogIn(thenExpect: () => Assert.Equal("Wren", Server.Expect<RRoomInviteRefuseReq>().nickname));
    }

    /// <summary>
    /// A connection's answer goes with the screen that asked for it, unless a later request has taken its place: kept
    /// on, it would keep that screen and its scene for the whole run.
    /// </summary>
    [Fact]
    public void A_connect_answer_goes_with_the_screen_that_asked_unless_a_later_one_has_taken_its_place()
    {
        TCPObject.OnDoConnectRaidServerEvent first = (_, _, _) => { };
        TCPObject.OnDoConnectRaidServerEvent later = (_, _, _) => { };
        var (screen, other) = (Managers.AddChild("Screen"), Managers.AddChild("Other"));

        Sockets.m_OnDoConnectRaidServer = first;
        Sockets.AnswerWhileAlive(screen, first);
        screen.Destroy();
        Run();
        Assert.Null(Sockets.m_OnDoConnectRaidServer);

        Sockets.m_OnDoConnectRaidServer = first;
        Sockets.AnswerWhileAlive(other, first);
        Sockets.m_OnDoConnectRaidServer = later;
        other.Destroy();
        Run();
        Assert.Same(later, Sockets.m_OnDoConnectRaidServer);
    }

    /// <param name="thenExpect">Waits for what the client does once it is logged in, in place of a heartbeat.</param>
    private void LogIn(Action? thenExpect = null)
    {
        Server.Accept();
        Assert.Equal(Me, Server.Expect<AuthReq>().user_idx);
        Server.Send(new AuthRes());
        Server.Expect<RLoginReq>();
        Server.Send(new RLoginRes { result = RLoginRes.R_LOGIN_RES_RESULT.R_LOGIN_SUCCESS });
        if (thenExpect is null)
            Deliver();
        thenExpect?.Invoke();
    }
}
