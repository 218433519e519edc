namespace Ironlark.Server;

/// <summary>A pilot's ships, and the drones that sit on them.</summary>
[Stored("fleet")]
internal sealed class Fleet
{
    public int Pieces { get; set; }

    /// <summary>The ships by their index.</summary>
    public Dictionary<string, FleetShip> Ships { get; set; } = [];

    /// <summary>
    /// The drones by the position they serve; those of <c>UnEquip</c> were taken off a ship and keep their state and
    /// time there. A drone of the account that is in no list stands by ashore.
    /// </summary>
    public Dictionary<ShipPositionType, List<FleetDrone>> Crews { get; set; } = [];

    /// <summary>Which ship stands on which slot of which position.</summary>
    public List<FleetPlace> Places { get; set; } = [];

    /// <summary>The loads of each ship out gathering, rolled once as they come in.</summary>
    public Dictionary<string, List<FleetLoad>> Loads { get; set; } = [];

    /// <summary>The players whom this pilot may raid, and when they were drawn.</summary>
    public List<FleetTarget> Targets { get; set; } = [];

    public DateTime? TargetsDrawn { get; set; }

    /// <summary>Whether a ship is out, kept in the stored text so that the raid lists find such fleets by an index.</summary>
    public bool Sailing => Ships.Values.Any(ShipPlaces.IsOut);

    /// <summary>The players who raided this pilot's gathering, kept by the fleet battles.</summary>
    public List<FleetRaider> Raiders { get; set; } = [];
}

/// <summary>A pilot's ships.</summary>
[Commands]
internal static class ShipCommands
{
    private const int NoSlot = -1;

    public static HttpResponse.ShipListIndex Indexes(Pilot pilot, HttpRequest.ShipListIndex _) =>
        new() { result = [.. pilot.Get<Fleet>().Ships.Keys], ship_piece = pilot.Get<Fleet>().Pieces };

    public static HttpResponse.ShipListDetail Detail(Pilot pilot, HttpRequest.ShipListDetail request) =>
        new() { result = pilot.Settle(pilot.OwnShip(request.ship_idx)).ToWire() };

    public static HttpResponse.ShipPropertyDroneList Crew(Pilot pilot, HttpRequest.ShipPropertyDroneList request)
    {
        var position = (ShipPositionType)request.position_type;
        Require(Enum.IsDefined(position), Code.WRONG_POSITIONTYPE);
        var crews = pilot.Get<Fleet>().Crews;
        var kept = crews.GetValueOrDefault(position) ?? [];
        kept.ForEach(drone => pilot.Settle(drone));
        if (position != ShipPositionType.UnEquip)
            return new() { result = kept.ConvertAll(drone => drone.ToWire()) };

        // Those taken off a ship keep their state and time; the others have stood by ashore since ever.
        var listed = crews.Values.SelectMany(crew => crew).Select(drone => drone.drone_id);
        var fresh = pilot.Get<Hangar>().Drones.Select(drone => drone.drone_id).Except(listed);
        return new()
        {
            result =
            [
                .. kept.Select(drone => drone.ToWire()),
                .. fresh.Select(id => new HttpResponse.ShipPropertyDroneList.Result
                {
                    drone_id = id,
                    position_slot = NoSlot,
                    action_time = pilot.Now.ToWire(),
                }),
            ],
        };
    }
}
