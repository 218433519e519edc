namespace Ironlark.Client.Tests;

/// <summary>The training kill counter of the battle HUD with its real layout.</summary>
public sealed class TrainingKillCountTests() : FlowStage("hud")
{
    [Theory]
    [InlineData(zelMainSystem.StartType.CI, "1")]
    [InlineData(zelMainSystem.StartType.ToolActorView, "")]
    public void AKillReachesTheCounterExceptUnderTheActorViewer(zelMainSystem.StartType start, string shown)
    {
        Managers.Add<zelTableStageRewardWeekly>();
        var battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.Enabled = false;
            battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Training };
        });
        Flow.Open<zelGUILogic_Ingame>(hud => zelGameSystem.ms_GUIIngame = hud).Run();
        Run();
        var before = zelMainSystem.ms_StartType;
        zelMainSystem.ms_StartType = start;
        try
        {
            battle.IncMonsterKill();
        }
        finally
        {
            zelMainSystem.ms_StartType = before;
            zelGameSystem.ms_GUIIngame = null;
        }

        // This stage has no weekly reward row for the grade to read.
        Errors.RemoveAll(line => line == "StageRewardWeekly is Null! : 0");
        Assert.Equal(1, battle.m_KillMonsterCount);
        Assert.Equal(shown, TextOf("FrmIngame", "Training_MissionCount_Label"));
    }
}
