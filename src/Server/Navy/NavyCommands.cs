namespace Ironlark.Server;

/// <summary>A fleet battle: the rival chosen at the ready, the crew she was shown with, and whether the fleet sailed.</summary>
[Stored("navy")]
internal sealed class NavyPlay
{
    public ulong? Target { get; set; }
    public bool Defence { get; set; }
    public bool Sailed { get; set; }

    /// <summary>The pilot whose raid list or revenge list the ready was made from, who alone sails and ends it.</summary>
    public PCType? Character { get; set; }

    /// <summary>The attack position that sailed, whose ships the end trains.</summary>
    public ShipPositionType Position { get; set; }

    /// <summary>The drones that the ready said crew the target's ships, the only ones that she may be asked about.</summary>
    public List<int> Crew { get; set; } = [];
}

/// <summary>The raids that a pilot's gathering suffered: who raided with which position, and the load taken.</summary>
[Stored("navy-raids")]
internal sealed class NavyRaids
{
    public List<Raid> Suffered { get; set; } = [];

    internal sealed class Raid
    {
        public ulong Raider { get; set; }
        public ShipPositionType Position { get; set; }
        public FleetLoad? Load { get; set; }

        /// <summary>The raider's pilot, who holds the plunder; unknown for a raid booked before it was kept.</summary>
        public PCType? RaiderPilot { get; set; }

        /// <summary>How much of the load the raider was paid, which a revenge takes back; the load's amount if unknown.</summary>
        public int? Paid { get; set; }
    }
}

/// <summary>
/// Fleet battles against another player's ships: a raid on a player of the raid list, whose gathering ships sail
/// against the raider and one of whose loads a win takes; or a revenge on a player who raided, whose raiding fleet
/// sails against the player and whose plunder a win takes back.
/// </summary>
[Commands]
internal static class NavyCommands
{
    // The battle's outcome as the client numbers it: won, lost, out of time.
    private const int Won = 1;
    private const int TimedOut = 3;

    private const int Open = 0;
    private const int Acquired = 1;
    private const int Avenged = 1;
    private const int Deprived = 2;

    public static HttpResponse.ShipAttackReady AttackReady(Pilot pilot, HttpRequest.ShipAttackReady request)
    {
        var entry = pilot.Get<Fleet>().Targets.Find(target => target.user_idx == request.target_idx);
        Require(entry is not null && request.target_idx != pilot.UserIdx, Code.EMPTY_USER_INATTACKLIST);
        Require(entry.item_state == Open, Code.ALREADY_SHIPATTACK);
        var rival = RivalOf(pilot, request.target_idx);
        var fleet = rival.Get<Fleet>();
        var ships = fleet
            .Places.Where(place => place.position_type == (int)ShipPositionType.Gather)
            .Where(place =>
                fleet.Ships.GetValueOrDefault(place.ship_idx) is { } ship && ShipPlaces.IsOut(rival.Settle(ship))
            )
            .ToList();
        Require(ships.Count > 0, Code.EMPTY_SHIPINFO);
        return new()
        {
            result = Ready<HttpResponse.ShipAttackReady.Result>(
                pilot,
                rival,
                ShipPositionType.Gather,
                ships,
                defence: false
            ),
            clan_name = Clans.NameOf(pilot.Transaction, request.target_idx),
        };
    }

    public static HttpResponse.ShipDefenceReady DefenceReady(Pilot pilot, HttpRequest.ShipDefenceReady request)
    {
        var entry = pilot.Get<Fleet>().Raiders.Find(raider => raider.user_idx == request.target_idx);
        Require(entry is not null && request.target_idx != pilot.UserIdx, Code.EMPTY_USER_INDEFENCELIST);
        Require(entry.state == Open, Code.ALREADY_SHIPREVENGE);
        var raid = pilot.Get<NavyRaids>().Suffered.FindLast(raid => raid.Raider == request.target_idx);
        Require(raid?.Load is not null, Code.EMPTY_SHIPITEM);
        var rival = RivalOf(pilot, request.target_idx);
        var places = rival.Get<Fleet>().Places.Where(place => place.position_type == (int)raid.Position).ToList();
        Require(places.Count > 0, Code.EMPTY_SHIPITEM);
        return new()
        {
            result = Ready<HttpResponse.ShipDefenceReady.Result>(pilot, rival, raid.Position, places, defence: true),
            clan_name = Clans.NameOf(pilot.Transaction, request.target_idx),
        };
    }

    private static Pilot RivalOf(Pilot pilot, ulong targetIdx) =>
        pilot.Transaction.Accounts.Find(targetIdx) is { Record.Characters.Count: > 0 } target
            ? target.SelectedPilot
            : throw new Refusal(Code.EMPTY_SHIPINFO);

