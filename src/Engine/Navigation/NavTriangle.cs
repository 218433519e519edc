namespace Ironlark.Engine;

/// <summary>One triangle of a <see cref="NavMesh"/>, with the notes that the path search keeps on it.</summary>
internal sealed class NavTriangle(Vector3 a, Vector3 b, Vector3 c)
{
    // Clockwise from above, so that to someone walking out an edge's first end is on the left.
    private readonly Vector3[] _corners = Side(a, b, c) > 0 ? [a, b, c] : [a, c, b];

    public Bounds Bounds { get; } = Bounds.Around(a, b, c);

    /// <summary>The triangle across each edge, if any.</summary>
    public NavTriangle?[] Neighbours { get; } = new NavTriangle?[3];

    public int Search { get; set; }
    public bool Closed { get; set; }
    public float Cost { get; set; }
    public Vector3 Entry { get; set; }
    public NavTriangle? CameFrom { get; set; }

    /// <summary>Positive when, seen from above, the point lies to the right of the line from one place to another.</summary>
    public static float Side(Vector3 from, Vector3 to, Vector3 point) => Vector3.Cross(to - from, point - from).Y;

    public (Vector3 Left, Vector3 Right) Edge(int index) => (_corners[index], _corners[(index + 1) % 3]);

    public Vector3 ClosestPoint(Vector3 point)
    {
        var normal = Vector3.Cross(_corners[1] - _corners[0], _corners[2] - _corners[0]).Normalized;
        var inside = normal != Vector3.Zero;
        var onEdge = _corners[0];
        for (var i = 0; i < 3; i++)
        {
            var (start, end) = Edge(i);
            inside &= Vector3.Dot(Vector3.Cross(end - start, point - start), normal) >= 0;
            var candidate = Vectors.ClosestOnSegment(point, start, end);
            if (Vector3.DistanceSquared(candidate, point) < Vector3.DistanceSquared(onEdge, point))
                onEdge = candidate;
        }
        return inside ? point - normal * Vector3.Dot(point - _corners[0], normal) : onEdge;
    }
}
