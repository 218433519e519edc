/*
 * Drives supply, outpost, scenario and training plays through their start and end requests, with
 * stages and prices read from the built content tables. A play must be started before it can be
 * ended, and its end decides what is paid, what opens next and which kills a mission report may
 * count. The tests first try refused requests, then lift one barrier at a time, by playing or by
 * arranging the pilot's state directly. Expected amounts are mostly taken from the same tables the
 * server uses, so they follow the content when it changes.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The supply base, outpost, scenario and training plays, against the game's own stages.</summary>
public class ModePlayTests : ServerTest
{
    /// <summary>
    /// The first stage of each mode in the built content. Adding 1 gives the stage after it, which
    /// the tests use as the one still locked.
    /// </summary>
    private const int FirstSector = 20001;
    private const int FirstFloor = 30001;
    private const int FirstSortie = 80011;
    private const int FirstCourse = 10011;

    /// <summary>
    /// Swaps the small test tables for the built content, which the stage ids above depend on.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    private GameTables Tables => Server.Realm.Tables;

    [Fact]
    public void OnlyTheOpenSectorStartsAndOnlyAWinClearsItAndPays()
    {
        var player = Enlisted();
        // Read before the start, because the stage's Coin is taken when a play begins and not when
        // it ends.
        int energy = player.Batteries.amount;
        AssertRefused(player, Code.DISABLE_SUPPLYSTAGE, SupplyStart(FirstSector + 1));
        // An outpost floor exists in the tables but is no supply sector, so the supply start
        // answers that there is no such stage.
        AssertRefused(player, Code.NONE_EXIST_SUPPLYSTAGE, SupplyStart(FirstFloor));
        AssertRefused(player, Code.NOT_START_SUPPLYSTAGE, new PlaySupplyEnd { is_win = 1 });

        player.Ask<HttpResponse.PlaySupplyStart>(SupplyStart(FirstSector));
        Assert.Equal(energy - Tables.Stage(FirstSector)!.Coin, player.Batteries.amount);
        var lost = player.Ask<HttpResponse.PlaySupplyEnd>(new PlaySupplyEnd { is_win = 0 }).result;
        // A lost play is closed with no gold, no experience and no drops, and the next sector
        // remains locked afterwards.
        Assert.Equal((0, 0, 0), (lost.clear.gold, lost.clear.exp, lost.drop.Count));
        AssertRefused(player, Code.DISABLE_SUPPLYSTAGE, SupplyStart(FirstSector + 1));

        int gold = player.Record.gold;
        player.Ask<HttpResponse.PlaySupplyStart>(SupplyStart(FirstSector));
        var won = player.Ask<HttpResponse.PlaySupplyEnd>(new PlaySupplyEnd { is_win = 1 }).result;
        Assert.Equal(Tables.Stage(FirstSector)!.RewardGold, won.clear.gold);
        // Gold can also come as a drop, so the balance rises by the clear reward plus whatever
        // gold the drops hold.
        Assert.Equal(gold + won.clear.gold + GoldIn(won), player.Record.gold);
        var supply = player.Ask<HttpResponse.PlaySupplyList>(new PlaySupplyList { character_type = Player.Pilot });
        Assert.Equal(FirstSector, supply.result.stage_idx);
        AssertRefused(player, Code.ALREADY_COMPLETE_SUPPLYSTAGE, SupplyStart(FirstSector));
        player.Ask<HttpResponse.PlaySupplyStart>(SupplyStart(FirstSector + 1));
        // A play is open at this point, so the refusal is about the value: is_win has to be 0 or
        // 1.
        AssertRefused(player, Code.ERROR_PARAMETER, new PlaySupplyEnd { is_win = 2 });
    }

    [Fact]
    public void DiggingBuffsCostTheirPlaceInTheDaysPriceListUntilItIsUsedUp()
    {
        var player = Enlisted();
        var prices = Tables.Common.RemainsShopPrice;
        int total = prices.Sum(price => price.Price);
        // Leaves the pilot exactly the sum of the day's prices. Buying the whole list must then
        // end at 0 minerals, and a wrong price anywhere would show.
        Arrange(player, pilot => pilot.Spend(UserAssetType.Mineral, pilot.Balance(UserAssetType.Mineral) - total));
        // Buff indexes start at 1; index 0 is refused and does not use up a place in the price
        // list.
        AssertRefused(player, Code.ERROR_PARAMETER, Buff(0));

        for (int bought = 0; bought < prices.Count; bought++)
        {
            int before = player.Minerals;
            // Alternates between the buffs: bought 0 gives index 1, bought 1 gives index 2, bought
            // 2 gives index 1 again. Both draw on one shared price list.
            var reply = player.Ask<HttpResponse.PlaySupplyBuff>(Buff(bought % 2 + 1));
            // The reply is the day's count after the purchase, while the price is looked up by the
            // count before it. The first buy thus answers 1 and costs the price whose Count is 0.
            Assert.Equal(
                (bought + 1, prices.Single(price => price.Count == bought).Price),
                (reply.result, before - player.Minerals)
            );
        }
        Assert.Equal(0, player.Minerals);
        // The balance is 0 here as well, yet the answer is the daily limit and not a lack of
        // minerals.
        AssertRefused(player, Code.OVER_BUY_SHOP_SUPPLY, Buff(1));
        var supply = player.Ask<HttpResponse.PlaySupplyList>(new PlaySupplyList { character_type = Player.Pilot });
        Assert.Equal(prices.Count, supply.result.buy_count);
        // Buff 1 is bought first and so gets the odd purchase: a list of 5 prices would give 3 of
        // buff 1 and 2 of buff 2.
        Assert.Equal(
            [(1, (prices.Count + 1) / 2), (2, prices.Count / 2)],
            supply.result.buff.Select(buff => (buff.index, buff.count))
        );

        // A new day starts the count over: its first buy is free again, and the second needs the minerals of its place.
        Skip(TimeSpan.FromDays(1));
        supply = player.Ask<HttpResponse.PlaySupplyList>(new PlaySupplyList { character_type = Player.Pilot });
        Assert.Equal(0, supply.result.buy_count);
        Assert.Equal(1, player.Ask<HttpResponse.PlaySupplyBuff>(Buff(3)).result);
        AssertRefused(player, Code.LACK_CASH, Buff(3));
    }

    [Fact]
    public void TheOutpostClimbsFloorByFloorAndAFallKeepsTheFloor()
    {
        var player = Enlisted();
        // The lowest floor must be cleared before the second one starts, and a supply sector is
        // not accepted as a floor.
        AssertRefused(player, Code.DISABLE_OUTPOST, OutpostStart(FirstFloor + 1));
        AssertRefused(player, Code.NONE_EXIST_OUTPOST, OutpostStart(FirstSector));
        player.Ask<HttpResponse.PlayOutpostStart>(OutpostStart(FirstFloor));
        player.Ask<HttpResponse.PlayOutpostEnd>(new PlayOutpostEnd { is_win = 1 });
        // A cleared floor cannot be started again, so the climb goes on from the next one.
        AssertRefused(player, Code.ALREADY_COMPLETE_OUTPOST, OutpostStart(FirstFloor));
        player.Ask<HttpResponse.PlayOutpostStart>(OutpostStart(FirstFloor + 1));
        var fell = player.Ask<HttpResponse.PlayOutpostEnd>(new PlayOutpostEnd { is_win = 0 }).result;
        Assert.Empty(fell.drop);
        // The fall has already closed the play, so a win reported after it finds nothing to end.
        AssertRefused(player, Code.NOT_START_OUTPOST, new PlayOutpostEnd { is_win = 1 });
        var outpost = player.Ask<HttpResponse.PlayOutpostList>(new PlayOutpostList { character_type = Player.Pilot });
        // The reported stage is the highest floor cleared. The lost second floor neither raises it
        // nor takes it back.
        Assert.Equal(FirstFloor, outpost.result.stage_idx);
    }

    [Fact]
    public void AScenarioStageOpensAfterTheOneBeforeItAndIsListedOnceCleared()
    {
        var player = Enlisted();
        var first = Tables.Stage(FirstSortie)!;
        AssertRefused(player, Code.NONE_SCENARIO, ScenarioStart(FirstFloor));
        // The start checks are met one after another: the pilot's level, then the episode stage,
        // then the previous scenario stage, then the ticket. Each Arrange removes the barrier just
        // reported, so reordering the checks on the server would change the codes expected here.
        AssertRefused(player, Code.LIMIT_LEVEL_SCENARIO, ScenarioStart(FirstSortie));
        Arrange(player, pilot => pilot.Record.Level = first.LimitLevel);
        AssertRefused(player, Code.LIMIT_CLEARSTAGE_SCENARIO, ScenarioStart(FirstSortie));
        // One star on the episode stage that the sortie names as its limit is enough to count as
        // cleared.
        Arrange(player, pilot => pilot.Get<EpisodeProgress>().Stars[first.LimitIndex] = 1);
        AssertRefused(player, Code.NOT_CLEAR_PREVSCENARIO, ScenarioStart(FirstSortie + 1));
        // For a scenario stage, Coin holds the id of the material used as its ticket, not an
        // amount as it does for a supply sector. A start takes one unit of it.
        int ticket = Tables.Stage(FirstSortie)!.Coin;
        // The orders a new pilot begins with are spent, so that none is left.
        Arrange(
            player,
            pilot => pilot.Spend(UserAssetType.Material, pilot.Balance(UserAssetType.Material, ticket), ticket)
        );
        AssertRefused(player, Code.LACK_MATERIAL, ScenarioStart(FirstSortie));
        // The first sortie is started three times below, by the death, the first clear and the
        // repeat, and each start takes one of these four.
        Arrange(player, pilot => pilot.Add(UserAssetType.Material, 4, ticket));
        // A death closes the play, pays nothing and opens nothing; its ticket stays spent.
        player.Do(ScenarioStart(FirstSortie));
        Arrange(player, pilot => Assert.Equal(3, pilot.Balance(UserAssetType.Material, ticket)));
        int gold = player.Record.gold;
        var died = player.Ask<HttpResponse.PlayScenarioEnd>(new PlayScenarioEnd { is_win = 0 }).result;
        Assert.Equal((0, 0, 0, gold), (died.clear.gold, died.clear.exp, died.drop.Count, player.Record.gold));
        AssertRefused(player, Code.NOT_START_SCENARIO, new PlayScenarioEnd { is_win = 1 });
        AssertRefused(player, Code.NOT_CLEAR_PREVSCENARIO, ScenarioStart(FirstSortie + 1));

        player.Do(ScenarioStart(FirstSortie));
        // The refused value leaves the play open: the win below ends it without another start.
        AssertRefused(player, Code.ERROR_PARAMETER, new PlayScenarioEnd { is_win = 2 });
        int minerals = player.Minerals;
        var cleared = player.Ask<HttpResponse.PlayScenarioEnd>(new PlayScenarioEnd { is_win = 1 }).result;
        Assert.Equal(Tables.Stage(FirstSortie)!.RewardExp, cleared.clear.exp);
        AssertRefused(player, Code.NOT_START_SCENARIO, new PlayScenarioEnd { is_win = 1 });
        // The first clear pays the stage's first reward among its drops; a repeat pays it no more.
        var firstReward = Assert.Single(Tables.Where<StageRewardRow>(row => row.Id == FirstSortie));
        Assert.Equal(UserAssetType.Mineral, firstReward.RewardType);
        // Equality shows that the first clear's drops hold no minerals beyond the first reward,
        // which also makes the balance check below exact.
        Assert.Equal(firstReward.Amount, MineralsIn(cleared.drop));
        Assert.Equal(minerals + firstReward.Amount, player.Minerals);
        player.Do(ScenarioStart(FirstSortie));
        // Read again after the first clear, so that the repeat is measured on its own.
        minerals = player.Minerals;
        var repeated = player.Ask<HttpResponse.PlayScenarioEnd>(new PlayScenarioEnd { is_win = 1 }).result;
        Assert.Equal((0, minerals), (MineralsIn(repeated.drop), player.Minerals));
        player.Do(ScenarioStart(FirstSortie + 1));
        var list = player.Ask<HttpResponse.PlayScenarioList>(new PlayScenarioList { character_type = Player.Pilot });
        // The sortie was cleared twice and is listed once, and the second sortie is missing
        // because it has been started but not won.
        Assert.Equal([FirstSortie], list.result);
    }

    /// <summary>
    /// A kill report counts what the last accepted play held: a sector the stage's monsters, even when it timed out;
    /// training the targets destroyed, no more than the stage holds.
    /// </summary>
    [Fact]
    public void KillsAreCountedAsTheLastAcceptedPlayHeldThem()
    {
        const int ScrapDuty = 1002;
        var player = Enlisted();
        // Reads the mission's progress from the list of missions still in progress. Single throws
        // if the mission is not there, so the kills counted in this test must stay below its goal.
        int Kills() =>
            player
                .Ask<HttpResponse.MissionListDoing>(new MissionListDoing { character_type = 0 })
                .result.Single(mission => mission.id == ScrapDuty)
                .value;
        // Claims 1,000 kills each time. The counted value must come from the play the server
        // accepted and not from this number.
        void Report() => player.Do(new MissionUpdate { mission_id = ScrapDuty, count = 1_000 });

        // No play has been held yet, so the report adds nothing.
        Report();
        Assert.Equal(0, Kills());
        player.Ask<HttpResponse.PlaySupplyStart>(SupplyStart(FirstSector));
        player.Ask<HttpResponse.PlaySupplyEnd>(new PlaySupplyEnd { is_win = 0 });
        Report();
        // The sector was ended as not won, and its full number of normal monsters is counted all
        // the same.
        Assert.Equal(Tables.Stage(FirstSector)!.NorMonCount, Kills());

        int before = Kills();
        // The first play reports 12 targets and counts 12; the second reports 400 and is cut to
        // the number of monsters the stage holds.
        foreach (var (destroyed, counted) in new[] { (12, 12), (400, Tables.Stage(FirstCourse)!.NorMonCount) })
        {
            player.Ask<HttpResponse.PlayTrainingStart>(TrainingStart(FirstCourse));
            player.Ask<HttpResponse.PlayTrainingEnd>(new PlayTrainingEnd { is_win = 1, count = destroyed });
            Report();
            // The second report finds the play's kills already counted and adds nothing.
            Report();
            Assert.Equal(before + counted, Kills());
            before += counted;
        }
    }

    [Fact]
    public void TrainingCountsItsPlaysKeepsTheBestRatingAndStopsAtTheDailyLimit()
    {
        var player = Enlisted();
        // The best play comes first, so the two weaker ones after it would lower the rating if the
        // latest result replaced the best.
        int[] kills = [400, 0, 10];
        foreach (int count in kills)
        {
            player.Ask<HttpResponse.PlayTrainingStart>(TrainingStart(FirstCourse));
            player.Ask<HttpResponse.PlayTrainingEnd>(new PlayTrainingEnd { is_win = 1, count = count });
        }
        var division = Tables.Stage(FirstCourse)!.Division;
        var list = player.Ask<HttpResponse.PlayTrainingList>(
            new PlayTrainingList { character_type = Player.Pilot, division = division }
        );
        Assert.Equal(kills.Length, list.result.count);
        Assert.Equal(
            (int)IngameRankGradeType.SS,
            list.result.list.Single(stage => stage.stage_idx == FirstCourse).rating
        );
        // Three plays were counted above, and the fourth start of the day is refused. As it opened
        // no play, the end that follows has nothing to close.
        AssertRefused(player, Code.LIMIT_COUNT_TRAINING, TrainingStart(FirstCourse));
        AssertRefused(player, Code.NOT_START_TRAINING, new PlayTrainingEnd { is_win = 1 });
    }

    [Fact]
    public void ATrainingStageOpensAtItsLevelOnceTheOneBeforeItWasRatedSS()
    {
        var player = Enlisted();
        int second = FirstCourse + 1;
        // The level is checked before the rating: the first refusal names the level, and once that
        // is raised the same request is refused for the rank.
        AssertRefused(player, Code.LACK_CHARACTER_LEVEL_TRAINING, TrainingStart(second));
        Arrange(player, pilot => pilot.Record.Level = Tables.Stage(second)!.LimitLevel);
        AssertRefused(player, Code.LACK_RANK_TRAINING, TrainingStart(second));

        // A play with 0 kills is accepted as a win but rated too low to open the second course;
        // the play with 400 kills earns the SS that does.
        foreach (int kills in new[] { 0, 400 })
        {
            player.Ask<HttpResponse.PlayTrainingStart>(TrainingStart(FirstCourse));
            player.Ask<HttpResponse.PlayTrainingEnd>(new PlayTrainingEnd { is_win = 1, count = kills });
            if (kills == 0)
                AssertRefused(player, Code.LACK_RANK_TRAINING, TrainingStart(second));
        }
        player.Ask<HttpResponse.PlayTrainingStart>(TrainingStart(second));
    }

    [Theory]
    [InlineData(0, IngameRankGradeType.B)]
    [InlineData(9, IngameRankGradeType.B)]
    [InlineData(10, IngameRankGradeType.A)]
    [InlineData(24, IngameRankGradeType.A)]
    [InlineData(25, IngameRankGradeType.S)]
    [InlineData(400, IngameRankGradeType.S)]
    public void TrainingIsRatedByTheLastGradeWhoseKillsWereReached(int kills, IngameRankGradeType expected)
    {
        // Three made-up grades with thresholds of 0, 10 and 25 kills, in rising order. 9 kills
        // reach just the first and give B, 10 reach the second and give A, 24 still give A, and
        // from 25 on the last grade, S, applies however many more there are.
        TrainingGradeRow[] grades =
        [
            new(1, IngameRankGradeType.B, 0),
            new(1, IngameRankGradeType.A, 10),
            new(1, IngameRankGradeType.S, 25),
        ];
        Assert.Equal(expected, TrainingCommands.RatingOf(kills, grades));
    }

    private static PlaySupplyStart SupplyStart(int stage) => new() { character_type = Player.Pilot, stage_idx = stage };

    private static PlaySupplyBuff Buff(int index) => new() { character_type = Player.Pilot, buff_index = index };

    private static PlayOutpostStart OutpostStart(int stage) =>
        new() { character_type = Player.Pilot, stage_idx = stage };

    private static PlayScenarioStart ScenarioStart(int stage) =>
        new() { character_type = Player.Pilot, stage_idx = stage };

    private static PlayTrainingStart TrainingStart(int stage) =>
        new() { character_type = Player.Pilot, stage_idx = stage };

    /// <summary>
    /// Adds up the mineral drops. The result is 0 when there are none, which the repeated clear
    /// relies on.
    /// </summary>
    private static int MineralsIn(List<GrantedItem> drops) =>
        drops.Where(drop => drop.item_type == (int)UserAssetType.Mineral).Sum(drop => drop.amount);

    private static int GoldIn(PlayReward reward) =>
        reward.drop.Where(drop => drop.item_type == (int)UserAssetType.Gold).Sum(drop => drop.amount);

    /// <summary>
    /// Makes a player whose hair and face exist in the built content. The looks are grouped by kind
    /// from the Ghost rows and the first of each is taken; First throws if the content has none.
    /// </summary>
    private Player Enlisted()
    {
        var looks = Tables
            .Where<CustomizingRow>(row => row.Type == PCType.Ghost)
            .ToLookup(row => row.CustomizingType, row => row.Index);
        return NewPlayer(hair: looks[CustomizingType.Hair].First(), face: looks[CustomizingType.Face].First());
    }
}
