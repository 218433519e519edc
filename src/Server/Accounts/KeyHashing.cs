namespace Ironlark.Server;

/// <summary>
/// Gives sign-in keys their turns to be hashed, a few at once, outside the realm's lock, in two lines: the keys for
/// accounts that have had a wrong key or token within the guard's window, and the others. Each line hashes as many
/// at once as the other, so a flood of wrong keys holds up only the accounts that it guesses at, and any other
/// player's sign-in waits for none of them. In the other line, a key for an account that has sent one within the
/// window waits while any first key waits, so a flood of right keys for a program's own accounts holds up another
/// player's sign-in only for the few of its keys being hashed as hers comes.
/// </summary>
internal sealed class KeyHashing(TimeProvider clock)
{
    // A key's rounds keep a processor busy for milliseconds. Past a few at once, a flood of sign-ins would take every
    // processor and every thread that answers requests, and any other player's command would wait for one; so the
    // others wait for their turn without holding a thread.
    internal static readonly int AtOnce = Math.Max(1, Environment.ProcessorCount / 4);

    // Past this many accounts, those whose last key came before the window are dropped.
    private const int AccountsKept = 1024;

    private readonly Lock _gate = new();
    private readonly Line _trusted = new();
    private readonly Line _doubted = new();

    // The keys of the trusted line for accounts that sent one within the window. Without it, a program signing in to
    // its own accounts again and again filled the line, and another player's sign-in waited for all of its keys.
    private readonly Queue<Waiter> _again = [];
    private readonly Dictionary<ulong, DateTimeOffset> _lastKeys = [];
    private int _sweepAt = AccountsKept;

    private sealed class Line
    {
        public Queue<Waiter> Waiting { get; } = [];
        public int Hashing { get; set; }
    }

    /// <param name="Doubted">Whether the account that the key is hashed for is guessed at, asked anew at its turn.</param>
    private sealed record Waiter(Func<bool> Doubted)
    {
        public TaskCompletionSource<Line> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>The keys waiting for their turn.</summary>
    internal int Waiting
    {
        get
        {
            lock (_gate)
                return _trusted.Waiting.Count + _again.Count + _doubted.Waiting.Count;
        }
    }

    /// <summary>Hashes once the key's turn has come.</summary>
    /// <param name="account">The account that the key is for; null for an id not used yet.</param>
    /// <param name="doubted">Whether the account that the key is hashed for has had a wrong key or token lately.</param>
    public async Task<T> HashAsync<T>(ulong? account, Func<bool> doubted, Func<T> hash, CancellationToken cancel)
    {
        var waiter = new Waiter(doubted);
        lock (_gate)
        {
            bool again = account is { } sender && CameLately(sender);
            (
                doubted() ? _doubted.Waiting
                : again ? _again
                : _trusted.Waiting
            ).Enqueue(waiter);
            GiveTurns();
        }
        Line line;
        // A waiter given up on is passed over when its turn comes.
        using (cancel.Register(() => waiter.Turn.TrySetCanceled(cancel)))
            line = await waiter.Turn.Task.ConfigureAwait(false);
        try
        {
            return hash();
        }
        finally
        {
            lock (_gate)
            {
                line.Hashing--;
                GiveTurns();
            }
        }
    }

    /// <summary>Whether the account sent a key within the guard's window; counts this one as its last.</summary>
    private bool CameLately(ulong account)
    {
        var now = clock.GetUtcNow();
        bool lately = _lastKeys.TryGetValue(account, out var last) && now - last < TokenGuard.Window;
        _lastKeys[account] = now;
        if (_lastKeys.Count >= _sweepAt)
        {
            foreach (var (sender, at) in _lastKeys.ToList())
                if (now - at >= TokenGuard.Window)
                    _lastKeys.Remove(sender);
            _sweepAt = Math.Max(AccountsKept, 2 * _lastKeys.Count);
        }
        return lately;
    }

    /// <summary>Gives the turns that are free to the first keys waiting in each line.</summary>
    private void GiveTurns()
    {
        while (_trusted.Hashing < AtOnce && (_trusted.Waiting.TryDequeue(out var next) || _again.TryDequeue(out next)))
        {
            // An account comes under doubt while its keys wait, as the first of a burst of wrong keys fails.
            if (next.Doubted())
                _doubted.Waiting.Enqueue(next);
            else if (next.Turn.TrySetResult(_trusted))
                _trusted.Hashing++;
        }
        while (_doubted.Hashing < AtOnce && _doubted.Waiting.TryDequeue(out var next))
            if (next.Turn.TrySetResult(_doubted))
                _doubted.Hashing++;
    }
}
