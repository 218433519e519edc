using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The ranking as the list's rank tab and the clan page's popup page through it: ten ranks at a time up to rank 100,
/// each page's ranks first and then every clan's record in rank order, all under one input lock.
/// </summary>
public sealed class ClanRankPages
{
    public const int Page = 10;
    public const int LastRank = 100;
    private static readonly TimeSpan RefreshWait = TimeSpan.FromSeconds(2);

    private DateTime _refreshReady;

    /// <summary>
    /// The clan page's ranking popup asks a page again after one that was refused or came empty: only a short page
    /// or rank 100 ends its ranking. The list's rank tab stops at either, as its drag stays spent until a page with
    /// clans in it comes.
    /// </summary>
    public bool AsksAgainAfterNothing { get; init; }

    /// <summary>The kind of a refused page's line: the list's rank tab keeps its refusals for the developers.</summary>
    public LogKind RefusalKind { get; init; } = LogKind.Error;

    /// <summary>
    /// A refusal that the general error popup answers is left to that popup's own lift, as on the list's rank tab; the
    /// ranking popup lifts the lock after it as well.
    /// </summary>
    public bool LiftedByGeneralPopup { get; init; }

    /// <summary>Every rank fetched so far, in order.</summary>
    public List<ClanRank.Result> Ranks { get; } = [];

    /// <summary>No further page is to be asked: the last one was short, or rank 100 is reached.</summary>
    public bool IsEnd { get; private set; }

    /// <summary>A page has just come: refreshing waits two seconds from it.</summary>
    public bool Resting => Time.Now < _refreshReady;

    /// <summary>The first rank of the page asked last.</summary>
    public int Begin { get; private set; } = 1;

    /// <summary>How many of the ranks have had their clan's record asked, the refused one included.</summary>
    public int RankCount { get; private set; }

    /// <summary>From rank 1 again; the shared ranking is emptied.</summary>
    public void Restart()
    {
        Ranks.Clear();
        RankCount = 0;
        IsEnd = false;
        _refreshReady = default;
        ForgetClanRank();
    }

    /// <summary>
    /// Asks the next page; <paramref name="then"/> gets its ranks once every record of it is stored. The records go on
    /// from the first rank not yet asked, so the ranks left over from a page whose chain a refused record stopped are
    /// asked before the new page's. A page that brings no ranks asks no records.
    /// </summary>
    public void AskNext(Action<List<ClanRank.Result>> then)
    {
        Begin = Ranks.Count + 1;
        int end = Math.Min(Ranks.Count + Page, LastRank);
        // While the page is on its way the input lock holds every drag off.
        IsEnd = !AsksAgainAfterNothing;
        var page = new List<ClanRank.Result>();
        RequestChain
            .Of(Steps(Begin, end, page))
            .Explain(ClanRefusals.List)
            .LogsAs(RefusalKind)
            .Locked()
            .LiftedByGeneralPopup(
                LiftedByGeneralPopup ? [HttpRequest.CommandType.ClanRank, HttpRequest.CommandType.ClanBasic] : []
            )
            .Start(() => then(page));
    }

    private IEnumerable<ChainStep> Steps(int aBegin, int aEnd, List<ClanRank.Result> aPage)
    {
        var net = HttpNetwork.Instance;
        yield return ChainStep.Ask<ClanRank>(
            reply => net.Send_ClanRank(aBegin, aEnd, reply),
            reply => aPage.AddRange(reply.result)
        ) with
        {
            Accepts = ChainStep.IsSuccess,
        };
        _refreshReady = Time.Now + RefreshWait;
        Ranks.AddRange(aPage);
        IsEnd = Ranks.Count >= LastRank || aPage.Count < Page && (aPage.Count > 0 || !AsksAgainAfterNothing);
        if (aPage.Count == 0)
            yield break;
        for (int next = RankCount; next < Ranks.Count; next++)
        {
            int at = next;
            yield return ChainStep.Ask<ClanBasic>(
                reply =>
                {
                    RankCount = at + 1;
                    net.Send_ClanBasic(Ranks[at].clan_idx, reply);
                },
                StoreClanRankBasic
            );
        }
    }
}
