using pn;
using static Ironlark.Client.Tests.ScriptedServer;
using static Ironlark.Client.zelGlobalData;
using static pn.RLoginRes.R_LOGIN_RES_RESULT;

namespace Ironlark.Client.Tests;

/// <summary>The roads into a raid room that run through the connection manager: a room notice, and a move.</summary>
public sealed class RaidRoomRoadTests : SocketStage
{
    private const int Raid = 60001;

    public RaidRoomRoadTests()
        : base("raid", "slots")
    {
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableDrone>();
        Managers.Add<zelTableCharacter>();
        // The room looks for event missions done as it opens.
        Managers.Add<zelTableMission>();
        // The room stands in the lobby scene, whose controller puts up its set and builds its members' pilots in
        // the set's four places.
        GiveTheLobby().m_Raid_Player_Slot.AddRange(new zelLobbyPos?[4]);
        Managers.Add<zelTableCommonRes>();
        ChooseAPilot();
    }

    [Fact]
    public void A_room_entered_from_the_lobby_opens_the_room_and_leaves_the_stage_in_play_alone()
    {
        Flow.m_GameState = GameState.Lobby;
        ms_PlayStageIndex = 1101;
        Connect(Server);
        AnswerLogin(Server, R_LOGIN_SUCCESS);

        Deliver(new RRoomInfoNoti { user_idx = Me, stage_id = Raid });
        Run();
        ForgetThePilotModel();

        Assert.Equal((Raid, 1101), (ms_RaidDungeonType, ms_PlayStageIndex));
        Assert.Equal(GameState.RaidReal_UserRoom, Flow.m_GameState);
        Assert.Contains("FrmRaidUserRoom", Shown);
        // Without a raid ticket record the room still opens; the gap is a developer's note, and the switch is off.
        Assert.DoesNotContain("null id raidticket", Notes);
        Assert.DoesNotContain("null id raidticket", Warnings);
    }

    /// <summary>The back key asks to leave the room without locking the input; a refusal keeps the player there.</summary>
    [Fact]
    public void The_back_key_asks_to_leave_the_room_without_a_lock()
    {
        Flow.m_GameState = GameState.Lobby;
        Connect(Server);
        AnswerLogin(Server, R_LOGIN_SUCCESS);
        Deliver(new RRoomInfoNoti { user_idx = Me, stage_id = Raid });
        Run();
        ForgetThePilotModel();
        ms_Raid_State = RaidState.Room_NotReady;

        Flow.UpdateEscape();
        Run();
        Server.Expect<RRoomLeaveReq>();
        Assert.False(IsLocked);
        Deliver(new RRoomLeaveRes { result = RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_FAILED });
        Run();
        Assert.Equal((GameState.RaidReal_UserRoom, false), (Flow.m_GameState, IsLocked));
        Assert.Contains("FrmPopup", Shown);

        // The answer to the leave lifts no lock that another request holds meanwhile.
        Flow.UpdateEscape();
        Run();
        Server.Expect<RRoomLeaveReq>();
        zelMainSystem.ShowLock();
        Deliver(new RRoomLeaveRes { result = RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_FAILED });
        Run();
        Assert.True(IsLocked);
        zelMainSystem.HideLock();
    }

    /// <summary>
    /// The drone set-up pressed while the raid connection is lost refreshes the room's time once it is made again and
    /// leaves the input free: nothing answers a refresh, so a lock put up for it would hold the room still.
    /// </summary>
    [Fact]
    public void The_drone_set_up_pressed_while_disconnected_refreshes_the_room_without_a_lock()
    {
        Flow.m_GameState = GameState.Lobby;
        Connect(Server);
        AnswerLogin(Server, R_LOGIN_SUCCESS);
        Deliver(new RRoomInfoNoti { user_idx = Me, stage_id = Raid });
        Run();
        ForgetThePilotModel();
        ms_Raid_State = RaidState.Room_NotReady;
        Sockets.m_TCPGame.DisConnect();
        StepUntil(() => !TCPObject.IsAliveRaid());

        Tap("RaidDroneOption_Btn");
        AnswerLogin(Server, R_LOGIN_SUCCESS);
        Server.Expect<RRoomRefreshReq>();
        Run();
        Assert.False(IsLocked);
    }

    /// <summary>A ready member's drone button is disabled; leading, she is not ready any more, and it comes back.</summary>
    [Fact]
    public void A_ready_member_who_comes_to_lead_gets_her_drone_button_back()
    {
        const ulong Leader = 2;
        ms_TicketList = [new() { type = (int)TicketType.Raid, amount = 3 }];
        Flow.m_GameState = GameState.Lobby;
        Connect(Server);
        AnswerLogin(Server, R_LOGIN_SUCCESS);
        Deliver(
            new RRoomInfoNoti
            {
                user_idx = Leader,
                stage_id = Raid,
                user_info_list = { new RaidUserInfo { user_idx = Leader } },
            }
        );
        Run();
        ForgetThePilotModel();
        ms_Raid_State = RaidState.Room_NotReady;
        Tap("RaidReady_Btn");
        Server.Expect<RRoomReadyReq>();
        Deliver(new RRoomReadyRes { result = RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_SUCCESS });
        Run();
        var drones = Windows.Bound<zelGUILogic_RaidUserRoom>()!.m_Window.Node.FindDeep("RaidDroneOption_Btn")!;
        Assert.False(drones.Get<Button>()!.Interactable);

        Deliver(new RRoomLeaveNoti { user_idx = Leader }, new RRoomMasterChangeNoti { user_idx = Me });
        Run();
        Assert.Equal((RaidState.Room_NotReady, true), (ms_Raid_State, drones.Get<Button>()!.Interactable));
    }

