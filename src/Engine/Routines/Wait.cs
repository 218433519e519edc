namespace Ironlark.Engine;

/// <summary>What a routine yields: a pause, an operation, or another routine.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? target = null)
    {
        Kind = kind;
        Duration = duration;
        Target = target;
    }

    /// <summary>Until the next frame, after its updates.</summary>
    public static Wait Frame => default;

    /// <summary>Until the late updates have run.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Target { get; }

    /// <summary>For scaled seconds, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>For real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until a later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, target: condition);

    /// <summary>Runs a step as if it were written here: it adds no frame, and stops when this routine does.</summary>
    public static Wait For(Routine step) => new(WaitKind.Step, target: step);

    /// <summary>Until a started routine ends. This always suspends, for a frame if it has ended already.</summary>
    public static implicit operator Wait(RoutineHandle? routine) =>
        routine is null ? Frame : new(WaitKind.Routine, target: routine);

    public static implicit operator Wait(Operation? operation) =>
        operation is null ? Frame : new(WaitKind.Operation, target: operation);
}

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Condition,
    Step,
    Routine,
    Operation,
}
