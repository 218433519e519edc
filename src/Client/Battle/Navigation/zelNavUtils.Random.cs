namespace Ironlark.Client;

public static partial class zelNavUtils
{
    /// <summary>A walkable point in a ring around a place; the output keeps the caller's fallback otherwise.</summary>
    public static void RandomPosition(Vector3 aPos, float aMin, float aMax, ref Vector3 aOutPos)
    {
        var yaw = Rotations.Euler(0, Rng.Range(0, 360), 0);
        var offset = Vector3.Normalize(Vector3.Transform(Vector3.One, yaw)) * Rng.Range(aMin, aMax);
        if (Navigation.Nearest(aPos + offset + new Vector3(0, Raise, 0), SampleDistance) is { } ground)
            aOutPos = ground;
    }
}
