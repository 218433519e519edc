using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>Betting runs: the picks and the stake, a right pick that counts down, the stop that pays, the wrong pick.</summary>
public class DuelBettingTests
{
    [Fact]
    public void ARightPickCountsDownToTheNextDuelAndIsStoppedForItsWinningsAndAWrongOneEndsTheNextRunWithNothing() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a duel's match, and says so as it lays itself out.
            game.AllowError(ExpectedErrors.MatchHasNoMenuTitle);
            // Each duel spends a ticket, and each run needs ten in hand when it is bet: three runs of up to five duels.
            const int Tickets = 16;
            DuelTests.ReachDuelMain(game, tickets: Tickets);
            int gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;

            OpenBetting(game);
            // The confirmed duel is the server's roll, and the page holds it as the server keeps it.
            int sure = zelGlobalData.ms_Vs1BettingConfirmWinIdx;
            Assert.Equal(sure, RolledSlot(game));
            // The factors read as the table's numbers, the sure win's under its caption.
            int other = sure == 1 ? 2 : 1;
            Assert.Equal($"{(2500 + other * 1000) / 10000f}", game.TextOf($"WinBetting_Number0{other}/Label"));
            Assert.Equal(
                Localized.Str(Text.DuelBetSure, $"{(2500 + sure * 1000) / 10000f}"),
                game.TextOf($"Decide_Number0{sure}/Label")
            );
            // The payout's caption waits for a payout to stand beside.
            Assert.False(game.IsShown("Expectation_Caption"));
            Pick(game, sure, "Win");
            game.Tap("MoneyBtn01/Background");
            game.Settle();
            Assert.True(game.IsShown("Expectation_Caption"));
            // Every pick a win: 5000 times the win factors 0.35 to 1.25 of the ten duels.
            Assert.Equal($"{5000 * (10 * 2500 + 55 * 1000) / 10000:n0}", game.TextOf("Expectation_Label"));
            game.Screenshot("Arena/DuelBetting");
            game.Tap("PvpReady_Btn");
            // Her duel set is empty while she holds gear: she goes as she is.
            game.Tap("FrmPopupOKCancel/Cancel_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmArenaVSSearch");
            // The block lies over the cancel button, which keeps its look.
            Assert.True(game.IsShown("FrmArenaVSSearch/MatchButton_Block"));
            Assert.True(game.Find<Button>("MatchCancel_Btn").Interactable, "the cancel is covered, not greyed");
            Assert.Equal(gold - 5000, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold);
            Assert.Equal(Tickets, zelGlobalData.GetTicketByType(TicketType.PvpVS)!.amount);

            // The first duel whose win is her own pick, not the confirmed one: a right pick counts down from 10 to
            // 1 and starts the next duel by itself. A confirmed first duel goes on the same way before it.
            int picked = sure == 1 ? 2 : 1;
            for (int step = 1; step <= picked; step++)
            {
                DuelTests.WinTheMatch(game, won: true);
                int starts = game.Network.CountOf("/vs1/start");
                // The count stands right after the dots.
                game.WaitForText("Repeating...10");
                for (int count = 10; count >= 1; count--)
                {
                    game.WaitForText(Localized.Str(Text.RepeatCountdown, count));
                    if (step == 1 && count == 9)
                        game.Screenshot("Arena/DuelBettingResult");
                }
                Assert.Equal(starts, game.Network.CountOf("/vs1/start"));
                game.WaitForState(GameState.PVPRealVS_Main);
                game.WaitFor("FrmArenaVSSearch");
                Assert.Equal(step + 1, zelGlobalData.ms_Vs1BettingCount);
                game.WaitForState(GameState.PVPRealVS_Match, seconds: 30);
                game.WaitFor("FrmArenaVSMatch");
                Assert.Equal(starts + 1, game.Network.CountOf("/vs1/start"));
                Assert.Equal(zelGlobalData.ms_PVPVS1OtherInfo!.nickname, game.TextOf("OtherInfo_Nickname_Label"));
            }
            game.Snapshot("Arena/DuelBettingNextMatch");

