namespace Ironlark.Client.Tests;

/// <summary>The special skill's chain of hits on the real HUD.</summary>
public sealed class KillComboTests() : FlowStage("hud")
{
    /// <summary>
    /// An ended chain hides its number, and the gauge, its level and its picture stand as they were until the next hit
    /// draws them afresh.
    /// </summary>
    [Fact]
    public void AnEndedChainLeavesItsGaugeLevelAndPictureUntilTheNextHit()
    {
        // The thresholds 5, 10 and 20: one hit stands at a fifth of the way to the first level.
        new Node("Skills")
            .Add<zelTableSkillCharacter>()
            .m_SpecialSkillList =
        [
            new() { m_PCType = PCType.Ghost, m_ComboData = [.. new[] { 5, 10, 20 }.Select(count => Combo(count))] },
        ];
        zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Ghost;
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node);
        var (gauge, level) = (window.Find<ProgressBar>("Combo_Bar"), window.Label("ComboLevel_Label"));
        var picture = window.Within("Combo_Bar").Sprite("Foreground");
        (gauge.Value, level.Text, picture.SpriteName, shown!.m_KillComboCount) = (
            0.5f,
            "2",
            "Img_IngameCombo_Gauge2",
            12
        );

        shown.ResetKillCombo();

        Assert.Equal(
            (0.5f, "2", "Img_IngameCombo_Gauge2", 0, false),
            (gauge.Value, level.Text, picture.SpriteName, shown.m_KillComboCount, window.Find("KillNum").ActiveSelf)
        );

        shown.ShowKillCombo(1, 0);

        Assert.Equal((0.2f, "", "Img_IngameCombo_Gauge1"), (gauge.Value, level.Text, picture.SpriteName));

        static zelTableSkillCharacter.SpecialSkillComboData Combo(int aCount) => new() { m_MaxCount = aCount };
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
