namespace Ironlark.Journeys;

/// <summary>
/// A new account's own way to the modes, with nothing prepared: the episodes in sequential play until the supply base,
/// the outposts and the scenario have opened, then five sectors from a sequential start, ten outpost floors, the first
/// scenario chapter on the orders she began with and the second chapter's first sortie on the order its quests paid,
/// each control pressed once as soon as it looks ready. Every play ends in a result that she sees, every level gained
/// shows its level-up page, and every press is answered.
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
            var way = new OwnWay(game, aReplyFrames, aFrameTime);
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
            way.AssertEveryResultSeen();
            way.AssertEveryQuestKept();
            way.AssertNoDeadPress();
        });
}
