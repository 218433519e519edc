namespace Ironlark.Engine;

/// <summary>
/// Questions about the running colliders, triggers included. Lists come nearest first. A ray ignores what it starts
/// in; a capsule reports that at distance 0.
/// </summary>
public static class Physics
{
    private const float Far = 1000;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    private static PhysicsSystem Colliders => World.Current.System<PhysicsSystem>();

    /// <summary>Lets two layers pass through each other, triggers too, or makes them meet again.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a < 0 || b < 0)
            return;
        var masks = Colliders.Ignored;
        masks[a] = ignore ? masks[a] | 1 << b : masks[a] & ~(1 << b);
        masks[b] = ignore ? masks[b] | 1 << a : masks[b] & ~(1 << a);
    }

    public static Hit? Raycast(Ray ray, float reach = Far, int layers = Layers.All) =>
        Cast(Solid.Sphere(ray.Origin, 0), ray.Direction, reach, layers, null);

    public static List<Hit> RaycastAll(Ray ray, float reach = Far, int layers = Layers.All) =>
        CastAll(Solid.Sphere(ray.Origin, 0), ray.Direction, reach, layers);

    /// <summary>The first thing that a capsule runs into; what it starts in counts only if it heads deeper.</summary>
    public static Hit? CapsuleCast(
        Vector3 start,
        Vector3 end,
        float radius,
        Vector3 direction,
        float reach,
        int layers = Layers.All
    ) => Cast(Solid.Capsule(start, end, radius), direction.Normalized, reach, layers, null);

    public static List<Hit> CapsuleCastAll(
        Vector3 start,
        Vector3 end,
        float radius,
        Vector3 direction,
        float reach,
        int layers = Layers.All
    ) => CastAll(Solid.Capsule(start, end, radius), direction.Normalized, reach, layers);

    /// <summary>The same into an empty list of the caller's, for casts that are made every frame.</summary>
    public static void CapsuleCastAll(
        Vector3 start,
        Vector3 end,
        float radius,
        Vector3 direction,
        float reach,
        int layers,
        List<Hit> hits
    ) => CastAll(Solid.Capsule(start, end, radius), direction.Normalized, reach, layers, hits);

    private static List<Hit> CastAll(in Solid round, Vector3 direction, float reach, int layers, List<Hit>? hits = null)
    {
        hits ??= [];
        Cast(round, direction, reach, layers, hits);
        hits.Sort(static (a, b) => (a.Distance, a.Collider.Id).CompareTo((b.Distance, b.Collider.Id)));
        return hits;
    }

    private static Hit? Cast(in Solid round, Vector3 direction, float reach, int layers, List<Hit>? all)
    {
        reach = MathF.Min(reach, 100 * Far);
        using var near = new Rented<Collider>();
        Colliders.Find(round.Bounds.Union(round.Moved(direction * reach).Bounds), near.List);

        Hit? first = null;
        foreach (var collider in near.List)
        {
            if (!Layers.Contains(layers, collider.Node.Layer))
                continue;
            var distance = Geometry.Sweep(round, direction, reach, collider.Solid, 0, out var gap);
            if (Geometry.Overlap(round, collider.Solid) && (round.Radius == 0 || all is not null))
                distance = round.Radius == 0 ? null : 0;
            if (distance is null)
                continue;
            var hit = new Hit(collider, gap.Point, gap.Normal, distance.Value);
            all?.Add(hit);
            if (first is null || hit.Distance < first.Value.Distance)
                first = hit;
        }
        return first;
    }
}
