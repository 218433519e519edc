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
}
