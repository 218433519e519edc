namespace Ironlark.Server;

/// <summary>One ship, with the three passives it comes with.</summary>
[Table("Table_Ship", "m_Ship")]
internal sealed record ShipRow(int Id, int AttType, int ActionType, int AttAbility)
{
    public int Grade { get; init; }
    public int Type { get; init; }

    /// <summary>The gather rows that its loads are drawn from, and the seconds that each load takes.</summary>
    public int GatherId { get; init; }

    public int GatherTime { get; init; }

    /// <summary>The ship that it becomes at a fixed rank-up; 0 at the top grade.</summary>
    public int EvolutionId { get; init; }

    /// <summary>The ship's skills, in the slots of their order.</summary>
    public List<FleetShipSkill> Skills() =>
        [
            .. new[] { AttType, ActionType, AttAbility }
                .Select((id, index) => new FleetShipSkill { slot = index + 1, id = id })
                .Where(skill => skill.id != 0),
        ];
}

/// <summary>From a character level on, how many ships a pilot may own.</summary>
[Table("Table_Ship_Level", "m_ShipLevel")]
internal sealed record ShipLevelRow(int Level, int ShipLimit)
{
    /// <summary>How many gathering positions are open, and so how many slots each attack position has.</summary>
    public int GatherSlot { get; init; }
}

/// <summary>New ships for a pilot's fleet.</summary>
internal static class Shipyard
{
    extension(Pilot pilot)
    {
        /// <summary>Refuses a pilot whose fleet is as large as her level allows.</summary>
        public void RequireShipRoom(int needed = 1)
        {
            var limit = pilot.Tables.ShipLevelAt(pilot.Level)?.ShipLimit;
            Require(pilot.Get<Fleet>().Ships.Count + needed <= (limit ?? 0), Code.MAXIMUM_SHIP);
        }

        /// <summary>A new ship at level 1, standing by, and its index.</summary>
        public (string Index, FleetShip Ship) AddShip(int shipId)
        {
            var row =
                pilot.Tables.Find<ShipRow>(row => row.Id == shipId)
                ?? throw new InvalidDataException($"There is no ship {shipId}.");
            var ship = new FleetShip
            {
                ship_id = row.Id,
                level = 1,
                ship_state = (int)ShipState.StandBy,
                action_time = pilot.Now.ToWire(),
                skill = row.Skills(),
            };
            var index = pilot.Transaction.NextIndex();
            pilot.Get<Fleet>().Ships[index] = ship;
            return (index, ship);
        }
    }
}
