using System.Text.RegularExpressions;

namespace Ironlark.Server;

/// <summary>Finding clans, ranking them, and moving players in and out of them.</summary>
internal static partial class Clans
{
    /// <summary>How many managers and elites a clan may have besides its boss.</summary>
    public const int MaxManagers = 2,
        MaxElites = 5;

    /// <summary>The clans one player may apply to at once, and the applicants one clan keeps.</summary>
    public const int MaxApplying = 5,
        MaxApplicants = 30;

    public const int MaxNameLength = 8,
        MaxNoticeLength = 100;

    /// <summary>
    /// The events that a clan's management history keeps, the newest. Its window lists whatever it is sent, newest
    /// first, each with the time since; a hundred reach back over weeks of a clan's comings and goings.
    /// </summary>
    public const int HistoryKept = 100;

    /// <summary>
    /// The donations that a clan's donation history keeps, the newest: more than a day's of a clan at its largest,
    /// three from each member. Its window lists whatever it is sent, newest first.
    /// </summary>
    public const int DonationsKept = 100;

    /// <summary>The wait between leaving a clan and joining or founding one.</summary>
    public static readonly TimeSpan RejoinWait = TimeSpan.FromHours(24);

    [GeneratedRegex("[^a-zA-Z0-9가-힣]")]
    private static partial Regex OutsideNamePattern();

    /// <summary>A clan that is open, or null.</summary>
    public static Clan? Find(Transaction transaction, int clanIdx)
    {
        if (clanIdx <= 0 || clanIdx > transaction.Documents.Get<ClanRealm>().LastIndex)
            return null;
        var clan = Refreshed(transaction, clanIdx);
        return clan.Closed ? null : clan;
    }

    public static Clan Existing(Transaction transaction, int clanIdx) =>
        Find(transaction, clanIdx) ?? throw new Refusal(Code.NONE_CLAN_INFO);

    /// <summary>The name of the clan that a player belongs to, or "" for none.</summary>
    public static string NameOf(Transaction transaction, ulong userIdx) =>
        transaction.Accounts.Find(userIdx) is { } account ? NameOf(account) : "";

    /// <summary>The name of the clan that the account is a member of; empty when none.</summary>
    public static string NameOf(Account account) =>
        Find(account.Transaction, account.Record.ClanIdx) is { } clan && clan.Member(account.UserIdx) != null
            ? clan.Name
            : "";

    /// <summary>The player's own clan and her place in it; refuses a player without one.</summary>
    public static (int Index, Clan Clan, ClanMember Me) Own(Account account)
    {
        var index = account.Record.ClanIdx;
        var clan = Find(account.Transaction, index);
        var me = clan?.Member(account.UserIdx);
        Require(me != null, Code.NONE_CLAN_REGISTER);
        return (index, clan!, me);
    }

    /// <summary>The own clan, for a boss or manager only.</summary>
    public static (int Index, Clan Clan, ClanMember Me) Managed(Account account)
    {
        var own = Own(account);
        Require(own.Me.Position is ClanPositionType.Boss or ClanPositionType.Manager, Code.NONE_POWER);
        return own;
    }

    /// <summary>Every open clan with its index, after the day's and the week's resets.</summary>
    public static List<(int Index, Clan Clan)> All(Transaction transaction)
    {
        var last = transaction.Documents.Get<ClanRealm>().LastIndex;
        return
        [
            .. Enumerable
                .Range(1, last)
                .Select(index => (Index: index, Clan: Refreshed(transaction, index)))
                .Where(entry => !entry.Clan.Closed),
        ];
    }

    /// <summary>
    /// Every open clan with its index, read as its listing, after the week's reset: what searches and rankings read
    /// of all clans, without taking every clan's whole record in.
    /// </summary>
    public static List<(int Index, ClanListing Clan)> Listed(Transaction transaction)
    {
        ResetWeek(transaction);
        var last = transaction.Documents.Get<ClanRealm>().LastIndex;
        return
        [
            .. transaction
                .Documents.Members<Clan>(ClanListing.Read)
                .Where(entry => entry.Part == 0 && entry.Owner >= 1 && entry.Owner <= last)
                .Select(entry => ((int)entry.Owner, Clan: ClanListing.Of(entry.Values)))
                .Where(entry => !entry.Clan.Closed),
        ];
    }

    /// <summary>The open clans by this week's contribution, most first; a tie goes to the older clan.</summary>
    public static List<(int Index, ClanListing Clan)> Ranked(Transaction transaction) => Ranked(Listed(transaction));

    /// <inheritdoc cref="Ranked(Transaction)"/>
    public static List<(int Index, ClanListing Clan)> Ranked(List<(int Index, ClanListing Clan)> listed) =>
        [.. listed.OrderByDescending(entry => entry.Clan.ContributionWeek).ThenBy(entry => entry.Index)];

    public static int RankOf(Transaction transaction, int clanIdx) =>
        Ranked(transaction).FindIndex(entry => entry.Index == clanIdx) + 1;

    /// <summary>Each listed clan's place in the ranking, by its index.</summary>
    public static Dictionary<int, int> Places(List<(int Index, ClanListing Clan)> listed) =>
        Ranked(listed).Select((entry, place) => (entry.Index, Rank: place + 1)).ToDictionary();

