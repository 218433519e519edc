/*
 * Holds a frame's RGBA bytes with the bottom row first, reads single pixels from them and writes
 * them out as a PNG.
 */
using SkiaSharp;

namespace Ironlark.Desktop;

/// <summary>A picture of the game's screen.</summary>
public sealed class Screenshot(int width, int height, byte[] bottomUpRgba)
{
    private const int BytesPerPixel = 4;

    public int Width => width;

    public int Height => height;

    /// <summary>The colour at a screen point, which is counted from the bottom left.</summary>
    public Color this[int x, int y]
    {
        get
        {
            // With width 10, point (3, 2) starts at (2 * 10 + 3) * 4 = 92; the alpha byte is
            // skipped.
            int at = (y * width + x) * BytesPerPixel;
            return Color.FromBytes(bottomUpRgba[at], bottomUpRgba[at + 1], bottomUpRgba[at + 2]);
        }
    }

    public void SavePng(string path)
    {
        int rowLength = width * BytesPerPixel;
        var topDown = new byte[bottomUpRgba.Length];
        // An image's rows run from the top, so with height 3, row 0 lands in row 2.
        for (int row = 0; row < height; row++)
            Array.Copy(bottomUpRgba, row * rowLength, topDown, (height - 1 - row) * rowLength, rowLength);

        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using SKImage image = SKImage.FromPixelCopy(layout, topDown);
        using SKData png = image.Encode();
        SafeFile.Replace(path, png.Span, durable: false);
    }
}
