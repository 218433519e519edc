using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// What a raid asks of the player before she enters one: her raid drones placed, her raid gear worn where she has
/// something to wear, and room in her inventory for what the raid drops. Each check that fails asks her first.
/// </summary>
internal static class RaidChecks
{
    /// <summary>Free inventory places that a raid's drops need.</summary>
    public const int FreeRoomNeeded = 3;

    // The costume and the drone slots of a set are never asked about.
    private static readonly int[] UncheckedSlots = [6, 7];

    /// <summary>Drones that she owns and has not placed, while a raid slot stands empty.</summary>
    public static bool DronesLeftOut()
    {
        int placed = ms_RaidDroneList.Count(drone => drone.drone_id != 0);
        return placed < ms_RaidDroneList.Count && ms_DroneList.Count > 0 && ms_DroneList.Count > placed;
    }

    /// <summary>An empty slot of the raid set that something she owns would fill.</summary>
    public static bool GearLeftOut() =>
        ms_EquipmentListSlots_Raid.Any(slot =>
            !UncheckedSlots.Contains(slot.slot_id)
            && slot.equip_idx is null or "" or "0"
            && GetEquipEmptySlotByEquip(slot.slot_id, EquipmentPlayType.Raid)
        );

    public static bool HasRoom() =>
        GetCharacterByType(ms_LastSelect_CharacterID)!.slot >= ms_EquipmentList.Count + FreeRoomNeeded;

    /// <summary>The drone question: place them (which ends the way in) or go on without.</summary>
    public static void Drones(Action then)
    {
        if (!DronesLeftOut())
        {
            then();
            return;
        }
        Popups.ChooseOrClose(
            Localized.Str(Text.Notice),
            EmptyDroneSlots.Question(),
            Localized.Str(PlaceDrones),
            Localized.Str(Text.Launch),
            goOn =>
            {
                if (goOn)
                    then();
                else
                    zelMainSystem.Instance.ShowFormationDronePopup(zelMainSystem.Instance.m_GameState).Run();
            }
        );
    }

    /// <summary>The gear question, then the room question: each may send her elsewhere instead.</summary>
    public static void GearAndRoom(Action then)
    {
        if (!GearLeftOut())
        {
            Room(then);
            return;
        }
        var proposal = GetHightEquipByCurrentEquip(EquipmentPlayType.Raid);
        Popups.Choose(
            Localized.Str(Text.Notice),
            Localized.Str(Text.EmptyGearSlotQuestion),
            Localized.Str(Text.No),
            Localized.Str(Text.WearBest),
            wear =>
            {
                if (wear)
                    zelMainSystem.Instance.ShowAutoEquip(proposal, EquipmentPlayType.Raid).Run();
                else
                    Room(then);
            }
        );
    }

    private static void Room(Action then)
    {
        if (HasRoom())
        {
            then();
            return;
        }
        Popups.ChooseOrClose(
            Localized.Str(Text.Notice),
            EquipmentRoom.AlmostFull(FreeRoomNeeded),
            Localized.Str(Text.ToEquipment),
            Localized.Str(Text.Launch),
            goOn =>
            {
                if (goOn)
                    then();
                else
                    zelMainSystem.Instance.GoEquipMain(EquipmentPlayType.Raid);
            }
        );
    }

    /// <summary>The button of the drone question that opens the drone formation, as every sortie's question reads.</summary>
    internal static int PlaceDrones => Text.EquipDrones;
}
