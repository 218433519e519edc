namespace Ironlark.Journeys;

/// <summary>Where a finger must go to touch a node, or what stands in the way.</summary>
/// <param name="Distance">How far from being touchable it is, to choose among nodes of one name.</param>
/// <param name="Scroll">Where and how far to turn the wheel to bring the node into view.</param>
internal sealed record Aim(int Distance, string Obstacle, Vector2? Point = null, (Vector2, float)? Scroll = null)
{
    private const float UnitsPerNotch = 140;

    /// <summary>
    /// The share of its own brightness that a control keeps through a shade and still reads as lit. Under a lesson's
    /// old shade a gold button kept about half of it and players took it for live; under a popup's dimmer it keeps a
    /// quarter and reads as put away behind the popup.
    /// </summary>
    public const float LitThroughAShade = 0.4f;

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
    /// She never sees a hit box: one that is switched off, a cover that draws nothing (the input lock, an empty area)
    /// and a box that does not respond while its control is drawn as live stop her no more than they would stop a
    /// player. Through a shade, a cover that only darkens what lies under it is no obstacle either, as long as the
    /// control still reads as lit through it.
    /// </summary>
    public static Aim AsSeen(Node node, bool aThroughShade = false)
    {
        if (!node.IsAlive || !Sight.Shows(node))
            return new Aim(5, "is not drawn");
        if (Target(node) is not HitBox target)
            return new Aim(4, "is drawn but is no control");
        var map = SurveyAsDrawn(target);
        if (map.AreaOf(target) is not { } area)
            return new Aim(4, "is drawn but its control is hidden");
        var visible = WhereSheAims(target, area).Intersect(Canvas.Area);
        if (visible.IsEmpty)
            return new Aim(3, "lies out of view");
        if (target.Node.Get<Button>() is { Interactable: false } or { LooksDisabled: true })
            return new Aim(2, "is drawn disabled");
        if (target.Node.Get<Widget>() is { Greyscale: true })
            return new Aim(2, "is drawn grey");
        string? dimmed = null;
        foreach (var point in Shares.SelectMany(y => Shares.Select(x => visible.At(new Vector2(x, y)))))
        {
            var (cover, shades) = DrawnCoverAt(map, point, target, aThroughShade);
            if (cover is not null)
            {
                if (point == visible.Center)
                    node = cover;
                continue;
            }
            float kept = BrightnessKept(target, shades, point);
            if (kept >= LitThroughAShade)
                return new Aim(0, "keeps moving", point);
            dimmed ??= $"is dimmed to {kept:0%} of its brightness under \"{Sight.Address(shades[0])}\"";
        }
        return new Aim(3, dimmed ?? $"is covered by \"{Sight.Address(node)}\", as drawn");
    }

    /// <summary>
    /// Where she aims at the control: where it is drawn and its box lies, or, if its box lies nowhere on its drawing,
    /// the drawing alone, where her press then meets no box of it. A box that a list clips is aimed at as clipped.
    /// </summary>
    internal static Box WhereSheAims(HitBox target, HitArea area)
    {
        if (Drawing(target) is not { } drawing)
            return area.Visible;
        var clipped = area.Visible != area.Whole ? drawing.Intersect(area.Visible) : drawing;
        var live = clipped.Intersect(area.Visible);
        return live.IsEmpty ? clipped : live;
    }

    /// <summary>The box around what is drawn of the control, in the canvas's space; null if nothing of it is.</summary>
    internal static Box? Drawing(HitBox target) =>
        Canvas.Of(target.Node) is not { } canvas
            ? null
            : target
                .Node.GetAllInChildren<Widget>()
                .Where(IsShown)
                .Select(widget => (Box?)widget.Node.WidgetBounds(canvas.Node))
                .Aggregate((Box?)null, (all, bounds) => all is { } some ? some.Union(bounds!.Value) : bounds);

    /// <summary>Whether the box lies above the target where the two meet, as the map has them.</summary>
    internal static bool IsAbove(HitMap map, HitBox box, HitBox target) =>
        map.Areas.TakeWhile(area => area.Owner != target).Any(area => area.Owner == box);

    /// <summary>
    /// The hit boxes as they lie, with the control's own box among them as its drawing shows it even while the box is
    /// switched off: a player aims at what she sees, and a press then lands on whatever lies there.
    /// </summary>
    internal static HitMap SurveyAsDrawn(HitBox target)
    {
        if (target.Enabled || !target.IsAlive)
            return HitMap.Survey();
        target.Enabled = true;
        try
        {
            return HitMap.Survey();
        }
        finally
        {
            target.Enabled = false;
        }
    }

