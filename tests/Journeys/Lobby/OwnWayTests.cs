namespace Ironlark.Journeys;

/// <summary>
/// A new account's own way, with nothing prepared, from the sign-up through Easy 1-1 to 2-5 and Normal 1-1 to 1-3, in
/// sequential play where the stage popup offers it, every press made as a player makes it: every level that a result
/// brings shows its level-up page, which waits for her touch, before the guide's talk or a notice goes on; the clock
/// reads nothing played when the pilot can first act; each stage shows the windows that it should; and no press
/// reaches nothing while its control looks ready.
/// </summary>
public class OwnWayTests
{
    /// <summary>The stages of the way: the two Easy acts and the first three of Normal.</summary>
    private const int Stages = 13;

    /// <summary>What every stage flown brings up: its HUD, its stage banner and its result.</summary>
    internal const string Flown = "FrmIngame FrmIngameStageInfo FrmIngameResult";

    /// <summary>The notice of what the clear opened, put off by "Later", and the note that it can be found later.</summary>
    internal const string Opened = "FrmEventMissionClearAlarmPopup FrmPopup";

    /// <summary>
    /// What each stage brings up from its start to the end of its result, the input lock aside: the lessons and stories
    /// of the first stages, the level-up page where a level was gained, the notice of what the clear opened, the
    /// supernova key's notice where the key was found, and the mission banner where a mission was completed.
    /// </summary>
    internal static readonly (string Stage, string Windows)[] Expected =
    [
        ("Easy 1-1", $"{Flown} FrmLevelup FrmSkip FrmTutorial FrmTutorialIngame"),
        ("Easy 1-2", $"{Flown} FrmLevelup FrmTutorial"),
        ("Easy 1-3", $"{Flown} FrmLevelup FrmMissionComplete FrmTutorial FrmTutorialIngame"),
        ("Easy 1-4", $"{Flown} {Opened} FrmLevelup FrmMissionComplete"),
        ("Easy 1-5", $"{Flown} FrmLevelup FrmMissionComplete FrmTutorial FrmTutorialIngame"),
        ("Super_Nova 100001", "FrmAunitIngame FrmIngameResult FrmLevelup FrmRewardAlarmPopup"),
        ("Easy 2-1", $"{Flown} {Opened} FrmTutorialIngame"),
        ("Easy 2-2", $"{Flown} {Opened} FrmLevelup"),
        ("Easy 2-3", $"{Flown} {Opened} FrmLevelup FrmTutorialIngame"),
        ("Easy 2-4", $"{Flown} {Opened} FrmLevelup FrmMissionComplete"),
        ("Easy 2-5", $"{Flown} {Opened} FrmLevelup FrmSuperNovaTicketPopup FrmTutorialIngame"),
        ("Normal 1-1", $"{Flown} {Opened} FrmSkip"),
        ("Normal 1-2", $"{Flown} {Opened} FrmLevelup"),
        ("Normal 1-3", $"{Flown} {Opened} FrmLevelup"),
    ];

    /// <summary>
    /// As the rig plays, a reply in a frame and thirty frames a second; and as a loaded machine does, every reply some
    /// frames late and ten frames a second.
    /// </summary>
    [Theory]
    [InlineData(0, Game.FrameTime)]
    [InlineData(3, 0.1f)]
    public void EveryLevelUpOnANewAccountsOwnWayShowsItsWindow(int aReplyFrames, float aFrameTime) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // A page of a sequential series she leaves a while, as players leave them.
            var way = new OwnWay(game, aReplyFrames, aFrameTime) { LeavesAPageAt = "Easy 2-2" };
            way.SignUp();
            try
            {
                way.PlayThrough(Stages);
            }
            finally
            {
                way.Report($"Own way, replies {aReplyFrames} frames late, frames of {aFrameTime:0.000} s");
            }
            way.AssertEveryLevelUpShown();
            way.AssertEveryPageWaitedForHerTouch();
            way.AssertEveryClockStartsAtNothing();
            way.AssertTheWindowsOfEachStage(Expected);
            way.AssertNoDeadPress();
        });
}
