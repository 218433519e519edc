namespace Ironlark.Server;

/// <summary>
/// Slows the guessing of session tokens, over HTTP and on the sockets alike. Wrong tokens are counted by the account
/// that they were tried for, since every program on this machine shares one address with the players: once an
/// account has had <see cref="FailuresAllowed"/> of them within <see cref="Window"/>, each further refusal for it is
/// answered only after <see cref="Pause"/> of the server's clock. A right token is never held back, so however
/// hard her account is guessed at, the player's own client goes on. Her client sends a wrong token only when its
/// session has ended, once a connection or a command.
/// </summary>
public sealed class TokenGuard(TimeProvider clock)
{
    public const int FailuresAllowed = 10;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    /// <summary>As long as a refusal past the allowance waits, so that one guesser's tries stay a few a minute.</summary>
    public static readonly TimeSpan Pause = Window / FailuresAllowed;

    // A guesser may name a new account with every try; past this many, the accounts whose failures aged are dropped.
    private const int AccountsKept = 1024;

    /// <summary>
    /// The refusals that wait at once. A wait slows a guesser who tries one token after another; one who opens many
    /// connections side by side is not slowed by it, as a right token is answered at once, so past these the
    /// refusals are answered at once rather than each holding a connection and a timer.
    /// </summary>
    public const int MostHeld = 256;

    // The server's clock may be a test's, which has no timers, so a pause reads it on a short real-time tick.
    private static readonly TimeSpan PauseCheck = TimeSpan.FromMilliseconds(50);

    private readonly Dictionary<ulong, Queue<DateTimeOffset>> _failures = [];

    // The accounts kept when a sweep is next due: twice as many as the last one kept, so that a flood of new accounts
    // costs each failure a share of one sweep, not a sweep of its own.
    private int _sweepAt = AccountsKept;
    private int _held;

    /// <summary>The refusals that wait for their pause now.</summary>
    internal int Held => Volatile.Read(ref _held);

    /// <summary>How many accounts the sweeps have looked at so far: the work that a flood of new accounts costs.</summary>
    internal long Swept { get; private set; }

    /// <summary>The accounts whose failures are kept.</summary>
    internal int Kept
    {
        get
        {
            lock (_failures)
                return _failures.Count;
        }
    }

    /// <summary>Counts a wrong token tried for the account; says how long its refusal is to wait.</summary>
    public TimeSpan Failed(ulong account)
    {
        lock (_failures)
        {
            var now = clock.GetUtcNow();
            if (_failures.Count >= _sweepAt)
            {
                Sweep(now);
                _sweepAt = Math.Max(AccountsKept, 2 * _failures.Count);
            }
            if (!_failures.TryGetValue(account, out var failed))
                _failures[account] = failed = new Queue<DateTimeOffset>();
            Forget(failed, now);
            failed.Enqueue(now);
            // The newest failures alone tell how long the account stays past its allowance.
            if (failed.Count > FailuresAllowed + 1)
                failed.Dequeue();
            return failed.Count > FailuresAllowed ? Pause : TimeSpan.Zero;
        }
    }

    /// <summary>Whether a wrong token or key was tried for the account within the last <see cref="Window"/>.</summary>
    public bool Doubts(ulong account)
    {
        lock (_failures)
        {
            var now = clock.GetUtcNow();
            return _failures.TryGetValue(account, out var failed) && failed.Any(at => now - at < Window);
        }
    }

    /// <summary>Waits for so much of the server's clock, unless <see cref="MostHeld"/> refusals wait already.</summary>
    public async Task HoldAsync(TimeSpan pause, CancellationToken cancel)
    {
        if (Interlocked.Increment(ref _held) > MostHeld)
        {
            Interlocked.Decrement(ref _held);
            return;
        }
        try
        {
            var due = clock.GetUtcNow() + pause;
            while (clock.GetUtcNow() < due)
                await Task.Delay(PauseCheck, cancel).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _held);
        }
    }

    private void Sweep(DateTimeOffset now)
    {
        Swept += _failures.Count;
        foreach (var (account, failed) in _failures.ToList())
        {
            Forget(failed, now);
            if (failed.Count == 0)
                _failures.Remove(account);
        }
    }

    private static void Forget(Queue<DateTimeOffset> failed, DateTimeOffset now)
    {
        while (failed.Count > 0 && now - failed.Peek() >= Window)
            failed.Dequeue();
    }
}
