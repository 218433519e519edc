using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>Marks of the equipment and material slots that a recycled row could otherwise carry over.</summary>
public sealed class SlotMarkTests : StateStage
{
    private const string Piece = "1";
    private const int Suit = 100,
        Awakening = 7,
        MissingSet = 99;

    public SlotMarkTests()
        : base("slots")
    {
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = Suit,
                m_Kind = EquipKindType.Suit,
                m_Group = EquipGroupType.Armor,
                m_Grade = EquipGrade.A,
                m_Awaken_id = Awakening,
            },
        ];
        zelTableItemAwaken.Instance.m_ItemAwaken =
        [
            new()
            {
                m_Id = Awakening,
                m_Awaken_type = AwakenType.Fire,
                m_Grade = 1,
                m_Set_id = MissingSet,
            },
        ];
        ms_EquipmentList =
        [
            new()
            {
                equipment_idx = Piece,
                equip_id = Suit,
                level = 3,
            },
        ];
        ms_EquipmentListAwaken =
        [
            new()
            {
                equipment_idx = Piece,
                awaken_type = (int)AwakenType.Fire,
                awaken_level = 1,
            },
        ];
    }

    /// <summary>An awakened piece whose set the tables lack shows its level, and no mark rather than another's.</summary>
    [Fact]
    public void AnAwakeningWhoseSetIsMissingShowsItsLevelWithoutAMark()
    {
        var slot = Windows.Spawn<zelGUI_EquipItem>("PF_Equip_Item_Slot", Managers.AddChild("Slot"));
        var parts = new WindowBinder(slot.Node);
        parts.Sprite("SkillIcon_AwakenMainSubSlot").SpriteName = "Icon_Set_Other";
        parts.Find("SkillIcon_AwakenMainSubSlot").SetActive(true);

        slot.SetEquipItemByEquipIdx(Piece);

        Assert.Equal("+1", parts.Label("AwakenNum_Label").Text);
        Assert.False(parts.Find("SkillIcon_AwakenMainSubSlot").ActiveSelf);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>A currency shown in a slot that showed a material no longer answers to the material's id.</summary>
    [Fact]
    public void ACurrencyForgetsTheMaterialThatTheSlotShowedBefore()
    {
        var slot = Windows.Spawn<zelGUI_MaterialItem>("PF_Material_Slot", Managers.AddChild("Slot"));
        slot.SetRewardMaterial(UserAssetType.Material, 5, 2);

        slot.SetRewardIcon(UserAssetType.Gold, 100);

        Assert.Equal((UserAssetType.Gold, 0), (slot.m_UserAssetType, slot.m_MaterialID));
        Errors.RemoveAll(line => line.StartsWith("MaterialID is None! : 5", StringComparison.Ordinal));
    }
}
