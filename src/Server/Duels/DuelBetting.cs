namespace Ironlark.Server;

/// <summary>
/// Betting series: a stake on the outcomes of the next ten duels. The fixed slots are rolled when the series is
/// checked, the stake is spent when the bets are placed, each duel's outcome is kept as it ends, and the stop pays the
/// winnings into the mail unless a prediction failed.
/// </summary>
[Commands]
internal static class DuelBetting
{
    /// <summary>The duels of a series.</summary>
    internal const int Slots = 10;

    /// <summary>The duel tickets that a series needs in hand when it begins.</summary>
    internal const int TicketsNeeded = 10;

    /// <summary>The title of the winnings' mail.</summary>
    internal const int WinningsMailTitle = 99_011_250;

    private const int Win = 1,
        Loss = 2;

    public static HttpResponse.Vs1GambleCheck Check(Pilot pilot, HttpRequest.Vs1GambleCheck _)
    {
        var record = DuelSeasons.Record(pilot.Account);
        // A betting series may be a newcomer's first step in the duels: with the full stock of tickets she holds
        // before her first match she can play one, so her season begins here as it would with a first match.
        if (record.Season == 0)
            record.Begin(DuelSeasons.Current(pilot.Transaction));
        // A series that is played keeps its slots; one only checked is rolled anew.
        if (record.Bet is not { IsPlaced: true })
            record.Bet = new() { SlotWin = pilot.Dice.Next(0, Slots + 1), SlotBuff = pilot.Dice.Next(0, Slots + 1) };
        return new()
        {
            result = new() { slot_win = record.Bet.SlotWin, slot_buff = record.Bet.SlotBuff },
        };
    }

    public static HttpResponse.Vs1GambleBetting Place(Pilot pilot, HttpRequest.Vs1GambleBetting request)
    {
        var record = DuelSeasons.Record(pilot.Account);
        Require(record.Season != 0, Code.EMPTY_PVPVSINFO);
        Require(record.Bet is { IsPlaced: false }, Code.IMPOSSIBLE_BETTING);
        var bet = record.Bet!;
        var stakes = pilot.Tables.Common.SinglePvpBetting;
        Require(request.betting_type >= 1 && request.betting_type <= stakes.Count, Code.ERROR_BETTINGMONEYTYPE);
        Require(Picks(request.betting_value, bet.SlotWin) is not null, Code.ERROR_BETTINGVALUE);
        Require(pilot.Balance(UserAssetType.Single_PvpTicket) >= TicketsNeeded, Code.LACK_PVPVS1TICKET);
        var stake = stakes[request.betting_type - 1];
        pilot.Spend(stake.ItemType, stake.Value);
        bet.Stake = request.betting_type;
        bet.Picks = Picks(request.betting_value, bet.SlotWin)!;
        return new();
    }

    public static HttpResponse.Vs1GambleStop Stop(Pilot pilot, HttpRequest.Vs1GambleStop _)
    {
        var record = pilot.Account.Get<DuelRecord>();
        Require(record.Bet != null, Code.NOTHING_RECORD_GAMBLING);
        Require(record.Bet!.IsPlaced, Code.NO_GAMBLING_BETTING);
        var bet = record.Bet;
        record.Bet = null;
        // A series stopped before its first duel is over all the same, as the client takes it: it pays nothing, and
        // a new one may be bet.
        if (bet.Outcomes.Count == 0)
            return new() { result_code = (int)Code.GAMBLING_BUT_NONE_PLAY };
        var stake = pilot.Tables.Common.SinglePvpBetting[bet.Stake - 1];
        long winnings = Winnings(bet, stake.Value, pilot.Tables.Rows<DuelBettingRow>());
        if (winnings > 0)
            pilot.SendMail(new Reward(stake.ItemType, 0, (int)Math.Min(winnings, Balances.Cap)), WinningsMailTitle);
        return new();
    }

    /// <summary>
    /// The stake times the factors of the duels played, each at the factor of its prediction and the confirmed slot
    /// at its win factor; nothing once any prediction has failed. A slot without a row adds nothing.
    /// </summary>
    internal static long Winnings(DuelBet bet, int stake, IReadOnlyList<DuelBettingRow> rows)
    {
        long factors = 0;
        for (int slot = 1; slot <= bet.Outcomes.Count; slot++)
        {
            bool confirmed = slot == bet.SlotWin;
            bool predicted = confirmed || bet.Picks[slot];
            if (!confirmed && predicted != bet.Outcomes[slot - 1])
                return 0;
            var row = rows.FirstOrDefault(row => row.Index == slot);
            factors +=
                row == null ? 0
                : predicted ? row.Win
                : row.Lose;
        }
        return stake * factors / 10_000;
    }

    /// <summary>
    /// The predictions, slot to a predicted win, when the list names each of the ten slots once with a win or a loss;
    /// else null. The confirmed slot counts as a win whatever its entry says.
    /// </summary>
    private static Dictionary<int, bool>? Picks(List<HttpRequest.Vs1GambleBetting.Vs1BettingValue>? values, int slotWin)
    {
        if (values is not { Count: Slots })
            return null;
        Dictionary<int, bool> picks = [];
        foreach (var value in values)
        {
            if (value is null || value.slot is < 1 or > Slots || value.win is not (Win or Loss))
                return null;
            if (!picks.TryAdd(value.slot, value.win == Win || value.slot == slotWin))
                return null;
        }
        return picks;
    }
}
