using Xunit.Abstractions;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>
/// Thousands of fresh accounts that each found a clan with the starter gold and ask for its clan battle matches:
/// the clan battle commands of a clan, and a new clan's first pairing, ask no more of the file after them than after
/// a few dozen.
/// </summary>
public class ClanArenaCostTests(ITestOutputHelper output) : ClanTest
{
    private const int FirstClans = 40;
    private const int LaterClans = 2_000;

    /// <summary>The new clans of a measure: one pairs first as the request's warm-up, the other is counted.</summary>
    private const int PairingsCounted = 2;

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
        {
            output.WriteLine(
                $"{first[n].Name}: {first[n].Work} among {FirstClans} clans, {after[n].Work} among "
                    + $"{FirstClans + LaterClans + 2 * PairingsCounted}"
            );
            FileWork.AssertDoesNotGrow(first[n].Name, first[n].Work, after[n].Work);
        }

        // Every clan is paired with two others at most, however many asked for one.
        Server.Realm.Transact(work =>
            Assert.All(
                Enumerable.Range(1, work.Documents.Get<ClanRealm>().LastIndex),
                clan => Assert.InRange(ClanArena.MatchesOf(work, clan).Count, 0, ClanArena.Opponents)
            )
        );

        (string Name, DatabaseWork Work)[] Measure()
        {
            var pairs = ada.Ask<HttpResponse.ClanBattleMatchList>(new ClanBattleMatchList()).result;
            Assert.NotEmpty(pairs);
            int opponent = pairs[0].vs_clan.clan_idx;
            var fresh = Founded(PairingsCounted);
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
            return [.. measured.Select(request => (request.Name, FileWork.Of(Server.Realm, request.Act)))];
        }
    }
}
