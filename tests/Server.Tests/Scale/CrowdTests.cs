using Xunit.Abstractions;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>
/// A realm of a thousand generated players in three hundred clans: the clan search, the clan battle ranking and the
/// reach of a clan chat line read a few rows of the file, not one for each clan or player.
/// </summary>
public class CrowdTests(ITestOutputHelper output) : ServerTest
{
    private const int Players = 1_000;
    private const int ClanCount = 300;
    private const int MembersEach = 3;

    /// <summary>How many rows one of the measured requests may read at most, far fewer than the clans.</summary>
    private const int MostRows = 10;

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
    public void TheClanSearchAndBattleRankingAndAClanLineReadAFewRows()
    {
        var ada = NewPlayer();
        Assert.Equal(
            (Players + 1, ClanCount),
            Server.Realm.Transact(work => (NamedAccounts(work), Clans.All(work).Count))
        );

        var search = FileWork.Of(
            Server.Realm,
            () => ada.Do(new ClanSearchList { character_type = Player.Pilot, clan_offset = 150 })
        );
        var rank = FileWork.Of(Server.Realm, () => ada.Do(new ClanBattleRank { begin = 1, end = 10 }));
        output.WriteLine($"a clan search asks {search}, a clan battle ranking {rank}");
        Assert.InRange(search.Rows, 0, MostRows);
        Assert.InRange(rank.Rows, 0, MostRows);

        // A clan line asks who its clan's members are, inside the realm's one lock, so it asks what a read may.
        var chat = new ChatAccounts(Server.Realm);
        var member = Server.Realm.Transact(work => work.Accounts.FindByNickname("R7")!.UserIdx);
        Assert.Equal(MembersEach, chat.ClanOf(member).Count);
        var line = FileWork.Of(Server.Realm, () => chat.ClanOf(member));
        output.WriteLine($"a clan line's members ask {line}");
        Assert.InRange(line.Rows, 0, MostRows);
    }

    private static int NamedAccounts(Transaction work) =>
        (int)work.Documents.Numbers("SELECT count(*) FROM accounts WHERE nickname IS NOT NULL").Single();
}
