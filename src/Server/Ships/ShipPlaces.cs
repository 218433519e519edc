namespace Ironlark.Server;

/// <summary>Where a pilot's ships stand, and the drones that crew them.</summary>
internal static class ShipPlaces
{
    public const int CrewSize = 3;

    extension(Fleet fleet)
    {
        public FleetPlace? PlaceAt(ShipPositionType position, int slot) =>
            fleet.Places.Find(place => place.position_type == (int)position && place.position_slot == slot);

        public FleetPlace? PlaceOf(string index) => fleet.Places.Find(place => place.ship_idx == index);

        public List<FleetDrone> CrewOf(ShipPositionType position)
        {
            if (!fleet.Crews.TryGetValue(position, out var crew))
                fleet.Crews[position] = crew = [];
            return crew;
        }

        /// <summary>The drone's record and the position whose list holds it, if any list does.</summary>
        public (ShipPositionType Position, FleetDrone Drone)? FindDrone(int droneId) =>
            fleet
                .Crews.SelectMany(crew => crew.Value.Select(drone => (crew.Key, drone)))
                .Cast<(ShipPositionType, FleetDrone)?>()
                .FirstOrDefault(entry => entry!.Value.Item2.drone_id == droneId);

        /// <summary>Whether the ship on a slot is on its way out or gathering, which holds its crew too.</summary>
        public bool IsOut(ShipPositionType position, int slot) =>
            fleet.PlaceAt(position, slot) is { } place
            && fleet.Ships.GetValueOrDefault(place.ship_idx) is { } ship
            && IsOut(ship);
    }

    public static bool IsOut(FleetShip ship) =>
        (ShipState)ship.ship_state is ShipState.GatherMoving or ShipState.Gathering;

    extension(Pilot pilot)
    {
        /// <summary>A position other than ashore, and a slot among those that the pilot's level opens.</summary>
        public ShipPositionType RequireSlot(int positionType, int slot)
        {
            var position = (ShipPositionType)positionType;
            Require(position is >= ShipPositionType.Gather and <= ShipPositionType.Attack3, Code.WRONG_POSITIONTYPE);
            int open = pilot.Tables.ShipLevelAt(pilot.Level)?.GatherSlot ?? 0;
            Require(slot >= 1 && slot <= open, Code.LACK_CHARACTERLEVEL);
            return position;
        }
    }
}

/// <summary>Putting ships on positions and drones on ships, and taking them off.</summary>
[Commands]
internal static class ShipPlaceCommands
{
    private const int NoSlot = -1;

    public static HttpResponse.ShipListPosition Positions(Pilot pilot, HttpRequest.ShipListPosition _) =>
        new() { result = pilot.Get<Fleet>().Places.ConvertAll(place => place.ToWire()) };

    /// <summary>A ship on a slot; a ship that stood there already leaves it, its crew staying with the slot.</summary>
    public static HttpResponse.ShipPlaceSet Place(Pilot pilot, HttpRequest.ShipPlaceSet request)
    {
        var ship = pilot.Settle(pilot.OwnShip(request.ship_idx));
        var position = pilot.RequireSlot(request.position_type, request.position_slot);
        var fleet = pilot.Get<Fleet>();
        var here = fleet.PlaceAt(position, request.position_slot);
        var placed = fleet.PlaceOf(request.ship_idx);
        Require(placed is null || placed == here, Code.ALREADYSETTING_ANOTEHRSHIPSLOT);
        Require(!ShipPlaces.IsOut(ship) && !fleet.IsOut(position, request.position_slot), Code.DISABLE_SETSTATE);
        if (here is null)
            fleet.Places.Add(
                new()
                {
                    position_type = (int)position,
                    position_slot = request.position_slot,
                    ship_idx = request.ship_idx,
                }
            );
        else
            here.ship_idx = request.ship_idx;
        return new();
    }

    public static HttpResponse.ShipPlaceRelease Release(Pilot pilot, HttpRequest.ShipPlaceRelease request)
    {
        var position = pilot.RequireSlot(request.position_type, request.position_slot);
        var fleet = pilot.Get<Fleet>();
        var here = fleet.PlaceAt(position, request.position_slot);
        Require(here is not null, Code.EMPTY_SHIP_INSLOT);
        if (fleet.Ships.GetValueOrDefault(here.ship_idx) is { } ship)
            Require(!ShipPlaces.IsOut(pilot.Settle(ship)), Code.DISABLE_RELEASESTATE);
        fleet.Places.Remove(here);
        return new();
    }

    /// <summary>A drone of any of the account's pilots aboard an occupied slot; it keeps its state and time.</summary>
    public static HttpResponse.ShipPropertyDroneSet SetDrone(Pilot pilot, HttpRequest.ShipPropertyDroneSet request)
    {
        var position = pilot.RequireSlot(request.position_type, request.position_slot);
        var fleet = pilot.Get<Fleet>();
        Require(fleet.PlaceAt(position, request.position_slot) is not null, Code.EMPTY_SHIP_INSLOT);
        Require(pilot.Account.OwnsDrone(request.drone_id), Code.NONE_DRONEINFO);
        var found = fleet.FindDrone(request.drone_id);
        if (found is var (at, aboard) && at != ShipPositionType.UnEquip)
        {
            Require(!fleet.IsOut(at, aboard.position_slot), Code.DISABLE_MANIPULATION_DRONE);
            throw new Refusal(Code.EQUIPDRONE_INANOTHERSLOT);
        }
        var crew = fleet.CrewOf(position);
        Require(
            crew.Count(drone => drone.position_slot == request.position_slot) < ShipPlaces.CrewSize,
            Code.FULLSLOT_DRONE
        );
        Require(!fleet.IsOut(position, request.position_slot), Code.DISABLE_MANIPULATION_DRONE);

        var drone = found?.Drone ?? new() { drone_state = (int)ShipState.StandBy, action_time = pilot.Now.ToWire() };
        fleet.CrewOf(ShipPositionType.UnEquip).Remove(drone);
        drone.drone_id = request.drone_id;
        drone.position_slot = request.position_slot;
        crew.Add(pilot.Settle(drone));
        return new();
    }

    /// <summary>A drone taken off its ship goes ashore with its state and time.</summary>
    public static HttpResponse.ShipPropertyDroneRelease ReleaseDrone(
        Pilot pilot,
        HttpRequest.ShipPropertyDroneRelease request
    )
    {
        var fleet = pilot.Get<Fleet>();
        var found = fleet.FindDrone(request.drone_id);
        Require(found is var (at, _) && at != ShipPositionType.UnEquip, Code.EMPTY_DRONESLOT);
        var (position, drone) = found.Value;
        Require(!fleet.IsOut(position, drone.position_slot), Code.DISABLE_MANIPULATION_DRONE);
        fleet.CrewOf(position).Remove(drone);
        drone.position_slot = NoSlot;
        fleet.CrewOf(ShipPositionType.UnEquip).Add(pilot.Settle(drone));
        return new();
    }
}
