namespace Ironlark.Journeys;

/// <summary>
/// The stage clock of a stage played after another was won in the same run. The won stage leaves its clock running;
/// the next one's clock still stands at nothing until its pilot can fight, whether the stage opens with a story that
/// she skips or with a cut-scene, or follows the won one in a series, and also where each frame takes a third of a
/// second, as on a slow machine.
/// </summary>
public class StageClockTests
{
    public enum Opening
    {
        Story,
        CutScene,
        Series,
    }

    private const float SlowFrame = 1f / 3;
    private const int FirstNormalStage = 11;

    [Theory]
    [InlineData(Opening.Story, Game.FrameTime)]
    [InlineData(Opening.Story, SlowFrame)]
    [InlineData(Opening.CutScene, Game.FrameTime)]
    [InlineData(Opening.CutScene, SlowFrame)]
    [InlineData(Opening.Series, Game.FrameTime)]
    [InlineData(Opening.Series, SlowFrame)]
    public void AStageAfterAWonOneStartsItsClockWhenItsPilotCanFight(Opening aOpening, float aFrame) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // Easy 1-2 before 1-3, which opens with a story; Easy 2-4 played again before Normal 1-1, which opens
            // with a cut-scene; Easy 2-2 before 2-3, which opens with a story, in a series.
            int won = aOpening switch
            {
                Opening.Story => 2,
                Opening.CutScene => 9,
                _ => 7,
            };
            game.ReachEpisodes(api => api.ClearStages(aOpening == Opening.CutScene ? FirstNormalStage - 1 : won - 1));
            if (aOpening == Opening.Series)
                StopNowhereInASeries();
            zelGlobalData.ms_SelectStageIndex = won;
            zelMainSystem.SetGameState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            if (aOpening == Opening.Series)
                zelGlobalData.ms_AutoReplay = EpisodePlayRepeatType.Sequential;
            game.Tap("Ready_Btn");
            game.WaitForState(GameState.Single_Ingame);
            game.WaitFor("Attack_Btn");
            Win(game);
            Assert.True(zelGlobalData.ms_StagePlayTimeAccept, "the won stage left its clock running");

            game.StepTime = aFrame;
            int next = aOpening == Opening.CutScene ? FirstNormalStage : won + 1;
            if (aOpening == Opening.Story)
            {
                // A supernova key found on the way takes her to the map, where the next stage's card is at hand.
                if (PassTheResult(game))
                    game.Tap("Next_Btn");
                else
                    game.Tap("Stage_3");
            }
            else if (aOpening == Opening.CutScene)
            {
                if (PassTheResult(game))
                    game.LeaveForLobby("GotoEpisode_Btn", GameState.EpisodeMain);
                game.WaitFor("FrmEpisodeMain");
                game.Settle();
                game.PassOverFoundEquipment();
                game.Tap("Normal_Btn");
                game.Settle();
                if (game.CanTap("Backward_Act_Btn"))
                    game.Tap("Backward_Act_Btn");
                game.Settle();
                game.Tap("Stage_1");
            }
            if (aOpening != Opening.Series)
            {
                game.WaitFor("FrmEpisodePopup");
                game.Tap("Ready_Btn");
            }
            game.WaitUntil(
                () => zelGlobalData.ms_PlayStageIndex == next && zelGameSystem.InstanceOrNull is not null,
                60
            );
            if (aOpening == Opening.CutScene)
            {
                game.WaitUntil(() => game.CanTap("FrmSkip/Skip_Btn"), 60);
                game.Tap("FrmSkip/Skip_Btn");
            }
            else
            {
                game.WaitUntil(() => game.CanTap("FrmTutorialIngame/Skip_Btn"), 60);
                game.Tap("FrmTutorialIngame/Skip_Btn");
            }
            game.WaitUntil(() => CanFight(game), 60);
            float clock = zelGlobalData.ms_StagePlayTimeSec;
            Assert.True(clock < 1, $"the clock read {clock:0.00} s as the pilot could first fight");
            Assert.Equal(("00", "00"), (game.TextOf("FrmIngame/MinuteLabel"), game.TextOf("FrmIngame/SecondLabel")));
        });

    private static void StopNowhereInASeries()
    {
        zelGlobalData.LoadEpisodePlaySequential();
        foreach (var option in Enum.GetValues<EpisodePlayRepeatOptionType>())
            zelGlobalData.ms_EpisodePlaySequential!.SetEpisodePlayRepeatOptionByType(option, false);
    }

    private static void Win(Game game)
    {
        for (int round = 0; round < 60 && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame; round++)
        {
            game.DefeatTheEnemies();
            if (!game.FollowTheRoute())
                game.Wait(1);
        }
        Assert.Equal(GameState.Single_IngameResult, zelMainSystem.Instance.m_GameState);
    }

    /// <summary>Answers what the result brings; true where it ends on the result, false where on the map.</summary>
    private static bool PassTheResult(Game game)
    {
        game.WaitFor("FrmIngameResult");
        for (
            int round = 0;
            round < 60 && !game.CanTap("Next_Btn") && zelMainSystem.Instance.m_GameState != GameState.EpisodeMain;
            round++
        )
        {
            if (game.CanTap("FrmLevelup/BGSprite"))
                game.Tap("FrmLevelup/BGSprite");
            else if (game.CanTap("FrmSuperNovaTicketPopup/ColliderBG"))
                game.Tap("FrmSuperNovaTicketPopup/ColliderBG");
            else if (game.CanTap("FrmPopup/Okay_Btn"))
                game.Tap("FrmPopup/Okay_Btn");
            game.Wait(1);
        }
        if (zelMainSystem.Instance.m_GameState == GameState.EpisodeMain)
            return false;
        game.WaitForFinish();
        return true;
    }

    /// <summary>The fight is hers: the battle plays, no story stands over it and her attack answers.</summary>
    private static bool CanFight(Game game) =>
        zelGameSystem.InstanceOrNull is { m_GameState: zelGameSystem.GameState.PlayIng }
        && !game.IsShown("FrmTutorialIngame")
        && game.CanTap("FrmIngame/Attack_Btn");
}
