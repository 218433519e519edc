using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>A ship bought, crewed, sent out and called home, with its loads counted against the ship's rows.</summary>
public class GatheringTests
{
    // Two drones of the pilot, born at grades C and D.
    private const int Pip = 50003,
        Glint = 50102;

    [Fact]
    public void AShipBoughtCrewedAndSentOutComesHomeWithItsLoadsAndExperience() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(
                game,
                pilot =>
                {
                    pilot.AddDrone(Pip);
                    pilot.AddDrone(Glint);
                },
                clearStages: FleetWay.OpensTheFleet
            );
            FleetWay.ByBanner(game);
            string index = Buy(game);

            game.Tap("Ship01");
            game.WaitFor("FrmShipSetupPopup");
            game.Settle();
            game.Tap(ShipRow(index).Node);
            // The drone rows advance by their template less 25; the cards inside still stand apart.
            Assert.Equal(192 - 25, MathF.Abs(DroneRow(Pip).Node.Position.Y - DroneRow(Glint).Node.Position.Y), 0.01f);
            game.Tap(DroneRow(Pip).Node);
            game.Tap(DroneRow(Glint).Node);
            game.Settle();
            Assert.Equal("Gathering crew", game.TextOf("FrmShipSetupPopup/Title_Label"));
            game.Screenshot("Ships/Setup");
            var saving = game.LockLines(() =>
            {
                game.Tap("Explore_Btn");
                game.WaitForGone("FrmShipSetupPopup");
                game.Settle();
            });
            // The save locks once; the answers for the place and the first drone lift the lock while the next request
            // goes, and the last one leads to the ship's start, which locks on its own until it is answered.
            Assert.Equal(["ShowLock.", "HideLock.", "HideLock.", "ShowLock.", "HideLock."], saving.Take(5));
            LockLog.AssertEveryLockLifted(saving);
            Assert.Equal("Setting out", game.TextOf("Ship01_Progress/Main_Label"));
            Assert.Equal(
                2,
                zelGlobalData.GetShipPropertyDroneList(ShipPositionType.Gather)!.m_ShipPropertyDroneList.Count
            );

