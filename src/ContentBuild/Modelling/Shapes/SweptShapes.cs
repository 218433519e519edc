/*
 * Translates elements into lists of sections and lets Sweep build the skin. Loft and Lathe differ
 * only in how they arrange a row's numbers, and share AlongAxis for the rest. Ball computes its
 * sections without rows, and Tube lets them follow a path through space. For shapes with rows,
 * Inherit has to run before Row.Curved, so that the rows put in between copy a settled paint and
 * roundness.
 */
namespace Ironlark.ContentBuild;

/// <summary>The shapes that are a skin over sections: lofts, lathes, balls and tubes.</summary>
internal static class SweptShapes
{
    /// <summary>
    /// With this roundness Sweep's exponent 2 / round is 1, which leaves sine and cosine as they
    /// are.
    /// </summary>
    private const float Ellipse = 2;

    /// <summary>Rows of: place along the axis, two sizes, two offsets.</summary>
    public static Figure Loft(Element element, Brush brush) =>
        AlongAxis(element, brush, Row.Read(element, 2, 2), row => [row[0], row[3], row[4], row[1], row.Or(2, row[1])]);

    /// <summary>Rows of: place along the axis, radius.</summary>
    public static Figure Lathe(Element element, Brush brush) =>
        AlongAxis(element, brush, Row.Read(element, 2, 2), row => [row[0], 0, 0, 2 * row[1], 2 * row[1]]);

    public static Figure Ball(Element element, Brush brush)
    {
        var half = element.Get("size", Vector3.One) / 2;
        float round = element.Get("round", Ellipse);
        // 10 sides give 6 rings and 4 sides would give 2, raised to 3. The fallback of 10 matches
        // the one passed to Sweep below; change them together.
        int rings = element.Get("rings", Math.Max(3, element.Get("sides", 10) * 3 / 5));
        var paint = brush.Dip(null, element.Place);
        List<Section> sections = [];
        for (int i = 0; i <= rings; i++)
        {
            // A half turn from the bottom to the top. With 6 rings and a round of 2, step 1 has a
            // girth of 0.5 and a height of -0.866. The girth is 0 at both ends, which closes the
            // ball.
            var (sin, cos) = float.SinCosPi((float)i / rings);
            float girth = MathF.Pow(Math.Abs(sin), 2 / round);
            float height = -MathF.CopySign(MathF.Pow(Math.Abs(cos), 2 / round), cos);
            sections.Add(
                new(
                    Vector3.Up * height * half.Y,
                    Vector3.Right * girth * half.X,
                    Vector3.Forward * girth * half.Z,
                    round,
                    paint
                )
            );
        }
        return new Sweep(element, brush, 10).Over(sections);
    }

    /// <summary>Rows of: x, y, z, width, thickness. The thickness lies towards "up", or away from the point "around".</summary>
    public static Figure Tube(Element element, Brush brush)
    {
        var size = element.Get("size", new Vector2(0.05f));
        bool closed = element.Get("closed", false);
        // A missing thickness keeps the proportion of the size: with a size of 0.05 by 0.02, a row
        // of width 0.1 becomes 0.04 thick.
        var rows = Inherit(Row.Read(element, 2, 3), element)
            .ConvertAll(row =>
                row with
                {
                    Numbers =
                    [
                        row[0],
                        row[1],
                        row[2],
                        row.Or(3, size.X),
                        row.Or(4, row.Or(3, size.X) * size.Y / size.X),
                    ],
                }
            );
        rows = Row.Curved(rows, element.Get("smooth", 1), closed);
        var points = rows.ConvertAll(row => new Vector3(row[0], row[1], row[2]));
        var around = element.Get<Vector3?>("around", null);
        var up = element.Get("up", Vector3.Up);
        List<Section> sections = [];
        for (int i = 0; i < rows.Count; i++)
        {
            var heading = ((points[i] - At(i - 1)).Normalized + (At(i + 1) - points[i]).Normalized).Normalized;
            // Without "around", the up of the previous section is carried on and only tilted to
            // stand square to the new heading, so the tube does not spin about itself along a
            // bend. With it, up is taken afresh from that point at every section.
            up = Vectors.ProjectOnPlane(points[i] - around ?? up, heading).Normalized;
            // Nothing is left of an up that runs along the heading, so a perpendicular is picked
            // instead.
            up = up == Vector3.Zero ? Vectors.Perpendicular(heading).Normalized : up;
            var side = Vector3.Cross(up, heading) * rows[i][3] / 2;
            sections.Add(
                new(points[i], side, up * rows[i][4] / 2, rows[i].Round!.Value, brush.Dip(rows[i].Paint, element.Place))
            );
        }
        // Repeating the first section closes the loop. The element is marked open before Sweep's
        // constructor reads it, as caps would otherwise be put inside the joint.
        if (closed)
            (element["open"], sections) = ("true", [.. sections, sections[0]]);
        return new Sweep(element, brush, 6).Over(sections);

        Vector3 At(int i) => points[closed ? (i + points.Count) % points.Count : Math.Clamp(i, 0, points.Count - 1)];
    }

    /// <summary>
    /// The arranged numbers are the place along the axis, two offsets, then two full sizes, which
    /// are halved here. That is why Lathe doubles its radius: a row "1 0.2" becomes 1, 0, 0, 0.4,
    /// 0.4.
    /// </summary>
    private static Figure AlongAxis(Element element, Brush brush, List<Row> rows, Func<Row, float[]> arrange)
    {
        var plane = Drawn.Along(element, "y");
        rows = Inherit(rows, element).ConvertAll(row => row with { Numbers = arrange(row) });
        var sections = Row.Curved(rows, element.Get("smooth", 1), closed: false)
            .ConvertAll(row => new Section(
                plane.Point(new Vector2(row[1], row[2]), row[0]),
                plane.Across * row[3] / 2,
                plane.Up * row[4] / 2,
                row.Round!.Value,
                brush.Dip(row.Paint, element.Place)
            ));
        return new Sweep(element, brush, 12).Over(sections);
    }

    // A row's paint and roundness hold until another row changes them.
    private static List<Row> Inherit(List<Row> rows, Element element)
    {
        // Seeds the roundness, so no row leaves here without one and the callers may read its
        // value. The paint may stay null, which the brush answers with its own.
        var last = new Row([], null, element.Get("round", Ellipse));
        return rows.ConvertAll(row =>
            last = row with { Paint = row.Paint ?? last.Paint, Round = row.Round ?? last.Round }
        );
    }
}
