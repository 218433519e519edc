/*
 * Takes the lottery through a season as a player meets it: tickets are bought or given, entries
 * are made, the sale closes, numbers are drawn and prizes come by mail. Tickets and minerals are
 * set on the account's record, while entries, claims and purchases go through requests. Time moves
 * only by Skip, so entries must be made before the clock passes the end of the sale, and results
 * asked for after it.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Tickets, entries, the draw and the prizes, on the game's own tables and calendar.</summary>
public class LottoTests : ServerTest
{
    // The test clock stands on a Wednesday of this season; its sale ends on the Sunday evening.
    private const int Season = 23;

    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    /// <summary>
    /// With auto 2 the player names all five numbers; with auto 1 the server fills up those that
    /// are missing.
    /// </summary>
    private static LottoTicketUse Entry(int auto, params int[] numbers) =>
        new() { auto = auto, numbers = [.. numbers] };

    /// <summary>
    /// Sets the balance and does not add to it, so an earlier remainder is lost.
    /// </summary>
    private void GiveTickets(Player player, int count) =>
        Arrange(player, pilot => pilot.Account.Record.Currencies[UserAssetType.LottoTicket] = count);

    [Fact]
    public void AnEntryTakesATicketAndFiveDistinctNumbersOfTheTicket()
    {
        var player = NewPlayerWithLooks();
        // The entry itself is valid, so the missing ticket is the only ground for refusal.
        AssertRefused(player, Code.NOT_LOTTO_TICKET, Entry(2, 1, 2, 3, 4, 5));
        GiveTickets(player, 2);
        // The numbers run from 1 to 45, so 0 and 46 fall just outside. A repeated number is told
        // by the range code too, and an auto of 3 is no known mode. Auto 1 accepts fewer than five
        // numbers but not six.
        foreach (
            var (entry, code) in new (LottoTicketUse, Code)[]
            {
                (Entry(2, 1, 2, 3, 4), Code.NOT_CORRECT_NUMBERCOUNT),
                (Entry(2, 1, 2, 3, 4, 5, 6), Code.NOT_CORRECT_NUMBERCOUNT),
                (Entry(1, 1, 2, 3, 4, 5, 6), Code.NOT_CORRECT_NUMBERCOUNT),
                (Entry(2, 1, 2, 3, 4, 46), Code.NOT_CORRECT_NUMBERRANGE),
                (Entry(2, 0, 2, 3, 4, 5), Code.NOT_CORRECT_NUMBERRANGE),
                (Entry(2, 1, 2, 3, 4, 4), Code.NOT_CORRECT_NUMBERRANGE),
                (Entry(3, 1, 2, 3, 4, 5), Code.ERROR_PARAMETER),
            }
        )
            AssertRefused(player, code, entry);

        // The answer keeps the order in which the numbers were sent, whereas the list of entries
        // further down has them sorted.
        Assert.Equal([29, 3, 15, 8, 22], player.Ask<HttpResponse.LottoTicketUse>(Entry(2, 29, 3, 15, 8, 22)).result);
        var drawn = player.Ask<HttpResponse.LottoTicketUse>(Entry(1, 7, 9)).result;
        Assert.Equal(5, drawn.Distinct().Count());
        // The two chosen numbers stay in front, and the server adds three others, distinct from
        // them and from each other.
        Assert.Equal([7, 9], drawn.Take(2));
        Assert.All(drawn, number => Assert.InRange(number, 1, 45));
        // Two tickets were given and two entries accepted, so none of the refused entries took
        // one.
        Assert.Equal(0, player.Ask<HttpResponse.LottoTicketList>(new LottoTicketList()).current_ticket);
        var entered = player.Ask<HttpResponse.LottoValueCurrent>(new LottoValueCurrent()).result;
        Assert.Equal([3, 8, 15, 22, 29], entered[0].values);
        Assert.Equal(drawn.Order(), entered[1].values);

        // The sale closes on the Sunday evening, before the draw.
        GiveTickets(player, 1);
        // From Wednesday, four days lead to Sunday and the rest into its evening. The ticket given
        // just before leaves the closed sale as the only reason to refuse.
        Skip(TimeSpan.FromDays(4) + TimeSpan.FromHours(10) + TimeSpan.FromMinutes(30));
        AssertRefused(player, Code.TIME_OVER_LOTTO, Entry(2, 1, 2, 3, 4, 5));
        Assert.Equal(Code.NOT_PROCESS_LOTTO, player.Try(new LottoInfo()).GetResultCode());
    }

    /// <summary>
    /// Only the first of the two entries wins, so the season shows one win and pays one prize.
    /// </summary>
    [Fact]
    public void ADrawnSeasonPaysItsWinnersOnceByMail()
    {
        var player = NewPlayerWithLooks();
        GiveTickets(player, 2);
        player.Do(Entry(2, 3, 8, 15, 22, 29));
        player.Do(Entry(2, 1, 2, 4, 5, 6));
        // The running season is known but not drawn yet, and it gets another code than a season
        // that is still to come or the number 0.
        AssertRefused(player, Code.ERROR_LOTTOSEASONIDX, new LottoHistoryPrev { season_idx = Season });
        AssertRefused(player, Code.ERROR_SEND_LOTTOSEASONIDX, new LottoHistoryPrev { season_idx = Season + 1 });
        AssertRefused(player, Code.ERROR_SEND_LOTTOSEASONIDX, new LottoRewardRecv { season_idx = 0 });

        Skip(TimeSpan.FromDays(5));
        // Writes the season's numbers directly, since a random draw would give no fixed prize. The
        // first entry shares 3, 8 and 15 with them, the second none.
        Server.Realm.Transact(work => work.Documents.Get<LottoDraws>().Numbers[Season] = [3, 8, 15, 40, 41]);
        var draw = player.Ask<HttpResponse.LottoHistoryPrev>(new LottoHistoryPrev { season_idx = Season });
        Assert.Equal([3, 8, 15, 40, 41], draw.value_list);
        Assert.Equal(30_000, draw.money.Single(prize => prize.order == 3).money);
        Assert.Equal([Season], player.Ask<HttpResponse.LottoRewardList>(new LottoRewardList()).result);
        Assert.Equal(
            [(3, 1)],
            player
                .Ask<HttpResponse.LottoHistoryPast>(new LottoHistoryPast())
                .result.Select(win => (win.order, win.count))
        );

        // The claim puts the gold in a letter, so the test looks for it in the mailbox and not in
        // the balance.
        player.Do(new LottoRewardRecv { season_idx = Season });
        Assert.Contains(
            ((int)UserAssetType.Gold, 30_000, LottoCommands.PrizeMailTitle),
            player
                .Ask<HttpResponse.MailList>(new MailList { character_type = 0 })
                .result.Select(mail => (mail.item_type, mail.amount, mail.str_idx))
        );
        // Once claimed, the season leaves the list of open rewards, and a second claim is refused,
        // not paid again.
        Assert.Empty(player.Ask<HttpResponse.LottoRewardList>(new LottoRewardList()).result);
        AssertRefused(player, Code.ALREADY_LOTTOREWARDED, new LottoRewardRecv { season_idx = Season });
    }

    [Fact]
    public void TheTicketShopSellsTicketsUpToItsLimitForMinerals()
    {
        var player = NewPlayerWithLooks();
        int minerals = player.Minerals;
        AssertRefused(player, Code.NONE_GOODSINFO, new LottoShopBuy { shop_idx = 2001 });
        // One purchase is a bundle: it costs 90 minerals, adds 5 tickets and counts as 1 in the
        // list of purchases.
        var bought = player.Ask<HttpResponse.LottoShopBuy>(new LottoShopBuy { shop_idx = 7702 });
        Assert.Equal(
            [((int)UserAssetType.LottoTicket, 5)],
            bought.result.Select(line => (line.item_type, line.amount))
        );
        Assert.Equal(minerals - 90, player.Minerals);
        Assert.Equal(5, player.Ask<HttpResponse.LottoTicketList>(new LottoTicketList()).current_ticket);
        Assert.Equal(
            [(7702, 1)],
            player
                .Ask<HttpResponse.LottoShopPurchased>(new LottoShopPurchased())
                .result.Select(row => (row.shop_idx, row.count))
        );
        // Ten minerals do not cover the price, so the refusal is about cash and not about the
        // goods.
        Arrange(player, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 10);
        AssertRefused(player, Code.LACK_CASH, new LottoShopBuy { shop_idx = 7701 });
    }
}
