using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>Betting runs: the picks and the stake, a right pick that counts down, the stop that pays, the wrong pick.</summary>
public class DuelBettingTests
{
    [Fact]
    public void ARightPickIsStoppedForItsWinningsAndAWrongOneEndsTheNextRunWithNothing() =>
        Journey.Play(game =>
        {
            DuelTests.ReachDuelMain(game, tickets: 12);
            int gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;

            OpenBetting(game);
            int sure = zelGlobalData.ms_Vs1BettingConfirmWinIdx;
            Pick(game, sure, "Win");
            game.Tap("MoneyBtn01/Background");
            game.Settle();
            // Every pick a win: 5000 times the win factors 0.35 to 1.25 of the ten duels.
            Assert.Equal($"{5000 * (10 * 2500 + 55 * 1000) / 10000:n0}", game.TextOf("Expectation_Label"));
            game.Screenshot("Arena/DuelBetting");
            game.Tap("PvpReady_Btn");
            // Her duel set is empty while she holds gear: she goes as she is.
            game.Tap("FrmPopupOKCancel/Cancel_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmArenaVSSearch");
            Assert.Equal(gold - 5000, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold);
            Assert.Equal(12, zelGlobalData.GetTicketByType(TicketType.PvpVS)!.amount);

            DuelTests.WinTheMatch(game, won: true);
            game.WaitForText(Localized.Str(Text.DuelNextIn, 10));
            game.WaitForText(Localized.Str(Text.DuelNextIn, 9));
            game.Screenshot("Arena/DuelBettingResult");
            game.Tap("OK_Btn");
            game.WaitFor("FrmBettingAlarmPopup");
            Assert.Equal($"{5000 * 3500 / 10000}", game.TextOf("MoneyNumber_InfoLabel"));
            game.Screenshot("Arena/BettingAlarm");
            game.Tap("FrmBettingAlarmPopup/Cancel_Btn");
            game.WaitFor("FrmArenaVSBettingtSuccessPopup");
            Assert.Equal($"{5000 * 3500 / 10000}", game.TextOf("FrmArenaVSBettingtSuccessPopup/MoneyNumber_InfoLabel"));
            game.Snapshot("Arena/BettingSettled");
            Assert.False(zelGlobalData.ms_IsArenaVsBetting);
            Assert.Contains((UserAssetType.Gold, 5000 * 3500 / 10000), Mail(game));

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
            game.AllowError("Token is 0!");
            game.AllowError("Vs1Start recv Error: 352");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitFor("FrmArenaVSBettingtSuccessPopup");
            Assert.False(game.IsShown("FrmArenaVSSearch"), "the search closes with the run");
            Assert.Equal(Localized.Str(Text.DuelBetSeasonEndSub), game.TextOf("Sub_Label"));
            Assert.Equal("0", game.TextOf("FrmArenaVSBettingtSuccessPopup/MoneyNumber_InfoLabel"));
        });

    private static void OpenBetting(Game game)
    {
        game.Tap("Expectation_Btn");
        game.WaitFor("FrmArenaVSBetting");
        game.Settle();
    }

    private static void Pick(Game game, int sure, string side)
    {
        for (int step = 1; step <= 10; step++)
            if (step != sure)
                game.Tap($"{side}Betting_Number0{step}/Button");
    }

    private static List<(UserAssetType, int)> Mail(Game game) =>
        game.Server.Realm.Transact(work =>
            work.Accounts.Find(zelGlobalData.ms_UserIdx)!
                .SelectedPilot.Letters()
                .ConvertAll(letter => (letter.Goods.Type, letter.Goods.Amount))
        );
}
