/*
 * Runs the chat connection against a scripted server and checks what reaches the chat log, the
 * windows, the developer log and the static game state. The constructor puts the server's address
 * in the static chat server list, so that ConnectToAnyChatServer finds it. LogIn then plays the
 * server's side of the handshake: authentication, login, then the choice of channel. After that,
 * Deliver hands messages to the client and Expect takes what the client sent. Switches such as
 * TCPProtobuf.ms_WriteLog are static too, so a test that turns one on turns it off again.
 */
using pn;
using static Ironlark.Client.Tests.ScriptedServer;

namespace Ironlark.Client.Tests;

public sealed class ChatConnectionTests : SocketStage
{
    /// <summary>
    /// The same index goes into the stage table and into the invitations, which is how an
    /// invitation finds its stage.
    /// </summary>
    private const int Raid = 60001;

    public ChatConnectionTests()
        : base("raid", "social") => Offer(Server);

    /// <summary>Every invitation names a raid that the tables hold: the server makes rooms of raid stages alone.</summary>
    private void HaveTheRaid() =>
        Managers.Add<zelTableStage>().m_Stage.Add(new() { m_Index = Raid, m_Type = StageType.Raid_Real });

    [Fact]
    public void Connecting_leads_into_a_channel_whose_lines_reach_the_chat_log()
    {
        var heard = new List<(ulong, string)>();
        Sockets.ConnectToAnyChatServer();
        LogIn();
        // The listener is attached after the login, so lines that the login itself writes are not
        // in what it heard.
        Sockets.OnRecieveChat = (_, line) => heard.Add((line.m_UserIdx, line.m_Message));

        Sockets.m_TCPChatting.Send_C_CHAT_NORMAL_REQ("hi", null);
        Assert.Equal("hi", Server.Expect<CChatNormalReq>().msg);
        Deliver(
            new CChatNormalMsg
            {
                user_idx = Me,
                nickname = "Ada",
                msg = "hi",
            },
            new CChatWhisperMsg(),
            new CChatClanMsg { user_idx = 5 }
        );

        // The listener gets the nickname and the message joined by " : ". The whisper brings it
        // nothing, and the clan line, which has neither nickname nor text, comes out as the bare
        // separator.
        Assert.Equal([(Me, "Ada : hi"), (5, " : ")], heard);
        // The log counts more than the two lines heard, since it also takes lines that the
        // listener was not told of.
        Assert.Equal(4, zelGlobalData.ms_Chat_AllTextList.Count);
    }

    /// <summary>A line for this player alone carries the notice word in the language in use, then the message.</summary>
    [Fact]
    public void A_line_for_this_player_alone_is_headed_by_the_notice_word()
    {
        // The second text is a format: {0} takes the notice word and {1} the message, so "Avis"
        // and "abc" give "<Avis> abc".
        WordTexts((Text.Notice, "Avis"), (Text.ChatNoticeLine, "<{0}> {1}"));
        var heard = new List<(ChattingTextType, string)>();
        Sockets.OnRecieveChat = (_, line) => heard.Add((line.m_ChattingTextType, line.m_Message));

        Sockets.AddLocalSystemChattingData("abc");

        Assert.Equal([(ChattingTextType.Local, "<Avis> abc")], heard);
    }

    [Fact]
    public void A_find_without_its_nickname_or_item_index_keeps_them_missing_in_the_line()
    {
        Sockets.ConnectToAnyChatServer();
        LogIn();

        // The nickname and the value are left unset here. They must arrive as null and not as
        // empty text, so that a reader of the line can tell a missing field from a blank one.
        Deliver(
            new CChatNormalNotify
            {
                user_idx = Me,
                path_type = 6,
                item_type = 8,
                item_id = 1001,
            }
        );

        var line = zelGlobalData.ms_Chat_AllTextList[^1];
        // One object sits at the end of both lists, so a change made through one list shows in the
        // other.
        Assert.Same(line, zelGlobalData.ms_Chat_SystemTextList[^1]);
        Assert.Null(line.m_UserNickname);
        Assert.Null(line.m_Value1);
        Assert.Equal((Me, 6, 8, 1001), (line.m_UserIdx, line.m_PathType, line.m_ItemType, line.m_ItemID));
    }

