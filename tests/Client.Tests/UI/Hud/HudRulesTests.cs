namespace Ironlark.Client.Tests;

/// <summary>The battle HUD's arithmetic: the clock, the stars, the special skill's combo and the A-unit's grades.</summary>
public sealed class HudRulesTests
{
    [Theory]
    [InlineData(59.9f, 0, 59)]
    [InlineData(60f, 1, 0)]
    [InlineData(3600f, 60, 0)]
    [InlineData(7500f, 125, 0)]
    [InlineData(-0.3f, 0, 0)]
    [InlineData(-1.5f, 0, -1)]
    [InlineData(-61.5f, -1, -1)]
    public void TheClockShowsWholeMinutesUnwrappedAndTheSecondsWithin(float clock, int minutes, int seconds) =>
        Assert.Equal((minutes, seconds), zelGUILogic_Ingame.MinutesAndSeconds(clock));

    // Training shows the seconds left rounded up, a timed outpost the whole seconds left.
    [Theory]
    [InlineData(9.2f, "[i]10[/i]", "09")]
    [InlineData(0.3f, "[i]01[/i]", "00")]
    [InlineData(119.5f, "[i]120[/i]", "119")]
    public void TheCountdownsShowTheirSecondsLeft(float clock, string training, string outpost) =>
        Assert.Equal(
            (training, outpost),
            (zelGUILogic_Ingame.TrainingTimerText(clock), zelGUILogic_Ingame.OutpostTimerText(clock))
        );

    [Fact]
    public void ThePauseMenuDrawsEveryTipOfItsRowAndNoneFromAnEmptyRow()
    {
        using var world = new World();
        HashSet<int?> drawn = [.. Enumerable.Range(0, 200).Select(_ => zelGUILogic_IngamePauseMenu.TipIndex(3))];
        Assert.Equal([0, 1, 2], drawn.Order());
        Assert.Equal((0, null), (zelGUILogic_IngamePauseMenu.TipIndex(1), zelGUILogic_IngamePauseMenu.TipIndex(0)));
    }

    [Theory]
    [InlineData(59.99f, 3)]
    [InlineData(60f, 2)]
    [InlineData(119.9f, 2)]
    [InlineData(120f, 1)]
    [InlineData(5000f, 1)]
    public void StarsFallAtTheTwoGradeTimes(float clock, int stars) =>
        Assert.Equal(stars, zelGUILogic_Ingame.StarsFor(clock, [60, 120]));

    [Fact]
    public void AStageWithoutTwoGradeTimesKeepsItsThreeStars() =>
        Assert.Equal(3, zelGUILogic_Ingame.StarsFor(900, [60]));

    // Thresholds 5, 10 and 20, worked by hand: the gauge runs from one threshold to the next, and the last band
    // is the one below the top threshold.
    [Theory]
    [InlineData(3, 0, 3, 0, 0.6f)]
    [InlineData(7, 0, 7, 1, 0.4f)]
    [InlineData(12, 0, 12, 2, 0.2f)]
    [InlineData(25, 0, 25, 3, 1f)]
    [InlineData(7, 1, 10, 2, 0f)]
    [InlineData(25, 1, 20, 3, 1f)]
    [InlineData(0, 5, 20, 3, 1f)]
    public void TheChainMakesTheSpecialSkillsLevelAndAComboBuffAddsWholeLevels(
        int chain,
        int forced,
        int chainAfter,
        int level,
        float gauge
    )
    {
        var (shownLevel, shownGauge) = zelGUILogic_Ingame.ComboLevel([5, 10, 20], ref chain, forced);
        Assert.Equal((chainAfter, level), (chain, shownLevel));
        Assert.Equal(gauge, shownGauge, 3);
    }

    [Fact]
    public void ASingleComboEntryFillsTheGaugeOnceReached()
    {
        int chain = 30;
        Assert.Equal((1, 1f), zelGUILogic_Ingame.ComboLevel([20], ref chain, 0));
    }

    // Grades B from 0 (next 10), A from 10 (next 25), SS from 40 with no next.
    [Theory]
    [InlineData(9, 0, 10, 0.9f)]
    [InlineData(17, 10, 25, 0.4666f)]
    [InlineData(44, 40, 0, 1f)]
    public void TheAunitGaugeStandsBetweenItsGradeAndTheNext(int kills, int from, int next, float gauge) =>
        Assert.Equal(gauge, zelGUILogic_AunitIngame.GradeProgress(kills, from, next), 3);

    // With fixed steps a buff's time can land on zero exactly; it must go then, not stay for good.
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 0.7f, true)]
    [InlineData(1f, 0.5f, false)]
    [InlineData(0f, 0.5f, false)]
    public void ATimedBuffRunsOutWhenItsTimeReachesZero(float left, float step, bool runsOut)
    {
        var buff = new zelGUILogic_Ingame.BuffSkill
        {
            m_BuffSkillData = new zelTableSkillBase.Skill(),
            m_SkillCoolTime = left,
        };
        Assert.Equal(runsOut, zelGUILogic_Ingame.RunsOut(buff, step));
    }
}
