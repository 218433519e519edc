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
}
