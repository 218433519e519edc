using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelGUILogic_ArenaVSMain
{
    public enum PVPVSTabType
    {
        None = 0,
        All = 1,
        Friend = 2,
        Reward = 3,
    }

    public PVPVSTabType m_MainTabType = PVPVSTabType.All;
    private List<Node> m_TabActive = [];
    private ScrollView m_Panel;
    private ListView<Vs1RankReply.Result> m_List;
    private Node m_FriendHint;
    public const string m_Arena_Award_ListItem = "PF_Arena_Reward_ListItem";
    private ListView<zelTablePvpVs1Award.PvpVs1Award> m_RewardList;
    private RewardTooltip m_ItemInfo;
    public bool m_IsAllRankEnd,
        m_IsFriendRankEnd,
        m_HelpTutorial;

    /// <summary>The pending season rewards of the last list, claimed one after another.</summary>
    public List<Vs1RewardList.Result> m_PvpRewardList = [];
    public List<int> m_PvpRewardIDList = [];

    /// <summary>The one made-up row that the lesson shows in the ranking.</summary>
    private static readonly Vs1RankReply.Result TutorialRow = new()
    {
        rank = 1,
        vs1_character = (int)PCType.Ghost,
        level = 50,
        score = 1000,
        clan_name = "",
    };

    private void BindTabs(WindowBinder window)
    {
        window.Buttons("Tab0{0}_Btn", index => OnClick_MainTab((PVPVSTabType)(index + 1)));
        m_TabActive = window.Series("Tab0{0}_Active");
        m_Panel = window.Find<ScrollView>("Page_01_Panel");
        m_Panel.DragFinished = OnDragFinishedEvent;
        m_List = window.List<zelGUI_ArenaVSRankingListItem, Vs1RankReply.Result>(
            "Page_01_Panel",
            m_PF_ArenaVSListItem,
            (row, record) =>
            {
                if (m_HelpTutorial)
                    row.SetDataAllRank_Tutorial();
                else
                    row.SetDataRank(record);
            },
            gap: 10
        );
        // The season rewards take the rankings' place in the same scroll, with rows of their own.
        m_RewardList = window.List<zelGUI_ArenaRewardListItem, zelTablePvpVs1Award.PvpVs1Award>(
            "Page_01_Panel",
            m_Arena_Award_ListItem,
            (row, award) => row.SetData_PVPVS(award.m_Award_id),
            gap: 10
        );
        m_FriendHint = window.Find("FriendInfo");
        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", m_ItemInfo.Hide);
    }

    private void OnClick_MainTab(PVPVSTabType aTab)
    {
        if (aTab == m_MainTabType)
        {
            ShowMarker();
            return;
        }
        m_MainTabType = aTab;
        SetTabList();
    }

    private void ShowMarker()
    {
        for (int i = 0; i < m_TabActive.Count; i++)
            m_TabActive[i].SetActive(i == (int)m_MainTabType - 1);
    }

    public void SetTabList()
    {
        ShowMarker();
        m_List.Empty();
        m_RewardList.Empty();
        m_FriendHint.SetActive(false);
        switch (m_MainTabType)
        {
            case PVPVSTabType.Reward:
                m_RewardList.Show(zelTablePvpVs1Award.Instance.m_PvpVs1Award);
                break;
            case PVPVSTabType.Friend:
                m_FriendHint.SetActive(ms_FriendNormalList.Count == 0);
                m_List.Show(ms_Vs1RankFriend);
                break;
            case PVPVSTabType.All:
                m_List.Show(m_HelpTutorial ? [TutorialRow] : ms_Vs1Rank);
                break;
            default:
                break;
        }
    }

    /// <summary>Past the end of a ranking, its next page, until it is whole.</summary>
    private void OnDragFinishedEvent()
    {
        if (m_Panel.Panel.ConstrainOffset(m_Panel.ContentBounds).Y >= 0)
            return;
        var net = HttpNetwork.Instance;
        if (m_MainTabType == PVPVSTabType.All && !m_IsAllRankEnd)
        {
            var (begin, end) = NextVs1Page(ms_Vs1Rank.Count);
            net.Send_Vs1Rank(
                begin,
                end,
                Reply
                    .Locked<Vs1Rank>(reply =>
                    {
                        m_IsAllRankEnd = StoreVs1Rank(reply);
                        m_List.Refresh(ms_Vs1Rank);
                    })
                    .Explain(DuelRefusals.Page)
            );
        }
        else if (m_MainTabType == PVPVSTabType.Friend && !m_IsFriendRankEnd)
        {
            var (begin, end) = NextVs1Page(ms_Vs1RankFriend.Count);
            net.Send_Vs1RankFriend(
                begin,
                end,
                Reply
                    .Locked<Vs1RankFriend>(reply =>
                    {
                        m_IsFriendRankEnd = StoreVs1RankFriend(reply);
                        m_List.Refresh(ms_Vs1RankFriend);
                    })
                    .Explain(DuelRefusals.Page)
            );
        }
    }

    /// <summary>
    /// Describes a reward of a season award's row, to the right of the row and 10 below it: the first reward's box 188
    /// from the row, the second's 507. The row's place on the canvas already counts the list's scroll. A reward that
    /// the tables do not describe, such as the duel points, shows its box all the same, empty.
    /// </summary>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos, int aSlot) =>
        m_ItemInfo.ShowRewardInfo(aAssetType, aID, aPos, InfoShift(aSlot));

    public static Vector3 InfoShift(int aSlot) => new(aSlot == 0 ? 188 : 507, -10, 0);

    private void KeepRewards(Vs1RewardList aReply)
    {
        m_PvpRewardList = [.. aReply.result];
        m_PvpRewardIDList = m_PvpRewardList.ConvertAll(reward => reward.reward_id);
        // Greyed with nothing to claim, the button still answers, to say that no reward waits.
        m_RewardBtn.LooksDisabled = m_PvpRewardList.Count == 0;
    }

    /// <summary>Claims every waiting season reward, one request after another, and lists what they paid.</summary>
    private void OnClick_RewardBtn()
    {
        if (m_PvpRewardList.Count == 0)
        {
            Popups.Alarm(Localized.Str(Text.DuelNoRewardWaiting));
            return;
        }
        RequestChain
            .Of(Claims())
            .Explain(DuelRefusals.Page)
            .Locked()
            .Start(() =>
            {
                SetRewards(
                    m_PvpRewardIDList.SelectMany(id =>
                        zelTablePvpVs1Reward
                            .Instance.GetPvpVs1RewardListByAwardID(id)
                            .Select(row => new AssetAmount
                            {
                                item_type = (int)row.m_Item_type,
                                item_id = row.m_Item_type_id,
                                amount = row.m_Amount,
                            })
                    )
                );
                m_RewardBtn.LooksDisabled = true;
                Popups.Rewards(Localized.Str(Text.SeasonRewardsTitle), Localized.Str(Text.SeasonRewardsSent));
                Windows.Bound<zelGUILogic_TopMenu>()?.SetVisible_MailNew(true);
            });
    }

    private IEnumerable<ChainStep> Claims()
    {
        while (m_PvpRewardList.Count > 0)
        {
            var first = m_PvpRewardList[0];
            yield return ChainStep.Ask<Vs1RewardRecv>(
                then => HttpNetwork.Instance.Send_Vs1RewardRecv(first.season_idx, first.reward_id, then),
                _ => m_PvpRewardList.RemoveAt(0)
            );
        }
    }
}
