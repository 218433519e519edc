using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The four tabs: the clans' ranking, the members' shares, the awards of the ranking's bands and the log of matches.
public sealed partial class zelGUILogic_ArenaClanMain
{
    /// <summary>Every click builds its tab anew, the tab shown included.</summary>
    private void OnClick_ClanPvpTab(ClanPvpType aTab)
    {
        m_ClanPvpActive.ForEach(mark => mark.SetActive(false));
        m_ClanPvpType = aTab;
        SetTab(m_ClanPvpType);
    }

    /// <summary>
    /// Shows a tab and builds it from its first row. The ranking, the shares and the awards are lists of the first
    /// page; the log is the second page's, one row a day.
    /// </summary>
    private void SetTab(ClanPvpType aTab)
    {
        m_ClanPvpType = aTab;
        m_ClanPvpActive[(int)aTab].SetActive(true);
        bool record = aTab == ClanPvpType.Record;
        m_Page01.SetActive(!record);
        m_Page02.SetActive(record);
        EmptyLists();
        switch (aTab)
        {
            case ClanPvpType.Ranking:
                m_RankView.Show(m_ClanPvpRankList);
                break;
            case ClanPvpType.Contribution:
                var members = ContributionOrder(m_ContributionList).ToList();
                for (int place = 0; place < members.Count; place++)
                    members[place].m_Rank = place + 1;
                m_ContributionView.Show(members);
                break;
            case ClanPvpType.RankAward:
                m_RankAwardView.Show(zelTablePvpClanAward.Instance.GetPvpClanAwardList());
                break;
            default:
                LoadClanPvpRecord();
                break;
        }
    }

    /// <summary>One row a day, the latest first, each with the day's opponents in the order the server listed them.</summary>
    private void LoadClanPvpRecord() =>
        m_RecordGrid.Show<zelGUI_ClanPVP_VS_Log_ListItem, List<ClanBattleHistory.HistoryList>>(
            m_RecordListItem,
            // The tabs answer while their lists load, and a refused list stops those after it: until the log has
            // come the page holds a record with no list, which would throw as the tab opens.
            (m_History.history_list ?? [])
                .OrderByDescending(entry => entry.index)
                .GroupBy(entry => entry.index)
                .Select(day => day.ToList()),
            (row, day) => row.SetVsClanRecord(day, m_History.season_daily)
        );

    /// <summary>The members by the flags they took, then by the points they won.</summary>
    public static IEnumerable<ClanBattleContribution.Result> ContributionOrder(
        IEnumerable<ClanBattleContribution.Result> aMembers
    ) => aMembers.OrderByDescending(member => member.flag).ThenByDescending(member => member.score);
}
