namespace Ironlark.Client;

/// <summary>The scene's chain of post effects, and its settings.</summary>
public sealed partial class zelPostFxSystem : SceneSingleton<zelPostFxSystem>
{
    public zelDoF.EffectsQualityType Quality = zelDoF.EffectsQualityType.Normal;
    public Camera? m_EffectCamera;
    public Node? m_DOFTarget;

    public bool BloomEnabled = true;
    public BloomSettings BloomParams = new();
    public bool VisualizeBloom;
    public Texture? LensDirtTexture;
    public float LensDirtIntensity = 1;

    public bool ChromaticAberration = true;
    public bool ChromaticAberrationPrecise;
    public float ChromaticAberrationOffset = 1;

    public bool LensCurvatureEnabled = true;
    public float LensCurvaturePower = 1.1f;
    public bool LensCurvaturePrecise;

    public float SCurveIntensity = 0.5f;
    public float VignettingIntensity = 0.5f;
    public float FilmGrainIntensity = 0.5f;
    public float FilmGrainTiling = 4;
    public List<Texture> _filmGrainTextures = [];

    public bool DOFEnabled = true;
    public bool BlurCOCTexture = true;
    public FocusSettings DOFParams = new();
    public bool VisualizeCOC;

    public bool ColorEffectsEnabled = true;
    public Color CloseTint = new(1, 0.5f, 0);
    public Color FarTint = Color.Blue;
    public float CloseTintStrength = 0.5f;
    public float FarTintStrength = 0.5f;
    public float DesaturateDarksStrength = 0.5f;
    public float DesaturateFarObjsStrength = 0.5f;
    public Color FogTint = Color.White;
    public float FogStrength = 0.5f;

    private bool IsFast => Quality >= zelDoF.EffectsQualityType.Fast;

    protected override void OnEnable() => Init(m_EffectCamera, m_DOFTarget);

    protected override void OnStart() => CheckSupport();

    /// <summary>Whether the device can run the chain; a device that cannot is told of, and the chain goes off.</summary>
    private bool CheckSupport()
    {
        if (Device.Graphics.SupportsImageEffects)
            return true;
        Log.Error("Image effects are not supported on this platform.");
        Enabled = false;
        return false;
    }

    protected override void OnDisable()
    {
        _composite?.Destroy();
        _composite = null;
        _pool.Dispose();
        _focus?.Material.Destroy();
        _focus = null;
        _bloom?.Material.Destroy();
        _bloom = null;
    }

    /// <summary>How bright things bleed into their surroundings.</summary>
    public sealed class BloomSettings
    {
        public Color Tint = Color.White;
        public float Threshold = 0.7f;
        public float Intensity = 2;
        public float Softness = 1;

        /// <summary>How far the glow reaches, as a multiple of the blur's own spread: 2 spreads it twice as far.</summary>
        public float Radius = 1;
    }

    /// <summary>What is in focus, and how much around it.</summary>
    public sealed class FocusSettings
    {
        public Camera? EffectCamera;
        public Node? Target;
        public float DepthCompression = 4;
        public float FocalLengthMultiplier = 0.54f;
        public float FocalDistMultiplier = 1.72f;
        public bool DoubleIntensityBlur;
    }
}
