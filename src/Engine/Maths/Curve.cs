namespace Ironlark.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A smooth function through keys in ascending time. It holds its end values outside them.</summary>
public sealed class Curve
{
    public CurveKey[] Keys = [];

    public Curve() { }

    public Curve(params CurveKey[] keys) => Keys = keys;

    public float EndTime => Keys is [.., var last] ? last.Time : 0;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Through(new(startTime, startValue), new(endTime, endValue));

    /// <summary>Straight lines through (time, value) points.</summary>
    public static Curve Through(params ReadOnlySpan<Vector2> points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var arriving = i > 0 ? Slope(points[i] - points[i - 1]) : 0;
            var leaving = i + 1 < keys.Length ? Slope(points[i + 1] - points[i]) : 0;
            keys[i] = new CurveKey(points[i].X, points[i].Y, arriving, leaving);
        }
        return new Curve(keys);

        static float Slope(Vector2 step) => step.X == 0 ? 0 : step.Y / step.X;
    }

    /// <summary>A curve without keys is 0 everywhere.</summary>
    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0;
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            if (time < Keys[i].Time)
                return Between(Keys[i - 1], Keys[i], time);
        }
        return Keys[^1].Value;
    }

    // Cubic Hermite interpolation.
    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        var ends = float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t));
        return ends + span * t * rest * (rest * from.OutSlope - t * to.InSlope);
    }
}
