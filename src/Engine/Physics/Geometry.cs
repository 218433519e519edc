namespace Ironlark.Engine;

/// <summary>Distances, overlaps and sweeps between solids.</summary>
internal static class Geometry
{
    private const float Touching = 1e-3f;
    private const int MostSweepSteps = 24;
    private const int BisectionSteps = 18;

    public static bool Overlap(in Solid a, in Solid b) =>
        (a.IsBox, b.IsBox) switch
        {
            (true, true) => BoxesOverlap(a, b),
            (true, false) => GapBetween(b, a).Distance <= 0,
            _ => GapBetween(a, b).Distance <= 0,
        };

    public static Gap GapBetween(in Solid round, in Solid other) =>
        other.IsBox ? GapToBox(round, other) : GapToRound(round, other);

    /// <summary>
    /// How far a round shape can travel before it comes within a margin of another; null when it does not within the
    /// reach. One that is that near already is stopped only if it is heading inwards.
    /// </summary>
    public static float? Sweep(
        in Solid round,
        Vector3 direction,
        float reach,
        in Solid other,
        float margin,
        out Gap gap
    )
    {
        // Between convex shapes the distance is a convex function of the travel, so Newton's steps never overshoot.
        var travelled = 0f;
        for (var step = 0; ; step++)
        {
            gap = GapBetween(round.Moved(direction * travelled), other);
            var closing = -Vector3.Dot(direction, gap.Normal);
            var left = gap.Distance - margin;
            if (left <= Touching && travelled > 0)
                return travelled;
            if (closing <= Touching || step == MostSweepSteps)
                return null;
            if (left <= Touching)
                return 0;
            travelled += left / closing;
            if (travelled > reach)
                return null;
        }
    }

    private static Gap GapToRound(in Solid round, in Solid other)
    {
        var (own, theirs) = ClosestOnSegments(round.Start, round.End, other.Start, other.End);
        var normal = (own - theirs).Normalized;
        if (normal == Vector3.Zero)
            normal = Vector3.UnitX;
        var distance = Vector3.Distance(own, theirs) - round.Radius - other.Radius;
        return new Gap(distance, theirs + normal * other.Radius, normal);
    }

    private static (Vector3, Vector3) ClosestOnSegments(Vector3 startA, Vector3 endA, Vector3 startB, Vector3 endB)
    {
        Vector3 alongA = endA - startA,
            alongB = endB - startB;
        var across = Vector3.Cross(alongA, alongB);
        var skew = across.LengthSquared();
        var share = skew < 1e-8f ? 0.5f : Vector3.Dot(Vector3.Cross(startB - startA, alongB), across) / skew;
        var onB = Vectors.ClosestOnSegment(Vectors.Lerp(startA, endA, share), startB, endB);
        return (Vectors.ClosestOnSegment(onB, startA, endA), onB);
    }

    private static Gap GapToBox(in Solid round, in Solid box)
    {
        var toBox = box.Rotation.Inverted;
        Vector3 center = toBox * (round.Center - box.Center),
            half = toBox * round.Half;

        // The distance to the box falls and then rises along the segment; bisect for where it turns.
        float low = -1,
            high = 1;
        for (var step = half == Vector3.Zero ? BisectionSteps : 0; step < BisectionSteps; step++)
        {
            var middle = (low + high) / 2;
            var probe = center + half * middle;
            if (Vector3.Dot(probe - Vector3.Clamp(probe, -box.Half, box.Half), half) > 0)
                high = middle;
            else
                low = middle;
        }

        var own = center + half * (low + high) / 2;
        var surface = Vector3.Clamp(own, -box.Half, box.Half);
        var (distance, normal) = Vector3.Distance(own, surface) is > 1e-4f and var outside
            ? (outside, (own - surface) / outside)
            : WayOut(center, half, box.Half);
        return new Gap(distance - round.Radius, box.Center + box.Rotation * surface, box.Rotation * normal);
    }

    // For a segment that reaches into a box: the face through which it leaves soonest.
    private static (float Distance, Vector3 Normal) WayOut(Vector3 center, Vector3 half, Vector3 boxHalf)
    {
        var depth = boxHalf + Vector3.Abs(half) - Vector3.Abs(center);
        var axis = depth.X <= depth.Y ? 0 : 1;
        if (depth.Z < depth[axis])
            axis = 2;
        return (-depth[axis], Vector3.Zero.WithElement(axis, MathF.CopySign(1, center[axis])));
    }

    // Two boxes are apart exactly when one of fifteen axes separates them.
    private static bool BoxesOverlap(in Solid a, in Solid b)
    {
        Matrix4x4 axesA = Matrix4x4.CreateFromQuaternion(a.Rotation),
            axesB = Matrix4x4.CreateFromQuaternion(b.Rotation);
        for (var i = 0; i < 3; i++)
        {
            if (Separates(axesA[i].AsVector3(), a, b) || Separates(axesB[i].AsVector3(), a, b))
                return false;
            for (var j = 0; j < 3; j++)
            {
                if (Separates(Vector3.Cross(axesA[i].AsVector3(), axesB[j].AsVector3()).Normalized, a, b))
                    return false;
            }
        }
        return true;
    }

    private static bool Separates(Vector3 axis, in Solid a, in Solid b) =>
        MathF.Abs(Vector3.Dot(b.Center - a.Center, axis)) > Reach(a, axis) + Reach(b, axis);

    private static float Reach(in Solid box, Vector3 axis) =>
        Vector3.Dot(Vector3.Abs(box.Rotation.Inverted * axis), box.Half);
}
