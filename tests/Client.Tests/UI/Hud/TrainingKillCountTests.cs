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
        Assert.Equal(shown, TextOf("FrmIngame", "TrainingMission_Count_Label"));
    }

    /// <summary>A grade's reward is written in the training's own notice, never in the duel's bet of the same name.</summary>
    [Fact]
    public void AGradesRewardIsToldInTheTrainingNoticeAndNotInTheBet()
    {
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var hud = shown!;
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node);
        hud.SetTrainingInfo();
        string bet = window.Within("PvpBetting").Label("Reward_Label").Text;
        hud.StartRoutine(hud.ShowTrainingRankEff(new() { m_Rating = IngameRankGradeType.A, m_Bonus_time = 10 }));
        Run(1.5f);
        Assert.Equal(
            (zelGlobalData.Str(Text.AunitGradeReward, (int)IngameRankGradeType.A), bet),
            (
                window.Within("Training_reward").Label("Reward_Label").Text,
                window.Within("PvpBetting").Label("Reward_Label").Text
            )
        );
    }
}
