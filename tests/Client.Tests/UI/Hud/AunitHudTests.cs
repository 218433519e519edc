namespace Ironlark.Client.Tests;

/// <summary>The A-unit HUD on its real layout, as the level script shows it.</summary>
public sealed class AunitHudTests() : FlowStage("hud")
{
    [Fact]
    public void TheStageBannerShowsBeforeThePlayAndFadesOnItsOwn()
    {
        new Node("Stages").Add<zelTableStage>().m_Stage.Add(new() { m_Index = 8001, m_Type = StageType.Super_Nova });
        zelGlobalData.ms_PlayStageIndex = 8001;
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

        // No battle with a pilot stands behind it.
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

    // A second start command does not hold the banner up longer than the first one's three seconds.
    [Fact]
    public void EachStartCommandHidesTheBannerThreeSecondsAfterIt()
    {
        var (hud, window) = OpenHud();
        var banner = window.FindDeep("GameStart")!;

        hud.DoShow([LevelDataUICommand.GameStartBG]);
        Run(2);
        hud.DoShow([LevelDataUICommand.GameStartBG]);
        Assert.True(banner.ActiveSelf);
        Run(1.5f);

        Assert.False(banner.ActiveSelf);
    }

    // The HUD flies only the A-unit that the scene shows; one left on a switched-off node is not it.
    [Fact]
    public void ThePlayTakesOnlyTheAunitTheSceneShows()
    {
        var (hud, window) = OpenHud();
        var aunit = new Node("AUnit");
        aunit.Add<zelAUnitPlayer>();
        Run();
        aunit.SetActive(false);

        hud.DoShow([LevelDataUICommand.Aunit_InGame]);
        Assert.Equal("", new WindowBinder(window).Label("Bullet_Count").Text);
        hud.DoShow();
        Assert.Equal("", new WindowBinder(window).Label("Bullet_Count").Text);

        aunit.SetActive(true);
        hud.DoShow([LevelDataUICommand.Aunit_InGame]);
        Assert.Equal("30", new WindowBinder(window).Label("Bullet_Count").Text);
        Errors.RemoveAll(line => line.StartsWith("StageTable is Null! : ", StringComparison.Ordinal));
        Errors.RemoveAll(line => line == "zelActor is Null!");
    }

    // Without a pilot in the battle the attack button keeps the picture it has.
    [Fact]
    public void WithoutAPilotTheAttackButtonKeepsItsPicture()
    {
        var (hud, window) = OpenHud();
        var picture = window.FindDeep("Attack_Icon")!.Get<Picture>()!;
        var kept = new Texture(1, 1);
        picture.Texture = kept;

        hud.DoShow([LevelDataUICommand.Aunit_InGame]);

        Assert.Same(kept, picture.Texture);
        Assert.Equal(1, Errors.RemoveAll(line => line == "zelActor is Null!"));
        Errors.RemoveAll(line => line.StartsWith("StageTable is Null! : ", StringComparison.Ordinal));
    }

    private (zelGUILogic_AunitIngame Hud, Node Window) OpenHud()
    {
        new Node("Stages").Add<zelTableStage>();
        zelGUILogic_AunitIngame? shown = null;
        Flow.Open<zelGUILogic_AunitIngame>(hud => shown = hud).Run();
        Run();
        return (shown!, zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmAunitIngame")!.Node);
    }
}
