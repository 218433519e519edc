/*
 * Gathers the widgets under a panel into placements and repaints the layer when these, or the
 * conditions they were painted under, differ from the last painting. Refresh first sets what
 * applies to the layer as a whole, then walks the tree, sorts and compares. Matrices start at the
 * panel's own node, so an ancestor that moves or fades can leave the painted quads as they are.
 */
using System.Runtime.InteropServices;

namespace Ironlark.Widgets;

/// <summary>A widget as its panel last saw it. While these stay equal, nothing needs painting.</summary>
internal readonly record struct Placement(
    Widget Widget,
    int Revision,
    int Depth,
    int Order,
    Matrix4x4 Matrix,
    Look Look
);

/// <summary>Keeps one panel's quads in step with its widgets.</summary>
internal sealed class PanelSheet(Panel panel)
{
    private const float Invisible = 0.002f;

    private readonly QuadLayer _layer = new(panel.Node);
    private readonly Painter _painter = new();
    private List<Placement> _placements = [];
    private List<Placement> _painted = [];
    /// <summary>
    /// What the quads depend on besides the placements: a new glyph generation, for instance,
    /// forces a repaint though no widget changed.
    /// </summary>
    private (PixelGrid Grid, int Glyphs, int Atlases, int Fonts) _conditions;
    private bool _shown;

    public int DrawCount => _layer.Batches.Length;
    public int PaintCount { get; private set; }
    public QuadLayer Layer => _layer;

    /// <summary>
    /// Leaves _painted alone, so a later Refresh that finds no difference shows the layer again
    /// without painting.
    /// </summary>
    public void Hide()
    {
        if (_shown)
            _layer.Hide();
        _shown = false;
    }

    public void Refresh(GlyphSheet glyphs)
    {
        FollowAncestors();
        _placements.Clear();
        Collect(panel.Node, Matrix4x4.Identity, Look.Plain);
        // List.Sort is not stable, so Order, the place in the tree walk, settles equal depths.
        _placements.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order - b.Order);

        var conditions = (PixelGrid.Of(panel), glyphs.Generation, Atlas.Revision, Font.Revision);
        if (
            conditions != _conditions
            || !CollectionsMarshal.AsSpan(_placements).SequenceEqual(CollectionsMarshal.AsSpan(_painted))
        )
        {
            // The swap keeps the painted list for the next comparison and gives the old one back
            // to be cleared and refilled.
            _conditions = conditions;
            (_painted, _placements) = (_placements, _painted);
            _painter.Paint(_layer, _painted, _conditions.Grid, glyphs);
            PaintCount++;
        }

        // Runs on every refresh, even when nothing was repainted.
        foreach (var placement in _painted)
            placement.Widget.BeforeDraw?.Invoke(placement.Widget.Material);
        if (!_shown)
            _layer.Show();
        _shown = true;
    }

    private void FollowAncestors()
    {
        float opacity = 1;
        Box? clip = null;
        var softness = Vector2.Zero;
        Camera? viewer = null;
        for (var node = panel.Node; node is not null; node = node.Parent)
        {
            // An interface is drawn by its canvas's camera alone, however many other cameras look at where it lies.
            if (viewer is null && node.Working<Canvas>() is { Camera: { IsAlive: true } camera })
                viewer = camera;
            // Collect already counts the alpha of a widget on the panel's own node through Look;
            // taking it here too would apply it twice.
            if (node != panel.Node)
                opacity *= node.Working<Widget>()?.Alpha ?? 1;
            if (node.Working<Panel>() is not { } outer)
                continue;
            opacity *= outer.Alpha;
            if (!outer.Clips)
                continue;
            var view = outer == panel ? outer.View : outer.View.Transformed(node.MatrixTo(panel.Node));
            // The nearest clipping panel sets the softness; those further out only narrow the box.
            softness = clip is null ? outer.ClipSoftness : softness;
            clip = clip?.Intersect(view) ?? view;
        }

        _layer.Viewer = viewer;
        _layer.Order = panel.Depth;
        _layer.Opacity = clip is { IsEmpty: true } ? 0 : opacity;
        _layer.Clip = clip is { } box ? new Rect(box.Min.X, box.Min.Y, box.Size.X, box.Size.Y) : null;
        _layer.ClipSoftness = softness;
    }

    private void Collect(Node node, Matrix4x4 matrix, Look look)
    {
        look = look.Through(node);
        if (look.Alpha < Invisible)
            return;
        // The squeeze comes first in the product, so it acts in the button's own space, and the
        // children inherit it through the matrix.
        if (node.Get<Button>() is { } button)
            matrix = button.Squeeze * matrix;

        for (int i = 0; i < node.Components.Length; i++)
        {
            if (node.Components[i] is Widget { Enabled: true, IsAlive: true } widget && IsInView(widget, matrix))
                _placements.Add(new Placement(widget, widget.Revision, widget.Depth, _placements.Count, matrix, look));
        }
        for (int i = 0; i < node.Children.Length; i++)
        {
            var child = node.Children[i];
            // A child with a working panel is left out along with everything below it.
            if (child.ActiveSelf && child.Working<Panel>() is null)
                Collect(child, child.LocalMatrix * matrix, look);
        }
    }

    /// <summary>
    /// Tests against this panel's view alone; the clips of outer panels act through the layer.
    /// </summary>
    private bool IsInView(Widget widget, in Matrix4x4 matrix) =>
        !panel.Clips || widget.Area.Transformed(matrix).Overlaps(panel.View);
}
