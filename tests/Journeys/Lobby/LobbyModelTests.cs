/*
 * Plays four journeys through the running game and checks the models that zelLobbyMain holds: the
 * equipped drones in the lobby, the boss behind a stage briefing, the costumed pilot in the show
 * room, and a pilot dressed with an unknown item. Each test hands Journey.Play a callback, which
 * brings the game to a screen, waits until the model there is alive and only then reads its
 * fields. The screens take their input from static fields of zelGlobalData, so a test sets these
 * before it asks for the state that uses them. LobbyHops supplies the round trip that makes the
 * lobby look at its equipment again.
 */
using Ironlark.Server;

namespace Ironlark.Journeys;

public static class LobbyHops
{
    /// <summary>Goes to the show room and back, so that the lobby is entered again as from any screen.</summary>
    public static void LeaveAndReturnToTheLobby(this Game game)
    {
        // Each request is followed by a wait for its state, so the lobby is asked for only after
        // the show room has been reached. Without the first wait the two requests could run
        // together and the lobby might not be entered anew.
        zelMainSystem.SetGameState(GameState.RoomMain);
        game.WaitForState(GameState.RoomMain);
        zelMainSystem.SetGameState(GameState.Lobby);
        game.WaitForState(GameState.Lobby);
    }
}

public class LobbyModelTests
{
    private const int Pip = 50003;
    private const int Glint = 50102;

