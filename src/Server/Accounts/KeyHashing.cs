namespace Ironlark.Server;

/// <summary>
/// Gives sign-in keys their turns to be hashed, a few at once, outside the realm's lock. A key for an account that has
/// had a wrong key or token within the guard's window waits until no other key does, so a flood of wrong keys holds
/// up only the accounts that it guesses at: any other player's sign-in waits for no more than the hashes under way.
/// </summary>
internal sealed class KeyHashing
{
    // A key's rounds keep a processor busy for milliseconds. Past a few at once, a flood of sign-ins would take every
    // processor and every thread that answers requests, and any other player's command would wait for one; so the
    // others wait for their turn without holding a thread.
    internal static readonly int AtOnce = Math.Max(1, Environment.ProcessorCount / 4);

    private readonly Lock _gate = new();
    private readonly Queue<Waiter> _clear = [];
    private readonly Queue<Waiter> _doubted = [];
    private int _running;

    /// <param name="Doubted">Whether the account that the key is hashed for is guessed at, asked anew at each turn.</param>
    private sealed record Waiter(Func<bool> Doubted)
    {
        public TaskCompletionSource Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>The keys waiting for their turn.</summary>
    internal int Waiting
    {
        get
        {
            lock (_gate)
                return _clear.Count + _doubted.Count;
        }
    }

    /// <summary>Hashes once the key's turn has come.</summary>
    /// <param name="doubted">Whether the account that the key is hashed for has had a wrong key or token lately.</param>
    public async Task<T> HashAsync<T>(Func<bool> doubted, Func<T> hash, CancellationToken cancel)
    {
        await TurnAsync(doubted, cancel).ConfigureAwait(false);
        try
        {
            return hash();
        }
        finally
        {
            PassOn();
        }
    }

    private async Task TurnAsync(Func<bool> doubted, CancellationToken cancel)
    {
        Waiter waiter;
        lock (_gate)
        {
            if (_running < AtOnce)
            {
                _running++;
                return;
            }
            waiter = new Waiter(doubted);
            (doubted() ? _doubted : _clear).Enqueue(waiter);
        }
        // A waiter given up on is skipped when its turn comes.
        using (cancel.Register(() => waiter.Turn.TrySetCanceled(cancel)))
            await waiter.Turn.Task.ConfigureAwait(false);
    }

    /// <summary>Gives the finished hash's turn to the next key: the first of an account still trusted, if any.</summary>
    private void PassOn()
    {
        lock (_gate)
        {
            while (_clear.TryDequeue(out var next))
            {
                // An account can come under doubt while its key waits, as the first of a burst of wrong keys fails.
                if (next.Doubted())
                    _doubted.Enqueue(next);
                else if (next.Turn.TrySetResult())
                    return;
            }
            while (_doubted.TryDequeue(out var next))
                if (next.Turn.TrySetResult())
                    return;
            _running--;
        }
    }
}
