namespace Ironlark.Widgets;

public enum Movement
{
    Horizontal,
    Vertical,
    Free,
}

/// <summary>
/// Lets the player drag and wheel the content of the clipping panel on its node. The scroll position is nothing but
/// the node's position and the panel's clip offset, so code may write those directly.
/// </summary>
public sealed partial class ScrollView : Component
{
    public Movement Movement = Movement.Vertical;

    /// <summary>Shows the position and can be dragged. It is hidden while everything fits.</summary>
    public ScrollBar? Bar;

    /// <summary>Whether the content can be dragged although all of it is in view.</summary>
    public bool DragsWhenFitting;

    /// <summary>
    /// Another scroll view that a drag or a turn of the wheel on this one moves as well, each by its own motion: two
    /// lists laid side by side, one item beside the other, scroll as one.
    /// </summary>
    public ScrollView? Drives;

    public Action? DragStarted { get; set; }

    /// <summary>The player let go, or turned the wheel; the content may still lie beyond its ends.</summary>
    public Action? DragFinished { get; set; }

    /// <summary>The content has come to rest after a drag.</summary>
    public Action? Stopped { get; set; }

    public Panel Panel => field ??= Node.GetOrAdd<Panel>();

    /// <summary>The box around the active widgets, in the panel's space.</summary>
    public Box ContentBounds => MeasureContent?.Invoke() ?? Node.WidgetBounds();

    /// <summary>Gives the content's box, for a list that has widgets only for the part in view.</summary>
    public Func<Box>? MeasureContent { get; set; }

    /// <summary>One on each axis that scrolls.</summary>
    internal Vector2 Axes => new(Movement == Movement.Vertical ? 0 : 1, Movement == Movement.Horizontal ? 0 : 1);

    /// <summary>Stops, and shows the top left of the content.</summary>
    public void ResetPosition() => SetRelativePosition(Vector2.Zero);

    /// <summary>Stops, and scrolls to a share of the way: (0, 0) is the top left, (1, 1) the bottom right.</summary>
    public void SetRelativePosition(Vector2 share)
    {
        Stop();
        var (content, view) = (ContentBounds, Panel.ClearView);
        if (content.Size == Vector2.Zero)
        {
            MoveRelative(Panel.ClipOffset * Axes);
            return;
        }
        var travel = Vector2.Max(content.Size - view.Size, Vector2.Zero) * share;
        MoveRelative(new Vector2(view.Min.X - content.Min.X - travel.X, view.Max.Y - content.Max.Y + travel.Y) * Axes);
    }

    /// <summary>Moves the content by so many units.</summary>
    public void MoveRelative(Vector2 offset) => Panel.Scroll(offset);

    /// <summary>Ends any gliding and springing.</summary>
    public void Stop()
    {
        _velocity = Vector2.Zero;
        Node.Get<PanelSpring>()?.Enabled = false;
    }

    /// <summary>The way back from beyond the ends, were the content moved by <paramref name="shift" /> first.</summary>
    private Vector2 Overshoot(Vector2 shift)
    {
        // Content shorter than the view counts as filling it, which keeps it at the top left.
        var content = ContentBounds;
        var size = Vector2.Max(content.Size, Panel.ClearView.Size);
        var filled = new Box(content.Min.X, content.Max.Y - size.Y, content.Min.X + size.X, content.Max.Y);
        return content.Size == Vector2.Zero ? default : Panel.ConstrainOffset(filled.Moved(shift)) * Axes;
    }

    private void SpringBy(Vector2 offset) =>
        PanelSpring.Begin(Node, Node.LocalPosition + new Vector3(offset, 0), SpringStrength);

    private void UpdateBar(ScrollBar bar)
    {
        var (content, view) = (ContentBounds, Panel.ClearView);
        var (length, window, passed) =
            Movement == Movement.Horizontal
                ? (content.Size.X, view.Size.X, view.Min.X - content.Min.X)
                : (content.Size.Y, view.Size.Y, content.Max.Y - view.Max.Y);
        bool scrolls = length > window + 1;
        bar.Node.SetActive(scrolls);
        bar.Dragged ??= share => SetRelativePosition(new Vector2(share));
        if (!scrolls)
            return;
        bar.BarSize = window / length;
        bar.Value = passed / (length - window);
    }
}
