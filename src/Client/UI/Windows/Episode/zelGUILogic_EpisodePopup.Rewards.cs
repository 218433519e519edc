/*
 * Builds the briefing's reward list and the description shown over one of its rows. SetReward
 * lists the stage's own rewards, and SetStageAddDropItem adds one betting drop per call. Both go
 * through Spawn, which makes a row in m_RewardGrid, and both give the row an m_CustomID that
 * SortRewardGrid compares. Stage rewards take rising ids and betting drops falling ones, which is
 * what puts the newest drop first whatever order the rows were created in.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_EpisodePopup
{
    private const string m_ListEquipItem = "PF_Equip_Item_Slot";
    private const string m_ListMaterialItem = "PF_Material_Slot";

    /// <summary>
    /// Read afresh at each use, so item groups resolve for the pilot selected at that moment.
    /// </summary>
    private static int Character => zelGlobalData.ms_LastSelect_CharacterID;

    /// <summary>Lists the stage's item and material rewards afresh.</summary>
    public void SetReward()
    {
        var stage = m_CurrStage!;
        // An id of 0 marks an unused entry and gets no row.
        var equipment = stage.m_Item_reward.Where(id => id != 0).Select(id => (Type: UserAssetType.Equipment, Id: id));
        var materials = stage
            .m_Material_reward.Where(id => id != 0)
            .Select(id => (Type: UserAssetType.Material, Id: id));
        // Equipment is joined ahead of materials, and the ids handed out in AddStageReward keep
        // that order when the rows are sorted.
        m_RewardGrid.Show(equipment.Concat(materials), (_, reward) => AddStageReward(reward.Type, reward.Id));
    }

    private void AddStageReward(UserAssetType aType, int aID)
    {
        if (aType == UserAssetType.Equipment)
        {
            // If the row cannot be made, this reward is skipped and no sort id is used up.
            if (Spawn<zelGUI_EquipItem>(m_ListEquipItem) is not { } equipment)
                return;
            equipment.m_EquipItemState = zelGUI_EquipItem.EquipItemState.EpisodePopupReward;
            // For equipment the id is an index into the item groups, which gives the item for the
            // current pilot. Materials use their id directly.
            equipment.SetEquipItemByEquipID(zelTableItemGroup.Instance.GetItemByIndex(Character, aID));
            equipment.m_CustomID = m_RewardSortID++;
            return;
        }
        if (Spawn<zelGUI_MaterialItem>(m_ListMaterialItem) is not { } material)
            return;
        material.SetMateiralItem(aID, zelGUI_MaterialItem.ItemState.EpisodePopupReward);
        material.m_CustomID = m_RewardSortID++;
    }

    /// <summary>Adds the supernova drop of a betting step, ahead of the rows already listed.</summary>
    public void SetStageAddDropItem(int aNovaBetting)
    {
        // Step 0 is the drop without a bet, so it comes without the effect.
        if (aNovaBetting != 0)
            m_ItemAddFx.SetActive(true);
        var stage = m_CurrStage!;
        var nova = zelTableStageNovaReward.Instance.GetStageNovaRewardByGroupAndStageIdx(
            zelGlobalData.ms_NovaGroup,
            stage.m_Index
        );
        if (nova is null)
        {
            Log.Error($"StageNovaRewardTable is Null! : {zelGlobalData.ms_NovaGroup}, {stage.m_Index}");
            return;
        }
        // Each step has its own column. A step outside 0 to 5 gives id 0, which goes through the
        // same lookup as the others.
        int rewardId = aNovaBetting switch
        {
            0 => nova.m_Betting_0,
            1 => nova.m_Betting_1,
            2 => nova.m_Betting_2,
            3 => nova.m_Betting_3,
            4 => nova.m_Betting_4,
            5 => nova.m_Betting_5,
            _ => 0,
        };
        if (zelTableStageReward.Instance.GetStageRewardByID(rewardId) is not { } reward)
        {
            Log.Error("StageReward is Null! : " + rewardId);
            return;
        }
        // DropRow gives null when the type is unknown or the row cannot be made; then there is
        // nothing to key.
        if (DropRow(reward) is { } row)
            row.m_CustomID = m_NovaRewardSortID;
        // Lowered after each drop so that the next one sorts ahead of it: if one drop gets -1, the
        // next gets -2 and stands first.
        m_NovaRewardSortID--;
        // Comes after the key is set, since the order of the rows depends on it.
        m_RewardGrid.Layout(fromStart: false);
    }

    /// <summary>
    /// Makes the row for one betting drop, marked as Nova, and leaves its sort id to the caller.
    /// Types known by an id use SetRewardMaterial, while plain currencies need only type and
    /// amount.
    /// </summary>
    private ItemSlot? DropRow(zelTableStageReward.StageReward aReward)
    {
        switch (aReward.reward_type)
        {
            case UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.DronePiece
            or UserAssetType.SelectGachaTicket:
            {
                if (Spawn<zelGUI_MaterialItem>(m_ListMaterialItem) is not { } row)
                    return null;
                row.m_ItemState = zelGUI_MaterialItem.ItemState.EpisodePopupReward;
                row.SetRewardMaterial(aReward.reward_type, aReward.reward_id, aReward.amount, EpisodeDropType.Nova);
                return row;
            }
            case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery:
            {
                if (Spawn<zelGUI_MaterialItem>(m_ListMaterialItem) is not { } row)
                    return null;
                row.m_ItemState = zelGUI_MaterialItem.ItemState.EpisodePopupReward;
                row.SetRewardIcon(aReward.reward_type, aReward.amount, aEpisodeDropType: EpisodeDropType.Nova);
                return row;
            }
            case UserAssetType.Equipment:
            {
                if (Spawn<zelGUI_EquipItem>(m_ListEquipItem) is not { } row)
                    return null;
                row.m_EquipItemState = zelGUI_EquipItem.EquipItemState.EpisodePopupReward;
                row.SetEquipItemByEquipID(
                    zelTableItemGroup.Instance.GetItemByIndex(Character, aReward.reward_id),
                    aEpisodeDropType: EpisodeDropType.Nova
                );
                return row;
            }
            // Logged and answered with null, so the caller goes on without a row.
            default:
                Log.Error("UserAssetType is Not Setting! : " + aReward.reward_type);
                return null;
        }
    }

    private T? Spawn<T>(string aTemplate)
        where T : ItemSlot
    {
        // The briefing names a reward it cannot list as an error, whatever the log switch says.
        var row = m_RewardGrid.TryAdd<T>(aTemplate, Log.Error);
        // Skipped when TryAdd made no row; callers must test for null.
        row?.SetGrid(m_RewardGrid.Grid);
        return row;
    }

    /// <summary>Betting drops first, the latest first; then the rewards in the order they were listed.</summary>
    public static int SortRewardGrid(Node a, Node b) => KeyOf(a).CompareTo(KeyOf(b));

    /// <summary>
    /// A row must carry one of the two slot components. One with neither would throw here, in the
    /// middle of a sort.
    /// </summary>
    private static int KeyOf(Node aRow) =>
        (aRow.Get<zelGUI_EquipItem>() as ItemSlot ?? aRow.Get<zelGUI_MaterialItem>())!.m_CustomID;

    /// <summary>Describes a listed reward over the first row of the list that holds it.</summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot)
    {
        foreach (var row in m_RewardGrid.Grid.Node.Children)
        {
            // The pattern matches only a non-null result, so rows that do not hold the reward are
            // passed over. If none holds it, the description is left as it was.
            if (EpisodeRewardInfo.Describe(row, aAssetType, aID, LogKind.Error) is var (name, description))
            {
                m_RewardInfo.Show(name, description, row.Position);
                return;
            }
        }
    }
}
