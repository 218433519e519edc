/*
 * Checks two lookups against small tables that each test fills itself: the item a slot shows, and
 * whether a material's icon is drawn as a piece. Stock runs in the constructor, before each case,
 * and the test then sets the rows its case depends on.
 */
using static Ironlark.Client.Tests.SmallArmoury;

namespace Ironlark.Client.Tests;

public sealed class EquipmentSlotTests : StateStage
{
    public EquipmentSlotTests() => Stock();

    /// <summary>
    /// An index of "0" or "null" falls back to the character's default for the slot's kind: Pilot
    /// gets Rifle although Armour stands first in the list. "worn" is found by equipment_idx and
    /// wins over the default.
    /// </summary>
    [Theory]
    [InlineData("0", Pilot, Rifle)]
    [InlineData("null", Pilot, Rifle)]
    [InlineData("0", OtherPilot, RareRifle)]
    [InlineData("worn", Pilot, PercentRifle)]
    public void ASlotShowsItsItemOrTheCharactersDefault(string index, int character, int shown)
    {
        zelTableItem.Instance.m_DefaultEquip =
        [
            new() { m_CharacterType = (PCType)Pilot, DefaultEquipList = [Armour, Rifle] },
            new() { m_CharacterType = (PCType)OtherPilot, DefaultEquipList = [RareRifle] },
        ];
        zelGlobalData.ms_EquipmentList.Add(new() { equipment_idx = "worn", equip_id = PercentRifle });

        var slot = new HttpResponse.EquipmentListSlots.Result
        {
            slot_id = (int)EquipKindType.Weapon,
            equip_idx = index,
        };
        Assert.Equal(shown, slot.GetEquipID(character));
    }

    /// <summary>
    /// Kind and slot type must both fit: AwakenStone passes with slot type 1 and fails with 2.
    /// </summary>
    [Theory]
    [InlineData(MaterialType.AwakenStone, 1, true)]
    [InlineData(MaterialType.Transcend_Recipe, 1, true)]
    [InlineData(MaterialType.AwakenStone, 2, false)]
    [InlineData(MaterialType.Equip_RankUp, 1, false)]
    [InlineData(MaterialType.Transcend_Crystal, 1, false)]
    [InlineData((MaterialType)9, 1, false)]
    public void OnlyTheListedMaterialKindsOfSlotTypeOneAreDrawnAsPieces(MaterialType type, int slotType, bool piece)
    {
        zelTableItemMaterial.Instance.m_ItemMaterial =
        [
            new()
            {
                m_Id = 77,
                m_Type = type,
                m_Slot_type = slotType,
            },
        ];

        Assert.Equal(piece, zelGlobalData.GetMaterialPieceIcon(77));
        Assert.False(zelGlobalData.GetMaterialPieceIcon(78));
        ExpectError("ItemMaterialTable is Null! : 78");
    }
}
