namespace Ironlark.Server;

/// <summary>How far a pilot has come in the story.</summary>
[Stored("episodes")]
internal sealed class EpisodeProgress
{
    public const int MaxStars = 3;

    /// <summary>The best stars on each cleared stage.</summary>
    public SortedDictionary<int, int> Stars { get; set; } = [];

    /// <summary>The unspent clear points of each difficulty.</summary>
    public SortedDictionary<int, int> ClearPoints { get; set; } = [];
    public List<HttpResponse.PlayEpisodeStarList.Result> ClaimedStars { get; set; } = [];

    /// <summary>Episode stages are numbered from 1 and open one after the other.</summary>
    public bool IsOpen(StageRow stage) => stage.Index <= Stars.Count + 1;

    public void AddClearPoints(int difficulty, int points) =>
        ClearPoints[difficulty] = ClearPoints.GetValueOrDefault(difficulty) + points;
}
