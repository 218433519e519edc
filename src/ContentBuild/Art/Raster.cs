/*
 * Renders a drawing's SVG to pixels and hands them on as a texture or a PNG. Of is the way in: it
 * writes the drawing as a standalone SVG and calls Draw only when the job's cache has no pixels
 * for that text.
 */
using SkiaSharp;
using Svg.Skia;

namespace Ironlark.ContentBuild;

/// <summary>Premultiplied RGBA pixels, top row first.</summary>
internal sealed record Raster(int Width, int Height, byte[] Pixels)
{
    public const int BytesPerPixel = 4;

    private static readonly Lock Parser = new();

    public static Raster Of(Job job, Drawing drawing)
    {
        string svg = drawing.ToSvg();
        // The SVG text is a sufficient key because it holds the pixel size as well as the shapes.
        return new Raster(drawing.PixelWidth, drawing.PixelHeight, job.Cached(svg, () => Draw(svg, drawing)));
    }

    public Texture ToTexture(string name)
    {
        var texture = Texture.FromPixels(Width, Height, Pixels);
        texture.Name = name;
        texture.HasMipmaps = true;
        return texture;
    }

    public byte[] ToPng()
    {
        using var image = SKImage.FromPixelCopy(Format(Width, Height), Pixels);
        using var png = image.Encode();
        return png.ToArray();
    }

    private static SKImageInfo Format(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static byte[] Draw(string source, Drawing drawing)
    {
        using var svg = new SKSvg();
        // Parsing takes turns under the one static lock; drawing to the bitmap happens outside it.
        lock (Parser)
            svg.FromSvg(source);
        using var bitmap = new SKBitmap(Format(drawing.PixelWidth, drawing.PixelHeight));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            if (svg.Picture is { } picture)
                canvas.DrawPicture(picture);
        }
        // A cleared bitmap is all zeros, so this catches both a missing picture and one that
        // leaves every pixel transparent.
        return bitmap.GetPixelSpan().ContainsAnyExcept((byte)0)
            ? bitmap.Bytes
            : throw drawing.Place.Error($"'{drawing.Name}' draws nothing");
    }
}
