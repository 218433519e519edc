namespace Ironlark.Widgets;

/// <summary>A hit box or a scroll view's window as it lies on the canvas.</summary>
/// <param name="Whole">Its rectangle in canvas units.</param>
/// <param name="Visible">What the clipping panels above it leave of that.</param>
public readonly record struct HitArea(Component Owner, Canvas Canvas, Panel? Panel, Box Whole, Box Visible)
{
    internal (float Canvas, int Panel, int PanelOrder, int Widget, int Order) Rank { get; init; }
}

/// <summary>Everything that can be touched right now, topmost first.</summary>
public sealed class HitMap
{
    private readonly List<HitArea> _areas = [];
    private int _widgetDepth;

    public IReadOnlyList<HitArea> Areas => _areas;

    public static HitMap Survey() => new HitMap().Refresh();

    /// <summary>The topmost hit box at a point of the canvas.</summary>
    public HitBox? BoxAt(Vector2 point)
    {
        foreach (var area in _areas)
        {
            if (area.Owner is HitBox box && Covers(area, point))
                return box;
        }
        return null;
    }

    public HitArea? AreaOf(Component owner)
    {
        foreach (var area in _areas)
        {
            if (area.Owner == owner)
                return area;
        }
        return null;
    }

    /// <summary>The scroll views that a drag from this point may move, innermost first.</summary>
    public List<ScrollView> ScrollViewsAt(Vector2 point)
    {
        List<ScrollView> views = [];
        foreach (var area in _areas.Where(area => Covers(area, point)))
        {
            if (area.Owner is ScrollView view)
            {
                views.Add(view);
                continue;
            }
            views.AddRange(area.Owner.Node.GetAll<ScrollHandle>().Select(h => h.View).Where(v => v.IsAlive)!);
            for (var node = area.Owner.Node.Parent; node is not null; node = node.Parent)
            {
                if (node.Working<ScrollView>() is { } outer)
                    views.Add(outer);
            }
            break;
        }
        return views;
    }

    internal HitMap Refresh()
    {
        _areas.Clear();
        foreach (var canvas in WidgetSystem.Current.ActiveCanvases)
            Visit(canvas.Node, Matrix4x4.Identity, new Scope(canvas, null, 0, Box.Everything));
        _areas.Sort(static (a, b) => b.Rank.CompareTo(a.Rank));
        return this;
    }

    private static bool Covers(in HitArea area, Vector2 point) => !area.Visible.IsEmpty && area.Visible.Contains(point);

    private void Visit(Node node, in Matrix4x4 matrix, Scope scope)
    {
        int outerDepth = _widgetDepth;
        var panel = node.Working<Panel>();
        if (panel is not null)
        {
            var clip = panel.Clips ? scope.Clip.Intersect(panel.View.Transformed(matrix)) : scope.Clip;
            scope = scope with { Panel = panel, PanelOrder = panel.Sequence, Clip = clip };
            _widgetDepth = 0;
            if (node.Working<ScrollView>() is { } view)
                Add(view, panel.View.Transformed(matrix), int.MinValue, scope);
        }

        // A box without a widget lies where its first widget is drawn or, having none, just above the one before it.
        _widgetDepth = node.Working<Widget>()?.Depth ?? _widgetDepth;
        if (node.Working<HitBox>() is { } box)
            Add(box, box.Area.Transformed(matrix), FirstWidget(node)?.Depth ?? _widgetDepth, scope);

        for (int i = 0; i < node.Children.Length; i++)
        {
            var child = node.Children[i];
            if (child.ActiveSelf && child.Working<Canvas>() is null)
                Visit(child, child.LocalMatrix * matrix, scope);
        }
        if (panel is not null)
            _widgetDepth = outerDepth;
    }

    private static Widget? FirstWidget(Node node)
    {
        var widget = node.Working<Widget>();
        for (int i = 0; widget is null && i < node.Children.Length; i++)
            widget = node.Children[i].Working<Panel>() is null ? FirstWidget(node.Children[i]) : null;
        return widget;
    }

    private void Add(Component owner, Box whole, int depth, Scope scope) =>
        _areas.Add(
            new HitArea(owner, scope.Canvas, scope.Panel, whole, whole.Intersect(scope.Clip))
            {
                Rank = (scope.Canvas.Order, scope.Panel?.Depth ?? 0, scope.PanelOrder, depth, _areas.Count),
            }
        );

    private readonly record struct Scope(Canvas Canvas, Panel? Panel, int PanelOrder, Box Clip);
}
