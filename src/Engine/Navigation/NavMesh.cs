namespace Ironlark.Engine;

/// <summary>Walkable ground as triangles in world space. Two are neighbours where they share an edge's both ends.</summary>
public sealed class NavMesh : Asset
{
    public Vector3[] Vertices = [];

    /// <summary>Three vertex indices per triangle, wound either way.</summary>
    public int[] Triangles = [];

    private NavTriangle[]? _faces;

    internal NavTriangle[] Faces => _faces ??= Link();

    /// <summary>The triangle nearest to a point, and the nearest point on it, within a distance.</summary>
    internal (NavTriangle Face, Vector3 Point)? Nearest(Vector3 point, float maxDistance)
    {
        (NavTriangle, Vector3)? nearest = null;
        var least = maxDistance * maxDistance;
        foreach (var face in Faces)
        {
            if (Vector3.DistanceSquared(face.Bounds.ClosestPoint(point), point) > least)
                continue;
            var candidate = face.ClosestPoint(point);
            var distance = Vector3.DistanceSquared(candidate, point);
            if (distance <= least)
                (nearest, least) = ((face, candidate), distance);
        }
        return nearest;
    }

    private static Vector3 Welded(Vector3 vertex) => Vector3.Round(vertex * 1000) + Vector3.Zero;

    private NavTriangle[] Link()
    {
        NavTriangle[] faces =
        [
            .. Triangles
                .Chunk(3)
                .Select(corners => new NavTriangle(Vertices[corners[0]], Vertices[corners[1]], Vertices[corners[2]])),
        ];
        var owners = new Dictionary<(Vector3, Vector3), (NavTriangle Face, int Edge)>();
        foreach (var face in faces)
        {
            for (var edge = 0; edge < 3; edge++)
            {
                var (left, right) = face.Edge(edge);
                owners[(Welded(left), Welded(right))] = (face, edge);
                if (!owners.TryGetValue((Welded(right), Welded(left)), out var across))
                    continue;
                face.Neighbours[edge] = across.Face;
                across.Face.Neighbours[across.Edge] = face;
            }
        }
        return faces;
    }
}