    /// <summary>The rank at the last weekly reset, or -1 for a clan that had none.</summary>
    public static int PreRankOf(Transaction transaction, int clanIdx) =>
        transaction.Documents.Get<ClanRealm>().PreRanks.GetValueOrDefault(clanIdx, -1);

    /// <summary>A new clan index, above every one given before.</summary>
    public static int NextIndex(Transaction transaction) => ++transaction.Documents.Get<ClanRealm>().LastIndex;

    public static int MaxMembers(GameTables tables, int level) =>
        tables.Rows<ClanExpRow>().LastOrDefault(row => row.Level == level)?.MaxJoin ?? 0;

    public static bool IsFull(GameTables tables, Clan clan) => clan.Members.Count >= MaxMembers(tables, clan.Level);

    public static bool IsFull(GameTables tables, ClanListing clan) => clan.Members >= MaxMembers(tables, clan.Level);

    /// <summary>
    /// The level that a clan's experience reaches, the levels' needs summed in order. Experience beyond the last
    /// level's sum stays at the top level; so does experience short of the first step, which the game shows as
    /// level ten too, and which no clan has, as the first level needs nothing.
    /// </summary>
    public static int LevelOf(GameTables tables, int exp)
    {
        var rows = tables.Rows<ClanExpRow>();
        int top = rows.Count == 0 ? 1 : rows.Max(row => row.Level);
        int total = 0;
        foreach (var row in rows)
        {
            total += row.NeedExp;
            if (total < exp)
                continue;
            int level = total == exp ? row.Level : row.Level - 1;
            return level == 0 ? top : level;
        }
        return top;
    }

    /// <summary>Clan names are one name in any case, as nicknames are.</summary>
    public static bool SameName(string one, string other) =>
        string.Equals(one, other, StringComparison.OrdinalIgnoreCase);

    /// <summary>Refuses a name or notice as founding and the settings do: pattern, lengths, emptiness, banned words.</summary>
    public static void CheckName(GameTables tables, string name)
    {
        Require(!OutsideNamePattern().IsMatch(name), Code.ERROR_CLAN_NAME);
        Require(name.Length is > 0 and <= MaxNameLength, Code.CLAN_NAME_LENGTH);
        Require(!Banned(tables, name), Code.ERROR_CLAN_NAME);
    }

    public static void CheckNotice(GameTables tables, string notice)
    {
        Require(notice.Length is > 0 and <= MaxNoticeLength, Code.CLAN_NOTICE_LENGTH);
        Require(!notice.Any(char.IsControl) && !Banned(tables, notice), Code.ERROR_CLAN_NOTICE);
    }

    private static bool Banned(GameTables tables, string text) =>
        tables.Rows<FilteringWordRow>().Any(row => row.Catches(text));

    /// <summary>
    /// Makes the player a member: her account points at the clan, and her applications go. The days and months that
    /// have closed are booked first, with the clan as it stood.
    /// </summary>
    public static void Admit(Account account, int clanIdx, Clan clan, ClanPositionType position, int action)
    {
        ClanArena.BeforeClansChange(account.Transaction);
        Enrol(account, clanIdx, clan, position, action);
    }

    /// <summary>
    /// Makes the player a member without booking the closed days first: for the generated clans as they are made,
    /// before any day is played.
    /// </summary>
    public static void Enrol(Account account, int clanIdx, Clan clan, ClanPositionType position, int action)
    {
        var now = account.Now;
        clan.Members.Add(
            new ClanMember
            {
                UserIdx = account.UserIdx,
                Position = position,
                Joined = now,
            }
        );
        account.Record.ClanIdx = clanIdx;
        DropApplications(account);
        if (action != 0)
            clan.Record(new ClanEvent(account.UserIdx, action, now));
    }

    /// <summary>Withdraws every application of the player, from her list and from the clans'.</summary>
    public static void DropApplications(Account account)
    {
        var player = account.Get<ClanPlayer>();
        foreach (var index in player.Applications)
            Find(account.Transaction, index)?.Applications.RemoveAll(entry => entry.UserIdx == account.UserIdx);
        player.Applications.Clear();
    }

    /// <summary>
    /// Takes a member out. A boss who leaves hands the clan to the highest position left, the longest member first;
    /// the last member's leaving closes the clan. The days and months that have closed are booked first, with the
    /// clan as it stood.
    /// </summary>
    public static void Remove(Transaction transaction, int clanIdx, Clan clan, ClanMember member, int action)
    {
        ClanArena.BeforeClansChange(transaction);
        var now = transaction.Now;
        clan.Members.Remove(member);
        clan.Record(new ClanEvent(member.UserIdx, action, now));
        var account = transaction.Accounts.Find(member.UserIdx)!;
        if (account.Record.ClanIdx == clanIdx)
            account.Record.ClanIdx = 0;
        // Only one who leaves of her own accord waits a day; one who was removed may look for a clan at once.
        if (action == ClanActions.Leave)
            account.Get<ClanPlayer>().LeftAt = now;

        if (clan.Members.Count == 0)
        {
            clan.Closed = true;
            foreach (var applicant in clan.Applications)
                transaction.Accounts.Find(applicant.UserIdx)?.Get<ClanPlayer>().Applications.Remove(clanIdx);
            clan.Applications.Clear();
            return;
        }
        if (member.Position != ClanPositionType.Boss)
            return;

        var heir = clan.Members.OrderBy(other => other.Position).ThenBy(other => other.Joined).First();
        int handOver = heir.Position switch
        {
            ClanPositionType.Manager => ClanActions.LeaveManagerBoss,
            ClanPositionType.Elite => ClanActions.LeaveEliteBoss,
            _ => ClanActions.LeaveNormalBoss,
        };
        heir.Position = ClanPositionType.Boss;
        clan.Record(new ClanEvent(heir.UserIdx, handOver, now));
    }

