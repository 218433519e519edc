using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The ranking tab: pages of ten ranked clans, each clan's details asked for in rank order, up to rank 100.
public sealed partial class zelGUILogic_ClanList
{
    private void StartRanking()
    {
        (m_RankBegin, m_RankEnd) = (1, RankPage);
        m_ClanRankList.Clear();
        ForgetClanRank();
        m_RankView.Show([]);
        m_RankEmpty.SetActive(false);
        AskRankPage();
    }

    private void AskRankPage()
    {
        m_IsDragFinish = true;
        var page = new List<ClanRank.Result>();
        RequestChain.Of(RankPageSteps(page)).Explain(ClanRefusals.List).Locked().Start(() => OnRankPage(page));
    }

    private IEnumerable<ChainStep> RankPageSteps(List<ClanRank.Result> aPage)
    {
        yield return ChainStep.Ask<ClanRank>(
            reply => Net.Send_ClanRank(m_RankBegin, m_RankEnd, reply),
            reply => aPage.AddRange(reply.result ?? [])
        ) with
        {
            Accepts = ChainStep.IsSuccess,
        };
        m_RefreshReady = Time.Now + RefreshWait;
        foreach (var place in aPage)
            yield return ChainStep.Ask<ClanBasic>(
                reply => Net.Send_ClanBasic(place.clan_idx, reply),
                StoreClanRankBasic
            );
    }

    /// <summary>An empty page ends the paging; the list is shown again either way, empty on an empty first page.</summary>
    private void OnRankPage(List<ClanRank.Result> aPage)
    {
        m_ClanRankList.AddRange(aPage);
        m_IsDragFinish = aPage.Count == 0;
        if (m_ClanListType == ClanListType.RankingList)
            SetClanListItem(ClanListType.RankingList);
    }

    /// <summary>A drag past the end of the ranking asks for its next page, while there is one.</summary>
    private void OnDragFinished()
    {
        if (m_IsDragFinish || m_ClanRankPanel.Panel.ConstrainOffset(m_ClanRankPanel.ContentBounds).Y >= 0)
            return;
        m_IsDragFinish = true;
        if (m_ClanRankList.Count < m_RankEnd || m_RankEnd >= RankEnd)
            return;
        m_RankBegin += RankPage;
        m_RankEnd += RankPage;
        AskRankPage();
    }
}
