/*
 * Shows one reward in three settings: episode stars, event points and clan donations. Star rewards
 * put an equipment or material item into the holder and hide the plain slot, while the other two
 * share SetIconReward, which draws an icon and a count in that slot. Each setter records its
 * m_PopupState, and OnClick_ItemIcon uses it to find the popup that shows the item's information.
 * Bind has to run before the setters.
 */
namespace Ironlark.Client;

/// <summary>One reward of a star or point step, and of the clan donation steps.</summary>
[BindsIn("PF_StarReward_Item")]
public sealed class zelGUI_StarRewardItem : ListRow
{
    public enum PopupState
    {
        None = 0,
        Episode_Star = 1,
        EventChange_Point = 2,
        ClanDonate_Point = 3,
    }

    private Label m_RewardName;
    private Node m_RewardSlot;
    private Node m_RewardIcon;
    private Node m_MaterialIcon;
    private Label m_RewardCount;
    private SlotHolder m_ItemPos;

    /// <summary>
    /// Written by each setter and read on a tap; with None a tap does nothing.
    /// </summary>
    public PopupState m_PopupState;
    public UserAssetType m_UserAssetType;
    public int m_RewardID;

    protected override void Bind(WindowBinder row)
    {
        m_RewardName = row.Label("Title_Label");
        m_RewardSlot = row.Find("Bonus_Slot");
        m_RewardIcon = row.OnClick("Bonus_Icon", OnClick_ItemIcon);
        m_MaterialIcon = row.Find("Material_Icon");
        m_RewardCount = row.Label("Num_Label");
        m_ItemPos = row.Holder("Item_Slot_Position");
        Node.SetActive(true);
    }

    /// <summary>
    /// Equipment gets an equipment slot and other types get a material slot. The name at the top is
    /// written for both, after the switch.
    /// </summary>
    public void SetEpisodeStarRewardListItem(zelTableStageRewardStar.StageRewardStar aRow)
    {
        m_PopupState = PopupState.Episode_Star;
        m_RewardSlot.SetActive(false);
        m_RewardCount.Text = "";
        var (type, id, amount) = (aRow.m_Reward_type, aRow.m_Reward_id, aRow.m_Amount);
        switch (type)
        {
            case UserAssetType.Equipment:
                // When the slot can't be shown, the break leaves only the switch, so the reward's
                // name is still written below.
                if (
                    m_ItemPos.TryShow<zelGUI_EquipItem>(Slots.Equipment, said: "not find ui res name: ") is not { } slot
                )
                    break;
                // For equipment the reward id is looked up in the item group table together with
                // the last selected character, so the same row can give a different item for
                // another character.
                int equipment = zelTableItemGroup.Instance.GetItemByIndex(zelGlobalData.ms_LastSelect_CharacterID, id);
                slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.Common;
                slot.SetEquipItemByEquipID(equipment, "", false, EpisodeDropType.None);
                break;
            default:
                var material = m_ItemPos.Show<zelGUI_MaterialItem>(Slots.Material);
                material.m_ItemState = zelGUI_MaterialItem.ItemState.EpisodeStarReward;
                // Types that are told apart by an id need it to draw the right material; the rest
                // are drawn from type and amount alone.
                if (zelGUI_MaterialItem.HasID(type))
                    material.SetRewardMaterial(type, id, amount);
                else
                    material.SetRewardIcon(type, amount);
                break;
        }
        zelGlobalData.SetAssetTypeFormat(m_RewardName, type, id, amount);
    }

    public void SetEventChangeRewardListItem(zelTableEventMissionFeat.EventMissionFeat aRow) =>
        SetIconReward(PopupState.EventChange_Point, aRow.m_Reward_type, aRow.m_Reward_id, aRow.m_Amount);

    public void SetClanDonateRewardList(UserAssetType aType, int aID, int aAmount) =>
        SetIconReward(PopupState.ClanDonate_Point, aType, aID, aAmount);

    /// <summary>
    /// Keeps the type and id as well as drawing them, because the tap on the icon hands both to the
    /// information box.
    /// </summary>
    private void SetIconReward(PopupState aState, UserAssetType aType, int aID, int aAmount)
    {
        m_PopupState = aState;
        m_RewardSlot.SetActive(true);
        m_MaterialIcon.SetActive(false);
        (m_UserAssetType, m_RewardID) = (aType, aID);
        zelGlobalData.SetAssetTypeFormat(m_RewardName, aType, aID, aAmount);
        m_RewardCount.Text = $"{aAmount}";
        zelGlobalData.SetIconSpriteName(m_RewardIcon, aType, aID, true);
        // The && binds before the ||: a drone piece shows the mark whatever its id, and a material
        // only when its id has a piece icon. Other types hide it, which also clears the mark of an
        // earlier reward.
        m_MaterialIcon.SetActive(
            aType == UserAssetType.DronePiece
                || aType == UserAssetType.Material && zelGlobalData.GetMaterialPieceIcon(aID)
        );
    }

    public void OnClick_ItemIcon()
    {
        // Episode stars and event points share one popup. If the popup is not bound, the ?. turns
        // the tap into nothing. Node.Position tells the popup where the tapped row is.
        if (m_PopupState is PopupState.Episode_Star or PopupState.EventChange_Point)
            Windows.Bound<zelGUILogic_EpisodeStarPopup>()?.SetItemItemInfo(m_UserAssetType, m_RewardID, Node.Position);
        else if (m_PopupState == PopupState.ClanDonate_Point)
            Windows
                .Bound<zelGUILogic_ClanDonateRewardPopup>()
                ?.SetItemItemInfo(m_UserAssetType, m_RewardID, Node.Position);
    }
}
