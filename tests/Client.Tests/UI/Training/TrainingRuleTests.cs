namespace Ironlark.Client.Tests;

/// <summary>Which training stage opens, by level and by the grade of the stage before, worked out by hand.</summary>
public sealed class TrainingRuleTests
{
    private static readonly zelTableStage.Stage First = Stage(11, 12, 1),
        Second = Stage(12, 13, 13),
        Third = Stage(13, 0, 25);

    private static zelTableStage.Stage Stage(int index, int next, int level) =>
        new()
        {
            m_Index = index,
            m_Next_Index = next,
            m_Limit_level = level,
        };

    public static TheoryData<
        zelTableStage.Stage,
        int,
        zelTableStage.Stage?,
        IngameRankGradeType?,
        TrainingRules.Access
    > Cases =>
        new()
        {
            // Nothing graded: only the division's first stage opens.
            { First, 30, null, null, TrainingRules.Access.Open },
            { Second, 30, null, null, TrainingRules.Access.LockedByGrade },
            // The level comes first.
            { Second, 12, First, IngameRankGradeType.SS, TrainingRules.Access.LockedByLevel },
            // The stage after the highest graded opens at SS only.
            { Second, 30, First, IngameRankGradeType.S, TrainingRules.Access.LockedByGrade },
            { Second, 30, First, IngameRankGradeType.SS, TrainingRules.Access.Open },
            // Two beyond the highest graded stays locked.
            { Third, 30, First, IngameRankGradeType.SS, TrainingRules.Access.LockedByGrade },
            // Once the last stage is graded, every stage opens.
            { First, 30, Third, IngameRankGradeType.B, TrainingRules.Access.Open },
            // A stage graded itself, whose previous has no grade, offers neither a start nor a lock.
            { Second, 30, Second, null, TrainingRules.Access.Neither },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AStageOpensAtItsLevelOnceTheOneBeforeIsRatedSS(
        zelTableStage.Stage stage,
        int level,
        zelTableStage.Stage? reached,
        IngameRankGradeType? previous,
        TrainingRules.Access access
    ) => Assert.Equal(access, TrainingRules.Of(stage, First.m_Index, level, reached, previous));
}
