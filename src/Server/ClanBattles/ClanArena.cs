namespace Ironlark.Server;

/// <summary>
/// The clan battles of the realm as a whole: the day whose matches are still open, the last match's number and the
/// last month whose ranking is fixed. The matches themselves are records of their own, so that no command reads more
/// of them than its clan's.
/// </summary>
[Stored("clan-arena")]
internal sealed class ClanArenaRealm
{
    /// <summary>Every match, as an older server kept them; moved into records of their own at the next read.</summary>
    public List<ClanMatch> Matches { get; set; } = [];

    /// <summary>The day whose matches are not yet closed; only one can be, as a day closes before the next pairs.</summary>
    public DateTime? OpenDay { get; set; }

    /// <summary>The number of that day's first match; the ones after it are of the same day, or closed already.</summary>
    public long OpenFrom { get; set; }

    public long LastMatch { get; set; }

    /// <summary>The last month whose ranking is fixed; 0 before a server fixed any.</summary>
    public int MonthFixed { get; set; }
}

/// <summary>
/// A clan's matches of its last day in the arena and of the day before, which is as long as a closed match is kept
/// (the older ones are deleted as the days close), and how many it had on that last day, which the pairing reads of
/// every clan. Owned by the clan's index.
/// </summary>
[Stored("clan-arena-clan")]
internal sealed class ClanArenaEntry
{
    /// <summary>The number of the last day on which the clan had a match.</summary>
    public int Day { get; set; }

    /// <summary>Its matches on that day.</summary>
    public int Paired { get; set; }

    public List<ClanMatchRef> Matches { get; set; } = [];

    public static readonly string[] Read = [nameof(Day), nameof(Paired)];
}

internal sealed record ClanMatchRef(DateTime Day, long Match);

/// <summary>Two clans paired for a day; side 0 is the clan whose member asked first. Owned by its number.</summary>
[Stored("clan-match")]
internal sealed class ClanMatch
{
    public DateTime Day { get; set; }
    public bool Closed { get; set; }
    public List<ClanSide> Sides { get; set; } = [];

    public ClanSide? SideOf(int clanIdx) => Sides.Find(side => side.Clan == clanIdx);

    public ClanSide? Opposing(int clanIdx) => Sides.Find(side => side.Clan != clanIdx);
}

/// <summary>
/// A month's clan battle ranking as it stood at the month's close, the clans that had a season in it by their
/// place: what the month's award pays, however late it is claimed and whichever clans have closed since.
/// </summary>
[Stored("clan-arena-month")]
internal sealed class ClanMonthStanding
{
    public List<int> Clans { get; set; } = [];
}

/// <summary>
/// A clan in a match: its battle members with their flags, the flags and score it has won, and its place in the
/// ranking of the day's close among how many clans, which the day's award pays; both are 0 until the close.
/// </summary>
internal sealed class ClanSide
{
    public int Clan { get; set; }
    public List<ClanBattleMember> Members { get; set; } = [];
    public int Flag { get; set; }
    public int Score { get; set; }
    public int Place { get; set; }

    /// <summary>
    /// How many clans the ranking of the day's close held, the count that <see cref="Place"/> is out of: the daily
    /// award pays a place that no row of its own names by its share of this count. It is kept beside the place, since
    /// the ranking goes on changing after the close and a claim made later must pay by the day that closed.
    /// </summary>
    public int Of { get; set; }
}

/// <summary>A member as the match took her in: the flags she had, those left, and whether she has been beaten.</summary>
internal sealed class ClanBattleMember
{
    public ulong UserIdx { get; set; }
    public ClanPositionType Position { get; set; }
    public int FlagBase { get; set; }
    public int FlagNow { get; set; }
    public bool Beaten { get; set; }
}

/// <summary>A clan's month of clan battles: its flags, score and results, and the log of its closed matches.</summary>
[Stored("clan-arena-season")]
internal sealed class ClanSeason
{
    public int Season { get; set; }
    public int Flag { get; set; }
    public int Score { get; set; }
    public int Win { get; set; }
    public int Draw { get; set; }
    public int Lose { get; set; }
    public List<ClanDayResult> History { get; set; } = [];

