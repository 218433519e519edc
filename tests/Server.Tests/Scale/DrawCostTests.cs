using Xunit.Abstractions;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>
/// Thousands of named accounts and pilots with duel records and ships out: the duel rival, the recommended players,
/// the raid list, the duel season and places ask no more of the file after them than among a few dozen, and a request
/// refused for want of a ticket, a season or a parameter reads none of them.
/// </summary>
public class DrawCostTests(ITestOutputHelper output) : ServerTest
{
    private const int FirstPilots = 80;
    private const int LaterPilots = 1_500;
    private const int LaterNamed = 3_000;

    /// <summary>What a refusal may read: the player's own records.</summary>
    private const int MostRowsOfARefusal = 6;

    private int _made;

    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    [Fact]
    public void ThousandsOfPlayersLeaveTheDrawsAsCheapAsAFew()
    {
        var ada = NewPlayerWithLooks();
        var bea = NewPlayerWithLooks("Bea");
        Arrange(
            ada,
            pilot =>
            {
                pilot.Ticket(TicketType.PvpVS).Amount = 500;
                pilot.Add(UserAssetType.Mineral, 100_000);
            }
        );
        Arrange(bea, pilot => pilot.Ticket(TicketType.PvpVS).Amount = 0);
        ada.Do(new Vs1Start { character_type = Player.Pilot });
        ada.Do(new Vs1End { is_win = 1 });

        MakePilots(FirstPilots);
        var first = Measure();
        MakeNamed(LaterNamed);
        MakePilots(LaterPilots);
        var after = Measure();

        for (int n = 0; n < first.Length; n++)
        {
            output.WriteLine($"{first[n].Name}: {first[n].Work} among few, {after[n].Work} among many");
            FileWork.AssertDoesNotGrow(first[n].Name, first[n].Work, after[n].Work);
            if (first[n].Name.StartsWith("refused", StringComparison.Ordinal))
                Assert.InRange(after[n].Work.Rows, 0, MostRowsOfARefusal);
        }

        (string Name, DatabaseWork Work)[] Measure()
        {
            var newcomer = NewPlayerWithLooks($"N{_made++}");
            (string Name, Action Act)[] measured =
            [
                ("a duel's start", () => ada.Do(new Vs1Start { character_type = Player.Pilot })),
                ("the duel record", () => ada.Do(new Vs1Info())),
                ("the duel ranking", () => ada.Do(new Vs1Rank { begin = 1, end = 10 })),
                ("the recommended players", () => ada.Do(new FriendListRecommend { cont = Paging.First })),
                ("their next page", () => ada.Do(new FriendListRecommend { cont = Paging.Next })),
                ("a redrawn raid list", () => ada.Do(new ShipAttackRefresh { character_type = Player.Pilot })),
                (
                    "refused a duel without a ticket",
                    () => Refused(bea, Code.LACK_PVPVS1TICKET, new Vs1Start { character_type = Player.Pilot })
                ),
                ("refused a record without a season", () => Refused(bea, Code.EMPTY_PVPVSINFO, new Vs1Info())),
                (
                    "refused recommendations without a page",
                    () => Refused(bea, Code.ERROR_PARAMETER, new FriendListRecommend { cont = 0 })
                ),
            ];
            return
            [
                .. measured.Select(request => (request.Name, FileWork.Of(Server.Realm, request.Act))),
                (
                    "a newcomer's first raid list",
                    Once(() => newcomer.Do(new ShipAttackList { character_type = Player.Pilot }))
                ),
            ];
        }
    }

