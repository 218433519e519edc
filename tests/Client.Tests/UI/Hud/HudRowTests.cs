namespace Ironlark.Client.Tests;

/// <summary>The level script's rows for the modes with panels of their own, on the real HUD.</summary>
public sealed class HudRowTests() : FlowStage("hud")
{
    // The row; what it shows, then what it keeps hidden.
    [Theory]
    [InlineData(
        LevelDataUICommand.Training_InGame,
        "TopLeft Menu_Btn Training_InfoBG BottomRight",
        "Chat_Btn Camera PVP"
    )]
    [InlineData(LevelDataUICommand.OutPost_InGame, "TopLeft Chat_Btn Menu_Btn Outpost", "Camera Training_InfoBG PVP")]
    [InlineData(LevelDataUICommand.PVPVS1_InGame, "PVP PVP_Menu_Btn BottomCenter", "TopRight BottomRight PVP_Drone")]
    [InlineData(LevelDataUICommand.PVPDrone_InGame, "PVP PVP_Drone PVP_Drone_Chat_Btn PVP_Drone_Menu_Btn", "Camera")]
    [InlineData(
        LevelDataUICommand.ClanPvp_InGame,
        "TopRight PVP_Drone_Speed_Btn PVP_Drone_Menu_Btn",
        "Timer BottomLeft"
    )]
    public void EachRowShowsWhatItNames(LevelDataUICommand row, string shown, string hidden)
    {
        var hud = Windows.Get<zelGUILogic_Ingame>()!;
        hud.InitWindow();
        Run();
        var root = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node;
        // As a stage's set-up leaves it: all hidden but the duel's part of the versus panel, which only a duel shows.
        string[] reset =
        [
            "TopLeft",
            "TopRight",
            "BottomLeft",
            "BottomCenter",
            "BottomRight",
            "Timer",
            "Chat_Btn",
            "Menu_Btn",
            "PVP_Menu_Btn",
            "PVP_Drone_Chat_Btn",
            "PVP_Drone_Menu_Btn",
            "PVP_Drone_Speed_Btn",
        ];
        foreach (string name in reset)
            root.FindDeep(name)!.SetActive(false);
        root.FindDeep("VersusPanel")!.SetActive(true);

        hud.DoShow([row]);
        Assert.All(shown.Split(' '), name => Assert.True(root.FindDeep(name)!.ActiveInHierarchy, name));
        Assert.All(hidden.Split(' '), name => Assert.False(root.FindDeep(name)!.ActiveInHierarchy, name));
        if (row is LevelDataUICommand.Training_InGame or LevelDataUICommand.OutPost_InGame)
            Assert.Equal(root.TransformPoint(new(904, 500, 0)), root.FindDeep("Menu_Btn")!.Position);
    }

    // The tutorial's episode row shows the rest of the HUD and leaves the pilot's panel as the script left it.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void TheEpisodeRowLeavesThePilotPanelAloneInTheTutorial(bool tutorial, bool shownBefore, bool shownAfter)
    {
        new Node("Stages").Add<zelTableStage>(table => table.m_Tutorial_StageID = 7);
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Index = tutorial ? 7 : 8 })
        );
        var hud = Windows.Get<zelGUILogic_Ingame>()!;
        hud.InitWindow();
        Run();
        var root = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node;
        root.FindDeep("TopLeft")!.SetActive(shownBefore);

        hud.DoShow([LevelDataUICommand.Episode_InGame]);

        Assert.Equal(shownAfter, root.FindDeep("TopLeft")!.ActiveInHierarchy);
        Assert.True(root.FindDeep("TopCenter")!.ActiveInHierarchy);
    }

    // The drone tips of the third stage take ten seconds each, one at a time; the episode row sent again while they
    // run starts another run beside them and leaves the first run's timing as it was.
    [Fact]
    public void TheThirdStagesTipsShowOneAtATimeForTenSecondsEach()
    {
        new Node("Stages").Add<zelTableStage>(table =>
            (table.m_Tutorial_StageID, table.m_Stage) = (7, [new() { m_Index = 3 }])
        );
        zelGlobalData.ms_PlayStageIndex = 3;
        var hud = Windows.Get<zelGUILogic_Ingame>()!;
        hud.InitWindow();
        Run();
        var root = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node;
        string Shown() =>
            string.Join(
                ' ',
                new[] { "Tip02_Info", "Tip03_Info", "Tip04_Info" }.Where(tip => root.FindDeep(tip)!.ActiveInHierarchy)
            );

        hud.DoShow([LevelDataUICommand.Episode_InGame]);
        Run(5);
        Assert.Equal("Tip02_Info", Shown());
        hud.DoShow([LevelDataUICommand.Episode_InGame]);
        Run(5.5f);
        Assert.Equal("Tip03_Info", Shown());
        Run(10);
        Assert.Equal("Tip04_Info", Shown());
        zelGlobalData.ms_PlayStageIndex = 0;
    }
}
