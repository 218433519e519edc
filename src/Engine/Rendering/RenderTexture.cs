namespace Ironlark.Engine;

public enum RenderTextureFormat
{
    Default,
    HighRange,
}

/// <summary>An image that cameras and image effects draw into. Its pixels live only in the backend.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture() { }

    public RenderTexture(int width, int height, int depthBits = 24, RenderTextureFormat format = default)
        : base(Math.Max(1, width), Math.Max(1, height))
    {
        DepthBits = depthBits;
        ColorFormat = format;
    }

    /// <summary>Zero for an image without a depth buffer.</summary>
    [Saved]
    public int DepthBits { get; private set; }

    [Saved]
    public RenderTextureFormat ColorFormat { get; private set; }

    /// <summary>Whether edges drawn into it are smoothed by multisampling.</summary>
    [Saved]
    public bool IsAntialiased { get; set; }

    /// <summary>
    /// Whether it stands for the part of the screen that the 3D picture fills, at the picture's size. The last image
    /// effect of a frame draws straight onto the screen through it; nothing can read it.
    /// </summary>
    public bool IsScreen { get; private init; }

    internal static RenderTexture ScreenShaped(RenderTexture picture) =>
        new(picture.Width, picture.Height, 0, picture.ColorFormat) { IsScreen = true };
}
