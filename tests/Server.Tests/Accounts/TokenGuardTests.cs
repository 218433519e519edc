using System.Diagnostics;

namespace Ironlark.Server.Tests;

/// <summary>The guard against guessed tokens under a flood: what it keeps and what it holds stays bounded.</summary>
public class TokenGuardTests
{
    private sealed class StoppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 10, 10, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Fact]
    public void AFloodOfAccountsCostsEachFailureAsLittleAsTheFirstFew()
    {
        TokenGuard? guard = new(new StoppedClock());
        double Time(ulong from, int count)
        {
            long start = Stopwatch.GetTimestamp();
            for (ulong n = 0; n < (ulong)count; n++)
                guard.Failed(from + n);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Every account within the same minute, so none of them ages out: the first thousand, on a fresh guard
        // after a warm-up, against the mean thousand of twenty more.
        Time(0, 1_000);
        guard = new(new StoppedClock());
        double first = Time(0, 1_000);
        double later = Time(1_000_000, 20_000) / 20;
        Assert.True(later <= 10 * Math.Max(first, 0.1), $"1,000 failures took {first:F2} ms, then {later:F2} ms");
    }

    [Fact]
    public async Task RefusalsWaitOnlySoManyAtOnce()
    {
        var clock = new StoppedClock();
        var guard = new TokenGuard(clock);
        using var stop = new CancellationTokenSource();
        var held = Enumerable
            .Range(0, TokenGuard.MostHeld)
            .Select(_ => guard.HoldAsync(TokenGuard.Pause, stop.Token))
            .ToArray();
        Assert.DoesNotContain(held, wait => wait.IsCompleted);

        // One more is answered at once, while the clock stands still...
        var further = guard.HoldAsync(TokenGuard.Pause, stop.Token);
        Assert.Same(further, await Task.WhenAny(further, Task.Delay(TimeSpan.FromSeconds(30))));

        // ...and the held ones once their time has come, after which the next one waits again.
        clock.Now += TokenGuard.Pause;
        await Task.WhenAll(held).WaitAsync(TimeSpan.FromSeconds(30));
        var next = guard.HoldAsync(TokenGuard.Pause, stop.Token);
        Assert.False(next.IsCompleted);
        clock.Now += TokenGuard.Pause;
        await next.WaitAsync(TimeSpan.FromSeconds(30));
    }
}
