namespace Ironlark.Engine;

/// <summary>Resumes the waiting routines once per frame, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<RoutineRun> _routines = [];
    private readonly Stack<RoutineRun> _spare = [];

    /// <summary>Bookkeeping for a new routine, not yet scheduled.</summary>
    public RoutineRun Prepare(Component owner, Routine routine)
    {
        var run = _spare.Count > 0 ? _spare.Pop() : new RoutineRun();
        run.Begin(owner, routine);
        return run;
    }

    public void Add(RoutineRun routine) => _routines.Add(routine);

    public void Resume()
    {
        var clocks = World.Current.Clocks;
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].ResumeIfDue(clocks);

        // Nothing but handles and waits, which check its use, can reach an ended routine from here on.
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsDone)
                _routines[kept++] = routine;
            else if (routine.MayServeAgain)
            {
                routine.Retire();
                _spare.Push(routine);
            }
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    public void ResumeEndOfFrame()
    {
        using var due = new Rented<RoutineRun>();
        foreach (var routine in _routines)
        {
            if (routine.WaitsForEndOfFrame)
                due.List.Add(routine);
        }
        foreach (var routine in due.List)
        {
            if (!routine.IsDone)
                routine.Resume();
        }
    }
}
