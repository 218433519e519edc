namespace Ironlark.Client;

/// <summary>
/// What a quality level spends on drawing beyond the choices of the options window: how edges are smoothed, the size
/// of the shadow map and how far from the pilot shadows are cast, and the size of the glow, each a share of the best.
/// </summary>
public readonly record struct DrawingCost(
    Antialiasing Antialiasing,
    float ShadowMapShare,
    float ShadowReachShare,
    float GlowShare
);

public sealed partial class zelGlobalData
{
    /// <summary>The costs of the level in force; before one is chosen, the best.</summary>
    public static DrawingCost ms_DrawingCost => DrawingCostOf(ms_QualityLevel);

    /// <summary>
    /// Every level below the best leaves multisampling, the costliest single part of a frame on a machine that draws
    /// in software. Medium and High smooth the finished picture in one pass instead; Low, the level of a renderer that
    /// draws on the processor, leaves the edges as they are, since there the pass costs some 2 to 5 ms a frame at
    /// every pixel of the picture, a tenth of the frame, and the picture is stretched with linear filtering anyway.
    /// </summary>
    public static DrawingCost DrawingCostOf(QualityLevel aLevel) =>
        aLevel switch
        {
            QualityLevel.Low => new(Antialiasing.None, 0.5f, 0.6f, 0.5f),
            QualityLevel.Medium => new(Antialiasing.EdgePass, 0.5f, 1, 0.5f),
            QualityLevel.High => new(Antialiasing.EdgePass, 0.75f, 1, 0.5f),
            _ => new(Antialiasing.Multisampling, 1, 1, 1),
        };

    private static void ApplyDrawingCost()
    {
        if (World.CurrentOrNull is null)
            return;
        RenderSystem.Current.Antialiasing = ms_DrawingCost.Antialiasing;
        zelProjectorManager.InstanceOrNull?.FitToQuality();
    }
}
