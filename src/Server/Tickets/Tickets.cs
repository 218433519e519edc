namespace Ironlark.Server;

/// <summary>A count that refills with time.</summary>
internal sealed class Ticket
{
    public int Amount { get; set; }

    /// <summary>When the wait for the next one began. While the count is full, this follows the clock.</summary>
    public DateTime ChargingSince { get; set; }
}

/// <summary>Batteries, arena and raid tickets, which refill one by one up to a cap.</summary>
internal static class Tickets
{
    // Raid tickets follow the arena's rule: ten at most, one more each hour.
    private const int ArenaCap = 10;
    private static readonly TimeSpan BatteryPeriod = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan ArenaPeriod = TimeSpan.FromHours(1);

    public static TicketType? TypeOf(UserAssetType asset) =>
        asset switch
        {
            UserAssetType.Battery => TicketType.Battery,
            UserAssetType.Drone_PvpTicket => TicketType.Pvp,
            UserAssetType.Single_PvpTicket => TicketType.PvpVS,
            _ => null,
        };

    /// <summary>The ticket with everything that has been charged up to now.</summary>
    public static Ticket Ticket(this Pilot pilot, TicketType type)
    {
        var tickets = pilot.Get<TicketBook>().Tickets;
        if (!tickets.TryGetValue(type, out var ticket))
            tickets[type] = ticket = new Ticket { ChargingSince = pilot.Now };

        var (period, cap) = Rule(pilot, type);
        var waited = pilot.Now - ticket.ChargingSince;
        var charged = (int)Math.Clamp(waited / period, 0, Math.Max(0, cap - ticket.Amount));
        ticket.Amount += charged;
        var clockWasSetBack = waited < TimeSpan.Zero;
        ticket.ChargingSince =
            ticket.Amount >= cap || clockWasSetBack ? pilot.Now : ticket.ChargingSince + charged * period;
        return ticket;
    }

    public static HttpResponse.TicketList.Result Describe(Pilot pilot, TicketType type)
    {
        var ticket = pilot.Ticket(type);
        var (period, cap) = Rule(pilot, type);
        var wait = ticket.Amount >= cap ? TimeSpan.Zero : ticket.ChargingSince + period - pilot.Now;
        return new()
        {
            type = (int)type,
            amount = ticket.Amount,
            charge_time = (int)Math.Ceiling(wait.TotalSeconds),
        };
    }

    private static (TimeSpan Period, int Cap) Rule(Pilot pilot, TicketType type) =>
        type == TicketType.Battery
            ? (BatteryPeriod, pilot.Tables.PilotLevel(pilot.Level)!.MaxBattery)
            : (ArenaPeriod, ArenaCap);

    [Stored("tickets")]
    private sealed class TicketBook
    {
        public Dictionary<TicketType, Ticket> Tickets { get; set; } = [];
    }
}