    /// <summary>The flags and score of each member in the season.</summary>
    public Dictionary<ulong, ClanShare> Shares { get; set; } = [];

    /// <summary>
    /// Everyone who was a battle member of the clan in one of the season's matches; null in a season that began
    /// before they were kept.
    /// </summary>
    public HashSet<ulong>? Fighters { get; set; }

    /// <summary>The last season's flags, score and battle members, by which its monthly award is given.</summary>
    public int LastSeason { get; set; }

    public int LastFlag { get; set; }
    public int LastScore { get; set; }
    public HashSet<ulong>? LastFighters { get; set; }

    /// <summary>Starts the season of a later month, keeping what the one that ends gives its award by.</summary>
    public void TurnTo(int month)
    {
        if (Season != 0)
            (LastSeason, LastFlag, LastScore, LastFighters) = (Season, Flag, Score, Fighters);
        (Season, Flag, Score, Win, Draw, Lose, Fighters) = (month, 0, 0, 0, 0, 0, []);
        History.Clear();
        Shares.Clear();
    }
}

/// <summary>One closed match of a clan: the season's day, the opponent, won (1), drawn (2) or lost (3), and flags.</summary>
internal sealed record ClanDayResult(int Day, int Opponent, int Result, int MyFlag, int VsFlag);

/// <summary>What the clan battle ranking reads of each clan's season.</summary>
internal sealed record ClanSeasonListing(int Season, int Flag, int Score, int Win, int Draw, int Lose)
{
    /// <summary>A season not yet begun.</summary>
    public static readonly ClanSeasonListing None = new(0, 0, 0, 0, 0, 0);

    /// <summary>The members of the season that a listing reads.</summary>
    public static readonly string[] Read =
    [
        nameof(ClanSeason.Season),
        nameof(ClanSeason.Flag),
        nameof(ClanSeason.Score),
        nameof(ClanSeason.Win),
        nameof(ClanSeason.Draw),
        nameof(ClanSeason.Lose),
        nameof(ClanSeason.LastSeason),
        nameof(ClanSeason.LastFlag),
        nameof(ClanSeason.LastScore),
    ];

    /// <summary>
    /// The clan's season of a month: the one under way, or the last one, whose flags and score are kept once the
    /// clan's season has turned; none for another month.
    /// </summary>
    public static ClanSeasonListing Of(object?[] values, int month)
    {
        var read = new ListedMembers(Read, values);
        if (read.Int(nameof(ClanSeason.Season)) == month)
            return new(
                month,
                read.Int(nameof(ClanSeason.Flag)),
                read.Int(nameof(ClanSeason.Score)),
                read.Int(nameof(ClanSeason.Win)),
                read.Int(nameof(ClanSeason.Draw)),
                read.Int(nameof(ClanSeason.Lose))
            );
        return read.Int(nameof(ClanSeason.LastSeason)) == month
            ? new(month, read.Int(nameof(ClanSeason.LastFlag)), read.Int(nameof(ClanSeason.LastScore)), 0, 0, 0)
            : None;
    }
}

internal sealed class ClanShare
{
    public int Flag { get; set; }
    public int Score { get; set; }
}

/// <summary>
/// Clan battles by the server's clock: a season is a calendar month and its day the day of the month. A clan is
/// paired on the day's first request of one of its members with up to two other clans, the generated ones first,
/// then the nearest in level; the members of both sides at that moment are the battle members. The first request
/// after ten at night closes the day, once the generated opponents have made their attacks.
/// </summary>
internal static class ClanArena
{
    public const int Opponents = 2;
    public const int MostFlags = 5;
    public const int Result_Win = 1,
        Result_Draw = 2,
        Result_Lose = 3;
    private const int CloseHour = 22;

    /// <summary>The chance in a whole that an attack of a generated member takes a flag.</summary>
    private const int RivalWinRate = 5_000;

    private const int AttacksPerRival = 2;

    public static int SeasonOf(DateTime now) => (now.Year - 2025) * 12 + now.Month;

    /// <summary>The first moment after a season: the first of the month that follows it.</summary>
    public static DateTime SeasonEnd(int season) => new DateTime(2025, 1, 1).AddMonths(season);

