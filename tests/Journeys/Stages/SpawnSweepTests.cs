namespace Ironlark.Journeys;

/// <summary>
/// Automatic play from other places than the stage's start, at the window sizes that players use: a pilot who has
/// wandered anywhere the fight takes her must still be led through the whole stage.
/// </summary>
public class SpawnSweepTests
{
    private const int OreLift = 7;

    /// <summary>The places of the start group: the pilot's own, then her drones'.</summary>
    private static readonly int[] s_StartPoints = [1, 2, 3, 4];

    /// <summary>The lift of the ore lift stage, which a pilot may cross while the yard is still fighting.</summary>
    private static readonly Vector3 s_OnTheLift = new(0, 0, -4);

    public static TheoryData<int, int, int> OreLiftStarts =>
        new()
        {
            { 1, 1280, 720 },
            { 2, 1280, 720 },
            { 3, 1280, 720 },
            { 4, 1280, 720 },
            { 0, 1280, 720 },
            { 1, 1920, 1080 },
            { 2, 1920, 1080 },
            { 3, 1920, 1080 },
            { 4, 1920, 1080 },
            { 0, 1920, 1080 },
        };

    /// <param name="aPoint">A point of the start group, or 0 for the lift, stepped on during the first fight.</param>
    [Theory]
    [MemberData(nameof(OreLiftStarts))]
    public void TheOreLiftIsClearedFromEveryStart(int aPoint, int aWidth, int aHeight) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            var outcome = PlayFrom(game, OreLift, aPoint, aWidth, aHeight);
            Assert.True(outcome.Won, $"the ore lift from {(aPoint == 0 ? "the lift" : $"point {aPoint}")}: {outcome}");
            // The lift comes on with its own harmless skill, so neither its start nor a pilot stepping on it finds a
            // skill missing.
            Assert.DoesNotContain(game.LogLines, line => line.StartsWith("not find Skill", StringComparison.Ordinal));
        });

    public static TheoryData<int> EveryLayout => [.. Enumerable.Range(1, 10)];

    /// <summary>Each layout once from one of the drones' points, in a large window at a software renderer's pace.</summary>
    [Theory]
    [MemberData(nameof(EveryLayout))]
    public void EveryLayoutIsClearedFromAnotherStart(int aStage) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            int point = s_StartPoints[1 + aStage % 3];
            var outcome = PlayFrom(game, aStage, point, 1920, 1080);
            Assert.True(outcome.Won, $"stage {aStage} from point {point}: {outcome}");
        });

    private static StageRun.Outcome PlayFrom(Game game, int aStage, int aPoint, int aWidth, int aHeight)
    {
        Screen.Resize(aWidth, aHeight);
        game.ReachEpisodes(api => api.ClearStages(aStage - 1));
        // A large window under a software renderer draws about ten frames a second.
        if (aWidth > 1280)
            game.StepTime = 0.1f;
        return game.PlayStage(
            aStage,
            aRecommendedPower: true,
            (battle, pilot) =>
            {
                if (aPoint == 0)
                {
                    game.WaitUntil(() => battle.m_MonsterList.Any(monster => monster.IsAlive && !monster.IsDie()));
                    pilot.SetPosition(s_OnTheLift, false);
                    return;
                }
                var point = battle.m_Map!.GetMapPoint(1, aPoint);
                Assert.True(point is not null, $"no start point {aPoint}");
                pilot.SetPosition(point.Node.Position, false);
            }
        );
    }
}
