namespace Ironlark.Client.Tests;

/// <summary>The special skill's chain of hits on the real HUD.</summary>
public sealed class KillComboTests() : FlowStage("hud")
{
    [Fact]
    public void AnEndedChainEmptiesItsGaugeAndLevel()
    {
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node);
        var (gauge, level) = (window.Find<ProgressBar>("Combo_Bar"), window.Label("ComboLevel_Label"));
        (gauge.Value, level.Text, shown!.m_KillComboCount) = (1, "Max", 25);

        shown.ResetKillCombo();

        Assert.Equal((0f, "", 0), (gauge.Value, level.Text, shown.m_KillComboCount));
    }

    // The number is the stage's total as it stood before the hit: the first hit of a stage reads 0.
    [Theory]
    [InlineData(0, "0")]
    [InlineData(41, "41")]
    public void AHitShowsTheTotalBeforeItAndAddsToIt(int total, string shows)
    {
        new Node("Skills").Add<zelTableSkillCharacter>();
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        zelGlobalData.AddKillCombo(total - zelGlobalData.ms_KillComboCount);

        shown!.ShowKillCombo(1, 0);

        Assert.Equal(shows, TextOf("FrmIngame", "Big_KillNum_Label"));
        Assert.Equal(total + 1, zelGlobalData.ms_KillComboCount);
        Assert.Equal("Hits", TextOf("FrmIngame", "HIT_Icon"));
    }
}
