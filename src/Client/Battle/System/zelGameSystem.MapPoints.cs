/*
 * Picks a spot 6 to 10 away from a map point and a random yaw; if none is found, aPos keeps the
 * caller's value and only the yaw changes.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    private const float PointRingInner = 6;
    private const float PointRingOuter = 10;

    /// <summary>Somewhere walkable near a map point, facing anywhere.</summary>
    public static void GetRandomPosition(zelMapPoint aMapPoint, ref Vector3 aPos, ref Vector3 aRot)
    {
        if (zelNavUtils.RandomPosition(aMapPoint.Node.Position, PointRingInner, PointRingOuter, out var spot))
            aPos = spot;
        aRot.Y = Rng.Range(0f, 360f);
    }
}