    /// <summary>The rival's ships of one position, each with its slot, skills and crew, as the battle's fleet.</summary>
    private static List<TShip> Ready<TShip>(
        Pilot pilot,
        Pilot rival,
        ShipPositionType position,
        List<FleetPlace> places,
        bool defence
    )
        where TShip : EnemyShip, new()
    {
        var fleet = rival.Get<Fleet>();
        var play = pilot.Account.Get<NavyPlay>();
        (play.Target, play.Defence, play.Sailed, play.Character) = (rival.UserIdx, defence, false, pilot.Type);
        List<TShip> ships = [];
        foreach (var place in places.OrderBy(place => place.position_slot))
        {
            var ship = fleet.Ships[place.ship_idx];
            List<int> crew =
            [
                .. fleet
                    .CrewOf(position)
                    .Where(drone => drone.position_slot == place.position_slot)
                    .Select(drone => drone.drone_id),
            ];
            ships.Add(
                new()
                {
                    ship_id = ship.ship_id,
                    level = ship.level,
                    position_slot = place.position_slot,
                    skill_list = [.. (ship.skill ?? []).Select(skill => skill.id)],
                    drone_list = crew,
                }
            );
        }
        play.Crew = [.. ships.SelectMany(ship => ship.drone_list)];
        return ships;
    }

    public static HttpResponse.ShipAttackStart AttackStart(Pilot pilot, HttpRequest.ShipAttackStart request)
    {
        Sail(pilot, request.position_type, defence: false);
        return new();
    }

    public static HttpResponse.ShipDefenceStart DefenceStart(Pilot pilot, HttpRequest.ShipDefenceStart request)
    {
        Sail(pilot, request.position_type, defence: true);
        return new();
    }

    /// <summary>
    /// The position sails when it holds ships, all on slots that the level opens, none rearranging and every crew
    /// standing by; then its ships and drones rearrange from now, as the client marks them.
    /// </summary>
    private static void Sail(Pilot pilot, int positionType, bool defence)
    {
        var position = (ShipPositionType)positionType;
        Require(position is >= ShipPositionType.Attack1 and <= ShipPositionType.Attack3, Code.WRONG_POSITIONTYPE);
        var play = pilot.Account.Get<NavyPlay>();
        Require(play.Target != null && play.Defence == defence && play.Character == pilot.Type, Code.EMPTY_SHIPINFO);
        var fleet = pilot.Get<Fleet>();
        var places = fleet
            .Places.Where(place => place.position_type == positionType && fleet.Ships.ContainsKey(place.ship_idx))
            .ToList();
        Require(places.Count > 0, Code.EMPTY_SHIP_INPOSITIONTYPE);
        int open = pilot.Tables.ShipLevelAt(pilot.Level)?.GatherSlot ?? 0;
        Require(places.TrueForAll(place => place.position_slot <= open), Code.NOT_ATTACKSLOT_SHIP);
        var ships = places.ConvertAll(place => pilot.Settle(fleet.Ships[place.ship_idx]));
        Require(ships.TrueForAll(ship => ship.ship_state == (int)ShipState.StandBy), Code.DISABLE_ATTACKSTATE_SHIPSLOT);
        var crew = fleet
            .CrewOf(position)
            .Where(drone => places.Exists(place => place.position_slot == drone.position_slot))
            .ToList();
        Require(
            crew.TrueForAll(drone => pilot.Settle(drone).drone_state == (int)ShipState.StandBy),
            Code.NOT_STANDBY_STATE_ATTACK_DRONE
        );

        var now = pilot.Now.ToWire();
        foreach (var ship in ships)
            (ship.ship_state, ship.action_time) = ((int)ShipState.Rearrange, now);
        foreach (var drone in fleet.CrewOf(position))
            (drone.drone_state, drone.action_time) = ((int)ShipState.Rearrange, now);
        (play.Sailed, play.Position) = (true, position);
        pilot.AdvanceMissions(MissionType.Stage_Enter, subType: (int)StageType.Navy);
    }

    public static HttpResponse.ShipAttackEnd AttackEnd(Pilot pilot, HttpRequest.ShipAttackEnd request) =>
        new() { result = End(pilot, request.win, defence: false) };

    public static HttpResponse.ShipDefenceEnd DefenceEnd(Pilot pilot, HttpRequest.ShipDefenceEnd request) =>
        new() { result = End(pilot, request.win, defence: true) };

