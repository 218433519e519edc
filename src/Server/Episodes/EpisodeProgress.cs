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
    public List<ClaimedStar> ClaimedStars { get; set; } = [];

    /// <summary>Episode stages are numbered from 1 and open one after the other.</summary>
    public bool IsOpen(StageRow stage) => stage.Index <= Stars.Count + 1;

    public void AddClearPoints(int difficulty, int points) =>
        ClearPoints[difficulty] = ClearPoints.GetValueOrDefault(difficulty) + points;
}

// Stored under the member names that this record has always had, so an existing database reads as it did; the wire's
// record is made from it at the reply.

/// <summary>One claimed step of an act.</summary>
internal sealed class ClaimedStar
{
    public int act_id { get; set; }
    public int star { get; set; }

    public HttpResponse.PlayEpisodeStarList.Result ToWire() => new() { act_id = act_id, star = star };
}
