namespace Ironlark.Journeys;

/// <summary>Waits for the LAN test relay and the LAN clients.</summary>
internal static class RelayWaits
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The relay and the other client answer on threads of their own, which the rig holds no clock for: a wait for
    /// them plays on until the message itself has come, with a real minute's patience, however much game time the
    /// frames take meanwhile.
    /// </summary>
    public static void AwaitRelay(Game game, Func<bool> arrived, string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!arrived())
        {
            if (waited.Elapsed > Patience)
                throw new JourneyFailure($"No sign of {what} after a real minute.");
            game.Step();
        }
    }
}
