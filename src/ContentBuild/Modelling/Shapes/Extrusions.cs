/*
 * Turns an outline into a solid with two faces and a bevelled wall. Extrude reads its outline from
 * the element and Box computes one from a size, and both hand it to Prism with a plane, a depth
 * and a bevel. Prism places four rings of points along the axis, fills the first and last with the
 * outline's triangles and joins neighbouring rings with quads.
 */
namespace Ironlark.ContentBuild;

/// <summary>The shapes that are an outline given depth: extrusions and boxes.</summary>
internal static class Extrusions
{
    public static Figure Extrude(Element element, Brush brush) =>
        Prism(
            element,
            brush,
            Outline.Read(element, Vector2.One),
            Drawn.Along(element, "x"),
            element.Get("depth", 0.1f),
            element.Get("bevel", 0f)
        );

    public static Figure Box(Element element, Brush brush)
    {
        var plane = Drawn.Along(element, "y");
        var size = element.Get("size", Vector3.One);
        float bevel = element.Get("bevel", Math.Min(size.X, Math.Min(size.Y, size.Z)) * 0.15f);
        float cut = element.Get("cut", bevel * 1.5f);
        var (x, y) = (Vector3.Dot(size, plane.Across) / 2, Vector3.Dot(size, plane.Up) / 2);
        // The right half of an octagon, bottom to top; its negation is the left half. At size 1
        // the bevel is 0.15 and the cut 0.225, so the first point is (0.275, -0.5). With a cut of
        // 0 the points fall together in pairs and Outline drops the doubles, leaving a rectangle.
        Vector2[] half = [new(x - cut, -y), new(x, cut - y), new(x, y - cut), new(x - cut, y)];
        var outline = new Outline(half.Concat(half.Select(point => -point)), element.Place);
        return Prism(element, brush, outline, plane, Vector3.Dot(size, plane.Axis), bevel);
    }

    private static Figure Prism(Element element, Brush brush, Outline outline, Drawn plane, float depth, float bevel)
    {
        var face = brush.Dip(null, element.Place);
        var edge = brush.Dip(element["edge"], element.Place);
        var rim = brush.Dip(element["rim"] ?? element["edge"], element.Place);
        var taper = element.Get("taper", Vector2.One);
        var shear = element.Get("shear", Vector2.Zero);
        float inset = element.Get("inset", bevel);
        float wall = Math.Max(0, depth / 2 - bevel);
        // Back to front. Depth 0.1 with bevel 0.02 puts the rings at -0.05, -0.03, 0.03 and 0.05.
        // A bevel of half the depth or more makes both middle rings meet at 0.
        Vector3[][] rings = [Ring(-depth / 2, inset), Ring(-wall, 0), Ring(wall, 0), Ring(depth / 2, inset)];

        var figure = new Figure();
        foreach (int[] triangle in outline.Triangulate())
        {
            figure.Add([.. triangle.Select(i => new Vertex(rings[^1][i], face))]);
            figure.Add([.. triangle.Reverse().Select(i => new Vertex(rings[0][i], face))]);
        }
        for (int band = 1; band < rings.Length; band++)
        {
            var (low, high, paint) = (rings[band - 1], rings[band], band == 2 ? rim : edge);
            for (int i = 0, last = low.Length - 1; i < low.Length; last = i++)
                figure.Add(new(low[last], paint), new(low[i], paint), new(high[i], paint), new(high[last], paint));
        }
        // The winding above assumes that across, up and axis are right-handed. That holds for z
        // only; for x and y the product is -1.
        return Vector3.Dot(Vector3.Cross(plane.Across, plane.Up), plane.Axis) < 0 ? figure.Flipped() : figure;

        Vector3[] Ring(float along, float within)
        {
            // Runs from 0 at the back to 1 at the front, so taper and shear leave the back as
            // drawn. A depth of 0 would divide by zero.
            float t = depth == 0 ? 0 : along / depth + 0.5f;
            var scale = Vector2.Lerp(Vector2.One, taper, t);
            return
            [
                .. outline.Points.Select(
                    (point, i) => plane.Point(point * scale - outline.Mitre(i) * within + shear * t, along)
                ),
            ];
        }
    }
}
