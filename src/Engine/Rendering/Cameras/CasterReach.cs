namespace Ironlark.Engine;

/// <summary>
/// Which casters a shadow camera draws: those that come within a distance of a point and, with a viewer, only those
/// whose shadow that camera could see. What lies further off or out of sight costs the shadow nothing.
/// </summary>
public readonly record struct CasterReach(Vector3 Center, float Radius, Camera? Viewer = null)
{
    // A shadow thrown from low down along the ground would stretch without end; no sun here stands that low.
    private const float LowestSun = 0.25f;

    /// <summary>Whether a caster with these bounds is drawn, its shadow falling along the direction given.</summary>
    public bool Holds(in Bounds bounds, Vector3 fall) =>
        Holds(bounds, fall, Viewer is { } viewer ? new Frustum(viewer.View * viewer.Projection) : null);

    internal bool Holds(in Bounds bounds, Vector3 fall, in Frustum? viewer)
    {
        if (Vector3.DistanceSquared(bounds.ClosestPoint(Center), Center) > Radius * Radius)
            return false;
        if (viewer is not { } seen)
            return true;
        // The shadow of the caster's top lands about as far along the fall as the caster is high over its feet.
        float reach = bounds.Size.Y / Math.Max(Math.Abs(fall.Y), LowestSun);
        return seen.Touches(bounds.Union(bounds with { Center = bounds.Center + fall * reach }));
    }
}
