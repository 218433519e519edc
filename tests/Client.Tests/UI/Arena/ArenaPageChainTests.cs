using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Client.Tests;

/// <summary>The drone arena's opening requests, with the server's replies written out.</summary>
public sealed class ArenaPageChainTests : StateStage
{
    public ArenaPageChainTests()
        : base("arena")
    {
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_PVPDrone);
        Reply(PvpRewardList.command, "[]");
        Reply(PvpInfo.command, """{"season":2,"score":1000,"league":1}""");
        Reply(PvpPositionInfo.command, "[]");
        Reply(PvpInfoEnemy.command, "[]");
        Reply(PvpRankAll.command, """[{"rank":1,"user_idx":9}]""");
        Reply(PvpRankLeague.command, """[{"rank":1,"user_idx":9}]""");
    }

    private void Reply(string path, string result) => Answer(path, members: $"\"result\":{result},");

    /// <summary>An empty list of opponents or of attacks still asks for their defences, with no player in it.</summary>
    [Theory]
    [InlineData("[]", "[]", 4)]
    [InlineData("""[{"user_idx":5}]""", "[]", 4)]
    [InlineData("[]", """[{"user_idx":6,"history_id":1}]""", 4)]
    public void EveryListAsksForItsDefencesEvenWhenEmpty(string opponents, string attacks, int asked)
    {
        Reply(PvpList.command, opponents);
        Reply(PvpHistory.command, attacks);

        Flow.Open<zelGUILogic_ArenaMain>(page => page.DoShow()).Run();
        Run(0.5f);

        Assert.Equal(asked, Posts.Count(post => post.Path == PvpInfoEnemy.command));
        Assert.False(IsLocked);
    }

    /// <summary>A reopened page redraws its lists only as its requests come back: a refused opening keeps the rows.</summary>
    [Fact]
    public void AReopenedPageKeepsItsRowsUntilItsListsAreDrawn()
    {
        Reply(PvpList.command, """[{"user_idx":5,"nickname":"Wren"}]""");
        Reply(PvpHistory.command, "[]");
        Flow.Open<zelGUILogic_ArenaMain>(page => page.DoShow()).Run();
        Run(0.5f);
        Answer(PvpRewardList.command, 1);

        Flow.Open<zelGUILogic_ArenaMain>(page => page.DoShow()).Run();
        Run(0.5f);

        ExpectError("PvpRewardList");
        var panel = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmArenaMain")!.Node.FindDeep("Panel1")!;
        Assert.Single(panel.GetAllInChildren<zelGUI_ArenaUserListItem>(), row => row.Node.ActiveSelf);
    }

    /// <summary>
    /// The standing is asked again an hour and a second after the server's last renewal of the opponents, once: a list
    /// renewed 59 minutes and 50 seconds ago is asked for after 11 seconds more, not an hour later.
    /// </summary>
    [Fact]
    public void TheStandingIsAskedAgainAnHourAndASecondAfterTheLastRenewal()
    {
        string renewed = zelGlobalData.FormatServerTime(Time.Now - TimeSpan.FromSeconds(59 * 60 + 50));
        Reply(PvpInfo.command, $$"""{"season":2,"score":1000,"league":1,"refresh_time":"{{renewed}}"}""");
        Reply(PvpList.command, "[]");
        Reply(PvpHistory.command, "[]");
        Flow.Open<zelGUILogic_ArenaMain>(page => page.DoShow()).Run();
        Run(0.5f);
        int asked = Posts.Count(post => post.Path == PvpInfo.command);

        Run(12f);

        Assert.Equal(asked + 1, Posts.Count(post => post.Path == PvpInfo.command));
        // The renewal asks for the first ranks again, which take the place of those held rather than follow them.
        var page = Windows.Bound<zelGUILogic_ArenaMain>()!;
        foreach (var field in new[] { "m_PvpAllRanking", "m_PvpLeagueRanking" })
        {
            var ranks =
                (List<HttpResponse.PvpRankReply.Result>)
                    typeof(zelGUILogic_ArenaMain)
                        .GetField(
                            field,
                            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                        )!
                        .GetValue(page)!;
            Assert.Equal((field, 1), (field, ranks.Count));
        }
    }

    /// <summary>
    /// The hour's renewal draws the opponents shown anew: the rows, all made at once, would otherwise go on offering
    /// the opponents of the list before, whom the server no longer pairs the player with.
    /// </summary>
    [Fact]
    public void TheHoursRenewalShowsTheNewOpponents()
    {
        string renewed = zelGlobalData.FormatServerTime(Time.Now - TimeSpan.FromSeconds(59 * 60 + 50));
        Reply(PvpInfo.command, $$"""{"season":2,"score":1000,"league":1,"refresh_time":"{{renewed}}"}""");
        Reply(PvpList.command, """[{"user_idx":5,"nickname":"Wren"}]""");
        Reply(PvpHistory.command, "[]");
        Flow.Open<zelGUILogic_ArenaMain>(page => page.DoShow()).Run();
        Run(0.5f);
        var panel = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmArenaMain")!.Node.FindDeep("Panel1")!;
        string[] Shown() =>
            [
                .. panel
                    .GetAllInChildren<zelGUI_ArenaUserListItem>()
                    .Where(row => row.Node.ActiveSelf)
                    .Select(row => row.Node.FindDeep("Name_label")!.Require<Label>().Text),
            ];
        Assert.Equal(["Wren"], Shown());

        Reply(PvpList.command, """[{"user_idx":6,"nickname":"Ash"}]""");
        Run(12f);

        Assert.Equal(["Ash"], Shown());
    }

    /// <summary>
    /// A later page of the league ranking answered that the player is in no league goes on to her attack log, as the
    /// first page does, and the rankings tab is drawn again.
    /// </summary>
    [Fact]
    public void ALeaguePageInNoLeagueGoesOnToTheLog()
    {
        Reply(PvpList.command, "[]");
        Reply(PvpHistory.command, "[]");
        Reply(
            PvpRankLeague.command,
            """[{"rank":1,"user_idx":101},{"rank":2,"user_idx":102},{"rank":3,"user_idx":103},{"rank":4,"user_idx":104},{"rank":5,"user_idx":105},{"rank":6,"user_idx":106},{"rank":7,"user_idx":107},{"rank":8,"user_idx":108},{"rank":9,"user_idx":109},{"rank":10,"user_idx":110}]"""
        );
        Flow.Open<zelGUILogic_ArenaMain>(arena => arena.DoShow()).Run();
        Run(0.5f);
        int logs = Posts.Count(post => post.Path == PvpHistory.command);
        Answer(PvpRankLeague.command, (int)HttpResponse.ResultCodeType.EMPTY_LEAGUEINFO);

        Client.Windows.Get<zelGUILogic_ArenaMain>()!.SendPVPRank(zelGUILogic_ArenaMain.RankingTabType.League);
        Run(0.5f);

        Assert.Equal(logs + 1, Posts.Count(post => post.Path == PvpHistory.command));
        Assert.False(IsLocked);
    }

    /// <summary>
    /// A refused step of the page's opening lifts the lock once: after the page's own popup, or by the general error
    /// popup itself.
    /// </summary>
    [Theory]
    [InlineData(HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE, "PvpRankLeague recv Error: 31")]
    [InlineData(HttpResponse.ResultCodeType.LACK_GOLD, "PvpRankLeague recv Error: LACK_GOLD")]
    public void ARefusedOpeningStepLiftsTheLockOnce(HttpResponse.ResultCodeType code, string line)
    {
        Reply(PvpList.command, "[]");
        Reply(PvpHistory.command, "[]");
        Answer(PvpRankLeague.command, (int)code);

        ms_WriteLog = true;
        try
        {
            Flow.Open<zelGUILogic_ArenaMain>(page => page.DoShow()).Run();
            Run(0.5f);
        }
        finally
        {
            ms_WriteLog = false;
        }

        Assert.Contains("FrmPopup", Shown);
        Assert.False(IsLocked);
        // The lock goes up as the whole ranking's first page is answered, and holds through the league's.
        Assert.Single(Notes.Skip(Notes.LastIndexOf("ShowLock.")), note => note == "HideLock.");
        ExpectError(line);
    }
}
