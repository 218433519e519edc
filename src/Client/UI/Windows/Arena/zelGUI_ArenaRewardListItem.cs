namespace Ironlark.Client;

/// <summary>A page that describes a reward of its rows when its icon is tapped.</summary>
public interface IArenaRewardInfo
{
    /// <param name="aSlot">0 for a row's first reward, 1 for its second.</param>
    void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos, int aSlot);
}

/// <summary>
/// One season reward: the rank, range of ranks or share of the ranking that earns it, and up to two rewards. The
/// drone arena and the one-versus-one page both list them.
/// </summary>
[BindsIn("PF_Arena_Reward_ListItem")]
public sealed partial class zelGUI_ArenaRewardListItem : ListRow
{
    private Label m_Ranking;
    private List<Node> m_RankDeco;
    private ArenaRewardSlots m_Rewards;
    public int m_RankingNum;

    protected override void Bind(WindowBinder row)
    {
        m_Ranking = row.Label("Rank_Label");
        m_RankDeco = row.Series("{0}_Deco");
        m_Rewards = new ArenaRewardSlots(
            row,
            (type, id, slot) => OnClick_ItemIcon(type, id, slot),
            ArenaRewardSlots.GroupedAmount
        );
    }

    public void DoInitUI()
    {
        m_RankDeco.ForEach(deco => deco.SetActive(false));
        m_Ranking.Node.SetActive(false);
    }

    public void SetData_PVP(int aAwardID)
    {
        var award = zelTablePvpAward.Instance.GetPvpAwardByAwardID(aAwardID);
        DoInitUI();
        m_RankingNum = 0;
        if (award is not null)
        {
            SetPlacement(award.m_Award_type, award.m_Min, award.m_Max, aWritesPoints: false);
            // A league's tab lists the awards of its classes among those of its ranks, and a class award places no
            // rank. Its label, left as it was, would show the rank of the award that the reused row showed before, a
            // place this award is not given for: it is named by its class, whose id it carries.
            if (
                award.m_Award_type == AwardType.Class
                && zelTablePvpClass.Instance.GetPvpClassByClassID(aAwardID) is { } grade
            )
                m_Ranking.Text = grade.GetClass_name();
        }
        m_Rewards.Show(zelTablePvpReward.Instance.GetPvpRewardListByAwardID(aAwardID));
    }

    /// <summary>
    /// The rank, the range, the share or the points; a first, second or third place shows its medal instead, its label
    /// hidden with its words written all the same. An award of another kind, and one of points where the page does not
    /// count them, leaves the label's words as they were.
    /// </summary>
    /// <param name="aWritesPoints">Whether the page's awards are won by points: the duels', not the drone arena's.</param>
    public void SetPlacement(AwardType aType, int aMin, int aMax, bool aWritesPoints)
    {
        if (aType == AwardType.Ranking)
            m_RankingNum = aMin;
        bool medal = m_RankingNum != 0 && m_RankDeco.Count >= m_RankingNum;
        if (medal)
            m_RankDeco[m_RankingNum - 1].SetActive(true);
        m_Ranking.Node.SetActive(!medal);
        string? placement = (aType, aMin == aMax) switch
        {
            (AwardType.Ranking, true) => Str(Text.RankFormat, aMin),
            (AwardType.Ranking, false) => Str(Text.RankRange, aMin, aMax),
            (AwardType.Ratio, true) => $"{aMin}%",
            (AwardType.Ratio, false) => Str(Text.ArenaShareRange, aMin, aMax),
            (AwardType.Point, true) when aWritesPoints => Str(Text.Points, aMin),
            (AwardType.Point, false) when aWritesPoints => Str(
                Text.PointsRange,
                Str(Text.Points, aMin),
                Str(Text.Points, aMax)
            ),
            _ => null,
        };
        if (placement is not null)
            m_Ranking.Text = placement;
    }

