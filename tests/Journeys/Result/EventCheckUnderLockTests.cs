namespace Ironlark.Journeys;

/// <summary>
/// A result whose play finds an event mission cleared asks the server once more, under the input lock, before its
/// buttons take presses; when that mission's notice was shown before, nothing else comes. A press on NEXT STAGE while
/// that answer is awaited is the lock's; the press after it opens the next briefing.
/// </summary>
public class EventCheckUnderLockTests
{
    private const string Unrewarded = "/mission/list/complete/unrewarded";

    /// <summary>The Flight School's first mission, cleared by Easy 1-4.</summary>
    private const int ThroughTheGate = 11001;

    /// <summary>Long enough for a player's press to land while the answer is awaited.</summary>
    private const int SlowReplyFrames = 60;

    [Fact]
    public void NextStagePressedWhileTheEventCheckIsAwaitedMeetsTheLockAndThePressAfterOpensTheBriefing() =>
        Journey.Play(game =>
        {
            ReachTheEventNotice(game);
            var result = Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()!;
            int asked = game.Network.CountOf(Unrewarded);
            game.PressAsPlayer("FrmEventMissionClearAlarmPopup/Part2/Close_Btn");
            game.Network.Delay(Unrewarded, SlowReplyFrames);
            game.PressAsPlayer("FrmPopup/Okay_Btn");

            Assert.Equal(asked + 1, game.Network.CountOf(Unrewarded));
            Assert.Equal(zelGUILogic_IngameResult.PopupCheckState.EventMission, result.CurrentPopupCheckState);
            var first = game.PressAsPlayer("FrmIngameResult/Next_Btn");
            Assert.Equal(PressMiss.InputLock, first.Miss);
            Assert.Equal(GameState.Single_IngameResult, zelMainSystem.Instance.m_GameState);

            game.WaitUntil(() => result.CurrentPopupCheckState == zelGUILogic_IngameResult.PopupCheckState.Finish);
            Assert.False(game.IsShown("FrmEventMissionClearAlarmPopup"), "a notice shown before came again");
            var second = game.PressAsPlayer("FrmIngameResult/Next_Btn");
            Assert.True(second.Answered, $"{second}");
            game.WaitForState(GameState.Single_Ready);
            game.WaitFor("FrmEpisodePopup");
        });

    /// <summary>
    /// Wins Easy 1-4, whose event mission's notice was shown on this device before, so that the result's second check
    /// shows nothing of its own, and reads the result's pages up to that notice.
    /// </summary>
    internal static void ReachTheEventNotice(Game game)
    {
        // The top menu has no title for a result, and says so.
        game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
        LevelUpFirstTests.WinTheNextStage(game, 3, TutorialGroupState.None);
        zelGlobalData.EventMission_AddNewAsset(ThroughTheGate);
        for (int round = 0; round < 60 && !game.CanSee("FrmEventMissionClearAlarmPopup/Part2/Close_Btn"); round++)
        {
            if (game.CanSee("FrmLevelup/BGSprite"))
                game.PressAsPlayer("FrmLevelup/BGSprite");
            else
                game.Wait(0.5f);
        }
    }
}
