namespace Ironlark.Server;

/// <summary>
/// The drone exploration of one chapter: the drone group whose pieces it brings back, and the three durations, in
/// minutes, with their chances and their pieces. Rates are hundredths of a percent.
/// </summary>
[Table("Table_Stage_Search", "m_StageSearch")]
internal sealed record StageSearchRow(
    int StageDivision,
    int RewardDronePiece,
    int MatchRate,
    int GradeRate,
    int Search1Time,
    int Search1Rate,
    int Search1Reward,
    int Search2Time,
    int Search2Rate,
    int Search2Reward,
    int Search3Time,
    int Search3Rate,
    int Search3Reward,
    int Waiting
)
{
    /// <summary>The minutes, chance and pieces of search type 1 to 3.</summary>
    public (int Minutes, int Rate, int Pieces) Search(int type) =>
        type switch
        {
            1 => (Search1Time, Search1Rate, Search1Reward),
            2 => (Search2Time, Search2Rate, Search2Reward),
            _ => (Search3Time, Search3Rate, Search3Reward),
        };

    /// <summary>
    /// The chance of success in whole percent, as the exploration popup adds it up: the drone's grade, the chapter's
    /// own drone, and the duration.
    /// </summary>
    public int SuccessPercent(DroneRow drone, int designatedGroup, int type) =>
        GradeRate * (int)drone.Grade / 100
        + (drone.Group == designatedGroup ? MatchRate / 100 : 0)
        + Search(type).Rate / 100;
}

/// <summary>What finishing an exploration at once costs.</summary>
internal static class ChapterPrices
{
    /// <summary>One step of the common price for each ten whole minutes left, and one more.</summary>
    public static int Clear(CommonTable common, TimeSpan left) =>
        common.ScenarioClearPrice * ((int)left.TotalMinutes / 10 + 1);
}