    private void OnClick_ItemIcon(UserAssetType aType, int aID, int aSlot)
    {
        IArenaRewardInfo? host = Flow.m_GameState switch
        {
            GameState.PVPDrone_Main => Windows.Bound<zelGUILogic_ArenaMain>(),
            GameState.PVPRealVS_Main => Windows.Bound<zelGUILogic_ArenaVSMain>(),
            _ => null,
        };
        host?.SetItemItemInfo(aType, aID, Node.Position, aSlot);
    }
}

/// <summary>A class of the drone arena: its badge and name in its league's colour, the score it needs, its rewards.</summary>
[BindsIn("PF_Arena_Award_ListItem")]
public sealed class zelGUI_ArenaAwardListItem : ListRow
{
    private Picture m_AwardIcon;
    private Label m_AwardName;
    private Label m_ArenaPoint;
    private ArenaRewardSlots m_Rewards;

    protected override void Bind(WindowBinder row)
    {
        m_AwardIcon = row.Find<Picture>("Award_Icon");
        m_AwardName = row.Label("Award_Label");
        m_ArenaPoint = row.Label("Award_ArenaPoint_label");
        m_Rewards = new ArenaRewardSlots(
            row,
            (type, id, slot) => Windows.Bound<zelGUILogic_ArenaMain>()?.SetItemItemInfo(type, id, Node.Position, slot),
            ArenaRewardSlots.GroupedAmount
        );
    }

    /// <summary>The class whose id is the award's; a class with one reward hides the second slot.</summary>
    public void SetData_PVP(int aAwardID)
    {
        if (zelTablePvpClass.Instance.GetPvpClassByClassID(aAwardID) is { } pvpClass)
        {
            m_AwardIcon.Texture = pvpClass.GetClassIconImage();
            m_AwardName.Text = pvpClass.GetClass_name();
            m_AwardName.Color = zelGlobalData.GetLabelColorByPvpLeagueType(pvpClass.m_League_type);
            m_ArenaPoint.Text = Str(Text.ArenaClassNeeds, Grouped(pvpClass.m_Min));
        }
        // A slot that the class gives no reward for is emptied: the list reuses its rows, and a slot left as it was
        // would offer the reward of the class that the row showed before.
        m_Rewards.Show(zelTablePvpReward.Instance.GetPvpRewardListByAwardID(aAwardID));
    }
}

/// <summary>The two reward icons of an award row, with the kinds and ids that their taps describe.</summary>
public sealed class ArenaRewardSlots
{
    private const int Slots = 2;
    private readonly List<Node> m_Icons;
    private readonly List<Label> m_Amounts;
    private readonly string m_AmountFormat;
    public readonly UserAssetType[] m_UserAssetType = new UserAssetType[Slots];
    public readonly int[] m_RewardID = new int[Slots];

    /// <summary>The arenas' award rows write an amount with its thousands grouped.</summary>
    public const string GroupedAmount = "{0:n0}";

    /// <param name="aAmountFormat">How the row writes an amount: each row has its own.</param>
    public ArenaRewardSlots(WindowBinder row, Action<UserAssetType, int, int> onClick, string aAmountFormat)
    {
        m_AmountFormat = aAmountFormat;
        m_Icons = [];
        m_Amounts = [];
        for (int slot = 1; slot <= Slots; slot++)
        {
            int index = slot - 1;
            m_Icons.Add(
                row.OnClick($"Reward_Icon_{slot}", () => onClick(m_UserAssetType[index], m_RewardID[index], index))
            );
            m_Amounts.Add(row.Label($"Reward{slot}_Label"));
        }
    }

    /// <summary>The first two rewards; a slot that none fills is hidden.</summary>
    public void Show(IReadOnlyList<AwardReward> aRewards)
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            bool filled = slot < aRewards.Count;
            m_Icons[slot].SetActive(filled);
            m_Amounts[slot].Node.SetActive(filled);
            if (!filled)
                continue;
            var reward = aRewards[slot];
            (m_UserAssetType[slot], m_RewardID[slot]) = (reward.m_Item_type, reward.m_Item_type_id);
            zelGlobalData.SetIconSpriteName(m_Icons[slot], reward.m_Item_type, reward.m_Item_type_id, true);
            m_Amounts[slot].Text = string.Format(m_AmountFormat, reward.m_Amount);
        }
    }
}
