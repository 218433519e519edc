namespace Ironlark.Server;

/// <summary>
/// Ships sent out from a gathering position: a minute's journey, then a load every gather time of the ship until its
/// hold is full. Each load is rolled once, when it comes in, and kept until the ship is called home.
/// </summary>
[Commands]
internal static class GatheringCommands
{
    private const int Acquired = 1;

    public static HttpResponse.ShipGatheringStart Start(Pilot pilot, HttpRequest.ShipGatheringStart request)
    {
        var ship = pilot.Settle(pilot.OwnShip(request.ship_idx));
        var fleet = pilot.Get<Fleet>();
        var place = fleet.PlaceOf(request.ship_idx);
        Require(
            place is { position_type: (int)ShipPositionType.Gather }
                && place.position_type == request.position_type
                && place.position_slot == request.position_slot
                && ship.ship_state == (int)ShipState.StandBy,
            Code.DISABLE_GATHERSTATE
        );
        var crew = fleet.CrewOf(ShipPositionType.Gather).Where(drone => drone.position_slot == place.position_slot);
        Require(
            crew.All(drone => pilot.Settle(drone).drone_state == (int)ShipState.StandBy),
            Code.NOT_STANDBY_STATE_GATHER_DRONE
        );
        (ship.ship_state, ship.action_time) = ((int)ShipState.GatherMoving, pilot.Now.ToWire());
        fleet.Loads[request.ship_idx] = [];
        return new();
    }

    /// <summary>The loads so far, and the moment the last one came in, from which the client counts on.</summary>
    public static HttpResponse.ShipGatheringRefresh Refresh(Pilot pilot, HttpRequest.ShipGatheringRefresh request)
    {
        var ship = pilot.Settle(pilot.OwnShip(request.ship_idx));
        Require(ShipPlaces.IsOut(ship), Code.DISABLE_RELEASESTATE);
        var loads = Gather(pilot, request.ship_idx, ship);
        var since = ShipClock.FromWire(ship.action_time);
        if (ship.ship_state == (int)ShipState.Gathering)
            since = since.AddSeconds(loads.Count * pilot.Tables.ShipOf(ship.ship_id).GatherTime);
        return new()
        {
            action_time = since.ToWire(),
            result = loads.ConvertAll(load => load.ToWire<HttpResponse.ShipGatheringRefresh.Result>()),
        };
    }

    /// <summary>
    /// The ship home with its loads: what raiders left is paid, every load counts for experience, and the ship and
    /// its crew stand by from now.
    /// </summary>
    public static HttpResponse.ShipGatheringReturn Return(Pilot pilot, HttpRequest.ShipGatheringReturn request)
    {
        var ship = pilot.Settle(pilot.OwnShip(request.ship_idx));
        Require(ShipPlaces.IsOut(ship), Code.NOT_GATHER_STATE_SHIP);
        var loads = Gather(pilot, request.ship_idx, ship);
        var fleet = pilot.Get<Fleet>();
        fleet.Loads.Remove(request.ship_idx);

        // Every load is told, the raided ones with their state, so that the client counts them for experience.
        List<HttpResponse.ShipGatheringReturn.Result> told = [];
        foreach (var load in loads)
        {
            int amount = load.item_amount;
            if (load.item_state == Acquired)
            {
                var reward = new Reward((UserAssetType)load.item_type, load.item_id, load.item_amount);
                amount = pilot.Grant([reward], UserAssetType.DronePiece).Sum(item => item.amount);
            }
            told.Add(
                new()
                {
                    order = load.order,
                    item_type = load.item_type,
                    item_id = load.item_id,
                    item_amount = amount,
                    item_state = load.item_state,
                    multiple = load.multiple,
                }
            );
        }

        var row = pilot.Tables.ShipOf(ship.ship_id);
        int exp = ship.exp + (pilot.Tables.OfferOf(row)?.GatherExp ?? 0) * loads.Count;
        (ship.level, ship.exp) = ShipTables.Climb(pilot.Tables, row.Grade, ship.level, exp);
        var now = pilot.Now.ToWire();
        (ship.ship_state, ship.action_time) = ((int)ShipState.StandBy, now);
        if (fleet.PlaceOf(request.ship_idx) is { } place)
            foreach (var drone in fleet.CrewOf((ShipPositionType)place.position_type))
                if (drone.position_slot == place.position_slot)
                    (drone.drone_state, drone.action_time) = ((int)ShipState.StandBy, now);
        // Every return counts once, loads or none, as the client counts it.
        pilot.AdvanceMissions(MissionType.Ship_Obtain_ItemByGather);
        return new() { result = told };
    }

    /// <summary>Rolls the loads that came in since the last look, one per whole gather time, up to the hold.</summary>
    internal static List<FleetLoad> Gather(Pilot pilot, string index, FleetShip ship)
    {
        var fleet = pilot.Get<Fleet>();
        if (!fleet.Loads.TryGetValue(index, out var loads))
            fleet.Loads[index] = loads = [];
        if (ship.ship_state != (int)ShipState.Gathering)
            return loads;

        var row = pilot.Tables.ShipOf(ship.ship_id);
        int hold = pilot.Tables.OfferOf(row)?.GatherSlot ?? 0;
        var kinds = pilot.Tables.Where<ShipGatherRow>(gather => gather.GatherId == row.GatherId);
        if (row.GatherTime <= 0 || kinds.Count == 0)
            return loads;
        var elapsed = pilot.Now - ShipClock.FromWire(ship.action_time);
        int due = Math.Min(hold, (int)(elapsed.TotalSeconds / row.GatherTime));
        while (loads.Count < due)
        {
            var kind = Pick(pilot.Dice, kinds);
            loads.Add(
                new()
                {
                    order = loads.Count + 1,
                    item_type = (int)kind.RewardType,
                    item_id = kind.RewardId,
                    item_amount = kind.Roll(pilot.Dice, ship.level),
                    item_state = Acquired,
                    multiple = 0,
                }
            );
        }
        return loads;
    }

    /// <summary>One of the kinds by their rates; a single kind is taken without a roll.</summary>
    private static ShipGatherRow Pick(Random dice, List<ShipGatherRow> kinds)
    {
        if (kinds.Count == 1)
            return kinds[0];
        int roll = dice.Next(Math.Max(1, kinds.Sum(kind => kind.Rate)));
        foreach (var kind in kinds)
            if ((roll -= kind.Rate) < 0)
                return kind;
        return kinds[^1];
    }
}
