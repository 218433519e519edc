namespace Ironlark.Client;

/// <summary>What an equipped slot shows.</summary>
public static class EquipmentSlotItems
{
    /// <summary>The item table id in the slot: while it is empty, the character's default item of its kind.</summary>
    public static int GetEquipID(this HttpResponse.EquipmentListSlots.Result slot, int aCharacterType) =>
        slot.equip_idx is zelGlobalData.EmptySlot or "null"
            ? zelTableItem.Instance.GetDefaultEquipLList((PCType)aCharacterType, (EquipKindType)slot.slot_id)
            : zelGlobalData.GetEquipInfoByIdx(slot.equip_idx)?.equip_id ?? 0;
}
