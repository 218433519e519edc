namespace Ironlark.Journeys;

public class HotTimeInfoTests
{
    [Fact]
    public void TheHotTimeIconShowsItsInformationAgainAfterAnotherButtonHidIt() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            var main = Client.Windows.Get<zelGUILogic_EpisodeMain>()!;
            main.OnClick_HotTime();
            Assert.True(game.IsShown("HotTime_Info"));

            game.Tap("Reset_Btn");
            game.WaitFor("FrmEpisodeSupernovaInfoPopup");
            Assert.False(game.IsShown("HotTime_Info"));
            game.Tap("FrmEpisodeSupernovaInfoPopup/Close_Btn");
            game.WaitForGone("FrmEpisodeSupernovaInfoPopup");

            main.OnClick_HotTime();
            Assert.True(game.IsShown("HotTime_Info"));
            main.OnClick_HotTime();
            Assert.False(game.IsShown("HotTime_Info"));
        });
}
