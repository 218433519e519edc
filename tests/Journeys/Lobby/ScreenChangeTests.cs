namespace Ironlark.Journeys;

/// <summary>How a change of screen puts the next one together: the top menu, the cover, the lock and the shadow.</summary>
public class ScreenChangeTests
{
    private static zelMainSystem Flow => zelMainSystem.Instance;

    private static Vector3 Shadow => zelProjectorManager.Instance.Node.LocalPosition;

    private static Vector3 At(zelProjectorManager.ProjectorPos aPose) => new(aPose.m_Xpos, aPose.m_Ypos, aPose.m_Zpos);

    [Fact]
    public void TheTopMenuStaysOverTheScreensThatKeepItAndComesBackAfterTheOthers() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitUntil(() => !Flow.m_GameStateLock);
            game.Settle();
            var shadows = zelProjectorManager.Instance;
            Assert.Equal(At(shadows.m_LobbyPos), Shadow);

            // The equipment screen keeps the menu up while its set loads; the costume room's menu goes with the old
            // screen and comes back at the end. Each screen poses the shadow for its pilot.
            foreach (
                (GameState screen, bool keepsMenu, Vector3 shadow) in ((GameState, bool, Vector3)[])
                    [
                        (GameState.EquipMain, true, At(shadows.m_EquipMainPos)),
                        (GameState.Costume, false, At(shadows.m_EquipMainPos)),
                        (GameState.Drone, false, At(shadows.m_DronePos)),
                    ]
            )
            {
                Flow.SetGameState(screen, "", true).Run();
                Assert.True(Flow.m_GameStateLock);
                Assert.Equal((screen, keepsMenu), (screen, game.IsShown("FrmTopMenu")));
                game.WaitForState(screen);
                Assert.True(game.IsShown("FrmTopMenu"), $"the menu over {screen}");
                Assert.Equal(shadow, Shadow);
                Assert.False(game.IsShown(zelMainSystem.LoadingWindow));
            }
            Assert.NotEqual(At(shadows.m_LobbyPos), At(shadows.m_EquipMainPos));
        });

    // A screen that gives no tip leaves the game-loading screen that the change spared; one that gives it takes it.
    [Fact]
    public void OnlyTheScreensThatGiveTheTipTakeTheGameLoadingScreenAway() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitUntil(() => !Flow.m_GameStateLock);
            game.Settle();
            foreach (
                (GameState screen, bool tip) in ((GameState, bool)[])
                    [(GameState.Inventory, false), (GameState.Mission, false), (GameState.Shop, true)]
            )
            {
                zelMainSystem.ShowLoadingGameTip();
                game.WaitFor(zelMainSystem.LoadingGameWindow);
                Flow.SetGameState(screen, zelMainSystem.LoadingGameWindow, false).Run();
                game.WaitForState(screen);
                Assert.Equal((screen, !tip), (screen, game.IsShown(zelMainSystem.LoadingGameWindow)));
            }
        });

    // The lock is one flag: a change that ends clears it, though an earlier one is still building the lobby, and the
    // lobby asks for its news only half a second after it shows.
    [Fact]
    public void AChangeThatEndsClearsTheLockAndTheLobbyAsksForItsNewsHalfASecondAfterItShows() =>
        Journey.Play(game =>
        {
            // The change to the inventory comes before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            game.ReachLobby();
            game.WaitUntil(() => !Flow.m_GameStateLock);
            game.Settle();
            Flow.SetGameState(GameState.Inventory, "", true).Run();
            game.WaitForState(GameState.Inventory);

            int asked = game.Network.CountOf("/mail/list");
            Flow.SetGameState(GameState.Lobby, "", true).Run();
            Assert.True(Flow.m_GameStateLock);
            Flow.SetGameState(GameState.Mail, "", false).Run();
            Assert.False(Flow.m_GameStateLock);
            Assert.Equal(GameState.Mail, Flow.m_GameState);

            game.WaitUntil(() => game.IsShown("FrmLobby"));
            float shown = Time.Unscaled;
            Assert.Equal(asked, game.Network.CountOf("/mail/list"));
            game.WaitUntil(() => game.Network.CountOf("/mail/list") > asked);
            Assert.InRange(Time.Unscaled - shown, 0.45f, 0.6f);
        });

    // A screen that stands on a set of its own leaves the old screen up until its set is there.
    [Fact]
    public void AScreenOnASetOfItsOwnHidesTheOldOneOnlyOnceTheSetIsThere() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitUntil(() => !Flow.m_GameStateLock);
            game.Settle();
            Flow.SetGameState(GameState.Navy_Management, "", false).Run();
            Assert.True(game.IsShown("FrmLobby"), "the lobby while the shipyard's set loads");
            game.WaitForState(GameState.Navy_Management);
            game.WaitFor("FrmShipManagement");
            Assert.False(game.IsShown("FrmLobby"));
        });

    [Fact]
    public void ThePatchScreenMakesTheServerListReadyHidden() =>
        Journey.Play(game =>
        {
            game.WaitUntil(() => zelMainSystem.InstanceOrNull?.m_GameState == GameState.Patch, 60);
            game.WaitFor("FrmPatchProgressBar");
            Assert.True(Client.Windows.Bound<zelGUILogic_ServerSelectPopup>() is { IsShown: false });
        });
}
