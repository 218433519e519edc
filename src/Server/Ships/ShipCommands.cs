namespace Ironlark.Server;

/// <summary>A pilot's ships, and the drones that sit on them.</summary>
[Stored("fleet")]
internal sealed class Fleet
{
    public int Pieces { get; set; }

    /// <summary>The ships by their index.</summary>
    public Dictionary<string, HttpResponse.ShipListDetail.Result> Ships { get; set; } = [];
    public Dictionary<ShipPositionType, List<HttpResponse.ShipPropertyDroneList.Result>> Crews { get; set; } = [];
}

/// <summary>A pilot's ships.</summary>
[Commands]
internal static class ShipCommands
{
    private const int NoSlot = -1;

    public static HttpResponse.ShipListIndex Indexes(Pilot pilot, HttpRequest.ShipListIndex _) =>
        new() { result = [.. pilot.Get<Fleet>().Ships.Keys], ship_piece = pilot.Get<Fleet>().Pieces };

    public static HttpResponse.ShipListDetail Detail(Pilot pilot, HttpRequest.ShipListDetail request) =>
        new()
        {
            result =
                pilot.Get<Fleet>().Ships.GetValueOrDefault(request.ship_idx) ?? throw new Refusal(Code.EMPTY_SHIPINFO),
        };

    public static HttpResponse.ShipPropertyDroneList Crew(Pilot pilot, HttpRequest.ShipPropertyDroneList request)
    {
        var position = (ShipPositionType)request.position_type;
        Require(Enum.IsDefined(position), Code.WRONG_POSITIONTYPE);
        var crews = pilot.Get<Fleet>().Crews;
        if (position != ShipPositionType.UnEquip)
            return new() { result = crews.GetValueOrDefault(position) ?? [] };

        var aboard = crews.Values.SelectMany(crew => crew).Select(drone => drone.drone_id);
        var ashore = pilot.Get<Hangar>().Drones.Select(drone => drone.drone_id).Except(aboard);
        return new()
        {
            result =
            [
                .. ashore.Select(id => new HttpResponse.ShipPropertyDroneList.Result
                {
                    drone_id = id,
                    position_slot = NoSlot,
                    action_time = pilot.Now.ToWire(),
                }),
            ],
        };
    }
}
