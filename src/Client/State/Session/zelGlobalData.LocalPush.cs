namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>How many notices the last save scheduled, which is also the id of the last one.</summary>
    public int m_PushID;
    public static DateTime ms_BatteryFullChargeTime = ClockAtFirstUse;
    public static DateTime ms_PvpDroneFullChargeTime = ClockAtFirstUse;
    public static DateTime ms_PvpVsFullChargeTime = ClockAtFirstUse;

    /// <summary>Schedules a device notice for everything that becomes ready while the player is away.</summary>
    public void SaveLocalPush()
    {
        m_PushID = 0;
        if (ms_EventAlram == "false")
        {
            Preferences.SetInt("_PUSHID", 0);
            return;
        }

        if (IsSwitchedOn("_FREEBONUS"))
        {
            // Each draw's wait is worked out afresh at every save. A wait kept from an earlier save would announce, at
            // the wrong time, a draw that is free already or one that today has no more of: a wrong notice.
            Schedule(NextNormalFreeDraw() - Time.Now ?? TimeSpan.Zero, Text.PushFreeDrawTitle, Text.PushFreeDraw);
            Schedule(NextPremiumFreeDraw() - Time.Now, Text.PushFreeDrawTitle, Text.PushFreeDraw);
        }
        if (IsSwitchedOn("_BATTERY"))
            Schedule(ms_BatteryFullChargeTime - Time.Now, Text.PushEnergyTitle, Text.PushEnergy);
        if (IsSwitchedOn("_BATTLETICKET"))
        {
            Schedule(ms_PvpDroneFullChargeTime - Time.Now, Text.PushDroneTicketsTitle, Text.PushDroneTickets);
            Schedule(ms_PvpVsFullChargeTime - Time.Now, Text.PushDuelTicketsTitle, Text.PushDuelTickets);
        }
        if (IsSwitchedOn("_SHIPGATHER"))
            Schedule(TimeSpan.FromSeconds(SecondsUntilShipsAreFull()), Text.PushCargoTitle, Text.PushCargo);
        SaveSetting("_PUSHID", m_PushID);
    }

    private void Schedule(TimeSpan aDelay, int aTitle, int aMessage)
    {
        if (aDelay > TimeSpan.Zero)
            SendLocalPush(
                ++m_PushID,
                (int)Math.Round(aDelay.TotalSeconds, MidpointRounding.AwayFromZero),
                Str(aTitle),
                Str(aMessage)
            );
    }

    private static void SendLocalPush(int aID, int aSecondTime, string aTitle, string aMsg)
    {
        DebugLog.Write("Call SendLocalPush");
        World.Current.System<LocalNotices>().Schedule(aID, new(Time.Now.AddSeconds(aSecondTime), aTitle, aMsg));
    }

    private static int SecondsUntilShipsAreFull()
    {
        var seconds = 0;
        foreach (var position in GetShipListPositionListByPositionType(ShipPositionType.Gather))
        {
            if (GetShipListDetailByIndex(position.ship_idx) is not { } ship)
                continue;
            if (
                zelTableShip.Instance.GetShipDataByID(ship.ship_id) is { } row
                && zelTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type) is { } offer
            )
            {
                int untilNext = 0,
                    gathered = 0;
                ship.GetGatherInfo(row.m_Gather_time, ref untilNext, ref gathered);
                seconds = untilNext + (offer.m_Gather_slot - gathered) * row.m_Gather_time;
            }
            seconds += ship.m_RemainTime;
        }
        return seconds;
    }
}
