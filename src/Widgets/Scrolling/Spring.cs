namespace Ironlark.Widgets;

/// <summary>Easing towards a target that feels the same at any frame rate.</summary>
public static class Spring
{
    /// <summary>
    /// The share of the remaining way that is covered: a thousandth of the strength in each millisecond.
    /// </summary>
    public static float Share(float strength, float deltaTime) =>
        1 - MathF.Pow(1 - Shares.Clamp(strength * 0.001f), MathF.Round(Math.Min(deltaTime, 1) * 1000));

    public static Vector3 Step(Vector3 from, Vector3 to, float strength, float deltaTime) =>
        Vector3.Lerp(from, to, Share(strength, deltaTime));

    public static float Step(float from, float to, float strength, float deltaTime) =>
        float.Lerp(from, to, Share(strength, deltaTime));
}
