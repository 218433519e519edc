using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The tabs under the standing: the whole ranking and the friends' in pages of ten, and the season rewards.
public sealed partial class zelGUILogic_RaidMain
{
    public const string m_RankListItem = "PF_Raid_Ranking_ListItem";
    public const string m_RewardListItem = "PF_Raid_Reward_ListItem";
    public const int RankPageSize = 10;
    public const int RankDepth = 100;

    private List<Node> m_TabActive = [];
    private ScrollView m_Panel;
    private ListView<RaidRankReply.Result> m_RankList;
    private ListView<zelTableRaidAward.RaidAward> m_RewardList;
    private Node m_Friend;

    public RankRewardTabType m_RankRewardTabType;
    public List<RaidRankReply.Result> m_RaidRankAllList = [];
    public List<RaidRankReply.Result> m_RaidRankFriendList = [];
    public List<RaidRewardList.Result> m_RaidRewardList = [];
    public List<int> m_RaidRewardIDList = [];
    public bool m_IsRankAllEnd;
    public bool m_IsRankFriendEnd;
    public bool m_IsInitRankAll = true;
    public bool m_IsInitRankFriend = true;

    private void BindRankings(WindowBinder window)
    {
        window.Buttons("Tab0{0}_Btn", index => OnClick_Tab((RankRewardTabType)index));
        m_TabActive = window.Series("Tab0{0}_Active");
        m_Panel = window.Find<ScrollView>("Page_01_Panel");
        m_Panel.DragFinished = OnDragFinishedEvent;
        m_RankList = window.List<zelGUI_Raid_Ranking_ListItem, RaidRankReply.Result>(
            "Page_01_Panel",
            m_RankListItem,
            (row, place) =>
            {
                if (m_RankRewardTabType == RankRewardTabType.FriendRank)
                    row.SetDataRankFriend(place);
                else
                    row.SetDataRankAll(place);
            },
            gap: 10
        );
        // The season rewards are rows of the same list as the rankings, laid out anew at each tab.
        m_RewardList = window.List<zelGUI_Raid_Reward_ListItem, zelTableRaidAward.RaidAward>(
            "Page_01_Panel",
            m_RewardListItem,
            (row, award) => row.SetRaidRewardList(award.m_Award_id),
            gap: 10
        );
        m_Friend = window.Find("FriendInfo");
        window.Button("Friend_Btn", OnClick_Friend);
    }

    private void ResetRankings()
    {
        m_RankRewardTabType = RankRewardTabType.TotalRank;
        (m_IsRankAllEnd, m_IsRankFriendEnd) = (false, false);
        (m_IsInitRankAll, m_IsInitRankFriend) = (true, true);
        m_RaidRankAllList.Clear();
        m_RaidRankFriendList.Clear();
        m_TabActive.ForEach(mark => mark.SetActive(false));
        m_TabActive[0].SetActive(true);
        m_Friend.SetActive(false);
        m_RankList.Empty();
        m_RewardList.Empty();
    }

    private void KeepRewardList(RaidRewardList aReply)
    {
        m_RaidRewardList = [.. aReply.result];
        m_RaidRewardIDList = m_RaidRewardList.ConvertAll(reward => reward.reward_id);
    }

    /// <summary>The next ten rows of a ranking, no deeper than the hundredth.</summary>
    private ChainStep RankPage(RankRewardTabType aTab)
    {
        bool total = aTab == RankRewardTabType.TotalRank;
        int held = (total ? m_RaidRankAllList : m_RaidRankFriendList).Count;
        (int begin, int end) = (held + 1, Math.Min(held + RankPageSize, RankDepth));
        return total
            ? ChainStep.Ask<RaidRankAll>(
                then => HttpNetwork.Instance.Send_RaidRankAll(ms_LastSelect_CharacterID, begin, end, then),
                KeepTotalPage
            )
            : ChainStep.Ask<RaidRankFriend>(
                then => HttpNetwork.Instance.Send_RaidRankFriend(begin, end, then),
                KeepFriendPage
            );
    }

    /// <summary>Each page in the order of its ranks, after the rows held.</summary>
    private void KeepTotalPage(RaidRankAll aReply)
    {
        var rows = aReply.result;
        m_RaidRankAllList.AddRange(rows.OrderBy(row => row.rank));
        m_IsInitRankAll = false;
        m_IsRankAllEnd = rows.Count < RankPageSize || m_RaidRankAllList.Count >= RankDepth;
    }

