using static Ironlark.Client.GameState;

namespace Ironlark.Client.Tests;

// Mail, Chat and Friend are states without a window of their own, which is all that the back stack needs.
public sealed class GameStateTests : FlowStage
{
    [Fact]
    public void GoingBackRetracesTheScreensButNotTheBattles()
    {
        Visit(Mail, Friend, Single_Ingame, DroneLab);
        Assert.Equal([Mail, Friend], Flow.m_PrevGameStateList);

        Flow.GoBackState();
        Run();
        Assert.Equal(Friend, Flow.m_GameState);
        Assert.Equal([Mail], Flow.m_PrevGameStateList);
    }

    [Theory]
    [InlineData(None, true)]
    [InlineData(Lobby, true)]
    [InlineData(Title, false)]
    [InlineData(LoadingGame, false)]
    [InlineData(Single_Ready, true)]
    [InlineData(PVPDrone_Ready, false)]
    [InlineData(Navy_Result, false)]
    [InlineData(Dungeon_Drone_Ingame, true)]
    [InlineData(Dungeon_Drone_IngameResult, true)]
    public void TheBackStackRecordsEveryStateButTheBarredOnes(GameState state, bool recorded)
    {
        Flow.AddPrevGameStateList(state);
        Assert.Equal(recorded ? [state] : [], Flow.m_PrevGameStateList);
    }

    [Fact]
    public void TheBackKeyWaitsForTheTutorialsThenClosesThePopupThenGoesBack()
    {
        Visit(Mail, Friend);
        Flow.ShowVROKPopup().Run();
        Run();
        PressBackKey();
        Assert.Single(Shown);

        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_F_Event_Mission);
        zelGlobalData.ms_WriteLog = true;
        try
        {
            PressBackKey();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
        Assert.Contains(zelGlobalData.Str(Text.GameTitle), Notes);
        Assert.Equal((Friend, false), (Flow.m_GameState, Flow.IsShowPopup()));

        // A message that waits for its OK, and a question, take no back key: they stay unanswered over the same state.
        bool acknowledged = false;
        Popups.Ok("", "", () => acknowledged = true);
        Run();
        PressBackKey();
        Assert.Equal((Friend, true, false), (Flow.m_GameState, Flow.IsShowPopup(), acknowledged));
        Windows.Shown<zelGUILogic_Popup>()!.DoHide();
        bool? answer = null;
        Popups.Ask("", "", () => answer = true, () => answer = false);
        Run();
        PressBackKey();
        Assert.Equal((Friend, true, null), (Flow.m_GameState, Flow.IsShowPopup(), answer));
        Windows.Shown<zelGUILogic_PopupYesNo>()!.DoHide();
        Run();
        PressBackKey();
        Assert.Equal(Mail, Flow.m_GameState);
    }

    /// <summary>In the lobby the key asks to quit, whatever popup is open; yes quits on the next frame.</summary>
    [Fact]
    public void TheBackKeyInTheLobbyAsksToQuitOverAnyPopup()
    {
        zelGlobalData.Instance.m_LoginType = zelGlobalData.LoginType.Develop;
        Flow.m_GameState = Lobby;
        Flow.ShowVROKPopup().Run();
        Run();
        Flow.UpdateEscape();
        Run();
        Assert.Equal(["FrmPopupYesNo", "FrmVROKPopup"], Shown.Order());
        Assert.Equal(zelGlobalData.Str(Text.QuitQuestion), TextOf("FrmPopupYesNo", "Main_Label"));
        Flow.OnClick_Escape_Lobby(true);
        Assert.True(zelMainSystem.ms_ShutDown);
        Run();
        Assert.False(zelMainSystem.ms_ShutDown);
    }

    /// <summary>The lobby's alarms count from the controller's creation, not from the first look at them.</summary>
    [Fact]
    public void TheLobbyAlarmScheduleIsBuiltWithTheController()
    {
        var built = Time.Now;
        Run(60);
        var schedule = Flow.m_LobbyAlramSchedule.m_LobbyAlramScheduleList;
        Assert.Equal(built, schedule[0].m_EnterTime, TimeSpan.FromSeconds(1));
    }

