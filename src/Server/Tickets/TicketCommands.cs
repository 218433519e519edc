/*
 * Lists four ticket types in a fixed order; describing each one first credits what has recharged,
 * so this read updates the pilot's tickets.
 */
namespace Ironlark.Server;

/// <summary>Reading a pilot's tickets.</summary>
[Commands]
internal static class TicketCommands
{
    private static readonly TicketType[] Listed =
    [
        TicketType.Battery,
        TicketType.Raid,
        TicketType.Pvp,
        TicketType.PvpVS,
    ];

    public static HttpResponse.TicketList List(Pilot pilot, HttpRequest.TicketList _) =>
        new() { result = [.. Listed.Select(type => Tickets.Describe(pilot, type))] };
}
