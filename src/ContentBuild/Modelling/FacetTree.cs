/*
 * Finds the nearest facet along a ray without testing them all. The constructor sorts the facets
 * into ever smaller boxes, and Cast walks down from the outermost, skipping each box that the ray
 * misses or meets too late. One reach is shared by the whole walk and shrinks with each hit, so
 * later boxes are dropped sooner.
 */
namespace Ironlark.ContentBuild;

/// <summary>Where a ray met a facet; the weights are those of its three corners.</summary>
internal readonly record struct FacetHit(Facet Facet, float Distance, Vector3 Weights)
{
    public Vector3 Normal =>
        (Facet.A.Normal * Weights.X + Facet.B.Normal * Weights.Y + Facet.C.Normal * Weights.Z).Normalized;
}

/// <summary>Nested boxes around facets, for casting rays at them.</summary>
internal sealed class FacetTree
{
    private const int LeafSize = 4;
    private const float Slack = 1e-4f;

    private readonly Vector3 _min = new(float.MaxValue);
    private readonly Vector3 _max = new(float.MinValue);
    private readonly Facet[] _facets = [];
    private readonly FacetTree[] _halves = [];

    public FacetTree(IReadOnlyList<Facet> facets)
    {
        foreach (var (a, b, c) in facets)
        {
            _min = Vector3.Min(Vector3.Min(_min, a.Position), Vector3.Min(b.Position, c.Position));
            _max = Vector3.Max(Vector3.Max(_max, a.Position), Vector3.Max(b.Position, c.Position));
        }
        (_min, _max) = (_min - new Vector3(Slack), _max + new Vector3(Slack));
        // No facets at all also end here, with a box turned inside out and nothing to test.
        if (facets.Count <= LeafSize)
        {
            _facets = [.. facets];
            return;
        }
        int axis = Enumerable.Range(0, 3).MaxBy(i => (_max - _min)[i]);
        Facet[] sorted = [.. facets.OrderBy(facet => facet.Center[axis])];
        // Split by count, not by place, so both halves shrink even when all centres coincide: five
        // facets become two and three.
        _halves = [new(sorted[..(sorted.Length / 2)]), new(sorted[(sorted.Length / 2)..])];
    }

    /// <summary>The nearest hit, on either side of a facet.</summary>
    public FacetHit? Cast(Vector3 origin, Vector3 direction, float reach)
    {
        FacetHit? nearest = null;
        // The tiny addend keeps an axis that the ray does not move along from dividing by zero.
        Search(origin, direction, Vector3.One / (direction + new Vector3(1e-12f)), ref reach, ref nearest);
        return nearest;
    }

    private void Search(Vector3 origin, Vector3 direction, Vector3 inverse, ref float reach, ref FacetHit? nearest)
    {
        Vector3 first = (_min - origin) * inverse;
        Vector3 second = (_max - origin) * inverse;
        var (enter, leave) = (Vector3.MinNative(first, second), Vector3.MaxNative(first, second));
        // The ray is inside the box from the last entry to the first exit. A box entered at 2 and
        // left at 3 is skipped once reach is 1.5.
        if (
            Math.Max(Math.Max(enter.X, enter.Y), Math.Max(enter.Z, 0))
            > Math.Min(Math.Min(leave.X, leave.Y), Math.Min(leave.Z, reach))
        )
            return;
        foreach (var half in _halves)
            half.Search(origin, direction, inverse, ref reach, ref nearest);
        foreach (ref readonly var facet in _facets.AsSpan())
        {
            if (Meet(facet, origin, direction, out var weights) is > 0 and var distance && distance < reach)
                (nearest, reach) = (new FacetHit(facet, distance, weights), distance);
        }
    }

    private static float Meet(in Facet facet, Vector3 origin, Vector3 direction, out Vector3 weights)
    {
        var corner = facet.A.Position;
        var (toB, toC, offset) = (facet.B.Position - corner, facet.C.Position - corner, origin - corner);
        var (p, q) = (Vector3.Cross(direction, toC), Vector3.Cross(offset, toB));
        float scale = 1 / Vector3.Dot(toB, p);
        var (b, c) = (Vector3.Dot(offset, p) * scale, Vector3.Dot(direction, q) * scale);
        weights = new Vector3(1 - b - c, b, c);
        // For a ray parallel to the facet the scale is infinite, so b and c are infinite or not
        // numbers and the test fails. The slack closes the seams between neighbouring facets.
        return b >= -Slack && c >= -Slack && b + c <= 1 + Slack ? Vector3.Dot(toC, q) * scale : -1;
    }
}
