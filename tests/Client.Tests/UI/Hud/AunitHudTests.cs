namespace Ironlark.Client.Tests;

/// <summary>The A-unit HUD on its real layout, as the level script shows it.</summary>
public sealed class AunitHudTests() : FlowStage("hud")
{
    [Fact]
    public void TheStageBannerShowsBeforeThePlayAndFadesOnItsOwn()
    {
        new Node("Stages").Add<zelTableStage>();
        zelGUILogic_AunitIngame? shown = null;
        Flow.Open<zelGUILogic_AunitIngame>(hud => shown = hud).Run();
        Run();
        var banner = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmAunitIngame")!.Node.FindDeep("StageInfoBG")!;

        shown!.DoShow([LevelDataUICommand.Episode_BlackBG]);
        Assert.True(banner.ActiveInHierarchy);
        shown.DoShow([LevelDataUICommand.Aunit_InGame]);
        Assert.True(banner.ActiveInHierarchy);
        Run(4);
        Assert.Equal(0, banner.Get<Widget>()!.Alpha);

        // This stage has no row, and no battle with a pilot.
        Errors.RemoveAll(line => line.StartsWith("StageTable is Null! : ", StringComparison.Ordinal));
        Errors.RemoveAll(line => line == "zelActor is Null!");
    }

    // The clock's blink stops at full strength, not as faint as it happened to be.
    [Fact]
    public void TheClockLeavesItsBlinkWhole()
    {
        new Node("Stages").Add<zelTableStage>();
        zelGUILogic_AunitIngame? shown = null;
        Flow.Open<zelGUILogic_AunitIngame>(hud => shown = hud).Run();
        Run();
        var clock = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmAunitIngame")!.Node).Label(
            "Aunit_Timer_Label"
        );
        clock.Alpha = 0.3f;

        shown!.DoShow([LevelDataUICommand.Aunit_InGame]);

        Assert.Equal(1, clock.Alpha);
        Errors.RemoveAll(line => line.StartsWith("StageTable is Null! : ", StringComparison.Ordinal));
        Errors.RemoveAll(line => line == "zelActor is Null!");
    }
}
