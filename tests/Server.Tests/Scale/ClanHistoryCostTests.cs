/*
 * Measures a position change and three ways of reading a clan once its management history is full,
 * then again after thousands more changes, and demands that the work does not grow. Change flips
 * one member between two positions, so it can be repeated without end and each call makes a real
 * event. A second test stores an overlong history directly and checks that reading it trims the
 * stored list.
 */
using Xunit.Abstractions;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>
/// A boss who changes a member's position thousands of times, which costs nothing: the change, the history, the
/// clan's page and a clan line ask no more of the file after them than after the first hundred.
/// </summary>
public class ClanHistoryCostTests(ITestOutputHelper output) : ClanTest
{
    private const int Changes = 4_000;

    [Fact]
    public void ThousandsOfFreeChangesLeaveTheHistoryAndTheClanAsCheapAsAHundred()
    {
        var (clan, boss, members) = ClanOf(1, "Bea");
        var bea = members[0];
        // Remembers the position across all calls, the measured ones included; asking for the
        // position Bea already holds would be no change.
        bool elite = false;
        void Change()
        {
            elite = !elite;
            boss.Do(Position(bea, elite ? ClanPositionType.Elite : ClanPositionType.Normal));
        }
        // Fills the history to its limit first, so that the first measure is already taken at full
        // length.
        for (int n = 0; n < Clans.HistoryKept; n++)
            Change();

        var chat = new ChatAccounts(Server.Realm);
        (string Name, Action Act)[] measured =
        [
            ("a change", Change),
            ("the history", () => boss.Do(new ClanHistoryManage { clan_idx = clan })),
            ("the clan's page", () => boss.Do(new ClanBasic { clan_idx = clan })),
            ("a clan line", () => chat.ClanOf(boss.UserIdx)),
        ];
        // The measures run in the order listed, and the first makes a change itself, so the reads
        // after it see a history that has just been written.
        DatabaseWork[] first = [.. measured.Select(request => FileWork.Of(Server.Realm, request.Act))];

        for (int n = 0; n < Changes; n++)
            Change();
        DatabaseWork[] after = [.. measured.Select(request => FileWork.Of(Server.Realm, request.Act))];

        for (int n = 0; n < measured.Length; n++)
        {
            output.WriteLine($"{measured[n].Name}: {first[n]} after a hundred changes, {after[n]} after {Changes}");
            FileWork.AssertDoesNotGrow(measured[n].Name, first[n], after[n]);
        }

        // The history holds the newest events, the last change last.
        var history = boss.Ask<HttpResponse.ClanHistoryManage>(new ClanHistoryManage { clan_idx = clan }).result!;
        Assert.Equal(Clans.HistoryKept, history.Count);
        // Read from the clan instead of counted, since the measures add changes of their own to
        // the loops.
        var last = ReadClan(clan, c => c.Member(bea.UserIdx)!.Position);
        // With just two positions in turn, the one before the last change is the other one, which
        // gives both ends of the expected action.
        Assert.Equal(ClanActions.Change(Other(last), last), history[^1].action);
        Assert.Equal(bea.UserIdx, history[^1].user_idx);
    }

    [Fact]
    public void AHistoryThatAnOlderServerLetGrowIsCutToTheNewestAtItsNextRead()
    {
        var (clan, boss, _) = ClanOf(1);
        var start = new DateTime(2026, 1, 1);
        // The minutes rise with the entries, so the time alone tells which ones were kept: with a
        // limit of 100, entries 0 to 299 are stored and the newest is at minute 299.
        SetClan(
            clan,
            c =>
                c.Management = [
                    .. Enumerable
                        .Range(0, 3 * Clans.HistoryKept)
                        .Select(n => new ClanEvent(boss.UserIdx, 21 + n % 2, start.AddMinutes(n))),
                ]
        );
        var history = boss.Ask<HttpResponse.ClanHistoryManage>(new ClanHistoryManage { clan_idx = clan }).result!;
        Assert.Equal(Clans.HistoryKept, history.Count);
        Assert.Equal(start.AddMinutes(3 * Clans.HistoryKept - 1).ToWire(), history[^1].reg_time);
        // Counting the stored list shows that the read wrote the cut back to the clan.
        Assert.Equal(Clans.HistoryKept, ReadClan(clan, c => c.Management.Count));
    }

    private static ClanPositionType Other(ClanPositionType position) =>
        position == ClanPositionType.Elite ? ClanPositionType.Normal : ClanPositionType.Elite;
}
