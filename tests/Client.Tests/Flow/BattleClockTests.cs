/*
 * Runs the time limit by hand on a disabled outpost battle with one living pilot. The clock is two
 * static fields, whether it runs and the seconds left, which each test sets before its call. One
 * test calls UpdateTimeLimit alone, the other the whole late update, where the level step and the
 * clock meet in one frame.
 */
namespace Ironlark.Client.Tests;

/// <summary>The clock of an outpost floor, which stands still while held.</summary>
public sealed class BattleClockTests : FlowStage
{
    private readonly zelGameSystem _battle;

    public BattleClockTests()
    {
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.Enabled = false;
            battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Outpost, m_Limit_Time = 60 };
            battle.m_GameState = zelGameSystem.GameState.PlayIng;
        });
        _battle.m_CenterPC = new Node("Pilot").Add<zelActor>(pilot =>
            (pilot.Enabled, pilot.m_ActorState, pilot.m_CurHP) = (false, zelActor.ActorState.Idle, 100)
        );
    }

    [Theory]
    [InlineData(true, 30, false)]
    [InlineData(false, 30, false)]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, true)]
    public void AFloorEndsWhenItsClockHasRunOutEvenWhileTheClockIsHeld(bool running, float left, bool ends)
    {
        (zelGlobalData.ms_StagePlayTimeAccept, zelGlobalData.ms_StagePlayTimeSec) = (running, left);

        _battle.UpdateTimeLimit();
        (zelGlobalData.ms_StagePlayTimeAccept, zelGlobalData.ms_StagePlayTimeSec) = (false, 0);

        // The statics are already back to a stopped clock here, so a failed comparison cannot
        // leave them set for another test.
        Assert.Equal(
            ends ? (InGameWinType.Lose, true) : (InGameWinType.None, false),
            (_battle.m_InGameWin, _battle.m_GameState >= zelGameSystem.GameState.PlayFinish)
        );
    }

    /// <summary>A level step that has ended the floor in the frame its clock ran out keeps the floor's own outcome.</summary>
    [Fact]
    public void AFloorThatItsLevelEndedKeepsItsOutcomeWhenItsClockRunsOutInTheSameFrame()
    {
        Managers.Add<zelLocalRealGameServer>(host => host.Enabled = false);
        _battle.m_CenterPC!.m_GameTeamType = GameTeamType.Red;
        _battle.m_PCList.Add(_battle.m_CenterPC);
        // This row ends the floor as a win, while the clock alone would give Lose, so the outcome
        // shows which of the two decided.
        _battle.m_CurrentLevelData = new(new() { m_Type = LevelDataType.GameOver });
        (zelGlobalData.ms_StagePlayTimeAccept, zelGlobalData.ms_StagePlayTimeSec) = (true, 0);

        // The method is not public and the battle is disabled, so reflection runs exactly one late
        // update.
        typeof(zelGameSystem)
            .GetMethod(
                "OnLateUpdate",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .Invoke(_battle, null);
        (zelGlobalData.ms_StagePlayTimeAccept, zelGlobalData.ms_StagePlayTimeSec) = (false, 0);

        Assert.Equal(
            (InGameWinType.Win, true),
            (_battle.m_InGameWin, _battle.m_GameState >= zelGameSystem.GameState.PlayFinish)
        );
    }
}
