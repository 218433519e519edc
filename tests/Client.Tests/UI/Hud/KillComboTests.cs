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
}
