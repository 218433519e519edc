/*
 * Checks the scenario windows' arithmetic and stage states by calling static methods with plain
 * values, so no window is opened and no manager is set up. Most cases sit on a boundary or leave a
 * remainder, since the sums cut off rather than round. The cases are independent and share no
 * changing state.
 */
using State = Ironlark.Client.zelGUI_SenarioQuest_ListItem.StageState;

namespace Ironlark.Client.Tests;

/// <summary>The scenario windows' sums, with values worked out by hand.</summary>
public sealed class ScenarioRuleTests
{
    /// <summary>
    /// The band runs from 100 to 200: its top, 200, is still Normal, while its floor, 100, is
    /// already Hard.
    /// </summary>
    [Theory]
    [InlineData(201, StageLevelType.Easy)]
    [InlineData(200, StageLevelType.Normal)]
    [InlineData(101, StageLevelType.Normal)]
    [InlineData(100, StageLevelType.Hard)]
    [InlineData(0, StageLevelType.Hard)]
    public void TheDifficultyIsEasyAboveTheBandNormalWithinItAndHardAtItsFloor(int score, StageLevelType level) =>
        Assert.Equal(level, zelGUILogic_ScenarioMain.LevelOf(score, 100, 200));

    /// <summary>
    /// Two of three stages are 66.67 percent and read 66, so 100 appears only here with all three
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(1, 3, 33)]
    [InlineData(2, 3, 66)]
    [InlineData(3, 3, 100)]
    public void AChaptersProgressIsCutOffNotRounded(int cleared, int stages, int percent) =>
        Assert.Equal(percent, zelGUILogic_ScenarioMain.ProgressPercent(cleared, stages));

    /// <summary>
    /// At 10 a step, 59 minutes hold five whole tens, and one more step makes 6 x 10 = 60. Thirty
    /// seconds past the end still costs the one step.
    /// </summary>
    [Theory]
    [InlineData(9 * 60, 10)]
    [InlineData(10 * 60, 20)]
    [InlineData(59 * 60, 60)]
    [InlineData(90 * 60, 100)]
    [InlineData(-30, 10)]
    public void FinishingNowCostsAStepForEachTenWholeMinutesLeftAndOneMore(int seconds, int price) =>
        Assert.Equal(price, zelGUILogic_ScenarioMain.FinishPrice(TimeSpan.FromSeconds(seconds), 10));

    /// <summary>
    /// The rate is in hundredths of a percent per grade step: 150 for one step is 1.5, cut off to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(250, DroneGrade.S, 15)]
    [InlineData(150, DroneGrade.E, 1)]
    [InlineData(300, DroneGrade.Basic, 0)]
    public void TheGradesShareIsItsRateTimesTheGradeCutOff(int rate, DroneGrade grade, int percent) =>
        Assert.Equal(percent, zelGUILogic_ScenarioExplore_Popup.GradeBonus(new() { m_Grade_rate = rate }, grade));

    /// <summary>
    /// The second argument picks the rate, counted from 1. Rates are hundredths of a percent, so
    /// 5550 gives 55 and 99 gives 0.
    /// </summary>
    [Fact]
    public void TheDurationsShareIsWholePercentsOfItsRate()
    {
        var search = new zelTableStageSearch.StageSearch
        {
            m_Search_1_rate = 4000,
            m_Search_2_rate = 5550,
            m_Search_3_rate = 99,
        };
        Assert.Equal(
            (40, 55, 0),
            (
                zelGUILogic_ScenarioExplore_Popup.TimeBonus(search, 1),
                zelGUILogic_ScenarioExplore_Popup.TimeBonus(search, 2),
                zelGUILogic_ScenarioExplore_Popup.TimeBonus(search, 3)
            )
        );
    }

    /// <summary>
    /// Each row pairs the cleared stage indexes with the expected state of stages 101 to 104, in
    /// order. Index 201 belongs to none of them and so counts as nothing cleared.
    /// </summary>
    public static TheoryData<int[], State[]> Acts =>
        new()
        {
            { [101, 102], [State.Clear, State.Clear, State.Doing, State.NotClear] },
            { [101], [State.Clear, State.Doing, State.NotClear, State.NotClear] },
            // The act's first stage is current while nothing of the act is cleared, as the scenario window offers it.
            { [], [State.Doing, State.NotClear, State.NotClear, State.NotClear] },
            { [201], [State.Doing, State.NotClear, State.NotClear, State.NotClear] },
        };

    [Theory]
    [MemberData(nameof(Acts))]
    public void TheStageAfterTheLastClearedIsCurrentAndTheRestAreLocked(int[] cleared, State[] states)
    {
        // Each stage names its follower, and the last one leaves m_Next_Index at 0.
        List<zelTableStage.Stage> stages =
        [
            new() { m_Index = 101, m_Next_Index = 102 },
            new() { m_Index = 102, m_Next_Index = 103 },
            new() { m_Index = 103, m_Next_Index = 104 },
            new() { m_Index = 104 },
        ];
        Assert.Equal(states, zelGUILogic_ScenarioQuest.StageStates(stages, cleared));
    }
}