    /// <summary>
    /// The topmost hit box above the target at a point that a player sees there, if any, and the shades above the
    /// target that she looks through there, topmost first.
    /// </summary>
    private static (Node? Cover, List<Node> Shades) DrawnCoverAt(
        HitMap map,
        Vector2 point,
        HitBox target,
        bool aThroughShade
    )
    {
        List<Node> shades = [];
        foreach (var area in map.Areas)
        {
            // What lies beneath the control is no cover of it, whether or not its box lies at the point.
            if (area.Owner == target)
                return (null, shades);
            if (area.Owner is not HitBox box || !area.Visible.Contains(point))
                continue;
            if (target.Node.IsUnder(box.Node))
                return (null, shades);
            if (SeenAs(box, target) is not { } drawing || !IsDrawn(drawing, Box.Around(point, Vector2.Zero)))
                continue;
            if (!aThroughShade || !IsShade(drawing, point))
                return (box.Node, shades);
            shades.Add(drawing);
        }
        return (null, shades);
    }

    /// <summary>
    /// Whether a cover is seen over the control: something of it, or of its window if that is another one, is drawn
    /// over the control's own area. A window that draws elsewhere, or a cover that draws nothing, is not seen there.
    /// </summary>
    internal static bool DrawsOver(HitBox box, HitBox target) =>
        SeenAs(box, target) is { } drawing
        && SurveyAsDrawn(target).AreaOf(target) is { } area
        && IsDrawn(drawing, area.Visible.Intersect(Canvas.Area));

    /// <summary>
    /// What a player may see of a cover: its window, if it belongs to another one (a dialog over its own shade), or
    /// else itself; nothing, for a cover that she does not see at all.
    /// </summary>
    private static Node? SeenAs(HitBox box, HitBox target)
    {
        var window = target.Node.GetInParent<zelGUIWindow>();
        var own = box.Node.GetInParent<zelGUIWindow>();
        if (own is not null && IsTheLock(own))
            return SeesTheLock(own) ? own.Node : null;
        return own is not null && own != window ? own.Node : box.Node;
    }

    /// <summary>
    /// Whether a player sees the input lock as a cover. She does not: it only begins to dim the screen in its first
    /// moments, and a press is on its way by then.
    /// </summary>
    private static bool SeesTheLock(zelGUIWindow theLock) => false;

    public static bool IsTheLock(zelGUIWindow? window) =>
        window is not null && Scenes.Find<zelGUILogic_Loading>()?.m_Window == window;

    /// <summary>Whether all that the node draws at the point lets what lies beneath show through.</summary>
    private static bool IsShade(Node node, Vector2 point) =>
        DrawnWidgets(node, Box.Around(point, Vector2.Zero)).All(widget => DrawnAlpha(widget) < 1);

    /// <summary>
    /// How much of its own brightness the control keeps at the point through the shades over it: the colours drawn
    /// there laid one over the other, against the control's own colour alone.
    /// </summary>
    private static float BrightnessKept(HitBox target, List<Node> shades, Vector2 point)
    {
        if (shades.Count == 0)
            return 1;
        var own = target.Node.GetAllInChildren<Widget>().FirstOrDefault(IsShown) is { } widget
            ? new Vector3(widget.Color.R, widget.Color.G, widget.Color.B)
            : Vector3.One;
        var seen = own;
        foreach (var shade in Enumerable.Reverse(shades))
        {
            foreach (var drawn in DrawnWidgets(shade, Box.Around(point, Vector2.Zero)))
                seen = Vector3.Lerp(seen, new Vector3(drawn.Color.R, drawn.Color.G, drawn.Color.B), DrawnAlpha(drawn));
        }
        return Luma(own) > 0 ? Luma(seen) / Luma(own) : 1;
    }

    private static float Luma(Vector3 colour) => 0.299f * colour.X + 0.587f * colour.Y + 0.114f * colour.Z;

    /// <summary>The widget's opacity as drawn, with the fading of everything above it.</summary>
    private static float DrawnAlpha(Widget widget) =>
        widget.Color.A
        * Sight
            .Lineage(widget.Node)
            .Aggregate(1f, (alpha, node) => alpha * (node.Get<Widget>()?.Alpha ?? 1) * (node.Get<Panel>()?.Alpha ?? 1));

    private static bool IsShown(Widget widget) =>
        widget.Enabled && widget.Color.A * widget.Alpha > 0 && Sight.Shows(widget.Node);

    private static bool IsDrawn(Node node, Box region) => DrawnWidgets(node, region).Any();

    /// <summary>The widgets at and below the node that are drawn over any of the region, in their order.</summary>
    private static IEnumerable<Widget> DrawnWidgets(Node node, Box region) =>
        Canvas.Of(node) is not { } canvas
            ? []
            : node.GetAllInChildren<Widget>()
                .Where(widget => IsShown(widget) && Touches(widget.Node.WidgetBounds(canvas.Node), region));

    private static bool Touches(Box bounds, Box region) =>
        region.Size == Vector2.Zero ? bounds.Contains(region.Min) : bounds.Overlaps(region);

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
