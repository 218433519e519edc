namespace Ironlark.Journeys;

/// <summary>Each of the popups that follow a result comes once.</summary>
public class FollowUpsOnceTests
{
    private const string StepLine = "IngameReulst PopupCheckState : ";

    /// <summary>
    /// Easy 1-4 opens the training, put off for later, and clears the Flight School's first mission, whose notice
    /// its "Later" closes. The result's follow-ups, the level-up page among them, each ran once, and its buttons were connected once.
    /// </summary>
    [Fact]
    public void TheFlightSchoolsNoticeLetsTheResultGoOnOnce() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            bool logged = zelGlobalData.ms_WriteLog;
            zelGlobalData.ms_WriteLog = true;
            int from = game.LogLines.Count;
            try
            {
                LevelUpFirstTests.WinTheNextStage(game, 3, TutorialGroupState.None);
                bool noticed = false;
                game.WaitUntil(
                    () =>
                    {
                        if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
                            game.Tap("FrmLevelup/BGSprite");
                        // The training that the clear opened is put off for later, and its note read.
                        else if (game.CanTap("FrmEventMissionClearAlarmPopup/Part2/Close_Btn"))
                            game.Tap("FrmEventMissionClearAlarmPopup/Part2/Close_Btn");
                        else if (game.CanTap("FrmPopup/Okay_Btn"))
                            game.Tap("FrmPopup/Okay_Btn");
                        else if (game.CanTap("FrmEventMissionClearAlarmPopup/Part1/Close_Btn"))
                        {
                            Assert.Equal(
                                "Through the Gate",
                                game.TextOf("FrmEventMissionClearAlarmPopup/Part1/Main_Label")
                            );
                            game.Tap("FrmEventMissionClearAlarmPopup/Part1/Close_Btn");
                            noticed = true;
                        }
                        return noticed && !game.IsShown("FrmEventMissionClearAlarmPopup");
                    },
                    20
                );
                game.Wait(2);
            }
            finally
            {
                zelGlobalData.ms_WriteLog = logged;
            }
            var steps = game
                .LogLines.Skip(from)
                .Where(line => line.StartsWith(StepLine, StringComparison.Ordinal))
                .Select(line => line[StepLine.Length..])
                .ToList();
            Assert.Equal(
                [
                    "LevelUp",
                    "ForceTutorial",
                    "DroneMission",
                    "OpenStage",
                    "SuperNovaKey",
                    "EventMission",
                    "WebView",
                    "Finish",
                ],
                steps
            );
        });
}
