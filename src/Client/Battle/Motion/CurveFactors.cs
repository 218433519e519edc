namespace Ironlark.Client;

/// <summary>Reads the optional curves of templates, where fewer than two keys mean that there is none.</summary>
public static class CurveFactors
{
    public static float EvaluateOr(this Curve curve, float time, float fallback = 1) =>
        curve.Keys.Length > 1 ? curve.Evaluate(time) : fallback;

    /// <summary>The value now, when the whole curve is stretched over a duration.</summary>
    public static float EvaluateSince(this Curve curve, float startTime, float duration) =>
        curve.EvaluateOr(duration > 0 ? (Time.Elapsed - startTime) * curve.EndTime / duration : curve.EndTime);
}
