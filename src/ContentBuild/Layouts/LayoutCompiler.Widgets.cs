/*
 * Holds the readers for graphics, panels, scrolls and run-time grids. Each reader runs while the
 * box tree is built, and sets there what measuring needs, such as natural size, flow or scroll
 * axis. The action it returns runs after arranging, when Rect is known, and adds the components.
 * Panels share the _panelDepth counter, so their depths follow the order in which nodes are
 * emitted.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class LayoutCompiler
{
    private const float ClipSoftness = 8;

    private static Element AddWidget(Element node, string kind, LayoutBox box) =>
        node.Add(kind)
            .With(
                ("Size", box.Rect.Size),
                ("Pivot", box.Pivot),
                ("Color", box.Element["color"] is { Length: > 0 } color ? color : null)
            );

    private static Element AddGraphic(Element node, string kind, LayoutBox box) =>
        AddWidget(node, kind, box)
            .With(
                ("Fill", box.Element["fill"]),
                ("FillAmount", box.Element["amount"]),
                ("FlipX", box.Element["flip"]?.Contains('x')),
                ("FlipY", box.Element["flip"]?.Contains('y')),
                ("KeepAspect", box.Element["keep-aspect"]),
                ("Additive", box.Element["additive"])
            );

    private Action<Element> ReadSprite(LayoutBox box)
    {
        string name = ReadImage(box, Gallery.Sprites);
        return node => AddGraphic(node, "Sprite", box).With(("SpriteName", name));
    }

    private Action<Element> ReadPicture(LayoutBox box)
    {
        string name = ReadImage(box, Gallery.Pictures);
        return node =>
            AddGraphic(node, "Picture", box)
                .With(("Texture", name), ("Hexagonal", box.Element["hex"]), ("Crops", box.Element["crop"]));
    }

    /// <summary>
    /// Sets the natural size from the art and returns the name to write. A sample is looked up even
    /// when it is not shown, so the box has the same size in a preview and in the real layout.
    /// </summary>
    private string ReadImage(LayoutBox box, Func<Job, Gallery> gallery)
    {
        var element = box.Element;
        var (name, sample) = (element["src"] ?? "", element["sample"] ?? "");
        if (name.Length + sample.Length == 0)
            return "";

        var drawing = job.Shared(gallery).Require(name.Length > 0 ? name : sample, element.Place);
        // Art with a border, or with children in a flow, gets no natural size, and is sized by its
        // attributes, content or room.
        if (drawing.Border == Vector4.Zero && box.Flow == Flow.Overlay)
            (box.Natural[0], box.Natural[1], box.KeepsAspect) = (drawing.Size.X, drawing.Size.Y, true);
        return showsSamples && name.Length == 0 ? sample : name;
    }

    private Action<Element> ReadPanel(LayoutBox box)
    {
        bool clips = box.Element.Get("clip", false);
        return node => AddPanel(node, box, clips);
    }

    private Element AddPanel(Element node, LayoutBox box, bool clips)
    {
        int depth = box.Element["depth"] is { } written ? DepthOf(written, box.Element.Place) : _panelDepth;
        // The next panel goes above the highest so far: after depths 0 and 1, a written 5 makes
        // the next one 6, and a written 2 after that still moves it on to 7.
        _panelDepth = Math.Max(_panelDepth, depth) + 1;
        var panel = node.Add("Panel").With(("Depth", depth));
        return clips ? panel.With(("Clips", true), ("ClipSize", box.Rect.Size), ("ClipCenter", CenterOf(box))) : panel;
    }

    /// <summary>
    /// The text may be a name from the library's depths or a plain number.
    /// </summary>
    public int DepthOf(string text, Place place) =>
        Values.Parse<int>(source.Library.Value("depth", text) ?? text, place);

    private Action<Element> ReadScroll(LayoutBox box)
    {
        var movement = box.Element.Get("axis", Movement.Vertical);
        int axis = movement == Movement.Horizontal ? 0 : 1;
        // A scroll takes the room offered whatever its content needs, and ScrollAxis lets the
        // children run past its end without an error.
        box.Natural[0] = box.Natural[1] = LayoutBox.Greedy;
        box.ScrollAxis = axis;
        var softness = Vector2.Zero;
        softness[axis] = ClipSoftness;
        return node =>
        {
            AddPanel(node, box, clips: true).With(("ClipSoftness", softness));
            node.Add("ScrollView").With(("Movement", movement), ("Bar", box.Element["bar"]));
        };
    }

    private static Action<Element> ReadCells(LayoutBox box)
    {
        var element = box.Element;
        var cell = Values.Parse<Vector2>(element.Require("cell"), element.Place);
        // A vertical grid needs at least one column, or its cells would be laid out in a single
        // row.
        if (element.Get("axis", Movement.Vertical) == Movement.Vertical)
            box.Columns = Math.Max(1, box.Columns);
        (box.Flow, box.Cell) = (Flow.Grid, cell);
        box.Natural[0] = box.Natural[1] = LayoutBox.Greedy;
        return node =>
        {
            // The width is known only after arranging, so the check waits until here. Three cells
            // of 100 with gaps of 10 need 3 * 110 - 10 = 320, and one unit over is let pass.
            if (box.Columns * (cell.X + box.Gap.X) - box.Gap.X > box.Inner.Width + 1)
                throw element.Place.Error($"{box.Columns} cells of {cell.X} units do not fit in {box.Inner.Width}");
            // The component's cell size is the step from one cell to the next, so the gap is part
            // of it.
            node.Add("Grid").With(("CellSize", cell + box.Gap), ("MaxPerLine", box.Columns));
        };
    }
}