    public static int FlagsOf(ClanPositionType position) =>
        position switch
        {
            ClanPositionType.Boss => MostFlags,
            ClanPositionType.Manager => 4,
            ClanPositionType.Elite => 3,
            _ => 2,
        };

    /// <summary>The score that a win over a member of the position adds.</summary>
    public static int ScoreOf(ClanPositionType position) =>
        position switch
        {
            ClanPositionType.Boss => 10,
            ClanPositionType.Manager => 8,
            ClanPositionType.Elite => 5,
            _ => 3,
        };

    public static bool IsOpenDay(DateTime now) => now.Hour < CloseHour;

    /// <summary>The clan's season, turned over when a new month began, once the days gone are all booked.</summary>
    public static ClanSeason Season(Transaction work, int clanIdx)
    {
        BringUpToDate(work);
        return SeasonAsItStands(work, clanIdx);
    }

    /// <summary>The clan's season, turned over when a new month began.</summary>
    internal static ClanSeason SeasonAsItStands(Transaction work, int clanIdx)
    {
        var season = work.Documents.Get<ClanSeason>(clanIdx);
        int now = SeasonOf(work.Now);
        if (season.Season != now)
            season.TurnTo(now);
        return season;
    }

    /// <summary>
    /// The clan's season of a day's month, where that day's results go. A day closes before any season turns past
    /// its month, so the season is that month's, or an earlier one to be turned to it; only a season that an older
    /// server turned while the day was still open stands past it, and takes the day as it stands.
    /// </summary>
    internal static ClanSeason SeasonOfDay(Transaction work, int clanIdx, DateTime day)
    {
        var season = work.Documents.Get<ClanSeason>(clanIdx);
        int month = SeasonOf(day);
        if (season.Season < month)
            season.TurnTo(month);
        return season;
    }

    /// <summary>
    /// Books the days that are over: closes their matches, lets the generated clans play their own, and fixes each
    /// closed day's ranking on its matches, so that the day's award pays the standing of its close, whenever it is
    /// claimed, also once the month has turned. Runs before any season turns, and before any clan opens, closes or
    /// changes its members. Only the first command after a day's close goes through that day's matches; every other
    /// reads the realm's one small record.
    /// </summary>
    private static void BringUpToDate(Transaction work)
    {
        var realm = work.Documents.Get<ClanArenaRealm>();
        TakeOverKeptMatches(work, realm);
        if (realm.OpenDay is { } open && IsOver(work.Now, open))
        {
            var matches = MatchesOfDay(work, realm, open);
            foreach (var match in matches.Where(match => !match.Closed))
                Close(work, match);
            realm.OpenDay = null;
            // The day's standing is that of its close: the generated clans play through that day, and no further.
            RivalClanBattles.PlayThrough(work, open, month => FixMonth(work, realm, month));
            var standing = Standing(work, SeasonOf(open));
            var places = standing.Select((entry, place) => (entry.Index, Place: place + 1)).ToDictionary();
            foreach (var side in matches.SelectMany(match => match.Sides))
                (side.Place, side.Of) = (places.GetValueOrDefault(side.Clan), standing.Count);
            // Windows and claims read only today's and yesterday's matches; the older ones go.
            work.Documents.DeleteBefore<ClanMatch>(nameof(ClanMatch.Day), work.Now.Date.AddDays(-1));
        }
        RivalClanBattles.PlayTheDaysGone(work, month => FixMonth(work, realm, month));
        FixTheMonthGone(work, realm);
    }

    /// <summary>
    /// Books the days and months that have closed before a clan opens, closes, or changes its members or their
    /// positions. A day's or a month's ranking reads the open clans and the generated clans' battles read their
    /// members, so the ranking of a close left to the next clan battle command would leave out a clan that closed
    /// in between, and pay the clans below it a place above their own.
    /// </summary>
    public static void BeforeClansChange(Transaction work) => BringUpToDate(work);

    private static int DayNumber(DateTime day) => DateOnly.FromDateTime(day).DayNumber;

