using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>Before a duel or a betting run: an empty duel slot that gear in hand could fill is offered to be filled.</summary>
internal static class DuelGear
{
    /// <summary>The drone panels, which the check passes over.</summary>
    private static readonly int[] PanelSlots = [(int)EquipKindType.Panel_L, (int)EquipKindType.Panel_R];

    /// <summary>Goes on at once, or after the player chose to go as she is; filling the slots stops here.</summary>
    public static void CheckThen(Action aGoOn)
    {
        bool fillable = ms_EquipmentListSlots_Battle.Exists(slot =>
            !PanelSlots.Contains(slot.slot_id)
            && slot.equip_idx is null or "" or "0"
            && GetEquipEmptySlotByEquip(slot.slot_id, EquipmentPlayType.Battle)
        );
        if (!fillable)
        {
            aGoOn();
            return;
        }
        var best = GetHightEquipByCurrentEquip(EquipmentPlayType.Battle);
        Popups.Choose(
            Localized.Str(Text.Notice),
            Localized.Str(Text.EmptyGearSlotQuestion),
            Localized.Str(Text.ContentOpenedLater),
            Localized.Str(Text.WearBest),
            equip =>
            {
                if (equip)
                    zelMainSystem.Instance.ShowAutoEquip(best, EquipmentPlayType.Battle).Run();
                else
                    aGoOn();
            }
        );
    }
}
