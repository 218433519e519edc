namespace Ironlark.Client.Tests;

/// <summary>The stage clock as the battle HUD shows it in each kind of stage, on its real layout.</summary>
public sealed class HudClockTests() : FlowStage("hud")
{
    /// <summary>
    /// A stage's set-up shows its clock at 00:00: left alone until play begins, the clock would go on reading the time
    /// of the stage played before it, and the training sortie, whose clock never runs, would show that time throughout.
    /// </summary>
    [Fact]
    public void AStagesSetUpShowsItsClockAtNought()
    {
        new Node("Stages").Add<zelTableStage>(table =>
            table.m_Stage = [new() { m_Index = 101, m_Type = StageType.Dungeon_Episode }]
        );
        Managers.Add<zelTableStageRewardWeekly>();
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        zelGlobalData.ms_PlayStageIndex = 101;
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node);
        (window.Label("MinuteLabel").Text, window.Label("SecondLabel").Text) = ("01", "23");

        shown!.DoInit();

        // No pilot stands in this battle, so her skill buttons are not set.
        Errors.RemoveAll(line => line == "zelActor is Null!");
        Assert.Equal(("00", "00"), (TextOf("FrmIngame", "MinuteLabel"), TextOf("FrmIngame", "SecondLabel")));
    }

    // The stage kind; the minutes and seconds the HUD's clock reads after a frame of play at 61.5 seconds. A raid
    // plays under a HUD of its own, so this one's clock is left as it was.
    [Theory]
    [InlineData(StageType.Dungeon_Episode, "01", "01")]
    [InlineData(StageType.PVP_Single_1VS, "01", "01")]
    [InlineData(StageType.Raid_Real, "--", "--")]
    [InlineData(StageType.Navy, "--", "--")]
    public void EachStageKindWritesTheClockItKeeps(StageType stage, string minutes, string seconds)
    {
        new Node("Stages").Add<zelTableStage>();
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage, battle.m_GameState) = (
                false,
                new() { m_Type = stage },
                zelGameSystem.GameState.PlayIng
            )
        );
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node);
        window.Label("MinuteLabel").Text = "--";
        window.Label("SecondLabel").Text = "--";
        zelGlobalData.SetPlayClock(61.5f);
        zelGlobalData.RunPlayClock(false);

        Run(0.02f);

        Assert.Equal(minutes, TextOf("FrmIngame", "MinuteLabel"));
        Assert.Equal(seconds, TextOf("FrmIngame", "SecondLabel"));
    }
}
