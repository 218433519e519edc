namespace Ironlark.Engine;

/// <summary>What a routine yields: a pause, an operation, or another routine.</summary>
public readonly struct Wait
{
    // Seconds for a timed wait, the use of the routine for a wait on one; one field keeps the struct small, and every
    // routine holds one.
    private readonly int _value;

    private Wait(WaitKind kind, float duration = 0, object? target = null)
        : this(kind, BitConverter.SingleToInt32Bits(duration), target) { }

    private Wait(WaitKind kind, int value, object? target)
    {
        Kind = kind;
        _value = value;
        Target = target;
    }

    /// <summary>Until the next frame, after its updates.</summary>
    public static Wait Frame => default;

    /// <summary>Until the late updates have run.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration =>
        Kind is WaitKind.Seconds or WaitKind.RealSeconds ? BitConverter.Int32BitsToSingle(_value) : 0;
    internal object? Target { get; }

    /// <summary>Which use of the awaited routine's bookkeeping this wait is for.</summary>
    internal int Use => _value;

    /// <summary>For scaled seconds, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>For real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until a later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, target: condition);

    /// <summary>Runs a step as if it were written here: it adds no frame, and stops when this routine does.</summary>
    public static Wait For(Routine step) => new(WaitKind.Step, target: step);

    internal static Wait ForRun(RoutineRun run, int use) => new(WaitKind.Routine, use, run);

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
