namespace Ironlark.Journeys;

public class EpisodeMainTests
{
    [Fact]
    public void TheMapShowsTheFirstActAndOpensNoStageAheadOfTheProgress() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes();
            Assert.Equal(("1-1", "0/15"), (game.TextOf("Stage1_StageNum_Label"), game.TextOf("StarNum_Label")));
            game.Screenshot("Episode/Main");
            Assert.True(game.IsShown("Stage_1/Present"));
            Assert.False(game.IsShown("Stage2_StageNum_Label"));
            game.Tap("Stage_2");
            game.Settle();
            Assert.Equal(GameState.EpisodeMain, zelMainSystem.Instance.m_GameState);

            game.Tap("Stage_1");
            game.WaitForState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.Settle();
            game.Screenshot("Episode/StagePopup");
            Assert.Equal("-6", game.TextOf("FrmEpisodePopup/Energy_Label"));
        });
}
