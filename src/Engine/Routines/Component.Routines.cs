namespace Ironlark.Engine;

public abstract partial class Component
{
    private List<RoutineRun>? _routines;

    /// <summary>
    /// Starts a routine, whose first step runs inside this call. It stops when the node is deactivated or this
    /// component destroyed; on an inactive node it does not start at all.
    /// </summary>
    public RoutineHandle StartRoutine(Routine routine)
    {
        var scheduler = World.Current.Routines;
        var run = scheduler.Prepare(this, routine);
        var handle = new RoutineHandle(run);
        if (_dying || !Node.ActiveInHierarchy)
        {
            Log.Warning($"Routine {run.Name} was not started: {this} is inactive.");
            run.Stop();
            return handle;
        }
        // Room for one at first: most components run one routine at a time, and many live only for it, such as a
        // sound or a shot.
        (_routines ??= new List<RoutineRun>(1)).Add(run);
        scheduler.Add(run);
        run.Resume();
        return handle;
    }

    /// <summary>Stops every routine of this component that came from the iterator method of that name.</summary>
    public void StopRoutines(string name)
    {
        while (FindRoutine(name) is { } routine)
            routine.Stop();
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
            last.Stop();
    }

    public bool IsRoutineRunning(string name) => FindRoutine(name) is not null;

    /// <summary>Calls a method after some scaled seconds, active or not, unless this component is gone by then.</summary>
    public void CallLater(Action method, float delay) => World.Current.TimedCalls.Add(this, method, delay);

    /// <summary>Cancels the timed calls of the method of that name, or all of them.</summary>
    public void CancelCalls(string? name = null) => World.Current.TimedCalls.Cancel(this, name);

    internal void Forget(RoutineRun routine) => _routines?.Remove(routine);

    private RoutineRun? FindRoutine(string name)
    {
        for (var i = 0; i < _routines?.Count; i++)
        {
            if (_routines[i].Name == name)
                return _routines[i];
        }
        return null;
    }
}
