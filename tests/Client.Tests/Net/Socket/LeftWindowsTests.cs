using pn;
using static Ironlark.Client.Tests.ScriptedServer;
using static Ironlark.Client.zelGlobalData;
using static pn.RLoginRes.R_LOGIN_RES_RESULT;

namespace Ironlark.Client.Tests;

/// <summary>
/// A window that goes with its scene takes back what it gave the sockets, which last the whole run, whether or not it
/// was hidden first and whether or not a reply came: kept on, a callback would keep the window and its scene.
/// </summary>
public sealed class LeftWindowsTests : SocketStage
{
    private const int Raid = 60001;

    public LeftWindowsTests()
        : base("raid", "slots", "social", "missions")
    {
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableDrone>();
        Managers.Add<zelTableCharacter>();
        Managers.Add<zelTableMission>();
        // The room stands in the lobby scene, whose controller puts up its set and builds its members' pilots in
        // the set's four places.
        GiveTheLobby().m_Raid_Player_Slot.AddRange(new zelLobbyPos?[4]);
        Managers.Add<zelTableCommonRes>();
        ChooseAPilot();
    }

    [Fact]
    public void A_chat_window_that_goes_with_its_scene_while_it_is_up_leaves_the_chat_no_callback()
    {
        Flow.ShowChat().Run();
        Run();
        Assert.NotNull(Sockets.OnRecieveChat);
        Assert.NotNull(Sockets.OnRecieveChannelChange);

        LeaveTheScene();

        Assert.Null(Sockets.OnRecieveChat);
        Assert.Null(Sockets.OnRecieveChannelChange);
    }

    /// <summary>
    /// A member's room whose ready was answered and whose leave was not goes as it stands: its notices, the handlers of
    /// both replies and its idle alarm are taken back.
    /// </summary>
    [Fact]
    public void A_room_that_goes_with_its_scene_leaves_the_raid_connection_none_of_its_handlers()
    {
        const ulong Leader = 2;
        EnterAMembersRoom(Leader);
        var raid = Sockets.m_TCPGame;
        Tap("RaidReady_Btn");
        Server.Expect<RRoomReadyReq>();
        Deliver(new RRoomReadyRes { result = RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_SUCCESS });
        Run();
        ms_Raid_State = RaidState.Room_NotReady;
        Flow.UpdateEscape();
        Run();
        Server.Expect<RRoomLeaveReq>();
        Assert.NotNull(raid.OnRecv_R_ROOM_READY_RES);
        Assert.NotNull(raid.OnRecv_R_ROOM_LEAVE_RES);
        Assert.NotNull(Sockets.OnRecieveRRoomJoinNoti);
        Assert.NotNull(Sockets.OnRaidTimeOutBeforeAlarm);

        LeaveTheScene();

        Assert.Null(raid.OnRecv_R_ROOM_READY_RES);
        Assert.Null(raid.OnRecv_R_ROOM_LEAVE_RES);
        Assert.Null(Sockets.OnRecieveRRoomJoinNoti);
        Assert.Null(Sockets.OnRecieveRRoomKickNoti);
        Assert.Null(Sockets.OnRaidTimeOutBeforeAlarm);
    }

    /// <summary>
    /// At the game's end the connection manager goes before the windows do: the room and the quick start that go
    /// after it find nothing left to take back, and go without a word.
    /// </summary>
    [Fact]
    public void A_room_and_a_quick_start_that_outlive_the_connection_manager_go_quietly()
    {
        EnterAMembersRoom(aLeader: 2);
        Assert.True(Windows.Get<zelGUILogic_RaidMainPopup>()!.InitWindow());

        Sockets.DestroyComponentNow();
        LeaveTheScene();

        Assert.Empty(Errors);
    }

    /// <summary>An event tab that counts time spent waits for the chat to come up; it goes before the chat does.</summary>
    [Fact]
    public void An_event_tab_destroyed_while_it_waits_for_the_chat_leaves_the_chat_no_callback()
    {
        const int Group = 11;
        Managers.Add<zelTableMissionEvent>(table => table.m_MissionEvent = [new() { m_Group_id = Group }]);
        zelGlobalData.ms_ServerListChat.Clear();
        zelGlobalData.ms_ServerListChat.Add(new() { ip = Host, port = Server.Port.ToString() });
        Assert.True(Windows.Get<zelGUILogic_Event>()!.InitWindow());
        var node = Managers.AddChild("Tab");
        foreach (string label in new[] { "Package_Title", "Select_Title", "Package_Day", "Select_Day" })
            node.AddChild(label).Add<Label>();
        node.AddChild("TabActive");
        node.AddChild("NewIcon");
        node.Add<zelGUI_Tab_ListItem>();
        var tab = ListRow.Of<zelGUI_Tab_ListItem>(node);
        tab.SetEventTab(new() { group_id = Group }, aFirstID: 0, EventMissionCompleteType.Accumulate);
        Listener.Of(node).Click!(node);
        Assert.NotNull(Sockets.m_OnChattingConnectCompleteEvent);

        node.Destroy();
        Run();

        Assert.Null(Sockets.m_OnChattingConnectCompleteEvent);
    }

    private void EnterAMembersRoom(ulong aLeader)
    {
        ms_TicketList = [new() { type = (int)TicketType.Raid, amount = 3 }];
        Flow.m_GameState = GameState.Lobby;
        Sockets.DoConnectRaidServer(Host, Server.Port);
        Admit(Server, new AuthRes());
        Server.Expect<RLoginReq>();
        Server.Send(new RLoginRes { result = R_LOGIN_SUCCESS });
        Deliver(
            new RRoomInfoNoti
            {
                user_idx = aLeader,
                stage_id = Raid,
                user_info_list = { new RaidUserInfo { user_idx = aLeader } },
            }
        );
        Run();
        Assert.Contains("FrmRaidUserRoom", Shown);
        ForgetThePilotModel();
        ms_Raid_State = RaidState.Room_NotReady;
    }

    /// <summary>What a scene change does to the windows: every one is destroyed as it stands, none hidden first.</summary>
    private void LeaveTheScene()
    {
        zelGUISystem.Instance.Clear();
        zelGUIResManager.Instance.Clear("");
        Run();
    }
}
