using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The shipyard's checks before a purchase, and the popups that show a ship's returns and details.</summary>
public class ShipShopTests
{
    // A level-1 pilot may own ten ships.
    private const int FleetAtLevelOne = 10;

    [Fact]
    public void AFullFleetIsToldBeforeAnyRequestAndMissingMineralsOfferTheShop() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    for (int n = 0; n < FleetAtLevelOne; n++)
                        pilot.AddShip(FleetWay.Harrier);
                    pilot.Spend(UserAssetType.Mineral, pilot.Balance(UserAssetType.Mineral) - 299);
                }
            );
            FleetWay.OpenFleet(game);
            game.Tap("Tab01");
            game.WaitFor("FrmShipShop");
            game.Settle();

            game.Tap("Ship1/Buy_Btn");
            game.WaitForText("Your fleet is as large as your level allows.");
            game.Tap("FrmPopup/Okay_Btn");
            Assert.Equal(0, game.Network.CountOf("/shop/normal/buy"));

            // 299 Minerals for an offer of 300: the way to the shop is offered, and a no offers a package.
            game.Tap("Ship2/Buy_Btn");
            game.WaitForText("You do not have enough Minerals. Go to the shop?");
            game.Screenshot("Ships/ShopShortOfMinerals");
            game.Tap("FrmPopupYesNo/Close_Btn");
            Assert.Equal(0, game.Network.CountOf("/shop/normal/buy"));
        });

    [Fact]
    public void SeveralShipsComeHomeInARowEachAndAPlacedShipShowsItsDetails() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    // Level 20 opens three positions; two ships have been out for hours and their holds are full.
                    pilot.Record.Level = 20;
                    var fleet = pilot.Get<Fleet>();
                    foreach (int slot in (int[])[1, 2])
                    {
                        var (index, ship) = pilot.AddShip(FleetWay.Harrier);
                        (ship.ship_state, ship.action_time) = (
                            (int)ShipState.Gathering,
                            pilot.Now.AddHours(-5).ToWire()
                        );
                        fleet.Places.Add(
                            new()
                            {
                                position_type = (int)ShipPositionType.Gather,
                                position_slot = slot,
                                ship_idx = index,
                            }
                        );
                        fleet.Loads[index] = [];
                    }
                }
            );
            FleetWay.OpenFleet(game);
            Assert.True(game.IsShown("Ship01_Complet"), "a full hold");
            game.Screenshot("Ships/MainFull");

            game.Tap("Ship01_DetailBtn");
            game.WaitFor("FrmShipDetailPopup");
            game.Settle();
            Assert.Equal("Harrier", game.TextOf("FrmShipDetailPopup/ShipName_Label"));
            game.Screenshot("Ships/Detail");
            game.Tap("FrmShipDetailPopup/Close_Btn");
            game.WaitForGone("FrmShipDetailPopup");

            Ironlark.Client.Windows.Bound<zelGUILogic_ShipMain>()!.OnClick_BatchReturn();
            game.WaitFor("FrmShipReturnPopup/Part2");
            game.Settle();
            Assert.Equal(4, zelGlobalData.ms_ShipGatheringRefresh.Count);
            Assert.Equal("There is no ship on this position.", game.TextOf("Ship3_Name"));
            Assert.True(game.IsShown("Ship4LevelLimit"), "the fourth position opens at level 30");
            game.Screenshot("Ships/ReturnSeveral");
            var returning = game.LockLines(() =>
            {
                game.Tap("Part2/Okay_Btn");
                game.WaitFor("FrmRewardAlarmPopup");
            });
            // The press locks the input, and the first ship's answer lifts the lock with the second's request on its way;
            // the last answer's reward popup takes the lock on.
            Assert.Equal(["ShowLock.", "HideLock."], returning.Take(2));
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            Assert.Equal(2, game.Network.CountOf("/ship/gathering/return"));
            Assert.All(zelGlobalData.ms_ShipListDetail, ship => Assert.Equal(2, ship.level));
        });

    /// <summary>
    /// The shipyard's order, paid in Minerals, builds a ship of its own choosing and says which, also when the answer
    /// takes its time: for a pilot who played her way to the fleet, kept the two ships that she came with, and meets
    /// the fleet's lesson on her first visit.
    /// </summary>
    [Fact]
    public void AShipyardOrderPaidInMineralsShowsTheShipItBuilt() =>
        Journey.Play(game =>
        {
            game.ReachLobby(
                prepare: api => api.ClearStages(FleetWay.OpensTheFleet),
                tutorialsLeft: lesson => lesson == TutorialGroupState.TU_Ship
            );
            game.WaitForGone("FrmItemGetAlarm");
            FleetWay.OpenFleet(game);
            game.Tap("Tab01");
            game.WaitFor("FrmShipShop");
            game.Settle();
            int ships = zelGlobalData.ms_ShipListDetail.Count;
            long minerals = zelGlobalData.ms_Userinfo.cash;

            game.Tap("Ship2/Buy_Btn");
            game.Network.Delay("/shop/normal/buy", 30);
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Settle();
            game.Screenshot("Ships/OrderBuilt");
            Assert.Equal(
                (ships + 1, minerals - 300),
                (zelGlobalData.ms_ShipListDetail.Count, zelGlobalData.ms_Userinfo.cash)
            );
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
        });

    /// <summary>
    /// Two ships bought one after the other, the second at once, each bring the popup that names the ship that came.
    /// The first is closed by a click once it takes one; the second stays its two and a half seconds and goes by
    /// itself, so that a look only after that finds it gone.
    /// </summary>
    [Fact]
    public void TwoShipsBoughtInARowEachShowTheShipThatCame() =>
        Journey.Play(game =>
        {
            game.ReachLobby(
                prepare: api =>
                {
                    api.ClearStages(FleetWay.OpensTheFleet);
                    game.ChangePilot(api.UserIndex, pilot => pilot.Record.Gold = 40_000);
                },
                tutorialsLeft: lesson => lesson == TutorialGroupState.TU_Ship
            );
            game.WaitForGone("FrmItemGetAlarm");
            FleetWay.OpenFleet(game);
            int ships = zelGlobalData.ms_ShipListDetail.Count;
            game.Tap("Tab01");
            game.WaitFor("FrmShipShop");
            game.Settle();

            BuyAndReadTheShip(game, "Ship2");
            game.Wait(1.2f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");

            BuyAndReadTheShip(game, "Ship1");
            game.Wait(2.2f);
            Assert.True(game.IsShown("FrmRewardAlarmPopup"), "the second ship's popup stays as long as the first's");
            game.Snapshot("Ships/SecondShipBought");
            game.WaitForGone("FrmRewardAlarmPopup", 0.5f);
            Assert.Equal(ships + 2, zelGlobalData.ms_ShipListDetail.Count);
        });

    /// <summary>Buys the offer of a slot and reads the popup that names the ship that came.</summary>
    private static void BuyAndReadTheShip(Game game, string slot)
    {
        game.Tap($"{slot}/Buy_Btn");
        game.Tap("FrmPopupYesNo/Okay_Btn");
        game.WaitFor("FrmRewardAlarmPopup");
        var came = zelTableShip.Instance.GetShipDataByID(zelGlobalData.ms_ShipListDetail[^1].ship_id)!;
        Assert.Equal(
            ("A new ship", "A ship has joined your fleet.", came.GetShipName()),
            (
                game.TextOf("FrmRewardAlarmPopup/Title_Label"),
                game.TextOf("FrmRewardAlarmPopup/Main_Label"),
                game.TextOf("FrmRewardAlarmPopup/Name_Label")
            )
        );
    }
}