    /// <summary>The clan, with the day's points and the week's contributions reset where their time has passed.</summary>
    private static Clan Refreshed(Transaction transaction, int clanIdx)
    {
        ResetWeek(transaction);
        var clan = transaction.Documents.Get<Clan>(clanIdx);
        if (clan.PointDay != transaction.Now.Date)
            (clan.PointDay, clan.PointDaily) = (transaction.Now.Date, 0);
        return clan;
    }

    /// <summary>At the first read of a new week, keeps the ranks that the week ended with and starts a new count.</summary>
    private static void ResetWeek(Transaction transaction)
    {
        var realm = transaction.Documents.Get<ClanRealm>();
        var week = transaction.Now.WeekStart;
        if (realm.Week == week)
            return;
        var clans = Enumerable
            .Range(1, realm.LastIndex)
            .Select(index => (Index: index, Clan: transaction.Documents.Get<Clan>(index)))
            .Where(entry => !entry.Clan.Closed)
            .OrderByDescending(entry => entry.Clan.ContributionWeek)
            .ThenBy(entry => entry.Index)
            .ToList();
        bool first = realm.Week == default;
        realm.Week = week;
        if (first)
            return;
        realm.PreRanks = clans.Select((entry, place) => (entry.Index, Rank: place + 1)).ToDictionary();
        foreach (var (_, clan) in clans)
        {
            clan.ContributionWeek = 0;
            clan.Members.ForEach(member => member.ContributionWeek = 0);
        }
    }
}

/// <summary>The kinds of event in a clan's management history.</summary>
internal static class ClanActions
{
    public const int Leave = 1,
        RegisterFree = 2,
        RegisterAllow = 3,
        Kick = 4,
        LeaveManagerBoss = 26,
        LeaveNormalBoss = 27,
        LeaveEliteBoss = 33;

    /// <summary>The event of a change of position, from one to another.</summary>
    public static int Change(ClanPositionType from, ClanPositionType to) =>
        (from, to) switch
        {
            (ClanPositionType.Boss, ClanPositionType.Normal) => 21,
            (ClanPositionType.Normal, ClanPositionType.Boss) => 22,
            (ClanPositionType.Manager, ClanPositionType.Boss) => 23,
            (ClanPositionType.Normal, ClanPositionType.Manager) => 24,
            (ClanPositionType.Manager, ClanPositionType.Normal) => 25,
            (ClanPositionType.Normal, ClanPositionType.Elite) => 28,
            (ClanPositionType.Manager, ClanPositionType.Elite) => 29,
            (ClanPositionType.Elite, ClanPositionType.Manager) => 30,
            (ClanPositionType.Elite, ClanPositionType.Normal) => 31,
            (ClanPositionType.Elite, ClanPositionType.Boss) => 32,
            _ => 0,
        };
}

/// <summary>What the lists of all clans read of each clan's record, its members by their number.</summary>
internal sealed record ClanListing(
    string Name,
    int Level,
    int ContributionWeek,
    bool Closed,
    int Members,
    int Skin,
    int Symbol,
    int JoinType,
    int JoinLevel,
    string Notice
)
{
    /// <summary>The members of the record that a listing reads.</summary>
    public static readonly string[] Read =
    [
        nameof(Clan.Name),
        nameof(Clan.Level),
        nameof(Clan.ContributionWeek),
        nameof(Clan.Closed),
        "#" + nameof(Clan.Members),
        nameof(Clan.Skin),
        nameof(Clan.Symbol),
        nameof(Clan.JoinType),
        nameof(Clan.JoinLevel),
        nameof(Clan.Notice),
    ];

    public static ClanListing Of(object?[] values)
    {
        var read = new ListedMembers(Read, values);
        return new(
            read.Text(nameof(Clan.Name)),
            read.Int(nameof(Clan.Level), absent: 1),
            read.Int(nameof(Clan.ContributionWeek)),
            read.Flag(nameof(Clan.Closed)),
            read.Int("#" + nameof(Clan.Members)),
            read.Int(nameof(Clan.Skin)),
            read.Int(nameof(Clan.Symbol)),
            read.Int(nameof(Clan.JoinType), absent: 1),
            read.Int(nameof(Clan.JoinLevel), absent: 1),
            read.Text(nameof(Clan.Notice))
        );
    }
}
