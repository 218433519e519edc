/*
 * Lays a flat drawing over a host shape as a thin raised layer. Make turns the element into an
 * outline in the projection's units, and Cover triangulates it and, if there is a bevel, skirts
 * its border. Fill and Skirt halve edges until the surface under them is flat enough, asking Split
 * in both cases so that the top and its skirt share their points. Under looks up the host's
 * surface for a spot and remembers it for the whole overlay.
 */
namespace Ironlark.ContentBuild;

/// <summary>A plate, line or spot that follows the surface of the shape that it is written in.</summary>
internal sealed class Overlay
{
    private const int DeepestSplit = 5;

    private readonly Figure _figure = new();
    /// <summary>
    /// Keyed by the exact floats of a spot. Neighbouring triangles compute a shared midpoint
    /// identically, so they get the same surface point without a second cast.
    /// </summary>
    private readonly Dictionary<Vector2, (Vector3 Point, Vector3 Normal)> _known = [];
    private readonly Projection _projection;
    private readonly float _raise;
    private readonly float _bevel;
    private readonly float _tolerance;
    private readonly Paint _paint;
    private readonly Paint _edge;

    private Overlay(Element element, Brush brush, Projection projection, float size)
    {
        _projection = projection;
        // For a plate on a shape of size 1 the raise is 0.02, and the bevel and tolerance 0.012.
        // The default tolerance stays below the raise, so that a bulge too small to split an edge
        // does not come through the plate at its middle.
        _raise = element.Get("raise", size * (element.Tag == "plate" ? 0.02f : 0.003f));
        _bevel = element.Get("bevel", element.Tag == "plate" ? _raise * 0.6f : 0);
        _tolerance = element.Get("tolerance", _raise * 0.6f);
        _paint = brush.Dip(null, element.Place);
        _edge = brush.Dip(element["edge"], element.Place);
    }

    public static bool IsOverlay(Element element) => element.Tag is "plate" or "line" or "spot";

    /// <summary>
    /// A tag other than plate or line is drawn as a spot, so IsOverlay should be asked first. The
    /// winding is mended at the end, once the whole figure is there.
    /// </summary>
    public static Figure Make(Element element, Brush brush, Projection projection, float size)
    {
        var overlay = new Overlay(element, brush, projection, size);
        overlay.Cover(
            element.Tag switch
            {
                "plate" => Outline.Read(element, projection.Unit),
                "line" => Stroke(element, projection.Unit),
                _ => Oval(element, projection.Unit),
            }
        );
        return projection.IsReversed ? overlay._figure.Flipped() : overlay._figure;
    }

    private static Outline Stroke(Element element, Vector2 unit)
    {
        float width = element.Get("width", 0.01f);
        // The width sits fourth, behind a zero, because Row.Curved treats the first three numbers
        // as a place and the next three as sizes. That way the width never swings past the widths
        // given.
        var rows = Row.Read(element, 2, 2)
            .ConvertAll(row => row with { Numbers = [row[0] * unit.X, row[1], 0, row.Or(2, width)] });
        rows = Row.Curved(rows, element.Get("smooth", 1), closed: false);
        var points = rows.ConvertAll(row => new Vector2(row[0], row[1]));
        // The heading at a point is the sum of the directions in and out; at an end one of them is
        // zero. The offset is half the width, to the left of the heading.
        var offsets = points
            .Select(
                (point, i) =>
                    (point - points[Math.Max(i - 1, 0)]).Normalized
                    + (points[Math.Min(i + 1, points.Count - 1)] - point).Normalized
            )
            .Select((heading, i) => new Vector2(-heading.Y, heading.X).Normalized * rows[i][3] / 2)
            .ToList();
        // Up the left side and back down the right, which is clockwise for a simple stroke; the
        // constructor of Outline reverses it.
        return new Outline(
            [.. points.Zip(offsets, Vector2.Add), .. points.Zip(offsets, Vector2.Subtract).Reverse()],
            element.Place
        );
    }

    private static Outline Oval(Element element, Vector2 unit)
    {
        var center = Values.Parse<Vector2>(element.Require("at"), element.Place) * unit;
        // Not multiplied by the unit: around a shape the place is in degrees, but the size stays
        // in metres.
        var half = element.Get("size", new Vector2(0.02f)) / 2;
        int sides = element.Get("sides", 8);
        var turns = Enumerable.Range(0, sides).Select(i => float.SinCosPi(2f * i / sides));
        return new Outline(turns.Select(turn => center + half * new Vector2(turn.SinPi, turn.CosPi)), element.Place);
    }

