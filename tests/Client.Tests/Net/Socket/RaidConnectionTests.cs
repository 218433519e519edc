/*
 * Drives the client's raid connection against a scripted server, from connect and login to room
 * notices, joins and the loss of the line. A test usually calls Connect, plays the server's side
 * with Admit or AnswerLogin, and then steps time until the effect shows. EnterRoom goes one step
 * further and delivers the notice that puts the player in a room. Connect results reach the tests
 * through the handler the constructor sets, which writes them to _results. Tests that expect
 * silence let extra time run before they look, so that a late report or a new connection would be
 * seen.
 */
using pn;
using static Ironlark.Client.TCPObject;
using static Ironlark.Client.Tests.ScriptedServer;
using static Ironlark.Client.zelGlobalData;
using static pn.RLoginRes.R_LOGIN_RES_RESULT;

namespace Ironlark.Client.Tests;

public sealed class RaidConnectionTests : SocketStage
{
    /// <summary>
    /// Starts empty in each test, since xUnit builds a new instance of the class for each one.
    /// </summary>
    private readonly List<ResultConnectRaidServer> _results = [];

    public RaidConnectionTests()
    {
        // The scripted server is the one entry of the list, so a client that is sent on to another
        // server comes back to this one.
        ms_ServerListRaid.Clear();
        ms_ServerListRaid.Add(new() { ip = Host, port = Server.Port.ToString() });
        // Set on the field itself, because Connect passes no callback of its own. A later request
        // or a move to another server can take it away, after which _results stays empty.
        Sockets.m_OnDoConnectRaidServer = (_, result, _) => _results.Add(result);
    }

    /// <summary>A server that cannot be reached is not retried, and the window that asked may ask again.</summary>
    [Fact]
    public void A_server_that_does_not_answer_is_neither_reported_nor_tried_again()
    {
        Server.Dispose();
        Connect();
        // No result will come to wait for, so the logged error marks the end of the attempt. The
        // second after it gives a retry time to log another line.
        StepUntil(() => Errors.Any(line => line.StartsWith("CallBackBeginConnect")));
        Run(1);
        Assert.Empty(_results);
        // RemoveAll gives the number of lines it took out, so this proves a single attempt and
        // also clears the expected error.
        Assert.Equal(1, Errors.RemoveAll(line => line.StartsWith("CallBackBeginConnect")));
    }

    /// <summary>A connect signs in even after another owner had the transport's connect callback.</summary>
    [Fact]
    public void Each_raid_connect_takes_the_connect_callback_back()
    {
        TCPProtobuf transport = Sockets.m_TCPGame.m_Tcp;
        Assert.Null(transport.OnConnect);
        // An empty handler plays the other owner. Were it still in place after the connect, the
        // login that AnswerLogin waits for would not go out.
        transport.OnConnect = (_, _, _) => { };
        Connect();
        AnswerLogin(R_LOGIN_SUCCESS);
        StepUntil(() => _results.Count > 0);
        Assert.Equal([ResultConnectRaidServer.Success], _results);
    }

    [Fact]
    public void A_refused_authentication_is_reported_and_leaves_the_connection_open()
    {
        Connect();
        Admit(Server, new AuthResFailed());
        StepUntil(() => _results.Count > 0);
        // Half a second more would show a second report or a late close.
        Run(0.5f);
        Assert.Equal([ResultConnectRaidServer.Fail], _results);
        Assert.True(IsAliveRaid());
    }

    [Fact]
    public void A_second_connection_is_reported_and_closed()
    {
        Connect();
        Admit(Server, new AuthResFailedDup());
        ExpectFailure();
    }

    /// <summary>Login answer 2 and a connection that drops before the login answer tell the window nothing.</summary>
    [Fact]
    public void A_login_without_a_place_and_a_dropped_login_report_nothing()
    {
        // Neither half of this test gets a result to wait for. The enter type is set to Quick so
        // that its fall back to None shows that the login answer has been handled.
        ms_RaidServerEnterType = RaidServerEnterType.Quick;
        Connect();
        AnswerLogin(R_LOGIN_NONE);
        StepUntil(() => ms_RaidServerEnterType == RaidServerEnterType.None);
        Run(0.5f);
        Assert.True(IsAliveRaid());

        Server.HangUp();
        StepUntil(() => !IsAliveRaid());
        Connect();
        Admit(Server, new AuthRes());
        // Waiting for the login request places the hang-up after the authentication and before the
        // login answer.
        Server.Expect<RLoginReq>();
        Server.HangUp();
        StepUntil(() => !IsAliveRaid());
        Run(1);
        Assert.Empty(_results);
    }

