/*
 * Runs a weekly number lottery on two kinds of stored document: each account's LottoRecord, with
 * its entries and collected seasons, and the LottoDraws that all accounts are compared against.
 * Entering spends a ticket of the selected pilot and files the numbers under the running season.
 * Once the draw time has passed, the history, honour and prize commands go through DrawnNumbers,
 * which rolls a season's numbers on the first request and stores them for the later ones.
 * Collecting adds up the account's prizes, marks the season and mails the gold.
 */
namespace Ironlark.Server;

/// <summary>
/// The weekly lotto: tickets are bought in its shop, each filled with five numbers during the sale, and after the draw
/// every winning ticket's prize is collected by mail, one season at a time.
/// </summary>
[Commands]
internal static class LottoCommands
{
    /// <summary>The mail that brings a season's prizes.</summary>
    public const int PrizeMailTitle = 99_011_140;

    // How a ticket's numbers were chosen.
    private const int Automatic = 1;
    private const int ByHand = 2;

    public static HttpResponse.LottoInfo Season(Account account, HttpRequest.LottoInfo _)
    {
        var now = account.Now;
        int season = LottoCalendar.SeasonAt(now);
        // Outside the sale, which includes the time before the first season starts, the reply
        // holds only a result code and the season. It is returned as a normal answer, not thrown
        // as a refusal.
        if (!LottoCalendar.IsOnSale(season, now))
            return new() { result_code = (int)Code.NOT_PROCESS_LOTTO, season_idx = season };
        // The pot counts the entries of all accounts: three of them make 500,000 + 3 * 2,000 =
        // 506,000. Prizes do not depend on it, since MoneyOf pays fixed amounts.
        int entries = account.Transaction.Documents.All<LottoRecord>().Sum(kept => kept.Value.Of(season).Count);
        return new()
        {
            season_idx = season,
            result = new()
            {
                gather_money = LottoPrizes.BasePot + LottoPrizes.PotPerEntry * entries,
                start_date = LottoCalendar.StartOf(season).ToWire(),
                end_date = LottoCalendar.EndOf(season).ToWire(),
                raffle_date = LottoCalendar.DrawOf(season).ToWire(),
            },
        };
    }

    public static HttpResponse.LottoTicketList Tickets(Account account, HttpRequest.LottoTicketList _) =>
        new() { current_ticket = TicketsOf(account), next_ticket = 0 };

    /// <summary>
    /// Every check stands before the first roll and before the spending, so a refused request costs
    /// neither a ticket nor a roll.
    /// </summary>
    public static HttpResponse.LottoTicketUse Enter(Account account, HttpRequest.LottoTicketUse request)
    {
        int season = LottoCalendar.SeasonAt(account.Now);
        int highest = account.Tables.Common.LottoNumberCount;
        Require(request.auto is Automatic or ByHand, Code.ERROR_PARAMETER);
        Require(TicketsOf(account) > 0, Code.NOT_LOTTO_TICKET);
        Require(LottoCalendar.IsOnSale(season, account.Now), Code.TIME_OVER_LOTTO);
        // An entry by hand needs exactly five numbers, while an automatic one may bring from none
        // to five.
        if (request.auto == ByHand)
            Require(request.numbers.Count == LottoPrizes.Picks, Code.NOT_CORRECT_NUMBERCOUNT);
        Require(request.numbers.Count <= LottoPrizes.Picks, Code.NOT_CORRECT_NUMBERCOUNT);
        // Repeats are refused because OrderOf counts distinct numbers: a ticket of 7, 7, 1, 2, 3
        // could match four at most.
        Require(
            request.numbers.All(number => number >= 1 && number <= highest)
                && request.numbers.Distinct().Count() == request.numbers.Count,
            Code.NOT_CORRECT_NUMBERRANGE
        );

        // An automatic entry keeps what was picked and draws the rest.
        List<int> numbers = [.. request.numbers];
        // A number already on the ticket is rolled again, so the range must hold at least five
        // numbers or the loop would not end. With 1 and 2 picked, rolls of 2, 5, 3, 4 skip the 2
        // and give 1, 2, 5, 3, 4.
        while (numbers.Count < LottoPrizes.Picks)
        {
            int drawn = account.Dice.Next(1, highest + 1);
            if (!numbers.Contains(drawn))
                numbers.Add(drawn);
        }
        account.SelectedPilot.Spend(UserAssetType.LottoTicket, 1);
        var record = account.Get<LottoRecord>();
        // The season's first entry creates its list. The same instance goes into the record and
        // into the variable, so the addition below reaches the record.
        if (!record.Entries.TryGetValue(season, out var entries))
            record.Entries[season] = entries = [];
        // The record keeps a sorted copy, while the reply gives the picked numbers first and then
        // the rolled ones.
        entries.Add(new LottoEntry(request.auto, [.. numbers.Order()]));
        return new() { result = numbers };
    }

