/*
 * Sets up the HUD for a training stage and follows its clock through set-up, the last ten seconds
 * and bonus time. The battle node stays disabled, so the tests move its m_GameState by hand and
 * put the clock where they need it with SetPlayClock. DoInit starts a run from the stage table,
 * and frames stepped by Run then let the HUD react to the clock and the state. Error lines that
 * the bare scene causes are taken out of Errors by each test that expects them.
 */
namespace Ironlark.Client.Tests;

/// <summary>The battle HUD set up for a training stage, on its real layout.</summary>
public sealed class TrainingSetUpTests() : FlowStage("hud")
{
    /// <summary>
    /// The index of the only row in the table: Stage + 1, which is 2002, therefore finds no row.
    /// </summary>
    private const int Stage = 2001;

    [Theory]
    [InlineData(Stage, 90f)]
    [InlineData(Stage + 1, 0f)]
    public void TheClockStartsAtTheStagesTimeAndAMissingRowLeavesItAtZero(int played, float clock)
    {
        new Node("Stages").Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = Stage,
                    m_Type = StageType.Dungeon_Training,
                    m_Limit_Time = 90,
                },
            ]
        );
        Managers.Add<zelTableStageRewardWeekly>();
        new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.Enabled = false;
            battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Training };
        });
        // The battle's m_CurrentStage gives only the stage type; the time limit comes from the
        // table row with this index.
        zelGlobalData.ms_PlayStageIndex = played;
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        // A leftover time that is neither 90 nor 0, so either expected value shows that DoInit
        // wrote the clock, even when the row is missing.
        zelGlobalData.SetPlayClock(33);

        shown!.DoInit();

        Assert.Equal(clock, zelGlobalData.ms_StagePlayTimeSec);
        // No pilot stands in this battle, so her skill buttons are not set.
        Errors.RemoveAll(line => line == "zelActor is Null!");
        // RemoveAll returns how many lines it took out, so this checks that the missing row is
        // reported exactly once and clears the report as well.
        if (played != Stage)
            Assert.Equal(1, Errors.RemoveAll(line => line == $"StageTable is Null! : {played}"));
    }

    // A run that ended in its last seconds leaves its count behind: the next run's warning must still come.
    [Fact]
    public void EachRunGetsItsLastSecondsWarning()
    {
        new Node("Stages").Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = Stage,
                    m_Type = StageType.Dungeon_Training,
                    m_Limit_Time = 90,
                },
            ]
        );
        Managers.Add<zelTableStageRewardWeekly>();
        var battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.Enabled = false;
            battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Training };
        });
        zelGlobalData.ms_PlayStageIndex = Stage;
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var warning = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmIngame")!
            .Node.FindDeep("Training_Fallbacktime")!;

        // Both passes use the same HUD and battle. The first ends with the warning showing, so the
        // second passes only if DoInit hides it and also lets it come up again.
        foreach (int run in (int[])[1, 2])
        {
            battle.m_GameState = zelGameSystem.GameState.PlayStart;
            shown!.DoInit();
            Assert.False(warning.ActiveSelf, $"run {run} starts without the warning");
            // Under ten seconds, so a single frame in PlayIng is enough to bring the warning up.
            zelGlobalData.SetPlayClock(9.5f);
            battle.m_GameState = zelGameSystem.GameState.PlayIng;
            Run(0.02f);
            Assert.True(warning.ActiveSelf, $"run {run} warns of its last seconds");
        }
        Errors.RemoveAll(line => line == "zelActor is Null!");
    }

    // Bonus time that lifts the clock out of its last seconds turns it green and stops its blinking at the end of
    // that frame; the big number goes only with the next frame of play that has more than ten seconds left.
    [Fact]
    public void BonusTimeCalmsTheClockAndTheNextFrameOfPlayTakesTheLastSecondsAway()
    {
        new Node("Stages").Add<zelTableStage>();
        Managers.Add<zelTableStageRewardWeekly>();
        var battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.Enabled = false;
            battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Training };
            battle.m_GameState = zelGameSystem.GameState.PlayIng;
        });
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var root = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node;
        var (warning, timer) = (
            root.FindDeep("Training_Fallbacktime")!,
            root.FindDeep("Training_Timer_Label")!.Get<Label>()!
        );
        var blink = timer.Node.Get<TweenAlpha>()!;
        shown!.SetTrainingInfo();
        zelGlobalData.SetPlayClock(8f);
        Run(0.02f);
        Assert.Equal((true, true), (warning.ActiveSelf, blink.Enabled));

        // Out of PlayIng the HUD's frame leaves the big number alone, so the next check sees only
        // what the bonus routine does: the clock goes from 8 to 18, the label turns green and the
        // blinking stops, while the warning is still up.
        battle.m_GameState = zelGameSystem.GameState.PlayStart;
        shown.StartRoutine(shown.AddStagePlayTime(10));
        Run(0.02f);
        Assert.Equal((18f, true, false), (zelGlobalData.ms_StagePlayTimeSec, warning.ActiveSelf, blink.Enabled));
        Assert.Equal(new Color(0, 229 / 255f, 86 / 255f, 1), timer.Color);

        // Back in play with 18 seconds left, more than ten, one frame takes the big number away.
        battle.m_GameState = zelGameSystem.GameState.PlayIng;
        Run(0.02f);
        Assert.False(warning.ActiveSelf);
    }
}
