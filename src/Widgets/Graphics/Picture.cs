namespace Ironlark.Widgets;

/// <summary>Shows a texture of its own: a large illustration, or what a camera draws.</summary>
public sealed class Picture : Graphic
{
    [Saved]
    public Texture? Texture
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The part of the texture that is shown, measured from its bottom left corner.</summary>
    [Saved]
    public Rect UvRect
    {
        get;
        set => Change(ref field, value);
    } = new(0, 0, 1, 1);

    /// <summary>
    /// Shows only the upright hexagon inscribed in its area, pointed at the top and the bottom as the hex frames are,
    /// so that a portrait keeps inside its frame. It is shown whole: a fill does not cut it.
    /// </summary>
    [Saved]
    public bool Hexagonal
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Fills its area without stretching the image, cutting off evenly what reaches past the area's shape: a banner
    /// in a panel of another shape than its own.
    /// </summary>
    [Saved]
    public bool Crops
    {
        get;
        set => Change(ref field, value);
    }

    internal override void Paint(Painter painter)
    {
        if (Texture is null && Material is null)
            return;
        var uv = new Box(UvRect.X, 1 - UvRect.Y, UvRect.X + UvRect.Width, 1 - UvRect.Y - UvRect.Height);
        var imageSize = Texture is null ? Size : new Vector2(Texture.Width, Texture.Height) * Vector2.Abs(uv.Size);
        if (Crops && Texture is not null)
            uv = Cropped(uv, imageSize);
        var area = painter.Snap(AreaFor(imageSize));
        if (Hexagonal)
            PaintHexagon(painter, area, uv);
        else
            PaintPiece(painter, Texture, area, area, uv);
    }

    // The middle part of the image that has the area's shape: the image scaled to cover the area, as it shows.
    private Box Cropped(Box uv, Vector2 imageSize)
    {
        var scales = Size / imageSize;
        var shown = scales / Math.Max(scales.X, scales.Y);
        return new Box(uv.At(new Vector2(0.5f) - shown / 2), uv.At(new Vector2(0.5f) + shown / 2));
    }

    // Two quads, the right and the left half, each from the top point round to the bottom one.
    private void PaintHexagon(Painter painter, Box area, Box uv)
    {
        if (FlipX)
            uv = new Box(uv.Max.X, uv.Min.Y, uv.Min.X, uv.Max.Y);
        if (FlipY)
            uv = new Box(uv.Min.X, uv.Max.Y, uv.Max.X, uv.Min.Y);
        float radius = Math.Min(area.Size.Y / 2, area.Size.X / MathF.Sqrt(3));
        float half = radius * MathF.Sqrt(3) / 2;
        var (top, bottom) = (At(0, radius), At(0, -radius));
        painter.Quad(Texture, top, At(half, radius / 2), At(half, -radius / 2), bottom);
        painter.Quad(Texture, bottom, At(-half, -radius / 2), At(-half, radius / 2), top);

        Corner At(float x, float y)
        {
            var position = area.Center + new Vector2(x, y);
            return new Corner(position, uv.At((position - area.Min) / area.Size), Color);
        }
    }
}