    /// <summary>The friends who are ranked, placed anew by their points over every page received.</summary>
    private void KeepFriendPage(RaidRankFriend aReply)
    {
        var rows = aReply.result;
        m_RaidRankFriendList.AddRange(rows.Where(row => row.rank > 0));
        m_RaidRankFriendList = [.. m_RaidRankFriendList.OrderByDescending(row => row.score)];
        for (int at = 0; at < m_RaidRankFriendList.Count; at++)
            m_RaidRankFriendList[at].rank = at + 1;
        m_IsInitRankFriend = false;
        m_IsRankFriendEnd = rows.Count < RankPageSize || m_RaidRankFriendList.Count >= RankDepth;
    }

    private void OnClick_Tab(RankRewardTabType aTab)
    {
        m_TabActive.ForEach(mark => mark.SetActive(false));
        m_TabActive[(int)aTab].SetActive(true);
        m_RankRewardTabType = aTab;
        LoadRaidRankRewardList();
    }

    /// <summary>The rows already held for the tab shown.</summary>
    private void LoadRaidRankRewardList()
    {
        m_Friend.SetActive(false);
        m_RankList.Empty();
        m_RewardList.Empty();
        switch (m_RankRewardTabType)
        {
            case RankRewardTabType.TotalRank:
                m_RankList.Show(m_RaidRankAllList);
                break;
            case RankRewardTabType.FriendRank:
                m_RankList.Show(m_RaidRankFriendList);
                m_Friend.SetActive(ms_FriendNormalList.Count == 0);
                break;
            case RankRewardTabType.RewardList:
                m_RewardList.Show(zelTableRaidAward.Instance.m_RaidAward);
                break;
        }
    }

    /// <summary>Past the end of a ranking, its next page, until it has no more.</summary>
    private void OnDragFinishedEvent()
    {
        if (m_RankRewardTabType == RankRewardTabType.RewardList)
            return;
        if (m_Panel.Panel.ConstrainOffset(m_Panel.ContentBounds).Y >= 0)
            return;
        bool total = m_RankRewardTabType == RankRewardTabType.TotalRank;
        if (total ? m_IsRankAllEnd : m_IsRankFriendEnd)
            return;
        bool first = total ? m_IsInitRankAll : m_IsInitRankFriend;
        RequestChain
            .Of(RankPage(m_RankRewardTabType))
            .Explain(RaidRefusals.Page)
            .LogsAs(LogKind.Developer)
            .LogsEveryRefusal()
            .Locked()
            .Start(() =>
            {
                // A ranking's first page that only a drag brought, the page's own having been refused, goes on as
                // the page's first pages do: the whole ranking's asks for the friends', whose lays the list out.
                if (!first)
                    m_RankList.Refresh(total ? m_RaidRankAllList : m_RaidRankFriendList);
                else if (total)
                    RequestChain
                        .Of(RankPage(RankRewardTabType.FriendRank))
                        .Explain(RaidRefusals.Page)
                        .LogsAs(LogKind.Developer)
                        .LogsEveryRefusal()
                        .Locked()
                        .Start(LoadRaidRankRewardList);
                else
                    LoadRaidRankRewardList();
            });
    }

    private void OnClick_Friend() => Flow.ShowFriend().Run();

    /// <summary>
    /// Claims the first season reward that waits. The reward popup lists, and the player is credited with, what the
    /// server paid for that one reward, rather than every reward row of every waiting season.
    /// </summary>
    private void OnClick_MyRankReward()
    {
        if (m_RaidRewardList.Count == 0)
        {
            Popups.Alarm(Localized.Str(Text.RaidNoSeasonReward));
            return;
        }
        var first = m_RaidRewardList[0];
        HttpNetwork.Instance.Send_RaidRewardRecv(
            ms_LastSelect_CharacterID,
            first.season_idx,
            first.reward_id,
            Reply
                .Locked<RaidRewardRecv>(OnSeasonRewardReceived)
                .Explain(RaidRefusals.SeasonReward)
                .LogsAs(LogKind.Developer)
                .LogsEveryRefusal()
        );
    }

    private void OnSeasonRewardReceived(RaidRewardRecv aReply)
    {
        m_RaidRewardList.RemoveAt(0);
        m_MyRewardBtn.Interactable = false;
        BookRewards(aReply.result);
        Popups.Rewards(Localized.Str(Text.SeasonRewardsTitle), Localized.Str(Text.SeasonRewardsSent));
    }
}
