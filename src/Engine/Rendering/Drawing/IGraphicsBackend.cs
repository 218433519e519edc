namespace Ironlark.Engine;

/// <summary>Turns draw lists into pixels. Wherever a target is null, it is the screen.</summary>
public interface IGraphicsBackend
{
    /// <summary>Fills a target with opaque black and resets its depth.</summary>
    void Clear(RenderTexture? target);

    void Draw(DrawList list, RenderTexture? target);

    /// <summary>Copies an image over the whole target, through one pass of a material when there is one.</summary>
    void Blit(Texture source, RenderTexture? target, Material? material, int pass);

    /// <summary>Makes the depth of a camera's picture the one that image effects read.</summary>
    void ExposeDepth(RenderTexture picture, Camera camera);

    /// <summary>Whether a target has been drawn into and still holds what was drawn.</summary>
    bool HoldsPicture(RenderTexture target) => false;

    /// <summary>
    /// Whether the interface may be kept as a picture between frames, drawn again only where it changed
    /// (<see cref="Confine"/>) and laid over the screen (<see cref="Overlay"/>).
    /// </summary>
    bool KeepsInterface => false;

    /// <summary>
    /// Makes an area of a picture transparent, and keeps the draws that follow into it within that area until it is
    /// called with none.
    /// </summary>
    void Confine(RenderTexture picture, PixelRect? area) => throw new NotSupportedException();

    /// <summary>Lays areas of a picture, whose colour is premultiplied, over the same areas of the screen.</summary>
    void Overlay(RenderTexture picture, ReadOnlySpan<PixelRect> areas) => throw new NotSupportedException();
}
