namespace Ironlark.Client;

/// <summary>A pool of render textures, so that image effects make none in a steady frame.</summary>
public sealed class zelRenderTextureManager
{
    // Both lists come with the first request: a texture given back before it has nowhere to go.
    private List<RenderTexture>? allRenderTextures;
    private List<RenderTexture>? availableRenderTextures;

    public static zelRenderTextureManager Instance { get; } = new();

    internal IReadOnlyList<RenderTexture> AllTextures => allRenderTextures ?? [];

    /// <summary>Takes the most recently freed texture of this shape, or else a new one.</summary>
    public RenderTexture RequestRenderTexture(int aWidth, int aHeight, int aDepth, RenderTextureFormat aFormat)
    {
        allRenderTextures ??= [];
        availableRenderTextures ??= [];
        RenderTexture? chosen = null;
        foreach (RenderTexture free in availableRenderTextures)
        {
            if (
                free.IsAlive
                && (free.Width, free.Height, free.DepthBits, free.ColorFormat) == (aWidth, aHeight, aDepth, aFormat)
            )
                chosen = free;
        }
        chosen ??= CreateNewTexture(aWidth, aHeight, aDepth, aFormat);
        MakeRenderTextureNonAvailable(chosen);
        return chosen;
    }

    /// <summary>Takes a texture shaped like another, with each side divided to the nearest pixel.</summary>
    /// <remarks>
    /// A side is never less than a pixel. A texture asked for with none is made a pixel wide all the same, and so would
    /// match no later request of its shape: the pool would make one more in every frame.
    /// </remarks>
    public RenderTexture RequestLike(RenderTexture aModel, float aDivisor = 1) =>
        RequestRenderTexture(
            Math.Max(1, (int)MathF.Round(aModel.Width / aDivisor)),
            Math.Max(1, (int)MathF.Round(aModel.Height / aDivisor)),
            aModel.DepthBits,
            aModel.ColorFormat
        );

    /// <summary>Draws a texture through a material into one taken from the pool.</summary>
    public RenderTexture Process(RenderTexture aInput, Material aMaterial, int aPass, float aDivisor = 1)
    {
        RenderTexture output = RequestLike(aInput, aDivisor);
        Graphics.Blit(aInput, output, aMaterial, aPass);
        return output;
    }

    /// <returns>Always null, to be stored over the caller's reference.</returns>
    public RenderTexture? ReleaseRenderTexture(RenderTexture? aTexture)
    {
        if (aTexture is not null && availableRenderTextures is { } free && !free.Contains(aTexture))
            free.Add(aTexture);
        return null;
    }

    public void SafeAssign(ref RenderTexture aVariable, RenderTexture aTexture)
    {
        if (aVariable != aTexture)
            ReleaseRenderTexture(aVariable);
        aVariable = aTexture;
    }

    public void ReleaseAllRenderTextures()
    {
        foreach (RenderTexture texture in allRenderTextures ?? [])
            ReleaseRenderTexture(texture);
    }

    /// <summary>Frees the pool's own textures. It can be used again afterwards.</summary>
    public void Dispose()
    {
        allRenderTextures?.ForEach(texture => texture.Destroy());
        allRenderTextures?.Clear();
        availableRenderTextures?.Clear();
    }

    public void MakeRenderTextureNonAvailable(RenderTexture aTexture) => availableRenderTextures?.Remove(aTexture);

    public RenderTexture CreateNewTexture(int aWidth, int aHeight, int aDepth, RenderTextureFormat aFormat)
    {
        var texture = new RenderTexture(aWidth, aHeight, aDepth, aFormat);
        (allRenderTextures ??= []).Add(texture);
        (availableRenderTextures ??= []).Add(texture);
        return texture;
    }

    public static string RenderTexToString(RenderTexture? aTexture) =>
        aTexture is null
            ? "null"
            : $"{aTexture.Width} x {aTexture.Height}\t{aTexture.DepthBits}\t{aTexture.ColorFormat}";

    public void PrintRenderTextureStats()
    {
        Print("<color=blue>availableRenderTextures: </color>" + Describe(availableRenderTextures ?? []));
        Print("<color=green>allRenderTextures:</color>" + Describe(allRenderTextures ?? []));
    }

    public void PrintRenderTexturesCount(string aPrefix) =>
        Print($"{aPrefix}: {AllTextures.Count - (availableRenderTextures?.Count ?? 0)}/{AllTextures.Count}");

    public void PrintBalance() => PrintRenderTexturesCount("RenderTextures balance");

    private static string Describe(List<RenderTexture> aTextures) =>
        $"{aTextures.Count}\n{string.Concat(aTextures.Select(texture => $"\t{RenderTexToString(texture)}\n"))}";

    private static void Print(string aLine)
    {
        if (zelGlobalData.ms_WriteLog)
            Log.Info(aLine);
    }
}
