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
            ship.level = pilot.Dice.Next(1, ShipTables.MaxLevel + 1);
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
