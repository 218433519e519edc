using Xunit.Abstractions;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>
/// A realm of a thousand generated players in three hundred clans: the clan search, the clan battle ranking and the
/// reach of a clan chat line stay within a small multiple of a plain read timed by turns with them, so that the figures
/// hold on a busy machine as on an idle one.
/// </summary>
public class CrowdTests(ITestOutputHelper output) : ServerTest
{
    private const int Players = 1_000;
    private const int ClanCount = 300;
    private const int MembersEach = 3;

    /// <summary>How many plain reads one of the measured requests may cost at most.</summary>
    private const double MostPlainReads = 12;

    protected override IEnumerable<object> ExtraRows =>
        [
            .. Enumerable
                .Range(0, Players)
                .Select(n => new RivalRow($"R{n}", PCType.Ghost, 1 + n % 30, EquipGrade.B, 1, 0, DroneGrade.D, 1, 5)),
            .. Enumerable
                .Range(0, ClanCount)
                .Select(n => new RivalClanRow(
                    $"C{n}",
                    1,
                    0,
                    1,
                    1,
                    1,
                    1,
                    n,
                    -1,
                    string.Join('|', Enumerable.Range(0, MembersEach).Select(m => $"R{n * MembersEach + m}")),
                    "A clan of the crowd."
                )),
        ];

    [Fact]
    public void TheClanSearchAndBattleRankingAndAClanLineCostAFewPlainReads()
    {
        var ada = NewPlayer();
        Assert.Equal(
            (Players + 1, ClanCount),
            Server.Realm.Transact(work => (work.Accounts.Others(0).Count, Clans.All(work).Count))
        );

        Action plain = () => ada.Do(new ServerTime());
        double search = Against(
            plain,
            () => ada.Do(new ClanSearchList { character_type = Player.Pilot, clan_offset = 150 })
        );
        double rank = Against(plain, () => ada.Do(new ClanBattleRank { begin = 1, end = 10 }));
        output.WriteLine($"a clan search costs {search:F2} plain reads, a clan battle ranking {rank:F2}");
        Assert.True(search <= MostPlainReads, $"a clan search costs {search:F2} plain reads");
        Assert.True(rank <= MostPlainReads, $"a clan battle ranking costs {rank:F2} plain reads");

        // A clan line asks who its clan's members are, inside the realm's one lock, so it costs what a read may.
        var chat = new ChatAccounts(Server.Realm);
        var member = Server.Realm.Transact(work => work.Accounts.FindByNickname("R7")!.UserIdx);
        Assert.Equal(MembersEach, chat.ClanOf(member).Count);
        double line = Against(plain, () => chat.ClanOf(member));
        output.WriteLine($"a clan line's members cost {line:F3} plain reads");
        Assert.True(line <= MostPlainReads, $"a clan's members cost {line:F3} plain reads");
    }

    private static double Against(Action plain, Action action) => PlainReads.Cost(plain, action);
}
