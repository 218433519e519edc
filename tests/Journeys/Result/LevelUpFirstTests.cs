namespace Ironlark.Journeys;

/// <summary>The level-up window comes first among what follows a result.</summary>
public class LevelUpFirstTests
{
    /// <summary>
    /// The boss stage that raises a new pilot from level 5 to 6 and brings the supernova lesson, and the stage of act
    /// 2 that raises her from 8 to 9 and opens the supply base: each result shows the level-up window before the
    /// guide's talk or the notice of the opened content, and only the touch that closes it moves the result on.
    /// </summary>
    [Theory]
    [InlineData(4, TutorialGroupState.TU_F_SuperNova)]
    [InlineData(7, TutorialGroupState.None)]
    public void TheLevelUpWindowComesBeforeTheLessonOrTheNoticeOfWhatTheClearOpened(
        int aCleared,
        TutorialGroupState aLessonDue
    ) =>
        Journey.Play(game =>
        {
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            game.ReachLobby(prepare: api => api.ClearStages(aCleared), tutorialsLeft: group => group == aLessonDue);
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
            int level = pilot.level;
            game.Launch($"Stage_{aCleared % 5 + 1}");
            // She fights as a player does, skills in turn and the attack held between them, revived for minerals if she
            // falls.
            ActOneTests.Fight(game);
            for (int revive = 0; revive < 3 && game.IsShown("FrmIngameDie"); revive++)
            {
                game.Tap("Revival_Btn");
                game.WaitForGone("FrmIngameDie");
                ActOneTests.Fight(game);
            }
            game.WaitForState(GameState.Single_IngameResult);
            Assert.Equal(level + 1, pilot.level);
            var result = Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()!;
            game.WaitUntil(() => game.IsShown("FrmLevelup") || game.IsShown("FrmTutorial") || Notice(game), 10);
            Assert.True(game.IsShown("FrmLevelup"), "the level-up window comes first");
            Assert.False(game.IsShown("FrmTutorial") || Notice(game));
            Assert.Equal($"{level + 1}", game.TextOf("Lavel_Data"));
            game.Wait(3);
            Assert.Equal(zelGUILogic_IngameResult.PopupCheckState.LevelUp, result.CurrentPopupCheckState);
            game.Tap("FrmLevelup/BGSprite");
            game.WaitUntil(() => game.IsShown("FrmTutorial") || Notice(game), 10);
        });

    private static bool Notice(Game game) => game.IsShown("FrmEventMissionClearAlarmPopup");
}