    [Fact]
    public void AmongThousandsTheDrawsKeepTheirRules()
    {
        var ada = NewPlayerWithLooks();
        Arrange(ada, pilot => pilot.Ticket(TicketType.PvpVS).Amount = 50);
        MakeNamed(LaterNamed);
        MakePilots(LaterPilots);

        // The rival is one of the three other pilots of the season nearest to her score, the earlier on a tie.
        ada.Do(new Vs1Start { character_type = Player.Pilot });
        const int Score = 350;
        var nearest = Server.Realm.Transact(work =>
            work.Documents.All<DuelRecord>()
                .Where(entry => entry.Value.Season == DuelSeasons.Current(work) && entry.Owner != (long)ada.UserIdx)
                .OrderBy(entry => Math.Abs(entry.Value.Score - Score))
                .ThenBy(entry => entry.Owner)
                .Take(DuelCommands.NearestRivals)
                .Select(entry => (ulong)entry.Owner)
                .ToHashSet()
        );
        HashSet<ulong> met = [];
        for (int n = 0; n < 12; n++)
        {
            Arrange(ada, pilot => pilot.Account.Get<DuelRecord>().Score = Score);
            met.Add(ada.Ask<HttpResponse.Vs1Start>(new Vs1Start { character_type = Player.Pilot }).result.user_idx);
        }
        Assert.Subset(nearest, met);
        Assert.True(met.Count > 1);

        // The recommended players come the most recently seen first, a page at a time, each once.
        var pages = Enumerable
            .Range(0, 3)
            .Select(n => ada.Ask<HttpResponse.FriendListRecommend>(new FriendListRecommend { cont = n == 0 ? 1 : 2 }))
            .ToList();
        var listed = pages.SelectMany(page => page.result).Select(row => row.user_idx).ToList();
        Assert.Equal(3 * FriendCommands.PageSize, listed.Distinct().Count());
        Assert.All(pages, page => Assert.Equal(Paging.More, page.cont));
        Assert.Equal(listed.OrderDescending(), listed);

        // A list's worth of raid targets, each another player whose pilot has a ship out.
        var targets = ada.Ask<HttpResponse.ShipAttackList>(new ShipAttackList { character_type = Player.Pilot }).result;
        Assert.Equal(10, targets.Count);
        Assert.Equal(targets.Select(t => t.user_idx).Order(), targets.Select(t => t.user_idx));
        Assert.DoesNotContain(ada.UserIdx, targets.Select(t => t.user_idx));
        Server.Realm.Transact(work =>
            Assert.All(targets, t => Assert.True(work.Accounts.Find(t.user_idx)!.SelectedPilot.Get<Fleet>().Sailing))
        );
    }

    private DatabaseWork Once(Action request)
    {
        var before = Server.Realm.DatabaseWork;
        request();
        return Server.Realm.DatabaseWork - before;
    }

    private static void Refused(Player player, Code code, SessionRequest request) =>
        Assert.Equal(code, player.Try(request).GetResultCode());

    private void MakeNamed(int count) =>
        Server.Realm.Transact(work =>
        {
            for (int n = 0; n < count; n++)
                work.Accounts.Enlist($"Named{n}");
        });

    /// <summary>Pilots with a record of the running season, a ship out gathering and a last sign-in of their own.</summary>
    private void MakePilots(int count) =>
        Server.Realm.Transact(work =>
        {
            int season = DuelSeasons.Current(work);
            int ship = work.Tables.Rows<ShipRow>()[0].Id;
            for (int n = 0; n < count; n++, _made++)
            {
                var account = work.Accounts.Enlist($"P{_made}");
                var record = account.Record;
                record.Characters.Add(PCType.Ghost);
                record.SelectedCharacter = record.DuelCharacter = PCType.Ghost;
                // Each is seen after the test's own players and those made before her, so pages hold only these.
                record.LastSignIn = work.Now.AddMinutes(_made);
                var duels = account.Get<DuelRecord>();
                duels.Begin(season);
                (duels.Score, duels.Win) = (_made % 700, 1);
                var fleet = account.Pilot((int)PCType.Ghost).Get<Fleet>();
                fleet.Ships["1"] = new() { ship_id = ship, ship_state = (int)ShipState.Gathering };
            }
        });
}