            // The next duel won too; the stop through the alarm pays the duels played, at their win factors.
            DuelTests.WinTheMatch(game, won: true, fromMatch: true);
            int played = zelGlobalData.ms_Vs1BettingCount;
            Assert.Equal(picked + 1, played);
            int winnings = 5000 * Enumerable.Range(1, played).Sum(duel => 2500 + 1000 * duel) / 10000;
            game.WaitForText(Localized.Str(Text.RepeatCountdown, 10));
            game.Tap("OK_Btn");
            game.WaitFor("FrmBettingAlarmPopup");
            Assert.Equal($"{winnings}", game.TextOf("MoneyNumber_InfoLabel"));
            game.Screenshot("Arena/BettingAlarm");
            // The stop goes out without the input lock.
            var stopping = game.LockLines(() =>
            {
                game.Tap("FrmBettingAlarmPopup/Cancel_Btn");
                game.WaitFor("FrmArenaVSBettingtSuccessPopup");
            });
            Assert.DoesNotContain("ShowLock.", stopping);
            Assert.Equal($"{winnings}", game.TextOf("FrmArenaVSBettingtSuccessPopup/MoneyNumber_InfoLabel"));
            game.Snapshot("Arena/BettingSettled");
            Assert.False(zelGlobalData.ms_IsArenaVsBetting);
            Assert.Contains((UserAssetType.Gold, winnings), Mail(game));

