namespace Ironlark.Server;

/// <summary>
/// The raid season under way, which turns with the week: the points that each player scored in it, and the season
/// awards of closed seasons that wait to be claimed.
/// </summary>
[Stored("raid-season")]
internal sealed class RaidSeason
{
    /// <summary>The season that <see cref="Scores"/> count, or 0 before the first.</summary>
    public int Index { get; set; }

    public Dictionary<ulong, RaidScore> Scores { get; set; } = [];

    public List<RaidSeasonAward> Awards { get; set; } = [];
}

/// <summary>A player's points of one season, the pilot who scored them, and when she last scored.</summary>
internal sealed class RaidScore
{
    public int Points { get; set; }
    public PCType Pilot { get; set; }
    public DateTime At { get; set; }
}

/// <summary>What a closed season's standing earned a player: the award id of the raid reward rows.</summary>
internal sealed record RaidSeasonAward(ulong UserIdx, int Season, int RewardId, DateTime Date);

/// <summary>A band of the raid season awards: ranks, or top percentages.</summary>
[Table("Table_Raid_Award", "m_RaidAward")]
internal sealed record RaidAwardRow(int AwardId, AwardType AwardType, int Min, int Max);

/// <summary>One thing that a raid season award pays.</summary>
[Table("Table_Raid_Reward", "m_RaidReward")]
internal sealed record RaidRewardRow(int AwardId, UserAssetType ItemType, int Amount)
{
    public int ItemTypeId { get; init; }
}

/// <summary>One place of the raid ranking.</summary>
internal sealed record RaidPlace(int Rank, ulong UserIdx, PCType Pilot, int Points);

/// <summary>
/// The raid seasons. Everyone who scored in the season is ranked by points, ties going to the earlier score; the
/// generated players are ranked with their sheet's points in every season, and are never awarded.
/// </summary>
internal static class RaidSeasons
{
    /// <summary>A Monday; season 1 is the week that it begins.</summary>
    private static readonly DateTime First = new(2024, 1, 1);

    public static int IndexAt(DateTime time) => (time.WeekStart - First).Days / 7 + 1;

    /// <summary>The season under way; the first look after the week turned awards the season that closed.</summary>
    public static RaidSeason Current(Transaction work)
    {
        var season = work.Documents.Get<RaidSeason>();
        int now = IndexAt(work.Now);
        if (season.Index == now)
            return season;
        if (season.Index != 0)
            Award(work, season);
        season.Index = now;
        season.Scores.Clear();
        return season;
    }

    /// <summary>Adds a cleared raid's points to the player's season, in the pilot's name.</summary>
    public static void Score(Pilot pilot, int points)
    {
        if (points <= 0)
            return;
        var scores = Current(pilot.Transaction).Scores;
        if (!scores.TryGetValue(pilot.UserIdx, out var score))
            scores[pilot.UserIdx] = score = new RaidScore();
        score.Points += points;
        score.Pilot = pilot.Type;
        score.At = pilot.Now;
    }

    /// <summary>The whole ranking of the season under way, first place first.</summary>
    public static List<RaidPlace> Ranking(Transaction work) => Rank(work, Current(work));

    private static List<RaidPlace> Rank(Transaction work, RaidSeason season)
    {
        var entries = season
            .Scores.Where(entry => entry.Value.Points > 0)
            .Select(entry => (entry.Key, entry.Value.Pilot, entry.Value.Points, entry.Value.At))
            .Concat(Generated(work))
            .OrderByDescending(entry => entry.Points)
            .ThenBy(entry => entry.At)
            .ThenBy(entry => entry.Key)
            .ToList();
        return [.. entries.Select((entry, at) => new RaidPlace(at + 1, entry.Key, entry.Pilot, entry.Points))];
    }

    /// <summary>A place as a whole top percentage of the ranked, at least 1.</summary>
    public static int Percent(int rank, int ranked) => (int)Math.Ceiling(100.0 * rank / Math.Max(ranked, rank));

    /// <summary>The generated players with points, as if they had scored before anyone else.</summary>
    private static IEnumerable<(ulong Key, PCType Pilot, int Points, DateTime At)> Generated(Transaction work)
    {
        var points = work
            .Tables.Rows<RivalRow>()
            .Where(row => row.RaidScore > 0)
            .ToDictionary(row => row.Nickname, row => row.RaidScore);
        foreach (var userIdx in work.Documents.Get<RivalRoster>().Members)
        {
            if (work.Accounts.Find(userIdx) is { } rival && points.TryGetValue(rival.Nickname, out int score))
                yield return (userIdx, rival.Record.SelectedCharacter, score, DateTime.MinValue);
        }
    }

    /// <summary>Each player of the closed season gets the first band that her rank, or else her percentage, meets.</summary>
    private static void Award(Transaction work, RaidSeason season)
    {
        var generated = work.Documents.Get<RivalRoster>().Members.ToHashSet();
        var ranking = Rank(work, season);
        var bands = work.Tables.Rows<RaidAwardRow>();
        foreach (var place in ranking.Where(place => !generated.Contains(place.UserIdx)))
        {
            int percent = Percent(place.Rank, ranking.Count);
            var band =
                bands.FirstOrDefault(band =>
                    band.AwardType == AwardType.Ranking && place.Rank >= band.Min && place.Rank <= band.Max
                )
                ?? bands.FirstOrDefault(band =>
                    band.AwardType == AwardType.Ratio && percent >= band.Min && percent <= band.Max
                );
            if (band != null)
                season.Awards.Add(new RaidSeasonAward(place.UserIdx, season.Index, band.AwardId, work.Now));
        }
    }
}
