using System.Globalization;

namespace Ironlark.Server;

/// <summary>
/// The timed states of ships and drones, moved on when their time is over, from the very moment it ran out, as the
/// client moves them on when it reads the time that remains.
/// </summary>
internal static class ShipClock
{
    public static DateTime FromWire(string? time) =>
        DateTime.TryParseExact(
            time,
            "yyyy-MM-dd HH:mm:ss",
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var at
        )
            ? at
            : DateTime.MinValue;

    extension(Pilot pilot)
    {
        /// <summary>The ship of an index that the pilot owns, or the refusal of an unknown ship.</summary>
        public FleetShip OwnShip(string? index) =>
            index is not null && pilot.Get<Fleet>().Ships.TryGetValue(index, out var ship)
                ? ship
                : throw new Refusal(Code.EMPTY_SHIPINFO);

        public FleetShip Settle(FleetShip ship)
        {
            (ship.ship_state, ship.action_time) = pilot.Advance(ship.ship_state, ship.action_time);
            return ship;
        }

        public FleetDrone Settle(FleetDrone drone)
        {
            (drone.drone_state, drone.action_time) = pilot.Advance(drone.drone_state, drone.action_time);
            return drone;
        }

        private (int State, string Since) Advance(int state, string since)
        {
            var common = pilot.Tables.Common;
            var (length, next) = (ShipState)state switch
            {
                ShipState.Rearrange => (common.ShipArrangeTime, ShipState.StandBy),
                ShipState.GatherMoving => (common.ShipGatherMovingTime, ShipState.Gathering),
                _ => (0, (ShipState)state),
            };
            var ends = FromWire(since).AddSeconds(length);
            return length > 0 && pilot.Now >= ends ? ((int)next, ends.ToWire()) : (state, since);
        }
    }
}
