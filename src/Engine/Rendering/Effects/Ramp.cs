/*
 * Samples a list of factors or colours at a share of a life, with an empty list giving the neutral
 * factor, 1 or white.
 */
namespace Ironlark.Engine;

/// <summary>Values spaced evenly from 0 to 1, with straight lines between them.</summary>
internal static class Ramp
{
    public static float Sample(float[] values, float at)
    {
        if (values.Length == 0)
            return 1;
        (int from, int to, float blend) = Locate(values.Length, at);
        return float.Lerp(values[from], values[to], blend);
    }

    public static Color Sample(Color[] colors, float at)
    {
        if (colors.Length == 0)
            return Color.White;
        (int from, int to, float blend) = Locate(colors.Length, at);
        return Color.Lerp(colors[from], colors[to], blend);
    }

    /// <summary>
    /// Needs a count of at least 1. Three values at 0.75 give place 1.5, so halfway from 1 to 2; at
    /// 1, both indices are the last.
    /// </summary>
    private static (int From, int To, float Blend) Locate(int count, float at)
    {
        float place = Math.Clamp(at, 0, 1) * (count - 1);
        int from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }
}
