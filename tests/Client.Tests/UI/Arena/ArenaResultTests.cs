using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Client.Tests;

/// <summary>The drone arena's result on its real layout.</summary>
public sealed class ArenaResultTests : StateStage
{
    // The result plays its music on the game's sound system, which lives as long as the game does.
    public ArenaResultTests()
        : base("arena") => Managers.AddChild("Sound").Add<zelSoundSystem>();

    /// <summary>
    /// A score before the match that no class holds leaves the next league's line and the league's change as the last
    /// result left them, and says so in the developer log.
    /// </summary>
    [Fact]
    public void AScoreThatNoClassHoldsKeepsTheLeagueLines()
    {
        ms_WriteLog = true;
        BronzeAndSilver();
        Flow.m_GameState = GameState.PVPDrone_IngameResult;
        // A season that turned during an earlier test's match is not this one's.
        ms_DronePvpSeasonChange = false;
        (ms_PvpIsWin, ms_PvpEnd) = (InGameWinType.Win, new() { score = 20 });
        // The record is the one fetched before the match: 500 before it.
        ms_PvpInfo = new()
        {
            season = 1,
            league = (int)PvpLeagueType.Bronze,
            score = 500,
        };
        Flow.Open<zelGUILogic_ArenaResult>(result => result.DoShow()).Run();
        Run();
        var shown = (TextOf("FrmArenaResult", "RemainPoint_Label"), TextOf("FrmArenaResult", "LeagueState_Label"));

        ms_PvpInfo = new()
        {
            season = 1,
            league = (int)PvpLeagueType.Bronze,
            score = 5000,
        };
        Flow.Open<zelGUILogic_ArenaResult>(result => result.DoShow()).Run();
        Run();
        // This stage holds no interface bundle, so each league icon asked for reports it.
        ExpectError("load failed assetbundle name: ");

        Assert.NotEqual("", shown.Item1);
        Assert.Equal(
            shown,
            (TextOf("FrmArenaResult", "RemainPoint_Label"), TextOf("FrmArenaResult", "LeagueState_Label"))
        );
        Assert.Equal(1, Notes.RemoveAll(line => line == "PvpclassTable is Null! : 5000"));
    }

    /// <summary>
    /// The end of a match keeps its points apart from the season record fetched before it; the result adds them to
    /// that record's score for the week's, and reads the league's change from the score before the match.
    /// </summary>
    [Fact]
    public void AnEndedMatchLeavesTheRecordAsFetchedAndTheResultAddsItsPoints()
    {
        BronzeAndSilver();
        ms_PvpInfo = new()
        {
            season = 1,
            league = (int)PvpLeagueType.Bronze,
            score = 980,
        };
        BookArenaOutcome(InGameWinType.Win);
        BookPvpEnd(
            new HttpResponse.PvpEnd
            {
                result = new() { score = 30, point = 5 },
            }
        );
        Assert.Equal((980, 30, 5), (ms_PvpInfo.score, ms_PvpEnd.score, ms_PvpEnd.point));

        Flow.m_GameState = GameState.PVPDrone_IngameResult;
        Flow.Open<zelGUILogic_ArenaResult>(result => result.DoShow()).Run();
        Run();
        Errors.RemoveAll(line => line.Contains("load failed assetbundle name: "));

        Assert.Equal(
            ("1,010", "30", Str(Text.ArenaNextLeague, "-"), ""),
            (
                TextOf("FrmArenaResult", "Result_WeekPointNum_Label"),
                TextOf("FrmArenaResult", "Result_AllGetPointNum_Label"),
                TextOf("FrmArenaResult", "RemainPoint_Label"),
                TextOf("FrmArenaResult", "LeagueState_Label")
            )
        );
    }

    private static void BronzeAndSilver() =>
        zelTablePvpClass.Instance.m_PvpClass = [
            new()
            {
                m_League_type = PvpLeagueType.Bronze,
                m_Min = 0,
                m_Max = 999,
            },
            new()
            {
                m_League_type = PvpLeagueType.Silver,
                m_Min = 1000,
                m_Max = 1999,
            },
        ];

    /// <summary>The league's share follows the rank with no word between them, on the arena's page and its result.</summary>
    [Theory]
    [InlineData("FrmArenaMain")]
    [InlineData("FrmArenaResult")]
    public void TheLeaguesShareFollowsTheRank(string window)
    {
        ms_DronePvpSeasonChange = false;
        if (window == "FrmArenaMain")
        {
            ms_TutorialGroupID.Add((int)TutorialGroupState.TU_PVPDrone);
            foreach (string path in new[] { PvpRewardList.command, PvpPositionInfo.command, PvpInfoEnemy.command })
                Answer(path, members: "\"result\":[],");
            foreach (string path in new[] { PvpRankAll.command, PvpRankLeague.command, PvpList.command })
                Answer(path, members: "\"result\":[],");
            Answer(PvpHistory.command, members: "\"result\":[],");
            Answer(
                PvpInfo.command,
                members: "\"result\":{\"season\":2,\"score\":1000,\"league\":1,\"rank_league\":3,\"rank_league_percent\":12},"
            );
            Flow.Open<zelGUILogic_ArenaMain>(page => page.DoShow()).Run();
        }
        else
        {
            Flow.m_GameState = GameState.PVPDrone_IngameResult;
            (ms_PvpIsWin, ms_PvpEnd) = (
                InGameWinType.Win,
                new()
                {
                    score = 20,
                    rank_league = 3,
                    rank_league_percent = 12,
                }
            );
            ms_PvpInfo = new()
            {
                season = 1,
                league = (int)PvpLeagueType.Bronze,
                score = 1000,
            };
            Flow.Open<zelGUILogic_ArenaResult>(result => result.DoShow()).Run();
        }
        Run(0.5f);
        Errors.RemoveAll(line => line.Contains("load failed assetbundle name: "));

        var share = zelGUIResManager.Instance.GetGUIWindowGUISystem(window)!.Node.FindDeep("LeagueRankingPer_Label")!;
        var shown = share.Parent!.Children.ToArray().Where(node => node.ActiveSelf).Select(node => node.Name).ToList();
        Assert.Equal("LeagueRanking_Label", shown[shown.IndexOf("LeagueRankingPer_Label") - 1]);
    }
}
