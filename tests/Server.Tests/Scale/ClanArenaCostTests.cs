using Xunit.Abstractions;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>
/// Thousands of fresh accounts that each found a clan with the starter gold and ask for its clan battle matches:
/// the clan battle commands of a clan, and a new clan's first pairing, cost as many plain reads after them as after
/// a few dozen.
/// </summary>
public class ClanArenaCostTests(ITestOutputHelper output) : ClanTest
{
    private const int FirstClans = 40;
    private const int LaterClans = 2_000;

    /// <summary>The new clans whose first pairing is timed, one a round, as many as the rounds of a measure.</summary>
    private const int PairingsTimed = 80;

    /// <summary>How many plain reads one of the measured requests may cost at most, and how far it may grow.</summary>
    private const double MostPlainReads = 12;
    private const double MostGrowth = 2.5;

    [Fact]
    public void ThousandsOfFreeClansLeaveTheClanBattleCommandsAsCheapAsAFew()
    {
        var ada = NewPlayer("Ada");
        int own = Found(ada, "Larks");
        int founded = 0;
        Queue<Player> Founded(int count)
        {
            Queue<Player> bosses = [];
            for (int n = 0; n < count; n++, founded++)
            {
                var boss = NewPlayer($"F{founded}");
                Found(boss, $"C{founded}");
                bosses.Enqueue(boss);
            }
            return bosses;
        }
        void Crowd(int count)
        {
            foreach (var boss in Founded(count))
                boss.Do(new ClanBattleMatchList());
        }

        Crowd(FirstClans);
        var first = Measure();
        Crowd(LaterClans);
        var after = Measure();

        for (int n = 0; n < first.Length; n++)
            output.WriteLine(
                $"{first[n].Name}: {first[n].Cost:F2} plain reads among {FirstClans} clans, {after[n].Cost:F2} among "
                    + $"{FirstClans + LaterClans + 2 * PairingsTimed}"
            );
        for (int n = 0; n < first.Length; n++)
        {
            var (name, cost, early) = (after[n].Name, after[n].Cost, first[n].Cost);
            Assert.True(cost <= MostPlainReads, $"{name} costs {cost:F2} plain reads");
            Assert.True(cost <= MostGrowth * Math.Max(early, 1), $"{name} grew from {early:F2} to {cost:F2}");
        }

        // Every clan is paired with two others at most, however many asked for one.
        Server.Realm.Transact(work =>
            Assert.All(
                Enumerable.Range(1, work.Documents.Get<ClanRealm>().LastIndex),
                clan => Assert.InRange(ClanArena.MatchesOf(work, clan).Count, 0, ClanArena.Opponents)
            )
        );

        (string Name, double Cost)[] Measure()
        {
            var pairs = ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList()).result;
            Assert.NotEmpty(pairs);
            int opponent = pairs[0].vs_clan.clan_idx;
            var fresh = Founded(PairingsTimed);
            Action plain = () => ada.Do(new ServerTime());
            (string Name, Action Act)[] measured =
            [
                ("the match list", () => ada.Do(new ClanBattleMatchList())),
                ("the battle info", () => ada.Do(new ClanBattleInfo())),
                ("the rewards", () => ada.Do(new ClanBattleRewardList())),
                (
                    "the opponent's members",
                    () => ada.Do(new ClanBattleMatchMembers { clan_idx = own, vs_clan_idx = opponent })
                ),
                ("a new clan's first match list", () => fresh.Dequeue().Do(new ClanBattleMatchList())),
            ];
            return [.. measured.Select(request => (request.Name, PlainReads.Cost(plain, request.Act)))];
        }
    }
}