    /// <summary>
    /// A full server sends the client on to another one as often as it is full; none of the moves reaches the window
    /// that asked, and an empty list of servers ends the moves.
    /// </summary>
    [Fact]
    public void Moves_away_from_full_servers_never_reach_the_waiting_window()
    {
        Connect();
        // Each pass admits a new connection, because the move away from the full server leads back
        // to the only one in the list.
        for (int attempt = 0; attempt < 6; attempt++)
            Admit(Server, new AuthResFailedMax());
        AnswerLogin(R_LOGIN_SUCCESS);
        Deliver();
        Assert.True(IsAliveRaid());
        Assert.Empty(_results);
        Assert.Null(Sockets.m_OnDoConnectRaidServer);

        Server.HangUp();
        StepUntil(() => !IsAliveRaid());
        // Connect names its address itself, so it still gets through with an empty list; only the
        // move that follows finds no server.
        ms_ServerListRaid.Clear();
        Connect();
        Admit(Server, new AuthResFailedMax());
        StepUntil(() => !IsAliveRaid());
        Run(0.5f);
        Assert.False(Server.HasCaller);
        Assert.Equal(1, Errors.RemoveAll(line => line == "Raid server ip가 없음."));
    }

    /// <summary>A room start that cannot reach the raid server again says why, after the general words.</summary>
    [Fact]
    public void A_room_start_that_cannot_connect_again_says_why()
    {
        Managers.Add<zelLanguage>(texts =>
            texts.m_Language = [
                new() { m_Index = Text.RaidServerLost, m_English = "Lost." },
                new() { m_Index = Text.RaidServerLostWhy, m_English = "{0} [{1}]" },
            ]
        );
        // The handler is called directly, with no connection behind it. The general words fill {0}
        // and the reason fills {1}, which gives "Lost. [PORT NULL]".
        Flow.OnDoConnectRaidServerEvent_R_PLAY_LOADING_DONE_REQ(null, ResultConnectRaidServer.Fail, "PORT NULL");
        Run();

        Assert.Equal("Lost. [PORT NULL]", TextOf("FrmPopup", "Main_Label"));
    }

    [Fact]
    public void A_request_without_an_address_or_port_hears_of_each_and_waits_for_the_connection_on_its_way()
    {
        Connect();
        List<string> refusals = [];
        // An empty address does not end the checks: the first request fails on both address and
        // port, the second on the port alone, so two requests give three refusals.
        foreach ((string ip, int port) in (ValueTuple<string, int>[])[("", 0), (Host, 0)])
            Flow.DoConnectRaidServer(ip, port, (_, result, reason) => refusals.Add($"{result} {reason}"));
        Assert.Equal(["Fail IP NULL", "Fail PORT NULL", "Fail PORT NULL"], refusals);

        AnswerLogin(R_LOGIN_SUCCESS);
        // The fourth entry comes from the connection that Connect began, although both requests
        // were refused. Its reason is empty, hence the blank after "Success", and the
        // constructor's handler hears nothing.
        StepUntil(() => refusals.Count > 3);
        Assert.Equal("Success ", refusals[3]);
        Assert.Empty(_results);
    }

    [Fact]
    public void Losing_the_server_in_a_raid_leaves_for_the_lobby()
    {
        AddScene(zelMainSystem.LobbyScene);
        EnterRoom();
        // Set after EnterRoom, which puts the state to Supply_Ingame itself.
        Flow.m_GameState = GameState.RaidReal_Ingame;

        Server.HangUp();

        StepUntil(() => Scenes.CurrentName == zelMainSystem.LobbyScene);
        // The one result is from the login; losing the line adds none.
        Assert.Equal([ResultConnectRaidServer.Success], _results);
        // The raid screen that the lobby scene opens is not in this stage's content.
        Errors.Clear();
    }

