namespace Ironlark.Server.Tests;

/// <summary>The guard against guessed tokens under a flood: what it keeps and what it holds stays bounded.</summary>
public class TokenGuardTests
{
    private sealed class StoppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 10, 10, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Theory]
    [InlineData(1_000)]
    [InlineData(21_000)]
    public void AFloodOfAccountsCostsEachFailureAFewSweptAccountsAndIsForgottenAfterAMinute(int accounts)
    {
        // Every account within the same minute, so none of them ages out: the sweeps look at no more than two
        // accounts a failure, however many there were.
        var clock = new StoppedClock();
        var guard = new TokenGuard(clock);
        for (ulong n = 0; n < (ulong)accounts; n++)
            guard.Failed(n);
        Assert.Equal(accounts, guard.Kept);
        Assert.InRange(guard.Swept, 0, 2L * accounts);

        // A minute on, new accounts fill the guard up to its next sweep, which forgets every one that aged.
        clock.Now += TokenGuard.Window;
        int added = 0;
        while (guard.Kept >= accounts && added <= 2 * accounts + 1_024)
            guard.Failed(1_000_000 + (ulong)added++);
        Assert.Equal(added, guard.Kept);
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
