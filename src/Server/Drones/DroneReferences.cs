using System.Globalization;

namespace Ironlark.Server;

/// <summary>Every place that keeps a drone by its id, which changes when the drone takes a higher grade.</summary>
internal static class DroneReferences
{
    public static void Rename(Pilot pilot, int old, int renamed)
    {
        foreach (var set in pilot.Get<Armoury>().Sets.Values)
        {
            foreach (
                var slot in Armoury.DroneSlots.Where(slot => Armoury.DroneIdOf(set.GetValueOrDefault(slot)) == old)
            )
                set[slot] = renamed.ToString(CultureInfo.InvariantCulture);
        }
        Rename(pilot.Get<RaidFormation>().Drones, old, renamed);
        foreach (var slot in pilot.Get<SupplyBase>().Drones.Where(slot => slot.drone_id == old))
            slot.drone_id = renamed;
        foreach (var crew in pilot.Get<Fleet>().Crews.Values)
        {
            foreach (var drone in crew.Where(drone => drone.drone_id == old))
                drone.drone_id = renamed;
        }
        var honour = pilot.Get<HonourScores>();
        if (honour.BestDroneId == old)
            honour.BestDroneId = renamed;

        // The arena and clan formations lend drones of every pilot; another pilot may still fly the old grade.
        if (pilot.Account.OwnsDrone(old))
            return;
        Rename(pilot.Account.Get<ArenaPositions>().Drones, old, renamed);
        var clan = pilot.Account.Get<ClanFormations>();
        clan.Defence = clan.Defence.ConvertAll(id => id == old ? renamed : id);
        Rename(clan.Attack, old, renamed);
    }

    private static void Rename(Dictionary<int, int> places, int old, int renamed)
    {
        foreach (var place in places.Where(place => place.Value == old).Select(place => place.Key).ToList())
            places[place] = renamed;
    }
}
