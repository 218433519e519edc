namespace Ironlark.Journeys;

/// <summary>The lobby's banners and package short cuts, as the configuration and the shop set them.</summary>
public class BannerTests
{
    [Fact]
    public void BannersTurnThroughTheirPicturesAndLeadToTheirModes() =>
        Journey.Play(game =>
        {
            game.AllowError("load failed assetbundle name: res");
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            var lobby = Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!;
            foreach (var slot in (string[])["Banner01", "Banner02", "Banner03"])
                Assert.True(game.IsShown($"{slot}_Btn/{slot}_Texture"), slot + " shows its picture");

            // The second slot holds two pictures and shows them in turn, ten seconds each.
            Assert.Equal((int)LobbyBannerMoveType.Episode, lobby.m_BannerList[1].m_MoveType);
            game.Wait(10.2f);
            Assert.Equal((int)LobbyBannerMoveType.Supply, lobby.m_BannerList[1].m_MoveType);
            Assert.Equal((int)LobbyBannerMoveType.Event_Popup, lobby.m_BannerList[0].m_MoveType);

            // The buttons have slid away after ten idle seconds; a touch brings them back. The supply base is not
            // open to a new pilot, so its banner says where it opens.
            ShowButtons(game);
            game.Tap("Banner02_Btn");
            game.WaitForText("to unlock this");
            game.WaitForGone("FrmAlarmPopup", 10);
            game.Wait(10);
            Assert.Equal((int)LobbyBannerMoveType.Episode, lobby.m_BannerList[1].m_MoveType);

            // The shop's featured packages fill the short cuts from the right; the rest stay hidden.
            Assert.Equal("Sortie Package", game.TextOf("Package01_Label"));
            Assert.Equal("Workshop Package", game.TextOf("Package02_Label"));
            Assert.False(game.IsShown("Package03_Btn"));
            Assert.NotNull(game.Find<Picture>("Package01_Icon").Texture);

            ShowButtons(game);
            game.Tap("Banner02_Btn");
            game.WaitForState(GameState.EpisodeMain);
        });

    private static void ShowButtons(Game game)
    {
        game.Tap("CharacterDragArea");
        game.Settle();
    }
}
