namespace Ironlark.Client.Tests;

/// <summary>The pause menu on its own layout: its labels, its buttons and the speed the battle goes on at.</summary>
public sealed class PauseMenuTests() : FlowStage("hud")
{
    [Fact]
    public void ANavyBattleHidesTheHelpLineAndGoesOnAtTheFleetsSpeed()
    {
        new Node("Stages").Add<zelTableStage>();
        zelGlobalData.ms_ShipIngameSpeed = 2;
        Flow.m_GameState = GameState.Navy_Ingame;
        Time.Scale = 0;
        Flow.ShowIngamePauseMenu().Run();
        Run();
        var root = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngamePauseMenu")!.Node;
        Assert.True(root.FindDeep("ActInfo_Label")!.ActiveInHierarchy);
        Assert.False(root.FindDeep("StageTimeInfo_Label")!.ActiveInHierarchy);
        Assert.True(root.FindDeep("EXIT_Btn")!.ActiveInHierarchy);

        Tap("Continue_Btn");
        Run();
        Assert.Equal(2f, Time.Scale);
        Assert.DoesNotContain("FrmIngamePauseMenu", Shown);
        zelGlobalData.ms_ShipIngameSpeed = 1;
    }
}
