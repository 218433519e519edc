namespace Ironlark.Engine;

/// <summary>
/// A started routine. Yield it to wait for its end. The bookkeeping of an ended routine is used again for later ones,
/// so a handle remembers which use it belongs to: one kept after its routine has ended still reads as done, and stops
/// nothing.
/// </summary>
public readonly struct RoutineHandle
{
    private readonly RoutineRun? _run;
    private readonly int _use;

    internal RoutineHandle(RoutineRun run)
    {
        _run = run;
        _use = run.Use;
    }

    /// <summary>Whether it has run to its end, been stopped, or failed. A default handle is done.</summary>
    public bool IsDone => _run is null || _run.HasEnded(_use);

    /// <summary>Ends the routine where it is. Those that wait for it go on in their next turn.</summary>
    public void Stop()
    {
        if (!IsDone)
            _run!.Stop();
    }

    /// <summary>Until the routine ends. This always suspends, for a frame if it has ended already.</summary>
    public static implicit operator Wait(RoutineHandle routine) =>
        routine._run is null ? Wait.Frame : Wait.ForRun(routine._run, routine._use);
}
