namespace Ironlark.Server;

/// <summary>
/// A short real-time tick, for a server whose clock may be a test's, which has no timers. Once disposed it reaches
/// nothing of its work: a tick that the thread pool had queued and not yet run would otherwise keep the stopped server
/// alive, with its clock and its log, for as long as the pool stays busy.
/// </summary>
internal sealed class RealTimeTick : IAsyncDisposable
{
    private readonly Timer _timer;
    private Action? _work;

    public RealTimeTick(TimeSpan period, Action work)
    {
        _work = work;
        _timer = new Timer(
            static tick => Volatile.Read(ref ((RealTimeTick)tick!)._work)?.Invoke(),
            this,
            period,
            period
        );
    }

    /// <summary>Stops the tick, and waits for a tick that is running to end.</summary>
    public async ValueTask DisposeAsync()
    {
        Volatile.Write(ref _work, null);
        await _timer.DisposeAsync().ConfigureAwait(false);
    }
}
