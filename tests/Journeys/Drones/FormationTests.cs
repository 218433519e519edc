/*
 * Saves drone formations through the one popup that the arena, clan battles and raid rooms share,
 * where the GameState given to Open picks the formation being edited. Each test gives the account
 * two drones, places them with TapRow, saves, and compares the server's record with the client's
 * copy. Steps within a test build on one another: a reopened popup starts from what was saved
 * last, so a slot has to be emptied before another drone can take it.
 */
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>
/// The formation popup of the drone arena, clan battles and raid rooms, opened as the screens that own it would
/// open it, and saved against the local servers.
/// </summary>
public class FormationTests
{
    private const int Pip = 50003;
    private const int Glint = 50102;

    /// <summary>
    /// Two drones for three positions: placing both saves at once, while placing one brings up the
    /// question that Save has to answer.
    /// </summary>
    private static void GiveDrones(Game game, ulong userIdx) =>
        game.ChangePilot(
            userIdx,
            pilot =>
            {
                pilot.AddDrone(Pip);
                pilot.AddDrone(Glint);
            }
        );

    /// <summary>
    /// Settling matters here, because callers tap rows and slots straight after this returns.
    /// </summary>
    private static void Open(Game game, GameState formation)
    {
        zelMainSystem.Instance.ShowFormationDronePopup(formation).Run();
        game.WaitFor("FrmFormationDronePopup");
        game.Settle();
    }

    /// <summary>Taps the drone's row in the list, which places it on the next free position or takes it off.</summary>
    private static void TapRow(Game game, int drone) =>
        game.Tap(
            Scenes
                .FindAll<zelGUI_DroneSlot>()
                .First(row => row.m_DroneID == drone && row.m_DroneIconState != zelGUI_DroneSlot.DroneIconState.Default)
                .Node
        );

    /// <summary>
    /// Pass true when an owned drone is left unplaced, as with one of the two here, and false when
    /// both are placed. A wrong value stalls the test: either the question never comes, or it stays
    /// unanswered and the formation popup does not close.
    /// </summary>
    private static void Save(Game game, bool confirm)
    {
        game.Tap("FrmFormationDronePopup/Okay_Btn");
        if (confirm)
        {
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
        }
        game.WaitForGone("FrmFormationDronePopup");
        game.Settle();
    }

    /// <summary>
    /// The reader runs inside the transaction, so the tests that build a query turn it into an
    /// array or list there instead of returning it unread.
    /// </summary>
    private static T OnServer<T>(Game game, ulong userIdx, Func<Account, T> read) =>
        game.Server.Realm.Transact(work => read(work.Accounts.Find(userIdx)!));

    [Fact]
    public void ArenaFormationsAreSavedPositionByPositionAndADroneMovesByWayOfARelease() =>
        Journey.Play(game =>
        {
            ulong account = 0;
            game.ReachLobby(prepare: api =>
            {
                GiveDrones(game, api.UserIndex);
                account = api.UserIndex;
            });

            // One drone of two placed: the popup asks before it saves.
            Open(game, GameState.PVPDrone_Ready);
            Assert.Equal("Attack formation", game.TextOf("FrmFormationDronePopup/Title_Label"));
            TapRow(game, Glint);
            game.Screenshot("Drones/ArenaAttackFormation");
            Save(game, confirm: true);
            // The first row tapped takes the first free position, which for the attack formation
            // is 1.
            Assert.Equal(Glint, zelGlobalData.GetDronePvpPositionInfoByPosition(1)!.drone_id);

            // The defence takes both, on positions 4 and 5.
            Open(game, GameState.PVPDrone_Main);
            Assert.Equal("Defence formation", game.TextOf("FrmFormationDronePopup/Title_Label"));
            TapRow(game, Pip);
            TapRow(game, Glint);
            Save(game, confirm: false);

            // Glint moves from position 5 to 4 and Pip stands down: Glint leaves 5 before it takes 4.
            Open(game, GameState.PVPDrone_Main);
            // The popup's slots count from 1 in every formation, so in the defence slot 1 is
            // position 4 and slot 2 is position 5. Emptying both lets Glint's row land on 4.
            game.Tap("FrmFormationDronePopup/Drone_Slot1");
            game.Tap("FrmFormationDronePopup/Drone_Slot2");
            TapRow(game, Glint);
            Save(game, confirm: true);
            // Positions 1 to 3 are the attack and 4 to 6 the defence. Glint stands at 1 from the
            // first save and at 4 from the last: one drone may serve in both formations, and
            // saving the defence leaves the attack alone. Positions with no entry read as 0.
            Assert.Equal(
                [Glint, 0, 0, Glint, 0, 0],
                OnServer(
                    game,
                    account,
                    user =>
                        Enumerable
                            .Range(1, 6)
                            .Select(position => user.Get<ArenaPositions>().Drones.GetValueOrDefault(position))
                            .ToArray()
                )
            );
            // The client keeps the same six positions in order; a place it has not loaded is null
            // and counts as empty.
            Assert.Equal(
                [Glint, 0, 0, Glint, 0, 0],
                zelGlobalData.ms_DronePvp_PositionInfo.Select(place => place?.drone_id ?? 0)
            );

            // Nothing changed: nothing is sent.
            int sent = game.Network.CountOf("/pvp/position/set");
            Open(game, GameState.PVPDrone_Main);
            // The question still comes, since Pip remains unplaced, but answering yes must add no
            // request to the count.
            Save(game, confirm: true);
            Assert.Equal(sent, game.Network.CountOf("/pvp/position/set"));
        });

