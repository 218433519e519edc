using static Ironlark.Client.Tests.SmallArmoury;

namespace Ironlark.Client.Tests;

public sealed class EquipmentSlotTests : StateStage
{
    public EquipmentSlotTests() => Stock();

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
}
