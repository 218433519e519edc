/*
 * Answers two read-only queries about a pilot's Hangar. Mission completion is stored nowhere: each
 * request runs Progress over the drones for each mission row and keeps the rows whose MissionValue
 * is reached. HasCollected serves the missions that name drone groups.
 */
namespace Ironlark.Server;

/// <summary>A pilot's drones and drone missions.</summary>
[Commands]
internal static class DroneCommands
{
    public static HttpResponse.DroneList List(Pilot pilot, HttpRequest.DroneList _) =>
        new() { result = pilot.Get<Hangar>().Drones.ConvertAll(drone => drone.ToWire()) };

    /// <summary>Drones only ever grow, so which missions are complete follows from the drones alone.</summary>
    public static HttpResponse.DroneMissionList CompletedMissions(Pilot pilot, HttpRequest.DroneMissionList _)
    {
        var completed = pilot.Tables.Where<DroneMissionRow>(mission =>
            Progress(pilot, mission) >= mission.MissionValue
        );
        return new() { result = completed.ConvertAll(mission => mission.Id) };
    }

    /// <summary>
    /// Level, Rank and Skill count the drones that reach MissionSubType1; for Skill, levels 4, 3
    /// and 3 in three slots and 0 in the rest meet a threshold of 10. Collection is all or nothing,
    /// giving 1 or 0, and a group of 0 is an unused place.
    /// </summary>
    private static int Progress(Pilot pilot, DroneMissionRow mission)
    {
        var drones = pilot.Get<Hangar>().Drones;
        var threshold = mission.MissionSubType1;
        int[] collection = [mission.MissionSubType1, mission.MissionSubType2, mission.MissionSubType3];
        return mission.ViewType switch
        {
            DroneMissionViewType.Level => drones.Count(drone => drone.level >= threshold),
            DroneMissionViewType.Rank => drones.Count(drone =>
                (int)pilot.Tables.Drone(drone.drone_id).Grade >= threshold
            ),
            DroneMissionViewType.Skill => drones.Count(d =>
                d.skill1 + d.skill2 + d.skill3 + d.skill4 + d.skill5 + d.skill6 >= threshold
            ),
            DroneMissionViewType.Collection => collection.All(group => group == 0 || HasCollected(pilot, group))
                ? 1
                : 0,
            _ => 0,
        };
    }

    /// <summary>
    /// A higher grade of the same group counts too, so promoting a drone does not undo a
    /// collection.
    /// </summary>
    private static bool HasCollected(Pilot pilot, int itemGroup)
    {
        var wanted = pilot.Tables.Drone(pilot.ItemOfGroup(itemGroup));
        var owned = pilot.Get<Hangar>().Drones.Select(drone => pilot.Tables.Drone(drone.drone_id));
        return owned.Any(row => row.Group == wanted.Group && row.Grade >= wanted.Grade);
    }
}
