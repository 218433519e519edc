/*
 * Plays the shipyard window through the running game, from a seeded fleet to the state a player's
 * taps leave behind. Each test seeds ships through FleetWay.Arrive, walks to the window with
 * OpenShipyard, then taps buttons and checks both the screen's texts and the client's data in
 * zelGlobalData. The seeding has to come first, since the window lists the ships that the pilot
 * already holds. Buttons act on the selected ship, so tests read its index through Selected before
 * they tap, and use that index afterwards to look the ship up or prove it gone.
 */
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The shipyard's list: lock, break-down, and both rank-ups, with the prices of the ship offer rows.</summary>
public class ShipyardTests
{
    // Grade E Harriers, and the grade D that the line ranks up to: a grade E offer sells for 5 pieces and ranks up
    // for 20.
    private const int HarrierD = FleetWay.Harrier + 1;
    internal const int SellPrice = 5,
        EvolutionPrice = 20;

    [Fact]
    public void ALockedShipStaysAndAFreeOneIsBrokenDownForTheOffersPieces() =>
        Journey.Play(game =>
        {
            // Two ships are seeded so that breaking down the first leaves the window open with one
            // row, and breaking down the second empties it.
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    pilot.AddShip(FleetWay.Harrier);
                    pilot.AddShip(FleetWay.Harrier);
                }
            );
            OpenShipyard(game);
            game.Screenshot("Ships/ShipyardInfo");
            // The rows are laid 25 into each other down and touch across; their template keeps room round its card.
            var rows = Scenes
                .FindAll<zelGUI_Ship_List_Slot>()
                .Where(row => row.Node.ActiveInHierarchy)
                .Select(row => row.Node.Position.X)
                .Order()
                .ToList();
            // The positions were sorted, so the difference is positive whatever order the scene
            // search returns; rows[1] exists only because two ships were seeded.
            Assert.Equal(168, rows[1] - rows[0], 0.01f);
            // Kept in a variable because the selection can no longer be this ship once it is
            // broken down, while the checks below still ask for it.
            var first = Selected();

            game.Tap("ShipLock_Btn_Normal");
            game.Settle();
            Assert.Equal(1, zelGlobalData.GetShipListDetailByIndex(first)!.locked);
            Assert.False(game.CanTap("Dismantle_Btn"), "a locked ship cannot be broken down");
            Assert.True(RowPadlock(first), "the locked ship's row shows its padlock");
            game.Screenshot("Ships/ShipyardLocked");
            // The same button takes the lock off again, which must happen before the break-down
            // below can be tapped.
            game.Tap("ShipLock_Btn_Normal");
            game.Settle();
            Assert.False(RowPadlock(first), "unlocked, its row shows none");

            game.Tap("Dismantle_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            // The ship goes when the pieces' popup closes.
            Assert.NotNull(zelGlobalData.GetShipListDetailByIndex(first));
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            Assert.Null(zelGlobalData.GetShipListDetailByIndex(first));
            Assert.Equal(SellPrice, zelGlobalData.ms_ShipListIndex.ship_piece);
            Assert.Equal("1/10", game.TextOf("ShipCountLabel"));

            // Breaking down the last ship leaves the window.
            game.Tap("Dismantle_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForState(GameState.Navy_Main);
            // Both ships paid the same price into one balance: 5 + 5 = 10 pieces.
            Assert.Equal(2 * SellPrice, zelGlobalData.ms_ShipListIndex.ship_piece);
        });

    /// <summary>
    /// A placed ship leaves its place from the shipyard: its drone is taken off first, then its place released, under
    /// one lock; ashore, it can then be broken down.
    /// </summary>
    [Fact]
    public void APlacedShipLeavesItsPlaceCrewFirstAndCanThenBeBrokenDown() =>
        Journey.Play(game =>
        {
            // The index is made by AddShip inside the callback, so it is carried out through this
            // variable for the checks after Arrive.
            string placed = "";
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    placed = pilot.AddShip(FleetWay.Harrier).Index;
                    pilot.AddDrone(Pip);
                    var fleet = pilot.Get<Fleet>();
                    // Emptied first, so that the Harrier added next is the only placed ship.
                    fleet.Places.Clear();
                    fleet.Places.Add(
                        new()
                        {
                            position_type = (int)ShipPositionType.Gather,
                            position_slot = 1,
                            ship_idx = placed,
                        }
                    );
                    // A crew is keyed by the position type and names no ship, so this key has to
                    // match the position_type of the place above for Pip to be aboard the Harrier.
                    fleet.Crews[ShipPositionType.Gather] = [new() { drone_id = Pip, position_slot = 1 }];
                }
            );
            OpenShipyard(game);
            Assert.Equal(placed, Selected());
            Assert.True(game.IsShown("Release_Btn"));

