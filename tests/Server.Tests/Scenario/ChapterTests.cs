/*
 * Checks drone explorations of finished chapters: the price of an immediate finish, the chance of
 * success, the week the chapters are open, and one exploration from its start to its collection.
 * The first two call the pricing and a search row directly with numbers of their own, while the
 * others send requests to the test server and move its clock with Skip. The long exploration test
 * is a single sequence: each refusal depends on the state left by the requests before it, so a
 * step added or moved can change the code that a later line meets.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The chapters' drone explorations, against the game's own stages and searches.</summary>
public class ChapterTests : ServerTest
{
    private const int First = 1;
    private const int Second = 2;

    /// <summary>
    /// The server runs on the built content, because the tests look up stages, drones, search rows
    /// and item groups in it and compare the replies with them.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    private GameTables Tables => Server.Realm.Tables;

    /// <summary>
    /// A step costs ten. At 9:59 no whole ten minutes are left, so only the one extra step is paid;
    /// at exactly 10:00 there is one whole ten and the price is 20; eight hours hold 48 tens and
    /// cost 490.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(9 * 60 + 59, 10)]
    [InlineData(10 * 60, 20)]
    [InlineData(59 * 60, 60)]
    [InlineData(90 * 60, 100)]
    [InlineData(8 * 3600, 490)]
    public void AnImmediateFinishCostsOneStepForEachTenWholeMinutesLeftAndOneMore(int seconds, int price) =>
        Assert.Equal(price, ChapterPrices.Clear(new CommonTable(0, 0, 0, 0, [], []), TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The row's rates are hundredths of a percent. Grade S counts the grade rate six times, so 300
    /// gives 18 and 250 gives 15; grade E counts it once, and the half of its 1.5 is dropped; Basic
    /// adds nothing. The chapter's own drone adds 1500, which is 15, and the three search types add
    /// 40, 55 and 70.
    /// </summary>
    [Theory]
    [InlineData(DroneGrade.S, 300, true, 1, 18 + 15 + 40)]
    [InlineData(DroneGrade.S, 250, false, 2, 15 + 55)]
    [InlineData(DroneGrade.E, 150, false, 3, 1 + 70)]
    [InlineData(DroneGrade.Basic, 300, true, 1, 15 + 40)]
    public void TheSuccessRateAddsTheGradeTheChaptersOwnDroneAndTheDuration(
        DroneGrade grade,
        int gradeRate,
        bool designated,
        int type,
        int percent
    )
    {
        var row = new StageSearchRow(1, 0, 1500, gradeRate, 30, 4000, 2, 120, 5500, 5, 480, 7000, 12, 60);
        var drone = new DroneRow(50001, 50001, grade, 2);
        Assert.Equal(percent, row.SuccessPercent(drone, designated ? 50001 : 50101, type));
    }

    [Fact]
    public void EveryChapterIsOpenThroughTheWeek()
    {
        var player = NewPlayerWithLooks();
        var open = player.Ask<HttpResponse.PlayChapterOpen>(new PlayChapterOpen()).result;
        Assert.Equal([1, 2, 3], open.Select(chapter => chapter.division));
        // Both ends are a Monday at midnight, the week around the Wednesday on which the test
        // clock starts.
        Assert.All(
            open,
            chapter => Assert.Equal(("2026-06-08 00:00:00", "2026-06-15 00:00:00"), (chapter.start, chapter.end))
        );
    }

    [Fact]
    public void AFinishedChapterIsExploredByOneFreeDroneFinishedForMineralsAndCollectedOnce()
    {
        var player = NewPlayerWithLooks();
        var (scout, spare) = (Drones()[0], Drones()[1]);
        Arrange(
            player,
            pilot =>
            {
                pilot.AddDrone(scout.Index);
                pilot.AddDrone(spare.Index);
                pilot.Add(UserAssetType.Mineral, 500);
            }
        );
        AssertRefused(player, Code.NOT_OPENCHAPTER, Explore(99, scout.Index));
        AssertRefused(player, Code.NOT_CLEAR_CHAPTER, Explore(First, scout.Index));
        // The second chapter is cleared here too, so that the busy drone sent there below is
        // refused for being busy and not for an unfinished chapter.
        Arrange(
            player,
            pilot => pilot.Get<ScenarioProgress>().Cleared.AddRange([.. StagesOf(First), .. StagesOf(Second)])
        );
        AssertRefused(player, Code.NONE_DRONEINFO, Explore(First, 1));
        AssertRefused(player, Code.ERROR_PARAMETER, Explore(First, scout.Index, type: 4));
        AssertRefused(
            player,
            Code.NOT_SEARCHING_CHAPTER,
            new PlayChapterClear { character_type = Player.Pilot, division = First }
        );
        AssertRefused(player, Code.NONE_CHAPTERINFO, Collect(First));

        player.Do(Explore(First, scout.Index));
        var running = Assert.Single(List(player));
        Assert.Equal(
            (First, scout.Index, 1, "2026-06-10 10:30:00"),
            (running.division, running.drone_id, running.search_type, running.end_time)
        );
        // Each of these two refusals has one cause: a free drone for the busy chapter, then the
        // busy drone for a free chapter.
        AssertRefused(player, Code.ALREADY_START_CHAPTER, Explore(First, spare.Index));
        AssertRefused(player, Code.ALREADY_SEARCHING_DRONE, Explore(Second, scout.Index));
        AssertRefused(player, Code.NOT_COMPLETE_SEARCH, Collect(First));

        // 24 minutes and 30 seconds left: two whole tens, so three steps of ten minerals.
        Skip(TimeSpan.FromSeconds(5 * 60 + 30));
        int minerals = player.Minerals;
        player.Do(new PlayChapterClear { character_type = Player.Pilot, division = First });
        Assert.Equal(minerals - 30, player.Minerals);
        AssertRefused(
            player,
            Code.ALREADY_COMPLETE_CHAPTER,
            new PlayChapterClear { character_type = Player.Pilot, division = First }
        );
        // The paid finish moves the end from 10:30:00 to the present moment, and the exploration
        // stays listed until it is collected.
        Assert.Equal("2026-06-10 10:05:30", Assert.Single(List(player)).end_time);

        var row = Tables.Find<StageSearchRow>(search => search.StageDivision == First)!;
        var reward = player.Ask<HttpResponse.PlayChapterReward>(Collect(First)).result;
        int designated = Tables
            .Find<ItemGroupRow>(group => group.Index == row.RewardDronePiece)!
            .ItemOf((PCType)Player.Pilot);
        // Success is a matter of chance, so an empty reward passes as well; the checks after this
        // block hold for both outcomes.
        if (reward.Count > 0)
        {
            // The reply names the pieces by their item group, which the client turns into its pilot's own.
            var pieces = Assert.Single(reward);
            Assert.Equal(
                ((int)UserAssetType.DronePiece, row.RewardDronePiece, row.Search1Reward),
                (pieces.item_type, pieces.item_id, pieces.amount)
            );
            Assert.Equal(row.Search1Reward, player.Held(designated, UserAssetType.DronePiece));
        }
        Assert.Empty(List(player));
        AssertRefused(player, Code.NONE_CHAPTERINFO, Collect(First));

        // The drone's group rests for the row's time, and every drone of it with it.
        var rest = Assert.Single(
            player.Ask<HttpResponse.PlayChapterDrone>(new PlayChapterDrone { character_type = Player.Pilot }).result
        );
        // The clock has stood at 10:05:30 since the paid finish, so a rest of 60 minutes ends at
        // 11:05:30.
        Assert.Equal((scout.Group, "2026-06-10 11:05:30"), (rest.drone_group_id, rest.reset_time));
        AssertRefused(player, Code.WAITTING_DRONE, Explore(First, scout.Index));
        player.Do(Explore(Second, spare.Index, type: 3));
        // The rest is over at the exact minute it names. The list is empty although the spare
        // drone is still out, so a group does not rest while its drone is exploring.
        Skip(TimeSpan.FromMinutes(row.Waiting));
        Assert.Empty(
            player.Ask<HttpResponse.PlayChapterDrone>(new PlayChapterDrone { character_type = Player.Pilot }).result
        );
        player.Do(Explore(First, scout.Index, type: 2));
    }

    /// <summary>Two drones of different groups.</summary>
    private List<DroneRow> Drones() =>
        [.. Tables.Rows<DroneRow>().Where(row => row.Index == row.Group).DistinctBy(row => row.Group).Take(2)];

    /// <summary>
    /// Clearing these stages is what lifts NOT_CLEAR_CHAPTER; stages of other types in the same
    /// division are left out.
    /// </summary>
    private List<int> StagesOf(int division) =>
        [
            .. Tables
                .Where<StageRow>(row => row.Type == StageType.Scenario && row.Division == division)
                .Select(row => row.Index),
        ];

    private static List<HttpResponse.PlayChapterList.Result> List(Player player) =>
        player.Ask<HttpResponse.PlayChapterList>(new PlayChapterList { character_type = Player.Pilot }).result;

    private static PlayChapterStart Explore(int division, int drone, int type = 1) =>
        new()
        {
            character_type = Player.Pilot,
            division = division,
            drone_id = drone,
            search_type = type,
        };

    private static PlayChapterReward Collect(int division) =>
        new() { character_type = Player.Pilot, division = division };
}
