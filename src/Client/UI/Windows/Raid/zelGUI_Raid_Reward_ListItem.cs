/*
 * Shows one band of the season awards with the rewards it pays. Bind pairs the slots, icons and
 * count labels of the row into RewardItem objects, and SetRaidRewardList fills those from the
 * award and reward tables. Each object also keeps the type and ID of its reward, which a tap on
 * its icon passes to the raid page.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One band of the raid season awards: the ranks or top percentages it covers, and what it pays.</summary>
[BindsIn("PF_Raid_Reward_ListItem")]
public sealed class zelGUI_Raid_Reward_ListItem : ListRow
{
    /// <summary>One thing that the band pays.</summary>
    public sealed class RewardItem
    {
        public Node m_RewardItem;
        public Node m_RewardIcon;
        public Label m_RewardCount;
        public UserAssetType m_UserAssetType;
        public int m_RewardID;
    }

    private Label m_RewardRank;
    private readonly List<RewardItem> m_RewardItem = [];
    private List<Node> m_RankDeco = [];

    /// <summary>
    /// First rank of a Ranking band, and 0 for a band of another type.
    /// </summary>
    public int m_RankingNum;

    protected override void Bind(WindowBinder row)
    {
        m_RewardRank = row.Label("Rank_Label");
        var slots = row.Series("Reward0{0}");
        var icons = row.Series("Reward_Icon_{0}");
        var counts = row.Series<Label>("Reward{0}_Label");
        // The three series are matched by position and the slots set the count, so the row needs
        // at least as many icons and count labels as slots.
        for (int i = 0; i < slots.Count; i++)
        {
            var item = new RewardItem
            {
                m_RewardItem = slots[i],
                m_RewardIcon = icons[i],
                m_RewardCount = counts[i],
            };
            // The item is declared inside the loop, so each handler captures its own slot; what it
            // reads is the reward that the slot holds when tapped.
            Listener.Of(icons[i]).Click = _ => OnClick_ItemIcon(item);
            m_RewardItem.Add(item);
        }
        m_RankDeco = row.Series("{0}_Deco");
    }

    public void DoInitUI()
    {
        m_RankDeco.ForEach(deco => deco.SetActive(false));
        m_RewardRank.Node.SetActive(false);
    }

    public void SetRaidRewardList(int aAwardID)
    {
        DoInitUI();
        m_RankingNum = 0;
        // The award ID must exist in the table, since the result is used without a null test.
        var award = zelTableRaidAward.Instance.GetRaidAwardInfoByAwardID(aAwardID)!;
        if (award.m_Award_type == AwardType.Ranking)
            m_RankingNum = award.m_Min;
        // Only the band's first rank picks the badge, at index Min - 1. A Ratio band starting at 1
        // gets no badge, because its 1 is a percentage.
        if (award.m_Award_type == AwardType.Ranking && award.m_Min >= 1 && award.m_Min <= m_RankDeco.Count)
            m_RankDeco[award.m_Min - 1].SetActive(true);
        else
            m_RewardRank.Node.SetActive(true);
        // Equal bounds give the single form: Ranking 4 to 4 passes just 4, Ranking 4 to 10 passes
        // both. Another award type keeps the text already there.
        m_RewardRank.Text = (award.m_Award_type, award.m_Min == award.m_Max) switch
        {
            (AwardType.Ranking, true) => Localized.Str(Text.RankFormat, award.m_Min),
            (AwardType.Ranking, false) => Localized.Str(Text.RankRange, award.m_Min, award.m_Max),
            (AwardType.Ratio, true) => Localized.Str(Text.RaidPercent, award.m_Min),
            (AwardType.Ratio, false) => Localized.Str(Text.RaidPercentRange, award.m_Min, award.m_Max),
            _ => m_RewardRank.Text,
        };
        var rewards = zelTableRaidReward.Instance.GetRaidRewardInfoByAwardId(aAwardID);
        // Runs over the slots, not the rewards, so that spare ones are hidden: with four slots and
        // two rewards, the last two go dark.
        for (int i = 0; i < m_RewardItem.Count; i++)
        {
            var slot = m_RewardItem[i];
            slot.m_RewardItem.SetActive(i < rewards.Count);
            if (i >= rewards.Count)
                continue;
            (slot.m_UserAssetType, slot.m_RewardID) = (rewards[i].m_Item_type, rewards[i].m_Item_type_id);
            SetIconSpriteName(slot.m_RewardIcon, rewards[i].m_Item_type, rewards[i].m_Item_type_id, true);
            slot.m_RewardCount.Text = $"{rewards[i].m_Amount:n0}";
        }
    }

    private static void OnClick_ItemIcon(RewardItem aSlot) =>
        // A reward row lives only in the raid page's list, so the page is there whenever a row is tapped.
        Windows
            .Get<zelGUILogic_RaidMain>()!
            .SetItemItemInfo(aSlot.m_UserAssetType, aSlot.m_RewardID, aSlot.m_RewardIcon);
}
