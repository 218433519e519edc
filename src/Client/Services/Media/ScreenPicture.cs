/*
 * Turns a raw screen readout into PNG or JPEG bytes. Take pairs the current screen size with the
 * pixels from the platform, and both public encoders go through Encode, PNG at the captured size
 * and JPEG at the size asked for.
 */
using SkiaSharp;

namespace Ironlark.Client;

/// <summary>What the screen showed at one moment.</summary>
public sealed class ScreenPicture(int width, int height, byte[] bottomUpRgba)
{
    private const int JpegQuality = 90;

    public static ScreenPicture Take() => new(Screen.Width, Screen.Height, Device.Platform.ReadScreen());

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, width, height);

    public byte[] ToJpeg(int toWidth, int toHeight) => Encode(SKEncodedImageFormat.Jpeg, toWidth, toHeight);

    private byte[] Encode(SKEncodedImageFormat format, int toWidth, int toHeight)
    {
        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var source = SKImage.FromPixelCopy(layout, bottomUpRgba);
        using var target = SKSurface.Create(layout.WithSize(toWidth, toHeight));
        // Pixel rows arrive bottom first, so the canvas is mirrored about its middle: with
        // toHeight 100, y 0 lands on 100 and y 100 on 0.
        target.Canvas.Scale(1, -1, 0, toHeight / 2f);
        target.Canvas.DrawImage(source, SKRect.Create(toWidth, toHeight), new SKSamplingOptions(SKFilterMode.Linear));
        using var upright = target.Snapshot();
        using var encoded = upright.Encode(format, JpegQuality);
        return encoded.ToArray();
    }
}