    /// <summary>A clan line on a closed connection is simply not sent; a channel line also asks for the connection.</summary>
    [Fact]
    public void Only_a_channel_line_on_a_closed_connection_asks_for_the_connection()
    {
        // The test never connects, so both sends meet a closed connection. The list keeps the flag
        // that comes with each request for a connection.
        var asked = new List<bool>();
        Sockets.m_TCPChatting.OnRecv_ConnectCheck = asked.Add;

        // The clan line goes first, while the list is still empty. In the other order, the channel
        // line's request would hide whether the clan line had made one.
        Assert.False(Sockets.m_TCPChatting.Send_C_CHAT_CLAN_REQ("hi", null));
        Assert.Empty(asked);
        Assert.False(Sockets.m_TCPChatting.Send_C_CHAT_NORMAL_REQ("hi", null));
        Assert.Equal([true], asked);
    }

    /// <summary>
    /// The window sends a line only under a tab that it knows, and keeps the line that it did not send; a line sent,
    /// to the channel or to the clan, leaves the input empty under its hint.
    /// </summary>
    [Theory]
    [InlineData(ChattingType.Normal, "")]
    [InlineData(ChattingType.Clan, "")]
    [InlineData(ChattingType.None, "hi")]
    public void The_chat_window_sends_only_under_its_tabs(ChattingType aTab, string aLeft)
    {
        Managers.Add<zelTableFilteringWord>();
        Sockets.ConnectToAnyChatServer();
        LogIn();
        Flow.ShowChat().Run();
        Run();
        // The input is found by its node name among the shown windows, so the window has to be
        // open and run before this search.
        var input = zelGUIResManager
            .Instance.ShownWindows.Select(window => window.Node.FindDeep("Input"))
            .OfType<Node>()
            .First()
            .Get<TextInput>()!;
        input.Value = "hi";
        zelGlobalData.ms_ChattingType = aTab;

        // The hint is blanked so that finding it filled later proves that the send wrote it, and
        // not the opening of the window. Without a hint, nothing is set here and the last check
        // fails on null.
        input.Hint?.Text = "";

        Windows.Bound<zelGUILogic_Chat>()!.DoSendText();

        // Under the None tab the text "hi" stays in the input, as nothing was sent; under the
        // other two tabs the input is emptied.
        Assert.Equal(aLeft, input.Value);
        if (aLeft == "")
            Assert.Equal(Localized.Str(Text.InputHint), input.Hint?.Text);
    }

    [Fact]
    public void The_connection_shows_the_session_token_and_the_developer_log_does_not()
    {
        TCPProtobuf.ms_WriteLog = true;
        int earlier = HttpNetwork.ms_Token;
        // A long and unusual number, so that a search of the log for its digits does not hit some
        // other value by chance.
        HttpNetwork.ms_Token = 987_654_321;
        try
        {
            Sockets.ConnectToAnyChatServer();
            // The handshake is played by hand as far as the authentication request, because LogIn
            // does not give its token back and the test has to read it.
            Server.Accept();
            int token = Server.Expect<AuthReq>().token;
            Assert.Equal(987_654_321, token);

            // The request must be logged exactly once, with the player's index; the check after it
            // then looks for the token in the whole log and not just in this line.
            string sent = Assert.Single(Notes, line => line.Contains("AUTH_REQ"));
            Assert.Contains($"send TCP AUTH_REQ Connection</color> \t user_idx: {Me}", sent);
            Assert.DoesNotContain(Notes, line => line.Contains($"{token}"));
        }
        finally
        {
            HttpNetwork.ms_Token = earlier;
            TCPProtobuf.ms_WriteLog = false;
        }
    }

