namespace Ironlark.ContentBuild;

internal enum Flow
{
    Overlay,
    Row,
    Column,
    Grid,
}

/// <summary>Where children gather along or across a flow.</summary>
internal enum Gather
{
    Start,
    Center,
    End,
    Between,
}

/// <summary>An element's rectangle and how it holds its children. Here y runs down, and axis 0 is x.</summary>
internal sealed partial class LayoutBox
{
    private readonly Length[] _lengths;
    private readonly Edges _margin;
    private readonly Edges _pad;
    private readonly Vector2 _nudge;
    private readonly Gather _justify;
    private readonly Gather _items;

    public LayoutBox(Element element, LayoutBox? parent)
    {
        (Element, Parent) = (element, parent);
        string[] size = Values.Words(element["size"] ?? "");
        _lengths =
        [
            Length.Parse(element["width"] ?? size.FirstOrDefault(), element.Place),
            Length.Parse(element["height"] ?? size.LastOrDefault(), element.Place),
        ];
        _margin = Edges.Parse(element["margin"], element.Place);
        _pad = Edges.Parse(element["pad"], element.Place);
        _nudge = new Vector2(element.Get("x", 0f), -element.Get("y", 0f));
        Anchor = element.Get<Pivot?>("at", null);
        Pivot = element.Get("pivot", Pivot.Center);
        Flow = element.Get("flow", Enum.TryParse(element.Tag, ignoreCase: true, out Flow own) ? own : Flow.Overlay);
        Gap = element.Get("gap", Vector2.Zero);
        Columns = element.Get("columns", 0);
        _justify = element.Get("justify", Gather.Start);
        _items = element.Get("items", Gather.Center);
        parent?.Children.Add(this);
    }

    public Element Element { get; }
    public LayoutBox? Parent { get; }
    public List<LayoutBox> Children { get; } = [];
    public Pivot? Anchor { get; }
    public Pivot Pivot { get; set; }
    public Flow Flow { get; set; }
    public Vector2 Gap { get; }
    public int Columns { get; set; }

    /// <summary>A grid's cell, when it does not follow from the grid's own size.</summary>
    public Vector2? Cell { get; set; }

    /// <summary>The size of its art or text; infinite where it wants all that it can get.</summary>
    public float?[] Natural { get; } = new float?[2];

    /// <summary>Whether a size given for one axis scales the natural size of the other.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The axis along which its children may run past its end.</summary>
    public int? ScrollAxis { get; set; }

    public Rect Rect { get; private set; }
    public Rect Inner => _pad.Shrink(Rect);

    /// <summary>Where its node lies.</summary>
    public Vector2 Origin => Rect.Min + Rect.Size * Downwards(Pivot);

    private int? FlowAxis =>
        Flow switch
        {
            Flow.Row => 0,
            Flow.Column => 1,
            _ => null,
        };

    private List<LayoutBox> InFlow => Children.FindAll(child => child.Anchor is null || Flow == Flow.Overlay);

    public bool Fits(int axis) => _lengths[axis].Kind == LengthKind.Fit;

    private static Vector2 Downwards(Pivot pivot) => pivot.Fraction() with { Y = 1 - pivot.Fraction().Y };
}
