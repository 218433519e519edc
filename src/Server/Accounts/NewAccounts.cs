namespace Ironlark.Server;

/// <summary>
/// Keeps the accounts that sign-ins make to as many as people make: at most so many in any minute of the server's
/// clock. Without it one program could make accounts by the thousand, and every player would pay for them in every
/// list that reads the realm's players.
/// </summary>
internal sealed class NewAccounts(TimeProvider clock, int perMinute)
{
    /// <summary>What people make: a player, or a developer trying a few ids one after another.</summary>
    public const int PeoplesRate = 10;

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Queue<DateTimeOffset> _made = [];

    /// <summary>Whether one more may be made now.</summary>
    public bool HaveRoom()
    {
        lock (_made)
            return Forget() < perMinute;
    }

    /// <summary>Counts one made now, unless the minute is full.</summary>
    public bool TryMake()
    {
        lock (_made)
        {
            if (Forget() >= perMinute)
                return false;
            _made.Enqueue(clock.GetUtcNow());
            return true;
        }
    }

    /// <summary>Forgets what was made before the last minute; gives how many are left.</summary>
    private int Forget()
    {
        var now = clock.GetUtcNow();
        while (_made.Count > 0 && now - _made.Peek() >= Window)
            _made.Dequeue();
        return _made.Count;
    }
}
