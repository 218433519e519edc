/*
 * Swaps two drones in the arena's attack formation and makes the server refuse the save halfway.
 * Both sides start with Pip on position 1 and Glint on 2, seeded separately because the client's
 * copy is written by hand. The release of position 2 goes through before the refusal, so client
 * and server must both show it empty afterwards.
 */
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>An arena save that stops after it has released a position leaves that position empty on both sides.</summary>
public class FormationReleaseTests
{
    private const int Pip = 50003;
    private const int Glint = 50102;

    /// <summary>
    /// The state filter picks the row in the attack list, as slots in other states can carry the
    /// same drone id. First throws if the list has no such row.
    /// </summary>
    private static void TapRow(Game game, int drone) =>
        game.Tap(
            Scenes
                .FindAll<zelGUI_DroneSlot>()
                .First(row =>
                    row.m_DroneID == drone && row.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.PvpPos_AttList
                )
                .Node
        );

    [Fact]
    public void AReleasedPositionIsEmptyEvenWhenTheNextStepIsRefused() =>
        Journey.Play(game =>
        {
            ulong account = 0;
            game.ReachLobby(prepare: api =>
            {
                account = api.UserIndex;
                game.ChangePilot(
                    account,
                    pilot =>
                    {
                        pilot.AddDrone(Pip);
                        pilot.AddDrone(Glint);
                        var positions = pilot.Account.Get<ArenaPositions>().Drones;
                        (positions[1], positions[2]) = (Pip, Glint);
                    }
                );
            });
            // As the arena's screen would have loaded them.
            zelGlobalData.ms_DronePvp_PositionInfo[0] = new() { position = 1, drone_id = Pip };
            zelGlobalData.ms_DronePvp_PositionInfo[1] = new() { position = 2, drone_id = Glint };

            zelMainSystem.Instance.ShowFormationDronePopup(GameState.PVPDrone_Ready).Run();
            game.WaitFor("FrmFormationDronePopup");
            game.Settle();
            // Tapping a filled slot empties it. With both free, rows fill from the first position,
            // so Glint lands on 1 and Pip on 2.
            game.Tap("FrmFormationDronePopup/Drone_Slot1");
            game.Tap("FrmFormationDronePopup/Drone_Slot2");
            TapRow(game, Glint);
            TapRow(game, Pip);

            // Glint leaves position 2 for position 1, but the server no longer has it when it is to take its place.
            game.ChangePilot(account, pilot => pilot.Get<Hangar>().Drones.RemoveAll(drone => drone.drone_id == Glint));
            game.AllowError("PvpPositionSet recv Error: 121");
            game.Tap("FrmFormationDronePopup/Okay_Btn");
            game.WaitForText(Localized.Str(Text.DroneNotOwned));
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            // The client's array counts from 0, so index 1 is position 2.
            Assert.Equal(0, zelGlobalData.ms_DronePvp_PositionInfo[1]!.drone_id);
            // A missing entry and a stored 0 both read as 0, so either form of release passes.
            Assert.Equal(
                0,
                game.Server.Realm.Transact(work =>
                    work.Accounts.Find(account)!.Get<ArenaPositions>().Drones.GetValueOrDefault(2)
                )
            );

            game.Tap("FrmFormationDronePopup/Cancel_Btn");
            game.WaitForGone("FrmFormationDronePopup");
            // Puts back the drone taken away above, so the server's hangar holds both again.
            game.ChangePilot(account, pilot => pilot.AddDrone(Glint));
        });
}