    [Fact]
    public void The_developer_log_names_a_received_message_by_its_own_id_with_the_fields_of_its_kind()
    {
        TCPProtobuf.ms_WriteLog = true;
        try
        {
            Sockets.ConnectToAnyChatServer();
            LogIn();
            // The message carries one id and its envelope another. The envelope's id decides how
            // the data is read, here as a clan line, while the log prints the id inside:
            // C_CHAT_NORMAL_NOTICE, followed by the clan line's msg and user_idx.
            var clanLine = new CChatClanMsg
            {
                msgID = MID.C_CHAT_NORMAL_NOTICE,
                user_idx = 5,
                msg = "hi",
            };
            var envelope = new TMessage { msgID = MID.C_CHAT_CLAN_MSG, data = pn_serializer.ToBytes(clanLine) };
            // The envelope is built and framed by hand, since its id has to differ from the id of
            // the message within.
            Server.Send(TCPUtils.ToFrame(pn_serializer.ToBytes(envelope)));
            // Raid messages that reach the chat connection are read and logged all the same.
            Deliver(
                new RRoomInfoNoti
                {
                    stage_id = 3,
                    user_info_list =
                    {
                        new()
                        {
                            nickname = "Ada",
                            user_idx = 7,
                            character_type = 2,
                        },
                    },
                },
                new RPlayEndNoti
                {
                    clear = true,
                    end_info =
                    {
                        new()
                        {
                            user_idx = 7,
                            bonus = 1,
                            damage = 2,
                            rate = 3,
                            score = 4,
                        },
                        new()
                        {
                            user_idx = 8,
                            bonus = 5,
                            damage = 6,
                            rate = 7,
                            score = 8,
                        },
                    },
                }
            );

            string[] received = [.. Notes.Where(line => line.Contains("recv TCP"))];
            // The order is that of arrival, beginning with the three replies of the login. Each
            // line is cut just after "recv TCP ", so the coloured head is left to the check that
            // follows.
            Assert.Equal(
                [
                    "AUTH_RES Connection</color> 인증 성공",
                    "C_LOGIN_RES</color> \t channel_limit: 2",
                    "C_CHANNEL_CHOICE_RES</color> \t result: CHAT_CAHNNEL_CHOICE_SUCCESS",
                    "C_CHAT_NORMAL_NOTICE</color> \t msg: hi\t user_idx: 5",
                    "R_ROOM_INFO_NOTI</color> \t stage_id: 3\t UserInfoList : "
                        + "\t (nickname: Ada\t user_idx: 7\t character_type: 2)",
                    "R_PLAY_END_NOTI</color> \t clear: True\t end_info: ( user_idx:7 bonus: 1 damage: 2 rate: 3 score: 4)"
                        + " user_idx:8 bonus: 5 damage: 6 rate: 7 score: 8)",
                ],
                received.Select(line => line[(line.IndexOf("recv TCP ") + "recv TCP ".Length)..])
            );
            // Received lines carry one colour and sent lines another, as the checks below show, so
            // the whole head is compared.
            Assert.All(received, line => Assert.StartsWith("\t\t <color=#00ff00ff>recv TCP ", line));

            Sockets.m_TCPChatting.Send_C_CHAT_CLAN_REQ("hi", null);
            Assert.Contains("\t\t <color=#ffa500ff>send TCP C_CHAT_CLAN_REQ</color> msg(ChatMessage): hi", Notes);

            // The stage goes to the line alone: the message carries only the drones.
            Sockets.m_TCPChatting.Send_R_ROOM_CHANGE_SETTING_REQ(3, [new() { slot = 1, drone_id = 9 }], null);
            // The check stops at the head of the drone list, so the form in which the drones
            // themselves are written is left open.
            Assert.Contains(
                Notes,
                line =>
                    line.StartsWith(
                        "\t\t <color=#ffa500ff>send TCP R_ROOM_CHANGE_SETTING_REQ</color> \t stage_id: 3\t drone_list: "
                    )
            );
        }
        finally
        {
            TCPProtobuf.ms_WriteLog = false;
        }
    }

