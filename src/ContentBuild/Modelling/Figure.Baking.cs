/*
 * Finishes a figure: Shaded darkens its paint by casting rays from each vertex at the figure's own
 * facets, and ToMesh turns the loose corners into indexed arrays. Shaded needs the normals that
 * Smoothed gives, since they aim the rays.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class Figure
{
    private const int ShadeRays = 14;
    private const float GoldenAngle = 2.399963f;

    /// <summary>A copy that is darker where other facets within <paramref name="reach"/> keep the light off.</summary>
    public Figure Shaded(float strength, float reach)
    {
        var tree = new FacetTree(Facets);
        Dictionary<(Vector3, Vector3), float> known = [];
        return Map(vertex =>
        {
            // Facets that share a corner repeat it, so the rays are cast once for each place and
            // normal.
            var key = (vertex.Position, vertex.Normal);
            if (!known.TryGetValue(key, out float cover))
                known[key] = cover = Cover(tree, vertex, reach);
            // Glow resists shade: with strength 0.5 and cover 0.5 a dull paint keeps 0.75 of its
            // light, a fully glowing one all of it.
            return vertex with { Paint = vertex.Paint.Lit(1 - strength * cover * (1 - vertex.Paint.Glow)) };
        });
    }

    /// <summary>Welds the facets. Bound vertices refer to <paramref name="bones"/> by position.</summary>
    public Mesh ToMesh(string name, List<string>? bones = null)
    {
        // Corners merge only when equal in every field, so a seam in paint, normal or binding
        // stays split. The order of insertion makes each number the vertex's index in the arrays
        // below.
        OrderedDictionary<Vertex, int> welded = [];
        foreach (var vertex in Vertices)
            welded.TryAdd(vertex, welded.Count);
        var vertices = welded.Keys;
        return new Mesh
        {
            Name = name,
            Indices = [.. Vertices.Select(vertex => welded[vertex])],
            Positions = [.. vertices.Select(vertex => vertex.Position)],
            Normals = [.. vertices.Select(vertex => vertex.Normal)],
            Uvs = vertices.Any(vertex => vertex.Uv != default) ? [.. vertices.Select(vertex => vertex.Uv)] : [],
            Colors = [.. vertices.Select(vertex => (PackedColor)vertex.Paint.Color)],
            Finishes = [.. vertices.Select(vertex => vertex.Paint.Finish)],
            BoneWeights = bones is null ? [] : [.. vertices.Select(vertex => Weight(vertex.Binding, bones))],
        };
    }

    /// <summary>
    /// A vertex with one bone names it twice, so the blend has no effect.
    /// </summary>
    private static BoneWeight Weight(Binding binding, List<string> bones) =>
        new(bones.IndexOf(binding.First!), bones.IndexOf(binding.Second ?? binding.First!), binding.Blend);

    private static float Cover(FacetTree tree, Vertex vertex, float reach)
    {
        var frame = Rotations.Look(vertex.Normal);
        // Lifted off the surface, so that a ray does not start by meeting its own facet.
        var origin = vertex.Position + vertex.Normal * (reach * 0.03f);
        float cover = 0;
        for (int i = 0; i < ShadeRays; i++)
        {
            // Evenly spread over a disc and raised to a dome, which crowds the rays around the
            // third axis: it is 0.98 for the first and 0.19 for the last. The length stays 1, so
            // hit distances compare with reach.
            float spread = MathF.Sqrt((i + 0.5f) / ShadeRays);
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var direction = frame * new Vector3(cos * spread, sin * spread, MathF.Sqrt(1 - spread * spread));
            // The back of a facet means that the vertex is buried, and its shade would smear over what shows.
            if (tree.Cast(origin, direction, reach) is { } hit && Vector3.Dot(hit.Facet.Area, direction) < 0)
                cover += 1 - hit.Distance / reach * 0.5f;
        }
        return cover / ShadeRays;
    }
}
