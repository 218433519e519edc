namespace Ironlark.Server;

/// <summary>The seed of the generated clans' own clan battles, apart from every other roll.</summary>
[Table("RivalClanBattles")]
internal sealed record RivalClanBattleSettings(int Seed = 1);

/// <summary>The season whose days the generated clans have played among themselves, and the last day played.</summary>
[Stored("rival-clan-battles")]
internal sealed class RivalClanBattleBook
{
    public int Season { get; set; }
    public int Through { get; set; }
}

/// <summary>
/// The clan battles that no player sees: every day of the season that has closed, the generated clans that no player
/// is in, and that met no player's clan that day, are paired among themselves, and their members' attacks are rolled
/// as a day's close rolls them. So the ranking, the records and the logs read as those of a realm at war, also for
/// clans that nobody pairs. Each day rolls with a seed of its own, from the sheet's seed, the season and the day, and
/// leaves the realm's rolls where they were; a day is played once it has closed, the last of a month too, so the
/// ranking of a day's close is the same whenever it is read.
/// </summary>
internal static class RivalClanBattles
{
    /// <summary>Plays every day closed since the book's last, through today's once it has closed.</summary>
    public static void PlayTheDaysGone(Transaction work, Action<int> monthPlayed) =>
        PlayThrough(work, ClanArena.IsOpenDay(work.Now) ? work.Now.Date.AddDays(-1) : work.Now.Date, monthPlayed);

    /// <summary>
    /// Plays the closed days from the book's last through <paramref name="lastDay"/>, month by month, however many
    /// months went by unread; each month played out is handed to <paramref name="monthPlayed"/> before the next
    /// one's days turn its seasons.
    /// </summary>
    public static void PlayThrough(Transaction work, DateTime lastDay, Action<int> monthPlayed)
    {
        var book = work.Documents.Get<RivalClanBattleBook>();
        int season = ClanArena.SeasonOf(lastDay);
        // A book that has turned to a later month has played every day of this one already.
        if (book.Season > season)
            return;
        while (book.Season != 0 && book.Season < season)
        {
            PlayThrough(work, book, DateTime.DaysInMonth(MonthOf(book.Season).Year, MonthOf(book.Season).Month));
            monthPlayed(book.Season);
            (book.Season, book.Through) = (book.Season + 1, 0);
        }
        if (book.Season != season)
            (book.Season, book.Through) = (season, 0);
        PlayThrough(work, book, lastDay.Day);
    }

    private static DateTime MonthOf(int season) => ClanArena.SeasonEnd(season - 1);

    /// <summary>Plays the book's season from the day after the last one played through the given day.</summary>
    private static void PlayThrough(Transaction work, RivalClanBattleBook book, int lastDay)
    {
        if (book.Through >= lastDay)
            return;

        int season = book.Season;
        int seed = work.Tables.Fields<RivalClanBattleSettings>().Seed;
        var clans = work.Documents.Get<RivalClanRoster>().Clans;
        var rivals = work.Documents.Get<RivalRoster>().Members.ToHashSet();
        for (int day = book.Through + 1; day <= lastDay; day++)
        {
            var date = MonthOf(season).AddDays(day - 1);
            var dice = new Random(unchecked((seed * 31 + season) * 31 + day));
            var free = clans
                .Select(index => (Index: index, Clan: Clans.Find(work, index)))
                .Where(entry => entry.Clan is { Members.Count: > 0 } clan && clan.Members.All(Generated))
                .Where(entry => !ClanArena.HadMatch(work, entry.Index, date))
                .Where(entry => !ClanArena.SeasonOfDay(work, entry.Index, date).History.Exists(e => e.Day == day))
                .ToArray();
            dice.Shuffle(free);
            for (int n = 0; n + 1 < free.Length; n += 2)
            {
                var (one, other) = (free[n], free[n + 1]);
                var match = new ClanMatch
                {
                    Day = date,
                    Sides = [ClanArena.SideOf(one.Index, one.Clan!), ClanArena.SideOf(other.Index, other.Clan!)],
                };
                ClanArena.Close(work, match, dice, clan => ClanArena.SeasonOfDay(work, clan, date));
            }
        }
        book.Through = lastDay;

        bool Generated(ClanMember member) => rivals.Contains(member.UserIdx);
    }
}
