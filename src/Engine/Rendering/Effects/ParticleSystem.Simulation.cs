/*
 * Ages, moves and emits the particles, which stay packed at the front of one array, with
 * ParticleCount marking where the living end. Simulate first moves those alive and then, while
 * emitting, runs the cycle's clock and spawns what has fallen due, so newcomers first move at the
 * next call. Play sets the clock, burst and warming state that this relies on; Emit spawns without
 * them.
 */
namespace Ironlark.Engine;

public sealed partial class ParticleSystem
{
    private const float WarmingStep = 0.1f;
    private const float ShortestCycle = 0.01f;

    [KeptOnReuse]
    private Particle[] _particles = [];
    private EffectDice _dice;
    private float _clock;
    private float _owed;
    private bool _burstIsDue;
    private bool _needsWarming;
    private Vector3? _lastOrigin;

    private Span<Particle> Living => _particles.AsSpan(0, ParticleCount);

    /// <summary>Moves the system on by some seconds.</summary>
    public void Simulate(float seconds)
    {
        if (_needsWarming)
        {
            // Cleared before the loop, since the nested calls pass through here too and would
            // otherwise recurse without end.
            _needsWarming = false;
            for (float warmed = 0; warmed < Lifetime + Delay; warmed += WarmingStep)
                Simulate(WarmingStep);
        }
        Move(seconds);
        if (IsEmitting)
            EmitOver(seconds);
    }

    /// <summary>Adds particles at once, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn(Node.Position);
    }

    private void Move(float seconds)
    {
        // Exponential decay loses the same speed however the time is cut: two steps of 0.5 s
        // multiply to the same factor as one of 1 s.
        float kept = MathF.Exp(-Drag * seconds);
        for (int i = ParticleCount - 1; i >= 0; i--)
        {
            ref Particle particle = ref _particles[i];
            particle.Age += seconds / particle.Lifetime;
            if (particle.Age >= 1)
            {
                // The last living particle fills the gap. Walking down from the end means that it
                // has already been moved in this step, so it is neither skipped nor moved twice.
                particle = _particles[--ParticleCount];
                continue;
            }
            particle.Velocity *= kept;
            particle.Velocity.Y -= Gravity * particle.Scale * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }
    }

    private void EmitOver(float seconds)
    {
        // The clock is negative during the delay, and only time past zero counts: a step from
        // -0.05 to 0.05 emits for 0.05 s.
        float from = Math.Max(_clock, 0);
        _clock += seconds;
        if (_clock < 0)
            return;
        if (_burstIsDue)
            Emit(Burst);
        _burstIsDue = false;

        // A moving emitter lays its particles along the way it came, so that they form a line at any frame rate.
        _owed += Rate * ((Loops ? _clock : Math.Min(_clock, Duration)) - from);
        // Fractions carry over: at Rate 10 and steps of 0.016 s, 0.16 falls due each time, so the
        // seventh step emits one and keeps 0.12.
        int count = (int)_owed;
        _owed -= count;
        Vector3 origin = Node.Position;
        for (int i = 1; i <= count; i++)
            Spawn(Vector3.Lerp(_lastOrigin ?? origin, origin, (float)i / count));
        _lastOrigin = origin;

        if (_clock < Duration)
            return;
        // The overshoot opens the next cycle, 1.05 in a Duration of 1 becoming 0.05; the lower
        // bound keeps a zero Duration from giving NaN.
        _clock %= Math.Max(Duration, ShortestCycle);
        IsEmitting = _burstIsDue = Loops;
    }

    private void Spawn(Vector3 origin)
    {
        if (ParticleCount >= MaxParticles)
            return;
        if (ParticleCount == _particles.Length)
            Array.Resize(ref _particles, Math.Min(MaxParticles, ParticleCount + Burst + SteadyCount));

        (Vector3 offset, Vector3 direction) = PickStart();
        Vector3 velocity = direction * _dice.Around(StartSpeed, Variation);
        Matrix4x4 space = FollowsNode ? Matrix4x4.Identity : Node.LocalToWorld with { Translation = origin };
        _particles[ParticleCount++] = new Particle
        {
            Position = Vector3.Transform(offset, space),
            Velocity = Vector3.TransformNormal(velocity, space),
            Scale = space.LargestScale,
            Lifetime = Math.Max(ShortestCycle, _dice.Around(Lifetime, Variation)),
            Size = _dice.Around(StartSize, Variation),
            Color = StartColor,
            Angle = StartsTurned ? _dice.Next() * MathF.Tau : 0,
            Spin = float.DegreesToRadians(Spin) * (StartsTurned ? _dice.Between(-1, 1) : 1),
        };
    }

    /// <summary>
    /// The 2 lets the array grow even when Rate and Burst are zero. Rate 20, Lifetime 1.5 and
    /// Variation 0.5 give 2 + 45 = 47.
    /// </summary>
    private int SteadyCount => 2 + (int)(Rate * Lifetime * (1 + Variation));

    private (Vector3 Offset, Vector3 Direction) PickStart()
    {
        (float sin, float cos) = MathF.SinCos(_dice.Next() * MathF.Tau);
        switch (Shape)
        {
            case EmitterShape.Sphere:
                Vector3 outwards = _dice.InCone(180);
                return (outwards * Radius, outwards);
            case EmitterShape.Circle:
                (float rise, float run) = MathF.SinCos(float.DegreesToRadians(ConeAngle));
                return (new Vector3(cos, 0, sin) * Radius, new Vector3(cos * run, rise, sin * run));
            case EmitterShape.Box:
                Vector3 inside = new Vector3(_dice.Next(), _dice.Next(), _dice.Next()) - new Vector3(0.5f);
                return (inside * BoxSize, _dice.InCone(ConeAngle));
            default:
                // The square root spreads starts evenly over the disc: a roll of 0.25 gives half
                // the radius, which encloses a quarter of the area.
                return (new Vector3(cos, sin, 0) * Radius * MathF.Sqrt(_dice.Next()), _dice.InCone(ConeAngle));
        }
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Size;

        /// <summary>The emitter's scale when the particle left it.</summary>
        public float Scale;

        /// <summary>From 0 at birth to 1 at death.</summary>
        public float Age;

        public float Lifetime;
        public float Angle;
        public float Spin;
    }
}
