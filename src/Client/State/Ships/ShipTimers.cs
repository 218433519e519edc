namespace Ironlark.Client;

/// <summary>The timed states of ships and their drones, which the client moves on by itself.</summary>
public static class ShipTimers
{
    extension(HttpResponse.ShipListDetail.Result ship)
    {
        /// <summary>When the current state began, by the device's clock.</summary>
        public DateTime m_ActionTime => zelGlobalData.ToDeviceTime(ship.action_time);

        /// <summary>
        /// The seconds left in a timed state. Reading it moves a ship whose time is up to its next state.
        /// </summary>
        public int m_RemainTime
        {
            get
            {
                var wasTravelling = ship.ship_state == (int)ShipState.GatherMoving;
                (ship.ship_state, ship.action_time, var left) = Advance(ship.ship_state, ship.action_time);
                if (wasTravelling && left == 0)
                    ship.m_GatherCount = 0;
                return left;
            }
        }

        /// <summary>A gathering ship's progress, at one item every <paramref name="aGatherTime"/> seconds.</summary>
        public void GetGatherInfo(int aGatherTime, ref int aNextGatherRemainTime, ref int aGatherCount)
        {
            if (ship.ship_state != (int)ShipState.Gathering)
                return;
            var seconds = (int)(Time.Now - ship.m_ActionTime).TotalSeconds;
            aNextGatherRemainTime = aGatherTime - seconds % aGatherTime;
            aGatherCount = seconds / aGatherTime + ship.m_GatherCount;
        }
    }

    extension(HttpResponse.ShipPropertyDroneList.Result drone)
    {
        /// <summary>When the current state began, by the device's clock.</summary>
        public DateTime m_ActionTime => zelGlobalData.ToDeviceTime(drone.action_time);

        /// <summary>
        /// The seconds left in a timed state. Reading it moves a drone whose time is up to its next state.
        /// </summary>
        public int m_RemainTime
        {
            get
            {
                (drone.drone_state, drone.action_time, var left) = Advance(drone.drone_state, drone.action_time);
                return left;
            }
        }
    }

    private static (int State, string Since, int SecondsLeft) Advance(int state, string since)
    {
        if ((ShipState)state is not (ShipState.Rearrange or ShipState.GatherMoving))
            return (state, since, 0);

        var (length, next) =
            (ShipState)state == ShipState.Rearrange
                ? (zelTableCommon.Instance.m_ShipArrangeTime, ShipState.StandBy)
                : (zelTableCommon.Instance.m_ShipGatherMovingTime, ShipState.Gathering);
        var elapsed = Time.Now - zelGlobalData.ToDeviceTime(since);
        if (elapsed.TotalSeconds < length)
            return (state, since, length - (int)elapsed.TotalSeconds);

        // The moment is written by the server's clock, as the field is read: written by the device's, it would move by
        // the gap between the clocks at every reading, and a ship would arrive hours early or late.
        var ended = zelGlobalData.GetServerNowTime() - elapsed + TimeSpan.FromSeconds(length);
        return ((int)next, zelGlobalData.FormatServerTime(ended), 0);
    }
}