    private void Cover(Outline outline)
    {
        foreach (int[] triangle in outline.Triangulate())
            Fill(outline[triangle[0]], outline[triangle[1]], outline[triangle[2]], 0);
        for (int i = 0; _bevel > 0 && i < outline.Points.Length; i++)
            Skirt(outline[i], outline[i + 1], outline.Mitre(i), outline.Mitre(i + 1), 0);
    }

    // Whether an edge is split depends on that edge alone, so neighbours agree and no crack opens.
    private void Fill(Vector2 a, Vector2 b, Vector2 c, int depth)
    {
        // These are the midpoints of the edges, or null for an edge that stays whole. The pieces
        // below keep the winding of a, b, c. An edge has the same depth in both triangles that
        // share it, so the depth limit cannot make them disagree either.
        var (ab, bc, ca) = (Split(a, b, depth), Split(b, c, depth), Split(c, a, depth));
        Vector2[][]? pieces = (ab, bc, ca) switch
        {
            ({ } p, { } q, { } r) =>
            [
                [a, p, r],
                [p, b, q],
                [r, q, c],
                [p, q, r],
            ],
            ({ } p, { } q, null) =>
            [
                [a, p, c],
                [p, q, c],
                [p, b, q],
            ],
            (null, { } q, { } r) =>
            [
                [b, q, a],
                [q, r, a],
                [q, c, r],
            ],
            ({ } p, null, { } r) =>
            [
                [c, r, b],
                [r, p, b],
                [r, a, p],
            ],
            ({ } p, null, null) =>
            [
                [a, p, c],
                [p, b, c],
            ],
            (null, { } q, null) =>
            [
                [b, q, a],
                [q, c, a],
            ],
            (null, null, { } r) =>
            [
                [c, r, b],
                [r, a, b],
            ],
            _ => null,
        };
        if (pieces is null)
            _figure.Add(Top(a), Top(b), Top(c));
        foreach (var piece in pieces ?? [])
            Fill(piece[0], piece[1], piece[2], depth + 1);
    }

    /// <summary>
    /// Joins the raised border from a to b to a foot that lies further out by the bevel. At an
    /// outline corner the step out is the mitre; at a split it is the edge's own normal, since the
    /// edge is straight there.
    /// </summary>
    private void Skirt(Vector2 a, Vector2 b, Vector2 outA, Vector2 outB, int depth)
    {
        var outward = new Vector2(b.Y - a.Y, a.X - b.X).Normalized;
        if (Split(a, b, depth) is { } middle)
        {
            Skirt(a, middle, outA, outward, depth + 1);
            Skirt(middle, b, outward, outB, depth + 1);
            return;
        }
        Vector3[] quad = [Top(b).Position, Top(a).Position, Foot(a + outA * _bevel), Foot(b + outB * _bevel)];
        // The cross product of the diagonals. The tiny addition keeps a quad without area from
        // normalizing a zero vector. In a reversed projection the drawn winding yields a normal
        // into the shape, so it is negated to agree with the surface normals that Top uses.
        var normal = Vector3.Normalize(Vector3.Cross(quad[2] - quad[0], quad[3] - quad[1]) + new Vector3(1e-12f));
        _figure.Add([.. quad.Select(point => new Vertex(point, _edge, _projection.IsReversed ? -normal : normal))]);
    }

    private Vector2? Split(Vector2 a, Vector2 b, int depth)
    {
        var middle = (a + b) / 2;
        var (point, normal) = Under(middle);
        // How far the surface at the middle stands above or below the straight line between the
        // ends, measured along its normal.
        float sag = Vector3.Dot(point - (Under(a).Point + Under(b).Point) / 2, normal);
        return depth < DeepestSplit && Math.Abs(sag) > _tolerance ? middle : null;
    }

    private Vertex Top(Vector2 spot) =>
        new(Under(spot).Point + Under(spot).Normal * _raise, _paint, Under(spot).Normal);

    /// <summary>
    /// Sunk a tenth of the raise below the surface, so that no gap shows under the skirt.
    /// </summary>
    private Vector3 Foot(Vector2 spot) => Under(spot).Point - Under(spot).Normal * (_raise * 0.1f);

    private (Vector3 Point, Vector3 Normal) Under(Vector2 spot) =>
        _known.TryGetValue(spot, out var found) ? found : _known[spot] = _projection.Onto(spot);
}