            // A second run picks losses; a win on a step that is not the sure one ends it with nothing.
            game.WaitForGone("FrmArenaVSBettingtSuccessPopup");
            game.Tap("OK_Btn");
            game.WaitForState(GameState.PVPRealVS_Main);
            game.WaitFor("FrmArenaVSMain");
            game.Settle();
            OpenBetting(game);
            sure = zelGlobalData.ms_Vs1BettingConfirmWinIdx;
            Pick(game, sure, "Lose");
            game.Tap("MoneyBtn01/Background");
            game.Tap("PvpReady_Btn");
            // Her duel set is empty while she holds gear: she goes as she is.
            game.Tap("FrmPopupOKCancel/Cancel_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            int letters = Mail(game).Count;
            // The sure step goes on whatever happens; the first other step fails.
            while (true)
            {
                DuelTests.WinTheMatch(game, won: true);
                if (zelGlobalData.ms_Vs1BettingCount != sure)
                    break;
                game.WaitForState(GameState.PVPRealVS_Main, seconds: 20);
            }
            game.WaitFor("FrmArenaVSBettingtSuccessPopup");
            Assert.Equal(Localized.Str(Text.DuelBetRunLost), game.TextOf("Title_Label"));
            Assert.Equal(letters, Mail(game).Count);

            // A third run that the season's ranking stops before its first duel: the search closes, and the
            // settlement counts no duel played.
            game.WaitForGone("FrmArenaVSBettingtSuccessPopup");
            game.Tap("OK_Btn");
            game.WaitForState(GameState.PVPRealVS_Main);
            game.WaitFor("FrmArenaVSMain");
            game.Settle();
            OpenBetting(game);
            Pick(game, zelGlobalData.ms_Vs1BettingConfirmWinIdx, "Win");
            game.Tap("MoneyBtn01/Background");
            game.Tap("PvpReady_Btn");
            game.Tap("FrmPopupOKCancel/Cancel_Btn");
            game.Network.Answer("/vs1/start", """{"result_code":352}""");
            game.AllowError("Vs1Start recv Error: 352");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmArenaVSBettingtSuccessPopup");
            // The search stays with its cancel blocked, and nothing is said but the settlement.
            Assert.True(game.IsShown("FrmArenaVSSearch"), "the search stands");
            Assert.False(game.IsShown("FrmPopupOK"));
            Assert.False(zelGlobalData.ms_IsArenaVsBetting);
            Assert.Equal(Localized.Str(Text.DuelBetSeasonEndSub), game.TextOf("Sub_Label"));
            Assert.Equal("0", game.TextOf("FrmArenaVSBettingtSuccessPopup/MoneyNumber_InfoLabel"));
            game.Screenshot("Arena/DuelSeasonRankedSearch");
            // Once the settlement has gone, the back key closes the search.
            game.WaitForGone("FrmArenaVSBettingtSuccessPopup");
            game.Key(Key.Escape);
            game.WaitForGone("FrmArenaVSSearch");
        });

    /// <summary>A season that ends during a run's duel ends the run, even when the server refuses the stop.</summary>
    [Fact]
    public void ASeasonEndEndsTheRunWhateverTheStopsAnswer() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a duel's match, and says so as it lays itself out.
            game.AllowError(ExpectedErrors.MatchHasNoMenuTitle);
            DuelTests.ReachDuelMain(game, tickets: 10);
            OpenBetting(game);
            Pick(game, zelGlobalData.ms_Vs1BettingConfirmWinIdx, "Win");
            game.Tap("MoneyBtn01/Background");
            game.Tap("PvpReady_Btn");
            game.Tap("FrmPopupOKCancel/Cancel_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.Network.Answer("/vs1/end", """{"result_code":362}""");
            game.Network.Answer("/vs1/gamble/stop", """{"result_code":1}""");
            game.AllowError("Token is 0!");
            game.AllowError("Vs1GambleStop recv Error: FAIL");
            DuelTests.WinTheMatch(game, won: true);
            Assert.Equal(Localized.Str(Text.SeasonOver), game.TextOf("Result_WeekPointNum_Label"));
            Assert.False(zelGlobalData.ms_IsArenaVsBetting);
        });

    /// <summary>
    /// A wrong pick whose stop the server refuses is stopped again through the OK button's alarm, and is settled as
    /// lost: the pick decides the settlement, not the button that sent the stop.
    /// </summary>
    [Fact]
    public void AWrongPickStoppedAgainAfterARefusedStopIsSettledAsLost() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a duel's match, and says so as it lays itself out.
            game.AllowError(ExpectedErrors.MatchHasNoMenuTitle);
            DuelTests.ReachDuelMain(game, tickets: 10);
            OpenBetting(game);
            int sure = zelGlobalData.ms_Vs1BettingConfirmWinIdx;
            Pick(game, sure, "Lose");
            game.Tap("MoneyBtn01/Background");
            game.Tap("PvpReady_Btn");
            game.Tap("FrmPopupOKCancel/Cancel_Btn");
            game.Network.Answer("/vs1/gamble/stop", """{"result_code":1}""");
            game.AllowError("Vs1GambleStop recv Error: FAIL");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            // The sure step goes on whatever happens; the first other step is a wrong pick.
            while (true)
            {
                DuelTests.WinTheMatch(game, won: true);
                if (zelGlobalData.ms_Vs1BettingCount != sure)
                    break;
                game.WaitForState(GameState.PVPRealVS_Main, seconds: 20);
            }
            game.WaitFor("FrmPopup");
            game.Tap("FrmPopup/Okay_Btn");
            Assert.True(zelGlobalData.ms_IsArenaVsBetting, "a refused stop leaves the run going");
            game.Tap("OK_Btn");
            game.WaitFor("FrmBettingAlarmPopup");
            game.Tap("FrmBettingAlarmPopup/Cancel_Btn");
            game.WaitFor("FrmArenaVSBettingtSuccessPopup");
            Assert.Equal(Localized.Str(Text.DuelBetRunLost), game.TextOf("Title_Label"));
            Assert.False(zelGlobalData.ms_IsArenaVsBetting);
        });

    /// <summary>
    /// A season that ends during a run's second duel settles the run on the one duel scored before it, as the server
    /// pays it; the result's figures read "-".
    /// </summary>
    [Fact]
    public void ASeasonEndSettlesOnlyTheDuelsScoredBeforeIt() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a duel's match, and says so as it lays itself out.
            game.AllowError(ExpectedErrors.MatchHasNoMenuTitle);
            DuelTests.ReachDuelMain(game, tickets: 10);
            OpenBetting(game);
            Pick(game, zelGlobalData.ms_Vs1BettingConfirmWinIdx, "Win");
            game.Tap("MoneyBtn01/Background");
            game.Tap("PvpReady_Btn");
            game.Tap("FrmPopupOKCancel/Cancel_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            DuelTests.WinTheMatch(game, won: true);
            game.WaitForState(GameState.PVPRealVS_Match, seconds: 30);
            game.Network.Answer("/vs1/end", """{"result_code":362}""");
            game.AllowError("Token is 0!");
            DuelTests.WinTheMatch(game, won: true, fromMatch: true);
            game.WaitFor("FrmArenaVSBettingtSuccessPopup");
            Assert.Equal(Localized.Str(Text.DuelBetSeasonEndSub), game.TextOf("Sub_Label"));
            int winnings = 5000 * (2500 + 1000) / 10000;
            Assert.Equal($"{winnings}", game.TextOf("FrmArenaVSBettingtSuccessPopup/MoneyNumber_InfoLabel"));
            Assert.Contains((UserAssetType.Gold, winnings), Mail(game));
            var result = game.FindAll("FrmArenaVSResult")[0];
            Assert.Equal(
                ["-", "-"],
                new[] { "Result_BasicPointNum_Label", "Result_PvpSuccessiveNum_Label" }.Select(name =>
                    result.FindDeep(name)!.Get<Label>()!.Text
                )
            );
        });

    /// <summary>A run whose first duel the operators' setting refuses is ended and settled, and the player is told why.</summary>
    [Fact]
    public void ARunStoppedByTheSettingIsSettledAndTold() =>
        Journey.Play(game =>
        {
            DuelTests.ReachDuelMain(game, tickets: 10);
            OpenBetting(game);
            Pick(game, zelGlobalData.ms_Vs1BettingConfirmWinIdx, "Win");
            game.Tap("MoneyBtn01/Background");
            game.Tap("PvpReady_Btn");
            game.Tap("FrmPopupOKCancel/Cancel_Btn");
            game.Network.Answer("/vs1/start", """{"result_code":351}""");
            game.AllowError("Vs1Start recv Error: 351");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForText(Localized.Str(Text.BattleStartClosed));
            game.WaitFor("FrmArenaVSBettingtSuccessPopup");
            Assert.False(zelGlobalData.ms_IsArenaVsBetting);
            Assert.False(game.IsShown("FrmArenaVSSearch"), "the search closes with the run");
        });

    /// <summary>A run with fewer than ten tickets is refused once it is started, and nothing is sent.</summary>
    [Fact]
    public void ARunWithTooFewTicketsIsRefusedAtItsStart() =>
        Journey.Play(game =>
        {
            DuelTests.ReachDuelMain(game, tickets: 4);
            OpenBetting(game);
            int sure = zelGlobalData.ms_Vs1BettingConfirmWinIdx;
            Pick(game, sure, "Win");
            game.Tap("MoneyBtn01/Background");
            game.Tap("PvpReady_Btn");
            game.WaitFor("FrmPopup");
            Assert.Equal(Localized.Str(Text.DuelBetNeedsTickets), game.TextOf("FrmPopup/Main_Label"));
            Assert.Equal(0, game.Network.CountOf(HttpRequest.Vs1GambleBetting.command));
            game.Screenshot("Arena/DuelBettingTickets");
        });

    internal static void OpenBetting(Game game)
    {
        game.Tap("Expectation_Btn");
        game.WaitFor("FrmArenaVSBetting");
        game.Settle();
    }

    internal static void Pick(Game game, int sure, string side)
    {
        for (int step = 1; step <= 10; step++)
            if (step != sure)
                game.Tap($"{side}Betting_Number0{step}/Button");
    }

    /// <summary>The confirmed duel of the series that the server has rolled for the player.</summary>
    private static int RolledSlot(Game game) =>
        game.Server.Realm.Transact(work =>
            work.Accounts.Find(zelGlobalData.ms_UserIdx)!.Get<DuelRecord>().Bet!.SlotWin
        );

    private static List<(UserAssetType, int)> Mail(Game game) =>
        game.Server.Realm.Transact(work =>
            work.Accounts.Find(zelGlobalData.ms_UserIdx)!
                .SelectedPilot.Letters()
                .ConvertAll(letter => (letter.Goods.Type, letter.Goods.Amount))
        );
}
