using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>The clan arena's page on its real layout, with the server's replies written out.</summary>
public sealed class ClanArenaPageTests : StateStage
{
    private const string Window = "FrmArenaClanMain";

    public ClanArenaPageTests()
        : base("arena")
    {
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Clan_Battle);
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Client.Text.RankFormat, m_English = "#{0}" },
                new() { m_Index = Client.Text.ClanArenaRecord, m_English = "{0} W · {1} D · {2} L" },
                new() { m_Index = Client.Text.PointCount, m_English = "{0} points" },
                new() { m_Index = Client.Text.ClanArenaToday, m_English = "Today" },
                new() { m_Index = Client.Text.DaysAgo, m_English = "{0} days ago" },
                new() { m_Index = Client.Text.RankRange, m_English = "Ranks {0}-{1}" },
            ]
        );
        ms_MyClanInfo = new() { name = "Nightjar", level = 3 };
        Reply("/clan/battle/info", """{"season":4,"rank":2}""");
        Reply("/clan/battle/reward/list", """{"season_daily":0,"season_monthly":0}""");
        Reply("/clan/battle/def/info", """{"drone_id_1":7}""");
        Matches(2);
        Reply("/clan/battle/rank", """[{"rank":2,"name":"B"},{"rank":1,"name":"A"}]""");
        Reply("/clan/battle/contribution", """[]""");
        Reply(
            "/clan/battle/history",
            """
            {"season_daily":3,"history_list":[{"index":3,"name":"K","result":1},{"index":1,"name":"L","result":3},
            {"index":3,"name":"M","result":2},{"index":2,"name":"N","result":1}]}
            """
        );
    }

    private void Reply(string path, string result) => Answer(path, members: $"\"result\":{result},");

    private void Matches(int count) =>
        Reply(
            "/clan/battle/match/list",
            "["
                + string.Join(
                    ",",
                    Enumerable
                        .Range(1, count)
                        .Select(i => $$$"""{"vs_clan":{"clan_idx":{{{i}}},"name":"Clan{{{i}}}"}}""")
                )
                + "]"
        );

    private zelGUILogic_ArenaClanMain Open()
    {
        Flow.Open<zelGUILogic_ArenaClanMain>(page => page.DoShow()).Run();
        Run(0.5f);
        return Client.Windows.Get<zelGUILogic_ArenaClanMain>()!;
    }

    private static WindowBinder Page => new(zelGUIResManager.Instance.GetGUIWindowGUISystem(Window)!.Node);

    private static bool IsShown(string name) => Page.Find(name).ActiveInHierarchy;

    private int Sent(string path) => Posts.Count(post => post.Path == path);

    [Fact]
    public void TheLockComesDownWithTheMatchesAndTheTabsLoadWithoutIt()
    {
        ms_WriteLog = true;
        Open();
        ms_WriteLog = false;

        int matches = Notes.FindIndex(line => line.Contains("Recv HTTP ClanBattleMatchList"));
        int ranking = Notes.FindIndex(line => line.Contains("Recv HTTP ClanBattleRank"));
        int hidden = Notes.FindIndex(matches, line => line == "HideLock.");
        Assert.InRange(hidden, matches, ranking);
        Assert.DoesNotContain("ShowLock.", Notes.Skip(hidden));
        Assert.False(IsLocked);
    }

    /// <summary>Today's matches fill the page's two places, or none of them when there are more than two.</summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, false, false)]
    public void MoreMatchesThanPlacesFillNone(int count, bool first, bool second)
    {
        Matches(count);
        Open();

        Assert.Equal(
            (first, !first, second, !second),
            (IsShown("Matching01"), IsShown("Matching01_Search"), IsShown("Matching02"), IsShown("Matching02_Search"))
        );
        // The two opposing clans are known all the same.
        Assert.Equal([1, count > 1 ? 2 : ms_VsClanID[1]], ms_VsClanID);
    }

    /// <summary>
    /// The standing writes its counts as their texts format them, the clan points with their thousands grouped; a
    /// standing that the server did not send is logged and stays hidden, while the matches and the button are set.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStandingWritesItsCountsBareOrIsLoggedWhenMissing(bool sent)
    {
        ms_WriteLog = true;
        ms_Userinfo.clan_point = 12000;
        Reply(
            "/clan/battle/info",
            sent ? """{"rank":1234,"win":1000,"draw":2,"lose":3,"clan_score":1500,"score":2500}""" : "null"
        );
        Reply("/clan/battle/reward/list", """{"season_daily":2,"season_monthly":0}""");
        Reply(
            "/clan/battle/match/list",
            """[{"clan_score":1500,"vs_clan":{"clan_idx":1,"rank":1234,"win":1000,"score":2500}}]"""
        );
        Open();

        Assert.Equal(sent, IsShown("Clan_Info"));
        if (sent)
            Assert.Equal(
                ("#1234", "1000 W · 2 D · 3 L", "1500 points", "2500 points", "12,000"),
                (
                    Text("MyClan_Ranking"),
                    Text("MyClan_Battle_Record"),
                    Text("ClanGetPoint_Label"),
                    Text("MyGetPoint_Label"),
                    Text("Money_Number")
                )
            );
        else
            Assert.Equal(1, Notes.RemoveAll(line => line == "ClanPvpInfo is Null!"));
        Assert.Equal(("#1234", "1000 W · 0 D · 0 L"), (Text("Clan01_Ranking"), Text("Clan01_Battle_Record")));
        Assert.True(IsShown("Matching01"));
        Assert.True(Page.Find<Button>("Reward_Btn").Interactable);
    }

    private static string Text(string name) => Page.Label(name).Text;

    /// <summary>A reopened page whose log is refused keeps the earlier log with its own day, not today's for all.</summary>
    [Fact]
    public void AReopenedPageKeepsTheLogWithItsDay()
    {
        Open();
        Answer("/clan/battle/history", 9999);
        Client.Windows.Get<zelGUILogic_ArenaClanMain>()!.DoShow();
        Run(0.5f);
        ExpectError("recv Error");
        Tap("Okay_Btn");
        Run();
        Tap("Tab04_Btn");

        Assert.Equal(["Today", "1 days ago", "2 days ago"], Names<zelGUI_ClanPVP_VS_Log_ListItem>("Time_Label"));
    }

    /// <summary>
    /// On a first opening whose lists were refused before the log came, the log tab opens on an empty log; the tabs
    /// answer while their lists load, so it may also be pressed before the log has come.
    /// </summary>
    [Fact]
    public void TheLogTabOpensEmptyBeforeAnyLogHasCome()
    {
        Answer("/clan/battle/contribution", 9999);
        Open();
        ExpectError("recv Error");
        Tap("Okay_Btn");
        Run();

        Tap("Tab04_Btn");

        Assert.Equal(0, Sent("/clan/battle/history"));
        Assert.True(IsShown("Page02"));
        Assert.Empty(Rows<zelGUI_ClanPVP_VS_Log_ListItem>("Page02_Grid"));
    }

    /// <summary>A page read afresh knows of no waiting award until the list says so, even when the list is refused.</summary>
    [Fact]
    public void AReopenedPageForgetsTheWaitingAwards()
    {
        (ms_ClanPvpDailyReward, ms_ClanPvpMonthlyReward) = (5, 6);
        Answer("/clan/battle/info", (int)Code.NONE_CLAN_REGISTER);
        Open();

        Assert.Equal((0, 0), (ms_ClanPvpDailyReward, ms_ClanPvpMonthlyReward));
        Assert.Equal(1, Sent("/clan/battle/info"));
        Assert.Equal(0, Sent("/clan/battle/reward/list"));
        ExpectError("recv Error: 2021");
    }

    /// <summary>One click claims both awards; the seasons that the list gave stay, and the button is off.</summary>
    [Fact]
    public void AClaimKeepsTheWaitingSeasonsAndTurnsTheButtonOff()
    {
        Reply("/clan/battle/reward/list", """{"season_daily":12,"season_monthly":3}""");
        Reply("/clan/battle/reward/daily", """{"award_id":0}""");
        Reply("/clan/battle/reward/monthly", """{"award_id":0}""");
        Open();
        ms_WriteLog = true;
        Tap("Reward_Btn");
        Run(0.5f);
        ms_WriteLog = false;

        Assert.Equal(["12", "3"], Posted("season_idx").Where(season => season != "").ToArray());
        Assert.Equal((12, 3), (ms_ClanPvpDailyReward, ms_ClanPvpMonthlyReward));
        Assert.False(Page.Find<Button>("Reward_Btn").Interactable);
        Assert.Equal(2, Notes.RemoveAll(line => line == "PvpClanAwardTable is Null   >>  id: 0"));
    }

    [Fact]
    public void AClickOnTheTabShownBuildsItAnew()
    {
        Open();
        var before = Rows<zelGUI_ClanPVP_Rank_ListItem>("Panel1");
        Assert.Equal(2, before.Count);

        Tap("Tab01_Btn");

        Assert.All(before, row => Assert.False(row.IsAlive));
        Assert.Equal(["A", "B"], Names<zelGUI_ClanPVP_Rank_ListItem>("ClanName_label"));
    }

    /// <summary>The log is the second page's grid, one row a day and the latest first; the lists' page is hidden.</summary>
    [Fact]
    public void TheLogIsASecondPageOneRowADayTheLatestFirst()
    {
        Open();
        Assert.Equal((true, false), (IsShown("Page01"), IsShown("Page02")));

        Tap("Tab04_Btn");

        Assert.Equal((false, true), (IsShown("Page01"), IsShown("Page02")));
        Assert.Equal(["K", "N", "L"], Names<zelGUI_ClanPVP_VS_Log_ListItem>("VS_Clan01_Name"));
        Assert.Equal(
            "M",
            Rows<zelGUI_ClanPVP_VS_Log_ListItem>("Page02_Grid")[0].FindDeep("VS_Clan02_Name")!.Get<Label>()!.Text
        );
        Assert.Empty(Rows<zelGUI_ClanPVP_Rank_ListItem>("Panel1"));
    }

    /// <summary>
    /// A short first page ends nothing: the next drag past the end asks for the places after it, without the lock,
    /// and that short page ends the paging.
    /// </summary>
    [Fact]
    public void TheRankingPagesOnWithoutTheLockUntilALaterPageIsShort()
    {
        Open();
        ms_WriteLog = true;
        DragPastTheEnd();
        DragPastTheEnd();
        ms_WriteLog = false;

        Assert.Equal(["1", "3"], Posted("begin").Where(begin => begin != "").ToArray());
        Assert.Equal(["10", "12"], Posted("end").Where(end => end != "").ToArray());
        Assert.DoesNotContain("ShowLock.", Notes);
        Assert.Equal(["A", "B", "A", "B"], Names<zelGUI_ClanPVP_Rank_ListItem>("ClanName_label"));
    }

    /// <summary>
    /// A refused step of the page lifts the lock before the general error popup, which lifts it again, also a step of
    /// the tabs' lists or a later ranking page, which go without the lock; a refusal in the page's own words lifts it
    /// once.
    /// </summary>
    [Theory]
    [InlineData("/clan/battle/info", Code.LACK_GOLD, false, 2)]
    [InlineData("/clan/battle/info", Code.NONE_CLAN_REGISTER, false, 1)]
    [InlineData("/clan/battle/def/info", Code.LACK_GOLD, false, 2)]
    [InlineData("/clan/battle/rank", Code.LACK_GOLD, false, 2)]
    [InlineData("/clan/battle/contribution", Code.LACK_GOLD, false, 2)]
    [InlineData("/clan/battle/history", Code.LACK_GOLD, false, 2)]
    [InlineData("/clan/battle/rank", Code.LACK_GOLD, true, 2)]
    public void ARefusedStepLiftsTheLockAsThePageSays(string path, Code code, bool later, int lifts)
    {
        if (later)
            Open();
        Answer(path, (int)code);
        ms_WriteLog = true;
        int from = Notes.Count;
        if (later)
            DragPastTheEnd();
        else
            Open();
        ms_WriteLog = false;

        // Counted from the refused reply on: the lock that covers the standing comes down before the tabs' lists.
        string command = HttpCommand.Find(path)!.Type.ToString();
        int refused = Notes.FindIndex(from, line => line.Contains($"Recv HTTP {command}", StringComparison.Ordinal));
        Assert.Equal(lifts, Notes.Skip(refused).Count(line => line == "HideLock."));
        Assert.False(IsLocked);
        Assert.Contains("FrmPopup", Shown);
        Errors.RemoveAll(line => line.Contains(" recv Error: ", StringComparison.Ordinal));
    }

    /// <summary>Two drags past the end before the page's answer ask for it once, so that no place is listed twice.</summary>
    [Fact]
    public void APageAskedForIsNotAskedAgainBeforeItsAnswer()
    {
        Open();
        DragPastTheEnd(answered: false);
        DragPastTheEnd();

        Assert.Equal(["1", "3"], Posted("begin").Where(begin => begin != "").ToArray());
        Assert.Equal(["A", "B", "A", "B"], Names<zelGUI_ClanPVP_Rank_ListItem>("ClanName_label"));
    }

    private void DragPastTheEnd(bool answered = true)
    {
        var scroll = Page.Find<ScrollView>("Panel1");
        scroll.Panel.ClipOffset = new Vector2(0, -2000);
        scroll.DragFinished!();
        if (answered)
            Run(0.3f);
    }

    /// <summary>
    /// The awards' rows write their amounts bare; a tapped reward is described in a box to the right of its row, kept
    /// inside the screen.
    /// </summary>
    [Fact]
    public void AnAwardsRewardIsDescribedRightOfItsRowInsideTheScreen()
    {
        const int Shift = 182,
            Far = 507;
        zelTablePvpClanAward.Instance.m_PvpClanAward =
        [
            new()
            {
                m_Award_id = 1,
                m_Award_type = AwardType.Ranking,
                m_Min = 4,
                m_Max = 10,
            },
        ];
        zelTablePvpClanReward.Instance.m_PvpClanReward =
        [
            new()
            {
                m_Award_id = 1,
                m_Item_type = UserAssetType.Gold,
                m_Amount = 1200,
            },
            new()
            {
                m_Award_id = 1,
                m_Item_type = UserAssetType.Cash,
                m_Amount = 5,
            },
        ];
        Open();
        Tap("Tab03_Btn");
        var row = Rows<zelGUI_ClanPVP_Reward_ListItem>().Single();
        // A reward that the tables do not describe opens the box all the same, empty.
        Tap("Reward_Icon_2");
        Assert.True(IsShown("ItemInfo"));
        Assert.Equal(("", ""), (TextOf(Window, "ItemName_Label"), TextOf(Window, "ItemInfo_Label")));
        Tap("RewardCol");
        Assert.Equal("1200", row.FindDeep("Reward1_Label")!.Get<Label>()!.Text);

        // The first reward's box stands 182 right of the row; the second's, 507 right, would pass the screen's edge
        // and ends at it instead.
        var box = Page.Find("ItemInfo");
        Tap("Reward_Icon_1");
        Assert.Equal(new Vector2(Shift, 0), (box.Position - row.Position).AsVector2());
        Tap("RewardCol");
        Tap("Reward_Icon_2");
        var bounds = OnCanvas(box);
        Assert.Equal(bounds, Canvas.Area.Intersect(bounds));
        Assert.Equal(Canvas.Width / 2, bounds.Max.X, 0.5f);
        Assert.True(Box.Around(row.Position.AsVector2() + new Vector2(Far, 0), bounds.Size).Max.X > Canvas.Width / 2);
        Tap("RewardCol");
        ExpectError("Not Setting! : Cash");
    }

    /// <summary>
    /// The rows write a place, a record and an award's ranks as their texts format them; a row handed no record, or an
    /// award that the table lacks, notes it in the developer log and shows no place.
    /// </summary>
    [Fact]
    public void TheRowsWriteTheirCountsBareAndLogAMissingRecord()
    {
        ms_WriteLog = true;
        zelTablePvpClanAward.Instance.m_PvpClanAward =
        [
            new()
            {
                m_Award_id = 1,
                m_Award_type = AwardType.Ranking,
                m_Min = 1000,
                m_Max = 5000,
            },
            new()
            {
                m_Award_id = 2,
                m_Award_type = AwardType.Ranking,
                m_Min = 1000,
                m_Max = 1000,
            },
        ];
        Reply("/clan/battle/rank", """[{"rank":1234,"win":1000,"name":"A"}]""");
        Reply("/clan/battle/contribution", """[{"nickname":"M","flag":1}]""");
        Open();
        var clan = Rows<zelGUI_ClanPVP_Rank_ListItem>("Panel1").Single();
        Assert.Equal(("#1234", "1000 W · 0 D · 0 L"), (Label(clan, "PvpRank_Label"), Label(clan, "Clan_BattleRecord")));
        clan.Get<zelGUI_ClanPVP_Rank_ListItem>()!.SetData(null);
        Assert.Equal(1, Notes.RemoveAll(line => line == "ClanRankInfo is Null!"));
        Assert.False(clan.FindDeep("PvpRank_Label")!.ActiveInHierarchy);

        Tap("Tab02_Btn");
        var member = Rows<zelGUI_ClanPVP_Contribution_ListItem>("Panel1").Single();
        member.Get<zelGUI_ClanPVP_Contribution_ListItem>()!.SetData(1, null);
        Assert.Equal(1, Notes.RemoveAll(line => line == "ClanPvp Contribution is Null!"));

        Tap("Tab03_Btn");
        Assert.Equal(["Ranks 1000-5000", "#1000"], Names<zelGUI_ClanPVP_Reward_ListItem>("Rank_Label"));
        var award = Rows<zelGUI_ClanPVP_Reward_ListItem>("Panel1").First();
        award.Get<zelGUI_ClanPVP_Reward_ListItem>()!.SetData(99);
        Assert.Equal(1, Notes.RemoveAll(line => line == "PvpClanAwardID is None: 99"));
        Assert.False(award.FindDeep("Rank_Label")!.ActiveInHierarchy);
    }

    private static string Label(Node row, string name) => row.FindDeep(name)!.Get<Label>()!.Text;

    private static Box OnCanvas(Node node) => Box.Around(node.Position.AsVector2(), node.WidgetBounds().Size);

    private static List<Node> Rows<T>(string holder = Window)
        where T : ListRow =>
        [
            .. (holder == Window ? Page.Root : Page.Find(holder))
                .SelfAndDescendants()
                .Where(node => node.ActiveInHierarchy && node.Get<T>() is not null),
        ];

    private static List<string> Names<T>(string label)
        where T : ListRow => [.. Rows<T>().Select(node => node.FindDeep(label)!.Get<Label>()!.Text)];
}
