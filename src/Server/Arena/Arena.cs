namespace Ironlark.Server;

/// <summary>
/// Who stands in the drone arena and where: a player enters once she has a defence drone, at the starting score,
/// and a season ends at the first midnight of the table's day, when her class and her place in her league earn their
/// awards.
/// </summary>
internal static class Arena
{
    public const int StartScore = 1000;
    public const int RankCap = 100;
    private const int FirstDefence = 4;
    private static readonly DateTime SeasonOrigin = new(2025, 12, 29);

    /// <summary>The season of a time: one for every week since the origin, counting from 1.</summary>
    public static int SeasonOf(DateTime now, DayOfWeek endDay)
    {
        var start = now.Date.AddDays(-(((int)now.DayOfWeek - (int)endDay + 7) % 7));
        return Math.Max(1, (int)Math.Floor((start - SeasonOrigin).TotalDays / 7) + 1);
    }

    public static bool HasDefence(Account account) =>
        account.Get<ArenaPositions>().Drones.Any(place => place.Key >= FirstDefence && place.Value != 0);

    /// <summary>The defence drones by position, empty ones left out.</summary>
    public static IEnumerable<(int Position, HangarDrone Drone)> Defence(Account account) =>
        account
            .Get<ArenaPositions>()
            .Drones.Where(place => place.Key >= FirstDefence && place.Value != 0)
            .OrderBy(place => place.Key)
            .Select(place =>
                (place.Key, Drone: account.Pilots.Select(p => p.FindDrone(place.Value)).FirstOrDefault(d => d != null))
            )
            .Where(place => place.Drone != null)
            .Select(place => (place.Key, place.Drone!));

    /// <summary>
    /// Brings the record into the present season: enters a player who has set a defence, and books the awards of
    /// the seasons that ended since her last request.
    /// </summary>
    public static ArenaRecord Enter(Account account)
    {
        var record = account.Get<ArenaRecord>();
        int season = SeasonOf(account.Now, account.Tables.Common.PVPDroneDay);
        if (record.Season == 0)
        {
            if (!HasDefence(account))
                return record;
            (record.Score, record.Season) = (StartScore, season);
            RivalArena.AttackNewcomer(account);
        }
        else if (record.Season < season)
        {
            BookSeasonAwards(account, record);
            record.Season = season;
        }
        return record;
    }

    public static bool Stands(Account account) => account.Get<ArenaRecord>().Season > 0 && HasDefence(account);

    public static int LeagueOf(GameTables tables, int score)
    {
        var classes = tables.Rows<PvpClassRow>();
        if (classes.Count == 0)
            return 0;
        return classes.FirstOrDefault(row => row.Min <= score && score <= row.Max)?.LeagueType
            ?? (score < 0 ? classes[0].LeagueType : classes[^1].LeagueType);
    }

    /// <summary>Everyone in the arena, best first; an equal score goes to the older account.</summary>
    public static List<Account> Ranked(Transaction transaction) =>
        [
            .. transaction
                .Documents.All<ArenaRecord>()
                .Where(entry => entry.Part == 0 && entry.Value.Season > 0)
                .Select(entry => transaction.Accounts.Find((ulong)entry.Owner))
                .OfType<Account>()
                .Where(HasDefence)
                .OrderByDescending(account => account.Get<ArenaRecord>().Score)
                .ThenBy(account => account.UserIdx),
        ];

    public static List<Account> RankedInLeague(Transaction transaction, int league) =>
        Ranked(transaction).FindAll(other => LeagueOf(transaction.Tables, other.Get<ArenaRecord>().Score) == league);

    /// <summary>A place in a ranking, and its share of the ranking in whole percent; 0 for no place.</summary>
    public static (int Rank, int Percent) Place(List<Account> ranking, Account account)
    {
        int rank = ranking.FindIndex(other => other.UserIdx == account.UserIdx) + 1;
        return rank == 0 ? (0, 0) : (rank, (int)Math.Ceiling(100.0 * rank / ranking.Count));
    }

    private static void BookSeasonAwards(Account account, ArenaRecord record)
    {
        var tables = account.Tables;
        int league = LeagueOf(tables, record.Score);
        var (rank, percent) = Place(RankedInLeague(account.Transaction, league), account);
        var awards = tables.Where<PvpAwardRow>(row => row.LeagueType == league || row.AwardType == AwardType.Class);
        var earned = new List<PvpAwardRow?>
        {
            awards.Find(row => row.AwardType == AwardType.Class && row.Min <= record.Score && record.Score <= row.Max),
            rank == 0
                ? null
                : awards.Find(row =>
                    row.LeagueType == league && row.AwardType == AwardType.Ranking && row.Min <= rank && rank <= row.Max
                )
                    ?? awards.Find(row =>
                        row.LeagueType == league
                        && row.AwardType == AwardType.Ratio
                        && row.Min <= percent
                        && percent <= row.Max
                    ),
        };
        foreach (var award in earned.OfType<PvpAwardRow>())
            record.Rewards.Add(new ArenaSeasonReward(record.Season, award.LeagueType, award.AwardId, account.Now));
    }
}
