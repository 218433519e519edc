/*
 * Tests the series of bets on duels at two levels: the winnings formula is called directly with
 * bets built by hand, and the whole course is played through requests to a server. There a duel
 * check opens the record, a bet spends the stake and fixes ten picks, and each later duel, a start
 * followed by an end, settles the next slot. The stop closes the series and mails the winnings, if
 * there are any. The order matters: a stop before the check, or between the check and the bet, is
 * refused with a different code for each.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Betting series: the stake at the bet, an outcome kept for each duel, and the winnings at the stop.</summary>
public class DuelBettingTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    // The game's factors: a win pays 2500 + 1000 n out of 10000 on slot n, a loss 500.
    private static readonly List<DuelBettingRow> Rows =
    [
        .. Enumerable.Range(1, 10).Select(n => new DuelBettingRow(n, 2500 + 1000 * n, 500)),
    ];

    /// <summary>
    /// A factor is taken for each duel played, and one wrong pick brings the sum to nothing. A loss
    /// that was foretold pays 500, so LW gives 5000 * 5000 / 10000 = 2500. In the third case slot 2
    /// is the confirmed one and pays its win factor, 4500, although the pick and the outcome are
    /// both a loss; the sum is 6750. A slot_win of 0 matches no slot, since slots count from one.
    /// </summary>
    [Theory]
    // slot_win, picks (W win, L loss), outcomes, winnings of a 5000 stake
    [InlineData(0, "WWWWWWWWWW", "WW", 5000 * (3500 + 4500) / 10000)]
    [InlineData(0, "LWWWWWWWWW", "LW", 5000 * (500 + 4500) / 10000)]
    [InlineData(2, "WLWWWWWWWW", "WLW", 5000 * (3500 + 4500 + 5500) / 10000)]
    [InlineData(0, "WWWWWWWWWW", "WL", 0)]
    [InlineData(0, "LWWWWWWWWW", "WW", 0)]
    [InlineData(0, "WWWWWWWWWW", "WWWWWWWWWW", 5000 * (10 * 2500 + 55 * 1000) / 10000)]
    public void TheWinningsAreTheStakeTimesTheFactorsOfTheDuelsPlayedUnlessAPredictionFailed(
        int slotWin,
        string picks,
        string outcomes,
        int winnings
    )
    {
        // Picks are keyed by slot from 1, while outcomes stand in the order of play, so the
        // outcome at index 0 answers the pick of slot 1. The stake here is only its kind; its
        // amount, 5000, is handed to the formula apart.
        var bet = new DuelBet
        {
            SlotWin = slotWin,
            Stake = 1,
            Picks = picks.Select((pick, n) => (Slot: n + 1, Win: pick == 'W')).ToDictionary(p => p.Slot, p => p.Win),
            Outcomes = [.. outcomes.Select(outcome => outcome == 'W')],
        };
        Assert.Equal(winnings, DuelBetting.Winnings(bet, 5000, Rows));
    }

    /// <summary>
    /// Two duels are won as picked, but the table is cut to slot 1. The second adds nothing and
    /// raises no error, so 5000 * 3500 / 10000 = 1750 is left.
    /// </summary>
    [Fact]
    public void ASlotWithoutARowAddsNothing()
    {
        var bet = new DuelBet
        {
            Stake = 1,
            Picks = Enumerable.Range(1, 10).ToDictionary(n => n, _ => true),
            Outcomes = [true, true],
        };
        Assert.Equal(5000 * 3500 / 10000, DuelBetting.Winnings(bet, 5000, Rows.Take(1).ToList()));
    }

    [Fact]
    public void ASeriesSpendsTheStakeAtTheBetAndMailsTheWinningsAtTheStop()
    {
        var ada = NewPlayerWithLooks();
        // Nine tickets let her play a duel but are too few for the bet, which passes once she
        // holds ten.
        Arrange(ada, pilot => (pilot.Ticket(TicketType.PvpVS).Amount, pilot.Record.Gold) = (9, 30_000));
        ada.Do(new Vs1Start { character_type = Player.Pilot });
        ada.Do(new Vs1End { is_win = 1 });
        // A played duel alone opens no series, so the stop finds no record. After the check below
        // the same stop is refused for the missing bet instead.
        AssertRefused(ada, Code.NOTHING_RECORD_GAMBLING, new Vs1GambleStop { character_type = Player.Pilot });

        var slots = ada.Ask<HttpResponse.Vs1GambleCheck>(new Vs1GambleCheck { character_type = Player.Pilot }).result;
        // Only the range can be asserted, as the drawn slots are not known beforehand; it includes
        // zero.
        Assert.InRange(slots.slot_win, 0, 10);
        Assert.InRange(slots.slot_buff, 0, 10);
        AssertRefused(ada, Code.NO_GAMBLING_BETTING, new Vs1GambleStop { character_type = Player.Pilot });
        AssertRefused(ada, Code.LACK_PVPVS1TICKET, Bet(1, AllWins()));
        Arrange(ada, pilot => pilot.Ticket(TicketType.PvpVS).Amount = 10);

        // Stake kind 1 costs 5000 gold, so 30,000 becomes 25,000. The ten tickets are required but
        // not spent.
        ada.Do(Bet(1, AllWins()));
        Assert.Equal(25_000, ada.Record.gold);
        Assert.Equal(10, DuelTickets(ada));
        AssertRefused(ada, Code.IMPOSSIBLE_BETTING, Bet(1, AllWins()));
        // The slots of a series that is played stay as they were.
        var again = ada.Ask<HttpResponse.Vs1GambleCheck>(new Vs1GambleCheck { character_type = Player.Pilot }).result;
        Assert.Equal((slots.slot_win, slots.slot_buff), (again.slot_win, again.slot_buff));

        // These two wins settle slots 1 and 2. The win before the bet is not counted, or a third
        // factor of 5500 would be paid. As both picks come true by winning, the mail holds 5000 *
        // 8000 / 10000 = 4000 whichever slot was confirmed.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            ada.Do(new Vs1Start { character_type = Player.Pilot });
            ada.Do(new Vs1End { is_win = 1 });
        }
        ada.Do(new Vs1GambleStop { character_type = Player.Pilot });
        var mail = ada.Ask<HttpResponse.MailList>(new MailList { character_type = Player.Pilot }).result;
        Assert.Equal(
            [((int)UserAssetType.Gold, 5000 * (3500 + 4500) / 10000, DuelBetting.WinningsMailTitle)],
            mail.Select(letter => (letter.item_type, letter.amount, letter.str_idx))
        );
        // The first stop closed the record, so the winnings cannot be mailed twice.
        AssertRefused(ada, Code.NOTHING_RECORD_GAMBLING, new Vs1GambleStop { character_type = Player.Pilot });
    }

    /// <summary>
    /// The bet must not depend on a duel having been played: a new player already has the ten
    /// tickets, and the check works without any duel.
    /// </summary>
    [Fact]
    public void ANewcomerWithHerFullTicketsBetsBeforeHerFirstDuel()
    {
        var bea = NewPlayerWithLooks();
        Assert.Equal(10, DuelTickets(bea));
        bea.Ask<HttpResponse.Vs1GambleCheck>(new Vs1GambleCheck { character_type = Player.Pilot });
        Arrange(bea, pilot => pilot.Record.Gold = 30_000);
        bea.Do(Bet(1, AllWins()));
        // A player without a duel record is refused this request. The answer of zeros shows that
        // betting gave her a record without counting a duel, and the duel below is then counted on
        // it.
        var info = bea.Ask<HttpResponse.Vs1Info>(new Vs1Info()).result;
        Assert.Equal((0, 0, 0), (info.win, info.lose, info.score));
        bea.Do(new Vs1Start { character_type = Player.Pilot });
        bea.Do(new Vs1End { is_win = 1 });
        Assert.Equal(1, bea.Ask<HttpResponse.Vs1Info>(new Vs1Info()).result.win);
    }

    [Fact]
    public void AFailedPredictionEndsTheSeriesWithoutWinnings()
    {
        var ada = Betting();
        // Stake kind 3 is paid in minerals and costs 20.
        Arrange(ada, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 100);
        // The confirmed slot decides which duels are played. If it is 1, she wins the first and
        // loses the second; otherwise, also when it is 0, losing the first is enough.
        int confirmed = ada.Ask<HttpResponse.Vs1GambleCheck>(
            new Vs1GambleCheck { character_type = Player.Pilot }
        ).result.slot_win;
        ada.Do(Bet(3, AllWins()));
        Assert.Equal(100 - 20, ada.Minerals);
        // The confirmed slot cannot fail, so the loss is played on the first slot that is not it.
        foreach (int win in confirmed == 1 ? [1, 0] : (int[])[0])
        {
            ada.Do(new Vs1Start { character_type = Player.Pilot });
            ada.Do(new Vs1End { is_win = win });
        }
        ada.Do(new Vs1GambleStop { character_type = Player.Pilot });
        Assert.Empty(ada.Ask<HttpResponse.MailList>(new MailList { character_type = Player.Pilot }).result);
    }

    [Fact]
    public void ASeriesStoppedBeforeItsFirstDuelEndsWithoutWinningsAndANewOneMayBeBet()
    {
        var ada = Betting();
        // Two stakes of 5000 leave 20,000 at the end, which shows that the first is not given
        // back.
        Arrange(ada, pilot => pilot.Record.Gold = 30_000);
        ada.Do(Bet(1, AllWins()));
        // This stop answers with a code of its own and still ends the series, as the next one
        // finds no record. A new check must then come before the new bet.
        Assert.Equal(
            Code.GAMBLING_BUT_NONE_PLAY,
            ada.Try(new Vs1GambleStop { character_type = Player.Pilot }).GetResultCode()
        );
        AssertRefused(ada, Code.NOTHING_RECORD_GAMBLING, new Vs1GambleStop { character_type = Player.Pilot });
        Assert.Empty(ada.Ask<HttpResponse.MailList>(new MailList { character_type = Player.Pilot }).result);
        ada.Do(new Vs1GambleCheck { character_type = Player.Pilot });
        ada.Do(Bet(1, AllWins()));
        Assert.Equal(20_000, ada.Record.gold);
    }

    /// <summary>
    /// Each row is stake kind, slots, win values and the expected code. Kinds 0 and 4 lie just
    /// outside 1 to 3; the next rows break the rules for the picks: ten of them, no slot twice,
    /// none above 10, and no win value of 0 or 3. The last bet is well formed, but 10,000 gold does
    /// not cover stake kind 2.
    /// </summary>
    public static TheoryData<int, int[], int[], Code> Refusals =>
        new()
        {
            { 0, Slots(10), Wins(10), Code.ERROR_BETTINGMONEYTYPE },
            { 4, Slots(10), Wins(10), Code.ERROR_BETTINGMONEYTYPE },
            { 1, Slots(9), Wins(9), Code.ERROR_BETTINGVALUE },
            { 1, [1, 1, 2, 3, 4, 5, 6, 7, 8, 9], Wins(10), Code.ERROR_BETTINGVALUE },
            { 1, [11, 2, 3, 4, 5, 6, 7, 8, 9, 10], Wins(10), Code.ERROR_BETTINGVALUE },
            { 1, Slots(10), [3, 1, 1, 1, 1, 1, 1, 1, 1, 1], Code.ERROR_BETTINGVALUE },
            { 1, Slots(10), [0, 1, 1, 1, 1, 1, 1, 1, 1, 1], Code.ERROR_BETTINGVALUE },
            { 2, Slots(10), Wins(10), Code.LACK_GOLD },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AWrongBetIsRefusedAndSpendsNothing(int stake, int[] slots, int[] wins, Code code)
    {
        var ada = Betting();
        // This covers the 5000 of stake kind 1, so the rows with that stake are refused for their
        // picks and not for want of gold.
        Arrange(ada, pilot => pilot.Record.Gold = 10_000);
        AssertRefused(ada, code, Bet(stake, [.. slots.Zip(wins, (slot, win) => (slot, win))]));
    }

    /// <summary>
    /// Returns a player who has won a duel and made the check but not yet bet. Twenty tickets keep
    /// her above the ten that a bet needs; the caller sets the money for the stake.
    /// </summary>
    private Player Betting()
    {
        var ada = NewPlayerWithLooks();
        Arrange(ada, pilot => pilot.Ticket(TicketType.PvpVS).Amount = 20);
        ada.Do(new Vs1Start { character_type = Player.Pilot });
        ada.Do(new Vs1End { is_win = 1 });
        ada.Do(new Vs1GambleCheck { character_type = Player.Pilot });
        return ada;
    }

    /// <summary>
    /// Reads the amount from the server's reply; Single throws unless exactly one duel ticket entry
    /// is listed.
    /// </summary>
    private static int DuelTickets(Player player) =>
        player
            .Ask<HttpResponse.TicketList>(new TicketList { character_type = Player.Pilot })
            .result.Single(ticket => ticket.type == (int)TicketType.PvpVS)
            .amount;

    private static int[] Slots(int count) => [.. Enumerable.Range(1, count)];

    private static int[] Wins(int count) => [.. Enumerable.Repeat(1, count)];

    private static (int Slot, int Win)[] AllWins() => [.. Slots(10).Select(slot => (slot, 1))];

    /// <summary>
    /// Only builds the request and checks nothing, so that wrong picks reach the server and the
    /// caller decides whether to expect success or a refusal.
    /// </summary>
    private static Vs1GambleBetting Bet(int stake, (int Slot, int Win)[] picks) =>
        new()
        {
            character_type = Player.Pilot,
            betting_type = stake,
            betting_value =
            [
                .. picks.Select(pick => new Vs1GambleBetting.Vs1BettingValue { slot = pick.Slot, win = pick.Win }),
            ],
        };
}