    /// <summary>
    /// There is no check of the sale here, so the running season's entries stay listed after the
    /// sale ends, until the next Monday.
    /// </summary>
    public static HttpResponse.LottoValueCurrent Entered(Account account, HttpRequest.LottoValueCurrent _) =>
        new()
        {
            result =
            [
                .. account
                    .Get<LottoRecord>()
                    .Of(LottoCalendar.SeasonAt(account.Now))
                    .Select(entry => new HttpResponse.LottoValueCurrent.Result
                    {
                        auto = entry.Auto,
                        values = [.. entry.Numbers],
                    }),
            ],
        };

    public static HttpResponse.LottoHistoryPrev Draw(Account account, HttpRequest.LottoHistoryPrev request)
    {
        // This comes first because it refuses a season that is unknown or not yet drawn. An
        // account without entries still gets the numbers, with an empty result.
        var drawn = DrawnNumbers(account, request.season_idx);
        return new()
        {
            result =
            [
                .. account
                    .Get<LottoRecord>()
                    .Of(request.season_idx)
                    .Select(entry => new HttpResponse.LottoHistoryPrev.Result
                    {
                        auto = entry.Auto,
                        values = [.. entry.Numbers],
                    }),
            ],
            value_list = [.. drawn],
            money = LottoPrizes.MoneyList(),
        };
    }

    /// <summary>How often the account has won each order, over every drawn season.</summary>
    public static HttpResponse.LottoHistoryPast Wins(Account account, HttpRequest.LottoHistoryPast _)
    {
        var record = account.Get<LottoRecord>();
        // Undrawn seasons must be filtered out before DrawnNumbers sees them: it would refuse the
        // running season, and the whole request with it.
        var orders = record
            .Entries.Where(season => LottoCalendar.IsDrawn(season.Key, account.Now))
            .SelectMany(season =>
            {
                var drawn = DrawnNumbers(account, season.Key);
                return season.Value.Select(entry => LottoPrizes.OrderOf(entry.Numbers, drawn));
            })
            .Where(order => order > 0)
            .GroupBy(order => order)
            .OrderBy(group => group.Key);
        return new()
        {
            result =
            [
                .. orders.Select(group => new HttpResponse.LottoHistoryPast.Result
                {
                    order = group.Key,
                    count = group.Count(),
                }),
            ],
        };
    }

    /// <summary>Every account's wins of one season, by order.</summary>
    public static HttpResponse.LottoHistoryHonor Honour(Account account, HttpRequest.LottoHistoryHonor request)
    {
        var drawn = DrawnNumbers(account, request.season_idx);
        var work = account.Transaction;
        List<HttpResponse.LottoHistoryHonor.Result> winners = [];
        foreach (var (owner, _, kept) in work.Documents.All<LottoRecord>())
        {
            var wins = kept.Of(request.season_idx)
                .Select(entry => LottoPrizes.OrderOf(entry.Numbers, drawn))
                .Where(order => order > 0);
            // The query is lazy and runs again for the grouping below, with the same outcome
            // because the drawn numbers are fixed by then. Accounts are looked up only for records
            // with a win, and a record whose account is not found is passed over.
            if (!wins.Any() || work.Accounts.Find((ulong)owner) is not { } winner)
                continue;
            winners.AddRange(
                wins.GroupBy(order => order)
                    .Select(group => new HttpResponse.LottoHistoryHonor.Result
                    {
                        order = group.Key,
                        nickname = winner.Nickname ?? "",
                        count = group.Count(),
                    })
            );
        }
        // The sort is stable, so winners of the same order stay in the sequence in which their
        // records were read.
        return new()
        {
            result = [.. winners.OrderBy(win => win.order)],
            money =
            [
                .. LottoPrizes
                    .MoneyList()
                    .Select(prize => new HttpResponse.LottoHistoryHonor.Money
                    {
                        order = prize.order,
                        money = prize.money,
                    }),
            ],
        };
    }

