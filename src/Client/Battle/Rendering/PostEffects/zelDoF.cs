namespace Ironlark.Client;

/// <summary>Depth of field for the camera on its node, put together from its helper's passes.</summary>
public sealed class zelDoF : Component, IImageEffect
{
    private static readonly Material m_TapMaterial = new(Shaders.FourTap);

    public EffectsQualityType Quality = EffectsQualityType.Fastest;
    public Camera? _effectCamera;
    public zelDoFHelper? m_DoFHelper;
    public bool DOFEnabled;
    public bool BlurCOCTexture;
    public bool VisualizeCOC;

    // One composite for each camera, not one for all: a shared one carries the keyword and the blur textures of the
    // camera that set it last, so a camera without depth of field would compose another's blurred frame.
    internal readonly Material m_Material = new(Shaders.FocusComposite);

    public enum EffectsQualityType
    {
        High,
        Normal,
        Fast,
        Fastest,
    }

    private static zelRenderTextureManager Pool => zelRenderTextureManager.Instance;

    public static RenderTexture DownsampleTex(RenderTexture aInput, float aDownsampleBy) =>
        Pool.Process(aInput, m_TapMaterial, 0, aDownsampleBy);

    public void Init()
    {
        if (_effectCamera is null)
            return;
        KeywordPairs.ChooseRangeOf(_effectCamera);
        if (!DOFEnabled)
        {
            m_Material.Choose(false, "DOF_ENABLED", "DOF_DISABLED");
            return;
        }
        _effectCamera.KeepsDepth = true;
        if (m_DoFHelper is not { } helper)
            return;
        helper.SetParams(helper.m_EffectCamera ?? _effectCamera, FocusBlur.ClampCompression(helper.m_DepthCompression));
        helper.Init();
        m_Material.Choose(true, "DOF_ENABLED", "DOF_DISABLED");
        helper.SetBlurRadius(Quality >= EffectsQualityType.Fast ? 3 : 5);
    }

    public void RenderEffects(RenderTexture aSource, RenderTexture aDestination)
    {
        aSource.PointFiltered = false;
        RenderTexture working = Quality == EffectsQualityType.Fastest ? DownsampleTex(aSource, 2) : aSource;
        RenderTexture? coc = null;
        RenderTexture? blurred = null;
        if (DOFEnabled && m_DoFHelper is { } helper)
        {
            if (helper.m_EffectCamera is null)
            {
                DebugLog.Write("null == m_DoFHelper.m_EffectCamera");
                return;
            }
            coc = Pool.RequestLike(working);
            helper.RenderCOCTexture(working, coc, FocusBlur.CocBlurScale(BlurCOCTexture));
            if (VisualizeCOC)
            {
                helper.Passes.ShowCoc(coc, aDestination);
                return;
            }
            blurred = Pool.RequestLike(working);
            helper.RenderDOFBlur(working, blurred, coc);
        }
        if (DOFEnabled)
        {
            m_Material.SetTexture("_DOFTex", blurred);
            m_Material.SetTexture("_COCTex", coc);
        }
        Graphics.Blit(aSource, aDestination, m_Material);
    }

    void IImageEffect.Apply(RenderTexture source, RenderTexture destination)
    {
        RenderEffects(source, destination);
        Pool.ReleaseAllRenderTextures();
    }

    // The helper is taken as the effect is made, not as it starts: the first Init runs when the effect is enabled,
    // before it starts, and a helper found only later would never be given the camera, so that every frame would end
    // unwritten for want of it.
    protected override void OnCreate()
    {
        _effectCamera ??= Node.Get<Camera>();
        m_DoFHelper ??= Node.Get<zelDoFHelper>();
    }

    protected override void OnStart()
    {
        if (Device.Graphics.SupportsImageEffects)
            return;
        DebugLog.Write("Image effects are not supported on this platform.");
        Enabled = false;
    }

    protected override void OnEnable() => Init();

    protected override void OnDisable()
    {
        Pool.Dispose();
        m_DoFHelper?.Dispose();
    }
}