    /// <summary>The matches of the open day, which were all made since its first.</summary>
    private static List<ClanMatch> MatchesOfDay(Transaction work, ClanArenaRealm realm, DateTime day) =>
        [
            .. Enumerable
                .Range(0, (int)(realm.LastMatch - realm.OpenFrom + 1))
                .Select(n => work.Documents.Get<ClanMatch>(realm.OpenFrom + n))
                .Where(match => match.Day == day),
        ];

    /// <summary>
    /// Moves the matches that an older server kept in the realm's record into records of their own, once. Those
    /// of a day that is over close at once, as that server would have closed them.
    /// </summary>
    private static void TakeOverKeptMatches(Transaction work, ClanArenaRealm realm)
    {
        if (realm.Matches.Count == 0)
            return;
        foreach (var match in realm.Matches.Where(match => !match.Closed || match.Day >= work.Now.Date.AddDays(-1)))
        {
            Keep(work, realm, match);
            if (!match.Closed && realm.OpenDay is null)
                (realm.OpenDay, realm.OpenFrom) = (match.Day, realm.LastMatch);
        }
        realm.Matches.Clear();
    }

    /// <summary>Gives a match a record and the next number, and lists it with both its clans.</summary>
    private static void Keep(Transaction work, ClanArenaRealm realm, ClanMatch match)
    {
        long id = ++realm.LastMatch;
        var stored = work.Documents.Get<ClanMatch>(id);
        (stored.Day, stored.Closed, stored.Sides) = (match.Day, match.Closed, match.Sides);
        foreach (var side in match.Sides)
        {
            var entry = Entry(work, side.Clan);
            int day = DayNumber(match.Day);
            if (day > entry.Day)
                (entry.Day, entry.Paired) = (day, 0);
            if (day == entry.Day)
                entry.Paired++;
            entry.Matches.Add(new ClanMatchRef(match.Day, id));
        }
    }

    /// <summary>The clan's entry, without the matches of the days before yesterday, which are kept no longer.</summary>
    private static ClanArenaEntry Entry(Transaction work, int clanIdx)
    {
        var entry = work.Documents.Get<ClanArenaEntry>(clanIdx);
        entry.Matches.RemoveAll(kept => kept.Day < work.Now.Date.AddDays(-1));
        return entry;
    }

    /// <summary>The clan's kept matches, of today and yesterday.</summary>
    internal static List<ClanMatch> MatchesOf(Transaction work, int clanIdx) =>
        [.. Entry(work, clanIdx).Matches.Select(kept => work.Documents.Get<ClanMatch>(kept.Match))];

    /// <summary>Whether the clan had a match on the day, as far as the kept ones tell.</summary>
    internal static bool HadMatch(Transaction work, int clanIdx, DateTime day) =>
        work.Documents.Get<ClanArenaEntry>(clanIdx).Matches.Exists(kept => kept.Day == day);

    /// <summary>
    /// Once a month is over and its last day booked, fixes its ranking for its award, and that of every month since
    /// the last one fixed, as months may pass without a clan battle command. A server that finds no month fixed,
    /// having started on an older database, fixes the last one as it stands.
    /// </summary>
    private static void FixTheMonthGone(Transaction work, ClanArenaRealm realm)
    {
        int last = SeasonOf(work.Now) - 1;
        if (realm.MonthFixed >= last)
            return;
        for (int month = realm.MonthFixed == 0 ? last : realm.MonthFixed + 1; month <= last; month++)
            Fix(work, month);
        realm.MonthFixed = last;
    }

    /// <summary>
    /// Fixes a month whose days the generated clans have played out, before those of the next month turn their
    /// seasons on, unless it is fixed already.
    /// </summary>
    private static void FixMonth(Transaction work, ClanArenaRealm realm, int month)
    {
        if (month <= realm.MonthFixed || month >= SeasonOf(work.Now))
            return;
        Fix(work, month);
        realm.MonthFixed = month;
    }

    /// <summary>Fixes a month's ranking as its seasons stand: the clans that had a season in it, by their place.</summary>
    private static List<int> Fix(Transaction work, int month) =>
        work.Documents.Get<ClanMonthStanding>(month).Clans = [
            .. Standing(work, month).Where(entry => entry.Season.Season == month).Select(entry => entry.Index),
        ];

