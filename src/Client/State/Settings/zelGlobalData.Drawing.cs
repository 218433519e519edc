namespace Ironlark.Client;

/// <summary>
/// What a quality level spends on drawing beyond the choices of the options window: how edges are smoothed, the size
/// of the shadow map and how far from the pilot shadows are cast, each a share of the best.
/// </summary>
public readonly record struct DrawingCost(Antialiasing Antialiasing, float ShadowMapShare, float ShadowReachShare);

public sealed partial class zelGlobalData
{
    /// <summary>The costs of the level the engine draws at; before one is set, the best.</summary>
    public static DrawingCost ms_DrawingCost =>
        World.CurrentOrNull is null
            ? DrawingCostOf(QualityLevel.Best)
            : DrawingCostOf((QualityLevel)RenderSystem.Current.QualityLevel, Device.Graphics.DrawsOnProcessor);

    /// <summary>
    /// Every level below the best leaves multisampling, the costliest single part of a frame on a machine that draws
    /// in software. Medium and High smooth the finished picture in one pass instead; Low, the level of a renderer that
    /// draws on the processor, leaves the edges as they are, since there the pass costs some 2 to 5 ms a frame at
    /// every pixel of the picture, a tenth of the frame, and the picture is stretched with linear filtering anyway.
    /// At every level only the fighters within a third of the scene's shadow square of the pilot (4 m in a battle) cast
    /// a shadow: each caster is drawn again, so a crowd further off would cost its triangles twice for shadows that the
    /// eye barely follows, and the square that holds the near ones needs a map of half the side for edges as sharp.
    /// The best multisamples on a graphics card, where four samples a pixel cost about as much as one; a renderer that
    /// draws on the processor does each sample's work, so there the best smooths with the pass as well, which in a
    /// battle at 1280 x 720 costs about half the time of multisampling and a third or less of its processor time, and
    /// leaves no multisampled buffers behind.
    /// </summary>
    public static DrawingCost DrawingCostOf(QualityLevel aLevel, bool aDrawsOnProcessor = false) =>
        aLevel switch
        {
            QualityLevel.Low => new(Antialiasing.None, 0.5f, ShadowReachShare),
            QualityLevel.Medium => new(Antialiasing.EdgePass, 0.5f, ShadowReachShare),
            QualityLevel.High => new(Antialiasing.EdgePass, 0.5f, ShadowReachShare),
            _ => new(aDrawsOnProcessor ? Antialiasing.EdgePass : Antialiasing.Multisampling, 0.5f, ShadowReachShare),
        };

    private const float ShadowReachShare = 1 / 3f;

    /// <summary>Sets the engine's level, where it differs; no level leaves it as it is.</summary>
    public static void SetEngineQualityLevel(QualityLevel aLevel)
    {
        if (
            World.CurrentOrNull is null
            || aLevel is QualityLevel.None
            || (int)aLevel == RenderSystem.Current.QualityLevel
        )
            return;
        RenderSystem.Current.QualityLevel = (int)aLevel;
        RenderSystem.Current.Antialiasing = ms_DrawingCost.Antialiasing;
        zelProjectorManager.InstanceOrNull?.FitToQuality();
    }
}
