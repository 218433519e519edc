namespace Ironlark.Engine;

/// <summary>How one player is playing one clip.</summary>
public sealed class ClipState
{
    // A looping clip at a wild speed repeats its events no more often than this in one frame.
    private const int MostLapsPerFrame = 16;

    private float _time;
    private float _announcedUntil;
    private bool _announceStart = true;
    private float _fadeRate;
    private HashSet<Node>? _released;

    internal ClipState(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    /// <summary>A higher layer overrides lower ones on the nodes that its clips move.</summary>
    public int Layer { get; set; }

    public WrapMode Wrap { get; set; }
    public float Speed { get; set; } = 1;

    /// <summary>Seconds played, which pass the length while the clip goes on. Setting it sends no events.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = _announcedUntil = value;
            _announceStart = true;
            Run++;
        }
    }

    public float NormalizedTime
    {
        get => Length > 0 ? _time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary>False once the clip is fading out, although it still shows and still sends its events.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Takes a node and all below it out of this clip, for a part that breaks off.</summary>
    public void Release(Node bone)
    {
        _released ??= [];
        foreach (var node in bone.SelfAndDescendants())
            _released.Add(node);
    }

    internal bool Moves(Node node) => _released is not { Count: > 0 } || !_released.Contains(node);

    /// <summary>
    /// Makes the state as a new one of its clip, for a player that is reused: only the bindings are kept, to be
    /// checked against the nodes when the clip is next posed.
    /// </summary>
    internal void Renew()
    {
        (_time, _announcedUntil, _announceStart, _fadeRate) = (0, 0, true, 0);
        _released?.Clear();
        (Layer, Wrap, Speed) = (0, WrapMode.Default, 1);
        (IsPlaying, Weight, Run) = (false, 0, 0);
        PoseTargets = null;
    }

    internal float Weight { get; private set; }
    internal bool IsActive => IsPlaying || Weight > 0;

    /// <summary>The pose tracks' nodes; null until the clip is next bound.</summary>
    internal PosedNode?[]? PoseTargets { get; set; }

    /// <summary>What the clip was last bound to, which binding it again takes where it still fits.</summary>
    internal PosedNode?[] BoundPoses { get; set; } = [];
    internal MemberBinding[] Members { get; set; } = [];

    /// <summary>Counts jumps in time, so that the sending of events notices a handler restarting or stopping it.</summary>
    private int Run { get; set; }

    private WrapMode ActualWrap => Wrap == WrapMode.Default ? Clip.Wrap : Wrap;
    private bool Repeats => ActualWrap is WrapMode.Loop or WrapMode.PingPong && Length > 0;

    internal float SampleTime =>
        !Repeats ? Maths.Clamp(_time, 0, Length)
        : ActualWrap == WrapMode.Loop ? Maths.Repeat(_time, Length)
        : Maths.PingPong(_time, Length);

    internal void FadeIn(float seconds)
    {
        if (!IsPlaying && Weight > 0 && !Repeats)
            Time = 0;
        IsPlaying = true;
        Fade(seconds, 1);
    }

    internal void FadeOut(float seconds)
    {
        IsPlaying = false;
        Fade(seconds, 0);
        if (Weight == 0)
            Time = 0;
    }

    internal void Advance(float seconds)
    {
        _time += seconds * Speed;
        Weight = Maths.MoveTowards(Weight, IsPlaying ? 1 : 0, _fadeRate * seconds);
    }

    /// <summary>Sends every event passed since the last call, then stops the clip if it is over.</summary>
    internal void Announce(Node receiver)
    {
        var run = Run;
        var (from, includeStart) = (_announcedUntil, _announceStart);
        (_announcedUntil, _announceStart) = (_time, false);

        var lastLap = Repeats ? (int)(_time / Length) : 0;
        var firstLap = Repeats ? Math.Max((int)(from / Length), lastLap - MostLapsPerFrame) : 0;
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            foreach (var happening in Clip.Events)
            {
                var at = lap * Length + MathF.Min(happening.Time, Length);
                if (at <= _time && (at > from || (includeStart && at == from)))
                    receiver.SendMessage(happening.Method, happening.Parameter);
                if (Run != run)
                    return;
            }
        }

        var ended = ActualWrap is WrapMode.Once or WrapMode.Default && (_time >= Length || _time < 0);
        if (IsPlaying ? ended : Weight == 0)
            FadeOut(0);
    }

    private void Fade(float seconds, float target)
    {
        if (seconds > 0)
            _fadeRate = MathF.Abs(target - Weight) / seconds;
        else
            Weight = target;
    }
}