    /// <summary>
    /// The clan's place in a month's ranking and among how many, as the month's close fixed them. A month that
    /// closed on an older server, which kept no ranking, is fixed by its first claim as its seasons stand, so that
    /// every later claim is paid the same place.
    /// </summary>
    public static (int Place, int Of)? MonthPlace(Transaction work, int clanIdx, int month)
    {
        BringUpToDate(work);
        var standing = work.Documents.Get<ClanMonthStanding>(month).Clans;
        if (standing.Count == 0 && month < SeasonOf(work.Now))
            standing = Fix(work, month);
        return standing.Count == 0 ? null : (standing.IndexOf(clanIdx) + 1, standing.Count);
    }

    /// <summary>
    /// Brings the clan arena up to the present for a clan: books the days that are over and, while today's attack
    /// day is open, pairs the clan unless it is paired already. Gives today's matches of the clan.
    /// </summary>
    public static List<ClanMatch> Today(Transaction work, int clanIdx)
    {
        BringUpToDate(work);
        var today = MatchesOf(work, clanIdx).FindAll(match => match.Day == work.Now.Date);
        if (today.Count == 0 && IsOpenDay(work.Now))
            today = Pair(work, clanIdx);
        return today;
    }

    private static bool IsOver(DateTime now, DateTime day) => day < now.Date || !IsOpenDay(now);

    /// <summary>
    /// Pairs the clan with up to two clans that have members and fewer than two matches today: the generated ones
    /// first, then the nearest in level, then the oldest.
    /// </summary>
    private static List<ClanMatch> Pair(Transaction work, int clanIdx)
    {
        var own = Clans.Find(work, clanIdx);
        if (own is null)
            return [];
        var opponents = ClanPairingPool
            .Of(work, DayNumber(work.Now.Date))
            .Pick(clanIdx, own.Level, Opponents)
            .Select(index => (Index: index, Clan: Clans.Find(work, index)))
            .Where(entry => entry.Clan is not null)
            .Select(entry => (entry.Index, Clan: entry.Clan!))
            .ToList();
        var realm = work.Documents.Get<ClanArenaRealm>();
        List<ClanMatch> made = [];
        foreach (var (index, clan) in opponents)
        {
            var match = new ClanMatch { Day = work.Now.Date, Sides = [SideOf(clanIdx, own), SideOf(index, clan)] };
            Keep(work, realm, match);
            if (realm.OpenDay is null)
                (realm.OpenDay, realm.OpenFrom) = (work.Now.Date, realm.LastMatch);
            made.Add(work.Documents.Get<ClanMatch>(realm.LastMatch));
            // The month's award goes to its battle members, whoever is in the clan when it is claimed.
            foreach (var side in match.Sides)
                SeasonAsItStands(work, side.Clan).Fighters?.UnionWith(side.Members.Select(member => member.UserIdx));
        }
        return made;
    }

    internal static ClanSide SideOf(int index, Clan clan) =>
        new()
        {
            Clan = index,
            Members =
            [
                .. clan.Members.Select(member => new ClanBattleMember
                {
                    UserIdx = member.UserIdx,
                    Position = member.Position,
                    FlagBase = FlagsOf(member.Position),
                    FlagNow = FlagsOf(member.Position),
                }),
            ],
        };

    /// <summary>
    /// Ends a day's match: the generated players of both sides make their attacks, rolled, and both clans log the
    /// result by their flags.
    /// </summary>
    private static void Close(Transaction work, ClanMatch match) =>
        Close(work, match, work.Dice, clan => SeasonOfDay(work, clan, match.Day));

    /// <inheritdoc cref="Close(Transaction, ClanMatch)"/>
    /// <param name="dice">The rolls of the generated attacks.</param>
    /// <param name="seasonOf">Where each side books what it won.</param>
    internal static void Close(Transaction work, ClanMatch match, Random dice, Func<int, ClanSeason> seasonOf)
    {
        var generated = work.Documents.Get<RivalRoster>().Members;
        foreach (var side in match.Sides)
            Attack(seasonOf(side.Clan), side, match.Opposing(side.Clan)!, generated, dice);
        match.Closed = true;
        foreach (var side in match.Sides)
        {
            var other = match.Opposing(side.Clan)!;
            var season = seasonOf(side.Clan);
            int result =
                side.Flag > other.Flag ? Result_Win
                : side.Flag == other.Flag ? Result_Draw
                : Result_Lose;
            _ = result switch
            {
                Result_Win => season.Win++,
                Result_Draw => season.Draw++,
                _ => season.Lose++,
            };
            season.History.Add(new ClanDayResult(match.Day.Day, other.Clan, result, side.Flag, other.Flag));
        }
    }