    /// <summary>The drawn seasons in which the account holds a winning ticket that it has not collected.</summary>
    public static HttpResponse.LottoRewardList Prizes(Account account, HttpRequest.LottoRewardList _)
    {
        var record = account.Get<LottoRecord>();
        // The order of the tests matters: PrizeOf refuses an undrawn season, so it may run only
        // after IsDrawn has held.
        return new()
        {
            result =
            [
                .. record
                    .Entries.Where(season =>
                        LottoCalendar.IsDrawn(season.Key, account.Now)
                        && !record.Collected.Contains(season.Key)
                        && PrizeOf(account, season.Key) > 0
                    )
                    .Select(season => season.Key),
            ],
        };
    }

    /// <summary>Collects a season's prizes; the gold arrives by mail.</summary>
    public static HttpResponse.LottoRewardRecv Collect(Account account, HttpRequest.LottoRewardRecv request)
    {
        CheckDrawn(account, request.season_idx);
        var record = account.Get<LottoRecord>();
        Require(!record.Collected.Contains(request.season_idx), Code.ALREADY_LOTTOREWARDED);
        int prize = PrizeOf(account, request.season_idx);
        // A season without a prize is marked as well, though it sends no mail, so a second request
        // for it is refused too.
        record.Collected.Add(request.season_idx);
        if (prize > 0)
            account.SendMail(new Reward(UserAssetType.Gold, 0, prize), PrizeMailTitle);
        return new();
    }

    /// <summary>
    /// Adds up the fixed amount of each entry. Tickets with three matches and one match have the
    /// orders 3 and 5 and bring 30,000 + 1,000 = 31,000; a ticket without a match adds 0.
    /// </summary>
    private static int PrizeOf(Account account, int season)
    {
        var drawn = DrawnNumbers(account, season);
        return account
            .Get<LottoRecord>()
            .Of(season)
            .Sum(entry => LottoPrizes.MoneyOf(LottoPrizes.OrderOf(entry.Numbers, drawn)));
    }

    /// <summary>
    /// Tickets lie with the selected pilot but entries with the account, so selecting another pilot
    /// changes the first and not the second.
    /// </summary>
    private static int TicketsOf(Account account) => account.SelectedPilot.Balance(UserAssetType.LottoTicket);

    /// <summary>A season below 1 or beyond the running one is unknown; one not yet drawn has no numbers.</summary>
    private static void CheckDrawn(Account account, int season)
    {
        Require(season >= 1 && season <= LottoCalendar.SeasonAt(account.Now), Code.ERROR_SEND_LOTTOSEASONIDX);
        // The running season passes the check above, and this one admits it from Sunday 21:00,
        // three hours before the next season begins.
        Require(LottoCalendar.IsDrawn(season, account.Now), Code.ERROR_LOTTOSEASONIDX);
    }

    /// <summary>The season's numbers, drawn once, when they are first asked for after the draw.</summary>
    private static List<int> DrawnNumbers(Account account, int season)
    {
        CheckDrawn(account, season);
        var draws = account.Transaction.Documents.Get<LottoDraws>();
        // The stored list itself is returned, so callers must only read it.
        if (draws.Numbers.TryGetValue(season, out var drawn))
            return drawn;
        int highest = account.Tables.Common.LottoNumberCount;
        drawn = [];
        while (drawn.Count < LottoPrizes.Picks)
        {
            int number = account.Dice.Next(1, highest + 1);
            if (!drawn.Contains(number))
                drawn.Add(number);
        }
        drawn.Sort();
        // Storing the numbers is what settles the draw: without it each request would roll anew,
        // and the wins listed could differ from the prizes paid.
        draws.Numbers[season] = drawn;
        return drawn;
    }
}
