/*
 * Runs the server's rules on the built game tables, to catch data that the code cannot read or
 * that leaves a player stuck. Some tests read the tables alone; the others enlist a new pilot and
 * clear stages in order, as a player would. Where a test is about one limit, it sets the other
 * resources directly, so that only this limit can stop the run.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The server's rules against the game's own tables.</summary>
public class BuiltTablesTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    private GameTables Tables => Server.Realm.Tables;

    [Fact]
    public void EveryRecordFindsItsTableAndFields()
    {
        // A record of a table's own fields, such as the common table's, is read whole; every other one by rows.
        foreach (var record in SmallTables.RecordTypes)
        {
            // The record types are known only at run time, so the generic reader is chosen by name
            // and closed over each type. GetMethod throws when a name has several public
            // overloads, so Fields and Rows must keep one each. A table that cannot be read makes
            // Invoke throw, which fails the test.
            var read = Tables.HoldsFields(record) ? nameof(GameTables.Fields) : nameof(GameTables.Rows);
            Assert.NotNull(typeof(GameTables).GetMethod(read)!.MakeGenericMethod(record).Invoke(Tables, null));
        }
        // A result that is not null does not show that the values were filled in; a price above
        // zero does so for one of them.
        Assert.True(Tables.Common.FirstRevivePrice > 0);
    }

    [Fact]
    public void TheOutpostsDayHasOneFreeAllClearAndThreePricedOnes()
    {
        var common = Tables.Common;
        Assert.Equal((1, 3), (common.OutpostFreeSweepCount, common.OutpostAddSweepCount));
        // Each added all clear needs a price of its own, so the list must be as long as the count.
        Assert.Equal(common.OutpostAddSweepCount, common.OutpostAllClearPrice.Count);
    }

    [Fact]
    public void EveryRewardCanBeGrantedToEveryPilot()
    {
        // Gathers the rewards of four tables in one shape; the mission rewards keep their amount
        // in RewardValue.
        List<Reward> rewards =
        [
            .. Tables.Rows<StageRewardRow>().Select(row => new Reward(row.RewardType, row.RewardId, row.Amount)),
            .. Tables.Rows<StarRewardRow>().Select(row => new Reward(row.RewardType, row.RewardId, row.Amount)),
            .. Tables.Rows<ClearRewardRow>().Select(row => new Reward(row.RewardType, row.RewardId, row.Amount)),
            .. Tables.Rows<MissionRewardRow>().Select(row => new Reward(row.RewardType, row.RewardId, row.RewardValue)),
        ];
        Arrange(
            Enlist(),
            first =>
            {
                // The two characters are added before the loop, so that the rewards are granted to
                // their pilots too and not just to the first. Rewards of amount zero are left out,
                // and each pair of type and id is granted once to each pilot, with the first
                // amount found.
                first.Account.Record.Characters.AddRange([PCType.Rory, PCType.Samurai]);
                foreach (var pilot in first.Account.Pilots)
                    Assert.NotEmpty(
                        pilot.Grant(
                            rewards.Where(reward => reward.Amount > 0).DistinctBy(reward => (reward.Type, reward.Id))
                        )
                    );
            }
        );
    }

    [Fact]
    public void TheStarterKitLastsForTheFirstFifteenStagesAndTheStoryCanBeFinished()
    {
        var player = Enlist();
        player.Clear(StageRow.TutorialIndex);
        foreach (var stage in Tables.Where<StageRow>(stage => stage.IsEpisode))
        {
            // Up to stage 15 she gets no help, which is what tests the starter kit. From stage 16
            // the test adds each stage's energy cost and empties her armoury's items before the
            // stage, so the rest shows only that the story can be finished.
            if (stage.Index > 15)
            {
                Arrange(
                    player,
                    pilot =>
                    {
                        pilot.Add(UserAssetType.Battery, stage.Coin);
                        pilot.Get<Armoury>().Items.Clear();
                    }
                );
            }
            player.Clear(stage.Index);
        }

        // Missions are asked for under 0 and under the pilot. Both lists must hold something after
        // the story, and each finished mission must be claimable.
        foreach (var holder in new[] { 0, Player.Pilot })
        {
            var earned = player
                .Ask<HttpResponse.MissionListCompleteUnrewared>(
                    new MissionListCompleteUnrewared { character_type = holder }
                )
                .result;
            Assert.NotEmpty(earned);
            earned.ForEach(mission => player.Do(new MissionComplete { character_type = holder, mission_id = mission }));
        }
    }

    [Fact]
    public void ANewPilotStartsAtHerEnergyCapWithAShipToGatherAndOneToRaid()
    {
        var player = Enlist();
        Assert.Equal(Tables.PilotLevel(1)!.MaxBattery, player.Batteries.amount);
        // The list gives only the ships' indices, so each is asked for in detail to learn its
        // ship_id, which leads to the table row. The kinds are sorted before the comparison, so
        // the order of the fleet does not matter, but a third ship would fail the test.
        var kinds = player
            .Ask<HttpResponse.ShipListIndex>(new ShipListIndex { character_type = Player.Pilot })
            .result.Select(ship =>
                player
                    .Ask<HttpResponse.ShipListDetail>(
                        new ShipListDetail { character_type = Player.Pilot, ship_idx = ship }
                    )
                    .result.ship_id
            )
            .Select(Tables.ShipOf);
        Assert.Equal(
            [(ShipGrade.E, ShipType.Attack), (ShipGrade.E, ShipType.Collection)],
            kinds.Select(row => ((ShipGrade)row.Grade, (ShipType)row.Type)).Order()
        );
    }

    [Fact]
    public void APilotWhoOpensTheScenarioPlaysItsFirstChapterThroughWithoutCollectingAQuest()
    {
        var player = Enlist();
        var sorties = Tables
            .Where<StageRow>(stage => stage.Type == StageType.Scenario && stage.Division == 1)
            .OrderBy(stage => stage.Index)
            .ToList();
        // For these stages Coin is used as the id of the material they cost, not as an amount of
        // energy. All sorties are taken to cost the same one as the first.
        int order = sorties[0].Coin;
        // What the stages drop is left out: the orders she begins with are enough by themselves.
        Assert.Equal(sorties.Count, player.Held(order));
        player.Clear(StageRow.TutorialIndex);
        // The chapter opens behind a stage and a level. The stages up to the limit are cleared,
        // and the level is only raised, never lowered.
        foreach (var stage in Tables.Where<StageRow>(stage => stage.IsEpisode && stage.Index <= sorties[0].LimitIndex))
            player.Clear(stage.Index);
        Arrange(player, pilot => pilot.Record.Level = Math.Max(pilot.Record.Level, sorties[0].LimitLevel));
        // Clearing the stages may have dropped more orders. The surplus is spent: with ten sorties
        // and thirteen orders held, three go. Exactly one for each sortie is left, and the count
        // of zero at the end shows that each sortie took one.
        Arrange(
            player,
            pilot =>
                pilot.Spend(UserAssetType.Material, pilot.Balance(UserAssetType.Material, order) - sorties.Count, order)
        );
        foreach (var sortie in sorties)
        {
            player.Do(new PlayScenarioStart { character_type = Player.Pilot, stage_idx = sortie.Index });
            player.Do(new PlayScenarioEnd { is_win = 1 });
        }
        Assert.Equal(0, player.Held(order));
    }

    [Fact]
    public void TheFirstTwelveStagesLeaveTheEnergyNearItsCap()
    {
        var player = Enlist();
        player.Clear(StageRow.TutorialIndex);
        foreach (var stage in Tables.Where<StageRow>(stage => stage.IsEpisode && stage.Index <= 12))
            player.Clear(stage.Index);
        // The level-ups pay about what the stages cost, where they once left four times the cap.
        int cap = Tables.PilotLevel(player.Record.level)!.MaxBattery;
        // The cap is that of the level she has reached, not of level 1. With a cap of 60 the
        // energy may lie from 30 to 90, so both a shortage and a surplus fail.
        Assert.InRange(player.Batteries.amount, cap / 2, cap * 3 / 2);
    }

    /// <summary>
    /// Takes the first hair and face that the tables list for a Ghost instead of fixed ids. If the
    /// tables had none, First would throw here, before any request is sent.
    /// </summary>
    private Player Enlist()
    {
        var looks = Tables
            .Where<CustomizingRow>(row => row.Type == PCType.Ghost)
            .ToLookup(row => row.CustomizingType, row => row.Index);
        return NewPlayer(hair: looks[CustomizingType.Hair].First(), face: looks[CustomizingType.Face].First());
    }
}
