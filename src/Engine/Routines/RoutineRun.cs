namespace Ironlark.Engine;

/// <summary>
/// The bookkeeping of a started routine. Once the scheduler has let go of an ended one it serves a later routine; its
/// use counts up each time, and handles and waits compare it with their own.
/// </summary>
internal sealed class RoutineRun
{
    private static readonly Dictionary<Type, string> s_names = [];

    private Component _owner = null!;
    private Type _iterator = null!;
    private Routine _step = null!;
    private Stack<Routine>? _callers;
    private List<(RoutineRun Waiter, int Use)>? _waiters;
    private Wait _wait;
    private int _waitFrame;
    private double _due;
    private bool _executing;
    private bool _failed;

    public int Use { get; private set; }

    /// <summary>Whether it has run to its end, been stopped, or failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The name of the iterator method.</summary>
    public string Name => NameOf(_iterator);

    public bool WaitsForEndOfFrame => !IsDone && _wait.Kind == WaitKind.EndOfFrame;

    /// <summary>A failed routine is kept as it is, so that whoever yields its handle later still learns of it.</summary>
    public bool MayServeAgain => IsDone && !_failed;

    public bool HasEnded(int use) => Use != use || IsDone;

    public void Begin(Component owner, Routine routine)
    {
        _owner = owner;
        _step = routine;
        _iterator = routine.GetType();
        (_wait, _waitFrame, _due, IsDone) = (default, 0, 0, false);
    }

    /// <summary>Lets go of the last routine, so that nothing of it stays reachable while this waits to serve again.</summary>
    public void Retire()
    {
        Use++;
        _owner = null!;
        _step = null!;
        _wait = default;
        _waiters?.Clear();
    }

    /// <summary>Ends the routine where it is. Those that wait for it go on in their next turn.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        _owner.Forget(this);
        if (!_executing)
            Release();
    }

    public void ResumeIfDue(FrameClocks clocks)
    {
        if (IsDone || _waitFrame == clocks.Frame)
            return;
        try
        {
            if (!IsDue(clocks))
                return;
        }
        catch (Exception exception)
        {
            Fail(exception);
            return;
        }
        Resume();
    }

    public void Resume()
    {
        bool finished;
        _executing = true;
        try
        {
            finished = !RunToNextWait();
        }
        catch (Exception exception)
        {
            _executing = false;
            Fail(exception);
            return;
        }
        _executing = false;

        if (IsDone)
            Release();
        else if (finished)
            Finish();
        else
            BeginWait(_step.Current);
    }

    // The compiler calls an iterator's class "<Method>d__1", or "<<Outer>g__Method|0_0>d" for a local function.
    private static string NameOf(Type iterator)
    {
        if (!s_names.TryGetValue(iterator, out var name))
        {
            name = iterator.Name.Split("g__")[^1].TrimStart('<').Split('>', '|')[0];
            s_names[iterator] = name;
        }
        return name;
    }

    private bool RunToNextWait()
    {
        while (!IsDone)
        {
            if (!_step.MoveNext())
            {
                if (_callers is not { Count: > 0 })
                    return false;
                _step = _callers.Pop();
            }
            else if (_step.Current is { Kind: WaitKind.Step, Target: Routine inner })
            {
                (_callers ??= []).Push(_step);
                _step = inner;
            }
            else
            {
                return true;
            }
        }
        return false;
    }

    private void BeginWait(Wait wait)
    {
        var clocks = World.Current.Clocks;
        _wait = wait;
        _waitFrame = clocks.Frame;
        _due = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? clocks.Unscaled : clocks.Scaled);
        if (wait.Target is not RoutineRun awaited || awaited.Use != wait.Use)
            return;
        if (awaited._failed)
            Abandon();
        else if (!awaited.IsDone)
            (awaited._waiters ??= []).Add((this, Use));
    }

    private bool IsDue(FrameClocks clocks) =>
        _wait.Kind switch
        {
            WaitKind.Frame => true,
            WaitKind.Seconds => clocks.Scaled >= _due,
            WaitKind.RealSeconds => clocks.Unscaled >= _due,
            WaitKind.Condition => ((Func<bool>)_wait.Target!)(),
            WaitKind.Routine => ((RoutineRun)_wait.Target!).HasEnded(_wait.Use),
            WaitKind.Operation => ((Operation)_wait.Target!).IsDone,
            _ => false,
        };

    private void Finish()
    {
        Stop();
        for (var i = 0; i < _waiters?.Count; i++)
        {
            var (waiter, use) = _waiters[i];
            if (!waiter.HasEnded(use))
                waiter.Resume();
        }
    }

    private void Fail(Exception exception)
    {
        Log.Exception(exception, $"routine {Name} of {_owner}");
        Abandon();
    }

    // What waits for a failed routine would go on without its result, so it ends too. One that was stopped meanwhile
    // waits no more: it has ended as it was, and what waits for it goes on.
    private void Abandon()
    {
        if (_failed)
            return;
        _failed = true;
        Stop();
        for (var i = 0; i < _waiters?.Count; i++)
        {
            var (waiter, use) = _waiters[i];
            if (!waiter.HasEnded(use))
                waiter.Abandon();
        }
    }

    // Runs the iterators' finally blocks.
    private void Release()
    {
        try
        {
            _step.Dispose();
            while (_callers is { Count: > 0 })
                _callers.Pop().Dispose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"the clean-up of routine {Name} of {_owner}");
        }
    }
}
