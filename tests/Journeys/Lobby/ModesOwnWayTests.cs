namespace Ironlark.Journeys;

/// <summary>
/// A new account's own way to the modes, with nothing prepared: the episodes in sequential play until the supply base,
/// the outposts and the scenario have opened, then five sectors from a sequential start, ten outpost floors, the first
/// scenario chapter on the orders she began with and the second chapter's first sortie on the order its quests paid,
/// each control pressed once as soon as it looks ready. Every play ends in a result that she sees, every level gained
/// shows its level-up page, which waits for her touch, the clock reads nothing played when the pilot can first act,
/// each stage shows the windows that it should, and no press reaches nothing while its control looks ready.
/// </summary>
public class ModesOwnWayTests
{
    /// <summary>
    /// Easy 1-1 to Normal 1-5: the eighth opens the supply base, the twelfth the outposts, the fourteenth the scenario,
    /// and the fifteenth, with her level, the scenario's second chapter.
    /// </summary>
    private const int Stages = 15;

    private const int Sectors = 5,
        Floors = 10;

    private const string Flown = OwnWayTests.Flown;

    /// <summary>
    /// What each stage brings up from its start to the end of its result, the input lock aside: the episodes as on the
    /// new account's own way, Normal 1-4 with the supernova key's notice and Normal 1-5 at times with a defeat that she
    /// comes back from; the sectors and floors their HUD, stage banner and result; the scenario's sorties their own
    /// result; and the level-up page wherever a level was gained.
    /// </summary>
    private static readonly (string Stage, string Windows)[] Expected =
    [
        .. OwnWayTests.Expected,
        ("Normal 1-4", $"{Flown} {OwnWayTests.Opened} FrmLevelup FrmSuperNovaTicketPopup"),
        ("Normal 1-5", $"{Flown} FrmIngameDie? FrmLevelup"),
        ("Sector 1", Flown),
        ("Sector 2", Flown),
        ("Sector 3", $"{Flown} FrmLevelup"),
        ("Sector 4", Flown),
        ("Sector 5", $"{Flown} FrmLevelup"),
        ("Floor 1", Flown),
        ("Floor 2", Flown),
        ("Floor 3", Flown),
        ("Floor 4", $"{Flown} FrmLevelup"),
        ("Floor 5", Flown),
        ("Floor 6", Flown),
        ("Floor 7", $"{Flown} FrmLevelup"),
        ("Floor 8", Flown),
        ("Floor 9", $"{Flown} FrmLevelup"),
        ("Floor 10", $"{Flown} FrmLevelup"),
        ("Chapter 1-1", Sortie),
        ("Chapter 1-2", Sortie),
        ("Chapter 1-3", Sortie),
        ("Chapter 2-1", $"{Sortie} FrmLevelup"),
    ];

    /// <summary>What a scenario sortie brings up: the HUD, its stage banner and the scenario's result.</summary>
    private const string Sortie = "FrmIngame FrmIngameStageInfo FrmScenarioResult";

    /// <summary>At the rig's pace, and as a loaded machine plays: late replies, ten frames a second.</summary>
    [Theory]
    [InlineData(0, Game.FrameTime)]
    [InlineData(3, 0.1f)]
    public void EveryResultOnTheWayThroughTheModesIsSeenAndEveryLevelUpShowsItsWindow(
        int aReplyFrames,
        float aFrameTime
    ) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // A page of the supply base's sequential run she leaves a while, as players leave them.
            var way = new OwnWay(game, aReplyFrames, aFrameTime) { LeavesAPageAt = "Sector 3" };
            way.SignUp();
            try
            {
                way.PlayThrough(Stages);
                way.BackToTheLobby();
                way.DigThroughTheSupplyBase(Sectors);
                way.ClimbTheOutposts(Floors);
                way.FollowTheScenario();
            }
            finally
            {
                way.Report($"The modes' own way, replies {aReplyFrames} frames late, frames of {aFrameTime:0.000} s");
            }
            // Each door is told by the clear that opens it: the supply base by the eighth, the outposts by the
            // twelfth and the scenario by the fourteenth.
            Assert.Equal(
                [
                    "[Easy 1-4] Training",
                    "[Easy 2-1] Drone Arena",
                    "[Easy 2-2] Clan",
                    "[Easy 2-3] Supply Base",
                    "[Easy 2-4] Duel",
                    "[Easy 2-5] Raid",
                    "[Normal 1-1] Fleet",
                    "[Normal 1-2] Outpost",
                    "[Normal 1-3] Laboratory",
                    "[Normal 1-4] Scenario",
                ],
                way.Doors
            );
            way.AssertEveryLevelUpShown();
            way.AssertEveryPageWaitedForHerTouch();
            way.AssertEveryClockStartsAtNothing();
            way.AssertTheWindowsOfEachStage(Expected);
            way.AssertEveryResultSeen();
            way.AssertEveryQuestKept();
            way.AssertNoDeadPress();
        });
}
