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
}
