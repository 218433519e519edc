namespace Ironlark.Client;

/// <summary>Puts points onto the stage's walkable ground.</summary>
public static class zelNavUtils
{
    private const float SampleReach = 100;
    private const float Lift = 1;
    private const float StraightBelow = 0.01f;

    /// <summary>The nearest walkable point; without one, the point raised a little.</summary>
    public static bool GetNavPos(Vector3 aPos, out Vector3 aOut)
    {
        aOut = aPos + Vector3.Up * Lift;
        if (Navigation.Nearest(aOut, SampleReach) is not { } ground)
            return false;
        aOut = ground;
        return true;
    }

    /// <summary>The walkable point straight below a probe raised by the offset; the origin when there is none.</summary>
    public static bool GetNavPickPosition(Vector3 aPos, out Vector3 aOut, float aOffsetY)
    {
        aOut = Vector3.Zero;
        var probe = aPos + Vector3.Up * aOffsetY;
        if (Navigation.Nearest(probe, SampleReach) is not { } ground)
            return false;
        if (Vector2.Distance(new(aPos.X, aPos.Z), new(ground.X, ground.Z)) > StraightBelow || ground.Y > probe.Y)
            return false;
        aOut = ground;
        return true;
    }

    /// <summary>A walkable point in a ring around a place; the output keeps the caller's fallback otherwise.</summary>
    public static void RandomPosition(Vector3 aPos, float aMin, float aMax, ref Vector3 aOutPos)
    {
        var yaw = Rotations.Euler(0, Rng.Range(0, 360), 0);
        var offset = Vector3.Normalize(Vector3.Transform(Vector3.One, yaw)) * Rng.Range(aMin, aMax);
        if (Navigation.Nearest(aPos + offset + Vector3.Up * Lift, SampleReach) is { } ground)
            aOutPos = ground;
    }
}
