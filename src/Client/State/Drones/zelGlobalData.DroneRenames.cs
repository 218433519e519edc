namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    // Every ship place that holds the drone is renamed, not only the first one found, because the server renames
    // them all: a place left under the old id would name a drone the pilot no longer has.
    // Every formation of every mode is renamed, and not the episode's alone, because the server renames them all: a
    // place left under the old id would name a drone the pilot no longer has. The arena and clan formations lend the
    // drones of every pilot: renamed while another pilot still has the old drone, they would lose that pilot's drone
    // and name one that the server has not placed there.
    /// <summary>
    /// A drone that takes a higher grade takes a new id: every place that keeps it by its id keeps it under the new
    /// one, as the server does. The arena and clan formations keep the old id while another pilot still has that drone.
    /// </summary>
    public static void RenameDrone(int aOldID, int aNewID)
    {
        string oldText = aOldID.ToString(),
            newText = aNewID.ToString();
        foreach (
            var set in new[] { ms_EquipmentListSlots_Episode, ms_EquipmentListSlots_Battle, ms_EquipmentListSlots_Raid }
        )
        {
            foreach (var slot in set.Where(slot => slot.slot_id is 6 or 7 && slot.equip_idx == oldText))
                slot.equip_idx = newText;
        }
        foreach (var slot in ms_RaidDroneList.Where(slot => slot.drone_id == aOldID))
            slot.drone_id = aNewID;
        foreach (var slot in ms_SupplyInfo.drone.Where(slot => slot.drone_id == aOldID))
            slot.drone_id = aNewID;
        foreach (var crew in ms_ShipPropertyDroneListDataList)
        {
            foreach (var drone in crew.m_ShipPropertyDroneList.Where(drone => drone.drone_id == aOldID))
                drone.drone_id = aNewID;
        }

        if (ms_SubCharList.Any(pilot => pilot.GetDroneInfo(aOldID) is not null))
            return;
        foreach (var place in ms_DronePvp_PositionInfo.Where(place => place?.drone_id == aOldID))
            place!.drone_id = aNewID;
        var defence = ms_ClanPvpDefInfo;
        (defence.drone_id_1, defence.drone_id_2, defence.drone_id_3) = (
            Renamed(defence.drone_id_1),
            Renamed(defence.drone_id_2),
            Renamed(defence.drone_id_3)
        );
        foreach (var slot in ms_ClanPvpAtkList.Where(slot => slot.drone_id == aOldID))
            slot.drone_id = aNewID;

        int Renamed(int aID) => aID == aOldID ? aNewID : aID;
    }
}
