namespace Ironlark.Journeys;

public class LobbyLessonTests
{
    private static void Follow(Game game, string target)
    {
        game.WaitFor(target);
        game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
        game.Tap(target);
    }

    /// <summary>
    /// Without the drone shop there is no drone to buy, so neither the shop's lessons nor those that take the drone
    /// along can run: after the second stage they are booked with those of the other closed screens, the mission
    /// screen's lesson runs, and the lobby answers.
    /// </summary>
    [Fact]
    public void ALessonWithoutStepsIsReportedEvenWithTheDebugLogOffAndClosesTheOverlay() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            game.AllowError("메인 튜토리얼 데이터가 없음");
            zelGlobalData.ms_WriteLog = false;
            zelMainSystem.Instance.ShowTutorial((TutorialGroupState)9999, null, 0).Run();
            game.Settle();
            Assert.Contains(game.LogLines, line => line.StartsWith("메인 튜토리얼 데이터가 없음 MainIndex : 9999"));
            Assert.False(game.IsShown("FrmTutorial"));
        });

    [Fact]
    public void WithoutADroneToBuyTheDroneLessonsAreBookedAndTheLobbyIsFree() =>
        Journey.Play(game =>
        {
            game.ReachLobby(
                prepare: api => api.ClearStages(2),
                tutorialsLeft: group =>
                    group >= TutorialGroupState.TU_F_Skill_EpisodePlay && group <= TutorialGroupState.TU_F_SuperNova
            );
            // The briefing just finished is named after the skills, whose lessons came before it.
            game.WaitFor("FrmRewardAlarmPopup/Main_Label");
            Assert.Contains(Localized.Str(Text.Skills), game.TextOf("FrmRewardAlarmPopup/Main_Label"));
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            // The mission screen's lesson runs there, and leads back to the lobby.
            Follow(game, "Lobby_Mission/ClickObj");
            game.WaitForState(GameState.Mission);
            Follow(game, "FrmTutorial/BG_Black");
            game.WaitFor("FrmRewardAlarmPopup/Background_Black");
            game.Wait(0.8f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForState(GameState.Lobby);
            game.WaitUntil(() => zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_Event_Mission));
            Assert.All(
                Enum.GetValues<TutorialGroupState>()
                    .Where(group =>
                        group >= TutorialGroupState.TU_F_EquipmentDrone && group < TutorialGroupState.TU_F_SuperNova
                    ),
                group => Assert.True(zelGlobalData.IsDoneTutorial(group), $"{group}")
            );
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.Settle();
            Assert.False(game.IsShown("FrmTutorial"), "no lesson leads to the third stage");
        });
}

public class SupernovaLessonTests
{
    /// <summary>
    /// After the first act the last forced lesson leads from the lobby to the act's supernova engine on the map and
    /// launches it: every step has its frame, so the player is never left before a screen whose buttons are all held.
    /// </summary>
    [Fact]
    public void TheSupernovaLessonLeadsFromTheLobbyToTheLaunchOfTheActsSupernova() =>
        Journey.Play(game =>
        {
            game.ReachLobby(
                prepare: api => api.ClearStages(5),
                tutorialsLeft: group => group == TutorialGroupState.TU_F_SuperNova
            );
            Follow(game, "Lobby_Episode/ClickObj");
            game.WaitForState(GameState.EpisodeMain);
            Follow(game, "Episode_SuperNova/ClickObj");
            game.WaitForState(GameState.EpisodeSuperNova_Ready);
            // Pip introduces the walker before the launch is framed.
            game.WaitFor("FrmTutorial/Dialogue_Label");
            game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
            game.Tap("FrmTutorial/BG_Black");
            game.WaitFor("SuperNova_Start/ClickObj");
            game.Screenshot("Tutorial/SupernovaLesson");
            Follow(game, "SuperNova_Start/ClickObj");
            // The lesson is booked by the supernova's result; here the walker is in the air.
            game.WaitFor("FrmAunitIngame");
        });

    private static void Follow(Game game, string target)
    {
        game.WaitFor(target);
        game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
        game.Tap(target);
    }
}