    [Fact]
    public void The_developer_log_follows_a_connection_from_its_request_to_its_close()
    {
        TCPProtobuf.ms_WriteLog = true;
        try
        {
            Sockets.ConnectToAnyChatServer();
            LogIn();
            // The transport is used directly, to aim it at an address from a block reserved for
            // documentation. No answer is expected from there, so the attempt is still pending
            // when Disconnect comes.
            TCPProtobuf transport = Sockets.m_TCPChatting.m_Tcp;
            // An attempt that has not come up yet when it is given up.
            transport.DoConnect("192.0.2.1", 9);
            transport.Disconnect();

            string[] told =
            [
                .. Notes.Where(line =>
                    line.Contains("DoConnect>>") || line.Contains("BeginConnect>>") || line.Contains("Disconnect>>")
                ),
            ];
            // The first attempt has a Start and a Complete line, the second a Start alone. As it
            // never came up, Disconnect finds no open connection and says that it is already
            // closed.
            Assert.Equal(
                [
                    $"=== DoConnect>> ip: {Host} {Server.Port}",
                    $"BeginConnect>> Start addr: {Host} port: {Server.Port}",
                    $"BeginConnect>> Complete addr: {Host} port: {Server.Port}",
                    "=== DoConnect>> ip: 192.0.2.1 9",
                    "BeginConnect>> Start addr: 192.0.2.1 port: 9",
                    "Disconnect>>    이미 끊어져 있음.",
                ],
                told
            );
        }
        finally
        {
            TCPProtobuf.ms_WriteLog = false;
        }
    }

    [Fact]
    public void A_missing_envelope_is_ignored_and_a_raid_heartbeat_leaves_its_fail_line_behind()
    {
        TCPProtobuf.ms_WriteLog = true;
        try
        {
            Sockets.ConnectToAnyChatServer();
            LogIn();
            TCPNetwork network = Sockets.m_TCPChatting;
            int before = Notes.Count;

            // The null goes straight into MessageProcess, past the network. The unchanged count
            // shows that it leaves no line in the log either.
            network.MessageProcess(network.m_Tcp, null);
            Assert.Equal(before, Notes.Count);

            // The slot is empty after a login; handling the server's raid heartbeat is what fills
            // it. The client's own heartbeat is awaited in between, so that the slot is not read
            // too early.
            Assert.Null(network.OnRecv_R_PLAY_HEARTBEAT_FAIL);
            Server.Send(new RPlayHeartBeat());
            Server.Expect<RPlayHeartBeat>();
            Assert.NotNull(network.OnRecv_R_PLAY_HEARTBEAT_FAIL);
            // The handler is called by hand in place of a real timeout. It writes one error line,
            // which says that the server closed the connection for lack of a response.
            network.OnRecv_R_PLAY_HEARTBEAT_FAIL!();
            Assert.Equal(["무응답으로 서버에서 접속 종료시킴"], Errors);
            Errors.Clear();
        }
        finally
        {
            TCPProtobuf.ms_WriteLog = false;
        }
    }

    [Theory]
    [InlineData(zelMainSystem.StartType.CI, false)]
    [InlineData(zelMainSystem.StartType.ToolReal, true)]
    public void Only_the_LAN_test_client_takes_the_relay_packets(zelMainSystem.StartType start, bool taken)
    {
        // The start type is static and decides whether relay packets are taken, so it is set
        // before the connection and put back to CI at the end.
        zelMainSystem.ms_StartType = start;
        TCPProtobuf.ms_WriteLog = true;
        try
        {
            bool called = false;
            Sockets.ConnectToAnyChatServer();
            LogIn();
            Sockets.m_TCPChatting.OnRecv_VS1_PLAY_DATA = _ => called = true;

            Deliver(new VS1PlayData { data = [1] });

            Assert.Equal(taken, called);
            // Being taken and being logged as unknown exclude each other: under CI the handler
            // stays silent and the line appears, under ToolReal the handler runs and the line is
            // absent.
            Assert.Equal(
                !taken,
                Notes.Contains("\t\t <color=#00ff00ff>recv TCP NONE</color> 알수 없는 패킷 : VS1_PLAY_DATA")
            );
        }
        finally
        {
            zelMainSystem.ms_StartType = zelMainSystem.StartType.CI;
            TCPProtobuf.ms_WriteLog = false;
        }
    }

