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

    internal override void Paint(Painter painter)
    {
        if (Texture is null && Material is null)
            return;
        var uv = new Box(UvRect.X, 1 - UvRect.Y, UvRect.X + UvRect.Width, 1 - UvRect.Y - UvRect.Height);
        var imageSize = Texture is null ? Size : new Vector2(Texture.Width, Texture.Height) * Vector2.Abs(uv.Size);
        var area = painter.Snap(AreaFor(imageSize));
        PaintPiece(painter, Texture, area, area, uv);
    }
}
