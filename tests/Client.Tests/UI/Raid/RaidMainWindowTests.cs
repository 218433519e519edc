using System.Text;
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>The raid page with its real layout, against a web that answers every request of its show.</summary>
public sealed class RaidMainWindowTests : FlowStage
{
    private const int Raids = 8;
    private const int FirstRaid = 60001;

    public RaidMainWindowTests()
        : base("raid", "tutorial", "slots")
    {
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableMission>();
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                .. Enumerable
                    .Range(FirstRaid, Raids)
                    .Select(index => new zelTableStage.Stage
                    {
                        m_Index = index,
                        m_Limit_index = 1,
                        m_Type = StageType.Raid_Real,
                    }),
            ]
        );
        Managers.Add<HttpNetwork>().SetURL("http://server");
        ChooseAPilot();
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Raid);
        foreach (string list in (string[])["/mission/list/complete/rewarded", "/mission/list/complete/unrewarded"])
            Answer(list, 0, "[]");
        foreach (string list in (string[])["/mission/list/doing", "/raid/reward/list"])
            Answer(list, 0, "[]");
        foreach (string list in (string[])["/raid/rank/all", "/raid/rank/friend"])
            Answer(list, 0, "[]");
        Answer("/raid/info", 0, """{"rank":0,"score":1234567,"percent":-1}""");
    }

    /// <summary>
    /// A player without a percentage reads the dash, the points with their thousands; the clan's refusal is only
    /// noted for the developers, and the standing follows it. The page opens on the chosen raid, whose dungeon and mission stand in the
    /// middle of the view.
    /// </summary>
    /// <summary>
    /// A refused step of the page's show or of its first ranking page is noted for the developers by its number, only
    /// while the switch is on: one that the page answers with its own words, and one that the general popup answers,
    /// which also names the code.
    /// </summary>
    [Theory]
    [InlineData("/raid/info", Code.ERROR_CHARACTERTYPE, "RaidInfo recv Error: 31", null, false)]
    [InlineData("/raid/info", Code.ERROR_CHARACTERTYPE, "RaidInfo recv Error: 31", null, true)]
    [InlineData("/raid/info", Code.LACK_GOLD, "RaidInfo recv Error: 90002", "RaidInfo recv Error: LACK_GOLD", true)]
    [InlineData(
        "/mission/list/doing",
        Code.LACK_GOLD,
        "MissionListDoing recv Error: 90002",
        "MissionListDoing recv Error: LACK_GOLD",
        false
    )]
    [InlineData(
        "/raid/reward/list",
        Code.LACK_GOLD,
        "RaidRewardList recv Error: 90002",
        "RaidRewardList recv Error: LACK_GOLD",
        true
    )]
    [InlineData(
        "/raid/rank/all",
        Code.LACK_GOLD,
        "RaidRankAll recv Error: 90002",
        "RaidRankAll recv Error: LACK_GOLD",
        true
    )]
    public void ARefusedStepOfTheShowIsNotedForTheDevelopers(
        string path,
        Code code,
        string numbered,
        string? named,
        bool writeLog
    )
    {
        Answer(path, (int)code, path == "/raid/info" ? "{}" : "[]");
        ms_Userinfo = new();
        ms_PlayEpisodeList.Add(new() { episode_idx = 1 });

        ms_WriteLog = writeLog;
        Flow.Open<zelGUILogic_RaidMain>(page => page.DoShow()).Run();
        Run(1);

        Assert.Equal(
            Localized.Str(named is null ? Text.InvalidCharacter : Text.RequestFailed),
            TextOf("FrmPopup", "Main_Label")
        );
        Assert.Equal(writeLog, Notes.Contains(numbered));
        if (named is not null)
            Assert.Equal(1, Errors.RemoveAll(line => line == named));
        Errors.RemoveAll(line => line.StartsWith("RaidMission is Null!"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ThePageOpensOnTheChosenRaidWithTheStandingWhateverTheClanAnswers()
    {
        ms_Userinfo = new() { clan_idx = 7 };
        ms_RaidDungeonType = FirstRaid + 5;
        Answer("/clan/basic", (int)Code.NONE_CLAN_INFO, """{"clan_idx":0,"name":""}""");
        // Every raid opens with episode 1, which the player has cleared.
        ms_PlayEpisodeList.Add(new() { episode_idx = 1 });

        ms_WriteLog = true;
        Flow.Open<zelGUILogic_RaidMain>(page => page.DoShow()).Run();
        Run(1);

        // The lists lock the input to the rewards' answer; the rankings lock it anew, and the whole ranking's answer
        // lifts it while the friends' page is asked for.
        Assert.Equal(
            ["ShowLock.", "ShowLock.", "HideLock.", "HideLock."],
            Notes.Where(line => line is "ShowLock." or "HideLock.")
        );
        Assert.Equal(Localized.Str(Text.RaidNoPercent), TextOf("FrmRaidMain", "Rank_Label"));
        Assert.Equal("1,234,567", TextOf("FrmRaidMain", "RaidPoint_Label"));
        // A developer's note, written while the switch is on.
        Assert.Equal(1, Notes.Count(line => line == $"ClanBasic recv Error: {(int)Code.NONE_CLAN_INFO}"));
        Assert.DoesNotContain("FrmPopup", Shown);
        Errors.RemoveAll(line => line.StartsWith("RaidMission is Null!"));
        Assert.Empty(Errors);

        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmRaidMain")!.Node);
        var dungeons = window.Find<ScrollView>("Dungeon_Panel");
        var missions = window.Find<ScrollView>("MissionReward_Panel");
        var chosen = Row<zelGUI_Raid_Dungeon_ListItem>(row => row.m_RaidDungeonType == FirstRaid + 5);
        var mission = Row<zelGUI_Raid_MissionReward_ListItem>(row => row.m_StageID == FirstRaid + 5);
        // Each list sprang to the chosen raid: the start of its place, half the step of 340 before its middle, stands
        // in the middle of the list's view, as near as the soft edge of the view's clip and the list's room between
        // its rows, which its bound counts, allow; its mission is in a list of its own.
        Assert.All(
            [(dungeons, chosen), (missions, mission)],
            pair => Assert.InRange(Start(pair.Item1, pair.Item2) - pair.Item1.Panel.View.Center.X, -20, 20)
        );
        Assert.Same(missions, mission.GetInParent<ScrollView>());
        // Both came there by the list's spring, not by a jump.
        Assert.Equal([8f, 8f], new[] { dungeons, missions }.Select(list => list.Node.Get<PanelSpring>()?.Strength));
        // The dungeons are laid 10 units closer than their width, the missions 10 units apart.
        Assert.Equal(
            (-10f, 10f),
            (Padding<zelGUI_Raid_Dungeon_ListItem>(), Padding<zelGUI_Raid_MissionReward_ListItem>())
        );

        // A drag along either list scrolls both alike, so that each raid's mission keeps its place by its dungeon.
        float apart = Middle(mission).X - Middle(chosen).X;
        foreach (var (list, by) in new[] { (dungeons, 300f), (missions, -500f) })
        {
            float before = Middle(chosen).X;
            DragAt(Middle(list.Node).AsVector2(), new Vector2(by, 0));
            Run(1);
            Assert.True(Math.Abs(Middle(chosen).X - before) > 100, $"{before} -> {Middle(chosen).X}");
            Assert.Equal(apart, Middle(mission).X - Middle(chosen).X, 0.5f);
        }
        // The rows that come into view are drawn, and these raids have no mission in the table.
        Errors.RemoveAll(line => line.StartsWith("RaidMission is Null!"));
    }

    /// <summary>
    /// A claimed mission redraws its own row, found by its mission, as collected and in its own raid's colour: the
    /// list's rows stand in the order it recycled them, not in the raids' order, so a row taken by its place among them
    /// would be another raid's, and the claimed one would go on offering its reward.
    /// </summary>
    [Fact]
    public void AClaimedMissionRedrawsItsOwnRowInItsRaidsColour()
    {
        const int Claimed = FirstRaid + 5;
        var missions = Managers.Add<zelTableMissionReward>();
        foreach (int raid in Enumerable.Range(FirstRaid, Raids))
        {
            zelTableMission.Instance.m_Mission.Add(
                new()
                {
                    m_Id = raid + 10000,
                    m_Mission_sub_type = raid,
                    m_Mission_value = 1,
                }
            );
            missions.m_MissionReward.Add(new() { m_Mission_id = raid + 10000, m_Reward_type = UserAssetType.Gold });
        }
        Answer("/mission/list/complete/unrewarded", 0, $"[{Claimed + 10000}]");
        Answer("/mission/complete", 0, "[]");
        ms_Userinfo = new();
        ms_RaidDungeonType = Claimed;
        ms_PlayEpisodeList.Add(new() { episode_idx = 1 });
        Flow.Open<zelGUILogic_RaidMain>(page => page.DoShow()).Run();
        Run(1);
        var page = Windows.Bound<zelGUILogic_RaidMain>()!;
        page.m_DungeonColorList = [.. Enumerable.Range(0, Raids).Select(n => new Color(n / 10f, 0, 0, 1))];
        var list = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmRaidMain")!
            .Node.FindDeep("MissionReward_Panel")!;
        var rows = list.GetAllInChildren<zelGUI_Raid_MissionReward_ListItem>()
            .Where(row => row.Node.ActiveSelf && row.m_StageID != 0)
            .ToList();
        // The raid claimed is not at its own place among the rows.
        Assert.NotEqual(Claimed, rows.ElementAtOrDefault(5)?.m_StageID);

        Color ColourOf(zelGUI_Raid_MissionReward_ListItem row) =>
            row.Node.FindDeep("Reward_Name")!.Require<Label>().Color;
        var before = rows.ToDictionary(row => row, ColourOf);

        page.Send_RaidMissionReward(Claimed + 10000);
        Run(1);

        var claimed = Assert.Single(rows, row => row.m_StageID == Claimed);
        Assert.Equal(MissionState.MissionRewarded, claimed.m_MissionState);
        Assert.Equal(page.ColourAt(5), ColourOf(claimed));
        Assert.All(rows.Where(row => row != claimed), row => Assert.Equal(before[row], ColourOf(row)));
        Errors.Clear();
    }

    /// <summary>Where a row's place begins in its list, half the step of 340 before its middle.</summary>
    private static float Start(ScrollView aList, Node aRow) => aList.Node.InverseTransformPoint(Middle(aRow)).X - 170;

    private Node Row<T>(Func<T, bool> aWhich)
        where T : ListRow => Scenes.FindAll<T>().Single(row => row.Node.ActiveSelf && aWhich(row)).Node;

    /// <summary>The middle of what a row or a list shows, where it stands on the canvas.</summary>
    private static Vector3 Middle(Node aNode) => aNode.TransformPoint(new Vector3(aNode.WidgetBounds().Center, 0));

    /// <summary>How much further apart than its width the list lays two rows of a kind.</summary>
    private float Padding<T>()
        where T : ListRow
    {
        var rows = Scenes.FindAll<T>().Select(row => row.Node).OrderBy(node => node.Position.X).ToList();
        return rows[1].Position.X - rows[0].Position.X - rows[0].Get<Widget>()!.Size.X;
    }

    /// <summary>The ranking writes a place past the medals in the words the raid's own card in battle uses.</summary>
    [Fact]
    public void ARankPastTheMedalsReadsAsTheBattlesCardWritesIt()
    {
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [new() { m_Index = Text.RankFormat, m_English = "Rank {0}" }]
        );
        ms_Userinfo = new();
        Answer("/raid/rank/all", 0, """[{"rank":4,"user_idx":9,"character_type":1,"nickname":"Petra","level":3}]""");

        Flow.Open<zelGUILogic_RaidMain>(page => page.DoShow()).Run();
        Run(1);
        ms_Languagetype = language;

        var row = Scenes.FindAll<zelGUI_Raid_Ranking_ListItem>().Single(row => row.m_UserIdx == 9);
        Errors.RemoveAll(line => line.StartsWith("RaidMission is Null!"));
        Assert.Equal("Rank 4", new WindowBinder(row.Node).Label("Rank_Label").Text);
    }

    /// <summary>The raid's lesson starts with the page, while the page's lists are still being asked for.</summary>
    [Fact]
    public void TheLessonStartsWithThePageNotAfterItsLists()
    {
        ms_Userinfo = new();
        ms_TutorialGroupID.Clear();
        Managers.Add<zelTableTutorial>(table =>
            table.m_TutorialOutList.Add(
                new()
                {
                    m_GroupIndex = TutorialGroupState.TU_Raid,
                    m_TutorialItemList =
                    [
                        new()
                        {
                            m_MainIndex = 1,
                            m_TutorialTalkList =
                            [
                                new() { m_TutorialType = TutorialOut_ViewType.ClickObject, m_ClickFrmName = "Nowhere" },
                            ],
                        },
                    ],
                }
            )
        );
        Flow.m_GameState = GameState.RaidReal_Main;

        ms_WriteLog = true;

        Flow.Open<zelGUILogic_RaidMain>(page => page.DoShow()).Run();
        bool Started() => Notes.Contains($"TutorialGroup : {TutorialGroupState.TU_Raid}");
        for (int frame = 0; frame < 50 && !Started(); frame++)
            Run(0.02f);

        bool ranked = Posts.Exists(post => post.Path == "/raid/rank/all");
        ms_WriteLog = false;
        Run(1);
        Errors.RemoveAll(line => line.StartsWith("RaidMission is Null!"));
        // The lesson's made-up step points nowhere, which ends it at once.
        Assert.Equal((true, false), (Started(), ranked));
    }

    /// <summary>
    /// A season reward claimed while two wait books and lists what the server paid for the first: listing every
    /// waiting season's rows would show rewards not received, and booking none would leave the paid ones unshown. Its
    /// popup reads the season rewards' own title and message, as the arena's and the duel's do.
    /// </summary>
    [Fact]
    public void ASeasonRewardBooksWhatTheServerPaidForTheFirst()
    {
        NameTexts(11141, 10841);
        ms_Userinfo = new();
        Answer(
            "/raid/reward/list",
            0,
            """[{"season_idx":1,"reward_id":3,"reward_date":""},{"season_idx":2,"reward_id":4,"reward_date":""}]"""
        );
        Answer("/raid/reward/recv", 0, """[{"item_type":1,"item_id":0,"amount":100}]""");
        Flow.Open<zelGUILogic_RaidMain>(page => page.DoShow()).Run();
        Run(1);
        Errors.RemoveAll(line => line.StartsWith("RaidMission is Null!"));

        Tap("ShortCut_Btn");
        Run(1);

        Assert.Equal(100, ms_Userinfo.cash);
        Assert.Equal([(1, 100)], ms_RewardDataList.Select(line => (line.item_type, line.amount)));
        Assert.Single(Client.Windows.Get<zelGUILogic_RaidMain>()!.m_RaidRewardList);
        Assert.Equal(
            ["#11141", "#10841"],
            [TextOf("FrmRewardAlarmPopup", "Title_Label"), TextOf("FrmRewardAlarmPopup", "Main_Label")]
        );
    }

    /// <summary>A reward's box stands above the icon it describes and leaves the icon in sight.</summary>
    [Fact]
    public void ARewardsBoxLeavesItsIconInSight()
    {
        ms_Userinfo = new();
        Flow.Open<zelGUILogic_RaidMain>(page => page.DoShow()).Run();
        Run(1);
        Errors.RemoveAll(line => line.StartsWith("RaidMission is Null!"));
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmRaidMain")!.Node);
        var icon = window.Find("ShortCut_Btn");

        Client.Windows.Get<zelGUILogic_RaidMain>()!.SetItemItemInfo(UserAssetType.Gold, 0, icon);

        // The box is placed on the icon, and its card stands in its upper part, clear of the icon.
        var box = window.Find("ItemInfo");
        Assert.True(box.ActiveInHierarchy);
        Assert.Equal(icon.Position, box.Position);
        Assert.False(OnCanvas(box.Children[0]).Overlaps(OnCanvas(icon)));
    }

    /// <summary>A reward that the tables cannot name opens its box all the same, empty, and the error log says why.</summary>
    [Fact]
    public void ARewardWithoutANameOpensAnEmptyBox()
    {
        ms_Userinfo = new();
        Flow.Open<zelGUILogic_RaidMain>(page => page.DoShow()).Run();
        Run(1);
        Errors.RemoveAll(line => line.StartsWith("RaidMission is Null!"));
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmRaidMain")!.Node);

        Client
            .Windows.Get<zelGUILogic_RaidMain>()!
            .SetItemItemInfo(UserAssetType.Package_InShop, 5, window.Find("ShortCut_Btn"));

        Assert.True(window.Find("ItemInfo").ActiveInHierarchy);
        Assert.Equal(("", ""), (TextOf("FrmRaidMain", "ItemName_Label"), TextOf("FrmRaidMain", "ItemInfo_Label")));
        Assert.Equal(["UserAssetType is Not Setting! : Package_InShop"], Errors);
        Errors.Clear();
    }

    /// <summary>A drop of the briefing that the tables cannot name opens its box all the same, empty.</summary>
    [Fact]
    public void ABriefingsDropWithoutANameOpensAnEmptyBox()
    {
        var briefing = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RaidPopup>("GUILogic_RaidPopup")!;
        Assert.True(briefing.InitWindow());
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmRaidPopup")!.Node);

        briefing.SetItemItemInfo(UserAssetType.Package_InShop, 5, window.Find("Creat_Btn"));

        Assert.True(window.Find("ItemInfo").ActiveSelf);
        Assert.Equal(("", ""), (TextOf("FrmRaidPopup", "ItemName_Label"), TextOf("FrmRaidPopup", "ItemInfo_Label")));
        Assert.Equal(["UserAssetType is Not Setting! : Package_InShop"], Errors);
        Errors.Clear();
    }

    /// <summary>
    /// A briefing of a raid that the tables lack, for a player without raid tickets, only notes both, for the
    /// developers.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABriefingOfAnUnknownRaidWithoutTicketsOnlyNotesIt(bool writeLog)
    {
        ms_WriteLog = writeLog;
        var briefing = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RaidPopup>("GUILogic_RaidPopup")!;
        Assert.True(briefing.InitWindow());
        ms_RaidDungeonType = 1;
        Answer("/raid/drone/info", 0, "[]");

        briefing.DoShow();
        Run();

        Assert.Equal(writeLog, Notes.Contains("null id raidticket"));
        Assert.Equal(writeLog, Notes.Contains("RaidStage is Null!: 1"));
        Assert.DoesNotContain(Warnings, line => line.Contains("raidticket") || line.StartsWith("RaidStage"));
    }

    /// <summary>The raid lesson, once over, is no longer the lesson under way, and its reward popup names it.</summary>
    [Fact]
    public void TheRaidLessonOverEndsTheLessonUnderWay()
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.TU_Raid;
        var page = zelGUISystem.Instance.GetGUILogic<zelGUILogic_RaidMain>("GUILogic_RaidMain")!;

        page.OnTutoCompleteEvent_TU_Raid(null!);

        Assert.Equal(
            (TutorialGroupState.None, TutorialGroupState.TU_Raid),
            (ms_OngoingConditionalTutorialGroup, ms_TutorialComplete)
        );
    }

    /// <summary>
    /// A later page of the whole ranking is sorted by itself and put after the rows held, which keep their places.
    /// </summary>
    [Fact]
    public void ALaterRankingPageFollowsTheRowsHeldSortedByItself()
    {
        ms_Userinfo = new();
        Answer("/raid/rank/all", 0, Places(10, 9, 8, 7, 6, 5, 4, 3, 2, 1));
        Flow.Open<zelGUILogic_RaidMain>(page => page.DoShow()).Run();
        Run(1);
        Answer("/raid/rank/all", 0, Places(12, 3));

        DragPastTheEnd();

        Errors.RemoveAll(line => line.StartsWith("RaidMission is Null!"));
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 3, 12],
            Client.Windows.Bound<zelGUILogic_RaidMain>()!.m_RaidRankAllList.Select(row => row.rank)
        );
    }

    /// <summary>
    /// When the page's first ranking was refused, the first page that a drag brings asks for the friends' first page,
    /// whose answer lays the list out.
    /// </summary>
    [Fact]
    public void AFirstRankingPageByADragAsksForTheFriendsFirstPage()
    {
        ms_Userinfo = new();
        Answer("/raid/rank/all", 9999, "[]");
        Flow.Open<zelGUILogic_RaidMain>(page => page.DoShow()).Run();
        Run(1);
        Assert.DoesNotContain(Posts, post => post.Path == "/raid/rank/friend");
        Assert.True(Errors.Remove("RaidRankAll recv Error: 9999"));
        Answer("/raid/rank/all", 0, Places(1));
        Answer("/raid/rank/friend", 0, """[{"rank":1,"user_idx":77,"score":5}]""");

        DragPastTheEnd();

        Errors.RemoveAll(line => line.StartsWith("RaidMission is Null!"));
        Assert.Single(Posts, post => post.Path == "/raid/rank/friend");
        Assert.Single(Scenes.FindAll<zelGUI_Raid_Ranking_ListItem>(), row => row.m_UserIdx == 1);
        Assert.Equal(
            [77UL],
            Client.Windows.Bound<zelGUILogic_RaidMain>()!.m_RaidRankFriendList.Select(row => row.user_idx)
        );
    }

    /// <summary>The season rewards take the rankings' place in their one list.</summary>
    [Fact]
    public void TheSeasonRewardsAreListedWhereTheRankingsWere()
    {
        ms_Userinfo = new();
        Managers.Add<zelTableRaidAward>(table =>
            table.m_RaidAward = [
                new()
                {
                    m_Award_id = 1,
                    m_Award_type = AwardType.Ranking,
                    m_Min = 1,
                    m_Max = 1,
                },
            ]
        );
        Managers.Add<zelTableRaidReward>();
        Answer("/raid/rank/all", 0, Places(1));
        Flow.Open<zelGUILogic_RaidMain>(page => page.DoShow()).Run();
        Run(1);

        Tap("Tab03_Btn");

        Errors.RemoveAll(line => line.StartsWith("RaidMission is Null!"));
        var shown = Scenes.FindAll<ListRow>().Where(row => row.Node.ActiveInHierarchy).ToList();
        var reward = Assert.Single(shown.OfType<zelGUI_Raid_Reward_ListItem>());
        Assert.Equal("Page_01_Panel", reward.Node.Parent!.Name);
        Assert.DoesNotContain(shown, row => row is zelGUI_Raid_Ranking_ListItem);
    }

    private void DragPastTheEnd()
    {
        var scroll = zelGUIResManager
            .Instance.ShownWindows.Select(window => window.Node.FindDeep("Page_01_Panel"))
            .OfType<Node>()
            .First()
            .Get<ScrollView>()!;
        scroll.Panel.ClipOffset = new Vector2(0, -2000);
        scroll.DragFinished!();
        Run(0.3f);
    }

    private static string Places(params int[] ranks) =>
        "[" + string.Join(",", ranks.Select(rank => $$"""{"rank":{{rank}},"user_idx":{{rank}}}""")) + "]";

    private static Box OnCanvas(Node node) => Box.Around(node.Position.AsVector2(), node.WidgetBounds().Size);

    private void Answer(string path, int code, string result) =>
        Files[path] = Encoding.UTF8.GetBytes($$"""{"result_code":{{code}},"token":1,"result":{{result}}}""");
}
