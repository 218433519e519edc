/*
 * Holds a closed polygon that the flat shapes are built on. The constructor drops doubled points
 * and settles the winding, and Mitre and Triangulate rely on both. Read builds an outline from an
 * element's rows, mirrored and smoothed if asked. Triangulate returns indices into Points, so
 * callers can place the same corners in space as they like.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Ironlark.ContentBuild;

/// <summary>A flat polygon, anticlockwise.</summary>
internal sealed class Outline
{
    private const float LongestMitre = 2.5f;

    private readonly Place _place;

    public Outline(IEnumerable<Vector2> points, Place place)
    {
        _place = place;
        Points = [.. points];
        // The indexer still sees the unfiltered array here. A last point that repeats the first
        // goes too, since its successor wraps round to the first.
        Points = [.. Points.Where((point, i) => Vector2.DistanceSquared(point, this[i + 1]) > 1e-12f)];
        // The sum is twice the signed area, negative when the points run clockwise.
        if (Points.Select((point, i) => Vector2.Cross(point, this[i + 1])).Sum() < 0)
            Array.Reverse(Points);
    }

    public Vector2[] Points { get; }

    public Vector2 this[int index] => Points[(index + Points.Length) % Points.Length];

    /// <summary>Rows of two numbers. With "symmetric" they are one half, to be mirrored across the first.</summary>
    public static Outline Read(Element element, Vector2 unit)
    {
        var rows = Row.Read(element, 2, 2).ConvertAll(row => row with { Numbers = [row[0] * unit.X, row[1] * unit.Y] });
        // Points on the mirror line are not repeated: (0, -1), (0.5, 0), (0, 1) gains only (-0.5,
        // 0).
        if (element.Get("symmetric", false))
            rows =
            [
                .. rows,
                .. rows.Where(row => row[0] != 0).Reverse().Select(row => row with { Numbers = [-row[0], row[1]] }),
            ];
        var curve = Row.Curved(rows, element.Get("smooth", 1), closed: true);
        return new Outline(curve.Select(row => new Vector2(row[0], row[1])), element.Place);
    }

    /// <summary>The step from a corner that moves both of its edges outwards by one.</summary>
    public Vector2 Mitre(int index)
    {
        Vector2 before = Normal(this[index] - this[index - 1]);
        Vector2 after = Normal(this[index + 1] - this[index]);
        var middle = (before + after).Normalized;
        // For a square corner with normals (1, 0) and (0, 1) the dot is 0.707 and the step (1, 1).
        // The lower bound of 0.4 keeps sharp corners from shooting out further than 2.5.
        return middle / Math.Max(Vector2.Dot(middle, after), 1 / LongestMitre);

        static Vector2 Normal(Vector2 edge) => new Vector2(edge.Y, -edge.X).Normalized;
    }

    /// <summary>Anticlockwise triangles, as indices of the points.</summary>
    public List<int[]> Triangulate()
    {
        var polygon =
            Points.Length < 3
                ? null
                : new Polygon(
                    new LinearRing([.. Points.Append(Points[0]).Select(point => new Coordinate(point.X, point.Y))])
                );
        if (polygon is not { IsValid: true })
            throw _place.Error("the outline crosses itself or has no area");
        // The triangulator works in doubles on the outline's own corners. Floats survive that trip
        // unchanged, so the exact search by value finds their indices.
        return
        [
            .. new ConstrainedDelaunayTriangulator(polygon)
                .GetTriangles()
                .Select(triangle => Enumerable.Range(0, 3).Select(triangle.GetCoordinate))
                .Select(corners =>
                    corners
                        .Select(corner => Array.IndexOf(Points, new Vector2((float)corner.X, (float)corner.Y)))
                        .ToArray()
                )
                .Select(t =>
                    Vector2.Cross(Points[t[1]] - Points[t[0]], Points[t[2]] - Points[t[0]]) < 0 ? [t[0], t[2], t[1]] : t
                ),
        ];
    }
}
