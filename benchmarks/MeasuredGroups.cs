namespace Ironlark.Benchmarks;

/// <summary>The groups of figures, by the names that the command line takes, each with a note of how it measures.</summary>
internal static class MeasuredGroups
{
    /// <summary>A group that is alone is measured in a child process that runs nothing else.</summary>
    public static readonly (string Name, string Note, Func<IEnumerable<Figure>> Measure, bool IsAlone)[] All =
    [
        (
            "wire",
            "our socket codec against the class that protoc generates for the same message",
            WireFigures.Measure,
            false
        ),
        (
            "signin",
            "another player's reads of the server's time on a server of its own, quiet and while 32 threads sign in, "
                + "and her own sign-in while 300 threads guess other players' keys, "
                + "by turns in one run; the medians' ratio counts",
            SignInFigures.Measure,
            false
        ),
        (
            "reads",
            "the reads that draw or rank other players, each the median of many requests among a thousand pilots "
                + "and again among ten thousand named accounts and fifteen hundred duel records, in one run; then "
                + "another player's reads of the server's time, quiet and while eight threads loop each read, by turns",
            ReadFigures.Measure,
            false
        ),
        (
            "startup",
            "the start-up on the journeys' headless rig; its clock advances a frame a step and holds while a request "
                + "is under way, so fixed waits cost only the frames that they span and the server's work counts in full",
            StartupFigures.Measure,
            false
        ),
        (
            "battle",
            "the first stage on the headless rig with the interface painted, extra enemies spread round the pilot so "
                + "that all can reach her and counted as they attack; a frame is the game's step alone",
            BattleFigures.Measure,
            false
        ),
        (
            "window",
            "the lobby and a battle in the real window, in a process that runs nothing else, at the level that the "
                + "game picks for the renderer and then at Best; beside each, in turns in the same window, a bare loop "
                + "of as many triangles and draws and the least one (a clear, one quad, the swap, no smoothing); wall "
                + "time is the median of 90 frames, processor time the mean over all threads, and the game's step is timed "
                + "alone too, without drawing, by turns; a part of the picture costs the median of eight turns' "
                + "differences with and without it; resident memory is read after a full collection, at 1280 x 720 "
                + "before the window grows; the live managed heap after a full collection, over a long run of battles and "
                + "over rounds of the player's ways",
            WindowFigures.Measure,
            true
        ),
    ];
}
