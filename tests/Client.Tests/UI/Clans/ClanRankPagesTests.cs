using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Client.Tests;

/// <summary>When the ranking's pages end: the ranking popup asks again after a page that brought nothing.</summary>
public class ClanRankPagesTests : StateStage
{
    [Theory]
    [InlineData(false, 1, "", true)] // the list's rank tab: a refused page spends its drag
    [InlineData(true, 1, "", false)] // the ranking popup: a drag asks the same ranks again
    [InlineData(false, 0, "\"result\":[],", true)]
    [InlineData(true, 0, "\"result\":[],", false)]
    public void APageThatBringsNothingEndsOnlyTheListsRanking(bool popup, int code, string members, bool ended)
    {
        Answer(ClanRank.command, code, members);
        var pages = new ClanRankPages { AsksAgainAfterNothing = popup };

        pages.AskNext(_ => { });
        Run(1);
        if (code != 0)
            ExpectError("ClanRank");

        Assert.Equal((ended, 0), (pages.IsEnd, pages.Ranks.Count));
        Assert.False(IsLocked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShortPageEndsEitherRanking(bool popup)
    {
        Answer(ClanRank.command, 0, "\"result\":[{\"rank\":1,\"clan_idx\":7}],");
        Answer(ClanBasic.command, 0, "\"result\":{\"clan_idx\":7,\"name\":\"Wrens\",\"member_count\":3},");
        var pages = new ClanRankPages { AsksAgainAfterNothing = popup };

        pages.AskNext(_ => { });
        Run(1);

        Assert.Equal((true, 1), (pages.IsEnd, pages.Ranks.Count));
    }

    /// <summary>
    /// A refused record stops its page; the next page first asks the records left over after the refused one, so no
    /// clan but that one goes missing from the rows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextPageAsksTheRecordsThatARefusedOneLeftOver(bool popup)
    {
        string Ranks(params int[] clans) =>
            "\"result\":["
            + string.Join(",", clans.Select((clan, n) => $$"""{"rank":{{n + 1}},"clan_idx":{{clan}}}"""))
            + "],";
        Answer(ClanRank.command, 0, Ranks(7, 8, 9, 10, 11, 12, 13, 14, 15, 16));
        Answer(ClanBasic.command, 2011);
        var pages = new ClanRankPages { AsksAgainAfterNothing = popup };
        pages.AskNext(_ => { });
        Run(1);
        ExpectError("ClanBasic");
        Assert.False(IsLocked);

        Answer(ClanRank.command, 0, Ranks(17));
        Answer(ClanBasic.command, 0, "\"result\":{\"clan_idx\":1,\"name\":\"Wrens\"},");
        var shown = new List<HttpResponse.ClanRank.Result>();
        pages.AskNext(shown.AddRange);
        Run(1);

        var asked = Posts
            .Where(post => post.Path.EndsWith(ClanBasic.command))
            .Select(post => System.Text.Json.Nodes.JsonNode.Parse(post.Body)!["clan_idx"]!.GetValue<int>());
        Assert.Equal([7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17], asked);
        Assert.Equal((10, 11, 11), (zelGlobalData.ms_ClanRankList.Count, pages.Ranks.Count, pages.RankCount));
        Assert.Single(shown);
    }

    /// <summary>A page that brings no ranks only lifts the lock, whatever records a refused one left over.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyPageAsksNoRecords(bool popup)
    {
        Answer(ClanRank.command, 0, "\"result\":[{\"rank\":1,\"clan_idx\":7},{\"rank\":2,\"clan_idx\":8}],");
        Answer(ClanBasic.command, 2011);
        var pages = new ClanRankPages { AsksAgainAfterNothing = popup };
        pages.AskNext(_ => { });
        Run(1);
        ExpectError("ClanBasic");

        Answer(ClanRank.command, 0, "\"result\":[],");
        Answer(ClanBasic.command, 0, "\"result\":{\"clan_idx\":8,\"name\":\"Wrens\"},");
        pages.AskNext(_ => { });
        Run(1);

        Assert.Single(Posts, post => post.Path.EndsWith(ClanBasic.command));
        Assert.Equal((1, 0), (pages.RankCount, zelGlobalData.ms_ClanRankList.Count));
        Assert.False(IsLocked);
    }

    /// <summary>
    /// A refused record is an error written always on the clan page's ranking popup; the list's rank tab keeps it for
    /// the developers, at the error level while their log is on.
    /// </summary>
    [Theory]
    [InlineData(LogKind.Error, false, 1)]
    [InlineData(LogKind.Error, true, 1)]
    [InlineData(LogKind.DeveloperError, false, 0)]
    [InlineData(LogKind.DeveloperError, true, 1)]
    public void ARefusedRecordIsLoggedAsItsRankingSays(LogKind kind, bool developerLog, int lines)
    {
        zelGlobalData.ms_WriteLog = developerLog;
        Answer(ClanRank.command, 0, "\"result\":[{\"rank\":1,\"clan_idx\":7}],");
        Answer(ClanBasic.command, 2011);
        var pages = new ClanRankPages { RefusalKind = kind };

        pages.AskNext(_ => { });
        Run(1);

        Assert.Equal(lines, Errors.RemoveAll(line => line == "ClanBasic recv Error: 2011"));
        Assert.DoesNotContain(Notes, line => line.Contains("recv Error"));
    }
}
