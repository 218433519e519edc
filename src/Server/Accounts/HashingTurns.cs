namespace Ironlark.Server;

/// <summary>
/// A key's rounds keep a processor busy for milliseconds. Past a few at once, a flood of sign-ins would take every
/// processor and every thread that answers requests, and any other player's command would wait for one; so the
/// others wait for their turn without holding a thread.
/// </summary>
internal sealed class HashingTurns
{
    public static readonly int AtOnce = Math.Max(1, Environment.ProcessorCount / 4);

    private readonly SemaphoreSlim _turns = new(AtOnce);
    private int _waiting;

    /// <summary>The sign-ins that wait for their turn now.</summary>
    public int Waiting => Volatile.Read(ref _waiting);

    /// <summary>Runs <paramref name="hash"/> once a turn is free.</summary>
    public async Task<T> TakeAsync<T>(Func<T> hash, CancellationToken cancel)
    {
        Interlocked.Increment(ref _waiting);
        try
        {
            await _turns.WaitAsync(cancel).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _waiting);
        }
        try
        {
            return hash();
        }
        finally
        {
            _turns.Release();
        }
    }
}