    /// <summary>A lesson or a random box whose window cannot be had ends at once and leaves the lock alone.</summary>
    [Theory]
    [InlineData("lesson")]
    [InlineData("random box")]
    public void AWindowThatCannotBeHadLeavesTheLock(string window)
    {
        zelMainSystem.ShowLock();
        Run();
        var open = window switch
        {
            "lesson" => Flow.ShowTutorial(TutorialGroupState.TU_F_Event_Mission, null, 0),
            _ => Flow.ShowRandomBox(zelGUILogic_RandomBox.ShowType.None, [], null),
        };
        open.Run();
        Run();
        Assert.True(IsLocked);
        Errors.Clear();
    }

    [Fact]
    public void EveryStateAndEveryNewlyOpenedContentHasAScreenToOpen()
    {
        Assert.DoesNotContain(Enum.GetValues<GameState>(), state => OpensAttribute.StepsOf(state) is null);
        Assert.DoesNotContain(
            Enum.GetValues<OpenContentsType>(),
            content => OpensAttribute.StepsOf(zelGUILogic_IngameResult.ContentState(content)) is null
        );
    }

    [Theory]
    [InlineData(Single_Ingame)]
    [InlineData(Dungeon_Drone_Ingame)]
    [InlineData(Dungeon_Drone_IngameResult)]
    public void TheBackKeyDoesNotLeaveABattle(GameState battle)
    {
        Visit(Mail, battle);
        Flow.UpdateEscape();
        Run();
        Assert.Equal(battle, Flow.m_GameState);
    }

    [Theory]
    [InlineData(Single_IngameResult)]
    [InlineData(Dungeon_Drone_Ingame)]
    [InlineData(Dungeon_Drone_IngameResult)]
    public void ReturningToTheLobbyFromABattleSceneLoadsTheLobbyScene(GameState battle)
    {
        AddScene(zelMainSystem.LobbyScene);
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableCommon>(table => table.m_LoadingCycleTime = 5);
        Flow.m_GameState = battle;
        Flow.GoLobby();
        Run(0.5f);
        Assert.Equal(zelMainSystem.LobbyScene, Scenes.CurrentName);
        // No lobby window is in this scene.
        Errors.Clear();
    }

    [Theory]
    [InlineData(Mail, true)]
    [InlineData(Single_Ingame, false)]
    [InlineData(Dungeon_Drone_Ingame, true)]
    public void APressShowsTheTouchEffectOutsideTheBattles(GameState state, bool shown)
    {
        Flow.m_TouchEffectRes = Node.CreateTemplate("TouchEffect");
        Visit(state);
        PressScreen();
        Assert.Equal(shown, zelGUIResManager.Instance.Node.FindDeep("TouchEffect(Clone)") is { ActiveSelf: true });
    }

    // The cover stays for the new screen, or the reply that it waits for, to take away.
    [Fact]
    public void AChangeHidesTheOldWindowsButLeavesItsCoverUp()
    {
        Flow.ShowVROKPopup().Run();
        Flow.ShowSkip().Run();
        Run();
        Flow.SetGameState(Single_Ingame, "FrmSkip", aShowLoading: true).Run();
        Run();
        Assert.Equal([zelMainSystem.LoadingWindow, "FrmSkip"], Shown);
        Assert.False(Flow.m_GameStateLock);
    }

    [Fact]
    public void AChangeToTheCurrentStateDoesNothing()
    {
        Visit(Mail, Friend);
        Flow.ShowVROKPopup().Run();
        Run();
        Flow.SetGameState(Friend, "", aShowLoading: true).Run();
        Assert.False(Flow.m_GameStateLock);
        Run();
        Assert.Equal(["FrmVROKPopup"], Shown);
        Assert.Equal([Mail], Flow.m_PrevGameStateList);
    }

    [Fact]
    public void ASceneLoadDestroysTheWindowsAndTheNextUseLoadsThemAgain()
    {
        AddScene("Map");
        Popups.Ok("", "Before");
        Run();
        var before = Windows.Shown<zelGUILogic_Popup>();
        zelMainSystem.LoadScene("Map", "", Single_Ingame, aClearTable: false);
        Run();
        // The popup root is left as it was by the clear, until a window is next shown or hidden.
        Assert.Equal((Single_Ingame, false, true), (Flow.m_GameState, before.IsAlive, Flow.IsShowPopup()));

        Popups.Ok("", "After");
        Run();
        Assert.Equal("After", TextOf("FrmPopup", "Main_Label"));
        Windows.Shown<zelGUILogic_Popup>()!.m_Window.DoHide();
        Assert.False(Flow.IsShowPopup());
    }

