namespace Ironlark.Widgets;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

public enum Easing
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Goes a little too far and settles back.</summary>
    Overshoot,
}

/// <summary>
/// Moves a value between two ends over time. It plays while it is enabled, and disables itself at the end.
/// </summary>
public abstract class Tween : Component
{
    public float Duration = 1;
    public float Delay;
    public TweenStyle Style;
    public Easing Easing;

    /// <summary>Lets a <see cref="TweenPlayer" /> pick this tween out.</summary>
    public int Group;

    /// <summary>Windows keep moving while the game is paused, unless this is set.</summary>
    public bool UsesGameTime;

    private bool _reversed;
    private float _waited;

    public Action? Finished { get; set; }

    /// <summary>How far along it is, from 0 at the start value to 1 at the end value, before easing.</summary>
    public float Progress { get; set; }

    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    /// <summary>Plays on from where it stands.</summary>
    public void Play(bool forward)
    {
        _reversed = !forward;
        Enabled = true;
        Sample(Progress);
    }

    /// <summary>Jumps to the end it last played away from, without starting or stopping.</summary>
    public void ResetToBeginning()
    {
        _waited = 0;
        Progress = _reversed && Style == TweenStyle.Once ? 1 : 0;
        Sample(Progress);
    }

    /// <summary>A single play under way jumps to the end it is heading for and ends there, as if its time had run.</summary>
    public void Complete()
    {
        if (!Enabled || Style != TweenStyle.Once)
            return;
        (_waited, Progress) = (0, _reversed ? 0 : 1);
        Sample(Progress);
        Enabled = false;
        Finished?.Invoke();
    }

    /// <summary>Plays forward from the start value.</summary>
    public void Restart()
    {
        _reversed = false;
        ResetToBeginning();
        Enabled = true;
    }

    /// <summary>Shows the value at the given progress.</summary>
    public void Sample(float progress) => Apply(Ease(Shares.Clamp(progress)));

    public abstract void SetStartToCurrentValue();

    public abstract void SetEndToCurrentValue();

    /// <summary>Sets the value that lies the given share of the way from start to end.</summary>
    protected abstract void Apply(float factor);

    protected override void OnStart()
    {
        if (Enabled)
            Sample(Progress);
    }

    protected override void OnUpdate()
    {
        float elapsed = UsesGameTime ? Time.DeltaTime : Time.UnscaledDeltaTime;
        float waiting = Math.Clamp(Delay - _waited, 0, elapsed);
        _waited += waiting;
        if (_waited < Delay && waiting == elapsed)
            return;

        Progress += (Duration > 0 ? (elapsed - waiting) / Duration : 1) * (_reversed ? -1 : 1);
        if (Style == TweenStyle.Loop)
            Progress -= MathF.Floor(Progress);
        else if (Style == TweenStyle.PingPong && Progress is < 0 or > 1)
            (Progress, _reversed) = (Shares.Clamp(Progress < 0 ? -Progress : 2 - Progress), !_reversed);

        bool ends = Style == TweenStyle.Once && (_reversed ? Progress <= 0 : Progress >= 1);
        Progress = Shares.Clamp(Progress);
        Sample(Progress);
        if (!ends)
            return;
        _waited = 0;
        Enabled = false;
        Finished?.Invoke();
    }

    private float Ease(float t) =>
        Easing switch
        {
            Easing.In => t * t * t,
            Easing.Out => 1 - MathF.Pow(1 - t, 3),
            Easing.InOut => t * t * (3 - 2 * t),
            Easing.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
            _ => t,
        };
}

/// <summary>A tween of one property between <see cref="From" /> and <see cref="To" />.</summary>
public abstract class Tween<T>(T initial) : Tween
{
    public T From = initial;
    public T To = initial;

    public abstract T Value { get; set; }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    /// <summary>Plays once from the current value. Without a duration it jumps to the end and stays off.</summary>
    public void MoveTo(T target, float duration)
    {
        (From, To, Duration, Delay, Style) = (Value, target, duration, 0, TweenStyle.Once);
        Restart();
        if (duration > 0)
            return;
        Sample(Progress = 1);
        Enabled = false;
    }
}
