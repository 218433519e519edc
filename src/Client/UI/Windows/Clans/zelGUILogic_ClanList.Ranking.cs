using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The ranking tab: pages of ten ranked clans, loaded as the player drags past the end, up to rank 100.
public sealed partial class zelGUILogic_ClanList
{
    private readonly ClanRankPages m_RankPages = new()
    {
        RefusalKind = LogKind.DeveloperError,
        LiftedByGeneralPopup = true,
    };

    public List<ClanRank.Result> m_ClanRankList => m_RankPages.Ranks;

    private void StartRanking()
    {
        m_RankPages.Restart();
        // The rows go with the emptied ranking: left up, a refused first page would leave on screen a ranking that
        // the list no longer holds.
        m_RankView.Show([]);
        m_RankPages.AskNext(OnRankPage);
    }

    /// <summary>The list is shown again after a page with clans in it; an empty page changes nothing on screen.</summary>
    private void OnRankPage(List<ClanRank.Result> aPage)
    {
        if (aPage.Count > 0 && m_ClanListType == ClanListType.RankingList)
            SetClanListItem(ClanListType.RankingList);
    }

    /// <summary>A drag past the end of the ranking asks for its next page, while there is one.</summary>
    private void OnDragFinished()
    {
        if (m_RankPages.IsEnd || m_ClanRankPanel.Panel.ConstrainOffset(m_ClanRankPanel.ContentBounds).Y >= 0)
            return;
        m_RankPages.AskNext(OnRankPage);
    }
}