    /// <summary>The one-versus-one play server's ready and chat notices are dropped, whoever waits in their slots.</summary>
    [Fact]
    public void The_duel_servers_ready_and_chat_notices_are_dropped_as_unknown()
    {
        TCPProtobuf.ms_WriteLog = true;
        try
        {
            List<string> heard = [];
            Sockets.ConnectToAnyChatServer();
            LogIn();
            var network = Sockets.m_TCPChatting;
            // The slots are filled on purpose. With empty ones, a message that was passed on could
            // not be told from one that was dropped.
            network.OnRecv_VS1_PLAY_READY_MOVE = _ => heard.Add("move");
            network.OnRecv_VS1_PLAY_READY_NOTI = _ => heard.Add("ready");
            network.OnRecv_VS1_PLAY_CHAT_NOTI = _ => heard.Add("chat");

            Deliver(new VS1PlayReadyMove { ip = Host, port = 9000 });
            Deliver(new VS1PlayReadyNoti { master_idx = 7, auto_play = 1 });
            Deliver(new VS1PlayChatNoti());

            Assert.Empty(heard);
            Assert.All(
                (string[])["VS1_PLAY_READY_MOVE", "VS1_PLAY_READY_NOTI", "VS1_PLAY_CHAT_NOTI"],
                name => Assert.Contains("\t\t <color=#00ff00ff>recv TCP NONE</color> 알수 없는 패킷 : " + name, Notes)
            );
        }
        finally
        {
            TCPProtobuf.ms_WriteLog = false;
        }
    }

    [Fact]
    public void A_message_that_cannot_be_written_is_tried_four_times_then_given_up()
    {
        TCPProtobuf.ms_WriteLog = true;
        try
        {
            Sockets.ConnectToAnyChatServer();
            LogIn();
            // A reply that was never given an outcome has no wire form.
            Sockets.m_TCPChatting.m_Tcp.Send(new CLoginRes());
            // Nothing is delivered here, but the call still exchanges a heartbeat. This gives the
            // failed send time to run through its tries, and shows that the connection still works
            // afterwards.
            Deliver();

            const string Unwritable =
                "No wire-value is mapped to the enum pn.CLoginRes+C_LOGIN_RES_RESULT.0 at position 5";
            // Each try logs the same exception, which makes four, and then one line names the
            // message and the state of the connection.
            Assert.Equal(
                [Unwritable, Unwritable, Unwritable, Unwritable, "TCP 보내기 실패 C_LOGIN_RES Connected"],
                Errors
            );
            // Three numbered lines stand against four exceptions, because the last failure is
            // followed by the line that gives up and not by another number.
            Assert.Equal(
                ["1 번째 Send 시도", "2 번째 Send 시도", "3 번째 Send 시도", "Send 실패."],
                Notes.Where(line => line.Contains("Send 시도") || line.Contains("Send 실패"))
            );
            Errors.Clear();
        }
        finally
        {
            TCPProtobuf.ms_WriteLog = false;
        }
    }

    [Fact]
    public void An_invitation_is_kept_and_brings_its_banner_unless_banners_wait()
    {
        HaveTheRaid();
        Flow.m_GameState = GameState.Lobby;
        Sockets.ConnectToAnyChatServer();
        LogIn();

        // Ada's invitation comes while banners are held back, Bea's once they are allowed again.
        foreach ((bool wait, string nickname) in new[] { (true, "Ada"), (false, "Bea") })
        {
            zelGlobalData.ms_HideRaidInvite = wait;
            Deliver(
                new CRaidInviteNoti
                {
                    nickname = nickname,
                    stage_id = Raid,
                    room_index = 3,
                }
            );
        }

        // There is room for one invitation, so after both have come Bea's is the one kept.
        Assert.Equal(
            ("Bea", 3),
            (zelGlobalData.ms_RaidInviteNoti?.m_Nickname, zelGlobalData.ms_RaidInviteNoti?.m_Room_Index)
        );
        Run();
        Assert.Contains("FrmRaidInviteTopPopup", Shown);
    }