    [Fact]
    public void Room_notices_keep_the_member_list()
    {
        var calls = new List<string>();
        Sockets.OnRecieveRRoomLeaveNoti = (_, place, count, user) => calls.Add($"{user} left {place} of {count}");
        Sockets.OnRecieveRRoomKickNoti = (_, isMe, place, count) => calls.Add($"kick {isMe} {place} of {count}");
        Sockets.OnRecieveRRoomChangeSettingNoti = (_, member) =>
            calls.Add($"drone {member.drone_slot.Single().drone_id}");
        EnterRoom(1, 2);

        // The order matters. The room starts with 1 and 2, and 3 joins before it is named by later
        // notices. User 9 is not a member, so its setting change makes no call.
        Deliver(
            new RRoomJoinNoti(),
            new RRoomJoinNoti { user_info = new() { user_idx = 3 } },
            new RRoomReadyNoti { user_idx = 1 },
            new RRoomReadyNoti { user_idx = 3 },
            new RRoomChangeSettingNoti { user_idx = 9 },
            new RRoomChangeSettingNoti { user_idx = 3, drone_list = { new RaidDroneSetting { drone_id = 77 } } },
            new RRoomLeaveNoti { user_idx = 2 },
            new RRoomKickNoti { user_idx = Me },
            new RRoomMasterChangeNoti { user_idx = 1 }
        );

        // User 2 is told as place 1 of 3, counted from zero and with the leaver still included.
        // The player's own kick gives 0 of 0, yet the member list below is kept.
        Assert.Equal(["drone 77", "2 left 1 of 3", "kick True 0 of 0"], calls);
        Assert.Equal(
            [(1, false), (3, true)],
            ms_RaidUserInfoList.Select(member => ((int)member.user_idx, member.ready))
        );
        Assert.False(IsRaidMaster());
        Assert.Equal(GameState.Supply_Ingame, Flow.m_GameState);
        // A join that names nobody is refused like a notice that does not decode.
        Assert.Equal(1, Errors.RemoveAll(line => line.Contains("A join notice names no player.")));
    }

    [Fact]
    public void A_room_invitation_without_its_nickname_keeps_it_missing()
    {
        // The flag is static and would outlast the test, so the finally block puts it back even
        // when an assertion fails.
        ms_HideRaidInvite = true;
        try
        {
            EnterRoom();
            Deliver(new RRoomInviteNoti { stage_id = 4 });

            var invitation = ms_RaidInviteNoti!;
            Assert.Equal(InviteNoti.InviteType.Raid, invitation.m_InviteType);
            Assert.Null(invitation.m_Nickname);
            Assert.Equal(
                (4, "", 0, 0),
                (invitation.m_StageID, invitation.m_IP, invitation.m_Port, invitation.m_Room_Index)
            );
        }
        finally
        {
            ms_HideRaidInvite = false;
        }
    }

    [Fact]
    public void A_room_notice_in_the_room_locks_the_input_and_enters_the_room_again()
    {
        EnterRoom();
        Flow.m_GameState = GameState.RaidReal_UserRoom;
        Run();
        // Shows that the lock seen below comes from the second notice; the state is the same
        // before and after it and would prove nothing.
        Assert.False(IsLocked);

        Deliver(new RRoomInfoNoti { user_idx = Me });
        Assert.True(IsLocked);
        Assert.Equal(GameState.RaidReal_UserRoom, Flow.m_GameState);
        Errors.Clear();
    }

    [Fact]
    public void The_idle_warning_comes_after_fifty_seconds_of_not_being_ready()
    {
        bool warned = false;
        Sockets.OnRaidTimeOutBeforeAlarm = _ => warned = true;
        EnterRoom();
        Flow.m_GameState = GameState.RaidReal_UserRoom;

        // Time spent ready pauses the count without resetting it: 49.5 seconds, then 5 that do not
        // count, then 1 more make 50.5, past the limit of 50.
        Run(49.5f);
        ms_Raid_State = RaidState.Room_Ready;
        Run(5);
        Assert.False(warned);

        ms_Raid_State = RaidState.Room_NotReady;
        Run(1);
        Assert.True(warned);
    }

