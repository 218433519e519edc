namespace Ironlark.Client;

/// <summary>Questions to the stage's navigation mesh.</summary>
public static partial class zelNavUtils
{
    private const float SampleDistance = 100;
    private const float Raise = 1;
    private const float StraightBelow = 0.01f;

    /// <summary>The mesh point nearest to a point just above this one; false and the raised point without a mesh.</summary>
    public static bool GetNavPos(Vector3 aPos, out Vector3 aOut)
    {
        aOut = aPos + new Vector3(0, Raise, 0);
        if (Navigation.Nearest(aOut, SampleDistance) is not { } hit)
            return false;
        aOut = hit;
        return true;
    }

    /// <summary>The mesh point straight below a probe raised by the offset; zero when there is none.</summary>
    public static bool GetNavPickPosition(Vector3 aPos, out Vector3 aOut, float aOffsetY)
    {
        aOut = Vector3.Zero;
        var probe = aPos + new Vector3(0, aOffsetY, 0);
        if (Navigation.Nearest(probe, SampleDistance) is not { } hit)
            return false;
        if (Vector2.Distance(new Vector2(aPos.X, aPos.Z), new Vector2(hit.X, hit.Z)) > StraightBelow || hit.Y > probe.Y)
            return false;
        aOut = hit;
        return true;
    }

    /// <summary>A walkable point at a random distance between the two radii, in a random direction.</summary>
    public static bool RandomPosition(Vector3 aPos, float aMin, float aMax, out Vector3 aOut)
    {
        int yaw = Rng.Range(0, 360);
        float distance = Rng.Range(aMin, aMax);
        // The diagonal rises as it turns, so the point to sample lies above the ground as well as out to the side.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
        var wanted = aPos + Vector3.Normalize(Vector3.Transform(Vector3.One, turn)) * distance;
        aOut = aPos;
        if (Navigation.Nearest(wanted + new Vector3(0, Raise, 0), SampleDistance) is not { } hit)
            return false;
        aOut = hit;
        return true;
    }
}
