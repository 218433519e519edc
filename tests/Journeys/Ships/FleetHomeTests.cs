using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The fleet home: its gathering positions, locked, empty or crewed, the players to raid, and sending out.</summary>
public class FleetHomeTests
{
    private const int Pip = 50003,
        Glint = 50102,
        Bubble = 50101;

    [Fact]
    public void TheHomeShowsItsPositionsAndTheGeneratedPlayersWithShipsOut() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(game, pilot => pilot.AddShip(FleetWay.Harrier));
            FleetWay.OpenFleet(game);
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Ship));
            // A level-1 pilot has one open position; the next opens at level 10.
            Assert.True(game.IsShown("Ship01_Empty"));
            Assert.True(game.IsShown("Ship02_Limit"));
            Assert.Equal("Opens at level 10", game.TextOf("Ship02_LimitIndex"));
            // Every row keeps its detail button; on a row without a ship it opens nothing.
            Assert.True(game.IsShown("Ship02_DetailBtn"));
            game.Tap("Ship01_DetailBtn");
            game.Settle();
            Assert.False(game.IsShown("FrmShipDetailPopup"));
            // On a fresh database the generated players' ships are out, with their cargo.
            var raid = zelGlobalData.ms_ShipAttackList.result;
            Assert.Contains(raid, target => target.nickname == "Marlowe");
            Assert.All(raid, target => Assert.NotEmpty(target.item_type_list));
            Assert.NotEmpty(game.FindAll("Item_Icon0" + CargoIcon(raid[0].item_type_list[0])));
            game.Screenshot("Ships/Main");

            // The paid renewal asks with the table's price, and spends it.
            int minerals = zelGlobalData.ms_Userinfo.cash;
            game.Tap("Renew_Btn");
            game.WaitForText("Draw a new list of players to plunder?");
            // The question shows the table's price, not a fixed hundred.
            Assert.False(game.Reads("100"));
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.Settle();
            Assert.Equal(1, game.Network.CountOf("/ship/attack/refresh"));
            Assert.Equal(minerals - 5, zelGlobalData.ms_Userinfo.cash);

            // A refused renewal charges nothing, and the next press asks for a renewal again, not to wait for one.
            game.Network.Answer("/ship/attack/refresh", """{"result_code":90001}""");
            game.AllowError("ShipAttackRefresh recv Error: 90001");
            game.Tap("Renew_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmPopup/Okay_Btn");
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.Equal(minerals - 5, zelGlobalData.ms_Userinfo.cash);
            game.Tap("Renew_Btn");
            game.WaitForText("Draw a new list of players to plunder?");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.Settle();
            Assert.Equal(3, game.Network.CountOf("/ship/attack/refresh"));
            Assert.Equal(minerals - 10, zelGlobalData.ms_Userinfo.cash);
        });

    [Fact]
    public void SendingAllSendsEachIdleShipOnceAndAShipOnItsWayIsAskedAboutBeforeItIsCalledBack() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    // Four positions open at level 30: idle, empty, idle with a drone being rearranged, idle. The
                    // fifth is locked.
                    pilot.Record.Level = 30;
                    var fleet = pilot.Get<Fleet>();
                    foreach (int slot in (int[])[1, 3, 4])
                        fleet.Places.Add(
                            new()
                            {
                                position_type = (int)ShipPositionType.Gather,
                                position_slot = slot,
                                ship_idx = pilot.AddShip(FleetWay.Harrier).Index,
                            }
                        );
                    pilot.AddDrone(Pip);
                    fleet
                        .CrewOf(ShipPositionType.Gather)
                        .Add(
                            new()
                            {
                                drone_id = Pip,
                                position_slot = 3,
                                drone_state = (int)ShipState.Rearrange,
                                action_time = pilot.Now.ToWire(),
                            }
                        );
                }
            );
            FleetWay.OpenFleet(game);
            Assert.True(game.IsShown("Ship02_Empty"));
            Assert.True(game.IsShown("Ship03_Assertion"), "the rearranging crew counts down");
            Assert.True(game.IsShown("Ship05_Limit"));
            game.Screenshot("Ships/MainRows");

            var sending = game.LockLines(() =>
            {
                game.Tap("AllGather");
                game.WaitForText("A drone of this crew is still being rearranged.");
                game.Settle();
            });
            Assert.Equal(2, game.Network.CountOf("/ship/gathering/start"));
            // The starts hold the lock from the press to the last answer, so that a second press cannot send again
            // the ships that are still being sent.
            Assert.Equal(["ShowLock.", "HideLock."], sending);
            Assert.Equal("Setting out", game.TextOf("Ship01_Progress/Main_Label"));
            Assert.Equal("Setting out", game.TextOf("Ship04_Progress/Main_Label"));
            game.Screenshot("Ships/MainSent");

            // A ship on its way has nothing aboard: the player is asked, and it comes straight home.
            game.WaitForGone("FrmAlarmPopup", 10);
            game.Tap("Ship01");
            game.WaitForText("This ship has gathered nothing yet. Call it home anyway?");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.Settle();
            Assert.Equal(0, game.Network.CountOf("/ship/gathering/refresh"));
            Assert.Equal(1, game.Network.CountOf("/ship/gathering/return"));
            Assert.False(game.IsShown("Ship01_Progress"));
        });

    [Fact]
    public void TheSetupSavesOnlyWhatDiffersAndARetryAfterARefusalSendsWhatIsStillMissing() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    pilot.AddShip(FleetWay.Harrier);
                    pilot.AddShip(FleetWay.Harrier + 10);
                    pilot.AddDrone(Pip);
                    pilot.AddDrone(Glint);
                    pilot.AddDrone(Bubble);
                }
            );
            FleetWay.OpenFleet(game);
            var ships = zelGlobalData.ms_ShipListIndex.result.ToList();
            int Sent(string path) => game.Network.CountOf(path);

            // An empty position: the ship's place, then each drone in the order chosen.
            Setup(game, () => Choose(game, ships[0], Pip, Glint));
            Assert.Equal(
                (1, 2, 0),
                (Sent("/ship/place/set"), Sent("/ship/property/drone/set"), Sent("/ship/property/drone/release"))
            );

            // Nothing changed: nothing is sent.
            Setup(game, () => { });
            Assert.Equal(
                (1, 2, 0),
                (Sent("/ship/place/set"), Sent("/ship/property/drone/set"), Sent("/ship/property/drone/release"))
            );

            // One drone swapped: one release, one set.
            Setup(game, () => Choose(game, null, Glint, Bubble));
            Assert.Equal(
                (1, 3, 1),
                (Sent("/ship/place/set"), Sent("/ship/property/drone/set"), Sent("/ship/property/drone/release"))
            );

            // Another ship with the same crew: only its place.
            Setup(game, () => Choose(game, ships[0], ships[1]));
            Assert.Equal(
                (2, 3, 1),
                (Sent("/ship/place/set"), Sent("/ship/property/drone/set"), Sent("/ship/property/drone/release"))
            );

            // A refused drone leaves the popup open; saving again sends only the drone still missing.
            game.Tap("Ship01");
            game.WaitFor("FrmShipSetupPopup");
            game.Settle();
            Choose(game, null, Bubble, Glint);
            game.Network.Answer("/ship/property/drone/set", """{"result_code":459}""");
            game.AllowError("ShipPropertyDroneSet recv Error: 459");
            game.Tap("Save_Btn");
            game.WaitForText("A ship takes three drones at most.");
            game.Tap("FrmPopup/Okay_Btn");
            Assert.Equal(
                (2, 4, 2),
                (Sent("/ship/place/set"), Sent("/ship/property/drone/set"), Sent("/ship/property/drone/release"))
            );
            game.Tap("Save_Btn");
            game.WaitForGone("FrmShipSetupPopup");
            Assert.Equal(
                (2, 5, 2),
                (Sent("/ship/place/set"), Sent("/ship/property/drone/set"), Sent("/ship/property/drone/release"))
            );
            var crew = zelGlobalData.GetShipPropertyDroneList(ShipPositionType.Gather)!.m_ShipPropertyDroneList;
            Assert.Equal([Pip, Glint], crew.Select(drone => drone.drone_id));
        });

    /// <summary>
    /// A skill that the tables lack shows no icon and opens no tooltip: keeping the icon of the ship shown before would
    /// offer that ship's skill, and its description, as this one's.
    /// </summary>
    [Fact]
    public void ASkillThatTheTablesLackShowsNothingOfTheShipShownBefore() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    pilot.AddShip(FleetWay.Harrier);
                    pilot.AddShip(FleetWay.Harrier + 10);
                }
            );
            FleetWay.OpenFleet(game);
            var ships = zelGlobalData.ms_ShipListIndex.result.ToList();
            game.Tap("Ship01");
            game.WaitFor("FrmShipSetupPopup");
            game.Settle();
            Choose(game, ships[0], []);
            var icon = game.Find<Picture>("AtkSkill_01_Icon");
            Assert.NotNull(icon.Texture);

            // The second ship's first skill has lost its row.
            int ship = zelGlobalData.GetShipListDetailByIndex(ships[1])!.ship_id;
            int lost = zelTableShip.Instance.GetShipDataByID(ship)!.m_Att_type;
            Assert.NotEqual(zelTableShip.Instance.GetShipDataByID(FleetWay.Harrier)!.m_Att_type, lost);
            zelTableShipPassive.Instance.m_ShipPassive.RemoveAll(row => row.m_Id == lost);
            // The first ship is taken back, and the second chosen.
            Choose(game, [ships[0], ships[1]], []);
            Assert.True(game.IsShown("SkillInfo"));
            Assert.Null(icon.Texture);
            game.Tap("AtkSkill_01");
            game.Settle();
            Assert.False(game.IsShown("ShipSkillInfo"), "no tooltip tells of another ship's skill");
        });

    private static int CargoIcon(int kind) =>
        (UserAssetType)kind switch
        {
            UserAssetType.Mineral => 1,
            UserAssetType.Gold => 2,
            UserAssetType.Battery => 3,
            UserAssetType.DronePiece => 4,
            _ => 5,
        };

    /// <summary>Opens the first position's setup, makes a choice there and saves it.</summary>
    private static void Setup(Game game, Action choose)
    {
        game.Tap("Ship01");
        game.WaitFor("FrmShipSetupPopup");
        game.Settle();
        choose();
        game.Tap("Save_Btn");
        game.WaitForGone("FrmShipSetupPopup");
        game.Settle();
    }

    /// <summary>Touches the ship rows named (a chosen one again takes it off), then the drone rows.</summary>
    private static void Choose(Game game, string? ship, params int[] drones) =>
        Choose(game, ship is null ? [] : [ship], drones);

    private static void Choose(Game game, string first, string second) => Choose(game, [first, second], []);

    private static void Choose(Game game, string[] ships, int[] drones)
    {
        foreach (var ship in ships)
        {
            game.Tap(
                Scenes
                    .FindAll<zelGUI_Ship_List_Slot>()
                    .First(slot => slot.m_ShipIndex == ship && slot.Node.GetInParent<ScrollView>() is not null)
                    .Node
            );
            game.Settle();
        }
        foreach (var drone in drones)
        {
            game.Tap(
                Scenes
                    .FindAll<zelGUI_DroneSlot>()
                    .First(slot =>
                        slot.m_DroneID == drone && slot.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.ShipSetup
                    )
                    .Node
            );
            game.Settle();
        }
    }
}
