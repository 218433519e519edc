namespace Ironlark.ContentBuild;

/// <summary>Smooth curves between the middle two of four values.</summary>
internal static class Splines
{
    /// <summary>A round curve, which may swing past its points.</summary>
    public static Vector4 Round(Vector4 before, Vector4 from, Vector4 to, Vector4 after, float t)
    {
        float span = Vector4.Distance(from, to);
        return Hermite(from, to, Slope(before, from, to, span), Slope(from, to, after, span), t);
    }

    /// <summary>A curve that never swings past its points, so what two of them hold still stays still.</summary>
    public static Vector4 Steady(Vector4 before, Vector4 from, Vector4 to, Vector4 after, Vector3 spans, float t)
    {
        var step = to - from;
        var entering = Harmonic((from - before) * (spans.Y / spans.X), step);
        var leaving = Harmonic(step, (after - to) * (spans.Y / spans.Z));
        return Hermite(from, to, entering, leaving, t);
    }

    private static Vector4 Slope(Vector4 before, Vector4 at, Vector4 after, float span) =>
        (after - before) * (span / Math.Max(Vector4.Distance(before, at) + Vector4.Distance(at, after), 1e-6f));

    private static Vector4 Harmonic(Vector4 a, Vector4 b)
    {
        var mean = Vector4.Zero;
        for (int i = 0; i < 4; i++)
            mean[i] = a[i] * b[i] > 0 ? 2 * a[i] * b[i] / (a[i] + b[i]) : 0;
        return mean;
    }

    private static Vector4 Hermite(Vector4 from, Vector4 to, Vector4 entering, Vector4 leaving, float t) =>
        from + (to - from) * (t * t * (3 - 2 * t)) + entering * (t * (1 - t) * (1 - t)) + leaving * (t * t * (t - 1));
}
