namespace Ironlark.Server;

/// <summary>A pilot's drones.</summary>
[Stored("drones")]
internal sealed class Hangar
{
    public List<HangarDrone> Drones { get; set; } = [];
}

/// <summary>One owned drone, under the member names that it has always been stored by.</summary>
internal sealed class HangarDrone : IDroneBuild
{
    public int drone_id { get; set; }
    public int level { get; set; }
    public int exp { get; set; }
    public int rank_level { get; set; }
    public int part1 { get; set; }
    public int part2 { get; set; }
    public int part3 { get; set; }
    public int skill1 { get; set; }
    public int skill2 { get; set; }
    public int skill3 { get; set; }
    public int skill4 { get; set; }
    public int skill5 { get; set; }
    public int skill6 { get; set; }

    public HttpResponse.DroneList.Result ToWire()
    {
        var wire = this.CopyAs<HttpResponse.DroneList.Result>();
        wire.exp = exp;
        return wire;
    }
}

/// <summary>Gaining and training drones.</summary>
internal static class Drones
{
    public static DroneRow Drone(this GameTables tables, int id) =>
        tables.Find<DroneRow>(row => row.Index == id) ?? throw new InvalidDataException($"There is no drone {id}.");

    /// <summary>A drone as other players are shown it: its levels, parts and skills.</summary>
    public static T Build<T>(HangarDrone drone)
        where T : DroneBuild, new() => drone.CopyAs<T>();

    extension(Pilot pilot)
    {
        public HangarDrone? FindDrone(int id) => pilot.Get<Hangar>().Drones.Find(drone => drone.drone_id == id);

        /// <summary>The pieces that a drone turns into when the pilot has it at any grade, else null.</summary>
        public Reward? PiecesInsteadOf(int droneId)
        {
            var row = pilot.Tables.Drone(droneId);
            if (!pilot.Get<Hangar>().Drones.Any(owned => pilot.Tables.Drone(owned.drone_id).Group == row.Group))
                return null;
            var offer = pilot.Tables.Find<DroneOfferRow>(offer => offer.Grade == row.Grade)!;
            return new Reward(UserAssetType.DronePiece, row.Group, offer.ReturnPiece);
        }

        public void AddDrone(int id)
        {
            pilot.Get<Hangar>().Drones.Add(DroneBuilds.Starting<HangarDrone>(id, pilot.Tables.Drone(id).Grade));
            pilot.NoteDrone(id);
        }

        /// <summary>Adds experience to a drone, which never outgrows its pilot.</summary>
        public void TrainDrone(HangarDrone drone, int exp)
        {
            var birth = pilot.Tables.Drone(drone.drone_id).Birth;
            var (level, rest) =
                CostOf(drone.level + 1) == null
                    ? (pilot.Tables.Common.DroneMaxLevel, 0)
                    // Summed wide: a feed near the largest count would wrap the drone's experience below zero.
                    : Experience.Climb(drone.level, (int)Math.Min((long)drone.exp + exp, int.MaxValue), CostOf);
            (drone.level, drone.exp) = level < pilot.Level ? (level, rest) : (pilot.Level, 0);

            int? CostOf(int next) =>
                pilot.Tables.Find<DroneLevelRow>(row => row.Birth == birth && row.Level == next)?.NeedExp;
        }
    }
}
