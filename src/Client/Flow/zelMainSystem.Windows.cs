namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>
    /// Counts the times the input lock went up, by <see cref="ShowLock"/> or a state change's cover, so that a step can
    /// tell whether anyone locked since.
    /// </summary>
    public static int LocksShown { get; private set; }

    /// <summary>
    /// Counts the times <see cref="HideLock()"/> was called, so that a reply whose handler lifted the lock itself does
    /// not lift it a second time: with no count, that second lift would take away a lock that someone else needs.
    /// </summary>
    public static int LocksLifted { get; private set; }

    /// <summary>Covers the screen against input. There is no count: one <see cref="HideLock()"/> lifts it.</summary>
    public static void ShowLock()
    {
        DebugLog.Write("ShowLock.");
        LocksShown++;
        Instance.ShowLoading().Run();
    }

    public static void HideLock()
    {
        DebugLog.Write("HideLock.");
        LocksLifted++;
        Instance.HideLoading().Run();
    }

    public Routine HideLock(float aWaitTime)
    {
        yield return Wait.Seconds(aWaitTime);
        Windows.Bound<zelGUILogic_Loading>()?.DoHide();
    }

    /// <summary>Loads a screen's window if need be, then calls its logic. Nothing happens until the routine is run.</summary>
    public Routine Open<T>(Action<T> show)
        where T : WindowLogic
    {
        if (Windows.Get<T>() is { } logic)
            yield return StartRoutine(CallNextFrame(logic, show));
    }

    public Routine Hide<T>()
        where T : WindowLogic => Open<T>(logic => logic.DoHide());

    // Never within the call, so that a popup's answer can open the same popup again, and always as a routine of its
    // own, so that the calls of one frame are carried out in their order.
    private static Routine CallNextFrame<T>(T logic, Action<T> call)
        where T : WindowLogic
    {
        yield return Wait.Frame;
        if (logic.IsAlive && logic.InitWindow())
            call(logic);
    }
}

/// <summary>Starts routines that have to outlive the window that asks for them.</summary>
public static class FlowRoutines
{
    /// <summary>Runs the routine on the flow controller; the result can be yielded to wait for its end.</summary>
    public static RoutineHandle Run(this Routine routine) => zelMainSystem.Instance.StartRoutine(routine);
}
