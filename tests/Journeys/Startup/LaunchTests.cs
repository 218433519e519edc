/*
 * Plays the game's opening as a new player meets it: refusing the content download must end in a
 * quit, and accepting it must lead to a title that a later start reaches without downloading
 * again. The second test gives Journey.Play two starts that run in turn, the later finding what
 * the earlier left on the device. The sign-in id crosses between them in a local variable, so
 * their order matters.
 */
namespace Ironlark.Journeys;

public class LaunchTests
{
    [Fact]
    public void DecliningTheFirstDownloadClosesTheGame() =>
        Journey.Play(game =>
        {
            game.WaitForText("has to be downloaded", 60);
            game.Settle();
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForQuit();
        });

    [Fact]
    public void TheFirstStartDownloadsTheContentAndTheSecondDoesNot()
    {
        string account = "";
        Journey.Play(
            game =>
            {
                game.Wait(1);
                game.Snapshot("Startup/Opening");
                foreach (string logo in (string[])["BrevoltCI", "RidovorodCI", "GameInfoCI"])
                {
                    game.WaitFor(logo + "_BG");
                    game.Wait(1);
                    game.Snapshot("Startup/" + logo);
                }

                game.WaitForText("has to be downloaded");
                game.Screenshot("Startup/DownloadQuestion");
                game.Tap("Okay_Btn");
                // Waiting for the counter to show 3 puts the snapshot in the middle of the
                // download.
                game.WaitForText("( 3 /");
                game.Snapshot("Startup/Download");
                game.WaitFor("FrmWarning");
                game.Tap("Ver1_Btn");
                game.Screenshot("Startup/Title");
                game.Tap("Option");
                game.WaitFor("FrmGameSetup");
                game.Screenshot("Startup/TitleOptions");
                game.Tap("FrmGameSetup/Close_Btn");
                game.WaitForGone("FrmGameSetup");
                game.Tap("Rink_Btn");
                game.WaitForText("not available offline");
                account = zelGlobalData.ms_AuthID;

                // The private key may stand in no file directly inside the secrets folder, and in
                // no log line of this start.
                var secrets = Directory
                    .GetFiles(Path.Combine(Device.DataFolder!, "secrets"))
                    .Select(File.ReadAllText)
                    .Concat(game.LogLines);
                Assert.DoesNotContain(secrets, text => text.Contains(zelGlobalData.ms_PrivateKey));
            },
            game =>
            {
                game.WaitForState(GameState.Title);
                // Zero bundle requests and an unchanged id together show that content and account
                // were both kept.
                Assert.Equal(
                    (0, account),
                    (game.Network.CountOf(BuiltContent.BundleExtension), zelGlobalData.ms_AuthID)
                );
                Assert.False(game.IsShown("FrmWarning"));
                game.Key(Key.Escape);
                game.Tap("FrmPopupYesNo/Okay_Btn");
                game.WaitForQuit();
            }
        );
    }
}
