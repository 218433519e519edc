namespace Ironlark.Client.Tests;

/// <summary>The edit-and-play harness with the tables empty but for the stages a test adds.</summary>
public sealed class EditPlayTests : StateStage
{
    private readonly zelEditPlay _harness;

    public EditPlayTests()
        : base("result")
    {
        Managers.Add<zelLanguage>();
        _harness = new Node("EditPlay").Add<zelEditPlay>(harness =>
            (harness.m_GUI_Root, harness.m_PatchURL) = (Managers.Get<Canvas>(), Server)
        );
        _harness.m_PlayerList.Add(new zelEditPlay.Player());
        Run();
        // Nothing serves a version file here: the harness stays at its patch until a test lets it play.
        Run(1);
        ExpectError("패치파일을 받을수 없음.");
        // The harness marks the whole run as a tool's; the tests after these start as the game does.
        zelMainSystem.ms_StartType = zelMainSystem.StartType.CI;
    }

    [Fact]
    public void The_start_button_is_as_high_as_it_is_drawn_and_plays_the_current_stage()
    {
        _harness.SetToolState(zelEditPlay.ToolState.PlayOnly);
        Run();
        // From the top left: the button stands at 100, 100 and is 180 wide and 80 high.
        PressAt(FromTopLeft(190, 210));
        Assert.DoesNotContain(Errors, line => line.Contains("not find stage id: "));

        PressAt(FromTopLeft(190, 170));
        ExpectError("not find stage id: 0");
    }

    [Theory]
    [InlineData(StageType.Dungeon_Episode, 3)]
    [InlineData(StageType.PVP_Single_1VS, 1)]
    [InlineData(StageType.Raid_Real, -1)]
    public void A_player_past_the_list_ends_the_loader_before_it_shows_anything_and_play_may_start_again(
        StageType type,
        int index
    )
    {
        (_harness.m_SinglePlayerIndex, _harness.m_PVPVS1List.m_BluePlayerIndex) = (3, 1);
        _harness.m_RaidPlayerList.AddRange([new() { m_SinglePlayerIndex = 0 }, new() { m_SinglePlayerIndex = -1 }]);
        PlayStageOf(type);

        for (int start = 0; start < 2; start++)
        {
            _harness.DoPlayGame();
            Run();
            Assert.Equal(1, Errors.RemoveAll(line => line.Contains($"PlayerList has no index: {index}")));
        }
        Assert.Equal(GameState.Title, Flow.m_GameState);
        Assert.False(IsLocked);
    }

    [Fact]
    public void A_raid_without_members_starts_nothing_and_leaves_play_to_be_started_again()
    {
        PlayStageOf(StageType.Raid_Real);
        for (int start = 0; start < 2; start++)
        {
            _harness.DoPlayGame();
            Run();
            Assert.Equal(1, Errors.RemoveAll(line => line.Contains("player가 없음.")));
        }
        Assert.Equal(GameState.Title, Flow.m_GameState);
    }

    /// <summary>
    /// A second start while a loader runs would pour a second set of made-up players into the same match: it is
    /// ignored.
    /// </summary>
    [Fact]
    public void A_start_while_a_loader_runs_adds_no_second_set_of_players()
    {
        Managers.Add<zelLocalRealGameServer>();
        PlayStageOf(StageType.Dungeon_Episode);
        _harness.DoPlayGame();
        Run();
        _harness.DoPlayGame();
        Run();
        Assert.Single(zelGlobalData.ms_DronePVPUserInfoList);
        // This stage has neither maps nor a lobby to go on to.
        Errors.Clear();
    }

    /// <summary>
    /// A pool index past the pool would throw in the middle of the loader and leave the loading cover up: the drone is
    /// left out with an error line and the loader goes on.
    /// </summary>
    [Theory]
    [InlineData(StageType.Dungeon_Drone)]
    [InlineData(StageType.Raid_Real)]
    [InlineData(StageType.Navy)]
    public void A_pool_drone_past_the_pool_is_left_out_with_an_error_and_the_loader_goes_on(StageType type)
    {
        Managers.Add<zelLocalRealGameServer>();
        _harness.m_Dungeon_DroneConfig.Add(5);
        _harness.m_RaidPlayerList.Add(new() { m_DroneListIndexList = [5] });
        _harness.m_NavyGameConfig.m_RedShipIndexList[0] = new() { m_ShipID = 1, m_DroneIndexList = [5] };
        PlayStageOf(type);
        _harness.DoPlayGame();
        Run();
        Assert.Equal(1, Errors.RemoveAll(line => line == "DroneList nof find index: 5"));
        Assert.DoesNotContain(Errors, line => line.StartsWith("Exception in routine"));
        // This stage has neither maps nor a lobby to go on to.
        Errors.Clear();
    }

    /// <summary>
    /// Left unset in its scene, the patch base is the development server's "/local", taken when the harness starts:
    /// the server address is known only once the host has booted, which may be after the harness was made.
    /// </summary>
    [Fact]
    public void Unset_the_patch_base_is_the_development_servers_local_folder()
    {
        string devServer = ToolScenes.DevServer;
        var harness = new Node("EditPlay").Add<zelEditPlay>(harness => harness.m_GUI_Root = Managers.Get<Canvas>());
        ToolScenes.DevServer = "http://dev.test";
        try
        {
            Asked.Clear();
            Run();
            Run(1);
        }
        finally
        {
            ToolScenes.DevServer = devServer;
        }
        ExpectError("패치파일을 받을수 없음.");
        Assert.Equal("http://dev.test/local", harness.m_PatchURL);
        Assert.Equal("http://dev.test/local/local_google_1/info.xml", Asked.Single(url => url.EndsWith("info.xml")));
    }

    /// <summary>A result window that cannot be loaded has no widgets to show: trying it alone shows nothing.</summary>
    [Fact]
    public void Trying_a_result_window_that_cannot_be_loaded_shows_nothing_and_throws_nothing()
    {
        zelGUIResManager.Instance.m_FrmMap.Remove("FrmIngameResult");

        _harness.StartRoutine(_harness.ShowGameResult());
        Run();

        Assert.DoesNotContain(Errors, line => line.StartsWith("Exception in routine"));
        Assert.False(Client.Windows.Get<zelGUILogic_IngameResult>()!.IsShown);
    }

    private static void PlayStageOf(StageType type)
    {
        zelTableStage.Instance.m_Stage.Add(new() { m_Index = 7, m_Type = type });
        zelGlobalData.ms_PlayStageIndex = 7;
    }

    private static Vector2 FromTopLeft(float x, float y) => new(x - Canvas.Width / 2, Canvas.Height / 2 - y);
}
