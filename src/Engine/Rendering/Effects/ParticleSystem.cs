namespace Ironlark.Engine;

/// <summary>Where particles start, and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>From a disc across the node's forward axis, within the cone angle of that axis.</summary>
    Cone,

    /// <summary>From the surface of a sphere, outwards.</summary>
    Sphere,

    /// <summary>From a circle in the node's XZ plane, outwards, tilted upwards by the cone angle.</summary>
    Circle,

    /// <summary>From anywhere in a box, within the cone angle of the forward axis.</summary>
    Box,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its motion, as a spark is.</summary>
    Velocity,

    /// <summary>Lying in the node's XZ plane, as a shock wave on the ground does.</summary>
    Flat,
}

/// <summary>Emits and draws small, short-lived quads. Without a material they are soft additive discs.</summary>
public sealed partial class ParticleSystem : Renderer
{
    public bool PlaysOnEnable = true;
    public bool Loops;

    /// <summary>Whether a looping system starts as though it had been running for a while.</summary>
    public bool Prewarms;

    /// <summary>Whether it keeps moving while the game is paused, as effects in the interface must.</summary>
    public bool IgnoresTimeScale;

    public float Delay;
    public float Duration = 1;

    /// <summary>Particles a second.</summary>
    public float Rate;

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst;

    public int MaxParticles = 128;

    public EmitterShape Shape;
    public float Radius;
    public float ConeAngle = 25;
    public Vector3 BoxSize = Vector3.One;

    /// <summary>Whether particles move with the node instead of being left behind in the world.</summary>
    public bool FollowsNode;

    public float Lifetime = 1;
    public float StartSpeed;
    public float StartSize = 1;
    public Color StartColor = Color.White;

    /// <summary>The share by which lifetime, speed and size differ between particles.</summary>
    public float Variation;

    public bool StartsTurned;

    /// <summary>Degrees a second, either way round.</summary>
    public float Spin;

    /// <summary>Downward acceleration; negative values make particles rise.</summary>
    public float Gravity;

    /// <summary>How quickly speed is lost: each second divides it by e to this power.</summary>
    public float Drag;

    /// <summary>Factors spread evenly over a particle's life. None leaves it as it started.</summary>
    public float[] SizeOverLife = [];

    public Color[] ColorOverLife = [];

    public ParticleFacing Facing;

    /// <summary>The seconds of travel that are added to the length of a particle that faces its velocity.</summary>
    public float Stretch = 0.05f;

    /// <summary>Multiplies the alpha of every particle, live ones included.</summary>
    [Unsaved]
    public float Opacity = 1;

    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    /// <summary>Starts emitting from the beginning. Particles already alive live on.</summary>
    public void Play()
    {
        IsEmitting = true;
        _clock = -Delay;
        _burstIsDue = true;
        _owed = 0;
        _lastOrigin = null;
        _needsWarming = Prewarms && Loops;
    }

    public void Stop() => IsEmitting = false;

    public void Clear() => ParticleCount = 0;

    protected override void OnCreate() => _dice = new EffectDice(RenderSystem.Current.NextEffectSeed());

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    internal override void Advance() => Simulate(IgnoresTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
}
