namespace Ironlark.Server;

/// <summary>
/// The ships of the generated players: made once, after the rest of them and with a seed of their own, so that the
/// rolls made before fleets existed stay as they were. Each ship that a position of her level has room for is out
/// gathering from the moment it is made, crewed from her drones; as she never signs in, its hold fills and stays full.
/// </summary>
internal static class RivalFleets
{
    private const int CrewSize = 3;

    public static void MakeOnce(Realm realm)
    {
        var settings = realm.Tables.Fields<RivalSettings>();
        realm.Transact(Make, new Random(settings.FleetSeed));
    }

    private static void Make(Transaction work)
    {
        var roster = work.Documents.Get<RivalRoster>();
        if (roster.FleetsMade || !roster.IsMade)
            return;
        roster.FleetsMade = true;

        var rows = work.Tables.Rows<RivalRow>();
        foreach (var account in roster.Members.Select(work.Accounts.Find).OfType<Account>())
        {
            if (rows.FirstOrDefault(row => row.Nickname == account.Nickname) is { Ships: > 0 } row)
                Launch(account.SelectedPilot, row);
        }
    }

    private static void Launch(Pilot pilot, RivalRow row)
    {
        var hulls = pilot.Tables.Where<ShipRow>(ship => ship.Grade == row.ShipGrade);
        if (hulls.Count == 0)
            return;
        var fleet = pilot.Get<Fleet>();
        int open = pilot.Tables.ShipLevelAt(pilot.Level)?.GatherSlot ?? 0;
        var drones = new Queue<int>(pilot.Get<Hangar>().Drones.Select(drone => drone.drone_id));
        var now = pilot.Now.ToWire();
        for (int slot = 1; slot <= row.Ships; slot++)
        {
            var (index, ship) = pilot.AddShip(pilot.Dice.Pick(hulls).Id);
            ship.level = row.ShipLevel > 0 ? row.ShipLevel : pilot.Dice.Next(1, ShipTables.MaxLevel + 1);
            if (slot > open)
                continue;
            fleet.Places.Add(
                new()
                {
                    position_type = (int)ShipPositionType.Gather,
                    position_slot = slot,
                    ship_idx = index,
                }
            );
            (ship.ship_state, ship.action_time) = ((int)ShipState.Gathering, now);
            for (int seat = 0; seat < CrewSize && drones.TryDequeue(out int drone); seat++)
                fleet
                    .CrewOf(ShipPositionType.Gather)
                    .Add(
                        new()
                        {
                            drone_id = drone,
                            position_slot = slot,
                            drone_state = (int)ShipState.StandBy,
                            action_time = now,
                        }
                    );
        }
    }
}

/// <summary>Whether a generated player has raided this pilot's gathering once already.</summary>
[Stored("rival-fleet-raid")]
internal sealed class RivalRaidMark
{
    public bool Raided { get; set; }
}

/// <summary>
/// A raid of a generated player on a newcomer's gathering, so that her revenge list has a raider to go after: the
/// first time that she looks at the list after a load has come in, the generated player nearest her level takes that
/// load, with a raiding fleet of one ship of her grade.
/// </summary>
internal static class RivalRaids
{
    private const int Acquired = 1;
    private const int Deprived = 2;
    private const int Open = 0;
    private const ShipPositionType Raiding = ShipPositionType.Attack1;

    public static void RaidNewcomer(Pilot pilot)
    {
        var work = pilot.Transaction;
        var roster = work.Documents.Get<RivalRoster>();
        var mark = pilot.Get<RivalRaidMark>();
        var fleet = pilot.Get<Fleet>();
        // A pilot whom a player raided already has someone to avenge.
        if (mark.Raided || roster.Members.Contains(pilot.UserIdx) || fleet.Raiders.Count > 0)
            return;
        var load = fleet
            .Ships.Where(ship => ShipPlaces.IsOut(pilot.Settle(ship.Value)))
            .SelectMany(ship => GatheringCommands.Gather(pilot, ship.Key, ship.Value))
            .FirstOrDefault(load => load.item_state == Acquired);
        var rows = work.Tables.Rows<RivalRow>();
        var raider = roster
            .Members.Select(work.Accounts.Find)
            .OfType<Account>()
            .Where(rival => rows.Any(row => row.Nickname == rival.Nickname && row.Ships > 0))
            .Select(rival => rival.SelectedPilot)
            .MinBy(rival => Math.Abs(rival.Level - pilot.Level));
        if (load is null || raider is null || !Arm(raider, rows.First(row => row.Nickname == raider.Account.Nickname)))
            return;
        mark.Raided = true;

        load.item_state = Deprived;
        var paid = raider.Grant(
            [new Reward((UserAssetType)load.item_type, load.item_id, load.item_amount)],
            UserAssetType.DronePiece
        );
        fleet.Raiders.RemoveAll(entry => entry.user_idx == raider.UserIdx);
        fleet.Raiders.Add(
            new()
            {
                user_idx = raider.UserIdx,
                character_type = (int)raider.Type,
                nickname = raider.Account.Nickname,
                level = raider.Level,
                item_type_list = [load.item_type],
                state = Open,
            }
        );
        pilot
            .Get<NavyRaids>()
            .Suffered.Add(
                new()
                {
                    Raider = raider.UserIdx,
                    Position = Raiding,
                    Load = load,
                    RaiderPilot = raider.Type,
                    Paid = paid.Sum(item => item.amount),
                }
            );
    }

    /// <summary>The raider's first attack position holds a raider of her sheet's grade, made for it if it held none.</summary>
    private static bool Arm(Pilot raider, RivalRow row)
    {
        var fleet = raider.Get<Fleet>();
        if (fleet.PlaceAt(Raiding, 1) is not null)
            return true;
        var hulls = raider.Tables.Where<ShipRow>(ship => ship.Grade == row.ShipGrade);
        if (hulls.Count == 0)
            return false;
        var hull = hulls.Find(ship => ship.Type == (int)ShipType.Attack) ?? hulls[0];
        var (index, _) = raider.AddShip(hull.Id);
        fleet.Places.Add(
            new()
            {
                position_type = (int)Raiding,
                position_slot = 1,
                ship_idx = index,
            }
        );
        return true;
    }
}
