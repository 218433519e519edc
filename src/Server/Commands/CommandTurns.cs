namespace Ironlark.Server;

/// <summary>
/// Gives the commands that wait for the realm's lock their turns, one at a time. The lock alone lets whichever
/// waiting thread the system runs first go next, so a player's quick command could wait behind a dozen long reads of
/// players who loop them. Here a command waits for those that came before it, and for those that came after it only
/// while its own kind of command usually holds the lock a good deal longer than theirs: a command is due when it came
/// plus <see cref="Patience"/> times what its kind held the turn lately, and the earliest due goes next. So a quick
/// command waits for at most the turn under way, and a long one is passed only by commands that came within a few of
/// its own lengths after it, however many there are.
/// </summary>
internal sealed class CommandTurns(TimeProvider clock)
{
    /// <summary>How many times its usual length a command lets later, quicker commands go first.</summary>
    internal const int Patience = 32;

    // Each new length counts for an eighth, so one long or short turn moves the usual length only a little.
    private const int Smoothing = 8;

    private readonly Lock _sync = new();
    private readonly Dictionary<string, long> _lengths = [];
    private readonly PriorityQueue<ManualResetEventSlim, (long Due, long Came)> _waiting = new();
    private long _arrivals;
    private bool _taken;

    /// <summary>The commands waiting for their turn.</summary>
    internal int Waiting
    {
        get
        {
            lock (_sync)
                return _waiting.Count;
        }
    }

    /// <summary>Waits for the command's turn; the turn ends when what it gives is disposed.</summary>
    /// <param name="command">The kind of command, by whose usual length its place is given.</param>
    public Turn Take(string command)
    {
        ManualResetEventSlim? turn = null;
        lock (_sync)
        {
            if (_taken)
            {
                long due = clock.GetTimestamp() + Patience * _lengths.GetValueOrDefault(command);
                _waiting.Enqueue(turn = new ManualResetEventSlim(), (due, _arrivals++));
            }
            _taken = true;
        }
        // Left to the collector: the giver may still be setting it as the waiter wakes.
        turn?.Wait();
        return new Turn(this, command, clock.GetTimestamp());
    }

    private void Give(string command, long began)
    {
        long length = clock.GetTimestamp() - began;
        lock (_sync)
        {
            _lengths[command] = _lengths.TryGetValue(command, out long usual)
                ? usual + (length - usual) / Smoothing
                : length;
            // The turn passes straight to the next, so no command that comes meanwhile takes it first.
            if (_waiting.TryDequeue(out var next, out _))
                next.Set();
            else
                _taken = false;
        }
    }

    /// <summary>A command's turn, which ends when it is disposed.</summary>
    public readonly struct Turn(CommandTurns turns, string command, long began) : IDisposable
    {
        public void Dispose() => turns.Give(command, began);
    }
}