    /// <summary>The generated players among a side's members make their attacks, which nobody plays.</summary>
    private static void Attack(
        ClanSeason season,
        ClanSide attackers,
        ClanSide defenders,
        List<ulong> generated,
        Random dice
    )
    {
        foreach (var attacker in attackers.Members.Where(member => generated.Contains(member.UserIdx)))
        {
            for (int n = 0; n < AttacksPerRival; n++)
            {
                var standing = defenders.Members.FindAll(member => member.FlagNow > 0);
                if (standing.Count == 0 || !dice.Chance(RivalWinRate))
                    continue;
                var target = dice.Pick(standing);
                Win(season, attackers, attacker.UserIdx, target);
            }
        }
    }

    /// <summary>
    /// A won attack: one flag and the target's score for the attacker's side, her clan's season and her share, also
    /// over a member who has no flag left; the target loses one of hers if she has one.
    /// </summary>
    public static void Win(ClanSeason season, ClanSide side, ulong attacker, ClanBattleMember target)
    {
        int score = ScoreOf(target.Position);
        target.FlagNow = Math.Max(0, target.FlagNow - 1);
        target.Beaten = true;
        side.Flag++;
        side.Score += score;
        WinForSeason(season, attacker, target.Position);
    }

    /// <summary>
    /// A won attack's flag and score for the attacker's clan season and her share alone: that of an attack whose
    /// match closed before it ended, whose logged result it leaves as it stands.
    /// </summary>
    public static void WinForSeason(ClanSeason season, ulong attacker, ClanPositionType position)
    {
        int score = ScoreOf(position);
        season.Flag++;
        season.Score += score;
        var share = season.Shares.TryGetValue(attacker, out var held)
            ? held
            : season.Shares[attacker] = new ClanShare();
        share.Flag++;
        share.Score += score;
    }

    /// <summary>
    /// The clans by their season's flags, then score; a tie goes to the older clan. A clan whose season has not been
    /// read since the month turned stands with none, as its turned season would.
    /// </summary>
    public static List<(int Index, ClanListing Clan, ClanSeasonListing Season)> Ranked(Transaction work)
    {
        BringUpToDate(work);
        return Standing(work, SeasonOf(work.Now));
    }

    /// <summary>The ranking of a month's seasons, the one under way or the last.</summary>
    internal static List<(int Index, ClanListing Clan, ClanSeasonListing Season)> Standing(Transaction work, int month)
    {
        var seasons = work
            .Documents.Members<ClanSeason>(ClanSeasonListing.Read)
            .Where(entry => entry.Part == 0)
            .Select(entry => (Index: (int)entry.Owner, Season: ClanSeasonListing.Of(entry.Values, month)))
            .Where(entry => entry.Season.Season == month)
            .ToDictionary(entry => entry.Index, entry => entry.Season);
        return
        [
            .. Clans
                .Listed(work)
                .Select(entry =>
                    (entry.Index, entry.Clan, Season: seasons.GetValueOrDefault(entry.Index, ClanSeasonListing.None))
                )
                .OrderByDescending(entry => entry.Season.Flag)
                .ThenByDescending(entry => entry.Season.Score)
                .ThenBy(entry => entry.Index),
        ];
    }

    /// <summary>The clan's place in the ranking of the month under way; 0 for a clan that is not open.</summary>
    public static int RankOf(Transaction work, int clanIdx) => Standing(work).RankOf(clanIdx);

    /// <summary>The ranking of the month under way, once the days gone are booked.</summary>
    public static ClanStanding Standing(Transaction work)
    {
        BringUpToDate(work);
        return ClanStanding.Of(work);
    }
}
