/*
 * Lets the generated clans fight their month out on the built content and checks that the accounts
 * of it agree: the ranking a client gets, each clan's season, its members' shares and the
 * opponent's log. Seasons reads the season of every clan on the roster through ClanArena, and the
 * tests compare such readings before and after moving the clock with Skip. One test puts a player
 * into a clan to see which matches change, and one clears the month's records to have it fought
 * again.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The generated clans' battles among themselves, on the game's own sheets, on the tenth of a month.</summary>
public class RivalClanBattleTests : ServerTest
{
    /// <summary>
    /// The sheets come from the built content instead of small tables, so the count of four clans
    /// and the name Nightjar below depend on that content.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    [Fact]
    public void TheGeneratedClansHaveFoughtEveryDayOfTheMonthSoFarAndTheirRecordsAgree()
    {
        var ada = NewPlayerWithLooks();
        var ranking = ada.Ask<HttpResponse.ClanBattleRank>(new ClanBattleRank { begin = 1, end = 100 }).result;
        var clans = Seasons();
        Assert.Equal(4, ranking.Count);
        // Both sides are sorted because the ranking goes by flags and the dictionary by roster;
        // only the set of clans has to match.
        Assert.Equal(clans.Keys.Order(), ranking.Select(row => row.clan_idx).Order());
        Assert.True(ranking[0].flag > 0, "the leader has won flags");
        Assert.Equal(ranking.Select(row => row.flag).OrderDescending(), ranking.Select(row => row.flag));

        foreach (var (index, season) in clans)
        {
            // Four clans make two matches a day, on each of the nine days that are over.
            Assert.Equal(Enumerable.Range(1, 9), season.History.Select(entry => entry.Day));
            // Each match adds one result and one entry, so both counts must reach nine; a match
            // counted twice or not logged would part them.
            Assert.Equal((9, 9), (season.Win + season.Draw + season.Lose, season.History.Count));
            Assert.Equal(season.History.Sum(entry => entry.MyFlag), season.Flag);
            Assert.Equal(season.Flag, season.Shares.Values.Sum(share => share.Flag));
            Assert.Equal(season.Score, season.Shares.Values.Sum(share => share.Score));
            var row = ranking.Single(row => row.clan_idx == index);
            Assert.Equal((season.Flag, season.Score, season.Win), (row.flag, row.score, row.win));
            // The opponent logged the same match from its side.
            foreach (var entry in season.History)
            {
                // Single fails both when the opponent has no entry for the day and when it has
                // two, so a clan fights at most once a day here.
                var mirror = clans[entry.Opponent].History.Single(other => other.Day == entry.Day);
                // The flags swap places: what this clan calls MyFlag is the other's VsFlag.
                Assert.Equal((index, entry.MyFlag, entry.VsFlag), (mirror.Opponent, mirror.VsFlag, mirror.MyFlag));
                // A win on one side must be a loss on the other; two draws would pass only if a
                // draw's value lay midway between the two.
                Assert.Equal(ClanArena.Result_Win + ClanArena.Result_Lose, entry.Result + mirror.Result);
            }
        }
    }

    [Fact]
    public void AClanWithAPlayerAndTheClansPairedWithItFightOnlyTheirOwnMatches()
    {
        var ada = NewPlayerWithLooks();
        int nightjar = Server.Realm.Transact(work =>
        {
            var (index, clan) = Clans.All(work).Single(entry => entry.Clan.Name == "Nightjar");
            // A member since the month began, so that no day is played with her clan among the generated ones.
            Clans.Enrol(
                work.Accounts.Find(ada.UserIdx)!,
                index,
                clan,
                ClanPositionType.Normal,
                ClanActions.RegisterFree
            );
            return index;
        });
        // Taken after the enrolment, so that the later difference in history is the work of the
        // skipped day alone.
        var before = Seasons();
        var info = ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo()).result;
        Assert.Equal((0, 0, 0), (info.clan_flag, info.win + info.draw + info.lose, Seasons()[nightjar].History.Count));
        var paired = ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList())
            .result.Select(pairing => pairing.vs_clan.clan_idx)
            .ToList();
        // Three other clans remain and two are paired with hers, which leaves exactly one without
        // a match.
        Assert.Equal(2, paired.Count);

        // The next day, yesterday's matches are those of the player's clan; the clan left over met nobody.
        Skip(TimeSpan.FromDays(1));
        ada.Ask<HttpResponse.ClanBattleInfo>(new ClanBattleInfo());
        var after = Seasons();
        Assert.Equal(2, after[nightjar].History.Count);
        foreach (var (index, season) in after.Where(entry => entry.Key != nightjar))
        {
            var tenth = season.History.Where(entry => entry.Day == 10).ToList();
            if (paired.Contains(index))
                Assert.Equal(nightjar, Assert.Single(tenth).Opponent);
            else
                Assert.Empty(tenth);
            // The history grew by the tenth's entries and nothing else: by one for a paired clan,
            // by none for the clan left over.
            Assert.Equal(before[index].History.Count + tenth.Count, season.History.Count);
        }
    }

    [Fact]
    public void TheSameDaysAreFoughtAlikeInAnotherRealmAndTheNextMonthStartsAfresh()
    {
        var first = Seasons();
        var other = Server.Realm.Transact(work =>
        {
            // The same realm stands in for another: with Through and every clan's Season set back
            // to zero, Ranked has to work the days out again, and equal flags and scores show that
            // the outcome does not hang on chance.
            work.Documents.Get<RivalClanBattleBook>().Through = 0;
            foreach (var index in work.Documents.Get<RivalClanRoster>().Clans)
                work.Documents.Get<ClanSeason>(index).Season = 0;
            return ClanArena.Ranked(work).Select(entry => (entry.Index, entry.Season.Flag, entry.Season.Score));
        });
        Assert.Equal(first.Select(entry => (entry.Key, entry.Value.Flag, entry.Value.Score)).Order(), other.Order());

        // On the first of a month no day of it is over yet.
        Skip(TimeSpan.FromDays(21));
        // Twenty-one days after the tenth is the first only when the month has thirty days, so
        // this rests on the month the test clock starts in.
        Assert.All(Seasons().Values, season => Assert.Equal((0, 0), (season.Flag, season.History.Count)));
    }

    private Dictionary<int, ClanSeason> Seasons() =>
        Server.Realm.Transact(work =>
            work.Documents.Get<RivalClanRoster>().Clans.ToDictionary(index => index, i => ClanArena.Season(work, i))
        );
}