    [Fact]
    public void Joining_notes_how_the_player_enters_and_a_refused_invitation_says_so_every_time()
    {
        TCPNetwork raid = Sockets.m_TCPGame;
        // Nothing is connected yet, so the sends return false, but the way of entering is noted
        // all the same.
        Assert.False(raid.Send_R_JOIN_REQ(60001, null));
        Assert.Equal(RaidServerEnterType.Common, ms_RaidServerEnterType);
        Assert.False(raid.Send_R_JOIN_QUICK_REQ([60001], null));
        Assert.Equal(RaidServerEnterType.Quick, ms_RaidServerEnterType);

        Connect();
        AnswerLogin(R_LOGIN_SUCCESS);
        Deliver();
        ms_RaidServerEnterType = RaidServerEnterType.Quick;
        Assert.True(raid.Send_R_JOIN_CHAT_REQ(-1));
        // The room index travels unsigned, so -1 arrives as the largest uint. A chat join also
        // leaves the noted way of entering as it was.
        Assert.Equal(uint.MaxValue, Server.Expect<RJoinChatReq>().room_index);
        Assert.Equal(RaidServerEnterType.Quick, ms_RaidServerEnterType);

        // An answer with a field of a later version still counts.
        var later = new TMessage { msgID = MID.R_JOIN_CHAT_RES, data = Convert.FromHexString("08B6D5031001") };
        // Framed by hand from a raw message, so that the bytes reach the client just as they are
        // written above.
        Server.Send(TCPUtils.ToFrame(pn_serializer.ToBytes(later)));
        Deliver();
        Assert.True(Windows.Bound<zelGUILogic_Popup>()?.IsShown);
        // Hidden so that the popup found after the second answer must be a new one.
        Windows.Bound<zelGUILogic_Popup>()!.DoHide();

        // The answer only tells; a lock from the banner's join stays until it gives up by itself.
        zelMainSystem.ShowLock();
        Run();
        Deliver(new RJoinChatRes());
        Assert.True(Windows.Bound<zelGUILogic_Popup>()?.IsShown);
        Assert.True(IsLocked);
    }

    /// <summary>
    /// A change of state closes a live raid connection, except on the raid's own screens;
    /// the LAN test client keeps it through its match, since it is that client's line to the relay.
    /// </summary>
    [Theory]
    [InlineData(zelMainSystem.StartType.CI, GameState.Single_Ingame, false)]
    [InlineData(zelMainSystem.StartType.CI, GameState.RaidReal_Ingame, true)]
    [InlineData(zelMainSystem.StartType.ToolReal, GameState.Single_Ingame, true)]
    public void A_change_of_state_leaves_the_raid_connection_open_only_where_the_raid_goes_on(
        zelMainSystem.StartType start,
        GameState next,
        bool open
    )
    {
        Flow.m_GameState = GameState.Lobby;
        Connect();
        AnswerLogin(R_LOGIN_SUCCESS);
        StepUntil(() => _results.Count > 0);
        // Changed only once the login is through, so that it bears on the change of state alone,
        // and put back in the finally block because it is static.
        zelMainSystem.ms_StartType = start;
        try
        {
            Flow.SetGameState(next, "", false).Run();
            Run(0.5f);
            Assert.Equal((next, open), (Flow.m_GameState, IsAliveRaid()));
        }
        finally
        {
            zelMainSystem.ms_StartType = zelMainSystem.StartType.CI;
        }
    }

    private void Connect() => Sockets.DoConnectRaidServer(Host, Server.Port);

    /// <summary>
    /// Returns once the answer is sent, not when the client has handled it, so callers go on with
    /// StepUntil or Deliver.
    /// </summary>
    private void AnswerLogin(RLoginRes.R_LOGIN_RES_RESULT result)
    {
        Admit(Server, new AuthRes());
        Server.Expect<RLoginReq>();
        Server.Send(new RLoginRes { result = result });
    }

    // During another battle the room is taken note of without opening its screen.
    private void EnterRoom(params ulong[] others)
    {
        Flow.m_GameState = GameState.Supply_Ingame;
        Connect();
        AnswerLogin(R_LOGIN_SUCCESS);
        // The player is named as the room's leader but not listed as a member, so without
        // arguments the member list is empty.
        var room = new RRoomInfoNoti { user_idx = Me };
        room.user_info_list.AddRange(others.Select(user => new RaidUserInfo { user_idx = user }));
        Deliver(room);
    }

    /// <summary>
    /// Expects one Fail, a closed connection and no new caller half a second later. The results are
    /// emptied at the end so that a caller could go on to another attempt.
    /// </summary>
    private void ExpectFailure()
    {
        StepUntil(() => _results.Count > 0);
        Run(0.5f);
        Assert.Equal([ResultConnectRaidServer.Fail], _results);
        Assert.False(IsAliveRaid() || Server.HasCaller);
        _results.Clear();
    }
}
