/*
 * Picks the lights for one drawn object: one directional light and up to two point lights. For
 * walks the lights once, skipping those whose mask lacks the object's layer, and Consider ranks
 * the point lights by their effect on the object's bounds. Slots that stay empty hold a default
 * Lamp, whose range of zero marks it as absent.
 */
namespace Ironlark.Engine;

/// <summary>A point light as a shader takes it.</summary>
public readonly record struct Lamp(Vector3 Position, float Range, Vector3 Radiance);

/// <summary>The lights chosen for one draw.</summary>
public struct Illumination
{
    public Vector3 TowardsSun;
    public Vector3 SunRadiance;
    public Lamp First;
    public Lamp Second;

    public readonly bool HasLamps => First.Range > 0;

    internal static Illumination For(
        List<Light> lights,
        int layer,
        in Bounds bounds,
        Vector3 fallbackDirection,
        int lampLimit
    )
    {
        // Models shown where no light was placed, as in a window, are lit from over the viewer's shoulder.
        var chosen = new Illumination { TowardsSun = fallbackDirection, SunRadiance = new Vector3(0.8f) };
        // Starting below zero lets even a directional light of intensity 0 replace the fallback.
        // Of equally strong ones, the first in the list stays.
        float strongestSun = -1;
        (float First, float Second) strongest = (0, 0);
        foreach (Light light in lights)
        {
            if ((light.LayerMask & (1 << layer)) == 0)
                continue;
            if (light.Kind == LightKind.Point)
            {
                chosen.Consider(light, bounds, ref strongest);
            }
            else if (light.Intensity > strongestSun)
            {
                strongestSun = light.Intensity;
                chosen.TowardsSun = -light.Node.Forward;
                chosen.SunRadiance = light.Radiance;
            }
        }
        // The limit is applied after ranking, so a limit of 1 keeps the strongest lamp and drops
        // the runner-up.
        if (lampLimit < 2)
            chosen.Second = default;
        if (lampLimit < 1)
            chosen.First = default;
        return chosen;
    }

    private void Consider(Light light, in Bounds bounds, ref (float First, float Second) strongest)
    {
        Vector3 position = light.Node.Position;
        float distance = Vector3.Distance(position, bounds.ClosestPoint(position));
        // Falls in a straight line from full intensity at the bounds to zero at the range:
        // intensity 2, range 10 and distance 5 give 1. A lamp out of range scores zero or less and
        // cannot beat the starting scores of zero.
        float strength = light.Intensity * (1 - distance / light.Range);
        var lamp = new Lamp(position, light.Range, light.Radiance);
        // The right side is read before anything is assigned, so the old first lamp and its score
        // move down to second place intact.
        if (strength > strongest.First)
            (Second, First, strongest) = (First, lamp, (strength, strongest.First));
        else if (strength > strongest.Second)
            (Second, strongest.Second) = (lamp, strength);
    }
}
