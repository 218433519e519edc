using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The four tabs and their lists: opponents and the battle log on the first panel, rankings and rewards on the second.
public sealed partial class zelGUILogic_ArenaMain
{
    /// <summary>The sample opponent of the lesson, one row whatever the real list holds.</summary>
    private static readonly List<int> m_TutorialAllRanking = [0];

    /// <summary>Draws a main tab under the input lock, which lifts once it is drawn.</summary>
    public void SetMainTabListBG(MainTabType aMainTabIdx)
    {
        zelMainSystem.ShowLock();
        m_MainTabType = aMainTabIdx;
        m_RewardTabBG.SetActive(false);
        m_RankingTabBG.SetActive(false);
        m_RefreshBG.SetActive(false);
        m_RefreshBtn.Node.SetActive(false);
        m_NotInfo.SetActive(false);
        m_MainTabActive.ForEach(mark => mark.SetActive(false));
        m_MainTabActive[(int)aMainTabIdx].SetActive(true);
        switch (aMainTabIdx)
        {
            case MainTabType.OppositeList:
                ShowRefresh();
                SetPvpList();
                break;
            case MainTabType.AllRankList:
                m_RankingTabBG.SetActive(true);
                SetRankingList(m_RankingTabType);
                break;
            case MainTabType.RewardList:
                m_RewardTabBG.SetActive(true);
                SetRewardList(m_LeagueRewardTabType);
                break;
            case MainTabType.History:
                SetHistoryList();
                break;
        }
        zelMainSystem.HideLock();
    }

    /// <summary>
    /// The refresh area with its countdown; its button only for a player with a standing, and the call to set up a
    /// defence for one without, the lesson's sample list too.
    /// </summary>
    private void ShowRefresh()
    {
        m_RefreshBG.SetActive(true);
        m_NotInfo.SetActive(!zelGlobalData.HasPvpInfo);
        m_RefreshBtn.Node.SetActive(zelGlobalData.HasPvpInfo);
        m_RefreshCaption.SetActive(zelGlobalData.HasPvpInfo);
    }

    /// <summary>The opponents, or the lesson's sample.</summary>
    public void SetPvpList()
    {
        ShowPanel(main: true);
        if (m_HelpTutorial)
        {
            m_MainList.Show<zelGUI_ArenaUserListItem, int>(
                m_Arena_User_ListItem,
                m_TutorialAllRanking,
                (row, _) => row.SetData_Tutorial()
            );
            return;
        }
        m_MainList.Show<zelGUI_ArenaUserListItem, zelGlobalData.DronePVPUserInfoData>(
            m_Arena_User_ListItem,
            zelGlobalData.ms_DronePVPUserInfoList,
            (row, player) => row.SetData(player)
        );
    }

    /// <param name="aKeepScroll">A page added under the player's drag leaves the list where she left it.</param>
    public void SetRankingList(RankingTabType aRankingIdx, bool aKeepScroll = false)
    {
        m_RankingTabType = aRankingIdx;
        m_RankingTabActive.ForEach(mark => mark.SetActive(false));
        m_RankingTabActive[(int)aRankingIdx].SetActive(true);
        ShowPanel(main: false);
        var ranking = aRankingIdx == RankingTabType.League ? m_PvpLeagueRanking : m_PvpAllRanking;
        m_SubList.Show<zelGUI_ArenaRankingListItem, PvpRankReply.Result>(
            m_Arena_Ranking_ListItem,
            ranking,
            (row, entry) =>
                row.SetData(entry.character_type, entry.user_idx, entry.level, entry.nickname, entry.score, entry.rank),
            fromStart: !aKeepScroll
        );
    }

    /// <summary>The class awards from the highest down, or all of a league's awards in table order.</summary>
    public void SetRewardList(LeagueRewardTabType aLeagueType)
    {
        m_LeagueRewardTabType = aLeagueType;
        m_RewardTabActive.ForEach(mark => mark.SetActive(false));
        m_RewardTabActive[(int)aLeagueType].SetActive(true);
        ShowPanel(main: false);
        var awards = zelTablePvpAward.Instance;
        if (aLeagueType == LeagueRewardTabType.Class)
        {
            m_SubList.Show<zelGUI_ArenaAwardListItem, zelTablePvpAward.PvpAward>(
                m_Arena_Award_ListItem,
                awards.GetClassPvpAwardList().OrderByDescending(award => award.m_Award_id),
                (row, award) => row.SetData_PVP(award.m_Award_id)
            );
        }
        else
        {
            m_SubList.Show<zelGUI_ArenaRewardListItem, zelTablePvpAward.PvpAward>(
                m_Arena_Reward_ListItem,
                awards.GetPvpAwardListByLeagueType((int)aLeagueType),
                (row, award) => row.SetData_PVP(award.m_Award_id)
            );
        }
        m_SubScroll.ResetPosition();
    }

    public void SetHistoryList()
    {
        ShowPanel(main: true);
        m_MainList.Show<zelGUI_ArenaHistoryListItem, zelGlobalData.DronePVPUserInfoData>(
            m_Arena_History_ListItem,
            zelGlobalData.ms_DronePVPHistory,
            (row, attack) => row.SetData(attack)
        );
    }

    private void ShowPanel(bool main)
    {
        m_MainPanel.SetActive(main);
        m_SubPanel.SetActive(!main);
    }

    /// <summary>
    /// Redraws the tab shown after a reply changed what it lists; a list made anew starts at its top again, as every
    /// list does when it is built. Our lists make every row at once and fill none again later: left as they were, the
    /// opponents' rows would go on offering battles against the players of the list before, whom the server no longer
    /// pairs her with.
    /// </summary>
    private void RefreshShownTab()
    {
        switch (m_MainTabType)
        {
            case MainTabType.OppositeList:
                ShowRefresh();
                SetPvpList();
                break;
            case MainTabType.AllRankList:
                SetRankingList(m_RankingTabType);
                break;
        }
    }

    // Each click takes the group's highlights away first; a click on the tab shown keeps its list, unmarked.
    private void OnClick_MainTab(MainTabType aTab)
    {
        m_MainTabActive.ForEach(mark => mark.SetActive(false));
        if (aTab != m_MainTabType)
            SetMainTabListBG(aTab);
    }

    private void OnClick_RewardTab(LeagueRewardTabType aTab)
    {
        m_RewardTabActive.ForEach(mark => mark.SetActive(false));
        if (aTab != m_LeagueRewardTabType)
            SetRewardList(aTab);
    }

    private void OnClick_RankingTab(RankingTabType aTab)
    {
        m_RankingTabActive.ForEach(mark => mark.SetActive(false));
        if (aTab != m_RankingTabType)
            SetRankingList(aTab);
    }
}
