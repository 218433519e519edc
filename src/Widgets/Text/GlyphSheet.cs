using SkiaSharp;

namespace Ironlark.Widgets;

/// <summary>A rasterised glyph: its pixels relative to the pen, y up, and where they lie on the sheet.</summary>
internal readonly record struct GlyphImage(Box Pixels, Box Uv);

/// <summary>
/// The texture that all labels share. Glyphs are drawn into it when first needed, at their size on screen.
/// </summary>
internal sealed class GlyphSheet
{
    /// <summary>Letters are placed to this fraction of a pixel, which keeps small text evenly spaced.</summary>
    public const int Subpixels = 3;

    private const int Size = 2048;
    private const int Padding = 1;
    private const int LargestWithSubpixels = 40;

    private readonly Dictionary<(Glyph, float Size, int Subpixel, float Outline), GlyphImage> _images = [];
    private int _x;
    private int _y;
    private int _rowHeight;

    public Texture Texture { get; } = new(Size, Size, TextureFormat.Alpha);

    /// <summary>Rises when the sheet was full and has been wiped.</summary>
    public int Generation { get; private set; }

    public GlyphImage Image(Glyph glyph, float size, int subpixel, float outline)
    {
        var key = (glyph, size, size > LargestWithSubpixels ? 0 : subpixel, outline);
        if (!_images.TryGetValue(key, out var image))
            _images[key] = image = Rasterise(glyph, size, key.Item3 / (float)Subpixels, outline);
        return image;
    }

    private GlyphImage Rasterise(Glyph glyph, float size, float shift, float outline)
    {
        using var font = glyph.At(size);
        using var path = font.GetGlyphPath(glyph.Id);
        if (path is null || path.IsEmpty)
            return default;

        var ink = path.Bounds;
        ink.Offset(shift, 0);
        ink.Inflate(outline + Padding, outline + Padding);
        var box = SKRectI.Ceiling(ink, outwards: true);
        if (box.Width > Size || box.Height > Size)
            return default;

        using var bitmap = new SKBitmap();
        bitmap.TryAllocPixels(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round })
        {
            paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            paint.StrokeWidth = outline * 2;
            canvas.Clear();
            canvas.Translate(shift - box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        }

        var (x, y) = Reserve(box.Width, box.Height);
        Texture.Write(x, y, box.Width, box.Height, bitmap.GetPixelSpan());
        return new GlyphImage(
            new Box(box.Left, -box.Bottom, box.Right, -box.Top),
            new Box(new Vector2(x, y + box.Height) / Size, new Vector2(x + box.Width, y) / Size)
        );
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        if (_x + width > Size)
            (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_y + height > Size)
        {
            (_x, _y, _rowHeight) = (0, 0, 0);
            _images.Clear();
            Texture.Clear();
            Generation++;
        }
        _x += width;
        _rowHeight = Math.Max(_rowHeight, height);
        return (_x - width, _y);
    }
}
