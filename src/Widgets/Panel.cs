namespace Ironlark.Widgets;

/// <summary>Draws the widgets below its node, down to the next panel, as one sheet that it can clip and fade.</summary>
public sealed class Panel : Component
{
    /// <summary>
    /// Higher is drawn later and touched first. It is absolute: a panel inside another does not add to it.
    /// </summary>
    [Saved]
    public int Depth { get; set; }

    /// <summary>Fades everything below the node, inner panels included.</summary>
    [Saved]
    public float Alpha { get; set; } = 1;

    [Saved]
    public bool Clips { get; set; }

    /// <summary>The centre of the clip before any scrolling.</summary>
    [Saved]
    public Vector2 ClipCenter { get; set; }

    [Saved]
    public Vector2 ClipSize { get; set; } = new(300, 200);

    /// <summary>How far inside the clip's edges the widgets fade out.</summary>
    [Saved]
    public Vector2 ClipSoftness { get; set; }

    /// <summary>
    /// Scrolling moves the node one way and this the other, so that the clip stays where it is on screen.
    /// </summary>
    [Saved]
    public Vector2 ClipOffset
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ClipMoved?.Invoke(this);
        }
    }

    public Action<Panel>? ClipMoved { get; set; }

    /// <summary>The clip as it stands now, in the node's space.</summary>
    public Box View => Box.Around(ClipCenter + ClipOffset, ClipSize);

    /// <summary>How many draws the panel's own widgets took last.</summary>
    public int DrawCount => Sheet?.DrawCount ?? 0;

    /// <summary>How often the panel has painted its widgets anew: only after one of them changed.</summary>
    public int PaintCount => Sheet?.PaintCount ?? 0;

    internal PanelSheet? Sheet { get; set; }

    /// <summary>Of two panels with one depth, the one that appeared later lies on top.</summary>
    internal int Sequence => WidgetSystem.Current.Panels.IndexOf(this);

    /// <summary>The part of the view in which nothing is faded.</summary>
    internal Box ClearView => View.Grown(-ClipSoftness);

    /// <summary>The panel that draws a node.</summary>
    public static Panel? Of(Node node) => node.GetInParent<Panel>();

    /// <summary>
    /// How far the content must move to leave no gap in the view, or to lie wholly inside it if it is smaller.
    /// A negative y means that it has been pulled up past its lower end.
    /// </summary>
    public Vector2 ConstrainOffset(Box content)
    {
        var toMin = ClearView.Min - content.Min;
        var toMax = ClearView.Max - content.Max;
        return Vector2.Clamp(Vector2.Zero, Vector2.Min(toMin, toMax), Vector2.Max(toMin, toMax));
    }

    /// <summary>Moves the content while the clip stays in place.</summary>
    public void Scroll(Vector2 offset)
    {
        Node.LocalPosition += new Vector3(offset, 0);
        ClipOffset -= offset;
    }

    protected override void OnEnable() => WidgetSystem.Current.Panels.Add(this);

    protected override void OnDisable()
    {
        WidgetSystem.Current.Panels.Remove(this);
        Sheet?.Hide();
    }
}
