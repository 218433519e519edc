using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public sealed class LottoTests
{
    // The journeys' clock starts on a Wednesday of this season, whose sale ends on the Sunday evening.
    private const int Season = 23;
    private static readonly TimeSpan PastTheDraw = TimeSpan.FromDays(5);

    private static List<zelGUI_LottoPresentList_ListItem> Tickets(Game game) =>
        [
            .. game.FindAll("FrmLotto/Main_Label")
                .Select(label => label.GetInParent<zelGUI_LottoPresentList_ListItem>())
                .OfType<zelGUI_LottoPresentList_ListItem>(),
        ];

    private static string Numbers(Node row, string prefix = "Number0") =>
        string.Join(
            " ",
            Enumerable.Range(1, 5).Select(i => Sight.Reading(row.FindDeep($"{prefix}{i}_Label")!.Get<Label>()!))
        );

    private static void Pick(Game game, params int[] numbers)
    {
        foreach (int number in numbers)
            game.Tap($"FrmLottoNumberSelectPopup/Number{number}");
    }

    /// <summary>A refused season request ends the loading and leaves the running season as it was known.</summary>
    [Fact]
    public void ARefusedSeasonRequestLeavesTheSeasonAsItWas() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("Lotto_Btn");
            game.WaitFor("FrmLotto");
            game.Settle();
            var season = ms_LottoInfo;
            Assert.NotNull(season);

            int lists = game.Network.CountOf("/lotto/ticket/list");
            game.Network.Answer("/lotto/info", """{"result_code":1}""");
            game.AllowError("Token is 0!");
            game.AllowError("LottoInfo recv Error: FAIL");
            Ironlark.Client.Windows.Get<zelGUILogic_Lotto>()!.DoBuild(ms_LottoSeasonID);
            game.Settle();
            Assert.Same(season, ms_LottoInfo);
            Assert.Equal(lists, game.Network.CountOf("/lotto/ticket/list"));
        });

    [Fact]
    public void TicketsAreFilledByHandAndForThePlayerThenDrawnPaidByMailAndListedAmongTheWinners() =>
        Journey.Play(game =>
        {
            ulong player = 0;
            game.ReachLobby(prepare: api => player = api.UserIndex);
            game.WaitForGone("FrmItemGetAlarm");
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
            Assert.Equal("0/10", Sight.Reading(five.Node.FindDeep("Item_Num")!.Get<Label>()!));
            game.Screenshot("Lotto/Shop");
            game.Tap(five.Node.FindDeep("Buy_Btn")!);
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            Assert.Equal(5, ms_LottoTicket);
            Assert.Equal(minerals - 90, ms_Userinfo.cash);
            Assert.Equal("1/10", Sight.Reading(five.Node.FindDeep("Item_Num")!.Get<Label>()!));
            game.Wait(0.8f);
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
            Pick(game, 29, 3, 15, 8);
            game.Tap("FrmLottoNumberSelectPopup/Okay_Btn");
            game.WaitForText(Localized.Str(Text.LottoPickFive));
            Pick(game, 22, 41);
            game.WaitForText(Localized.Str(Text.LottoOnlyFive));
            Assert.Equal(
                [29, 3, 15, 8, 22],
                Ironlark.Client.Windows.Bound<zelGUILogic_LottoNumberSelectPopup>()!.m_LottoNumberList
            );
            game.Screenshot("Lotto/NumberSelect");
            game.Tap("FrmLottoNumberSelectPopup/Okay_Btn");
            game.WaitForGone("FrmLottoNumberSelectPopup");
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
            Assert.Empty(Ironlark.Client.Windows.Bound<zelGUILogic_LottoNumberSelectPopup>()!.m_LottoNumberList);
            Pick(game, 1, 2, 4, 5);
            game.Tap("FrmLottoNumberSelectPopup/Auto_Btn");
            game.WaitForGone("FrmLottoNumberSelectPopup");
            game.Settle();
            var auto = ms_LottoValueCurrentList[1].values;
            Assert.Equal(5, auto.Distinct().Count());
            Assert.Subset(auto.ToHashSet(), new HashSet<int> { 1, 2, 4, 5 });
            Assert.Equal(
                Localized.Str(Text.LottoAuto),
                Sight.Reading(Tickets(game)[1].Node.FindDeep("Main_Label")!.Get<Label>()!)
            );
            Assert.Equal("3", game.TextOf("Ticket_Number_Label"));
            game.Screenshot("Lotto/Main");

            game.Tap("Reward_Btn");
            game.WaitFor("FrmLottoRewardPopup");
            game.Screenshot("Lotto/RewardPopup");
            game.Tap("FrmLottoRewardPopup/Okay_Btn");
            game.WaitForGone("FrmLottoRewardPopup");
            game.Tap("FrmLotto/Close_Btn");
            game.WaitForGone("FrmLotto");

            // Another player wins the second prize with a ticket of her own.
            using var rival = new Api(game.ServerAddress);
            rival.SignIn("rival-lotto", "rival-key");
            rival.Ask<HttpResponse.Response>(new HttpRequest.UserNickname { nickname = "Vega" });
            game.Server.Realm.Transact(work =>
                work.Accounts.Find(rival.UserIndex)!.Get<LottoRecord>().Entries[Season] = [new(2, [3, 8, 15, 40, 44])]
            );

            game.SkipTime(PastTheDraw);
            game.Server.Realm.Transact(work => work.Documents.Get<LottoDraws>().Numbers[Season] = [3, 8, 15, 40, 41]);
            int autoPrize = auto.Count(new[] { 3, 8, 15, 40, 41 }.Contains) == 1 ? 1_000 : 0;

            // The next visit to the lobby hands out the prize, the best first, and one claim mails it all.
            game.Tap("Mission_Progress");
            game.WaitForState(GameState.Mission);
            game.Tap("Back_Btn");
            game.WaitForState(GameState.Lobby);
            // A new day's calendar greets her first; the prizes wait for the greeting to end.
            game.WaitFor("FrmDailyCheckItem");
            Assert.False(game.IsShown("FrmLottoPrizePopup"));
            game.Wait(0.8f);
            game.Tap("FrmDailyCheckItem/Background_Black");
            game.WaitForGone("FrmDailyCheckItem");
            game.Tap("FrmDailyCheck/Close_Btn");
            game.WaitFor("FrmLottoPrizePopup");
            Assert.Equal("3", game.TextOf("Prize_Label"));
            Assert.Equal("30,000", game.TextOf("PrizeMoney_Label"));
            game.Screenshot("Lotto/PrizePopup");
            game.Tap("FrmLottoPrizePopup/Close_Btn");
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
            Assert.Contains(new Reward(UserAssetType.Gold, 0, 30_000 + autoPrize), mailed);

            // The last draw, with the player's tickets, their marks and the gold they won.
            game.Tap("Lotto_Btn");
            game.WaitFor("FrmLotto");
            game.Settle();
            Assert.Equal("3 8 15 40 41", Numbers(game.Find("BefroeRecord")));
            Assert.Equal("1", game.TextOf("Before3_Number"));
            Assert.Equal($"{30_000 + autoPrize:n0}", game.TextOf("BeforePrizeMoney_Label"));
            Assert.Equal("1", game.TextOf("MyPrize3_Number"));
            Assert.Empty(Tickets(game));
            game.Screenshot("Lotto/Main-AfterDraw");

            game.Tap("Before_Btn");
            game.WaitFor("FrmLottoResultPopup");
            game.Settle();
            var rows = game.FindAll("FrmLottoResultPopup/NumberInfo")
                .Select(info => info.GetInParent<zelGUI_LottoResultList_ListItem>()!)
                .ToList();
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
            Assert.Contains("Vega", winners);
            Assert.Contains("Ada", winners);
            Assert.Equal(Localized.Str(Text.LottoPrizeOrder, 2), game.TextOf("FrmLottoHonorPopup/RankNumber_Label"));
            game.Screenshot("Lotto/HonorPopup");
            game.Tap("FrmLottoHonorPopup/Okay_Btn");
            game.WaitForGone("FrmLottoHonorPopup");
        });
}
