namespace Ironlark.Journeys;

/// <summary>Where a finger must go to touch a node, or what stands in the way.</summary>
/// <param name="Distance">How far from being touchable it is, to choose among nodes of one name.</param>
/// <param name="Scroll">Where and how far to turn the wheel to bring the node into view.</param>
internal sealed record Aim(int Distance, string Obstacle, Vector2? Point = null, (Vector2, float)? Scroll = null)
{
    private const float UnitsPerNotch = 140;

    // The middle first; a backdrop whose middle lies under its dialog is still touchable near its edge.
    private static readonly float[] Shares = [0.5f, 0.25f, 0.75f, 0.04f, 0.96f];

    public static Aim At(Node node)
    {
        if (!node.IsAlive || !node.ActiveInHierarchy)
            return new Aim(5, "is hidden");
        var map = HitMap.Survey();
        if (Target(node) is not { } target || map.AreaOf(target) is not { } area)
            return new Aim(4, "has no hit box that is switched on");

        var visible = area.Visible.Intersect(Canvas.Area);
        if (!visible.Contains(area.Whole.Center) && ScrollTowards(area, map) is { } scroll)
            return new Aim(1, "cannot be scrolled into view", Scroll: scroll);
        if (visible.IsEmpty)
            return new Aim(3, "lies out of view");
        if (PointOn(target, visible, map) is not { } point)
            return new Aim(3, $"is covered by \"{Sight.Address(map.BoxAt(visible.Center)!.Node)}\"");
        return target is HitBox { Responds: false } ? new Aim(2, "is disabled") : new Aim(0, "keeps moving", point);
    }

    /// <summary>
    /// Where a player would press the node as she sees it: drawn, in view, lit as live and with nothing drawn over it.
    /// Unlike <see cref="At" />, a cover that draws nothing (the input lock, an empty area) is no obstacle, and nor is a
    /// hit box that does not respond while its control is drawn as live: she cannot see them. Through a shade, a
    /// cover that only darkens what lies under it is no obstacle either: she sees the control behind it.
    /// </summary>
    public static Aim AsSeen(Node node, bool aThroughShade = false)
    {
        if (!node.IsAlive || !Sight.Shows(node))
            return new Aim(5, "is not drawn");
        var map = HitMap.Survey();
        if (Target(node) is not HitBox target || map.AreaOf(target) is not { } area)
            return new Aim(4, "is drawn but has no hit box that is switched on");
        var visible = area.Visible.Intersect(Canvas.Area);
        if (visible.IsEmpty)
            return new Aim(3, "lies out of view");
        if (target.Node.Get<Button>() is { Interactable: false } or { LooksDisabled: true })
            return new Aim(2, "is drawn disabled");
        var points = Shares.SelectMany(y => Shares.Select(x => visible.At(new Vector2(x, y))));
        foreach (var point in points)
        {
            if (DrawnCoverAt(map, point, target, aThroughShade) is not { } cover)
                return new Aim(0, "keeps moving", point);
            if (point == visible.Center)
                node = cover;
        }
        return new Aim(3, $"is covered by \"{Sight.Address(node)}\", as drawn");
    }

    /// <summary>The topmost hit box above the target at a point that a player sees there, if any.</summary>
    private static Node? DrawnCoverAt(HitMap map, Vector2 point, HitBox target, bool aThroughShade)
    {
        foreach (var area in map.Areas)
        {
            if (area.Owner is not HitBox box || !area.Visible.Contains(point))
                continue;
            if (box == target || target.Node.IsUnder(box.Node))
                return null;
            if (aThroughShade && IsShade(box.Node, point))
                continue;
            if (Draws(box, point, target))
                return box.Node;
        }
        return null;
    }

    /// <summary>
    /// Whether a cover can be seen: something of it is drawn at the point, or it belongs to another window that draws
    /// anything at all (a dialog over its own shade). The input lock is never seen as a cover, as it only begins to
    /// dim the screen in its first moments and a player's press is on its way by then.
    /// </summary>
    internal static bool Draws(HitBox box, Vector2 point, HitBox target)
    {
        var window = target.Node.GetInParent<zelGUIWindow>();
        var own = box.Node.GetInParent<zelGUIWindow>();
        if (own is not null && IsTheLock(own))
            return false;
        if (own is not null && own != window && IsDrawn(own.Node, null))
            return true;
        return IsDrawn(box.Node, point);
    }

    /// <summary>Whether all that the node draws at the point lets what lies beneath show through.</summary>
    private static bool IsShade(Node node, Vector2 point) =>
        Canvas.Of(node) is { } canvas
        && node.GetAllInChildren<Widget>()
            .Where(widget =>
                widget.Enabled
                && widget.Color.A * widget.Alpha > 0
                && Sight.Shows(widget.Node)
                && widget.Node.WidgetBounds(canvas.Node).Contains(point)
            )
            .All(widget => widget.Color.A * widget.Alpha < 1);

    public static bool IsTheLock(zelGUIWindow? window) =>
        window is not null && Scenes.Find<zelGUILogic_Loading>()?.m_Window == window;

    private static bool IsDrawn(Node node, Vector2? point) =>
        Canvas.Of(node) is { } canvas
        && node.GetAllInChildren<Widget>()
            .Any(widget =>
                widget.Enabled
                && widget.Color.A * widget.Alpha > 0
                && Sight.Shows(widget.Node)
                && (point is not { } at || widget.Node.WidgetBounds(canvas.Node).Contains(at))
            );

    /// <summary>
    /// The node's own hit box or list; for a caption, its control; for a row or a slot, the control in it.
    /// </summary>
    internal static Component? Target(Node node) =>
        (Component?)node.Get<HitBox>()
        ?? (Component?)node.Get<ScrollView>()
        ?? (node.Get<Label>() is null ? node.GetInChildren<HitBox>() : node.GetInParent<HitBox>());

    private static Vector2? PointOn(Component target, Box visible, HitMap map) =>
        Shares
            .SelectMany(y => Shares.Select(x => (Vector2?)visible.At(new Vector2(x, y))))
            .FirstOrDefault(point =>
                target is ScrollView view
                    ? map.ScrollViewsAt(point!.Value).Contains(view)
                    : map.BoxAt(point!.Value) == target
            );

    private static (Vector2, float)? ScrollTowards(HitArea area, HitMap map)
    {
        foreach (var view in Sight.Lineage(area.Owner.Node.Parent).Select(node => node.Get<ScrollView>()))
        {
            if (view is null || map.AreaOf(view) is not { } window || window.Whole.Contains(area.Whole.Center))
                continue;
            var away = area.Whole.Center - window.Whole.Center;
            if (PointOn(view, window.Visible, map) is { } over)
                return (over, (view.Movement == Movement.Horizontal ? -away.X : away.Y) / UnitsPerNotch);
        }
        return null;
    }
}
