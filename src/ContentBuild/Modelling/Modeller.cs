/*
 * Builds a figure from an element tree by recursion. Model makes the element's own shape, dents
 * and smooths it, adds the child shapes, then stains the whole and lays overlays on it before
 * Arrange puts it in place. Brushes pass from outer to inner elements. Attributes are used up as
 * they are read, and RejectUnread closes each element, so every read must come before it.
 */
namespace Ironlark.ContentBuild;

/// <summary>Turns the shape language into figures. Bones are sought by name around <paramref name="space"/>.</summary>
internal sealed partial class Modeller(Job job, Node? space = null)
{
    /// <summary>
    /// The keys also decide what IsShape accepts, and so which children a mesh element hands over
    /// for modelling.
    /// </summary>
    private static readonly Dictionary<string, Func<Element, Brush, Figure>> Shapes = new()
    {
        ["loft"] = SweptShapes.Loft,
        ["lathe"] = SweptShapes.Lathe,
        ["ball"] = SweptShapes.Ball,
        ["tube"] = SweptShapes.Tube,
        ["extrude"] = Extrusions.Extrude,
        ["box"] = Extrusions.Box,
        ["group"] = (_, _) => new Figure(),
    };

    public Brush NewBrush() => new(job.Shared(Palettes.Load));

    public static bool IsShape(Element element) => Shapes.ContainsKey(element.Tag);

    /// <summary>A shape or group whose blocks have been expanded, with all that it holds.</summary>
    public Figure Model(Element element, Brush? outer = null)
    {
        var brush = (outer ?? NewBrush()).For(element);
        var make =
            Shapes.GetValueOrDefault(element.Tag) ?? throw element.Place.Unknown("shape", element.Tag, Shapes.Keys);
        // Dents move vertices, so they precede the smoothing that works out normals. They touch
        // only this element's own shape, since the children are added afterwards.
        var body = element.Children.Where(IsDent).Aggregate(make(element, brush), Dent).Smoothed(brush.Crease);
        foreach (
            var child in element.Children.Where(child => !IsDent(child) && !IsStain(child) && !Overlay.IsOverlay(child))
        )
            body.Add(Model(child, brush));
        // Stains come after the children and colour them too.
        body = Stained(body, element, brush);

        // A hidden body is left out of the result but still serves as the surface for its
        // overlays, which do show.
        var figure = element.Get("hidden", false) ? new Figure() : new Figure().Add(body);
        figure.Add(Overlays(element, brush, body, body.Bounds, "front"));
        figure = Arrange(figure, element);
        element.RejectUnread();
        return figure;
    }

    private static Figure Overlays(Element owner, Brush outer, Figure host, Bounds bounds, string view)
    {
        var all = new Figure();
        foreach (var element in owner.Children.Where(Overlay.IsOverlay))
        {
            var brush = outer.For(element);
            string own = element["view"] ?? view;
            var projection = new Projection(host, bounds, own, element.Place);
            var figure = Stained(Overlay.Make(element, brush, projection, bounds.Size.Length()), element, brush);
            // Inner overlays are projected on the host together with this overlay, yet keep the
            // bounds of the outermost body. They join before the repeating and mirroring below,
            // and so are copied with it.
            figure.Add(Overlays(element, brush, new Figure().Add(host).Add(figure), bounds, own));
            all.Add(Mirror(Repeat(figure, element), element));
            element.RejectUnread();
        }
        return all;
    }

    private static bool IsDent(Element element) => element.Tag == "dent";

    private static bool IsStain(Element element) => element.Tag == "stain";

    private static Figure Dent(Figure figure, Element dent)
    {
        var by = dent.Get("by", Vector3.Zero);
        // Reach rejects what is still unread, so "by" has to be read before this call.
        var reach = Reach(dent);
        bool isMirrored = dent["mirror"] is not null;
        // In a mirrored dent the push is reversed on the negative side of X, where Reach gives the
        // same strength as at the matching point.
        return figure.Map(vertex =>
            vertex with
            {
                Position =
                    vertex.Position
                    + (isMirrored && vertex.Position.X < 0 ? by * Sides.Across : by) * reach(vertex.Position),
            }
        );
    }

    private static Figure Stained(Figure figure, Element owner, Brush brush)
    {
        // Stains apply in the order written, each over the result of the last.
        foreach (var stain in owner.Children.Where(IsStain))
        {
            var paint = brush.Dip(stain.Require("paint"), stain.Place);
            float amount = stain.Get("amount", 1f);
            var reach = Reach(stain);
            figure = figure.Map(vertex =>
                vertex with
                {
                    Paint = Paint.Lerp(vertex.Paint, paint, amount * reach(vertex.Position)),
                }
            );
        }
        return figure;
    }

    /// <summary>One at a point, falling smoothly to nothing at a radius.</summary>
    private static Func<Vector3, float> Reach(Element element)
    {
        var center = element.Get("at", Vector3.Zero);
        var radius = element.Get("radius", Vector3.One);
        bool isMirrored = element["mirror"] is not null;
        element.RejectUnread();
        // Dividing by a radius for each axis makes the region an ellipsoid: with radius 2 1 1, a
        // point 1 away along X is halfway out and gets 0.5. When mirrored, X is folded to its
        // positive side before the centre is taken off.
        return point =>
            Maths.SmoothStep(
                1,
                0,
                (((isMirrored ? point with { X = Math.Abs(point.X) } : point) - center) / radius).Length()
            );
    }
}
