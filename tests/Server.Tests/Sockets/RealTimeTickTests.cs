using System.Runtime.CompilerServices;

namespace Ironlark.Server.Tests;

public sealed class RealTimeTickTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public async Task AStoppedTickKeepsNothingOfItsWorkForARunThatIsStillQueued()
    {
        // A run of the tick that the thread pool queued before the stop holds the tick until it runs: it must not hold
        // the server too, with its clock and its log.
        var (tick, server) = Start();
        await tick.DisposeAsync();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(server.IsAlive, "a stopped tick keeps its work's server");
        GC.KeepAlive(tick);
    }

    [Fact]
    public async Task StoppingWaitsForARunningTickToEnd()
    {
        using var entered = new SemaphoreSlim(0);
        using var release = new ManualResetEventSlim();
        int runs = 0;
        // Only the first run waits. The timer runs its ticks side by side, so had every run waited, a tick each
        // millisecond would hold every thread of the pool that this process shares with the other tests, and all of
        // them, this one's own await included, would stall until the patience ran out: a minute under load.
        var tick = new RealTimeTick(
            TimeSpan.FromMilliseconds(1),
            () =>
            {
                if (Interlocked.Increment(ref runs) != 1)
                    return;
                entered.Release();
                release.Wait(Patience);
            }
        );
        Assert.True(await entered.WaitAsync(Patience));

        var stopping = tick.DisposeAsync().AsTask();
        Assert.False(stopping.IsCompleted, "the stop did not wait for the running tick");
        release.Set();
        await stopping.WaitAsync(Patience);
        Assert.True(Volatile.Read(ref runs) > 0);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (RealTimeTick Tick, WeakReference Server) Start()
    {
        var server = new object();
        var tick = new RealTimeTick(TimeSpan.FromHours(1), () => GC.KeepAlive(server));
        return (tick, new WeakReference(server));
    }
}
