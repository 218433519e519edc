namespace Ironlark.Engine;

/// <summary>Single-precision helpers. Angles are degrees, and halves round to even.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Unlike <see cref="Math.Clamp(int,int,int)"/>, accepts crossed bounds: the lower is tested first.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> => value < min ? min : T.Min(value, max);

    /// <summary>Stops at both ends; <see cref="float.Lerp"/> does not.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3 - 2 * t));
    }

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(1, to - from) * step;

    /// <summary>The remainder, never negative.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to another, above -180 and up to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>Follows a target as a critically damped spring that takes about the given time.</summary>
    public static float SmoothDamp(float value, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * deltaTime);
        var offset = value - target;
        var drift = (velocity + stiffness * offset) * deltaTime;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (offset + drift) * decay;
    }
}
