namespace Ironlark.Client;

/// <summary>Decides whether its camera is post-processed, and binds the camera to the scene's chain of effects.</summary>
public sealed class zelPostFx : Component, IImageEffect
{
    /// <summary>The last one to have bound its camera.</summary>
    public static zelPostFx? ms_CurrentPostFx;

    public Camera? m_EffectCamera;
    public Node? m_DOFTarget;
    public float m_Speed = 4;
    public float m_FocalLengthMultiplier = 0.54f;
    public float m_FocalDistMultiplier = 1.72f;
    public bool m_StartForceInitDOF;

    private OnRenderImageEvent? m_OnRenderImage;

    // Initialising can enable the component, which would initialise it again.
    private bool m_InitLock;

    public delegate void OnRenderImageEvent(RenderTexture aSource, RenderTexture aDestination);

    /// <param name="aForceInit">Whether the focus jumps to this camera's values instead of easing to them.</param>
    public void DoInit(bool aForceInit)
    {
        if (!m_EffectCamera.IsAlive || !m_DOFTarget.IsAlive)
        {
            Log.Error("Effect Camera또는 DOF Target이 세팅안됨.");
            Enabled = false;
            return;
        }
        if (!m_EffectCamera.Enabled)
            return;

        m_InitLock = true;
        Enabled = zelQaulityMode.AllowsBestEffects;
        m_InitLock = false;
        zelPostFxSystem? system = zelPostFxSystem.InstanceOrNull;
        system?.DOFEnabled = Enabled;
        if (!Enabled)
            return;

        ms_CurrentPostFx = this;
        if (system is null)
            return;
        system.Init(m_EffectCamera, m_DOFTarget);
        m_OnRenderImage = system.DoRenderEffects;
        if (aForceInit)
            MoveFocus(system.DOFParams, 1);
    }

    public void UpdateDOF()
    {
        if (
            m_EffectCamera.IsAlive
            && zelPostFxSystem.InstanceOrNull is { } system
            && system.m_EffectCamera == m_EffectCamera
        )
            MoveFocus(system.DOFParams, Math.Min(1, m_Speed * Time.SmoothDeltaTime));
    }

    public void Apply(RenderTexture source, RenderTexture destination) => m_OnRenderImage?.Invoke(source, destination);

    // The post effects are not run on the iPhone.
    protected override void OnCreate()
    {
        if (Device.RunsOn is RuntimePlatform.IPhone)
            Enabled = false;
    }

    protected override void OnStart()
    {
        if (m_StartForceInitDOF)
            DoInit(true);
    }

    protected override void OnEnable()
    {
        if (!m_InitLock)
            DoInit(m_StartForceInitDOF);
    }

    protected override void OnUpdate() => UpdateDOF();

    // The last camera bound would otherwise keep its whole scene, a left battle's, say, after the scene has gone.
    protected override void OnDestroy()
    {
        if (ms_CurrentPostFx == this)
            ms_CurrentPostFx = null;
    }

    private void MoveFocus(zelPostFxSystem.FocusSettings aFocus, float aShare)
    {
        aFocus.FocalLengthMultiplier = float.Lerp(aFocus.FocalLengthMultiplier, m_FocalLengthMultiplier, aShare);
        aFocus.FocalDistMultiplier = float.Lerp(aFocus.FocalDistMultiplier, m_FocalDistMultiplier, aShare);
    }
}