    // Without its stage row, the row of the stage's background or the scene that the row names, nothing would ever
    // take the game-loading screen away: the game goes back to the lobby instead, after the line that names what is
    // missing.
    [Theory]
    [InlineData(false, false, "not Find Stage index: 7")]
    [InlineData(true, false, "not find Stage BackGround id: 40")]
    [InlineData(true, true, "There is no scene named Nowhere.")]
    public void AStageWithoutAMapEndsInTheLobbySceneWithAnExplanation(bool aStageKnown, bool aRowKnown, string aLine)
    {
        AddScene(zelMainSystem.LobbyScene);
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = aStageKnown ? [new() { m_Index = 7, m_BG_Model = 40 }] : []
        );
        Managers.Add<zelTableStageBackGround>(table =>
            table.m_BGList = aRowKnown ? [new() { m_Index = 40, m_map_prefab_name = "Nowhere" }] : []
        );
        Managers.Add<zelTableCommon>(table => table.m_LoadingCycleTime = 5);
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Ingame);
        bool loaded = false;
        Flow.LoadMap(7, () => loaded = true).Run();
        Run(0.5f);

        Assert.Equal((zelMainSystem.LobbyScene, false), (Scenes.CurrentName, loaded));
        Assert.Contains("FrmPopup", Shown);
        Assert.Contains(aLine, Errors);
        // This stage has neither tips and pictures for the loading screen nor a lobby to open.
        Errors.Clear();
    }

    // The services live in the managers' scene, which no scene brings back: the harness's fresh start keeps them, or
    // it would run on without its server link, tables, player state and windows.
    [Fact]
    public void TheHarnessStartsAfreshWithItsServicesStillThere()
    {
        AddScene(ToolScenes.PlayOnly);
        var http = Managers.Add<HttpNetwork>();
        var tables = Managers.Add<zelTableManager>();

        zelMainSystem.ReLoadPlayOnly();
        Run();

        Assert.Equal(ToolScenes.PlayOnly, Scenes.CurrentName);
        Assert.Equal(
            (true, true, true, true, true),
            (
                http.IsAlive,
                tables.IsAlive,
                Flow.IsAlive,
                zelGlobalData.Instance.IsAlive,
                zelGUIResManager.Instance.IsAlive
            )
        );
    }

    [Fact]
    public void WhatIsNotBuiltLiftsTheLockAndTellsThePlayer()
    {
        Visit(Mail);
        zelMainSystem.ShowLock();
        NotBuilt.Reach("Anything");
        Run();
        Assert.Equal(["FrmItemGetAlarm"], Shown);
        Assert.Equal(Mail, Flow.m_GameState);
    }

    [Fact]
    public void WithoutItsTableTheCoverStillTimesOutAfterItsUsualTime()
    {
        zelTableTip.Instance!.DestroyComponentNow();
        Run();
        Assert.Null(zelTableTip.Instance);
        Visit(Mail);
        zelMainSystem.ShowLock();
        Run(zelTableTip.DefaultLoadingCloseTime - 1);
        Assert.True(IsLocked);
        Run(1.2f);
        Assert.False(IsLocked);
    }

    [Fact]
    public void ACoverKeptFromTheTitleGetsItsWholeTimeOut()
    {
        Visit(Mail);
        zelMainSystem.ShowLock();
        Run(zelTableTip.Instance!.m_LoadingCloseTime + 0.2f);
        Assert.False(IsLocked);

        Flow.m_GameState = Title;
        zelMainSystem.ShowLock();
        Run();
        Flow.m_GameState = Mail;
        Run();
        Assert.True(IsLocked);
    }

    [Fact]
    public void AnInvitationThatCannotBeShownYetLeavesTheScreenAlone()
    {
        Visit(Mail);
        zelMainSystem.ShowLock();
        Run();
        Flow.ShowRaidInviteTopPopup().Run();
        Run();
        Assert.Equal([zelMainSystem.LoadingWindow], Shown);
    }

    private void Visit(params GameState[] states)
    {
        foreach (var state in states)
        {
            zelMainSystem.SetGameState(state);
            Run();
        }
    }
}
