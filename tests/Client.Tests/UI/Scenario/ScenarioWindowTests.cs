using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

/// <summary>The scenario windows with their real layouts.</summary>
public sealed class ScenarioWindowTests() : FlowStage("scenario", "slots")
{
    /// <summary>A chapter of which the stage table holds no stage has no current stage, rather than failing.</summary>
    [Fact]
    public void AChapterWithoutStagesHasNoCurrentStage()
    {
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = 80001,
                    m_Type = StageType.Scenario,
                    m_Division = 1,
                },
            ]
        );
        Assert.Equal(
            (80001, 0),
            (
                zelGUILogic_ScenarioMain.CurrentStageOf(new() { division = 1, m_Progresscount = 3 }),
                zelGUILogic_ScenarioMain.CurrentStageOf(new() { division = 2 })
            )
        );
    }

    /// <summary>A chapter without its exploration row still shows the chosen duration, which earns nothing.</summary>
    [Fact]
    public void ADurationChosenWithoutTheChaptersRowShowsItsTextAndCannotStart()
    {
        ms_WriteLog = true;
        Managers.Add<zelTableStageSearch>();
        Managers.Add<zelTableDrone>();
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/play/chapter/drone"] = System.Text.Encoding.UTF8.GetBytes(
            """{"result_code":0,"token":1,"result":[]}"""
        );
        Flow.Open<zelGUILogic_ScenarioExplore_Popup>(popup => popup.DoShow(3)).Run();
        Run();
        Assert.Equal(1, Notes.RemoveAll(line => line == "StageSearchTable is Null! : 3"));

        Tap("SearchTime_Option_Close");
        var popup = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmScenarioExplore_Popup")!.Node);
        // What an earlier chapter's opening left on the option.
        popup.Within("Time_Label2").Label("Time_Text").Text = "2 h 30 min";
        Tap("Time_Label2");

        Assert.Equal("2 h 30 min", TextOf("FrmScenarioExplore_Popup", "SearchTime_Option_Label"));
        Assert.False(popup.Find<Button>("Okay_Btn").Interactable);
    }

    /// <summary>
    /// A drone sent exploring whose list of explorations is then refused keeps the explorations known before, so that
    /// the drones out exploring are not shown free; the popup stays open on the refusal.
    /// </summary>
    [Fact]
    public void AnExplorationStartedWhoseListIsRefusedKeepsTheExplorationsKnown()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableStageSearch>(table =>
            table.m_StageSearch = [
                new()
                {
                    m_Stage_division = 3,
                    m_Search_1_time = 30,
                    m_Search_1_rate = 1000,
                },
            ]
        );
        Managers.Add<zelTableDrone>(table => table.m_Drone = [new() { m_Index = 7, m_Group = 7 }]);
        Managers.Add<zelTableItemGroup>();
        ms_DroneList = [new() { drone_id = 7, level = 1 }];
        ms_ChapterSearchList = [new() { division = 1, drone_id = 9 }];
        Files["/play/chapter/drone"] = """{"result_code":0,"token":1,"result":[]}"""u8.ToArray();
        Files["/play/chapter/start"] = """{"result_code":0,"token":1}"""u8.ToArray();
        Files["/play/chapter/list"] = Refusal(Code.ERROR_CHARACTERTYPE);
        Flow.Open<zelGUILogic_ScenarioExplore_Popup>(popup => popup.DoShow(3)).Run();
        Run();

        Client.Windows.Bound<zelGUILogic_ScenarioExplore_Popup>()!.SetEquipDroneSlot(7);
        Tap("SearchTime_Option_Close");
        Tap("Time_Label1");
        Tap("Okay_Btn");

        Assert.Single(Posts, post => post.Path.EndsWith("/play/chapter/start", StringComparison.Ordinal));
        Assert.Equal([9], ms_ChapterSearchList.Select(search => search.drone_id));
        Assert.Contains("FrmScenarioExplore_Popup", Shown);
        Assert.Equal(1, Errors.RemoveAll(line => line == "PlayChapterList recv Error: 31"));
        // The drone's picture, which this stage has no art for.
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle", StringComparison.Ordinal));
    }

    /// <summary>The result names its stage by the subtitle as the table writes it.</summary>
    [Fact]
    public void TheResultShowsTheStagesSubtitleAsWritten()
    {
        const int Stage = 80011,
            Subtitle = 990001;
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [new() { m_Index = Subtitle, m_English = "Act 1/Old Coordinates" }]
        );
        Managers.Add<zelTableStage>(table => table.m_Stage = [new() { m_Index = Stage, m_Subtitle_string = Subtitle }]);
        Managers.Add<zelTableCharacterExp>();
        Managers.Add<zelTableCommon>();
        ms_PlayStageIndex = Stage;

        ChooseAPilot();

        // The scenario's end always books what the stage gave before its result opens.
        ms_StageResult = new();
        Flow.Open<zelGUILogic_ScenarioResult>(result => result.DoShow()).Run();
        Run();

        Assert.Equal("Act 1/Old Coordinates", TextOf("FrmScenarioResult", "Act_Label"));
        Errors.RemoveAll(line => line.StartsWith("CharacterExpTable is Null! : "));
        ms_Languagetype = language;
    }

    /// <summary>
    /// A refused end still opens the result, with what the last booked end left: after sign-in that is no gain at all,
    /// and the result shows the pilot's experience as it stands.
    /// </summary>
    [Fact]
    public void AResultWithNoGainBookedShowsTheExperienceAsItStands()
    {
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableCharacterExp>();
        Managers.Add<zelTableCommon>(table => table.m_CharacterMaxLevel = 30);
        ChooseAPilot();
        ms_StageResult = null;

        Flow.Open<zelGUILogic_ScenarioResult>(result => result.DoShow()).Run();
        Run();

        Assert.Contains("FrmScenarioResult", Shown);
        Assert.Equal("10", TextOf("FrmScenarioResult", "PilotLevel_Label"));
        Errors.RemoveAll(line => line.StartsWith("CharacterExpTable is Null! : "));
    }

    /// <summary>Every drop fills the one reward slot in turn, so each is looked up and the last one stays.</summary>
    [Fact]
    public void EachDropOfTheResultFillsTheRewardSlotInTurn()
    {
        ms_WriteLog = true;
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableCharacterExp>();
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableItemGroup>();
        Managers.Add<zelTableDrone>();
        ms_IngameResultDrop =
        [
            new()
            {
                m_UserAssetType = UserAssetType.Drone,
                m_ID = 7,
                m_Amount = 1,
            },
            new()
            {
                m_UserAssetType = UserAssetType.Drone,
                m_ID = 8,
                m_Amount = 1,
            },
        ];

        ChooseAPilot();

        ms_StageResult = new();
        Flow.Open<zelGUILogic_ScenarioResult>(result => result.DoShow()).Run();
        Run();

        Assert.Equal(1, Notes.RemoveAll(line => line == "DroneID is None: 7, 7"));
        Assert.Equal(1, Notes.RemoveAll(line => line == "DroneID is None: 8, 8"));
        // The picture names its own missing row as well.
        Errors.RemoveAll(line =>
            line.StartsWith("CharacterExpTable is Null! : ") || line.StartsWith("DroneID is None: 0, ")
        );
        ms_IngameResultDrop = [];
    }

    /// <summary>
    /// A closed chapter's row writes the stage it asks for as the map names it, and the level, each followed by its
    /// word: "{0}-{1} " and "Lv.{0} " as they stand.
    /// </summary>
    [Fact]
    public void AChaptersRowWritesTheStageAndTheLevelItAsksForEachBeforeItsWord()
    {
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.StageToOpen, m_English = "{0}-{1} to unlock" },
                new() { m_Index = Text.ChapterLevelLimit, m_English = "Lv.{0} {1}" },
                new() { m_Index = Text.ChapterLevelNeeded, m_English = "or higher" },
                new() { m_Index = Text.DifficultyNormal, m_English = "Normal" },
                new() { m_Index = Text.DifficultyAct, m_English = "{0} {1}" },
            ]
        );
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = 15,
                    m_Type = StageType.Dungeon_Episode,
                    m_Stage_grade = 2,
                    m_Division = 3,
                    m_Stage_id = 5,
                },
                new()
                {
                    m_Index = 80021,
                    m_Type = StageType.Scenario,
                    m_Division = 2,
                    m_Stage_id = 1,
                    m_Limit_index = 15,
                    m_Limit_level = 16,
                },
            ]
        );
        ms_LastSelect_CharacterID = (int)PCType.Ghost;
        ms_CharacterList.Add(new() { character_type = (int)PCType.Ghost, level = 12 });

        var row = Client.Windows.Spawn<zelGUI_SenarioMainStage_ListItem>(
            "PF_SenarioMainStage_ListItem",
            Managers.AddChild("Rows")
        );
        row.SetSenarioStageData(new() { division = 2 }, 0, 0);

        var shown = new WindowBinder(row.Node);
        // The second difficulty's first act, as its map tab names it, not the table's division 3.
        Assert.Equal("Normal 1-5 to unlock", shown.Label("Stage_Limit").Text);
        Assert.Equal("Lv.16 or higher", shown.Label("Level_Limit").Text);
        Assert.False(row.m_IsStage || row.m_IsLevel);
        ms_Languagetype = language;
    }

    /// <summary>
    /// Opened with no chapters known, as by a way in other than the battle zone's, the window lists them itself before
    /// its stages, instead of failing on a first chapter that is not there.
    /// </summary>
    [Fact]
    public void OpenedWithNoChaptersKnownTheWindowListsThemFirst()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableCharacter>();
        ChooseAPilot();
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = 80011,
                    m_Type = StageType.Scenario,
                    m_Division = 1,
                    m_Stage_id = 1,
                },
            ]
        );
        Managers.Add<zelTableStageReward>();
        Managers.Add<zelTableStageSearch>();
        Files["/play/chapter/open"] = System.Text.Encoding.UTF8.GetBytes(
            """{"result_code":0,"token":1,"result":[{"division":1,"start":"2026-01-01 00:00:00","end":"2099-01-01 00:00:00"}]}"""
        );
        Files["/play/chapter/list"] = System.Text.Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        Files["/play/scenario/list"] = System.Text.Encoding.UTF8.GetBytes(
            """{"result_code":0,"token":1,"result":[]}"""
        );
        ms_ChapterOpenList.Clear();

        Flow.Open<zelGUILogic_ScenarioMain>(window => window.DoShow()).Run();
        Run(1);

        Assert.Equal(
            ["/play/chapter/open", "/play/chapter/list", "/play/scenario/list"],
            Posts.Select(post => post.Path)
        );
        Assert.Equal([1], ms_ChapterOpenList.Select(chapter => chapter.division));
        Assert.Equal(80011, Client.Windows.Bound<zelGUILogic_ScenarioMain>()!.m_StageIdx);
        Errors.RemoveAll(line => line.StartsWith("StageRewardTable is Null! : ", StringComparison.Ordinal));
        Notes.Clear();
    }

    /// <summary>
    /// The stage's first reward on the scenario page, and the drop on its result, are drawn in the window's own slot,
    /// each kind with its own parts: a drone its grade, frame and kind; equipment its grade, frame and level; a drone's
    /// pieces their amount and mark; anything else its amount alone. A drone or equipment named by its group is the
    /// group's item for the pilot.
    /// </summary>
    /// <param name="result">The result's drop rather than the page's first reward.</param>
    /// <param name="shown">Grade and frame, level, kind, amount and the pieces' mark: "1" where shown.</param>
    [Theory]
    [InlineData(false, UserAssetType.Drone, 301, 1, "Img_Grade_B", "10100")]
    [InlineData(false, UserAssetType.Equipment, 101, 1, "Img_Grade_A", "11000")]
    [InlineData(false, UserAssetType.DronePiece, 301, 3, null, "00011")]
    [InlineData(false, UserAssetType.Gold, 0, 1200, null, "00010")]
    [InlineData(true, UserAssetType.Drone, 301, 1, "Img_Grade_B", "10100")]
    [InlineData(true, UserAssetType.Equipment, 101, 1, "Img_Grade_A", "11000")]
    [InlineData(true, UserAssetType.DronePiece, 301, 3, null, "00011")]
    [InlineData(true, UserAssetType.Gold, 0, 1200, null, "00010")]
    public void TheFirstRewardFillsTheWindowsOwnSlotByItsKind(
        bool result,
        UserAssetType type,
        int id,
        int amount,
        string? grade,
        string shown
    )
    {
        const int Stage = 80011,
            Reward = 5;
        ms_LastSelect_CharacterID = (int)PCType.Ghost;
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableStageSearch>();
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = Stage,
                    m_Type = StageType.Scenario,
                    m_Division = 1,
                    m_Stage_id = 1,
                    m_First_reward = Reward,
                },
            ]
        );
        Managers.Add<zelTableStageReward>(table =>
            table.m_StageReward = [
                new()
                {
                    id = Reward,
                    reward_type = type,
                    reward_id = id,
                    amount = amount,
                },
            ]
        );
        Managers.Add<zelTableItemGroup>(table =>
            table.m_ItemGroup = [
                new() { m_Index = 101, m_Ghost_item = 200101 },
                new() { m_Index = 301, m_Ghost_item = 50001 },
            ]
        );
        Managers.Add<zelTableItem>(table => table.m_Item = [new() { m_Id = 200101, m_Grade = EquipGrade.A }]);
        Managers.Add<zelTableDrone>(table =>
            table.m_Drone = [
                new()
                {
                    m_Index = 50001,
                    m_Group = 301,
                    m_Grade = DroneGrade.B,
                    m_Job_type = JobType.Attacker,
                },
            ]
        );
        DroneBundles.Offer();
        Managers.Add<zelTableItemMaterial>();
        WindowBinder slot;
        if (result)
        {
            Managers.Add<zelTableCharacterExp>();
            ms_PlayStageIndex = Stage;
            ms_IngameResultDrop =
            [
                new()
                {
                    m_UserAssetType = type,
                    m_ID = id,
                    m_Amount = amount,
                },
            ];
            ChooseAPilot();
            ms_StageResult = new();
            Flow.Open<zelGUILogic_ScenarioResult>(window => window.DoShow()).Run();
            Run();
            slot = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmScenarioResult")!.Node).Within(
                "Slot1"
            );
            ms_IngameResultDrop = [];
            Errors.RemoveAll(line => line.StartsWith("CharacterExpTable is Null! : ", StringComparison.Ordinal));
        }
        else
        {
            Flow.Open<zelGUILogic_ScenarioMain>(_ => { }).Run();
            Run();
            slot = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmScenarioMain")!.Node).Within(
                "Slot1"
            );
            Client.Windows.Get<zelGUILogic_ScenarioMain>()!.SetScenarioInfo(Stage, new() { division = 1 });
        }

        Assert.True(slot.Root.ActiveSelf);
        Assert.Empty(slot.Root.GetAllInChildren<ListRow>(includeInactive: true));
        Assert.Equal(
            shown,
            string.Concat(
                new[] { "Grade_Icon1", "Level_Label", "Type_Icon", "Num_Label1", "Material_Icon1" }.Select(name =>
                    slot.Find(name).ActiveSelf ? '1' : '0'
                )
            )
        );
        Assert.Equal(shown[0] == '1', slot.Find("Item_BackGround1").ActiveSelf);
        if (grade is not null)
            Assert.Equal(grade, slot.Sprite("Grade_Icon1").SpriteName);
        if (type == UserAssetType.Drone)
            Assert.Equal("Img_Icon_ATK", slot.Sprite("Type_Icon").SpriteName);
        Assert.Equal($"{amount}", slot.Label("Num_Label1").Text);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle", StringComparison.Ordinal));
        Notes.Clear();
    }

    /// <summary>
    /// A stage's start covers the screen until its answer: a second tap in between would start a second play and
    /// spend a second order.
    /// </summary>
    [Fact]
    public void AStagesStartLocksTheInputTillItsAnswer()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableCharacter>();
        ChooseAPilot();
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = 80011,
                    m_Type = StageType.Scenario,
                    m_Division = 1,
                    m_Stage_id = 1,
                    m_Coin = 70,
                },
            ]
        );
        Managers.Add<zelTableStageReward>();
        Managers.Add<zelTableStageSearch>();
        Files["/play/chapter/list"] = System.Text.Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        Files["/play/scenario/list"] = System.Text.Encoding.UTF8.GetBytes(
            """{"result_code":0,"token":1,"result":[]}"""
        );
        Files["/play/scenario/start"] = Refusal(Code.NONE_SCENARIO);
        ms_ChapterOpenList =
        [
            new()
            {
                division = 1,
                start = "2026-01-01 00:00:00",
                end = "2099-01-01 00:00:00",
            },
        ];
        ms_InventoryList =
        [
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = 70,
                amount = 2,
            },
        ];
        Flow.Open<zelGUILogic_ScenarioMain>(window => window.DoShow()).Run();
        Run(1);
        var (shown, lifted) = (zelMainSystem.LocksShown, zelMainSystem.LocksLifted);

        Tap("Start_Btn");
        Run(1);

        Assert.Equal(["/play/scenario/start"], Posts.Select(post => post.Path).Where(path => path.EndsWith("/start")));
        Assert.Equal((1, 1), (zelMainSystem.LocksShown - shown, zelMainSystem.LocksLifted - lifted));
        Assert.Contains("FrmPopup", Shown);
        Errors.RemoveAll(line => line.StartsWith("StageRewardTable is Null! : ", StringComparison.Ordinal));
        Notes.Clear();
    }

    /// <summary>
    /// A quest claimed from another slot than the first: its lock goes with the answer, the lists come again under their
    /// own, and the first slot is chosen with only its mark showing.
    /// </summary>
    [Fact]
    public void AClaimedQuestsSlotGivesItsMarkBackToTheFirst()
    {
        OpenQuestsWithTheSecondToClaim(0);

        Tap("Quest_Slot2");
        var (shown, lifted) = (zelMainSystem.LocksShown, zelMainSystem.LocksLifted);
        Tap("Reward_Btn");
        Run(1);

        // The claim's lock goes with its answer, and the lists that follow put up their own.
        Assert.Equal((2, 2), (zelMainSystem.LocksShown - shown, zelMainSystem.LocksLifted - lifted));

        var quests = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmScenarioQuest")!.Node);
        Assert.Single(Posts, post => post.Path == "/mission/complete");
        Assert.Equal((true, false), (quests.Find("Slot1_Select").ActiveSelf, quests.Find("Slot2_Select").ActiveSelf));
        Errors.Clear();
        Notes.Clear();
    }

    /// <summary>
    /// A refused claim of a quest tells the player and writes no line of its own: the codes that the quests name are
    /// told in their own words and lift the lock once, any other is the general error popup's, which names it and lifts
    /// the lock beside the claim's own lift.
    /// </summary>
    [Theory]
    [InlineData(Code.ERROR_CHARACTERTYPE, Text.Error, 1)]
    [InlineData(Code.NOT_PROGRESS_MISSION, Text.Notice, 1)]
    [InlineData(Code.ALREADY_COMPLETE_MISSION, Text.Notice, 1)]
    [InlineData((Code)98765, Text.Error, 2)]
    public void ARefusedQuestClaimIsToldWithoutALineOfItsOwn(Code aCode, int aCaption, int aLifts)
    {
        OpenQuestsWithTheSecondToClaim((int)aCode);
        Tap("Quest_Slot2");
        int lifted = zelMainSystem.LocksLifted;
        Tap("Reward_Btn");
        Run(1);

        Assert.Equal(aLifts, zelMainSystem.LocksLifted - lifted);
        Assert.False(IsLocked);
        Assert.Equal(Str(aCaption), TextOf("FrmPopup", "Title_Label"));
        var named = Errors.RemoveAll(line => line == $"MissionComplete recv Error: {aCode}");
        Assert.Equal(aLifts == 2 ? 1 : 0, named);
        Assert.DoesNotContain(Errors, line => line.Contains("recv Error", StringComparison.Ordinal));
        Errors.Clear();
        Notes.Clear();
    }

    /// <summary>
    /// A quest whose reward the tables lack writes what it lacks and lifts the lock, as each of its details does
    /// whenever a row is missing.
    /// </summary>
    [Fact]
    public void AQuestWhoseRewardTheTablesLackLiftsTheLock()
    {
        OpenQuestsWithTheSecondToClaim(0);
        int lifted = zelMainSystem.LocksLifted;
        Tap("Quest_Slot2");

        Assert.Equal(1, zelMainSystem.LocksLifted - lifted);
        Errors.Clear();
        Notes.Clear();
    }

    /// <summary>The quests of the first chapter open, with the second waiting for its reward.</summary>
    private void OpenQuestsWithTheSecondToClaim(int aClaimCode)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = 80011,
                    m_Type = StageType.Scenario,
                    m_Division = 1,
                    m_Stage_id = 1,
                    m_Quest = 5,
                },
            ]
        );
        Managers.Add<zelTableMissionEvent>(table =>
            table.m_MissionEvent = [
                new() { m_Group_id = 5, m_Mission_id = 1 },
                new() { m_Group_id = 5, m_Mission_id = 2 },
            ]
        );
        Managers.Add<zelTableMission>(table =>
            table.m_Mission = [
                new() { m_Id = 1, m_Mission_sub_type = 80011 },
                new() { m_Id = 2, m_Mission_sub_type = 80011 },
            ]
        );
        Managers.Add<zelTableMissionReward>();
        foreach (string path in new[] { "/mission/list/complete/rewarded", "/mission/list/doing" })
            Files[path] = System.Text.Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        Files["/mission/complete"] = System.Text.Encoding.UTF8.GetBytes(
            $$"""{"result_code":{{aClaimCode}},"token":1,"result":[]}"""
        );
        Files["/mission/list/complete/unrewarded"] = System.Text.Encoding.UTF8.GetBytes(
            """{"result_code":0,"token":1,"result":[2]}"""
        );
        ms_ScenarioDivision = 1;
        Flow.Open<zelGUILogic_ScenarioQuest>(window => window.DoShow()).Run();
        Run(1);
    }

    /// <summary>
    /// A chapter list that comes back empty has no first chapter to select: the window shows its notice in place of the
    /// stage, where reading the first chapter would fail.
    /// </summary>
    [Fact]
    public void AnEmptyChapterListShowsTheNoticeInPlaceOfTheStage()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableStageReward>();
        Managers.Add<zelTableStageSearch>();
        foreach (string path in new[] { "/play/chapter/open", "/play/chapter/list", "/play/scenario/list" })
            Files[path] = System.Text.Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        ms_ChapterOpenList.Clear();

        Flow.Open<zelGUILogic_ScenarioMain>(window => window.DoShow()).Run();
        Run(1);

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmScenarioMain")!.Node;
        Assert.True(window.FindDeep("NoChapter_Label")!.ActiveSelf);
        Assert.False(window.FindDeep("StageInfo")!.ActiveSelf);
        Notes.Clear();
    }

    /// <summary>
    /// The explore button waits for the answer to a finish at once and to a collection, refused or not; a refusal is
    /// the developers' line.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheExploreButtonWaitsForTheServersAnswer(bool developerLog)
    {
        ms_WriteLog = developerLog;
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableStage>();
        Files["/play/chapter/clear"] = Refusal(Code.LACK_CASH);
        Files["/play/chapter/reward"] = Refusal(Code.NOT_COMPLETE_SEARCH);
        Flow.Open<zelGUILogic_ScenarioMain>(_ => { }).Run();
        Run();
        var main = Client.Windows.Get<zelGUILogic_ScenarioMain>()!;
        var button = new WindowBinder(
            zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmScenarioMain")!.Node
        ).Find<Button>("Explore_Btn");

        foreach (
            var (send, code) in new (Action, Code)[]
            {
                (main.FinishSearchNow, Code.LACK_CASH),
                (main.CollectSearch, Code.NOT_COMPLETE_SEARCH),
            }
        )
        {
            button.Interactable = true;
            send();
            Assert.False(button.Interactable);
            Run();
            Assert.True(button.Interactable);
            Assert.Equal(developerLog ? 1 : 0, Notes.RemoveAll(line => line.EndsWith($" recv Error: {(int)code}")));
            Assert.DoesNotContain(Errors, line => line.Contains(" recv Error: "));
            Tap("Okay_Btn");
        }
    }

    private static byte[] Refusal(Code code) =>
        System.Text.Encoding.UTF8.GetBytes($$"""{"result_code":{{(int)code}},"token":1}""");

    /// <summary>Each request answers exactly the codes that its screen words, with its own titles.</summary>
    [Fact]
    public void AnExplorationsMissingDroneIsANoticeOfItsOwnAndTheRaidDronesLeaveEveryCodeToTheGeneralPopup()
    {
        Assert.Equal(
            new Refusal(Text.Notice, Text.ExploringDroneNotFound),
            ScenarioRefusals.Explore.Find(Command.PlayChapterStart, Code.NONE_DRONEINFO)
        );
        Assert.Equal(
            new Refusal(Text.Error, Text.InvalidCharacter),
            ScenarioRefusals.Explore.Find(Command.PlayChapterStart, Code.ERROR_CHARACTERTYPE)
        );
        Assert.Null(RaidRefusals.Drones.Find(Command.RaidDroneInfo, Code.ERROR_CHARACTERTYPE));
    }

    /// <summary>
    /// In a chain of the scenario windows each request tells only the codes that it words itself: the lists a wrong
    /// pilot alone, the chapters none, so that a code the start or the finish words takes the general popup from the
    /// list that follows it.
    /// </summary>
    [Theory]
    [InlineData("opening", Command.PlayChapterList, Code.ERROR_CHARACTERTYPE, true)]
    [InlineData("opening", Command.PlayScenarioList, Code.ERROR_CHARACTERTYPE, true)]
    [InlineData("opening", Command.PlayChapterOpen, Code.ERROR_CHARACTERTYPE, false)]
    [InlineData("drones", Command.PlayChapterDrone, Code.ERROR_CHARACTERTYPE, true)]
    [InlineData("explore", Command.PlayChapterStart, Code.WAITTING_DRONE, true)]
    [InlineData("explore", Command.PlayChapterList, Code.ERROR_CHARACTERTYPE, true)]
    [InlineData("explore", Command.PlayChapterList, Code.WAITTING_DRONE, false)]
    [InlineData("explore", Command.PlayChapterList, Code.NONE_DRONEINFO, false)]
    [InlineData("finish", Command.PlayChapterClear, Code.ALREADY_COMPLETE_CHAPTER, true)]
    [InlineData("finish", Command.PlayChapterList, Code.ERROR_CHARACTERTYPE, true)]
    [InlineData("finish", Command.PlayChapterList, Code.ALREADY_COMPLETE_CHAPTER, false)]
    [InlineData("finish", Command.PlayChapterList, Code.LACK_CASH, false)]
    public void EachRequestOfAChainTellsOnlyTheCodesItWords(string chain, Command command, Code code, bool told)
    {
        var set = chain switch
        {
            "opening" or "drones" => ScenarioRefusals.ChapterLists,
            "explore" => ScenarioRefusals.Explore,
            _ => ScenarioRefusals.FinishNow,
        };
        Assert.Equal(told, set.Find(command, code) is not null);
    }
}
