namespace Ironlark.ContentBuild;

/// <summary>Loose facets that are gathered, moved and painted before they are welded into a mesh.</summary>
internal sealed partial class Figure
{
    private const float SmallestArea = 1e-18f;
    private const float WeldsPerMetre = 20000;

    public List<Facet> Facets { get; } = [];

    public Bounds Bounds =>
        Facets.Count == 0 ? default : Bounds.Around([.. Vertices.Select(vertex => vertex.Position)]);

    public IEnumerable<Vertex> Vertices => Facets.SelectMany(facet => facet.Corners);

    /// <summary>Adds a convex polygon, whose front is the side that Cross(b - a, c - a) points to.</summary>
    public void Add(params ReadOnlySpan<Vertex> polygon)
    {
        for (int i = 2; i < polygon.Length; i++)
        {
            var facet = new Facet(polygon[0], polygon[i - 1], polygon[i]);
            if (facet.Area.LengthSquared() > SmallestArea)
                Facets.Add(facet);
        }
    }

    public Figure Add(Figure other)
    {
        Facets.AddRange(other.Facets);
        return this;
    }

    public Figure Map(Func<Vertex, Vertex> change) => Of(Facets.Select(facet => facet.Map(change)));

    public Figure Flipped() => Of(Facets.Select(facet => facet.Flipped));

    /// <summary>A moved copy. It stays outside out when the matrix mirrors.</summary>
    public Figure Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Map(vertex =>
            vertex with
            {
                Position = Vector3.Transform(vertex.Position, matrix),
                Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized,
            }
        );
        return matrix.GetDeterminant() < 0 ? moved.Flipped() : moved;
    }

    /// <summary>A copy with normals: smooth across the edges that bend by less than <paramref name="crease"/> degrees.</summary>
    public Figure Smoothed(float crease)
    {
        float limit = MathF.Cos(crease * Maths.DegreesToRadians) - 1e-4f;
        var around = Facets.SelectMany(Shares).ToLookup(share => Weld(share.Position));
        return Of(Facets.Select(facet => facet.Map(vertex => vertex with { Normal = NormalAt(vertex, facet) })));

        Vector3 NormalAt(Vertex vertex, Facet facet)
        {
            var own = Vector3.Normalize(facet.Area);
            var sum = Vector3.Zero;
            foreach (var (_, normal, weight) in around[Weld(vertex.Position)])
                sum += Vector3.Dot(normal, own) >= limit ? normal * weight : default;
            return sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : own;
        }
    }

    private static Figure Of(IEnumerable<Facet> facets)
    {
        var figure = new Figure();
        figure.Facets.AddRange(facets);
        return figure;
    }

    private static Vector3 Weld(Vector3 position) => Vector3.Round(position * WeldsPerMetre) + Vector3.Zero;

    // Weighed by the corner's angle, so that it does not matter how a quad was split.
    private static IEnumerable<(Vector3 Position, Vector3 Normal, float Weight)> Shares(Facet facet)
    {
        Vector3[] points = [facet.A.Position, facet.B.Position, facet.C.Position];
        var normal = Vector3.Normalize(facet.Area);
        return points.Select(
            (point, i) => (point, normal, Vectors.Angle(points[(i + 1) % 3] - point, points[(i + 2) % 3] - point))
        );
    }
}
