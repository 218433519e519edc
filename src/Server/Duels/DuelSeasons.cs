namespace Ironlark.Server;

/// <summary>
/// The duels' seasons: each is a week that ends at the midnight that starts the common table's season day. A season
/// is settled once, by the first duel command that runs after it: every player who played in it is given the award
/// of her standing, and starts the new one with nothing played.
/// </summary>
internal static class DuelSeasons
{
    /// <summary>The season that the records were last settled for.</summary>
    [Stored("duel-calendar")]
    internal sealed class Calendar
    {
        public int Settled { get; set; }
    }

    /// <summary>The start of season 1.</summary>
    private static readonly DateTime First = new(2024, 1, 1);

    public static int SeasonAt(DateTime time, DayOfWeek day)
    {
        var start = time.Date.AddDays(-(((int)time.DayOfWeek - (int)day + 7) % 7));
        var first = First.AddDays(((int)day - (int)First.DayOfWeek + 7) % 7);
        return 1 + (int)Math.Floor((start - first).TotalDays / 7);
    }

    public static int Current(Transaction transaction) =>
        SeasonAt(transaction.Now, transaction.Tables.Common.PVPVSSingleDay);

    /// <summary>The player's record in the running season, after any season that has ended is settled.</summary>
    public static DuelRecord Record(Account account)
    {
        Settle(account.Transaction);
        return account.Get<DuelRecord>();
    }

    /// <summary>
    /// Gives the awards of every season that has ended and starts the running one for its players, unless that was
    /// done in the running season already: then nothing but the calendar is read.
    /// </summary>
    public static void Settle(Transaction transaction)
    {
        int current = Current(transaction);
        var calendar = transaction.Documents.Get<Calendar>();
        if (calendar.Settled == current)
            return;
        calendar.Settled = current;
        var ended = transaction
            .Documents.All<DuelRecord>()
            .Where(entry => entry.Value.Season != 0 && entry.Value.Season < current)
            .ToList();
        if (ended.Count == 0)
            return;
        var rivals = transaction.Documents.Get<RivalRoster>().Members;
        foreach (var season in ended.GroupBy(entry => entry.Value.Season))
        {
            var standings = Standings(season.Select(entry => ((ulong)entry.Owner, entry.Value)));
            foreach (var (owner, record) in season.Select(entry => ((ulong)entry.Owner, entry.Value)))
            {
                if (!rivals.Contains(owner) && standings.TryGetValue(owner, out var place))
                    if (AwardOf(transaction.Tables, place.Rank, place.Percent) is { } award)
                        record.Awards.Add(new DuelAward(record.Season, award, transaction.Now));
                record.Begin(current);
            }
        }
        RivalDuels.Renew(transaction, current);
    }

    /// <summary>
    /// The places of the players who played, by score, the earlier user first on a tie, with the place as a share
    /// of them in percent.
    /// </summary>
    public static Dictionary<ulong, (int Rank, float Percent)> Standings(
        IEnumerable<(ulong User, DuelRecord Record)> all
    )
    {
        var ranked = all.Where(entry => entry.Record.HasPlayed)
            .OrderByDescending(entry => entry.Record.Score)
            .ThenBy(entry => entry.User)
            .ToList();
        return ranked
            .Select((entry, n) => (entry.User, Place: (Rank: n + 1, Percent: 100f * (n + 1) / ranked.Count)))
            .ToDictionary(entry => entry.User, entry => entry.Place);
    }

    /// <summary>The first award band that the place falls in: a rank band, or a band of the percentage.</summary>
    public static int? AwardOf(GameTables tables, int rank, float percent)
    {
        int share = (int)Math.Ceiling(percent);
        return tables
            .Rows<DuelAwardRow>()
            .FirstOrDefault(row =>
                row.AwardType switch
                {
                    AwardType.Ranking => rank >= row.Min && rank <= row.Max,
                    AwardType.Ratio => share >= row.Min && share <= row.Max,
                    _ => false,
                }
            )
            ?.AwardId;
    }
}
