namespace Ironlark.Server;

/// <summary>Putting items and drones into the slots of a play type's set, and taking them out.</summary>
[Commands]
internal static class EquipCommands
{
    public static void Equip(Pilot pilot, HttpRequest.EquipmentEquip request)
    {
        var set = pilot.Get<Armoury>().Set(request.play_type);
        var slot = (EquipKindType)request.slot;
        Require(Armoury.AllSlots.Contains(slot), Code.ERROR_SLOT);
        Require(!set.ContainsValue(request.equip_idx ?? ""), Code.ALREADY_EQUIP_EQUIPEMNT);
        if (Armoury.DroneSlots.Contains(slot))
        {
            // Only the id's own digits: "+50003" or "050003" would name the same drone as another slot's "50003".
            Require(
                Armoury.DroneIdOf(request.equip_idx) is { } drone && pilot.FindDrone(drone) != null,
                Code.NONE_DRONEINFO
            );
        }
        else
        {
            var item = pilot.Get<Armoury>().Item(request.equip_idx ?? "");
            var kind = pilot.Tables.Item(item.Id).Kind;
            Require(kind != EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
            Require(Fits(kind, slot), Code.ERROR_SLOT);
        }
        set[slot] = request.equip_idx!;
    }

    public static void Release(Pilot pilot, HttpRequest.EquipmentRelease request)
    {
        var set = pilot.Get<Armoury>().Set(request.play_type);
        var slot = (EquipKindType)request.slot;
        Require(Armoury.AllSlots.Contains(slot), Code.ERROR_SLOT);
        set.Remove(slot);
    }

    // Earrings and rings go on either side.
    internal static bool Fits(EquipKindType kind, EquipKindType slot) =>
        kind == slot
        || kind is EquipKindType.EarringL or EquipKindType.EarringR
            && slot is EquipKindType.EarringL or EquipKindType.EarringR
        || kind is EquipKindType.RingL or EquipKindType.RingR && slot is EquipKindType.RingL or EquipKindType.RingR;
}
