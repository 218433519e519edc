namespace Ironlark.Engine;

/// <summary>Random numbers for looks alone, so that what is shown never changes how a battle goes.</summary>
public struct EffectDice(uint seed)
{
    private uint _state = seed * 0x9E3779B9;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Next()
    {
        uint mixed = _state += 0x9E3779B9;
        mixed = (mixed ^ (mixed >> 16)) * 0x21F0AAAD;
        mixed = (mixed ^ (mixed >> 15)) * 0x735A2D97;
        return ((mixed ^ (mixed >> 15)) >> 8) / (float)(1 << 24);
    }

    public float Between(float low, float high) => low + (high - low) * Next();

    /// <summary>A value, give or take a share of itself.</summary>
    public float Around(float value, float share) => value * (1 + Between(-share, share));

    /// <summary>A direction within an angle of the Z axis; 180 degrees is the whole sphere.</summary>
    public Vector3 InCone(float degrees)
    {
        float z = Between(MathF.Cos(float.DegreesToRadians(degrees)), 1);
        (float sin, float cos) = MathF.SinCos(Next() * MathF.Tau);
        float radius = MathF.Sqrt(Math.Max(0, 1 - z * z));
        return new Vector3(radius * cos, radius * sin, z);
    }
}
