namespace Ironlark.Engine;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class FrameClocks(TimeProvider wall)
{
    // After a stall the game slows down for a frame instead of leaping ahead.
    private const float LongestFrame = 1f / 3;
    private const float Smoothing = 0.2f;

    private double _fixedBacklog;

    public TimeProvider Wall => wall;
    public float Scale { get; set; } = 1;
    public float FrameScale { get; private set; } = 1;
    public int Frame { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float SmoothedDelta { get; private set; }
    public double Scaled { get; private set; }
    public double Unscaled { get; private set; }
    public bool InFixedStep { get; private set; }

    public void Advance(float seconds)
    {
        (wall as ManualClock)?.Advance(TimeSpan.FromSeconds(seconds));
        var bounded = MathF.Min(seconds, LongestFrame);
        SmoothedDelta = Frame == 0 ? bounded : float.Lerp(SmoothedDelta, bounded, Smoothing);
        Frame++;
        FrameScale = Scale;
        UnscaledDelta = seconds;
        Unscaled += seconds;
        Delta = bounded * Scale;
        Scaled += Delta;
        _fixedBacklog += Delta;
    }

    /// <summary>Takes one fixed step out of the time that has passed; false when less than one is left.</summary>
    public bool BeginFixedStep()
    {
        InFixedStep = _fixedBacklog >= Time.FixedDeltaTime;
        if (InFixedStep)
            _fixedBacklog -= Time.FixedDeltaTime;
        return InFixedStep;
    }
}