    /// <summary>
    /// The end of a battle that sailed. A won raid takes one gathered load of the target and enters the raider in her
    /// revenge list; a won revenge takes the plunder back. A win trains the ships that sailed.
    /// </summary>
    private static HttpResponse.ShipBattleEndReply.Result End(Pilot pilot, int win, bool defence)
    {
        Require(win is >= Won and <= TimedOut, Code.ERROR_PARAMETER);
        var play = pilot.Account.Get<NavyPlay>();
        Require(
            play is { Sailed: true, Target: not null } && play.Defence == defence && play.Character == pilot.Type,
            Code.NEVER_STARTED_SHIP_ATTACK
        );
        var rival = pilot.Transaction.Accounts.Find(play.Target.Value)!.SelectedPilot;
        var position = play.Position;
        (play.Target, play.Sailed, play.Crew) = (null, false, []);
        pilot.AdvanceMissions(MissionType.Stage_Clear, subType: (int)StageType.Navy);
        pilot.AdvanceMissions(MissionType.Ship_Plunder);
        if (win != Won)
            return new();

        Train(pilot, position);
        var (load, amount) = defence ? TakeBack(pilot, rival) : Plunder(pilot, rival, position);
        if (load is null || amount <= 0)
            return new();
        var granted = pilot.Grant(
            [new Reward((UserAssetType)load.item_type, load.item_id, amount)],
            UserAssetType.DronePiece
        );
        int paid = granted.Sum(item => item.amount);
        if (!defence && rival.Get<NavyRaids>().Suffered.FindLast(raid => raid.Raider == pilot.UserIdx) is { } booked)
            (booked.RaiderPilot, booked.Paid) = (pilot.Type, paid);
        return new()
        {
            item_type = load.item_type,
            item_id = load.item_id,
            amount = paid,
        };
    }

    /// <summary>One load of the target's gathering, marked as taken; the raider joins her revenge list.</summary>
    private static (FleetLoad? Load, int Amount) Plunder(Pilot pilot, Pilot rival, ShipPositionType position)
    {
        var fleet = rival.Get<Fleet>();
        // The loads that have come in by now are rolled first, as her next look at them would.
        var load = fleet
            .Ships.Where(ship => ShipPlaces.IsOut(rival.Settle(ship.Value)))
            .SelectMany(ship => GatheringCommands.Gather(rival, ship.Key, ship.Value))
            .FirstOrDefault(load => load.item_state == Acquired);
        load?.item_state = Deprived;
        if (pilot.Get<Fleet>().Targets.Find(target => target.user_idx == rival.UserIdx) is { } entry)
            entry.item_state = Deprived;
        fleet.Raiders.RemoveAll(raider => raider.user_idx == pilot.UserIdx);
        fleet.Raiders.Add(
            new()
            {
                user_idx = pilot.UserIdx,
                character_type = (int)pilot.Type,
                nickname = pilot.Account.Nickname,
                level = pilot.Level,
                item_type_list = load is null ? [] : [load.item_type],
                state = Open,
            }
        );
        rival.Get<NavyRaids>().Suffered.RemoveAll(raid => raid.Raider == pilot.UserIdx);
        rival
            .Get<NavyRaids>()
            .Suffered.Add(
                new()
                {
                    Raider = pilot.UserIdx,
                    Position = position,
                    Load = load,
                }
            );
        return (load, load?.item_amount ?? 0);
    }

    /// <summary>
    /// The plunder that the raider took, out of her holdings and back to the player; her entry is avenged. What she
    /// has spent of it since is gone, so the load is never paid twice.
    /// </summary>
    private static (FleetLoad? Load, int Amount) TakeBack(Pilot pilot, Pilot raider)
    {
        if (pilot.Get<Fleet>().Raiders.Find(entry => entry.user_idx == raider.UserIdx) is { } entry)
            entry.state = Avenged;
        var raids = pilot.Get<NavyRaids>().Suffered;
        var raid = raids.FindLast(raid => raid.Raider == raider.UserIdx);
        raids.RemoveAll(raid => raid.Raider == raider.UserIdx);
        if (raid?.Load is not { } load)
            return (null, 0);
        var holder =
            raid.RaiderPilot is { } kind && raider.Account.Record.Characters.Contains(kind)
                ? raider.Account.Pilot((int)kind)
                : raider;
        // Gathering loads are counts: currencies, tickets and stacks.
        var type = (UserAssetType)load.item_type;
        int id = new Reward(type, load.item_id, 0).IdFor(holder);
        int back = Math.Min(raid.Paid ?? load.item_amount, holder.Balance(type, id));
        holder.Spend(type, back, id);
        return (load, back);
    }

    /// <summary>Each ship of the position that sailed gains its grade's plunder experience.</summary>
    private static void Train(Pilot pilot, ShipPositionType position)
    {
        var fleet = pilot.Get<Fleet>();
        foreach (var place in fleet.Places.Where(place => place.position_type == (int)position))
        {
            if (fleet.Ships.GetValueOrDefault(place.ship_idx) is not { } ship)
                continue;
            var row = pilot.Tables.ShipOf(ship.ship_id);
            int exp = ship.exp + (pilot.Tables.OfferOf(row)?.PlunderExp ?? 0);
            (ship.level, ship.exp) = ShipTables.Climb(pilot.Tables, row.Grade, ship.level, exp);
        }
    }
}
