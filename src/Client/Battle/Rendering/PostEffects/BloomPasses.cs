namespace Ironlark.Client;

/// <summary>Picks out the bright parts of an image and spreads them.</summary>
public sealed class BloomPasses(zelRenderTextureManager pool)
{
    private const int OverlayPass = 0;
    private const int BrightPass = 1;
    private const int BlurDownPass = 2;
    private const int CheapBlurDownPass = 4;
    private const int CheapBloomPass = 6;

    public Material Material { get; } = new(Shaders.Bloom);

    /// <summary>Draws the bloom of an image into a pooled texture, which the caller releases.</summary>
    /// <remarks>
    /// A side is never less than a pixel: a texture asked for with none is made a pixel wide all the same, would match
    /// no later request and leave the pool to make one more in every frame.
    /// </remarks>
    public RenderTexture Draw(Texture image, RenderTexture shape, in BloomRecipe recipe)
    {
        RenderTexture bloom = pool.RequestRenderTexture(
            Math.Max(1, shape.Width / recipe.Divisor),
            Math.Max(1, shape.Height / recipe.Divisor),
            0,
            shape.ColorFormat
        );
        if (recipe is { FoldsOneRound: true, IsCheap: true, Rounds: 1 })
        {
            // The cheap blur's taps lie that many texels of the bloom apart, which are larger than the image's.
            SetParameter(recipe with { Spread = recipe.Spread * recipe.Divisor }, 0);
            Graphics.Blit(image, bloom, Material, CheapBloomPass);
            return bloom;
        }

        SetParameter(recipe, 0);
        Graphics.Blit(image, bloom, Material, BrightPass);

        int down = recipe.IsCheap ? CheapBlurDownPass : BlurDownPass;
        for (int round = 0; round < recipe.Rounds; round++)
        {
            SetParameter(recipe, round);
            pool.SafeAssign(ref bloom, pool.Process(bloom, Material, down));
            pool.SafeAssign(ref bloom, pool.Process(bloom, Material, down + 1));
        }
        return bloom;
    }

    public void Overlay(RenderTexture bloom, RenderTexture source, RenderTexture destination)
    {
        Material.SetTexture("_Bloom", bloom);
        Graphics.Blit(source, destination, Material, OverlayPass);
    }

    private void SetParameter(in BloomRecipe recipe, int round) =>
        Material.SetVector(
            "_Parameter",
            new Vector4((recipe.Spread + round) * recipe.Radius, 0, recipe.Threshold, recipe.Intensity)
        );
}

/// <summary>
/// How a bloom is made: at what fraction of the picture's size, and with how many rounds of blur; a cheap bloom of one
/// round may be drawn in a single pass where its maker allows it. The radius widens every round's taps alike, so that
/// the glow reaches that many times as far.
/// </summary>
public readonly record struct BloomRecipe(
    float Threshold,
    float Intensity,
    float Spread,
    int Divisor,
    int Rounds,
    bool IsCheap,
    bool FoldsOneRound = false,
    float Radius = 1
);
