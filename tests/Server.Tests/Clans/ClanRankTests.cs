/*
 * Checks how clans are ranked by the week's contribution, how far the list can be read, and what
 * the turn of the week does to it. ArrangeClans writes bare clans straight into the realm's
 * documents and returns their indices in the order of its arguments, so a test names a clan by its
 * place there. Ranks then asks as a player would and keeps only rank and index of each row.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

public class ClanRankTests : ClanTest
{
    /// <summary>Clans without members straight into the books, with these contributions of the week.</summary>
    private List<int> ArrangeClans(params int[] weeks) =>
        Server.Realm.Transact(work =>
            weeks
                .Select(
                    (week, n) =>
                    {
                        int index = Clans.NextIndex(work);
                        var clan = work.Documents.Get<Clan>(index);
                        (clan.Name, clan.ContributionWeek, clan.Founded) = ($"C{n}", week, work.Now);
                        return index;
                    }
                )
                .ToList()
        );

    private static List<(int Rank, int Clan)> Ranks(Player player, int begin, int end) =>
        player
            .Ask<HttpResponse.ClanRank>(new ClanRank { begin = begin, end = end })
            .result.ConvertAll(row => (row.rank, row.clan_idx));

    [Fact]
    public void RanksFollowTheWeeksContributionAndPagesStopAtTheEnd()
    {
        var ada = NewPlayer();
        var clans = ArrangeClans(50, 300, 50, 120);

        // The two clans with 50 tie, and the one arranged first takes the higher place. A page
        // reaching past the last clan is cut short, and one wholly beyond it is empty.
        Assert.Equal([(1, clans[1]), (2, clans[3]), (3, clans[0]), (4, clans[2])], Ranks(ada, 1, 10));
        Assert.Equal([(2, clans[3]), (3, clans[0])], Ranks(ada, 2, 3));
        Assert.Empty(Ranks(ada, 11, 20));
        Assert.Empty(Ranks(ada, 3, 2));
        AssertRefused(ada, Code.ERROR_PARAMETER, new ClanRank { begin = 0, end = 10 });
        // Place 101 is out of range even though the page starts within it; 91 to 100 is answered.
        AssertRefused(ada, Code.ERROR_PARAMETER, new ClanRank { begin = 91, end = 101 });
    }

    [Fact]
    public void TheRankingEndsAtTheHundredthPlace()
    {
        var ada = NewPlayer();
        // Contributions fall from 1000 to 896, so clans[n] stands at place n + 1 and the last five
        // clans are past the hundredth.
        var clans = ArrangeClans([.. Enumerable.Range(0, 105).Select(n => 1000 - n)]);
        var last = Ranks(ada, 91, 100);
        Assert.Equal(Enumerable.Range(91, 10), last.Select(row => row.Rank));
        Assert.Equal(clans[99], last[^1].Clan);
    }

    [Fact]
    public void TheWeeksEndKeepsTheRanksAsPreviousAndStartsAgain()
    {
        var (clan, boss, _) = ClanOf(1);
        var others = ArrangeClans(10, 30);
        SetClan(clan, c => (c.ContributionWeek, c.ContributionTotal) = (20, 20));
        // 20 lies between 30 and 10, hence second; -1 is the previous rank before a week has
        // ended.
        Assert.Equal((2, -1), (Basic(boss, clan).rank, Basic(boss, clan).pre_rank));

        // 10 June 2026 is a Wednesday; the next week begins on the 15th.
        Skip(TimeSpan.FromDays(5));
        var basic = Basic(boss, clan);
        Assert.Equal((0, 20, 2), (basic.contribution_week, basic.contribution_total, basic.pre_rank));
        var search = NewPlayer("Ada")
            .Ask<HttpResponse.ClanSearchList>(new ClanSearchList { character_type = Player.Pilot });
        // Last week's 30, 20 and 10 give the previous ranks 1, 2 and 3. With the new week all
        // three are level at zero, so the present ranks follow the order of founding.
        Assert.Equal(
            [(clan, 2, 1), (others[0], 3, 2), (others[1], 1, 3)],
            search.result.Select(row => (row.clan_idx, row.pre_rank, row.rank))
        );
    }
}
