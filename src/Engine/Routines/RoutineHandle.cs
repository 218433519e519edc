namespace Ironlark.Engine;

/// <summary>A started routine. Yield it to wait for its end.</summary>
public sealed class RoutineHandle
{
    private static readonly Dictionary<Type, string> s_names = [];

    private readonly Component _owner;
    private readonly Type _iterator;
    private Routine _step;
    private Stack<Routine>? _callers;
    private List<RoutineHandle>? _waiters;
    private Wait _wait;
    private int _waitFrame;
    private double _due;
    private bool _executing;
    private bool _failed;

    internal RoutineHandle(Component owner, Routine routine)
    {
        _owner = owner;
        _step = routine;
        _iterator = routine.GetType();
    }

    /// <summary>Whether it has run to its end, been stopped, or failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The name of the iterator method.</summary>
    public string Name => NameOf(_iterator);

    internal bool WaitsForEndOfFrame => !IsDone && _wait.Kind == WaitKind.EndOfFrame;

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

    internal void ResumeIfDue(FrameClocks clocks)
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

    internal void Resume()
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
        if (wait.Target is not RoutineHandle awaited)
            return;
        if (awaited._failed)
            Abandon();
        else if (!awaited.IsDone)
            (awaited._waiters ??= []).Add(this);
    }

    private bool IsDue(FrameClocks clocks) =>
        _wait.Kind switch
        {
            WaitKind.Frame => true,
            WaitKind.Seconds => clocks.Scaled >= _due,
            WaitKind.RealSeconds => clocks.Unscaled >= _due,
            WaitKind.Condition => ((Func<bool>)_wait.Target!)(),
            WaitKind.Routine => ((RoutineHandle)_wait.Target!).IsDone,
            WaitKind.Operation => ((Operation)_wait.Target!).IsDone,
            _ => false,
        };

    private void Finish()
    {
        Stop();
        for (var i = 0; i < _waiters?.Count; i++)
        {
            if (!_waiters[i].IsDone)
                _waiters[i].Resume();
        }
    }

    private void Fail(Exception exception)
    {
        Log.Exception(exception, $"routine {Name} of {_owner}");
        Abandon();
    }

    // What waits for a failed routine would go on without its result, so it ends too.
    private void Abandon()
    {
        if (_failed)
            return;
        _failed = true;
        Stop();
        _waiters?.ForEach(waiter => waiter.Abandon());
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
