namespace Ironlark.Journeys;

/// <summary>Episode stages played to their end by the pilot's automatic play.</summary>
public class StageRunTests
{
    public static TheoryData<int> EveryStage => [.. Enumerable.Range(1, 40)];

    public static TheoryData<int> FirstAct => [1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void APilotOfTheRecommendedPowerClearsTheStage(int aStage) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            var outcome = StageRun.Play(game, aStage, aRecommendedPower: true);
            Assert.True(outcome.Won, $"stage {aStage} lost: {outcome}");
        });

    [Theory]
    [MemberData(nameof(FirstAct))]
    public void ANewPilotWithTheIssuedGearClearsTheFirstAct(int aStage) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            var outcome = StageRun.Play(game, aStage, aRecommendedPower: false);
            Assert.True(outcome.Won, $"stage {aStage} lost: {outcome}");
        });

    public static TheoryData<int> FromTheThirdStage => [3, 5];

    [Theory]
    [MemberData(nameof(FromTheThirdStage))]
    public void APilotWhoStandsStillLosesTheStage(int aStage) =>
        Journey.Play(game =>
        {
            var outcome = StageRun.Play(game, aStage, aRecommendedPower: true, aAutoPlay: false);
            Assert.False(outcome.Won, $"a pilot who stood still won stage {aStage}: {outcome}");
            Assert.True(outcome.Seconds < 240, $"standing still on stage {aStage} lasted {outcome.Seconds} s");
            game.WaitFor("FrmIngameDie");
            game.Screenshot($"Stages/StoodStill-{aStage}");
            game.Screenshot($"Stages/StoodStill-{aStage}-1080", 1920, 1080);
        });

    [Fact]
    public void ANewPilotLosesTheLastStage() =>
        Journey.Play(game =>
        {
            var outcome = StageRun.Play(game, 40, aRecommendedPower: false);
            Assert.False(outcome.Won, $"a new pilot won stage 40: {outcome}");
        });

    [Fact]
    public void TheSameSeedFightsTheSameBattle()
    {
        // Each journey runs in a world of its own, so the outcome comes back as text.
        string[] outcomes = ["", ""];
        for (int run = 0; run < outcomes.Length; run++)
        {
            int slot = run;
            Journey.Play(
                new JourneyOptions { Seed = 7 },
                game =>
                {
                    // The top menu has no title for a result, and says so.
                    game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
                    outcomes[slot] = StageRun.Play(game, 2, aRecommendedPower: false).ToString();
                }
            );
        }
        Assert.NotEqual("", outcomes[0]);
        Assert.Equal(outcomes[0], outcomes[1]);
    }

    public static TheoryData<int> FrameRates => [15, 144];

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void AStageEndsAsItShouldAtAnotherFrameRate(int aFramesPerSecond) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.StepTime = 1f / aFramesPerSecond;
            var outcome = StageRun.Play(game, 1, aRecommendedPower: false);
            Assert.True(outcome.Won, $"stage 1 at {aFramesPerSecond} frames a second: {outcome}");
            game.WaitFor("FrmIngameResult");
        });
}
