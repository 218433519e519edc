namespace Ironlark.Engine;

/// <summary>Plays one clip at a time from its node, in real time whatever the time scale.</summary>
public sealed class AudioSource : Component
{
    private const float WidestPan = 0.6f;

    public AudioClip? Clip;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool Mute;
    public bool PlayOnEnable;

    /// <summary>From 0, heard alike everywhere, to 1, wholly positional.</summary>
    public float SpatialBlend;

    /// <summary>A positional sound is at full volume up to here, and fades to silence at the maximum.</summary>
    public float MinDistance = 1;
    public float MaxDistance = 50;

    private Voice? _voice;

    public bool IsPlaying => _voice is { Released: false };

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (IsRunning && Clip is { FrameCount: > 0, SampleRate: > 0 })
            _voice = World.Current.System<AudioMixer>().Start(this, Clip);
    }

    public void Stop()
    {
        _voice?.Released = true;
        _voice = null;
    }

    /// <summary>The loudness in the left and right ear.</summary>
    internal Vector2 GainAt(AudioListener? listener)
    {
        var gain = new Vector2(Mute ? 0 : Maths.Clamp01(Volume));
        if (listener is null || SpatialBlend <= 0)
            return gain;
        var offset = listener.Node.InverseTransformDirection(Node.Position - listener.Node.Position);
        var nearness = 1 - Maths.InverseLerp(MinDistance, MathF.Max(MaxDistance, MinDistance + 1), offset.Length());
        var pan = WidestPan * offset.X / MathF.Max(offset.Length(), MathF.Max(MinDistance, 1));
        var placed = Vector2.Min(Vector2.One, new Vector2(1 - pan, 1 + pan)) * nearness * nearness;
        return gain * Vector2.Lerp(Vector2.One, placed, Maths.Clamp01(SpatialBlend));
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
