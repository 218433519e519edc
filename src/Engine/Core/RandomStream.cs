namespace Ironlark.Engine;

/// <summary>A seeded sequence of random numbers that is the same on every machine.</summary>
public sealed class RandomStream(int seed)
{
    private ulong _state = (ulong)seed;

    public int Seed => seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    public Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            var radius = MathF.Sqrt(1 - height * height);
            return new Vector3(radius * cos, height, radius * sin);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/>, which is left out unless they are equal.</summary>
    public int Range(int from, int to)
    {
        var span = (long)to - from;
        return span == 0 ? from : (int)(from + Math.Sign(span) * (long)(Next() % (ulong)Math.Abs(span)));
    }

    /// <summary>Between the bounds, both included.</summary>
    public float Range(float from, float to) => from + (to - from) * Value;

    // SplitMix64.
    private ulong Next()
    {
        var mixed = _state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
