namespace Ironlark.Journeys;

/// <summary>Waits for what answers on a thread that the rig holds no clock for.</summary>
internal static class OtherThreads
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The LAN test relay, a second LAN client and the servers' own timers act on threads of their own: a wait for
    /// them plays on until the thing itself has come, with a real minute's patience, however much game time the
    /// frames take meanwhile.
    /// </summary>
    public static void Await(Game game, Func<bool> arrived, string what)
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
