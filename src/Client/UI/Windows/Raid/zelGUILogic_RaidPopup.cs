/*
 * Fills the raid briefing from ms_RaidDungeonType, which must hold the chosen stage before DoShow
 * runs. Tickets and stage details are drawn at once from data already held, while the drone slots
 * stay empty until the server's reply is stored and LoadDroneSlot draws it. Create and join both
 * pass through RaidChecks and then go out over RaidLink, each with a handler that lifts the input
 * lock first. A made room moves the game on to the room state; a join may instead be sent on to
 * another raid server.
 */
using pn;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The briefing of the chosen raid: its time, points, members, boss and drops, the player's raid tickets and drones,
/// and the making of a public or private room or the joining of one.
/// </summary>
public sealed partial class zelGUILogic_RaidPopup : WindowLogic
{
    public const string m_GetRewardListItem = "PF_Raid_Rewarddrop_List_Slot";
    public const int MembersPerRoom = 4;
    /// <summary>
    /// Only the second number in the ticket label: nothing here holds the amount to it, so 12
    /// tickets would be passed to the text as 12 beside 10.
    /// </summary>
    public const int TicketCap = 10;

    private Label m_RaidTime;
    private Label m_RaidScore;
    private Label m_RaidUser;
    private Label m_RaidTip;
    private Label m_RaidMonsterName;
    private Node m_MonsterDragArea;
    private Picture m_MonsterTexture;
    private RowGrid m_GetRewardGrid;
    private List<SlotHolder> m_DroneSlotList = [];
    private Node m_PublicCheck;
    private Node m_NoPublicCheck;
    private Label m_TicketCount;
    private RewardTooltip m_ItemInfo;

    /// <summary>
    /// Read only when a room is created; joining ignores it. Each show sets it back to true, so a
    /// private choice does not outlast the window.
    /// </summary>
    public bool m_IsPublic = true;

    protected override void Bind(WindowBinder window)
    {
        m_RaidTime = window.Label("Time_Label");
        m_RaidScore = window.Label("Point_Label");
        m_RaidUser = window.Label("People_Label");
        m_RaidTip = window.Label("Tip_Label");
        m_RaidMonsterName = window.Label("Monster_Label");
        m_MonsterDragArea = window.Find("MonsterDragArea");
        m_MonsterTexture = window.Find<Picture>("Monster_Texture");
        m_GetRewardGrid = window.Grid("GetReward_Grid", scroll: "GetReward_Panel");
        // The order of these holders matters, because LoadDroneSlot picks one by its position.
        m_DroneSlotList = window.Holders("TeamSlot{0}");
        window.Button("TeamOption_Btn", OnClick_DroneSet);
        window.Button("Check_Btn", () => OnClick_RoomState(true));
        window.Button("NonCheck_Btn", () => OnClick_RoomState(false));
        m_PublicCheck = window.Find("Check");
        m_NoPublicCheck = window.Find("UnCheck");
        m_TicketCount = window.Label("Join_Number");
        window.Button("Close_Btn", DoHide);
        window.Button("Creat_Btn", OnClick_CreateRaid);
        window.Button("Join_Btn", OnClick_EnterRaid);
        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", OnClick_ItemCol);
        // Only the sideways part of a drag turns the boss; vertical movement is dropped.
        Listener.Of(m_MonsterDragArea).Drag = (_, delta) => zelLobbyMain.Instance.RotateRaidReadyMonster(delta.X);
    }

