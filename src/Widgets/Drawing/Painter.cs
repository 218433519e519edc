namespace Ironlark.Widgets;

/// <summary>One corner of a quad in a widget's own space.</summary>
internal readonly record struct Corner(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>Takes the quads of one widget after another and puts them on the panel's sheet.</summary>
internal sealed class Painter
{
    private QuadLayer _layer = null!;
    private Placement _placement;
    private PixelGrid _grid;
    private bool _snaps;

    public GlyphSheet Glyphs { get; private set; } = null!;

    /// <summary>Window pixels per unit.</summary>
    public float PixelScale => _grid.Scale;

    public void Paint(QuadLayer layer, List<Placement> placements, PixelGrid grid, GlyphSheet glyphs)
    {
        (_layer, _grid, Glyphs) = (layer, grid, glyphs);
        layer.Clear();
        foreach (var placement in placements)
        {
            _placement = placement;
            _snaps = grid.Snaps && PixelGrid.IsUnscaled(placement.Matrix);
            placement.Widget.Paint(this);
        }
    }

    /// <summary>The nearest point on a pixel's corner, unless the widget is turned or scaled.</summary>
    public Vector2 Snap(Vector2 point)
    {
        var origin = _placement.Matrix.Translation.AsVector2();
        return _snaps ? _grid.Snap(point + origin) - origin : point;
    }

    public Box Snap(Box box)
    {
        // A hairline keeps one pixel rather than vanishing.
        var min = Snap(box.Min);
        return new Box(min, Vector2.Max(Snap(box.Max), min + Vector2.Min(box.Size * 4, new Vector2(1 / PixelScale))));
    }

    /// <summary>An upright quad; <paramref name="uv" /> gives the coordinates at the same two corners.</summary>
    public void Quad(Texture? texture, Box area, Box uv, Color bottom, Color top, float slant = 0) =>
        Quad(
            texture,
            new Corner(area.Min, uv.Min, bottom),
            new Corner(new Vector2(area.Min.X + slant, area.Max.Y), new Vector2(uv.Min.X, uv.Max.Y), top),
            new Corner(new Vector2(area.Max.X + slant, area.Max.Y), uv.Max, top),
            new Corner(new Vector2(area.Max.X, area.Min.Y), new Vector2(uv.Max.X, uv.Min.Y), bottom)
        );

    public void Quad(Texture? texture, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        var (widget, look) = (_placement.Widget, _placement.Look);
        var style = look.Grey || widget.Greyscale ? QuadStyle.Greyscale : QuadStyle.Normal;
        if (widget is Graphic { Additive: true })
            style |= QuadStyle.Additive;
        _layer.Add(texture, Vertex(a, style), Vertex(b, style), Vertex(c, style), Vertex(d, style), widget.Material);
    }

    private QuadVertex Vertex(in Corner corner, QuadStyle style)
    {
        var look = _placement.Look;
        float shade = Math.Min(look.Light, 1);
        var position = Vector3.Transform(new Vector3(corner.Position, 0), _placement.Matrix);
        return new QuadVertex(position, corner.Uv, corner.Color * new Color(shade, shade, shade, look.Alpha), style)
        {
            Brightness = look.Light,
        };
    }
}
