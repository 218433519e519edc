using pn;

namespace Ironlark.Server;

/// <summary>The drones that fly with a pilot in a raid, by slot 1 to 3. Empty slots hold 0.</summary>
[Stored("raid-drones")]
internal sealed class RaidFormation
{
    public const int Slots = 3;

    public Dictionary<int, int> Drones { get; set; } = [];

    /// <summary>
    /// Takes a room's new placing when each slot is a raid slot and each drone the pilot's own, placed once;
    /// otherwise keeps the old one.
    /// </summary>
    public bool TrySet(Pilot pilot, IReadOnlyList<RaidDroneSetting> aPlacing)
    {
        var placed = aPlacing.Where(setting => setting.drone_id != 0).Select(setting => setting.drone_id).ToList();
        if (
            aPlacing.Any(setting => setting.slot is < 1 or > Slots)
            || aPlacing.DistinctBy(setting => setting.slot).Count() != aPlacing.Count
            || placed.Distinct().Count() != placed.Count
            || placed.Any(drone => pilot.FindDrone(drone) is null)
        )
            return false;
        foreach (var setting in aPlacing)
            Drones[setting.slot] = setting.drone_id;
        // A drone moved into a slot that was not named leaves its old one.
        foreach (var slot in Drones.Keys.ToList())
        {
            if (Drones[slot] != 0 && !aPlacing.Any(setting => setting.slot == slot) && placed.Contains(Drones[slot]))
                Drones[slot] = 0;
        }
        return true;
    }

    /// <summary>The placing as the other members of a room see it: each slot, and each placed drone's build.</summary>
    public void Describe(Pilot pilot, List<RaidDroneSlot> aSlots, List<RaidDroneDetail> aDetails)
    {
        for (int slot = 1; slot <= Slots; slot++)
        {
            int id = Drones.GetValueOrDefault(slot);
            aSlots.Add(new RaidDroneSlot { slot = slot, drone_id = id });
            if (pilot.FindDrone(id) is not { } drone)
                continue;
            aDetails.Add(drone.CopyAs<RaidDroneDetail>());
        }
    }
}

[Commands]
internal static class RaidFormationCommands
{
    public static HttpResponse.RaidDroneInfo Info(Pilot pilot, HttpRequest.RaidDroneInfo _)
    {
        var drones = pilot.Get<RaidFormation>().Drones;
        return new()
        {
            result =
            [
                .. Enumerable
                    .Range(1, RaidFormation.Slots)
                    .Select(slot => new HttpResponse.RaidDroneInfo.Result
                    {
                        slot = slot,
                        drone_id = drones.GetValueOrDefault(slot),
                    }),
            ],
        };
    }
}
