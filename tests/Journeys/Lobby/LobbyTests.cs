namespace Ironlark.Journeys;

public class LobbyTests
{
    /// <summary>Plays a new pilot into the lobby. The pilots' models are not in the content yet.</summary>
    private static void EnterLobby(Game game, string nickname = "Skylark")
    {
        game.AllowError("load failed assetbundle name: res");
        game.ReachFirstPilot(nickname);
        game.Tap("Select_Btn");
        game.WaitForState(GameState.Lobby);
        game.WaitFor("FrmLobby");
    }

    [Fact]
    public void ANewPilotReachesTheLobbyAndItsMenus() =>
        Journey.Play(game =>
        {
            EnterLobby(game);
            // The forced tutorials come with the battle's screens; until then the lobby says so and goes on.
            game.WaitForText("not available yet");
            game.WaitForGone("FrmItemGetAlarm");
            game.Screenshot("Lobby/Lobby");
            Assert.Equal("Skylark", game.TextOf("Nickname_Label"));

            game.Tap("Menu_Btn");
            game.WaitFor("FrmLobbyMenuPopup");
            game.Screenshot("Lobby/Menu");
            game.Tap("FrmLobbyMenuPopup/Close_Btn");
            game.WaitForGone("FrmLobbyMenuPopup");

            game.Tap("Option");
            game.WaitFor("FrmGameSetup");
            game.Screenshot("Lobby/Options-Graphics");
            foreach (var (tab, page) in ((string[])["Sound", "Alerts", "Manners", "Play", "Account"]).Index())
            {
                game.Tap($"Tab_Btn0{tab + 2}");
                game.Screenshot("Lobby/Options-" + page);
            }
        });

    [Fact]
    public void OptionsAreKeptForTheNextStart() =>
        Journey.Play(
            game =>
            {
                EnterLobby(game);
                game.Tap("Option");
                game.Tap("Tab_Btn02");
                game.Tap("BGM_Off_Btn");
                game.Tap("Tab_Btn01");
                game.Tap("Graphic02_Btn");
                game.Tap("FrmGameSetup/Close_Btn");
                game.WaitForGone("FrmGameSetup");
            },
            game =>
            {
                game.AllowError("load failed assetbundle name: res");
                game.ReachTitle();
                game.SignIn();
                game.Tap("Select_Btn");
                game.WaitForState(GameState.Lobby);
                game.Tap("Option");
                game.WaitFor("FrmGameSetup");
                Assert.True(game.IsShown("Graphic02_Active"));
                game.Tap("Tab_Btn02");
                game.Settle();
                Assert.True(game.IsShown("BGM_Off_Btn/Active"));
                Assert.False(game.IsShown("BGM_On_Btn/Active"));
            }
        );
}
