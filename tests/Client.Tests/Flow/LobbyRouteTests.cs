namespace Ironlark.Client.Tests;

public sealed class LobbyRouteTests() : FlowStage("lobby", "equipment", "drones")
{
    [Fact]
    public void TheEquipmentButtonOpensAllGroupsOfTheEpisodeSet()
    {
        var equipment = Client.Windows.Get<zelGUILogic_EquipMain>()!;
        (equipment.m_EquipType, equipment.m_EquipmentPlayType) = (EquipGroupType.Weapon, EquipmentPlayType.Raid);
        // Only what the button hands the screen is looked at here, not the screen being built.
        Flow.m_GameState = GameState.EquipMain;

        Client.Windows.Get<zelGUILogic_Lobby>()!.MoveEquipment();

        Assert.Equal(
            (EquipGroupType.All, EquipmentPlayType.Episode),
            (equipment.m_EquipType, equipment.m_EquipmentPlayType)
        );
    }

    [Fact]
    public void TheDroneButtonOpensTheHangarOnThePartsPage()
    {
        var drones = Client.Windows.Get<zelGUILogic_Drone>()!;
        drones.m_CurTabType = zelGUILogic_Drone.TabType.DroneInfo;
        Flow.m_GameState = GameState.Drone;

        Client.Windows.Get<zelGUILogic_Lobby>()!.Move_Drone();

        Assert.Equal(zelGUILogic_Drone.TabType.PartsEnhance, drones.m_CurTabType);
    }

