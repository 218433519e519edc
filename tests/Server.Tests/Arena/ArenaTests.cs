/*
 * Drives the drone arena as a client would, sending a player's requests and checking the answers,
 * the refusal codes and sometimes the stored records. The battle tests begin with Defender,
 * because a player with no drone in defence is refused a standing, a list and a history. A battle
 * then keeps a fixed order: read the list, ready an opponent from it, start for a ticket, end with
 * a result; a revenge takes the same steps with a history entry in place of the opponent. Arrange
 * edits stored state directly, and Skip moves the clock that decides the season. The theories call
 * the season, league and score rules without any request.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The drone arena against the generated players: standing, opponents, battles, revenge and seasons.</summary>
public class ArenaTests : ServerTest
{
    /// <summary>
    /// Prices, league bands and awards are read from Server.Realm.Tables below, so the server has
    /// to load the built content for the expected numbers to hold.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    /// <summary>
    /// The one character type these tests send, for the player and for her opponent alike.
    /// </summary>
    private const int Ghost = Player.Pilot;

    /// <summary>
    /// Walks one battle from end to end and tries each step out of turn first. A refusal must leave
    /// the state as it was, since the valid request that follows relies on the ready or the open
    /// battle still being there.
    /// </summary>
    [Fact]
    public void AnOpponentIsReadiedFromTheListStartedForATicketAndScoredByTheGap()
    {
        var ada = Defender();
        var info = ada.Ask<HttpResponse.PvpInfo>(new PvpInfo { character_type = Ghost }).result;
        Assert.Equal((Arena.StartScore, (int)PvpLeagueType.Bronze), (info.score, info.league));
        Assert.True(info.rank_all > 0 && info.rank_league > 0);

        var offers = ada.Ask<HttpResponse.PvpList>(new PvpList()).result;
        Assert.InRange(offers.Count, 5, 8);
        Assert.DoesNotContain(offers, offer => offer.user_idx == ada.UserIdx);
        var rival = offers[0];
        var other = offers[1];
        // An arena player who was not offered, to show that being ranked is not enough: only an
        // index on her own list can be readied.
        var stranger = GeneratedOutside(offers);

        AssertRefused(ada, Code.SAME_MY_CHARACTER, Ready(ada.UserIdx));
        AssertRefused(ada, Code.NONE_ENEMY_CHARACTER, Ready(stranger));
        AssertRefused(ada, Code.NONE_ENEMY_CHARACTER, Ready(0));
        // Nothing is readied yet, as the refusals above left no opponent behind, so both the start
        // and the end are out of turn.
        AssertRefused(ada, Code.NOT_READY_PVP, Start(rival.user_idx));
        AssertRefused(ada, Code.NOT_START_PVP, new PvpEnd { character_type = Ghost, is_win = 1 });
        ada.Do(Ready(rival.user_idx));
        AssertRefused(ada, Code.DIFFERENT_ENEMY_READYINFO, Start(other.user_idx));

        int tickets = Tickets(ada);
        // With no ticket the start is refused but the ready survives: once the tickets are put
        // back, the start succeeds without a second ready.
        Arrange(ada, pilot => pilot.Ticket(TicketType.Pvp).Amount = 0);
        AssertRefused(ada, Code.LACK_PVPBATTERY, Start(rival.user_idx));
        Arrange(ada, pilot => pilot.Ticket(TicketType.Pvp).Amount = tickets);
        ada.Do(Start(rival.user_idx));
        Assert.Equal(tickets - 1, Tickets(ada));
        // Neither a result other than 0 or 1 nor the end of a revenge may close this battle; the
        // valid end that follows still finds it open.
        AssertRefused(ada, Code.ERROR_PARAMETER, new PvpEnd { character_type = Ghost, is_win = 2 });
        AssertRefused(ada, Code.NOT_START_PVP, new PvpRevengeEnd { character_type = Ghost, is_win = 1 });
        var won = ada.Ask<HttpResponse.PvpEnd>(new PvpEnd { character_type = Ghost, is_win = 1 }).result;
        // The gap is taken from the rival's score as listed before the battle. A rival at 1500
        // against a start of 1000, for example, gives a gap of 500 and so 30 score and 20 honour.
        var (change, honour) = ExpectedWin(rival.score - Arena.StartScore);
        Assert.Equal((change, honour), (won.score, won.point));
        // The first end used up the battle, so a repeated request cannot score it twice.
        AssertRefused(ada, Code.NOT_START_PVP, new PvpEnd { character_type = Ghost, is_win = 1 });
        Assert.Equal(honour, ada.Ask<HttpResponse.UserInfo>(new UserInfo()).result.pvp_point);

        // The beaten rival stays on the list with her button spent, and logs the attack on her defence.
        var after = ada.Ask<HttpResponse.PvpList>(new PvpList()).result;
        Assert.Equal(1, after.Single(offer => offer.user_idx == rival.user_idx).win);
        AssertRefused(ada, Code.ALREADY_PVP_VICTORY, Ready(rival.user_idx));
        Assert.Equal(
            Arena.StartScore + change,
            ada.Ask<HttpResponse.PvpInfo>(new PvpInfo { character_type = Ghost }).result.score
        );
    }

    /// <summary>
    /// A second ready is accepted while the battle is still open, because the rival is not beaten
    /// yet. The start must therefore check for the victory itself, or one ticket more would buy a
    /// second win over the same rival; the same holds for a revenge.
    /// </summary>
    [Fact]
    public void AReadyMadeAgainBeforeTheWinStartsNoSecondBattle()
    {
        var ada = Defender();
        var rival = ada.Ask<HttpResponse.PvpList>(new PvpList()).result[0].user_idx;
        ada.Do(Ready(rival));
        ada.Do(Start(rival));
        ada.Do(Ready(rival));
        ada.Do(new PvpEnd { character_type = Ghost, is_win = 1 });
        AssertRefused(ada, Code.ALREADY_PVP_VICTORY, Start(rival));

        // A defence of 0 marks an attack that she lost, the kind of entry that can be avenged.
        // First throws if her history holds none.
        var lost = ada.Ask<HttpResponse.PvpHistory>(new PvpHistory()).result.First(entry => entry.defence == 0);
        var revengeStart = new PvpRevengeStart { character_type = Ghost, history_id = lost.history_id };
        ada.Do(Revenge(lost.history_id));
        ada.Do(revengeStart);
        ada.Do(Revenge(lost.history_id));
        ada.Do(new PvpRevengeEnd { character_type = Ghost, is_win = 1 });
        AssertRefused(ada, Code.ALREADY_PVP_VICTORY, revengeStart);
    }

    /// <summary>A battle begun in one season and ended in the next moves neither season's score, nor is one started.</summary>
    [Fact]
    public void ABattleOrAReadyThatOutlivesItsSeasonCountsForNeither()
    {
        var ada = Defender();
        var rival = ada.Ask<HttpResponse.PvpList>(new PvpList()).result[0].user_idx;
        int score = ada.Ask<HttpResponse.PvpInfo>(new PvpInfo { character_type = Ghost }).result.score;
        ada.Do(Ready(rival));
        ada.Do(Start(rival));
        // The test's clock stands on a Wednesday; the season ends at Monday's first midnight.
        Skip(TimeSpan.FromDays(5));
        var end = new PvpEnd { character_type = Ghost, is_win = 1 };
        AssertRefused(ada, Code.IMPOSSIBLE_CHANGE_SEASON_DRONEPVP, end);
        // The refused win must leave the score shown in the new season equal to the one read
        // before the battle.
        Assert.Equal(score, ada.Ask<HttpResponse.PvpInfo>(new PvpInfo { character_type = Ghost }).result.score);
        // The same code comes back instead of NOT_START_PVP, so the refusal does not clear the
        // outdated battle.
        AssertRefused(ada, Code.IMPOSSIBLE_CHANGE_SEASON_DRONEPVP, end);

        // Nor does an opponent readied in the last season start a battle in this one.
        rival = ada.Ask<HttpResponse.PvpList>(new PvpList()).result[0].user_idx;
        ada.Do(Ready(rival));
        // From Monday 15 June to Monday 22 June, which is past the next season's end, with the
        // ready still standing.
        Skip(TimeSpan.FromDays(7));
        // Counted after the skip, so that only the refused start could make a difference to the
        // number.
        int tickets = Tickets(ada);
        AssertRefused(ada, Code.CHANGE_SEASON_DRONEPVP, Start(rival));
        Assert.Equal(tickets, Tickets(ada));
    }

    /// <summary>
    /// A player who has set no defence is outside the arena, and each request names that in its own
    /// code. The overall ranking still answers her, since it needs no standing of her own.
    /// </summary>
    [Fact]
    public void WithoutADefenceThereIsNoStandingListOrHistory()
    {
        var ada = NewPlayerWithLooks();
        AssertRefused(ada, Code.EMPTY_PVPINFO, new PvpInfo { character_type = Ghost });
        AssertRefused(ada, Code.NOT_SETTING_DRONEDEFPOSITION, new PvpList());
        AssertRefused(ada, Code.NOT_SETTING_DRONEDEFPOSITION, new PvpHistory());
        AssertRefused(ada, Code.NOT_SETTING_DRONEDEFPOSITION, new PvpListRefresh());
        AssertRefused(
            ada,
            Code.EMPTY_LEAGUEINFO,
            new PvpRankLeague
            {
                character_type = Ghost,
                begin = 1,
                end = 10,
            }
        );
        // The nine generated players with drones stand in the arena; she does not yet.
        Assert.Equal(9, ada.Ask<HttpResponse.PvpRankAll>(RankAll(1, 10)).result.Count);
    }

    /// <summary>
    /// Follows two lost defences, one avenged with a win and one with a loss, to show that either
    /// result uses up the entry and costs one ticket. The revenge field reads 0 while it is open, 1
    /// after a win and 2 once spent without one.
    /// </summary>
    [Fact]
    public void ALostDefenceIsAvengedOnceForATicketWonOrLost()
    {
        var ada = Defender();
        var history = ada.Ask<HttpResponse.PvpHistory>(new PvpHistory()).result;
        var lost = history.FindAll(entry => entry.defence == 0);
        // One entry is needed for the revenge that is won and another for the one that is lost.
        Assert.True(lost.Count >= 2);
        Assert.All(lost, entry => Assert.Equal(0, entry.revenge));

        AssertRefused(ada, Code.NONE_ENEMY_CHARACTER, Revenge(9999));
        // A defence that held offers nothing to avenge. The check is conditional because the
        // history may contain no such entry.
        if (history.Find(entry => entry.defence == 1) is { } held)
            AssertRefused(ada, Code.NONE_ENEMY_CHARACTER, Revenge(held.history_id));
        ada.Do(Revenge(lost[0].history_id));
        // The start must name the entry that was readied; a different one is refused and the ready
        // stays for the start below.
        AssertRefused(
            ada,
            Code.DIFFERENT_ENEMY_READYINFO,
            new PvpRevengeStart { character_type = Ghost, history_id = 9999 }
        );
        int tickets = Tickets(ada);
        Arrange(ada, pilot => pilot.Ticket(TicketType.Pvp).Amount = 0);
        // As in an ordinary battle, a lack of tickets refuses the start without losing the ready.
        AssertRefused(ada, Code.LACK_PVPBATTERY, RevengeStart(lost[0].history_id));
        Arrange(ada, pilot => pilot.Ticket(TicketType.Pvp).Amount = tickets);
        ada.Do(RevengeStart(lost[0].history_id));
        Assert.Equal(tickets - 1, Tickets(ada));
        ada.Do(new PvpRevengeEnd { character_type = Ghost, is_win = 1 });
        Assert.Equal(1, Entry(ada, lost[0].history_id).revenge);
        AssertRefused(ada, Code.ALREADY_PVP_VICTORY, Revenge(lost[0].history_id));

        // A revenge lost is spent as well: the row offers no second one, and shows no mark of a revenge taken.
        ada.Do(Revenge(lost[1].history_id));
        ada.Do(RevengeStart(lost[1].history_id));
        ada.Do(new PvpRevengeEnd { character_type = Ghost, is_win = 0 });
        Assert.Equal(2, Entry(ada, lost[1].history_id).revenge);
        AssertRefused(ada, Code.ALREADY_PVP_VICTORY, Revenge(lost[1].history_id));
        // Two revenges, one ticket each, whatever their result.
        Assert.Equal(tickets - 2, Tickets(ada));

        // Her won revenge is logged on the attacker's side as a defence lost, which is not avenged in turn.
        var attacker = lost[0].user_idx;
        // The attacker has no client in this test, so the log is read from the stored record.
        Server.Realm.Transact(work =>
        {
            var logged = work.Accounts.Find(attacker)!.Get<ArenaRecord>().History;
            Assert.Contains(logged, attack => attack.Attacker == ada.UserIdx && !attack.Defended && attack.Revenge);
        });
    }

    /// <summary>
    /// Two real players attack each other, so both logs can be read through requests. Ada raids
    /// Bob, Bob avenges it once, and the chain has to stop there; otherwise each revenge would open
    /// another.
    /// </summary>
    [Fact]
    public void TwoPlayersOnEachOthersListsTakeOneRevengeAndNoMore()
    {
        var ada = Defender("Ada");
        var bob = Defender("Bob");
        bob.Do(new PvpInfo { character_type = Ghost });
        // Replaces Ada's offers with Bob alone, as a drawn list need not contain him and only a
        // listed opponent can be readied. Ada must not renew her list after this.
        Arrange(ada, pilot => pilot.Account.Get<ArenaRecord>().Offers = [new ArenaOffer(bob.UserIdx, Beaten: false)]);
        ada.Do(Ready(bob.UserIdx));
        ada.Do(Start(bob.UserIdx));
        ada.Do(new PvpEnd { character_type = Ghost, is_win = 1 });

        var raid = bob.Ask<HttpResponse.PvpHistory>(new PvpHistory())
            .result.First(entry => entry.user_idx == ada.UserIdx);
        // A lost defence whose revenge is still open.
        Assert.Equal((0, 0), (raid.defence, raid.revenge));
        int tickets = Tickets(bob);
        bob.Do(Revenge(raid.history_id));
        bob.Do(RevengeStart(raid.history_id));
        bob.Do(new PvpRevengeEnd { character_type = Ghost, is_win = 1 });
        Assert.Equal(tickets - 1, Tickets(bob));
        AssertRefused(bob, Code.ALREADY_PVP_VICTORY, Revenge(raid.history_id));

        // Bob's revenge shows on Ada's log as a defence lost that offers no revenge of its own.
        var avenged = ada.Ask<HttpResponse.PvpHistory>(new PvpHistory())
            .result.First(entry => entry.user_idx == bob.UserIdx);
        Assert.Equal((0, 2), (avenged.defence, avenged.revenge));
        // The code differs from the one Bob gets: his entry was avenged already, while Ada's never
        // could be.
        AssertRefused(ada, Code.NONE_ENEMY_CHARACTER, Revenge(avenged.history_id));
    }

    /// <summary>
    /// Asks for the history anew, so the entry shows the server's present state. Single fails if
    /// the id is missing or appears twice.
    /// </summary>
    private static HttpResponse.PvpHistory.Result Entry(Player player, int historyId) =>
        player.Ask<HttpResponse.PvpHistory>(new PvpHistory()).result.Single(entry => entry.history_id == historyId);

    /// <summary>
    /// Tests the price at its edge: one mineral short is refused, and exactly the price is enough
    /// and leaves nothing.
    /// </summary>
    [Fact]
    public void ARefreshCostsTheTablesMineralsAndARefusedOneNothing()
    {
        var ada = Defender();
        int price = Server.Realm.Tables.Common.PVPDroneRefreshPrice;
        Arrange(ada, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = price - 1);
        AssertRefused(ada, Code.LACK_CASH, new PvpListRefresh());
        Arrange(ada, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = price);
        // Moves the clock from 10:00 to 10:30, so that the refresh time checked below can only be
        // that of the renewal.
        Skip(TimeSpan.FromMinutes(30));
        var fresh = ada.Ask<HttpResponse.PvpListRefresh>(new PvpListRefresh()).result;
        Assert.InRange(fresh.Count, 5, 8);
        Assert.Equal(0, ada.Minerals);
        var info = ada.Ask<HttpResponse.PvpInfo>(new PvpInfo { character_type = Ghost }).result;
        Assert.Equal("2026-06-10 10:30:00", info.refresh_time);
    }

    /// <summary>With more others in the arena than two lists hold, each paid renewal offers none of the list before.</summary>
    [Fact]
    public void APaidRenewalDrawsOpponentsOffTheListItReplaces()
    {
        // Ten players join the nine generated ones, making 19 others for Ada. A list holds at most
        // eight, so at least eleven remain to fill the next without repeating anyone.
        foreach (var name in new[] { "Bea", "Cleo", "Dora", "Edda", "Fay", "Gwen", "Hale", "Ines", "Juno", "Kit" })
            Defender(name).Do(new PvpList());
        var ada = Defender();
        int price = Server.Realm.Tables.Common.PVPDroneRefreshPrice;
        // Enough for exactly two renewals, which the balance of zero at the end confirms.
        Arrange(ada, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 2 * price);
        var before = ada.Ask<HttpResponse.PvpList>(new PvpList()).result.ConvertAll(offer => offer.user_idx);
        foreach (var _ in Enumerable.Range(0, 2))
        {
            var renewed = ada.Ask<HttpResponse.PvpListRefresh>(new PvpListRefresh()).result;
            Assert.InRange(renewed.Count, 5, 8);
            var offered = renewed.ConvertAll(offer => offer.user_idx);
            Assert.Empty(offered.Intersect(before));
            // The renewed list must be stored, not only returned: a plain request gives the same
            // opponents in the same order.
            Assert.Equal(offered, ada.Ask<HttpResponse.PvpList>(new PvpList()).result.Select(offer => offer.user_idx));
            before = offered;
        }
        Assert.Equal(0, ada.Minerals);
    }

    /// <summary>
    /// Covers a request with unknown and repeated indexes, and checks that the short and the
    /// detailed drone answers agree for one player.
    /// </summary>
    [Fact]
    public void EnemyInformationHasOneEntryPerKnownIndexInTheOrderAsked()
    {
        var ada = Defender();
        var ranked = ada.Ask<HttpResponse.PvpRankAll>(RankAll(1, 3)).result.ConvertAll(row => row.user_idx);
        // The unknown 987654 must be dropped and repeats must collapse onto their first place. The
        // 5000 copies of one index add nothing to the answer, which stays at three entries.
        List<ulong> asked = [ranked[2], 987654, ranked[0], ranked[2], ranked[1], .. Enumerable.Repeat(ranked[0], 5000)];
        var entries = ada.Ask<HttpResponse.PvpInfoEnemy>(new PvpInfoEnemy { user_idx_list = asked }).result;
        Assert.Equal([ranked[2], ranked[0], ranked[1]], entries.ConvertAll(entry => entry.user_idx));
        Assert.All(entries, entry => Assert.InRange(entry.drone_list.Count, 1, 3));
        // Positions 4 to 6 are the ones seen in defence, which is why an entry has three drones at
        // most.
        Assert.All(entries.SelectMany(entry => entry.drone_list), drone => Assert.InRange(drone.position, 4, 6));
        Assert.Contains(entries, entry => entry.clan_name != "");

        var builds = ada.Ask<HttpResponse.PvpInfoDrone>(new PvpInfoDrone { target_idx = ranked[0] }).result;
        // The first ranked player is entries[1], since the answer keeps the order asked: third,
        // first, second.
        Assert.Equal(
            entries[1].drone_list.ConvertAll(drone => drone.drone_id),
            builds.ConvertAll(drone => drone.drone_id)
        );
        AssertRefused(ada, Code.NONE_USERINFO, new PvpInfoDrone { target_idx = 987654 });
    }

    /// <summary>
    /// Ten rows are expected, the nine generated players and Ada. Ranks count from 1 and both
    /// bounds are inclusive, so asking for 2 to 3 gives two rows.
    /// </summary>
    [Fact]
    public void RankingsArePagedWithinTheFirstHundredAndTheGeneratedPlayersFillEveryLeague()
    {
        var ada = Defender();
        var all = ada.Ask<HttpResponse.PvpRankAll>(RankAll(1, 10)).result;
        Assert.Equal(Enumerable.Range(1, 10), all.Select(row => row.rank));
        Assert.Equal(all.Select(row => row.score).OrderDescending(), all.Select(row => row.score));
        // The rows run from the highest score down, so the distinct leagues appear from 5 to 1,
        // and a league without a player would break the sequence.
        var leagues = all.Select(row => Arena.LeagueOf(Server.Realm.Tables, row.score)).Distinct();
        Assert.Equal([5, 4, 3, 2, 1], leagues);

        Assert.Equal([2, 3], ada.Ask<HttpResponse.PvpRankAll>(RankAll(2, 3)).result.Select(row => row.rank));
        Assert.Empty(ada.Ask<HttpResponse.PvpRankAll>(RankAll(101, 110)).result);
        // A beginning below 1 is an error, whereas a range beyond the hundredth rank or one that
        // ends before it begins gives an empty list.
        AssertRefused(ada, Code.ERROR_PARAMETER, RankAll(0, 10));
        Assert.Empty(ada.Ask<HttpResponse.PvpRankAll>(RankAll(101, 100)).result);
        var league = ada.Ask<HttpResponse.PvpRankLeague>(
            new PvpRankLeague
            {
                character_type = Ghost,
                begin = 1,
                end = 10,
            }
        ).result;
        Assert.Contains(league, row => row.user_idx == ada.UserIdx);
        // The league ranking is that of Ada's own league, 1, and no row from another may slip in.
        Assert.All(league, row => Assert.Equal(1, Arena.LeagueOf(Server.Realm.Tables, row.score)));
    }

    /// <summary>
    /// Ada fights no battle, so her award follows from the score she began with. The list is empty
    /// while the season runs, fills once it has ended, and each award on it can be claimed once.
    /// </summary>
    [Fact]
    public void ASeasonsAwardsWaitAfterItsLastDayAndAreClaimedOnceIntoTheMail()
    {
        var ada = Defender();
        Assert.Empty(ada.Ask<HttpResponse.PvpRewardList>(new PvpRewardList { character_type = Ghost }).result);
        // The test's clock stands on a Wednesday; the season ends at Monday's first midnight.
        Skip(TimeSpan.FromDays(5));
        var rewards = ada.Ask<HttpResponse.PvpRewardList>(new PvpRewardList { character_type = Ghost }).result;
        var tables = Server.Realm.Tables;
        // The class award is the row whose band contains 1000, the score she is expected to hold
        // at the close.
        var classAward = tables.Find<PvpAwardRow>(row =>
            row.AwardType == AwardType.Class && row.Min <= 1000 && 1000 <= row.Max
        )!;
        Assert.Contains(rewards, reward => reward.reward_id == classAward.AwardId);
        Assert.Equal(2, rewards.Count);
        var season = ada.Ask<HttpResponse.PvpInfo>(new PvpInfo { character_type = Ghost }).result.season;
        // The awards carry the number of the season that ended, one less than the season now
        // running.
        Assert.All(rewards, reward => Assert.Equal(season - 1, reward.season_idx));

        foreach (var reward in rewards)
            ada.Do(Receive(reward));
        AssertRefused(ada, Code.NONE_PVP_REWARDINFO, Receive(rewards[0]));
        var mail = ada.Ask<HttpResponse.MailList>(new MailList { character_type = Ghost }).result;
        // An award may have several reward rows, and each row arrives as a letter of its own, so
        // rows are counted and not awards.
        int lines = rewards.Sum(reward => tables.Where<PvpRewardRow>(row => row.AwardId == reward.reward_id).Count);
        Assert.Equal(lines, mail.Count(letter => letter.str_idx == ArenaRankCommands.SeasonRewardMailTitle));
    }

    /// <summary>
    /// The numbers fit weeks counted within the year, the first being cut short. With Monday as the
    /// day, 1 to 4 January 2026 is season 1, 5 January begins season 2, and 8 June, 22 weeks later,
    /// begins season 24; a minute before that midnight it is still 23.
    /// </summary>
    [Theory]
    [InlineData("2026-06-08 00:00", DayOfWeek.Monday, 24)]
    [InlineData("2026-06-07 23:59", DayOfWeek.Monday, 23)]
    [InlineData("2026-06-10 10:00", DayOfWeek.Monday, 24)]
    [InlineData("2026-06-10 10:00", DayOfWeek.Wednesday, 24)]
    [InlineData("2026-06-09 10:00", DayOfWeek.Wednesday, 23)]
    [InlineData("2025-01-01 10:00", DayOfWeek.Monday, 1)]
    public void ASeasonIsAWeekThatEndsAtTheTablesDay(string time, DayOfWeek day, int season) =>
        Assert.Equal(
            season,
            Arena.SeasonOf(DateTime.Parse(time, System.Globalization.CultureInfo.InvariantCulture), day)
        );

    /// <summary>
    /// Pairs on either side of a boundary pin the bands: 1299 is still league 1 and 1300 is league
    /// 2, while 2200 and anything above is league 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1299, 1)]
    [InlineData(1300, 2)]
    [InlineData(1899, 3)]
    [InlineData(2199, 4)]
    [InlineData(2200, 5)]
    [InlineData(50000, 5)]
    public void TheLeagueIsTheClassTablesBandOfTheScore(int score, int league) =>
        Assert.Equal(league, Arena.LeagueOf(Server.Realm.Tables, score));

    /// <summary>
    /// The gap is the rival's score less one's own. A win at 1000 over 1500 is a gap of 500 and
    /// gives 30, over 800 a gap of -200 and gives 10. A loss brings no honour and costs less
    /// against a stronger rival. In the last case a score of 3 loses only 3, so it never falls
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 1500, true, 30, 20)]
    [InlineData(1000, 1100, true, 20, 15)]
    [InlineData(1000, 800, true, 10, 10)]
    [InlineData(1000, 1500, false, -5, 0)]
    [InlineData(1000, 800, false, -15, 0)]
    [InlineData(3, 800, false, -3, 0)]
    public void ABattleMovesTheScoreByThePointTablesBandOfTheGap(
        int own,
        int rival,
        bool won,
        int change,
        int honour
    ) => Assert.Equal((change, honour), ArenaCommands.Outcome(Server.Realm.Tables, own, rival, won));

    /// <summary>A new player with a drone at defence position 4.</summary>
    private Player Defender(string name = "Ada")
    {
        var ada = NewPlayerWithLooks(name);
        // Which drone it is does not matter to the tests, so the first row of the table serves.
        int drone = Server.Realm.Tables.Rows<DroneRow>()[0].Index;
        Arrange(ada, pilot => pilot.AddDrone(drone));
        ada.Do(new PvpPositionSet { position = 4, drone_id = drone });
        return ada;
    }

    private ulong GeneratedOutside(List<HttpResponse.PvpList.Result> offers)
    {
        // Falls back to 987654 if the offers cover the whole ranking, an index the server is
        // expected not to know and so to refuse as well.
        var ranked = Server.Realm.Transact(work => Arena.Ranked(work).ConvertAll(account => account.UserIdx));
        return ranked.Except(offers.Select(offer => offer.user_idx)).DefaultIfEmpty(987654UL).First();
    }

    /// <summary>
    /// Restates the table's bands for a win by hand, so the test does not take its expectation from
    /// the code it checks. A gap of -101 gives 10, -100 to 100 gives 20, and 101 or more gives 30.
    /// </summary>
    private (int Change, int Honour) ExpectedWin(int gap) =>
        gap switch
        {
            <= -101 => (10, 10),
            <= 100 => (20, 15),
            _ => (30, 20),
        };

    private static PvpReady Ready(ulong rival) =>
        new()
        {
            character_type = Ghost,
            enemy_user_idx = rival,
            enemy_character_type = Ghost,
        };

    private static PvpStart Start(ulong rival) =>
        new()
        {
            character_type = Ghost,
            enemy_user_idx = rival,
            enemy_character_type = Ghost,
        };

    /// <summary>
    /// Only readies the revenge; RevengeStart must follow with the same id to spend the ticket.
    /// </summary>
    private static PvpRevengeReady Revenge(int id) => new() { character_type = Ghost, history_id = id };

    private static PvpRevengeStart RevengeStart(int id) => new() { character_type = Ghost, history_id = id };

    private static PvpRankAll RankAll(int begin, int end) =>
        new()
        {
            character_type = Ghost,
            begin = begin,
            end = end,
        };

    /// <summary>
    /// Copies the listed season, league and id, so that the claim names precisely the award the
    /// server offered.
    /// </summary>
    private static PvpRewardRecv Receive(HttpResponse.PvpRewardList.Result reward) =>
        new()
        {
            character_type = Ghost,
            season_idx = reward.season_idx,
            league_type = reward.league_type,
            reward_id = reward.reward_id,
        };

    /// <summary>
    /// Reads the amount through the client's own request, so a change made with Arrange has to show
    /// there too. Single fails unless there is just one arena ticket entry.
    /// </summary>
    private static int Tickets(Player player) =>
        player
            .Ask<HttpResponse.TicketList>(new TicketList { character_type = Ghost })
            .result.Single(ticket => ticket.type == (int)TicketType.Pvp)
            .amount;
}
