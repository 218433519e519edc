using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The four tabs: the clans' ranking, the members' shares, the awards of the ranking's bands and the log of matches.
public sealed partial class zelGUILogic_ArenaClanMain
{
    private void OnClick_ClanPvpTab(ClanPvpType aTab)
    {
        if (aTab != m_ClanPvpType)
            SetTab(aTab);
    }

    private void SetTab(ClanPvpType aTab)
    {
        m_ClanPvpType = aTab;
        m_ClanPvpActive.ForEach(mark => mark.SetActive(false));
        m_ClanPvpActive[(int)aTab].SetActive(true);
        int count = aTab switch
        {
            ClanPvpType.Ranking => m_List
                .Show<zelGUI_ClanPVP_Rank_ListItem, ClanBattleRank.Result>(
                    m_RankingListItem,
                    m_ClanPvpRankList,
                    (row, clan) => row.SetData(clan)
                )
                .Count,
            ClanPvpType.Contribution => m_List
                .Show<zelGUI_ClanPVP_Contribution_ListItem, (int Rank, ClanBattleContribution.Result Member)>(
                    m_ContributionListItem,
                    ContributionOrder(m_ContributionList).Select((member, i) => (i + 1, member)),
                    (row, entry) => row.SetData(entry.Rank, entry.Member)
                )
                .Count,
            ClanPvpType.RankAward => m_List
                .Show<zelGUI_ClanPVP_Reward_ListItem, zelTablePvpClanAward.PvpClanAward>(
                    m_RankAwardListItem,
                    zelTablePvpClanAward.Instance.GetPvpClanAwardList(),
                    (row, award) => row.SetData(award)
                )
                .Count,
            _ => m_List
                .Show<zelGUI_ClanPVP_VS_Log_ListItem, List<ClanBattleHistory.HistoryList>>(
                    m_RecordListItem,
                    (m_History.history_list ?? [])
                        .GroupBy(entry => entry.index)
                        .OrderByDescending(day => day.Key)
                        .Select(day => day.ToList()),
                    (row, day) => row.SetVsClanRecord(day, m_History.season_daily)
                )
                .Count,
        };
        m_Empty.SetActive(count == 0);
        m_Scroll.ResetPosition();
    }

    /// <summary>The members by the flags they took, then by the points they won.</summary>
    public static IEnumerable<ClanBattleContribution.Result> ContributionOrder(
        IEnumerable<ClanBattleContribution.Result> aMembers
    ) => aMembers.OrderByDescending(member => member.flag).ThenByDescending(member => member.score);
}
