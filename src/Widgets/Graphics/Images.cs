using SkiaSharp;

namespace Ironlark.Widgets;

/// <summary>Turns picture files into textures.</summary>
public static class Images
{
    // A small file can claim any size, and it is that size which gets allocated.
    private const int LongestSide = 4096;

    /// <summary>Null if the bytes are not a picture, or one too large to show.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size })
            return null;
        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.GetPixels(format, out byte[] pixels) != SKCodecResult.Success)
            return null;
        var texture = new Texture(size.Width, size.Height);
        texture.Write(0, 0, size.Width, size.Height, pixels);
        return texture;
    }
}