    /// <summary>The briefing takes touches once it shows, while its raid drones are still asked for.</summary>
    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
        m_MonsterTexture.Node.SetActive(false);
        // Started through Restart after the picture's node is switched off, so the previous boss
        // is not left on view when the briefing opens again.
        Restart(zelLobbyMain.ShowRaidReadyBoss(m_MonsterTexture));
        zelMainSystem.HideLock();
    }

    private void DoBuild()
    {
        // The drone reply comes later, so the slots are emptied now; otherwise the drones of the
        // last show would stay visible until it arrived.
        m_DroneSlotList.ForEach(slot => slot.Clear());
        m_ItemInfo.Hide();
        m_IsPublic = true;
        SetPublicRoom();
        // With no raid ticket entry the label keeps the text it had, and the briefing still opens.
        if (GetTicketByType(TicketType.Raid) is { } ticket)
            m_TicketCount.Text = Localized.Str(Text.RaidTickets, ticket.amount, TicketCap);
        else
            DebugLog.Write("null id raidticket");
        // An unknown stage is only logged: the stage labels and drops are left as they were, and
        // the drones are still asked for.
        if (zelTableStage.Instance.GetStageByIndex(ms_RaidDungeonType) is { } stage)
            ShowStage(stage);
        else
            DebugLog.Write("RaidStage is Null!: " + ms_RaidDungeonType);
        HttpNetwork.Instance.Send_RaidDroneInfo(
            ms_LastSelect_CharacterID,
            Reply.Locked<RaidDroneInfo>(OnDroneInfo).Explain(RaidRefusals.Drones).LogsAs(LogKind.Developer)
        );
    }

    /// <summary>The whole minutes of a stage's time limit, the rest dropped.</summary>
    public static string TimeLimitText(float aLimitSeconds) => Localized.Str(Text.SpanMinutes, (int)aLimitSeconds / 60);

    private void ShowStage(zelTableStage.Stage aStage)
    {
        // The seconds lose their fraction before the whole-number division, so a limit of 299.9
        // becomes 299 and shows as 4 minutes.
        m_RaidTime.Text = TimeLimitText(aStage.m_Limit_Time);
        // The stage must have an entry in the raid point table, as the result is used without a
        // null check. The boss below may be missing, which leaves its name label unchanged.
        m_RaidScore.Text = Localized.Str(
            Text.PointCount,
            zelTableRaidPoint.Instance.GetRaidPointInfoByStageID(aStage.m_Index)!.m_Raid_point
        );
        m_RaidUser.Text = Localized.Str(Text.RaidMembers, MembersPerRoom);
        m_RaidTip.Text = aStage.GetDes();
        if (zelTableMonster.Instance.GetMonsterByID(aStage.m_Boss_ID) is { } boss)
            m_RaidMonsterName.Text = boss.GetNameString();
        else
            DebugLog.Write("BossID is None.: " + aStage.m_Boss_ID);
        zelGUI_Raid_Rewarddrop_List_Slot.ShowStageDrops(m_GetRewardGrid, aStage, m_GetRewardListItem);
    }

    private void OnDroneInfo(RaidDroneInfo aReply)
    {
        // Storing comes first because LoadDroneSlot draws from ms_RaidDroneList and takes nothing
        // from the reply.
        StoreRaidDroneInfo(aReply);
        LoadDroneSlot();
    }

    /// <summary>The raid drones, each in its slot; the formation popup calls it after a change outside a room.</summary>
    public void LoadDroneSlot()
    {
        m_DroneSlotList.ForEach(slot => slot.Clear());
        // Slot numbers count from 1 and the holders from 0, so a drone placed in slot 3 goes to
        // the holder at index 2.
        foreach (var placed in ms_RaidDroneList)
        {
            // An id of 0 marks a placement without a drone, so it is passed over without a log
            // entry.
            if (placed.drone_id == 0)
                continue;
            // A drone must be found both among the player's drones and in the drone table before
            // its card is made; failing either, its slot stays empty and the others are still
            // drawn.
            if (GetDroneInfo(placed.drone_id) is null)
            {
                DebugLog.Write("DroenID is None! : " + placed.drone_id);
                continue;
            }
            if (zelTableDrone.Instance.GetDroneDataByID(placed.drone_id) is null)
            {
                DebugLog.Write("DroenTable is Null! : " + placed.drone_id);
                continue;
            }
            // The plain card: a raid slot shows the drone's look, grade and level, and not its name.
            m_DroneSlotList[placed.slot - 1]
                .Show<zelGUI_DroneSlot>(Slots.Drone)
                .SetData(zelGUI_DroneSlot.DroneIconState.None, placed.drone_id);
        }
    }

    /// <summary>Describes a drop at its slot's place; the box stands above it.</summary>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Node aSlot) =>
        m_ItemInfo.Show((name, description) => GetRewardInfoString(aAssetType, aID, name, description), aSlot.Position);

    private void OnClick_ItemCol() => m_ItemInfo.Hide();

    private void OnClick_DroneSet() => Flow.ShowFormationDronePopup(Flow.m_GameState).Run();

    private void OnClick_RoomState(bool aPublic)
    {
        m_IsPublic = aPublic;
        SetPublicRoom();
    }

    /// <summary>
    /// Shows exactly one of the two marks, so it must run after each change of m_IsPublic.
    /// </summary>
    private void SetPublicRoom()
    {
        m_PublicCheck.SetActive(m_IsPublic);
        m_NoPublicCheck.SetActive(!m_IsPublic);
    }

    /// <summary>
    /// The checks are nested callbacks: the drone check is handed the gear and room check, which in
    /// turn is handed the step that sends the request.
    /// </summary>
    private void OnClick_CreateRaid() => RaidChecks.Drones(() => RaidChecks.GearAndRoom(RaidCheck_Create));

    private void OnClick_EnterRaid() => RaidChecks.Drones(() => RaidChecks.GearAndRoom(RaidCheck_Enter));

    private void RaidCheck_Create()
    {
        // Copied before sending so that the request and the later booking agree: if the player
        // switches to private while the answer is awaited, the room is still booked as the public
        // one asked for.
        bool open = m_IsPublic;
        RaidLink.Send(() => RaidLink.Raid.Send_R_ROOM_MAKE_REQ(ms_RaidDungeonType, open, reply => OnMade(reply, open)));
    }

    /// <summary>Sends the join; the connection manager sends it again after a move to another raid server.</summary>
    public void RaidCheck_Enter() =>
        RaidLink.Send(() => RaidLink.Raid.Send_R_JOIN_REQ(ms_RaidDungeonType, OnRecvEvent_R_JOIN_REQ));

    private static void OnMade(RRoomMakeRes aReply, bool aOpen)
    {
        // Lifted before the result is looked at, so that a refusal also gives the briefing back to
        // the player.
        zelMainSystem.HideLock();
        if (aReply.result != RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_SUCCESS)
        {
            RaidRefusals.Tell(aReply.result);
            return;
        }
        // Booked before the state change, so the room's details are in place when the room state
        // is entered.
        BookRaidRoomMade(aOpen);
        zelMainSystem.SetGameState(GameState.RaidReal_UserRoom, aShowLoading: true);
    }

    private static void OnRecvEvent_R_JOIN_REQ(RJoinRes aReply)
    {
        zelMainSystem.HideLock();
        if (aReply.result == RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_MOVE)
        {
            // The old connection is closed before the one named in the reply is opened. This
            // handler sends no second join itself, and returns so that the move is not told as a
            // refusal.
            RaidLink.Raid.DisConnect();
            TCPObject.Instance.DoConnectRaidServer(aReply.ip, aReply.port);
            return;
        }
        // Every result but a move ends here, and this handler changes no game state itself.
        RaidRefusals.Tell(aReply.result);
    }
}
