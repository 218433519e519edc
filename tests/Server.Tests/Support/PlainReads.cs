using System.Diagnostics;

namespace Ironlark.Server.Tests;

/// <summary>
/// What a request costs in plain reads: each round times a plain read and then the request, so that a load that
/// comes and goes on a busy machine meets both alike, and the median of the rounds' ratios counts.
/// </summary>
internal static class PlainReads
{
    // Warm-up rounds, then timed rounds whose median counts.
    private const int WarmUp = 20;
    private const int Rounds = 60;

    public static double Cost(Action plain, Action action)
    {
        for (int n = 0; n < WarmUp; n++)
        {
            plain();
            action();
        }
        var ratios = new double[Rounds];
        for (int n = 0; n < Rounds; n++)
            ratios[n] = Time(action) / Time(plain);
        Array.Sort(ratios);
        return ratios[Rounds / 2];
    }

    private static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