    [Fact]
    public void An_invitation_without_its_nickname_or_address_keeps_them_missing()
    {
        HaveTheRaid();
        Sockets.ConnectToAnyChatServer();
        LogIn();

        Deliver(
            new CRaidInviteNoti
            {
                stage_id = Raid,
                port = 7,
                room_index = 3,
            }
        );

        // The text fields left out of the message stay null in the kept invitation, while the
        // stage, the port and the room come through as sent.
        var invitation = zelGlobalData.ms_RaidInviteNoti;
        Assert.NotNull(invitation);
        Assert.Null(invitation.m_Nickname);
        Assert.Null(invitation.m_IP);
        Assert.Equal((Raid, 7, 3), (invitation.m_StageID, invitation.m_Port, invitation.m_Room_Index));
    }

    /// <summary>
    /// The method's name does not give the whole rule: the Navy and Dungeon_Drone states, among
    /// them plays and results, do let the banner through. Go by these rows when a state is added.
    /// </summary>
    [Theory]
    [InlineData(GameState.ClanMain, true)]
    [InlineData(GameState.Navy_Ingame, true)]
    [InlineData(GameState.Navy_Result, true)]
    [InlineData(GameState.Dungeon_Drone_Ingame, true)]
    [InlineData(GameState.Dungeon_Drone_IngameResult, true)]
    [InlineData(GameState.LoadingGame, false)]
    [InlineData(GameState.Single_Dead, false)]
    [InlineData(GameState.RaidReal_UserRoom, false)]
    [InlineData(GameState.PVPRealVS_Match, false)]
    [InlineData(GameState.AUnitReal_IngameResult, false)]
    public void An_invitation_banner_keeps_away_from_the_plays_their_results_and_the_raid_room(
        GameState state,
        bool banner
    )
    {
        HaveTheRaid();
        Sockets.ConnectToAnyChatServer();
        LogIn();
        // The state is set after the login and before the invitation, so that it is the one in
        // force when the banner is decided.
        Flow.m_GameState = state;

        Deliver(
            new CRaidInviteNoti
            {
                nickname = "Ada",
                stage_id = Raid,
                room_index = 3,
            }
        );
        Run();

        // The invitation is kept in every row; the state decides the banner alone.
        Assert.Equal("Ada", zelGlobalData.ms_RaidInviteNoti?.m_Nickname);
        Assert.Equal(banner, Shown.Contains("FrmRaidInviteTopPopup"));
    }

    /// <summary>
    /// Each row gives the raw bytes of an envelope, and the ids of the title and message that the
    /// popup must show.
    /// </summary>
    [Theory]
    [InlineData("089D4E1200", 10002, 10010)] // refused
    [InlineData("089E4E1200", 10003, 10011)] // signed in elsewhere
    [InlineData("08A5B9021200", 10003, 11061)] // put out by an operator
    public void A_session_that_ends_says_why_and_closes_the_game_on_OK(string envelope, int title, int message)
    {
        // The two texts are named after their ids, so a label reading "#10010" proves which text
        // was chosen.
        NameTexts(title, message);
        Sockets.ConnectToAnyChatServer();
        LogIn();

        Server.Send(TCPUtils.ToFrame(Convert.FromHexString(envelope)));
        // The message comes over a real connection, so the test steps until the popup is there
        // before it reads the labels.
        ScriptedServer.StepUntil(() => Shown.Contains("FrmPopup"));
        Run();

        Assert.Equal(
            ($"#{title}", $"#{message}"),
            (TextOf("FrmPopup", "Title_Label"), TextOf("FrmPopup", "Main_Label"))
        );
        Tap("Okay_Btn");
        Run();
        Assert.True(World.Current.QuitRequested);
    }

    /// <summary>
    /// The login leaves the player in channel 1. Asking for channel 2 sends the request, and the
    /// refusal must bring both the static channel and the title back to 1.
    /// </summary>
    [Fact]
    public void A_refused_channel_gives_the_title_back_to_the_channel_the_player_is_in()
    {
        var titles = new List<int>();
        Sockets.ConnectToAnyChatServer();
        LogIn();
        // Set after the login, so that the list holds the title changes of this request and not
        // the one made on entering channel 1.
        Sockets.OnRecieveChannelChange = (_, channel) => titles.Add(channel);

        Assert.True(Sockets.ChooseChannel(2));
        Assert.Equal(2, Server.Expect<CChannelChoiceReq>().channel);
        Deliver(
            new CChannelChoiceRes
            {
                result = CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON.CHAT_CAHNNEL_CHOICE_FAILED_NONE,
            }
        );

        Assert.Equal(1, TCPObject.ms_Channel);
        Assert.Equal([1], titles);
        // The refusal is also told to the player in a window, in contrast to a reply without an
        // outcome.
        Assert.NotEmpty(Shown);
    }

