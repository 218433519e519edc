namespace Ironlark.Journeys;

/// <summary>Pictures of the stages' rooms, for a look at how they stand.</summary>
public class StageLookTests
{
    public static TheoryData<int> Stages => [2, 4, 7, 9];

    [Theory]
    [MemberData(nameof(Stages))]
    public void TheStageIsPictured(int aStage) =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(api => api.ClearStages(aStage - 1));
            zelGlobalData.ms_SelectStageIndex = aStage;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("Attack_Btn");
            game.Wait(4);
            game.Snapshot($"Stages/Stage_{aStage}");
        });

    /// <summary>The banner that names the stage comes over the stage's opening, as the map first shows.</summary>
    [Fact]
    public void TheStageBannerShowsOverTheOpening() =>
        Journey.Play(game =>
        {
            game.ReachEpisodes(api => api.ClearStages(3));
            zelGlobalData.ms_SelectStageIndex = 4;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.Tap("Ready_Btn");
            game.WaitFor("FrmIngameStageInfo", 60);
            Assert.Equal(zelGameSystem.Instance.m_CurrentStage!.GetSubtitle(), game.TextOf("StageInfoLabel"));
            // The banner shows as the script asks for it; the loading cover goes on the frame after.
            game.WaitForGone("FrmLoadingGame");
            game.Snapshot("Result/StageBanner");
        });
}
