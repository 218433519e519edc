namespace Ironlark.Journeys;

/// <summary>A new pilot who falls in her first sortie with a drone, and retreats.</summary>
public class LessonRetreatTests
{
    /// <summary>
    /// Lost in 1-3 while the drone's lesson is still hers, with auto play off, she retreats and leaves: the briefing
    /// that comes back over the map answers her, and the lesson that sent her off sends her again.
    /// </summary>
    [Fact]
    public void ARetreatFromTheDronesFirstSortieLeavesTheBriefingAnswering() =>
        Journey.Play(game =>
        {
            TutorialBattleTests.LaunchTheDronesFirstSortie(game);
            // She flies by hand, and falls.
            zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.Off);
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            pilot.m_CurHP = 0;
            pilot.CheckDie(false, null, "");
            game.WaitFor("Revival_Btn");
            game.Settle();
            game.Tap("Exit_Btn");
            game.WaitFor("Okay_Btn");
            game.Tap("Okay_Btn");
            // The lesson takes the briefing up again where the sortie was lost, and sends her off once more.
            game.WaitForState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
            game.WaitForText("Once more, together this time.");
            game.Screenshot("Tutorial/RetreatBriefing");
            Follow(game, "BG_Black");
            Follow(game, "Popup_Start/ClickObj");
            game.WaitForState(GameState.Single_Ingame);
        });

    private static void Follow(Game game, string target)
    {
        game.WaitFor(target);
        game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
        game.Tap(target);
    }
}
