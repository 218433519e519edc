/*
 * Builds the surface of a solid or hollow body from a list of cross-sections. Over turns the
 * sections into rings of vertices and joins neighbouring rings into a skin. It then adds an inner
 * skin if there is a wall, or else caps unless the shape is open. Joins are wound to suit one
 * direction of travel, and Over flips the finished figure if the sections ran the other way. It
 * needs at least two sections.
 */
namespace Ironlark.ContentBuild;

/// <summary>A cross-section of a sweep. Its angles run from the front towards the side.</summary>
internal readonly record struct Section(Vector3 Center, Vector3 Side, Vector3 Front, float Round, Paint Paint);

/// <summary>Stretches a skin over superelliptic sections.</summary>
internal sealed class Sweep
{
    private readonly int _sides;
    private readonly Vector2 _arc;
    private readonly float _wall;
    private readonly bool _isOpen;
    private readonly bool _blends;
    private readonly Paint? _edge;
    private readonly Paint? _lining;

    public Sweep(Element element, Brush brush, int sides)
    {
        _sides = element.Get("sides", sides);
        float twist = element.Get("twist", 0f);
        // The twist turns both ends of the arc alike, so it moves the seam and corners without
        // changing how much is covered.
        _arc = element.Get("arc", new Vector2(0, 360)) + new Vector2(twist);
        _wall = element.Get("wall", 0f);
        _isOpen = element.Get("open", false);
        _blends = element.Get("gradient", false);
        _edge = element["edge"] is { } edge ? brush.Dip(edge, element.Place) : null;
        // Without a lining the edge paint is used, and without that the paint of the sections.
        _lining = element["lining"] is { } lining ? brush.Dip(lining, element.Place) : _edge;
    }

    private bool IsWhole => Math.Abs(_arc.Y - _arc.X) >= 359.9f;

    public Figure Over(List<Section> sections)
    {
        var outer = sections.Select((section, i) => Ring(section, 0, i / (sections.Count - 1f))).ToList();
        var figure = new Figure();
        float volume = 0;
        for (int i = 1; i < sections.Count; i++)
        {
            int first = figure.Facets.Count;
            // A band takes the paint of the section where it starts. With a gradient the vertices
            // keep the paints of their own sections.
            Join(figure, outer[i - 1], outer[i], _blends ? null : sections[i - 1].Paint);
            var middle = (sections[i - 1].Center + sections[i].Center) / 2;
            var axis = sections[i].Center - sections[i - 1].Center;
            // Positive when the band's facets face away from its middle. Only the outer skin is
            // summed, because the facets of an inner skin face the other way.
            volume += figure
                .Facets[first..]
                .Sum(facet => Vector3.Dot(facet.Area, Outward(facet, middle, axis, sections[i])));
        }
        if (_wall > 0)
            AddInside(figure, sections, outer);
        else if (!_isOpen)
            AddCaps(figure, sections, outer);
        return volume < 0 ? figure.Flipped() : figure;
    }

    /// <summary>
    /// The way from the band's middle to the facet, less its part along the axis. Two sections with
    /// one center have no axis between them, so the normal of the section's own plane stands in.
    /// </summary>
    private static Vector3 Outward(Facet facet, Vector3 middle, Vector3 axis, Section section) =>
        Vectors.ProjectOnPlane(
            facet.Center - middle,
            axis == Vector3.Zero ? Vector3.Cross(section.Side, section.Front).Normalized : axis.Normalized
        );

    private void AddInside(Figure figure, List<Section> sections, List<Vertex[]> outer)
    {
        var inner = sections.Select(section => Ring(section, _wall, 0)).ToList();
        // The rings are swapped compared with the outer skin, so that the lining faces inwards.
        for (int i = 1; i < sections.Count; i++)
            Join(figure, inner[i], inner[i - 1], _lining ?? sections[i - 1].Paint);
        Join(figure, inner[0], outer[0], _edge ?? sections[0].Paint);
        Join(figure, outer[^1], inner[^1], _edge ?? sections[^2].Paint);
        if (!IsWhole)
            CloseCut(figure, outer, inner);
    }

    private void AddCaps(Figure figure, List<Section> sections, List<Vertex[]> outer)
    {
        // Sections shrunk to their centers. Joining them to the end rings closes the ends with
        // fans, and for a partial arc the cut faces run from the skin to this center line.
        var core = sections.Select(section => Ring(section with { Side = default, Front = default }, 0, 0)).ToList();
        Join(figure, core[0], outer[0], _edge ?? sections[0].Paint);
        Join(figure, outer[^1], core[^1], _edge ?? sections[^1].Paint);
        if (!IsWhole)
            CloseCut(figure, outer, core);
    }

    /// <summary>
    /// Closes the two flat sides that a partial arc leaves, at its first and last angle. They face
    /// opposite ways, hence the swapped order.
    /// </summary>
    private void CloseCut(Figure figure, List<Vertex[]> outer, List<Vertex[]> inner)
    {
        Join(figure, [.. outer.Select(ring => ring[0])], [.. inner.Select(ring => ring[0])], _edge);
        Join(figure, [.. inner.Select(ring => ring[^1])], [.. outer.Select(ring => ring[^1])], _edge);
    }

    /// <summary>
    /// Both rings need the same number of vertices. A null paint leaves the vertices their own.
    /// With 12 sides there are 13 vertices, so quads 1 to 6 start at one corner and 7 to 12 at the
    /// next.
    /// </summary>
    private static void Join(Figure figure, Vertex[] from, Vertex[] to, Paint? paint)
    {
        for (int i = 1; i < from.Length; i++)
        {
            Vertex[] quad = [from[i - 1], from[i], to[i], to[i - 1]];
            // The two halves are split towards each other, so that a symmetric shape is shaded symmetrically.
            if (2 * i >= from.Length)
                quad = [.. quad[1..], quad[0]];
            figure.Add([.. quad.Select(vertex => vertex with { Paint = paint ?? vertex.Paint })]);
        }
    }

    /// <summary>
    /// Has one vertex more than there are sides. On a whole circle the last lies on the first, but
    /// carries 1 instead of 0 as its texture coordinate, so the texture does not run backwards
    /// across the seam.
    /// </summary>
    private Vertex[] Ring(Section section, float inset, float along)
    {
        var side = Vectors.MoveTowards(section.Side, Vector3.Zero, inset);
        var front = Vectors.MoveTowards(section.Front, Vector3.Zero, inset);
        var ring = new Vertex[_sides + 1];
        for (int i = 0; i <= _sides; i++)
        {
            float around = (float)i / _sides;
            var (sin, cos) = float.SinCosPi(float.Lerp(_arc.X, _arc.Y, around) / 180);
            var position = section.Center + side * Square(sin, section.Round) + front * Square(cos, section.Round);
            ring[i] = new Vertex(position, section.Paint, Uv: new Vector2(around, along));
        }
        return ring;
    }

    /// <summary>
    /// Raises the size of the wave to 2 / round and keeps its sign. At 45 degrees a round of 2
    /// leaves 0.707, an ellipse, while 4 gives 0.841, nearer to a box. Values near 0 are cut off
    /// because a small exponent would magnify rounding errors: 1e-6 to the power 0.5 is already
    /// 0.001.
    /// </summary>
    private static float Square(float wave, float round) =>
        Math.Abs(wave) < 1e-5f ? 0 : MathF.CopySign(MathF.Pow(Math.Abs(wave), 2 / round), wave);
}