            // A minute out, the ship gathers: its first load comes a gather time after it arrived.
            var ship = zelGlobalData.GetShipListDetailByIndex(index)!;
            var row = zelTableShip.Instance.GetShipDataByID(ship.ship_id)!;
            var offer = zelTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)!;
            game.SkipTime(TimeSpan.FromSeconds(61));
            game.Settle();
            Assert.Equal((int)ShipState.Gathering, ship.ship_state);
            Assert.StartsWith("Next load in", game.TextOf("Ship01_Progress/Main_Label"));
            Assert.Equal($"0/{offer.m_Gather_slot}", game.TextOf("Ship01_Progress/Sub_Label"));
            game.Screenshot("Ships/MainGathering");

            game.SkipTime(TimeSpan.FromSeconds(row.m_Gather_time * (offer.m_Gather_slot + 1)));
            game.Settle();
            Assert.True(game.IsShown("Ship01_Complet"), "the hold is full");
            game.Screenshot("Ships/MainHoldFull");

            game.Tap("Ship01");
            game.WaitFor("FrmShipReturnPopup/Part1");
            game.Settle();
            var loads = zelGlobalData.ms_ShipGatheringRefresh.ToList();
            Assert.Equal(offer.m_Gather_slot, loads.Count);
            Assert.Equal($"{offer.m_Gather_exp * loads.Count:n0}", game.TextOf("Part1/Exp_Data"));
            game.Screenshot("Ships/ReturnOne");

            var gather = zelTableShipGather.Instance.GetShipGatherByGatherID(row.m_Gather_id)!;
            Assert.All(
                loads,
                load =>
                {
                    Assert.Equal(gather.m_Reward_type, load.item_type);
                    Assert.InRange(load.item_amount, gather.m_Value_min, gather.m_Value_max);
                }
            );
            int gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
            game.Tap("Part1/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Settle();
            game.Screenshot("Ships/ReturnReward");
            if (gather.m_Reward_type == (int)UserAssetType.Gold)
                Assert.Equal(
                    gold + loads.Sum(load => load.item_amount),
                    zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold
                );

            // Every load brings the offer's experience; the ship's grade column of the experience table levels it.
            var (level, exp) = ByHand(row.m_Grade, 1, offer.m_Gather_exp * loads.Count);
            Assert.Equal((level, exp, (int)ShipState.StandBy), (ship.level, ship.exp, ship.ship_state));
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            Assert.Equal($"Lv.{level}", game.TextOf("Ship01Level_Label"));

            // Sent out again and called home before its first load, the ship comes straight back, the input free.
            game.Tap("Ship01");
            game.WaitFor("FrmShipSetupPopup");
            game.Settle();
            game.Tap("Explore_Btn");
            game.WaitForGone("FrmShipSetupPopup");
            game.Settle();
            Assert.Equal((int)ShipState.GatherMoving, ship.ship_state);
            game.Tap("Ship01");
            game.WaitFor("FrmPopupYesNo");
            var returning = game.LockLines(() =>
            {
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.WaitUntil(() => ship.ship_state == (int)ShipState.StandBy);
                game.Settle();
            });
            Assert.DoesNotContain("ShowLock.", returning);
        });

    /// <summary>Buys the first offer of the shipyard, and returns the new ship's index.</summary>
    private static string Buy(Game game)
    {
        game.Tap("Tab01");
        game.WaitForState(GameState.Navy_Shop);
        game.WaitFor("FrmShipShop");
        game.Settle();
        game.Screenshot("Ships/Shop");
        int gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
        game.Tap("Ship1/Buy_Btn");
        game.Tap("FrmPopupYesNo/Okay_Btn");
        game.WaitFor("FrmRewardAlarmPopup");
        game.Settle();
        game.Screenshot("Ships/Bought");
        game.Tap("FrmRewardAlarmPopup/Background_Black");
        game.WaitForGone("FrmRewardAlarmPopup");
        var ship = Assert.Single(zelGlobalData.ms_ShipListDetail);
        Assert.Equal(gold - 30_000, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold);
        var row = zelTableShip.Instance.GetShipDataByID(ship.ship_id)!;
        Assert.InRange((int)row.m_Grade, 1, 3);
        // The ship comes with the three skills of its row, as the reply lists them.
        Assert.Equal(row.GetShipPassiveID(), ship.skill.OrderBy(skill => skill.slot).Select(skill => skill.id));
        // A mission that the purchase completed may be announced first; the back button closes that before it leaves.
        game.Settle();
        for (int tries = 0; tries < 3 && zelMainSystem.Instance.m_GameState != GameState.Navy_Main; tries++)
        {
            game.Tap("FrmTopMenu/Back_Btn");
            game.Settle();
        }
        game.WaitForState(GameState.Navy_Main);
        game.WaitFor("FrmShipMain");
        game.Settle();
        return ship.m_Index;
    }

    private static (int Level, int Exp) ByHand(ShipGrade grade, int level, int exp)
    {
        // The need of each level is 20, 40, 70, 110, 170 or 250 per level climbed, by grade E to S.
        int[] perLevel = [20, 40, 70, 110, 170, 250];
        while (level < 10 && exp >= perLevel[(int)grade - 1] * level)
            exp -= perLevel[(int)grade - 1] * level++;
        return level >= 10 ? (10, 0) : (level, exp);
    }

    private static zelGUI_Ship_List_Slot ShipRow(string index) =>
        Scenes
            .FindAll<zelGUI_Ship_List_Slot>()
            .First(slot => slot.m_ShipIndex == index && slot.Node.GetInParent<ScrollView>() is not null);

    private static zelGUI_DroneSlot DroneRow(int drone) =>
        Scenes
            .FindAll<zelGUI_DroneSlot>()
            .First(slot =>
                slot.m_DroneID == drone && slot.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.ShipSetup
            );
}
