namespace Ironlark.Server;

/// <summary>
/// Gives sign-in keys their turns to be hashed, a few at once, outside the realm's lock, in two lines: the keys for
/// accounts that have had a wrong key or token within the guard's window, and the others. Each line hashes as many
/// at once as the other, so a flood of wrong keys holds up only the accounts that it guesses at, and any other
/// player's sign-in waits for none of them.
/// </summary>
internal sealed class KeyHashing
{
    // A key's rounds keep a processor busy for milliseconds. Past a few at once, a flood of sign-ins would take every
    // processor and every thread that answers requests, and any other player's command would wait for one; so the
    // others wait for their turn without holding a thread.
    internal static readonly int AtOnce = Math.Max(1, Environment.ProcessorCount / 4);

    private readonly Lock _gate = new();
    private readonly Line _trusted = new();
    private readonly Line _doubted = new();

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
                return _trusted.Waiting.Count + _doubted.Waiting.Count;
        }
    }

    /// <summary>Hashes once the key's turn has come.</summary>
    /// <param name="doubted">Whether the account that the key is hashed for has had a wrong key or token lately.</param>
    public async Task<T> HashAsync<T>(Func<bool> doubted, Func<T> hash, CancellationToken cancel)
    {
        var waiter = new Waiter(doubted);
        lock (_gate)
        {
            (doubted() ? _doubted : _trusted).Waiting.Enqueue(waiter);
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

    /// <summary>Gives the turns that are free to the first keys waiting in each line.</summary>
    private void GiveTurns()
    {
        while (_trusted.Hashing < AtOnce && _trusted.Waiting.TryDequeue(out var next))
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
