/*
 * Shows one possible raid drop, filled by one of two setters: equipment with grade, frame and
 * level, or a material with its icon. Each setter stores the type and ID that a tap passes to the
 * raid briefing. Both set the visibility of the same parts, so a slot can change from one kind to
 * the other without keeping leftovers.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One thing that a raid may drop: a piece of gear at level 1, or a material.</summary>
[BindsIn("PF_Raid_Rewarddrop_List_Slot")]
public sealed class zelGUI_Raid_Rewarddrop_List_Slot : ListRow
{
    private Sprite m_GradeIcon;
    private Picture m_Frame;
    private Node m_ItemIcon;
    private Label m_Level;
    private Label m_MaterialNum;
    private Node m_MaterialIcon;
    private Node m_GradeEffect;

    public int m_RewardID;
    public UserAssetType m_UserAssetType;

    protected override void Bind(WindowBinder row)
    {
        m_GradeIcon = row.Sprite("Grade_Icon");
        m_Frame = row.Find<Picture>("Item_BackGround");
        m_ItemIcon = row.Find("Item_Icon");
        m_Level = row.Label("ItemLevel_Label");
        m_MaterialNum = row.Label("MaterialNum_Label");
        m_MaterialIcon = row.Find("Material_Icon");
        m_GradeEffect = row.Find("Item_Sprite_Effect");
        row.Button("Slot_Btn", OnClick_Slot);
    }

    /// <param name="aEquipID">The item that the stage's item group gives the player's pilot.</param>
    public void SetRaidRewardEquipItem(int aEquipID)
    {
        (m_RewardID, m_UserAssetType) = (aEquipID, UserAssetType.Equipment);
        m_GradeIcon.Node.SetActive(true);
        m_Frame.Node.SetActive(true);
        m_ItemIcon.SetActive(true);
        m_Level.Node.SetActive(true);
        // Switched off before GetEquipGradeSprite receives it below, so an effect from an earlier
        // item does not carry over.
        m_GradeEffect.SetActive(false);
        m_MaterialNum.Node.SetActive(false);
        m_MaterialIcon.SetActive(false);
        // An unknown item ends here, before the row's own node is activated; its type and ID are
        // already stored.
        if (zelTableItem.Instance.GetEquipItemByID(aEquipID) is not { } item)
            return;
        m_Level.Text = Localized.Str(Text.RaidDropLevel);
        GetEquipGradeSprite(m_GradeIcon, m_Frame, m_GradeEffect, item.m_Grade, item.m_Grade_type);
        SetIconSpriteName(m_ItemIcon, UserAssetType.Equipment, aEquipID, false);
        Node.SetActive(true);
    }

    public void SetRaidRewardMaterial(int aMaterialID)
    {
        (m_RewardID, m_UserAssetType) = (aMaterialID, UserAssetType.Material);
        m_GradeIcon.Node.SetActive(false);
        m_Frame.Node.SetActive(false);
        m_Level.Node.SetActive(false);
        m_GradeEffect.SetActive(false);
        m_MaterialNum.Node.SetActive(false);
        m_ItemIcon.SetActive(true);
        // The answer of GetMaterialPieceIcon for this ID decides whether the second icon is shown;
        // the main icon is shown for every material.
        m_MaterialIcon.SetActive(GetMaterialPieceIcon(aMaterialID));
        SetIconSpriteName(m_ItemIcon, UserAssetType.Material, aMaterialID, false);
        Node.SetActive(true);
    }

    /// <summary>Only the raid briefing describes a drop; elsewhere the click does nothing.</summary>
    private void OnClick_Slot() =>
        Windows.Shown<zelGUILogic_RaidPopup>()?.SetItemItemInfo(m_UserAssetType, m_RewardID, Node);
}