    /// <summary>A black shop closed for now is told to the player and kept out of the error log.</summary>
    [Fact]
    public void AClosedBlackShopIsOnlyTold()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/server/dungeon"] = System.Text.Encoding.UTF8.GetBytes(
            $$"""{"result_code":{{(int)HttpResponse.ResultCodeType.FAIL_BYTOOLSETTTING_BLACKSHOP}},"token":1}"""
        );

        Client.Windows.Get<zelGUILogic_Lobby>()!.Enter_BlackShop();
        Run();

        Assert.Contains("FrmPopup", Shown);
        Assert.Empty(Errors);
    }

    /// <summary>A lesson that the lobby only reports, refused, still lets the greeting end and the buttons answer.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ARefusedLobbyReportEndsTheGreeting(int aPilots)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/tutorial/done"] = """{"result_code":1,"token":1}"""u8.ToArray();
        // One pilot is led through the lessons; with a second one they are all reported at once.
        zelGlobalData.ms_CharacterList =
        [
            .. Enumerable
                .Range(1, aPilots)
                .Select(type => new HttpResponse.CharacterList.Result { character_type = type }),
        ];
        zelGlobalData.ms_TutorialGroupID = [(int)TutorialGroupState.TU_F_Episode];
        var lobby = Client.Windows.Get<zelGUILogic_Lobby>()!;

        Flow.Open<zelGUILogic_Lobby>(_ => lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.ForceTutorial))
            .Run();
        Run();

        Assert.Equal(zelGUILogic_Lobby.LobbyShowPopupState.Finish, lobby.m_LobbyShowPopupState);
        Assert.Equal(1, Errors.RemoveAll(line => line == "TutorialDone recv Error: FAIL"));
        Assert.False(IsLocked);
    }

    /// <summary>
    /// The drones' sortie briefing, reported by the lobby, hands the reward popup the equip lesson before it, which has
    /// no name of its own: the popup speaks of one briefing among more.
    /// </summary>
    [Fact]
    public void TheReportedDronesBriefingHandsItsRewardsTheEquipLesson()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/tutorial/done"] = """{"result_code":0,"token":1}"""u8.ToArray();
        zelGlobalData.ms_CharacterList = [new HttpResponse.CharacterList.Result { character_type = 1 }];
        zelGlobalData.ms_DroneList = [new HttpResponse.DroneList.Result { drone_id = 1 }];
        zelGlobalData.ms_TutorialGroupID =
        [
            .. Enum.GetValues<TutorialGroupState>()
                .Where(group => group < TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay)
                .Select(group => (int)group),
        ];
        var lobby = Client.Windows.Get<zelGUILogic_Lobby>()!;

        Flow.Open<zelGUILogic_Lobby>(_ => lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.ForceTutorial))
            .Run();
        Run(0.5f);

        Assert.Equal(
            Markup.Strip(zelGlobalData.Str(Text.TutorialCompleteMessage, "")),
            Markup.Strip(TextOf("FrmRewardAlarmPopup", "Main_Label"))
        );
    }

    /// <summary>
    /// A lesson's rewards name it in green before the line; one without a name in the table, as the events lesson, or
    /// no lesson at all, leaves the name blank.
    /// </summary>
    [Theory]
    [InlineData(TutorialGroupState.TU_Raid, "[00FF0C]Raid[-] briefing finished.")]
    [InlineData(TutorialGroupState.TU_F_Event_Mission, "[00FF0C][-] briefing finished.")]
    [InlineData(TutorialGroupState.None, "[00FF0C][-] briefing finished.")]
    public void ALessonsRewardsNameItOrLeaveTheNameBlank(TutorialGroupState group, string expected)
    {
        WordTexts((Text.TutorialCompleteMessage, "{0} briefing finished."), (Text.Raid, "Raid"));
        zelGlobalData.ms_TutorialGroupID = [(int)group];
        zelGlobalData.ms_TutorialComplete = group;

        Popups.LessonRewards();
        Run(0.5f);
        Assert.Equal(expected, TextOf("FrmRewardAlarmPopup", "Main_Label"));
        Assert.Equal(TutorialGroupState.None, zelGlobalData.ms_TutorialComplete);
    }

    /// <summary>
    /// Each showing hides the marks that it fills again at once; the drone shop's mark is the greeting's to set, and a
    /// greeting held up by the rewards of a lesson leaves it as it was.
    /// </summary>
    [Fact]
    public void AShowingLeavesTheDroneShopsMarkToTheGreeting()
    {
        Managers.Add<zelTableMission>();
        Managers.Add<zelTableStage>();
        zelGlobalData.ms_CharacterList = [new HttpResponse.CharacterList.Result { character_type = 1 }];
        var lobby = Client.Windows.Get<zelGUILogic_Lobby>()!;
        Flow.Open<zelGUILogic_Lobby>(_ => lobby.SetDroneShopNewMark(true)).Run();
        Run();
        zelGlobalData.ms_TutorialGroupID = [.. Enum.GetValues<TutorialGroupState>().Select(group => (int)group)];
        zelGlobalData.CompleteLesson(TutorialGroupState.TU_F_Skill_EpisodePlay);

        lobby.DoShow();
        Run();

        Assert.Contains("FrmRewardAlarmPopup", Shown);
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLobby")!.Node;
        Assert.True(window.FindDeep("DroneShop_NewIcon")!.ActiveSelf);
        Assert.False(window.FindDeep("Equip_NewIcon")!.ActiveSelf);
    }

    /// <summary>Each showing puts the laboratory's button back and takes its mark away, whatever was made of them.</summary>
    [Fact]
    public void AShowingBringsBackTheLaboratoryButtonWithoutItsMark()
    {
        Managers.Add<zelTableMission>();
        Managers.Add<zelTableStage>();
        zelGlobalData.ms_CharacterList = [new HttpResponse.CharacterList.Result { character_type = 1 }];
        var lobby = Client.Windows.Get<zelGUILogic_Lobby>()!;
        Flow.Open<zelGUILogic_Lobby>(_ => { }).Run();
        Run();
        zelGlobalData.ms_TutorialGroupID = [.. Enum.GetValues<TutorialGroupState>().Select(group => (int)group)];
        zelGlobalData.CompleteLesson(TutorialGroupState.TU_F_Skill_EpisodePlay);
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLobby")!.Node;
        window.FindDeep("Laboratory_Btn")!.SetActive(false);
        window.FindDeep("Laboratory_NewIcon")!.SetActive(true);

        lobby.DoShow();
        Run();

        Assert.True(window.FindDeep("Laboratory_Btn")!.ActiveSelf);
        Assert.False(window.FindDeep("Laboratory_NewIcon")!.ActiveSelf);
    }
}

public sealed class GameSetupTests() : FlowStage("lobby")
{
    [Fact]
    public void TheOptionsOpenOnTheGraphicsWithoutTheLanguageButton()
    {
        Managers.Add<zelTableCommon>(table =>
            table.m_LanguageList = [
                new() { m_LanguageType = LanguageType.English },
                new() { m_LanguageType = LanguageType.Korea },
            ]
        );
        Flow.ShowGameSetupPopup().Run();
        Run();

        var setup = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmGameSetup")!.Node;
        Assert.False(setup.FindDeep("Language_Btn")!.ActiveSelf);
    }

    /// <summary>Effect sounds off silences the buttons' own sounds too, and on brings them back.</summary>
    [Fact]
    public void TheEffectSoundsSwitchSetsTheInterfacesVolume()
    {
        Flow.ShowGameSetupPopup().Run();
        Run();
        Tap("Tab_Btn02");
        try
        {
            Tap("FX_Off_Btn");
            Assert.Equal((0f, 0), (Ironlark.Widgets.WidgetSound.Volume, Preferences.GetInt("_FX", 1)));
            Tap("FX_On_Btn");
            Assert.Equal((1f, 1), (Ironlark.Widgets.WidgetSound.Volume, Preferences.GetInt("_FX", 1)));
        }
        finally
        {
            Ironlark.Widgets.WidgetSound.Volume = 1;
        }
    }

    /// <summary>The options note the push choice, read or never read, for the developers only.</summary>
    [Theory]
    [InlineData("", false, null)]
    [InlineData("", true, "PushAlramData is null")]
    [InlineData("true", false, null)]
    [InlineData("true", true, "PushAlram : True")]
    [InlineData("false", false, null)]
    [InlineData("false", true, "PushAlram : False")]
    public void TheOptionsNoteAPushChoiceThatWasNeverRead(string aChoice, bool aDeveloperLog, string? aNote)
    {
        Managers.Add<zelTableCommon>();
        zelGlobalData.ms_WriteLog = aDeveloperLog;
        zelGlobalData.ms_EventAlram = aChoice;
        Flow.ShowGameSetupPopup().Run();
        Run();

        Assert.Equal(aNote, Notes.SingleOrDefault(line => line.StartsWith("PushAlram", StringComparison.Ordinal)));
    }

    [Fact]
    public void UnderTheDeveloperLoginThePushChoiceOnlyMovesItsMarks()
    {
        Managers.Add<zelTableCommon>();
        zelGlobalData.Instance.m_LoginType = zelGlobalData.LoginType.Develop;
        zelGlobalData.ms_EventAlram = "true";
        Flow.ShowGameSetupPopup().Run();
        Run();
        Tap("Tab_Btn03");

        Tap("Push_Off_Btn");
        var setup = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmGameSetup")!.Node;
        Assert.True(setup.FindDeep("Event_Off_Active")!.ActiveSelf);
        Assert.False(setup.FindDeep("Event_On_Active")!.ActiveSelf);
        Assert.Equal("true", zelGlobalData.ms_EventAlram);
        Assert.False(IsLocked);
    }
}

public sealed class LobbyMenuTests() : FlowStage("lobby", "arena")
{
    /// <summary>
    /// The Hall of Fame refused for a pilot of another kind is told in an OK popup, and written to the log only while
    /// the developers' switch is on.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "HonorRankCharacter recv Error: 31")]
    public void ARefusedHallOfFameIsToldAndLeftToTheDevelopersLog(bool aDeveloperLog, string? aLine)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/honor/refresh/character"] = """{"result_code":0,"token":1}"""u8.ToArray();
        Files["/honor/rank/character"] = """{"result_code":31,"token":1}"""u8.ToArray();
        Flow.m_GameState = GameState.Lobby;
        Flow.ShowLobbyMenuPopup().Run();
        Run();

        zelGlobalData.ms_WriteLog = aDeveloperLog;
        try
        {
            Tap("TotalRank_Btn");
            Run(0.5f);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(aLine, Errors.SingleOrDefault());
        Errors.Clear();
        Assert.Contains("FrmPopup", Shown);
        Assert.Equal(GameState.Lobby, Flow.m_GameState);
        Assert.False(IsLocked);
    }

    /// <summary>
    /// A refused step of the other pilots' download, on the way to the character select, is told in an OK popup: the
    /// lobby's own refusals for the steps that name them, the general error popup for the rest; the player stays, and
    /// the lock is lifted once.
    /// </summary>
    /// <remarks>
    /// The lobby's own refusals are lines for the developers, written only while their log is on; the general error
    /// popup's line is written always.
    /// </remarks>
    [Theory]
    [InlineData("/equipment/list/slots", 31, false, null)]
    [InlineData("/equipment/list/slots", 31, true, "EquipmentListSlots recv Error: 31")]
    [InlineData("/character/custom/info", 341, false, null)]
    [InlineData("/character/custom/info", 341, true, "CharacterCustomInfo recv Error: 341")]
    [InlineData("/skill/list", 31, false, "SkillList recv Error: ERROR_CHARACTERTYPE")]
    [InlineData("/skill/list", 31, true, "SkillList recv Error: ERROR_CHARACTERTYPE")]
    public void ARefusedDownloadOfTheOtherPilotsLeavesThePlayerInTheLobby(
        string aPath,
        int aCode,
        bool aDeveloperLog,
        string? aLine
    )
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        foreach (
            string path in (string[])
                [
                    "/equipment/list/slots",
                    "/equipment/list/options",
                    "/equipment/list/sockets",
                    "/skill/list",
                    "/costume/list",
                    "/character/custom/info",
                ]
        )
            Files[path] = """{"result_code":0,"token":1,"result":[]}"""u8.ToArray();
        Files[aPath] = System.Text.Encoding.UTF8.GetBytes($$"""{"result_code":{{aCode}},"token":1}""");
        Managers.Add<HttpObject>();
        zelGlobalData.ms_LastSelect_CharacterID = 1;
        zelGlobalData.ms_CharacterList =
        [
            new HttpResponse.CharacterList.Result { character_type = 1 },
            new HttpResponse.CharacterList.Result { character_type = 2 },
        ];
        Flow.m_GameState = GameState.Lobby;
        Flow.ShowLobbyMenuPopup().Run();
        Run();

        zelGlobalData.ms_WriteLog = aDeveloperLog;
        try
        {
            Tap("Character_Btn");
            Run(0.5f);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(aLine, Errors.SingleOrDefault());
        Errors.Clear();
        Assert.Contains("FrmPopup", Shown);
        Assert.DoesNotContain("FrmPopupOKCancel", Shown);
        Assert.Equal(GameState.Lobby, Flow.m_GameState);
        Assert.False(IsLocked);
        // Lifted once, as the refusal is told: by the lobby's popup or by the general one.
        if (aDeveloperLog)
            Assert.Single(Notes, note => note == "HideLock.");
        // A pilot whose download broke off is not listed at all: half listed, she would pass for loaded.
        Assert.Empty(zelGlobalData.ms_SubCharList);
    }
}

public sealed class LanguageWindowTests() : FlowStage("lobby")
{
    [Fact]
    public void ALanguageWithoutANameKeepsItsSlotsTemplateTextAndTellsOnlyTheDevelopers()
    {
        zelGlobalData.ms_WriteLog = false;
        Managers.Add<zelTableCommon>(table =>
            table.m_LanguageList = [new() { m_LanguageType = LanguageType.English }, new() { m_LanguageType = 0 }]
        );
        Flow.ShowLanguagePopup().Run();
        Run();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLanguage")!.Node;
        Assert.True(window.FindDeep("Language02_Btn")!.ActiveSelf);
        Assert.Empty(Errors);
        // Each slot's labels and mark carry its number.
        Assert.Equal(
            ("English", "English", zelGlobalData.ms_Languagetype == LanguageType.English),
            (
                TextOf("FrmLanguage", "Language01_Label"),
                TextOf("FrmLanguage", "Language01_ActiveLabel"),
                window.FindDeep("Language01_Active")!.ActiveSelf
            )
        );
    }
}

public sealed class TopMenuAlarmTests() : FlowStage("lobby", "missions")
{
    [Theory]
    [InlineData(MissionViewType.Weekly)]
    [InlineData(MissionViewType.Continuous)]
    public void AMissionAlarmOpensTheMissionsOnItsTab(MissionViewType tab)
    {
        var missions = Client.Windows.Get<zelGUILogic_Mission>()!;
        missions.m_TabType = MissionViewType.Daily;
        // Only what the alarm hands the screen is looked at here, not the screen being built.
        Flow.m_GameState = GameState.Mission;

        Client.Windows.Get<zelGUILogic_TopMenu>()!.QuickLink_Alarm(AlarmQuickLinkType.None, tab, 0);

        Assert.Equal(tab, missions.m_TabType);
    }

    /// <summary>
    /// An alarm that leads nowhere the bar knows leaves the player there, and is an error whatever the developer switch
    /// says.
    /// </summary>
    [Theory]
    [InlineData(AlarmQuickLinkType.RaidMain, MissionViewType.Daily, false, "Not Setting! RaidMain")]
    [InlineData(AlarmQuickLinkType.RaidMain, MissionViewType.Daily, true, "Not Setting! RaidMain")]
    [InlineData(AlarmQuickLinkType.None, MissionViewType.Attendance, false, "Not Setting! : None, Attendance")]
    [InlineData(AlarmQuickLinkType.None, MissionViewType.Attendance, true, "Not Setting! : None, Attendance")]
    public void AnAlarmWithoutAWayOnIsAnError(
        AlarmQuickLinkType aLink,
        MissionViewType aView,
        bool aDeveloperLog,
        string aLine
    )
    {
        Flow.m_GameState = GameState.Lobby;
        zelGlobalData.ms_WriteLog = aDeveloperLog;
        try
        {
            Client.Windows.Get<zelGUILogic_TopMenu>()!.QuickLink_Alarm(aLink, aView, 0);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(aLine, Errors.SingleOrDefault());
        Errors.Clear();
        Assert.Equal(GameState.Lobby, Flow.m_GameState);
    }
}
