namespace Ironlark.Widgets;

/// <summary>Values between nothing and everything.</summary>
internal static class Shares
{
    /// <summary>Zero divided by zero, as an empty gauge gives, counts as nothing.</summary>
    public static float Clamp(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
}
