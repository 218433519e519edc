/*
 * Stores a centre and full size, and works out the corners on each read. Union goes through the
 * corners, while Contains and Intersects compare centre distances with half sizes on each axis.
 * Transformed sums the matrix rows' absolute values scaled by the size, so a box of size (2, 4, 0)
 * turned 90 degrees about Z becomes (4, 2, 0).
 */
namespace Ironlark.Engine;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    /// <summary>Half the size.</summary>
    public readonly Vector3 Extents => Size / 2;

    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public static Bounds Around(params ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-size box at the origin, which still contains the origin and pulls
        // a Union towards it.
        if (points.IsEmpty)
            return default;
        Vector3 min = points[0],
            max = points[0];
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromMinMax(min, max);
    }

    public readonly Bounds Union(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Grown by a margin on every side.</summary>
    public readonly Bounds Expanded(float margin) => new(Center, Size + new Vector3(2 * margin));

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>
    /// Touching counts: centres 2 apart with sizes of 2 meet, as 2 &lt;= 1 + 1.
    /// </summary>
    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    /// <summary>
    /// A point inside comes back unchanged.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>The smallest box along the axes that holds this one after a transform.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Center, matrix),
            Vector3.Abs(matrix.X.AsVector3()) * Size.X
                + Vector3.Abs(matrix.Y.AsVector3()) * Size.Y
                + Vector3.Abs(matrix.Z.AsVector3()) * Size.Z
        );

    public override readonly string ToString() => $"{Min} to {Max}";
}