    [Fact]
    public void ClanFormationsNeedADroneAndAreSavedWholeOrSlotBySlot() =>
        Journey.Play(game =>
        {
            ulong account = 0;
            game.ReachLobby(prepare: api =>
            {
                GiveDrones(game, api.UserIndex);
                account = api.UserIndex;
            });

            Open(game, GameState.ClanPVPDrone_Main);
            // With no drone placed, the popup refuses by itself and stays open, so the same popup
            // is used for the rows below.
            game.Tap("FrmFormationDronePopup/Okay_Btn");
            game.WaitForText("Place at least one drone.");
            Assert.True(game.IsShown("FrmFormationDronePopup"));
            TapRow(game, Pip);
            TapRow(game, Glint);
            game.Screenshot("Drones/ClanDefenceFormation");
            Save(game, confirm: false);
            // The defence is kept as a whole row of three, with 0 for the empty last place.
            Assert.Equal([Pip, Glint, 0], OnServer(game, account, user => user.Get<ClanFormations>().Defence));
            Assert.Equal(Glint, zelGlobalData.ms_ClanPvpDefInfo.drone_id_2);

            Open(game, GameState.ClanPVPDrone_Ready);
            TapRow(game, Glint);
            Save(game, confirm: true);
            Open(game, GameState.ClanPVPDrone_Ready);
            // Glint was saved on slot 1. Emptying it and tapping Pip first puts Pip on 1 and Glint
            // on 2, so this save has to move a drone as well as add one.
            game.Tap("FrmFormationDronePopup/Drone_Slot1");
            TapRow(game, Pip);
            TapRow(game, Glint);
            Save(game, confirm: false);
            // The attack is stored by slot number, and a released slot may remain with 0, so empty
            // ones are dropped. Sorting by slot makes the comparison independent of the order of
            // storage.
            Assert.Equal(
                [(1, Pip), (2, Glint)],
                OnServer(
                    game,
                    account,
                    user =>
                        user.Get<ClanFormations>()
                            .Attack.Where(slot => slot.Value != 0)
                            .OrderBy(slot => slot.Key)
                            .Select(slot => (slot.Key, slot.Value))
                            .ToList()
                )
            );
            Assert.Equal(
                [(1, Pip), (2, Glint)],
                zelGlobalData
                    .ms_ClanPvpAtkList.Where(slot => slot.drone_id != 0)
                    .Select(slot => (slot.slot, slot.drone_id))
            );

            // A refused step says why; the popup stays open to try again, and nothing more is booked.
            game.AllowError("ClanBattleAtkSet recv Error");
            Open(game, GameState.ClanPVPDrone_Ready);
            game.Tap("FrmFormationDronePopup/Drone_Slot2");
            // The scripted reply has to be in place before the save is confirmed, since it stands
            // in for the server's answer to that request.
            game.Network.Answer("/clan/battle/atk/set", """{"result_code":2121}""");
            game.Tap("FrmFormationDronePopup/Okay_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForText("That drone is already placed in this formation.");
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            // The button must take touches again after the refusal, not merely be visible.
            Assert.True(game.CanTap("FrmFormationDronePopup/Okay_Btn"));
            // The refused step was the release of slot 2, so the client must still have Glint
            // there.
            Assert.Equal(Glint, zelGlobalData.GetClanPvpAtkDroneByPosition(2)!.drone_id);
            game.Tap("FrmFormationDronePopup/Cancel_Btn");
            game.WaitForGone("FrmFormationDronePopup");
        });

    [Fact]
    public void ARaidRoomsDronesGoToTheRaidServerInOneMessage() =>
        Journey.Play(game =>
        {
            ulong account = 0;
            game.ReachLobby(prepare: api =>
            {
                GiveDrones(game, api.UserIndex);
                game.OpenRaids(api.UserIndex);
                account = api.UserIndex;
            });
            game.MakeOpenRoom();
            // The list is rebuilt with exactly three empty slots, numbered from 1, before the
            // popup opens; the comparison after the save expects those three entries in that
            // order.
            zelGlobalData.ms_RaidDroneList.Clear();
            for (int slot = 1; slot <= 3; slot++)
                zelGlobalData.ms_RaidDroneList.Add(new() { slot = slot });

            Open(game, GameState.RaidReal_Popup);
            Assert.Equal("Raid drones", game.TextOf("FrmFormationDronePopup/Title_Label"));
            TapRow(game, Pip);
            game.Screenshot("Drones/RaidFormation");
            Save(game, confirm: true);
            Assert.Equal([Pip, 0, 0], zelGlobalData.ms_RaidDroneList.Select(slot => slot.drone_id));
            // The server keeps raid drones with the selected pilot rather than with the account,
            // unlike the arena and clan formations. Slots without an entry read as 0.
            Assert.Equal(
                [Pip, 0, 0],
                OnServer(
                    game,
                    account,
                    user =>
                        Enumerable
                            .Range(1, 3)
                            .Select(slot => user.SelectedPilot.Get<RaidFormation>().Drones.GetValueOrDefault(slot))
                            .ToArray()
                )
            );
        });
}
