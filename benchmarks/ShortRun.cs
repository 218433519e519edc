namespace Ironlark.Benchmarks;

/// <summary>
/// The short run plays every group's own script, cut to a few frames, rounds and battles, and judges no figure, so
/// that a change which breaks the benchmark's play fails where it is made rather than at the next measurement. It is
/// told by the environment, so that the copies of the game that the journeys load, and the window's own process, all
/// see it.
/// </summary>
internal static class ShortRun
{
    public const string Argument = "--short";
    private const string Variable = "IRONLARK_BENCHMARK_SHORT";

    public static bool IsOn => Environment.GetEnvironmentVariable(Variable) == "1";

    public static void TurnOn() => Environment.SetEnvironmentVariable(Variable, "1");

    /// <summary>A count that the measurement needs, or a few of it in the short run.</summary>
    public static int Few(int measured, int few) => IsOn ? Math.Min(measured, few) : measured;
}