    /// <summary>A member who chose auto ready asks to be ready as soon as the room opens; the leader has no toggle.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Auto_ready_sends_the_ready_request_as_the_room_opens_for_a_member_only(bool aLeads, bool aSent)
    {
        const ulong Other = 2;
        ms_TicketList = [new() { type = (int)TicketType.Raid, amount = 3 }];
        ms_Raid_AutoReady = true;
        Flow.m_GameState = GameState.Lobby;
        Connect(Server);
        AnswerLogin(Server, R_LOGIN_SUCCESS);
        var info = new RRoomInfoNoti
        {
            user_idx = aLeads ? Me : Other,
            stage_id = Raid,
            user_info_list = { new RaidUserInfo { user_idx = Other } },
        };
        Server.Send(info, new Heartbeat());
        // The request goes out as the room opens, ahead of the answer to the heartbeat.
        if (aSent)
            Server.Expect<RRoomReadyReq>();
        Server.Expect<Heartbeat>();
        Run();
        ForgetThePilotModel();

        var room = Windows.Bound<zelGUILogic_RaidUserRoom>()!.m_Window.Node;
        Assert.Equal(!aLeads, room.FindDeep("AutoReadyCheck_Btn")!.ActiveSelf);
        Assert.True(room.FindDeep("Check")!.ActiveSelf);
        ms_Raid_AutoReady = false;
    }

    [Fact]
    public void A_moved_join_logs_in_on_the_other_server_and_joins_again_there_when_the_room_has_gone()
    {
        using var other = new ScriptedServer();
        Flow.m_GameState = GameState.RaidReal_Popup;
        var briefing = Windows.Get<zelGUILogic_RaidPopup>()!;
        Assert.True(briefing.InitWindow());
        briefing.m_Window.DoShow();
        Connect(Server);
        AnswerLogin(Server, R_LOGIN_SUCCESS);
        Deliver();
        ms_RaidDungeonType = Raid;

        briefing.RaidCheck_Enter();
        Assert.Equal(Raid, Server.Expect<RJoinReq>().stage_id);
        Server.Send(
            new RJoinRes
            {
                result = RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_MOVE,
                ip = Host,
                port = other.Port,
            }
        );
        StepUntil(() => other.HasCaller);
        Server.ExpectHangUp();

        AnswerLogin(other, R_LOGIN_ROOM_NONE);
        StepUntil(() => true);
        Assert.Equal(Raid, other.Expect<RJoinReq>().stage_id);
        Assert.Equal(RaidServerEnterType.Common, ms_RaidServerEnterType);
    }

    [Fact]
    public void A_moved_invitation_whose_room_has_gone_says_so()
    {
        ms_RaidServerEnterType = RaidServerEnterType.Invite;
        NameTexts(10003, 10181);
        Connect(Server);
        AnswerLogin(Server, R_LOGIN_ROOM_NONE);
        StepUntil(() => Windows.Bound<zelGUILogic_Popup>()?.IsShown == true);
        Run();
        Assert.Equal(("#10003", "#10181"), (TextOf("FrmPopup", "Title_Label"), TextOf("FrmPopup", "Main_Label")));
        Assert.Equal(RaidServerEnterType.Invite, ms_RaidServerEnterType);
        Assert.False(Server.HasCaller);
    }

    /// <summary>
    /// The join's window closed while the server moved: nothing sends the join again, and the lock stays until it
    /// gives up by itself.
    /// </summary>
    [Fact]
    public void A_moved_join_whose_window_has_closed_sends_nothing()
    {
        ms_RaidServerEnterType = RaidServerEnterType.Common;
        zelMainSystem.ShowLock();
        Run();
        Connect(Server);
        AnswerLogin(Server, R_LOGIN_ROOM_NONE);
        Deliver();
        Assert.True(IsLocked);
        Assert.Equal(RaidServerEnterType.Common, ms_RaidServerEnterType);
    }

    private void Connect(ScriptedServer aServer) => Sockets.DoConnectRaidServer(Host, aServer.Port);

    private static void AnswerLogin(ScriptedServer aServer, RLoginRes.R_LOGIN_RES_RESULT aResult)
    {
        Admit(aServer, new AuthRes());
        aServer.Expect<RLoginReq>();
        aServer.Send(new RLoginRes { result = aResult });
    }
}
