namespace Ironlark.Client;

/// <summary>
/// The passes of depth of field: a circle-of-confusion (CoC) texture, which is the image with how far out of focus
/// each pixel is as its alpha, and the image blurred by that measure, which keeps the measure in its alpha too.
/// </summary>
public sealed class FocusBlur(zelRenderTextureManager pool)
{
    private const int CocPass = 0;
    private const int ColorBlurPass = 1;
    private const int CocBlurPass = 2;
    private const int CocViewPass = 3;
    private const int BokehPass = 4;
    private const int SoftCocAtOncePass = 5;
    private const int BlurAtOncePass = 6;
    private const float SoftCocScale = 1.5f;

    public Material Material { get; } = new(Shaders.FocusBlur);

    public static float CocBlurScale(bool blursCoc) => blursCoc ? SoftCocScale : 0;

    public static float ClampCompression(float compression) => Math.Clamp(compression, 2, 8);

    /// <summary>Picks the nearest radius that the shader is built for: 3, 5 or 10.</summary>
    public static void SetRadius(int radius)
    {
        Graphics.Globals.SetKeyword("BLUR_RADIUS_3", radius is >= 1 and <= 3);
        Graphics.Globals.SetKeyword("BLUR_RADIUS_5", radius is not (>= 1 and <= 3 or 10));
        Graphics.Globals.SetKeyword("BLUR_RADIUS_10", radius == 10);
    }

    public static void SetDepthScale(Camera camera, float compression)
    {
        Graphics.Globals.SetFloat("_OneOverDepthScale", compression);
        Graphics.Globals.SetFloat("_OneOverDepthFar", 1 / camera.Far);
    }

    public static float DepthOf(Node target, Camera camera) =>
        Vector3.Dot(target.Position - camera.Node.Position, camera.Node.Forward);

    /// <summary>Focuses at a share of the camera's far distance, with a sharp zone of some share of that.</summary>
    public void Focus(float scaledDistance, float lengthShare)
    {
        Material.SetFloat("_FocalDist", scaledDistance);
        Material.SetFloat("_FocalLength", scaledDistance * lengthShare);
    }

    public void DrawCoc(RenderTexture source, RenderTexture coc) => Graphics.Blit(source, coc, Material, CocPass);

    /// <summary>The measure, softened across and then down, so that the blur fades out at the edge of the focus.</summary>
    /// <param name="blurScale">How far, in texels of the source, the measure is softened; 0 keeps it sharp.</param>
    public void DrawSoftCoc(RenderTexture source, RenderTexture coc, float blurScale)
    {
        RenderTexture sharp = pool.Process(source, Material, CocPass);
        BlurBothWays(sharp, coc, CocBlurPass, blurScale);
        pool.ReleaseRenderTexture(sharp);
    }

    /// <summary>
    /// The measure softened as <see cref="DrawSoftCoc"/> softens it, in one pass: on a renderer that draws on the
    /// processor each pass costs a wait of its own, which at the size of the post-effect chain's reduced picture
    /// outweighs the taps that it would save.
    /// </summary>
    public void DrawSoftCocAtOnce(RenderTexture source, RenderTexture coc, float blurScale)
    {
        if (blurScale <= 0)
        {
            DrawCoc(source, coc);
            return;
        }
        Material.SetVector("_SeparableBlurOffsets", new Vector4(blurScale, blurScale, 0, 0));
        Graphics.Blit(source, coc, Material, SoftCocAtOncePass);
    }

    /// <summary>
    /// The colour blurred as <see cref="DrawBlur"/> blurs it; at the smallest radius along both axes in one pass, whose
    /// nine taps cost less than a second pass would.
    /// </summary>
    public void DrawBlurAtOnce(RenderTexture destination, RenderTexture coc, float size)
    {
        if (!Graphics.Globals.HasKeyword("BLUR_RADIUS_3"))
        {
            DrawBlur(coc, destination, coc, size);
            return;
        }
        Material.SetVector("_SeparableBlurOffsets", new Vector4(size, size, 0, 0));
        Graphics.Blit(coc, destination, Material, BlurAtOncePass);
    }

    public void ShowCoc(RenderTexture coc, RenderTexture destination) =>
        Graphics.Blit(coc, destination, Material, CocViewPass);

    /// <summary>Blurs the source's colour by the measure of the CoC texture.</summary>
    public void DrawBlur(
        RenderTexture source,
        RenderTexture destination,
        RenderTexture coc,
        float size,
        bool bokeh = false
    )
    {
        Material.SetTexture("_COCTex", coc);
        if (bokeh)
        {
            Material.SetFloat("_BlurIntensity", size);
            Graphics.Blit(source, destination, Material, BokehPass);
        }
        else
        {
            BlurBothWays(source, destination, ColorBlurPass, size);
        }
    }

    private void BlurBothWays(RenderTexture source, RenderTexture destination, int pass, float size)
    {
        Material.SetVector("_SeparableBlurOffsets", Vector4.UnitX * size);
        RenderTexture across = pool.Process(source, Material, pass);
        Material.SetVector("_SeparableBlurOffsets", Vector4.UnitY * size);
        Graphics.Blit(across, destination, Material, pass);
        pool.ReleaseRenderTexture(across);
    }
}