            // The waits belong inside the measured action: the last lock line comes with the
            // place's reply, and returning right after the tap could miss it.
            var releasing = game.LockLines(() =>
            {
                game.Tap("Release_Btn");
                game.WaitForText("The ship has left its position.");
                game.Settle();
            });
            // Exactly one request of each kind: one drone aboard, one place held.
            Assert.Equal(
                (1, 1),
                (game.Network.CountOf("/ship/property/drone/release"), game.Network.CountOf("/ship/place/release"))
            );
            // The drone's request and the place's each put the lock up; the place's reply takes it down.
            Assert.Equal(["ShowLock.", "ShowLock.", "HideLock."], releasing);
            Assert.Null(zelGlobalData.GetShipListPositionByIndex(placed));
            // A released drone is moved to the UnEquip list rather than dropped. Single fails if
            // Pip is missing there or listed twice, and the slot of a drone ashore is -1.
            var ashore = zelGlobalData
                .GetShipPropertyDroneList(ShipPositionType.UnEquip)!
                .m_ShipPropertyDroneList.Single(drone => drone.drone_id == Pip);
            Assert.Equal(-1, ashore.position_slot);
            Assert.False(game.IsShown("Release_Btn"));
            game.Screenshot("Ships/ShipyardReleased");

            game.Tap("Dismantle_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            // This was the pilot's only ship, so the window closes itself as it does after the
            // last break-down in the test above.
            game.WaitForState(GameState.Navy_Main);
            Assert.Null(zelGlobalData.GetShipListDetailByIndex(placed));
        });

    /// <summary>
    /// The fleet's Ships button leads to a screen of that name, where a locked ship out gathering shows both its
    /// padlock and its badge.
    /// </summary>
    [Fact]
    public void TheShipsScreenShowsTheLockOfAShipOutGathering() =>
        Journey.Play(game =>
        {
            string placed = "";
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    // The ship returned with the index is the pilot's own record, so the lock,
                    // state and time set on it below are what the game loads.
                    var (index, ship) = pilot.AddShip(FleetWay.Harrier);
                    placed = index;
                    (ship.locked, ship.ship_state, ship.action_time) = (
                        1,
                        (int)ShipState.Gathering,
                        pilot.Now.AddMinutes(-5).ToWire()
                    );
                    pilot.Get<Fleet>().Places.Clear();
                    FleetWay.PlaceFirst(pilot, placed);
                }
            );
            OpenShipyard(game);
            // Compared in lower case, so the check holds the title's wording and not its capitals.
            Assert.Equal("ships", game.TextOf("BackTitle_Label").ToLowerInvariant());
            var row = Scenes
                .FindAll<zelGUI_Ship_List_Slot>()
                .Single(slot => slot.Node.ActiveInHierarchy && slot.m_ShipIndex == placed)
                .Node;
            var (padlock, badge) = (row.FindDeep("LockIcon")!, row.FindDeep("Ship_State")!);
            Assert.True(padlock.ActiveInHierarchy && badge.ActiveInHierarchy);
            // Both areas are measured relative to the same row, which is what makes them
            // comparable.
            var (lockArea, badgeArea) = (padlock.WidgetBounds(row), badge.WidgetBounds(row));
            Assert.True(
                lockArea.Intersect(badgeArea).IsEmpty,
                $"the padlock {lockArea} lies under the badge {badgeArea}"
            );
            game.Screenshot("Ships/ShipyardLockedAndGathering");
        });

    private const int Pip = 50003;

    /// <summary>
    /// A fixed rank-up pays in pieces and keeps the ship's index, so the ship is looked up under
    /// the same index before and after.
    /// </summary>
    [Fact]
    public void AFixedRankUpShowsTheTopLevelBeforeAndLevelOneOfTheNextGradeAfter() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    pilot.AddShip(FleetWay.Harrier).Ship.level = 10;
                    // Three pieces over the price, 23 in all: the label must read 23/20, and the 3
                    // left at the end show that just the price was taken.
                    pilot.Get<Fleet>().Pieces = EvolutionPrice + 3;
                }
            );
            OpenShipyard(game);
            string index = Selected();
            game.Tap("Tab02_Btn");
            game.Tap("PageTab02_Background");
            game.Settle();
            Assert.Equal($"{EvolutionPrice + 3}/{EvolutionPrice}", game.TextOf("Page02Material_Num_Label"));
            game.Screenshot("Ships/ShipyardRankUp");
            game.Tap("Rank/RankUp_Btn");
            game.WaitFor("FrmShipRankupSuccessPopup");
            game.Settle();
            game.Screenshot("Ships/RankUpSuccess");

            var before = zelTableShip.Instance.GetShipDataByID(FleetWay.Harrier)!;
            var after = zelTableShip.Instance.GetShipDataByID(HarrierD)!;
            // Level 1 has the bare base attack and each further level adds one step, so level 10
            // shows the base plus nine steps; the new ship at level 1 shows its base alone.
            Assert.Equal($"{before.m_Att + 9 * before.m_Att_add}", game.TextOf("Part2/Option_Before01"));
            Assert.Equal($"{after.m_Att}", game.TextOf("Part2/Option_After01"));
            var ship = zelGlobalData.GetShipListDetailByIndex(index)!;
            Assert.Equal((HarrierD, 1, 0), (ship.ship_id, ship.level, ship.exp));
            Assert.Equal(3, zelGlobalData.ms_ShipListIndex.ship_piece);
            game.Wait(1.3f);
            game.Tap("BGSprite");
            game.WaitForGone("FrmShipRankupSuccessPopup");
        });

    /// <summary>
    /// A random rank-up pays with a second ship instead of pieces: both go, and one new ship takes
    /// their place.
    /// </summary>
    [Fact]
    public void ARandomRankUpGivesANewShipUnderANewIndexAndTakesTheMaterial() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    pilot.AddShip(FleetWay.Harrier).Ship.level = 10;
                    pilot.AddShip(FleetWay.Harrier).Ship.level = 10;
                }
            );
            OpenShipyard(game);
            string main = Selected();
            // Exactly two ships were seeded, so the one that is not selected is the material;
            // Single would fail on any other count.
            string material = zelGlobalData.ms_ShipListIndex.result.Single(index => index != main);
            game.Tap("Tab02_Btn");
            game.Tap("Material_Btn");
            game.WaitFor("FrmShipRandomRankUpPopup");
            game.Settle();
            // The ship can have a row in the shipyard's own list as well, so the search is
            // narrowed to the popup by its window's name, and there to a slot inside a scroll
            // view.
            game.Tap(
                Scenes
                    .FindAll<zelGUI_Ship_List_Slot>()
                    .First(slot =>
                        slot.m_ShipIndex == material
                        && slot.Node.GetInParent<zelGUIWindow>()?.Node.Name == "FrmShipRandomRankUpPopup"
                        && slot.Node.GetInParent<ScrollView>() is not null
                    )
                    .Node
            );
            game.Settle();
            game.Screenshot("Ships/RandomRankUp");
            game.Tap("FrmShipRandomRankUpPopup/RankUp_Btn");
            game.WaitFor("FrmShipRankupSuccessPopup");
            game.Settle();

            var made = Assert.Single(zelGlobalData.ms_ShipListDetail);
            Assert.NotEqual(main, made.m_Index);
            Assert.NotEqual(material, made.m_Index);
            // The list of indexes and the list of details are held apart, so both are checked to
            // have lost the old ships and gained the new one.
            Assert.Equal([made.m_Index], zelGlobalData.ms_ShipListIndex.result);
            // The draw decides which ship comes, so the grade is checked and not an id.
            Assert.Equal(ShipGrade.D, zelTableShip.Instance.GetShipDataByID(made.ship_id)!.m_Grade);
            Assert.Equal(1, made.level);
        });

    /// <summary>
    /// Expects a pilot brought in by FleetWay.Arrive. It waits for the game state before the
    /// window, and passes the equipment lesson before settling, so that callers find the window
    /// ready for their own taps.
    /// </summary>
    internal static void OpenShipyard(Game game)
    {
        FleetWay.OpenFleet(game);
        game.Tap("Tab02");
        game.WaitForState(GameState.Navy_Management);
        game.WaitFor("FrmShipManagement");
        FleetWay.PassLesson(game, TutorialGroupState.TU_EquipmentShip);
        game.Settle();
    }

    /// <summary>
    /// Reads what is on screen, not the ship's data: the icon counts as shown only if it and its
    /// parents are active. Single throws unless exactly one active row shows the ship, so it cannot
    /// be asked about a ship already broken down.
    /// </summary>
    private static bool RowPadlock(string aIndex) =>
        Scenes
            .FindAll<zelGUI_Ship_List_Slot>()
            .Single(row => row.Node.ActiveInHierarchy && row.m_ShipIndex == aIndex)
            .Node.FindDeep("LockIcon")!
            .ActiveInHierarchy;

    /// <summary>
    /// Read afresh from the bound window on each call, so the answer changes with the selection; it
    /// needs the shipyard open, since the window is taken to be bound.
    /// </summary>
    private static string Selected() => Ironlark.Client.Windows.Bound<zelGUILogic_ShipManagement>()!.m_SelShipIndex;
}