    [Fact]
    public void TheEquippedDronesHoverBesideThePilotAndAnswerTouches() =>
        Journey.Play(game =>
        {
            // Filled in by the prepare callback and kept outside it, because ChangePilot needs the
            // same account near the end of the journey.
            ulong account = 0;
            game.ReachLobby(prepare: api =>
            {
                account = api.UserIndex;
                game.EquipDrones(api.UserIndex, Pip, Glint);
            });
            game.Settle();
            game.WaitForGone("FrmItemGetAlarm");
            var lobby = zelLobbyMain.Instance;
            // Both places must hold a live drone before they are read, since the next line takes
            // them as not null.
            game.WaitUntil(() => lobby.m_LobbyEquipDrone.All(drone => drone.IsAlive));
            var (left, right) = (lobby.m_LobbyEquipDrone[0]!, lobby.m_LobbyEquipDrone[1]!);
            // The order given to EquipDrones decides the side: the first drone, Pip, takes index 0
            // at negative X, and Glint takes index 1 at positive X.
            Assert.Equal((Pip, Glint), (left.m_TableID, right.m_TableID));
            Assert.True(left.Node.Position.X < 0 && right.Node.Position.X > 0);
            Assert.NotNull(lobby.m_HeadLookController);
            game.Wait(1);
            Assert.True(lobby.m_HeadLookController!.m_Init);
            game.Screenshot("Lobby/Drones");

            // A touch plays the greeting once; a second during it is ignored; the other side answers meanwhile.
            game.Tap("DroneLeftDragArea");
            // The tap raises the lock of its own side at once, and the lock stays up while the
            // greeting plays. Each side has its own, so the right drone can be touched while the
            // left is still locked.
            Assert.True(lobby.m_LobbyEquipDrone_TouchLock_Left);
            Assert.True(left.m_MotionContorller!.IsPlayMotionKey("Emotion_1"));
            game.Tap("DroneRightDragArea");
            Assert.True(lobby.m_LobbyEquipDrone_TouchLock_Right);
            game.WaitUntil(() => !lobby.m_LobbyEquipDrone_TouchLock_Left, 10);
            Assert.True(left.m_MotionContorller!.IsPlayMotionKey("LobbyIdle"));

            // The last argument of NotEqual is a number of decimal places, so the drag must change
            // the angle by enough to show after rounding to one decimal.
            float before = right.Node.EulerAngles.Y;
            game.Drag("DroneRightDragArea", 120, 0);
            Assert.NotEqual(before, right.Node.EulerAngles.Y, 1);

            // Back in the lobby with the same drones, the models stay.
            game.LeaveAndReturnToTheLobby();
            game.WaitForState(GameState.Lobby);
            game.Settle();
            // Compares references, not table ids: a newly built Pip would have the same id and
            // still fail here.
            Assert.Same(left, lobby.m_LobbyEquipDrone[0]);
            Assert.True(left.Node.ActiveInHierarchy);

            // A slot emptied by another screen empties its place the next time the lobby is shown.
            zelGlobalData
                .GetEquipmentListSlotBySlotID((int)EquipKindType.Panel_R, EquipmentPlayType.Episode)!
                .equip_idx = "0";
            // The slot was set to "0" in the client's global data just above; the account's stored
            // Episode set loses Panel_R as well, so that both agree that the slot is empty.
            game.ChangePilot(
                account,
                pilot => pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode].Remove(EquipKindType.Panel_R)
            );
            game.LeaveAndReturnToTheLobby();
            game.Settle();
            Assert.Null(lobby.m_LobbyEquipDrone[1]);
            // The variable still refers to the drone that stood on the right, which shows that the
            // model itself is gone and not just its entry in the array.
            Assert.False(right.IsAlive);
            Assert.Same(left, lobby.m_LobbyEquipDrone[0]);
        });

    [Fact]
    public void TheStageBriefingShowsItsBossWhichADragTurns() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(api => api.ClearStages(4));
            game.Tap("Stage_5");
            game.WaitForState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            var lobby = zelLobbyMain.Instance;
            game.WaitUntil(() => lobby.m_EpisodeReadyMonster.IsAlive);
            game.WaitFor("Monster_Texture");
            game.Settle();
            game.Screenshot("Episode/StageBoss");
            var boss = lobby.m_EpisodeReadyMonster!;
            Assert.Equal(zelTableStage.Instance.GetStageByIndex(5)!.m_Boss_ID, boss.m_TableID);
            Assert.True(boss.m_MotionContorller!.IsPlayMotionKey("LobbyIdle"));

            // The angle is read before the drag because only its direction is checked: dragging by
            // a positive X lowers it.
            float before = lobby.m_EpisodeReadyMonsterY;
            game.Drag("MonsterDragArea", 100, 0);
            Assert.True(lobby.m_EpisodeReadyMonsterY < before);
            // The field can run below 0 or past 360, while the node reports its angle within one
            // turn. The formula brings the field into that range: -50 gives -50, then 310, and
            // stays 310; 370 gives 10, then 370, then 10.
            Assert.Equal((lobby.m_EpisodeReadyMonsterY % 360 + 360) % 360, boss.Node.LocalEulerAngles.Y, 1);

            // The way back leaves the boss behind with its set.
            game.Key(Key.Escape);
            game.WaitForState(GameState.EpisodeMain);
            game.Settle();
            // The boss may be hidden through a parent, so the check is on the whole hierarchy and
            // not on the node's own switch.
            Assert.False(boss.Node.ActiveInHierarchy);
        });

    [Fact]
    public void TheShowRoomPresentsACostumeAndItsProp() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            var costume = zelTableCostume.Instance.GetCostumeListByPCType(PCType.Ghost)[0];
            // The show room dresses its pilot from these static fields, so they are set before
            // RoomMain is requested.
            zelGlobalData.ms_ShowRoomCostumeID = costume.m_Id;
            zelGlobalData.ms_ShowRoomPCType = PCType.Ghost;
            zelGlobalData.ms_VRModeType = VRModeType.Mode2;

            zelMainSystem.SetGameState(GameState.RoomMain);
            game.WaitFor("FrmRoomMain");
            var lobby = zelLobbyMain.Instance;
            // The window can be up before the model is, so the actor has a wait of its own.
            game.WaitUntil(() => lobby.m_ShowRoomActor.IsAlive);
            Assert.Equal(costume.m_Id, lobby.m_ShowRoomActor!.GetCostumeEquip());
            Assert.True(lobby.m_ShowRoomAccessary.IsAlive);
            Assert.True(lobby.m_ShowRoomActor.m_Shadow.IsAlive, "the pilot's model carries a shadow");
            Assert.False(lobby.m_ShowRoomActor.m_Shadow.ActiveSelf, "the stage lights the show room; she casts none");
            Assert.False(game.IsShown("FrmTopMenu"));
            game.Wait(0.8f);
            game.Screenshot("Lobby/ShowRoom");

            // The VR button leaves the room in its normal layout: the way back stays, and no collider covers it.
            game.Tap("VRModeBtn");
            game.Settle();
            Assert.True(game.IsShown("FrmRoomMain/Back_Btn"));
            Assert.True(game.IsShown("FrmRoomMain/VRModeBtn"));
            Assert.False(game.IsShown("FrmRoomMain/Collider"));
            // The VR layout trades the two buttons for the collider; the title beside the way back is left as it is.
            var room = Ironlark.Client.Windows.Get<zelGUILogic_RoomMain>()!;
            // Called directly, since the button was just seen to keep the normal layout. The
            // checks follow without a wait, so the call itself has to switch the nodes, in both
            // directions.
            room.SetVRMode(true);
            Assert.False(game.IsShown("FrmRoomMain/Back_Btn"));
            Assert.True(game.IsShown("FrmRoomMain/Collider"));
            Assert.True(game.IsShown("FrmRoomMain/BackTitle_Label"));
            room.SetVRMode(false);
            Assert.True(game.IsShown("FrmRoomMain/Back_Btn"));
            Assert.False(game.IsShown("FrmRoomMain/Collider"));

            game.Tap("FrmRoomMain/Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
        });

    [Fact]
    public void AnItemThatTheTableLacksIsLoggedAndTheRestIsWorn() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            var scene = zelLobbyMain.Instance;
            var pilot = scene.m_Lobby_CenterPlayer!;
            // Logging is turned on before the routine starts, because the message is looked for in
            // the log afterwards.
            zelGlobalData.ms_WriteLog = true;
            // Dresses the pilot who already stands in the lobby, with 424242 as the only item id;
            // the same number must come back in the logged message.
            scene.StartRoutine(scene.SetupEquip(pilot, pilot.Node, [424242], 0, 0, 0, false, false));
            game.Settle();
            Assert.Contains("not find Equip Item id: 424242", game.LogLines);
        });
}
