namespace Ironlark.Client;

/// <summary>The passes of depth of field: a circle-of-confusion (CoC) texture, and the image blurred by it.</summary>
public sealed class FocusBlur(zelRenderTextureManager pool)
{
    private const int CocPass = 0;
    private const int ColorBlurPass = 1;
    private const int CocBlurPass = 2;
    private const int CocViewPass = 3;
    private const int BokehPass = 4;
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

    public void DrawSoftCoc(RenderTexture source, RenderTexture coc, float blurScale)
    {
        RenderTexture sharp = pool.Process(source, Material, CocPass);
        BlurBothWays(sharp, coc, CocBlurPass, blurScale);
        pool.ReleaseRenderTexture(sharp);
    }

    public void ShowCoc(RenderTexture coc, RenderTexture destination) =>
        Graphics.Blit(coc, destination, Material, CocViewPass);

    public void DrawBlur(
        RenderTexture source,
        RenderTexture destination,
        RenderTexture coc,
        float size,
        bool bokeh = false
    )
    {
        Material.SetTexture("_COCTex", coc);
        Material.SetFloat("_BlurIntensity", size);
        if (bokeh)
            Graphics.Blit(source, destination, Material, BokehPass);
        else
            BlurBothWays(source, destination, ColorBlurPass, size);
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
