/*
 * Two journeys take a raid from the fleet's target list to the ship setup popup, with one drone in
 * the account. Each arranges the account through FleetWay.Arrive, opens the fleet, finds the
 * target's row by name and taps the first ship's place on the target screen. The first saves a
 * ship with the drone, starts the battle and compares the battle's ship with the overlay's row
 * before waiting for the win. The second puts the drone on the gathering crew beforehand and stops
 * at the popup, where the drone's row must be marked.
 */
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>A newcomer's raid with a drone in her ship's crew, from the setup popup to the battle's end.</summary>
public class NavyCrewTests
{
    /// <summary>
    /// The id ties the drone that is given to the account to the slot looked up in the popup and to
    /// the crew found in battle.
    /// </summary>
    private const int Pip = 50003;

    /// <summary>
    /// Nothing here steers the battle once it starts, so the win rests on the ship, its crew and
    /// the target chosen.
    /// </summary>
    [Fact]
    public void ANewcomersCrewedHarrierEntersTheBattleWholeAndCanWin() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    // Neither the ship nor the drone gets a place in a fleet here, so the setup
                    // popup has to assign both.
                    pilot.AddShip(FleetWay.Harrier);
                    pilot.AddDrone(Pip);
                }
            );
            FleetWay.OpenFleet(game);
            // The least seasoned player of the whole list, which runs below the rows in view.
            var weakest = zelGlobalData.ms_ShipAttackList.result.MinBy(target => target.level)!;
            // Pins the target, so that a change in the generated players fails here and not later
            // as a lost battle.
            Assert.Equal(("Ursa", 4), (weakest.nickname, weakest.level));
            game.Wheel("Page_01_Panel", -20);
            game.Settle();
            // Goes from the name up to its list item and from there down to that item's own
            // button. Single fails if the name stands on no row or on two, so another player's
            // raid cannot be opened by mistake.
            var row = game.FindAll("Page_01_Panel/Name_label")
                .Single(label => label.Get<Label>()!.Text == weakest.nickname)
                .GetInParent<zelGUI_ShipMainAttack_ListItem>()!;
            game.Tap(row.Node.FindDeep("PlunderBtn")!);
            game.WaitForState(GameState.Navy_Ready, 60);
            game.WaitFor("FrmShipBattle");
            game.Settle();
            game.Tap("User01_Ship01");
            game.WaitFor("FrmShipSetupPopup");
            game.Settle();
            game.TapText("Harrier");
            // The search covers the scenes and not just the popup, so the id alone could match a
            // slot drawn elsewhere; the ShipSetup state narrows it to the setup's slots.
            game.Tap(
                Scenes
                    .FindAll<zelGUI_DroneSlot>()
                    .First(slot =>
                        slot.m_DroneID == Pip && slot.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.ShipSetup
                    )
                    .Node
            );
            game.Settle();
            game.Screenshot("Ships/CrewChosen");
            game.Tap("Save_Btn");
            // The target screen lies behind the popup, so its start button is tapped only once the
            // popup has gone.
            game.WaitForGone("FrmShipSetupPopup");
            game.Settle();
            game.Screenshot("Ships/CrewTarget");

            game.Tap("BattleStart");
            game.WaitForState(GameState.Navy_Ingame, 60);
            game.WaitFor("FrmShipIngame", 60);
            var battle = zelGameSystem.Instance;
            // The overlay appears before its rows are filled, so the comparisons below wait for
            // the active background.
            game.WaitUntil(() => game.IsShown("Ship_Red/PF_ShipIngameRed_ListItem/ActiveBG"), 30, "her row fills");
            // Her side is whole: her panel full, and her row names her ship with its crew's hit points.
            var harrier = battle.m_ShipList.Single(ship => ship.m_GameTeamType == GameTeamType.Red);
            // The drone saved in the popup must be the ship's one and only crew member in battle.
            Assert.Equal(Pip, Assert.Single(harrier.m_ShipDroneList).m_Drone_id);
            var her = Scenes.FindAll<zelGUI_ShipIngame_ListItem>().Single(item => item.m_Team == GameTeamType.Red);
            Assert.Equal((harrier.m_ClientID, harrier.GetShipHP()), (her.m_ClientID, her.m_CurHP));
            // The table holds the hull's own figure, so a maximum that merely equals it would mean
            // the crew added nothing.
            Assert.True(her.m_MaxHP > zelTableShip.Instance.GetShipDataByID(FleetWay.Harrier)!.m_Hp, "the crew's HP");
            Assert.Equal("100%", game.TextOf("User_Red/HP_bar_Number"));
            Assert.Equal(("Harrier", "Lv.1"), (game.TextOf("Ship_Red/Ship_Name"), game.TextOf("Ship_Red/Ship_Level")));
            game.Snapshot("Ships/CrewBattle");
            game.WaitFor("FrmShipResultPopup", 240);
            game.Settle();
            game.Screenshot("Ships/CrewResult");
            Assert.Equal(InGameWinType.Win, zelGlobalData.ms_ShipWinType);
        });

    /// <summary>
    /// A drone that crews her gathering ship cannot join a raid, and its row in the raid's setup says where it is.
    /// </summary>
    [Fact]
    public void ADroneOnTheGatheringCrewIsMarkedAsGatheringInTheRaidsSetup() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    pilot.AddDrone(Pip);
                    var (gatherer, ship) = pilot.AddShip(FleetWay.Harrier);
                    // The first Harrier is tied up gathering; this one has no place and stays free
                    // for a raid.
                    pilot.AddShip(FleetWay.Harrier);
                    // The place refers to the ship by the index that AddShip returned, and the
                    // ship carries the matching state itself. Both are set so that the two records
                    // agree.
                    var fleet = pilot.Get<Fleet>();
                    var now = pilot.Now.ToWire();
                    fleet.Places.Add(
                        new()
                        {
                            position_type = (int)ShipPositionType.Gather,
                            position_slot = 1,
                            ship_idx = gatherer,
                        }
                    );
                    (ship.ship_state, ship.action_time) = ((int)ShipState.Gathering, now);
                    // The drone's own state is StandBy, so the "Gathering" expected below does not
                    // simply repeat it: it tells of the crew the drone belongs to.
                    fleet
                        .CrewOf(ShipPositionType.Gather)
                        .Add(
                            new()
                            {
                                drone_id = Pip,
                                position_slot = 1,
                                drone_state = (int)ShipState.StandBy,
                                action_time = now,
                            }
                        );
                }
            );
            FleetWay.OpenFleet(game);
            game.Wheel("Page_01_Panel", -20);
            game.Settle();
            var row = game.FindAll("Page_01_Panel/Name_label")
                .Single(label => label.Get<Label>()!.Text == "Ursa")
                .GetInParent<zelGUI_ShipMainAttack_ListItem>()!;
            game.Tap(row.Node.FindDeep("PlunderBtn")!);
            game.WaitForState(GameState.Navy_Ready, 60);
            game.WaitFor("FrmShipBattle");
            game.Settle();
            game.Tap("User01_Ship01");
            game.WaitFor("FrmShipSetupPopup");
            game.Settle();
            var pip = Scenes
                .FindAll<zelGUI_DroneSlot>()
                .First(slot =>
                    slot.m_DroneID == Pip && slot.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.ShipSetup
                );
            // Checked before the text, since a hidden label could hold the right words too.
            Assert.True(pip.m_LockLabel.Node.ActiveInHierarchy, "the drone's row is marked");
            Assert.Equal("Gathering", Sight.Reading(pip.m_LockLabel));
            game.Screenshot("Ships/CrewGathering");
        });
}