    /// <summary>
    /// The replies are given as bytes because a login reply without an outcome has no wire form and
    /// so cannot be written by the serializer.
    /// </summary>
    [Theory]
    [InlineData("08C1B8021002180A")] // refused
    [InlineData("08C1B802180A")] // no outcome at all
    public void A_login_that_does_not_succeed_asks_for_no_channel(string reply)
    {
        // The limit is static and another test's login may have left a 2 in it. Starting from 0
        // shows that a login that fails does not set it.
        TCPObject.ms_Channel_Limit = 0;
        Sockets.ConnectToAnyChatServer();
        // LogIn cannot be used here, as it answers with success. The authentication passes as
        // usual and the login alone goes wrong.
        Admit(Server, new AuthRes());
        Server.Expect<CLoginReq>();
        var envelope = new TMessage { msgID = MID.C_LOGIN_RES, data = Convert.FromHexString(reply) };
        Server.Send(TCPUtils.ToFrame(pn_serializer.ToBytes(envelope)));

        // The heartbeat's answer would come after a channel request, had there been one.
        Deliver();

        Assert.Equal(0, TCPObject.ms_Channel_Limit);
        Assert.Equal(["FrmPopupYesNo"], Shown);
        // The failed login brings one window but does not close the connection.
        Assert.True(TCPObject.IsAliveChatting());
    }

    /// <summary>
    /// As with the login, the reply has to be given in bytes, since one without an outcome cannot
    /// be serialized.
    /// </summary>
    [Fact]
    public void A_channel_reply_without_an_outcome_changes_nothing()
    {
        var titles = new List<int>();
        Sockets.ConnectToAnyChatServer();
        LogIn();
        // Counted after the login, so that the lines written while entering the first channel do
        // not matter.
        int lines = zelGlobalData.ms_Chat_AllTextList.Count;
        Sockets.OnRecieveChannelChange = (_, channel) => titles.Add(channel);

        Assert.True(Sockets.ChooseChannel(2));
        Server.Expect<CChannelChoiceReq>();
        var reply = new TMessage { msgID = MID.C_CHANNEL_CHOICE_RES, data = Convert.FromHexString("08CBB802") };
        Server.Send(TCPUtils.ToFrame(pn_serializer.ToBytes(reply)));
        Deliver();

        // The channel became 2 when the request was made. A refusal would put it back to 1, but a
        // reply without an outcome leaves it, and brings no title, window or chat line.
        Assert.Equal(2, TCPObject.ms_Channel);
        Assert.Empty(titles);
        Assert.Empty(Shown);
        Assert.Equal(lines, zelGlobalData.ms_Chat_AllTextList.Count);
    }

    [Fact]
    public void A_dropped_connection_is_restored_and_a_dead_server_is_tried_three_times()
    {
        Sockets.ConnectToAnyChatServer();
        LogIn();
        Server.HangUp();
        // This second LogIn passes only if the client has come back by itself, as nothing in the
        // test asks for a new connection.
        LogIn();
        // Errors from the first drop are cleared, so that the count below covers the dead server
        // alone.
        Errors.Clear();

        Server.Dispose();

        // The awaited line says that no further connection will be asked for. The run after it
        // leaves time for a fourth attempt to show up, and the count must still be 3.
        StepUntil(() => Errors.Contains("더이상 연결신청을 하지 않음."));
        Run(1);
        Assert.Equal(3, Errors.Count(line => line.StartsWith("CallBackBeginConnect")));
        Errors.Clear();
    }

