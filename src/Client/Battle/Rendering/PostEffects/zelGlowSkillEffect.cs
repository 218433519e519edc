namespace Ironlark.Client;

/// <summary>Blooms a separately drawn glow texture and lays it over its camera's picture.</summary>
public sealed class zelGlowSkillEffect : Component, IImageEffect
{
    public float threshold = 0.25f;
    public float intensity = 0.75f;
    public float blurSize = 1;
    public Resolution resolution = Resolution.Low;
    public int blurIterations = 1;
    public BlurType blurType = BlurType.Standard;
    public Texture? m_GlowRenderTexture;

    private readonly zelRenderTextureManager _temporaries = new();

    public enum Resolution
    {
        Low,
        High,
    }

    public enum BlurType
    {
        Standard,
        Sgx,
    }

    private BloomPasses? _passes;

    private BloomPasses Passes => _passes ??= new BloomPasses(_temporaries);

    internal Material? BloomMaterial => _passes?.Material;

    /// <summary>
    /// Whether the glow can bloom: on a device that cannot draw image effects it says so and switches itself off. A
    /// scene that gave no glow image would have the bloom draw from nothing and fail, so that picture passes through as
    /// it is.
    /// </summary>
    public bool CheckResources()
    {
        if (!Device.Graphics.SupportsImageEffects)
        {
            Log.Warning($"The glow of {Node.Name} is switched off: this device cannot draw image effects.");
            Enabled = false;
            return false;
        }
        return m_GlowRenderTexture.IsAlive;
    }

    public void Apply(RenderTexture source, RenderTexture destination)
    {
        if (!CheckResources())
        {
            Graphics.Blit(source, destination);
            return;
        }

        source.PointFiltered = false;
        RenderTexture bloom = DrawBloom(source);
        Passes.Overlay(bloom, source, destination);
        _temporaries.ReleaseRenderTexture(bloom);
    }

    /// <summary>The bloomed glow for a picture of that size, which the caller hands back.</summary>
    private RenderTexture DrawBloom(RenderTexture aShape)
    {
        (float width, int divisor) = resolution == Resolution.Low ? (0.5f, 4) : (1, 2);
        var recipe = new BloomRecipe(
            threshold,
            intensity,
            blurSize * width,
            divisor,
            blurIterations,
            blurType == BlurType.Sgx
        );
        return Passes.Draw(m_GlowRenderTexture!, aShape, recipe);
    }

    protected override void OnDisable()
    {
        _passes?.Material.Destroy();
        _passes = null;
        _temporaries.Dispose();
    }
}
