/*
 * Takes one running game through five popups in a row, each opened directly on the main flow
 * object instead of through a lobby button. Each is waited for and photographed, and all but the
 * last must be gone before the next opens, so the order of the steps matters.
 */
namespace Ironlark.Journeys;

/// <summary>The popups that the lobby and the start-up share, each as a player meets it.</summary>
public class PopupTourTests
{
    [Fact]
    public void TheSharedPopupsLookFinishedOverTheLobby() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            var flow = zelMainSystem.Instance;

            flow.ShowLanguagePopup().Run();
            game.WaitFor("FrmLanguage");
            game.Screenshot("Lobby/Language");
            // The choice counts from this tap, while the popup is still up; closing it is a step
            // of its own.
            game.Tap("Language01_Btn");
            Assert.Equal(LanguageType.English, zelGlobalData.ms_Languagetype);
            game.Tap("FrmLanguage/Close_Btn");
            game.WaitForGone("FrmLanguage");

            flow.ShowAlarmTitlePopup("Supply drop", "A crate of parts is waiting in the hangar.", 3).Run();
            game.WaitForText("A crate of parts");
            game.Screenshot("Common/AlarmTitle");
            // Nothing is tapped here: the popup has to leave by itself within this wait.
            game.WaitForGone("FrmAlarmTitlePopup", 10);

            flow.ShowVROKPopup().Run();
            game.WaitFor("FrmVROKPopup");
            game.Screenshot("Common/VROK");
            game.TapText("Cancel");
            game.WaitForGone("FrmVROKPopup");

            // Starts as null, which the check for false below also rejects, so closing the popup
            // must really call back with false.
            bool? answer = null;
            flow.ShowWithdrawalPopup(
                    (zelGUILogic_WithdrawalPopup _, ref bool _, bool ok) => answer = ok,
                    "Delete account",
                    "Your pilots, gear and progress will be deleted for good. Delete your account?"
                )
                .Run();
            game.WaitFor("FrmWithdrawalPopup");
            game.Screenshot("Common/Withdrawal");
            game.Tap("FrmWithdrawalPopup/Close_Btn");
            game.WaitForGone("FrmWithdrawalPopup");
            Assert.False(answer);

            // Comes last because nothing here takes it down again.
            flow.ShowLoadingGame().Run();
            game.WaitFor("FrmLoadingGame");
            game.Screenshot("Common/LoadingGame");
        });
}