    [Fact]
    public void A_pause_hangs_up_and_both_resuming_and_sending_connect_again()
    {
        Sockets.ConnectToAnyChatServer();
        LogIn();

        // The game's log switch is on just for the pause and the resume, whose lines are checked
        // below.
        zelGlobalData.ms_WriteLog = true;
        World.Current.NotifyPause(true);
        Server.ExpectHangUp();
        World.Current.NotifyPause(false);
        zelGlobalData.ms_WriteLog = false;
        Assert.Equal(
            ["Paused: True", "Paused: False", "Resumed in Title"],
            Notes.Where(line => line.StartsWith("Paused") || line.StartsWith("Resumed"))
        );
        // Resuming has to open a new connection, which goes through the full handshake again.
        LogIn();

        Sockets.m_TCPChatting.DisConnect();
        // The send returns false, so this line does not go out, but it sets off the new connection
        // that the next LogIn answers.
        Assert.False(Sockets.m_TCPChatting.Send_C_CHAT_NORMAL_REQ("lost", null));
        LogIn();
    }

    /// <summary>
    /// Four refusals are played: the first connection to Server, then the moves to other, to Server
    /// and to other again. That is three moves, and the fourth refusal must not cause another,
    /// though Server is on offer.
    /// </summary>
    [Fact]
    public void A_full_server_moves_the_client_three_times()
    {
        using var other = new ScriptedServer();
        Sockets.ConnectToAnyChatServer();

        foreach (
            (ScriptedServer full, ScriptedServer next) in new[]
            {
                (Server, other),
                (other, Server),
                (Server, other),
                (other, Server),
            }
        )
        {
            full.Accept();
            full.Expect<AuthReq>();
            // The next address has to be in the list before the refusal is sent, because the
            // client looks for another server as soon as it hears that this one is full.
            Offer(next);
            full.Send(new AuthResFailedMax());
        }

        // The heartbeat follows the last refusal on the same connection, so its answer shows that
        // the refusal has been read and that the client stays with this server.
        other.Send(new Heartbeat());
        other.Expect<Heartbeat>();
        Assert.False(Server.HasCaller);
    }

    [Fact]
    public void Signing_in_elsewhere_hangs_up_for_good_and_quits_on_confirmation()
    {
        Sockets.ConnectToAnyChatServer();
        // The authentication is answered with a duplicate sign-in in place of a success, so the
        // client never gets as far as the login.
        Admit(Server, new AuthResFailedDup());
        Server.ExpectHangUp();
        Run(0.5f);
        // After half a second there is neither a new connection nor a shutdown: the game waits for
        // the player's OK.
        Assert.False(Server.HasCaller || zelMainSystem.ms_ShutDown);

        Tap("Okay_Btn");

        Assert.True(World.Current.QuitRequested);
    }

    /// <summary>
    /// The list is emptied first, so that a client told to take any server has just this one to
    /// pick.
    /// </summary>
    private static void Offer(ScriptedServer server)
    {
        zelGlobalData.ms_ServerListChat.Clear();
        zelGlobalData.ms_ServerListChat.Add(new() { ip = Host, port = server.Port.ToString() });
    }

    /// <summary>
    /// Answers the client as far as the first channel. The caller must have made the client connect
    /// to Server beforehand. Each reply brings on the client's next request, so the steps cannot
    /// change places, and the handler set here replaces one that the caller may have put in that
    /// slot.
    /// </summary>
    private void LogIn()
    {
        bool ready = false;
        Sockets.m_OnChattingConnectCompleteEvent = () => ready = true;
        Admit(Server, new AuthRes());
        Server.Expect<CLoginReq>();
        // The limit of 2 is what makes channel 2 available to the tests that change channel.
        Server.Send(new CLoginRes { result = CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS, channel_limit = 2 });
        // The client asks for channel 1 by itself once the login succeeds.
        Assert.Equal(1, Server.Expect<CChannelChoiceReq>().channel);
        Deliver(
            new CChannelChoiceRes
            {
                result = CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON.CHAT_CAHNNEL_CHOICE_SUCCESS,
            }
        );
        // Both must hold: the completion event was raised, and the chat connection counts as
        // alive.
        Assert.True(ready && TCPObject.IsAliveChatting());
    }
}
