namespace Ironlark.Client;

/// <summary>Whether a training stage can start, and so whether its row is drawn locked.</summary>
public static class TrainingRules
{
    public enum Access
    {
        /// <summary>Neither a start nor a lock: the stage after one that has no grade of its own.</summary>
        Neither,
        Open,
        LockedByLevel,
        LockedByGrade,
    }

    /// <summary>
    /// A stage opens at its level once the stage before it is graded SS. With nothing graded yet only the first stage
    /// of the division opens; the row and the start follow this one rule, as the server does.
    /// </summary>
    /// <param name="aReached">The highest stage graded in the division, or null when none is.</param>
    /// <param name="aPrevious">The grade of the stage before, or null when it has none.</param>
    public static Access Of(
        zelTableStage.Stage aStage,
        int aFirstOfDivision,
        int aPilotLevel,
        zelTableStage.Stage? aReached,
        IngameRankGradeType? aPrevious
    )
    {
        if (aPilotLevel < aStage.m_Limit_level)
            return Access.LockedByLevel;
        if (aReached is null)
            return aStage.m_Index == aFirstOfDivision ? Access.Open : Access.LockedByGrade;
        if (aReached.m_Next_Index == 0)
            return Access.Open;
        if (aStage.m_Index > aReached.m_Next_Index)
            return Access.LockedByGrade;
        if (aPrevious is { } grade)
            return grade < IngameRankGradeType.SS ? Access.LockedByGrade : Access.Open;
        return aStage.m_Index == aFirstOfDivision ? Access.Open : Access.Neither;
    }
}
