/*
 * Plays the weekly lotto from end to end: opening it from the lobby, buying and filling tickets,
 * the draw, the prizes and the lists of winners. Each test runs inside Journey.Play, reaches the
 * lobby first and then drives the client by node names. Outcomes are checked on two sides: the
 * client's static ms_ fields and on-screen labels, and the server's documents and accounts, read
 * or altered through Realm.Transact. Tests that need a certain result write tickets or draws into
 * the server before the client asks for them, so the order of those writes and the lobby visits
 * matters.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Journeys;

public sealed class LottoTests
{
    // The journeys' clock starts on a Wednesday of this season, whose sale ends on the Sunday evening.
    private const int Season = 23;
    /// <summary>
    /// Wednesday plus five days is Monday, so the sale that ends on Sunday evening is over. Four
    /// days would land on the Sunday itself, when the sale may still be running.
    /// </summary>
    private static readonly TimeSpan PastTheDraw = TimeSpan.FromDays(5);

    /// <summary>
    /// Starts from the labels and climbs to the row that holds each one. OfType drops the nulls, so
    /// a Main_Label that stands outside a ticket row is not counted, and a lotto without filled
    /// tickets gives an empty list instead of a failure.
    /// </summary>
    private static List<zelGUI_LottoPresentList_ListItem> Tickets(Game game) =>
        [
            .. game.FindAll("FrmLotto/Main_Label")
                .Select(label => label.GetInParent<zelGUI_LottoPresentList_ListItem>())
                .OfType<zelGUI_LottoPresentList_ListItem>(),
        ];

    /// <summary>
    /// Reads the labels Number01_Label to Number05_Label below the row and joins them with spaces,
    /// as in "3 8 15 22 29". The five must exist: a missing one fails the test on the null. The row
    /// need not be a ticket, and the last draw's record is read the same way.
    /// </summary>
    private static string Numbers(Node row, string prefix = "Number0") =>
        string.Join(
            " ",
            Enumerable.Range(1, 5).Select(i => Sight.Reading(row.FindDeep($"{prefix}{i}_Label")!.Get<Label>()!))
        );

    /// <summary>
    /// Taps the numbers in the order given, which is the order the popup keeps them in. It neither
    /// opens the popup nor confirms the picks, so the caller waits for the popup first and taps
    /// Okay_Btn or Auto_Btn afterwards.
    /// </summary>
    private static void Pick(Game game, params int[] numbers)
    {
        foreach (int number in numbers)
            game.Tap($"FrmLottoNumberSelectPopup/Number{number}");
    }

    /// <summary>
    /// A refused season request ends the loading and leaves no season known, so that nothing is sold for a season
    /// that may have ended meanwhile.
    /// </summary>
    [Fact]
    public void ARefusedSeasonRequestLeavesNoSeasonKnown() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("Lotto_Btn");
            game.WaitFor("FrmLotto");
            game.Settle();
            // The season has to be known at this point; otherwise the null checked at the end
            // would prove nothing about the refusal.
            var season = ms_LottoInfo;
            Assert.NotNull(season);

            // Opening the lotto may already have asked for the ticket list, so the count is taken
            // now and compared afterwards, not expected to be zero.
            int lists = game.Network.CountOf("/lotto/ticket/list");
            // The refusal and the error line it logs are both set up before DoBuild, which asks
            // for the season again and meets the prepared answer.
            game.Network.Answer("/lotto/info", """{"result_code":1}""");
            game.AllowError("LottoInfo recv Error: FAIL");
            Ironlark.Client.Windows.Get<zelGUILogic_Lotto>()!.DoBuild(ms_LottoSeasonID);
            game.Settle();
            Assert.Null(ms_LottoInfo);
            Assert.False(IsLottoOnSale());
            // An unchanged count shows that the refused season request stops the build there: the
            // ticket list is not asked for without a season.
            Assert.Equal(lists, game.Network.CountOf("/lotto/ticket/list"));
        });

    [Fact]
    public void TheLobbysLottoButtonLeadsToTheLotto() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            // The path names the lobby's own button, and the number shown afterwards proves that
            // the lotto opened with the current season loaded, not just as an empty window.
            game.Tap("FrmLobby/Lotto_Btn");
            game.WaitFor("FrmLotto");
            game.Settle();
            Assert.Equal($"{Season}", game.TextOf("FrmLotto/Present_Number"));
        });

    /// <summary>
    /// The whole lotto card opens the lotto, as its dice does: a click on its prize or on its period, where the mouse
    /// lands on the card itself, not on the dice.
    /// </summary>
    [Fact]
    public void TheLobbysLottoCardLeadsToTheLottoFromItsPrizeAndItsPeriod() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            game.Screenshot("Lotto/LobbyCard");
            // Under the mouse the card lights up whole, as a button does.
            game.Hover("FrmLobby/Number");
            game.Screenshot("Lotto/LobbyCard-Hover");
            // The cast gives the collection expression a type, which foreach cannot infer by
            // itself. Both labels go through the same round, and each round ends back in the lobby
            // so that the next can start from there.
            foreach (string part in (string[])["FrmLobby/Number", "FrmLobby/Period_Label"])
            {
                var label = game.Find(part);
                // The centre of the label is worked out on its canvas, so that the click can be
                // made by position. A tap by name would say nothing about which node receives a
                // mouse click at that place.
                var point = label.WidgetBounds(Canvas.Of(label)!.Node).Center;
                // The hit map is asked before the click: the box under the label's centre must
                // belong to Lotto_Btn. If a label took the click for itself, this fails with the
                // name of the wrong node.
                Assert.Equal("Lotto_Btn", HitMap.Survey().BoxAt(point)?.Node.Name);
                game.TapAt(point);
                game.WaitFor("FrmLotto");
                game.Settle();
                Assert.Equal($"{Season}", game.TextOf("FrmLotto/Present_Number"));
                game.Tap("FrmLotto/Close_Btn");
                game.WaitForGone("FrmLotto");
                game.Settle();
            }
        });

    [Fact]
    public void TicketsAreFilledByHandAndForThePlayerThenDrawnPaidByMailAndListedAmongTheWinners() =>
        Journey.Play(game =>
        {
            ulong player = 0;
            // The account's index is kept because the mail is later looked up on the server by it.
            game.ReachLobby(prepare: api => player = api.UserIndex);
            game.WaitForGone("FrmItemGetAlarm");
            // Ties the constant to the server's calendar. The entries and the draw written further
            // down are keyed by Season, so with another season running they would land in the
            // wrong draw.
            Assert.Equal(Season, LottoCalendar.SeasonAt(game.Server.Realm.Transact(work => work.Now)));

            // The lobby's ticket button leads to the ticket shop, where five tickets are bought for minerals.
            int minerals = ms_Userinfo.cash;
            game.Tap("Buy_Btn");
            game.WaitForState(GameState.LottoShop);
            game.WaitFor("FrmLottoShop/Buy_Btn");
            game.Settle();
            var five = game.FindAll("FrmLottoShop/Item_Tiltle_Label")
                .Single(label => Sight.Reading(label.Get<Label>()!) == "5 Lotto Tickets")
                .GetInParent<zelGUI_ShopListItem>()!;
            // The counter runs in purchases, not in tickets: after buying this row once it reads
            // "1/10", although five tickets were received.
            Assert.Equal("0/10", Sight.Reading(five.Node.FindDeep("Item_Num")!.Get<Label>()!));
            // The card promises no numbers picked here: they are entered in the lotto, after the purchase.
            Assert.Equal(
                "For the weekly draw: you enter the numbers in the lotto.",
                Sight.Reading(five.Node.FindDeep("Gacha_info_Label")!.Get<Label>()!)
            );
            // The button names the currency alone; the purchase costs the row's price all the same.
            Assert.Equal("", Sight.Reading(five.Node.FindDeep("BuyNum_Label")!.Get<Label>()!));
            game.Screenshot("Lotto/Shop");
            game.Tap(five.Node.FindDeep("Buy_Btn")!);
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            Assert.False(Ironlark.Client.Windows.Bound<zelGUILogic_RewardAlarmPopup>()!.IsGroupID);
            Assert.Equal(5, ms_LottoTicket);
            Assert.Equal(minerals - 90, ms_Userinfo.cash);
            Assert.Equal("1/10", Sight.Reading(five.Node.FindDeep("Item_Num")!.Get<Label>()!));
            game.Wait(0.8f);
            game.Screenshot("Lotto/ShopBought");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Tap("Back_Btn");
            game.WaitForState(GameState.Lobby);

            game.Tap("Lotto_Btn");
            game.WaitFor("FrmLotto");
            game.Settle();
            Assert.Equal($"{Season}", game.TextOf("FrmLotto/Present_Number"));
            Assert.Equal("5", game.TextOf("Ticket_Number_Label"));
            // No ticket is filled yet: the list holds the one row that invites the first.
            Assert.Empty(Tickets(game));
            Assert.Single(game.FindAll("FrmLotto/Sub_Label"));

            // By hand: the picks go in the order made, and the ticket shows them in order.
            game.Tap("NumberSelect_Btn");
            game.WaitFor("FrmLottoNumberSelectPopup");
            // Four picks are one short, so Okay_Btn answers with the request for five and the
            // popup stays open.
            Pick(game, 29, 3, 15, 8);
            game.Tap("FrmLottoNumberSelectPopup/Okay_Btn");
            game.WaitForText(Localized.Str(Text.LottoPickFive));
            // 22 is the fifth pick and is taken; 41 would be the sixth and is turned down, so it
            // is missing from the list checked next.
            Pick(game, 22, 41);
            game.WaitForText(Localized.Str(Text.LottoOnlyFive));
            Assert.Equal(
                [29, 3, 15, 8, 22],
                Ironlark.Client.Windows.Bound<zelGUILogic_LottoNumberSelectPopup>()!.m_LottoNumberList
            );
            game.Screenshot("Lotto/NumberSelect");
            game.Tap("FrmLottoNumberSelectPopup/Okay_Btn");
            game.WaitForGone("FrmLottoNumberSelectPopup");
            // The popup closes on the ticket's entry, and nothing more is said.
            Assert.False(game.IsShown("FrmItemGetAlarm"), "no word follows the entry");
            game.Snapshot("Lotto/Main-TicketEntered");
            game.Settle();
            Assert.Equal("3 8 15 22 29", Numbers(Tickets(game)[0].Node));
            Assert.Equal(
                Localized.Str(Text.LottoByHand),
                Sight.Reading(Tickets(game)[0].Node.FindDeep("Main_Label")!.Get<Label>()!)
            );
            Assert.Equal("4", game.TextOf("Ticket_Number_Label"));

            // For the player: the four picked stay, the fifth is drawn.
            game.Tap("NumberSelect_Btn");
            game.WaitFor("FrmLottoNumberSelectPopup");
            // The popup opens afresh: none of the five numbers of the first ticket is carried over
            // into the second.
            Assert.Empty(Ironlark.Client.Windows.Bound<zelGUILogic_LottoNumberSelectPopup>()!.m_LottoNumberList);
            Pick(game, 1, 2, 4, 5);
            game.Tap("FrmLottoNumberSelectPopup/Auto_Btn");
            game.WaitForGone("FrmLottoNumberSelectPopup");
            game.Settle();
            // Index 0 is the ticket filled by hand, index 1 this one. Its fifth number is not
            // known beforehand, so the checks ask for five different numbers that include 1, 2, 4
            // and 5, not for an exact list.
            var auto = ms_LottoValueCurrentList[1].values;
            Assert.Equal(5, auto.Distinct().Count());
            Assert.Subset(auto.ToHashSet(), new HashSet<int> { 1, 2, 4, 5 });
            Assert.Equal(
                Localized.Str(Text.LottoAuto),
                Sight.Reading(Tickets(game)[1].Node.FindDeep("Main_Label")!.Get<Label>()!)
            );
            Assert.Equal("3", game.TextOf("Ticket_Number_Label"));
            game.Screenshot("Lotto/Main");
            game.Screenshot("Lotto/Main-1080", 1920, 1080);

            game.Tap("Reward_Btn");
            game.WaitFor("FrmLottoRewardPopup");
            game.Screenshot("Lotto/RewardPopup");
            game.Tap("FrmLottoRewardPopup/Okay_Btn");
            game.WaitForGone("FrmLottoRewardPopup");
            game.Tap("FrmLotto/Close_Btn");
            game.WaitForGone("FrmLotto");

            // Another player wins the second prize with a ticket of her own.
            var rival = game.GeneratedPlayer("Petra");
            // The rival's entry is written straight into her account before time moves on. Against
            // the draw set below, 3, 8, 15 and 40 match and 44 does not: four of five, the second
            // prize.
            game.Server.Realm.Transact(work =>
                work.Accounts.Find(rival.UserIdx)!.Get<LottoRecord>().Entries[Season] = [new(2, [3, 8, 15, 40, 44])]
            );

            game.SkipTime(PastTheDraw);
            // Fixes the drawn numbers so that the results are known, and does so before the lobby
            // is visited again and the prizes are worked out. The ticket filled by hand, 3 8 15 22
            // 29, matches three of them and wins the third prize.
            game.Server.Realm.Transact(work => work.Documents.Get<LottoDraws>().Numbers[Season] = [3, 8, 15, 40, 41]);
            // The picks 1, 2, 4 and 5 are not drawn, so the automatic ticket can match with its
            // fifth number at most. With 40 as the fifth it has one match and wins 1,000 gold;
            // with 17 it has none and wins nothing.
            int autoPrize = auto.Count(new[] { 3, 8, 15, 40, 41 }.Contains) == 1 ? 1_000 : 0;

            // The next visit to the lobby hands out the prize, the best first, and one claim mails it all.
            game.Tap("Mission_Progress");
            game.WaitForState(GameState.Mission);
            game.Tap("Back_Btn");
            game.WaitForState(GameState.Lobby);
            // A new day's calendar greets her first; the prizes wait for the greeting to end.
            game.WaitFor("FrmDailyCheckItem");
            Assert.False(game.IsShown("FrmLottoPrizePopup"));
            // The reward window ignores a tap on its background that comes too soon after it is
            // shown, so without this wait it could stay open and hold up the journey.
            game.Wait(0.8f);
            game.Tap("FrmDailyCheckItem/Background_Black");
            game.WaitForGone("FrmDailyCheckItem");
            game.Tap("FrmDailyCheck/Close_Btn");
            game.WaitFor("FrmLottoPrizePopup");
            Assert.Equal("3", game.TextOf("Prize_Label"));
            Assert.Equal("30,000", game.TextOf("PrizeMoney_Label"));
            game.Screenshot("Lotto/PrizePopup");
            game.Tap("FrmLottoPrizePopup/Close_Btn");
            // A second prize is shown only if the automatic ticket hit a number; otherwise the
            // popup closes after the third prize.
            if (autoPrize > 0)
            {
                Assert.Equal("5", game.TextOf("Prize_Label"));
                game.Tap("FrmLottoPrizePopup/Close_Btn");
            }
            game.WaitForGone("FrmLottoPrizePopup");
            Assert.Empty(ms_LottoRewardList);
            var mailed = game.Server.Realm.Transact(work =>
                work.Accounts.Find(player)!.Letters().Select(letter => letter.Goods).ToList()
            );
            // One letter must carry the sum, 30,000 or 31,000 gold. Separate letters of 30,000 and
            // 1,000 would fail here.
            Assert.Contains(new Reward(UserAssetType.Gold, 0, 30_000 + autoPrize), mailed);

            // The last draw, with the player's tickets, their marks and the gold they won.
            game.Tap("Lotto_Btn");
            game.WaitFor("FrmLotto");
            game.Settle();
            Assert.Equal("3 8 15 40 41", Numbers(game.Find("BefroeRecord")));
            Assert.Equal("1", game.TextOf("Before3_Number"));
            Assert.Equal($"{30_000 + autoPrize:n0}", game.TextOf("BeforePrizeMoney_Label"));
            Assert.Equal("1", game.TextOf("MyPrize3_Number"));
            // The two tickets filled earlier belong to the finished season, so the list for the
            // season now on sale is empty again.
            Assert.Empty(Tickets(game));
            game.Screenshot("Lotto/Main-AfterDraw");

            game.Tap("Before_Btn");
            game.WaitFor("FrmLottoResultPopup");
            game.Settle();
            var rows = game.FindAll("FrmLottoResultPopup/NumberInfo")
                .Select(info => info.GetInParent<zelGUI_LottoResultList_ListItem>()!)
                .ToList();
            // Only one row can have order 3, since the automatic ticket has one match at most. On
            // that row three numbers are marked, 3, 8 and 15, while 22 and 29 stay unmarked.
            var byHand = rows.Single(row => row.m_Order == 3);
            Assert.Equal(
                3,
                Enumerable.Range(1, 5).Count(i => byHand.Node.FindDeep($"Number0{i}_SelectLine")!.ActiveInHierarchy)
            );
            Assert.Equal($"{30_000 + autoPrize:n0}", game.TextOf("Total_ResultMoney_Label"));
            game.Tap("NumberList_Btn");
            game.WaitFor("Number_TurnInfo");
            game.Screenshot("Lotto/ResultPopup");
            game.Tap("NumberList_Btn");
            game.Tap("FrmLottoResultPopup/Okay_Btn");
            game.WaitForGone("FrmLottoResultPopup");

            game.Tap("Honor_Btn");
            game.WaitFor("FrmLottoHonorPopup");
            game.WaitFor("FrmLottoHonorPopup/UesrName_Label");
            game.Settle();
            var winners = game.FindAll("FrmLottoHonorPopup/UesrName_Label")
                .Select(node => Sight.Reading(node.Get<Label>()!))
                .ToList();
            // Contains is used because other players may have won in this season too; the test
            // vouches for these two names and not for the whole list.
            Assert.Contains("Petra", winners);
            Assert.Contains("Ada", winners);
            Assert.Equal(Localized.Str(Text.LottoPrizeOrder, 2), game.TextOf("FrmLottoHonorPopup/RankNumber_Label"));
            game.Screenshot("Lotto/HonorPopup");
            game.Tap("FrmLottoHonorPopup/Okay_Btn");
            game.WaitForGone("FrmLottoHonorPopup");
        });

    /// <summary>
    /// On a new server the last draw already has winners: the generated players who played it. The honour popup lists
    /// each of their winning tickets with its order, as the server's draw and their tickets give them.
    /// </summary>
    [Fact]
    public void TheLastDrawsHonourListShowsTheGeneratedPlayersWins() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            // Holds one pair for each winning ticket, so a player with two winning tickets appears
            // twice, as she should in the popup. Tickets whose order is not above zero won nothing
            // and are left out.
            List<(string Nickname, int Order)> expected = [];
            var players = game.GeneratedPlayers();
            game.Server.Realm.Transact(work =>
            {
                // The draw and the tickets are read in one transaction and both for the season
                // before the current one, 22, which is the one that the popup names.
                var drawn = work.Documents.Get<LottoDraws>().Numbers[Season - 1];
                foreach (var player in players)
                foreach (var ticket in work.Accounts.Find(player.UserIdx)!.Get<LottoRecord>().Of(Season - 1))
                    if (LottoPrizes.OrderOf(ticket.Numbers, drawn) is > 0 and var order)
                        expected.Add((player.Nickname, order));
            });
            // The sheet has Marlowe win the third prize.
            Assert.Contains(("Marlowe", 3), expected);

            game.Tap("Lotto_Btn");
            game.WaitFor("FrmLotto");
            game.Settle();
            game.Tap("Honor_Btn");
            game.WaitFor("FrmLottoHonorPopup/UesrName_Label");
            game.Settle();
            Assert.Equal($"{Season - 1}", game.TextOf("FrmLottoHonorPopup/Number_Label"));
            // From each name the search climbs to its row and reads name, rank and money there, so
            // the three values of a tuple come from the same winner.
            var shown = game.FindAll("FrmLottoHonorPopup/UesrName_Label")
                .Select(name => name.GetInParent<zelGUI_LottoHonorList_ListItem>()!.Node)
                .Select(row =>
                    (
                        Sight.Reading(row.FindDeep("UesrName_Label")!.Get<Label>()!),
                        Sight.Reading(row.FindDeep("RankNumber_Label")!.Get<Label>()!),
                        Sight.Reading(row.FindDeep("MoneyNumber_Label")!.Get<Label>()!)
                    )
                )
                .Order()
                .ToList();
            // Both sides are sorted as tuples, so the popup's own order is not tested. They are
            // compared as lists, not sets: a missing, extra or doubled row fails.
            Assert.Equal(
                expected
                    .Select(win =>
                        (
                            win.Nickname,
                            Localized.Str(Text.LottoPrizeOrder, win.Order),
                            $"{LottoPrizes.MoneyOf(win.Order):n0}"
                        )
                    )
                    .Order()
                    .ToList(),
                shown
            );
            game.Screenshot("Lotto/HonorPopup-LastDraw");
            game.Tap("FrmLottoHonorPopup/Okay_Btn");
            game.WaitForGone("FrmLottoHonorPopup");
        });

    /// <summary>
    /// Entries that the server refuses: a ticket that it no longer holds, and a changed client's repeated number. Each
    /// is told and logged, the popup keeps its picks, and nothing is booked until an entry is accepted.
    /// </summary>
    [Fact]
    public void ARefusedEntryIsToldAndTheTicketAndPicksStay() =>
        Journey.Play(game =>
        {
            ulong player = 0;
            // The codes are written as numbers because the client logs them so. Both lines are
            // announced ahead, one for each refusal that follows.
            game.AllowError($"LottoTicketUse recv Error: {(int)Code.NOT_LOTTO_TICKET}");
            game.AllowError($"LottoTicketUse recv Error: {(int)Code.NOT_CORRECT_NUMBERRANGE}");
            // The ticket is added while the journey is being prepared, before the lobby is
            // reached, so the client learns of it on its way in and shows one ticket.
            game.ReachLobby(prepare: api =>
            {
                player = api.UserIndex;
                game.ChangePilot(player, pilot => pilot.Add(UserAssetType.LottoTicket, 1));
            });
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("Lotto_Btn");
            game.WaitFor("FrmLotto");
            game.Settle();
            Assert.Equal("1", game.TextOf("Ticket_Number_Label"));
            game.Tap("NumberSelect_Btn");
            game.WaitFor("FrmLottoNumberSelectPopup");
            Pick(game, 4, 9, 16, 25, 36);
            var popup = Ironlark.Client.Windows.Bound<zelGUILogic_LottoNumberSelectPopup>()!;

            (Action Spoil, Action Mend, int Text)[] cases =
            [
                (
                    () => game.ChangePilot(player, pilot => pilot.Spend(UserAssetType.LottoTicket, 1)),
                    () => game.ChangePilot(player, pilot => pilot.Add(UserAssetType.LottoTicket, 1)),
                    Text.LottoNoTicket
                ),
                (() => popup.m_LottoNumberList[4] = 25, () => popup.m_LottoNumberList[4] = 36, Text.LottoWrongNumber),
            ];
            // Each case spoils one thing, tries the entry, checks that nothing was booked and
            // mends it again. The first takes the ticket away on the server behind the client's
            // back; the second writes 25 over 36 in the popup's list, so that 25 stands there
            // twice.
            foreach (var (spoil, mend, text) in cases)
            {
                spoil();
                // Copied after the spoiling, so that the second case expects 4 9 16 25 25 to stay.
                // A copy is needed: comparing the popup's list with itself would hold whatever
                // happened to it.
                int[] picks = [.. popup.m_LottoNumberList];
                game.Tap("FrmLottoNumberSelectPopup/Okay_Btn");
                game.WaitFor("FrmPopup/Okay_Btn");
                game.WaitForText(Localized.Str(text));
                game.Screenshot("Lotto/NumberSelect-Refused");
                game.Tap("FrmPopup/Okay_Btn");
                game.WaitForGone("FrmPopup");
                Assert.True(game.IsShown("FrmLottoNumberSelectPopup"));
                Assert.Equal(picks, popup.m_LottoNumberList);
                // The client still counts one ticket, even in the first case, where the server has
                // none, and no entry has been added to its list.
                Assert.Equal((1, 0), (ms_LottoTicket, ms_LottoValueCurrentList.Count));
                // Without mending, the next case would fail for the wrong reason, and the entry
                // after the loop could not be accepted.
                mend();
            }

            game.Tap("FrmLottoNumberSelectPopup/Okay_Btn");
            game.WaitForGone("FrmLottoNumberSelectPopup");
            game.Settle();
            Assert.Equal("4 9 16 25 36", Numbers(Tickets(game)[0].Node));
            Assert.Equal("0", game.TextOf("Ticket_Number_Label"));
            game.WaitForGone("FrmItemGetAlarm");
            game.Screenshot("Lotto/Main-NoTicketsLeft");
        });

    /// <summary>
    /// Prizes of two finished seasons: the lobby hands out the older season's first, best prize first, then the next
    /// season's, and each season's claim mails its own gold.
    /// </summary>
    [Fact]
    public void PrizesOfTwoSeasonsAreHandedOutOneSeasonAfterTheOther() =>
        Journey.Play(game =>
        {
            ulong player = 0;
            game.ReachLobby(prepare: api =>
            {
                player = api.UserIndex;
                // The server drew the two seasons before this one when it was made.
                game.Server.Realm.Transact(work =>
                {
                    var draws = work.Documents.Get<LottoDraws>().Numbers;
                    var entries = work.Accounts.Find(player)!.Get<LottoRecord>().Entries;
                    // Ticket takes the first drawn numbers up to the wanted matches and fills up
                    // with the lowest numbers not drawn. For a draw of 3 8 15 40 41 and three
                    // matches it gives 1 2 3 8 15. The server's own draws are used, so the test
                    // does not depend on what they are.
                    entries[Season - 2] = [new(1, Ticket(draws[Season - 2], matches: 3))];
                    // The weaker ticket is entered first on purpose of the check: the popup must
                    // show the four matches before the one match, so the order of entry cannot
                    // pass for the order of prizes.
                    entries[Season - 1] =
                    [
                        new(1, Ticket(draws[Season - 1], matches: 1)),
                        new(1, Ticket(draws[Season - 1], matches: 4)),
                    ];
                });
            });
            game.WaitFor("FrmLottoPrizePopup");
            game.Settle();
            var popup = Ironlark.Client.Windows.Bound<zelGUILogic_LottoPrizePopup>()!;
            (int Season, string Order, string Money)[] shown =
            [
                (Season - 2, "3", "30,000"),
                (Season - 1, "2", "200,000"),
                (Season - 1, "5", "1,000"),
            ];
            foreach (var (season, order, money) in shown)
            {
                // The same popup shows one prize after another, so its being visible says nothing
                // about which one it shows. Season and order are awaited together before the money
                // is read.
                game.WaitUntil(() => popup.m_SeasonID == season && game.TextOf("Prize_Label") == order);
                game.Settle();
                Assert.Equal(money, game.TextOf("PrizeMoney_Label"));
                if (season == Season - 1 && order == "2")
                    game.Screenshot("Lotto/PrizePopup-SecondSeason");
                game.Tap("FrmLottoPrizePopup/Close_Btn");
            }
            game.WaitForGone("FrmLottoPrizePopup");
            Assert.Empty(ms_LottoRewardList);
            var mailed = game.Server.Realm.Transact(work =>
                work.Accounts.Find(player)!.Letters().Select(letter => letter.Goods).ToList()
            );
            Assert.Contains(new Reward(UserAssetType.Gold, 0, 30_000), mailed);
            // The later season's two prizes are summed, 200,000 + 1,000, while the 30,000 of the
            // older season comes in a letter of its own. A single letter of 231,000 would fail
            // both checks.
            Assert.Contains(new Reward(UserAssetType.Gold, 0, 201_000), mailed);
        });

    /// <summary>A ticket with just this many of the drawn numbers; the others are not among them.</summary>
    private static List<int> Ticket(List<int> aDrawn, int matches) =>
        [
            .. aDrawn
                .Take(matches)
                .Concat(Enumerable.Range(1, 45).Where(n => !aDrawn.Contains(n)).Take(5 - matches))
                .Order(),
        ];
}
