namespace Ironlark.Widgets;

public enum Fill
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A widget that shows an image, or a share of it.</summary>
public abstract class Graphic : Widget
{
    [Saved]
    public Fill Fill
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public float FillAmount
    {
        get;
        set => Change(ref field, Shares.Clamp(value));
    } = 1;

    /// <summary>Fills from the other side, or anticlockwise.</summary>
    [Saved]
    public bool InvertFill
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public bool FlipX
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public bool FlipY
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shows the image as large as fits without stretching it.</summary>
    [Saved]
    public bool KeepAspect
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Adds light to what lies beneath instead of covering it.</summary>
    [Saved]
    public bool Additive
    {
        get;
        set => Change(ref field, value);
    }

    private protected Box AreaFor(Vector2 imageSize)
    {
        var scales = Size / imageSize;
        return KeepAspect ? Box.Around(Area.Center, imageSize * Math.Min(scales.X, scales.Y)) : Area;
    }

    /// <summary>Paints one piece of the image that covers <paramref name="whole" />, flipped and filled.</summary>
    private protected void PaintPiece(Painter painter, Texture? texture, Box whole, Box piece, Box uv)
    {
        if (FlipX)
            (piece, uv) = Mirror(whole, piece, uv, Vector2.UnitX);
        if (FlipY)
            (piece, uv) = Mirror(whole, piece, uv, Vector2.UnitY);
        if (piece.IsEmpty)
            return;
        if (Fill == Fill.Radial && FillAmount < 1)
        {
            PaintSweep(painter, texture, piece, uv);
            return;
        }

        var shown = piece.Intersect(FilledPart(whole));
        if (shown.IsEmpty)
            return;
        var shownUv = new Box(uv.At((shown.Min - piece.Min) / piece.Size), uv.At((shown.Max - piece.Min) / piece.Size));
        painter.Quad(texture, shown, shownUv, Color, Color);
    }

    private static (Box Piece, Box Uv) Mirror(Box whole, Box piece, Box uv, Vector2 axis) =>
        (
            piece.Moved((whole.Center - piece.Center) * 2 * axis),
            new Box(uv.Min + uv.Size * axis, uv.Max - uv.Size * axis)
        );

    private Box FilledPart(Box whole)
    {
        var missing = Fill switch
        {
            Fill.Horizontal => new Vector2(whole.Size.X * (1 - FillAmount), 0),
            Fill.Vertical => new Vector2(0, whole.Size.Y * (1 - FillAmount)),
            _ => Vector2.Zero,
        };
        return InvertFill ? whole with { Min = whole.Min + missing } : whole with { Max = whole.Max - missing };
    }

    // Eighths of a turn end on the rectangle's corners and edge middles, so each is one triangle.
    private void PaintSweep(Painter painter, Texture? texture, Box area, Box uv)
    {
        var center = new Corner(area.Center, uv.Center, Color);
        for (float turn = 0; turn < FillAmount; turn += 0.125f)
        {
            var end = OnEdge(Math.Min(turn + 0.125f, FillAmount));
            painter.Quad(texture, center, OnEdge(turn), end, end);
        }

        Corner OnEdge(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau * (InvertFill ? -1 : 1));
            var at = new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y)) / 2 + new Vector2(0.5f);
            return new Corner(area.At(at), uv.At(at), Color);
        }
    }
}
