namespace Ironlark.Engine;

/// <summary>Resumes the waiting routines once per frame, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<RoutineHandle> _routines = [];

    public void Add(RoutineHandle routine) => _routines.Add(routine);

    public void Resume()
    {
        var clocks = World.Current.Clocks;
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].ResumeIfDue(clocks);
        _routines.RemoveAll(static routine => routine.IsDone);
    }

    public void ResumeEndOfFrame()
    {
        using var due = new Rented<RoutineHandle>();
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
