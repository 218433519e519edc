/*
 * Drives the depth-of-field passes for one camera. Init sends the settings to the shader and needs
 * m_EffectCamera set first, for instance by SetParams. For each picture, RenderCOCTexture updates
 * the focus and draws the measure, then RenderDOFBlur blurs by it; RenderEffect runs both in that
 * order. The passes are made on first use, and their textures come from the shared pool.
 */
namespace Ironlark.Client;

/// <summary>Keeps a camera's focus, on a target or on whatever lies ahead, and blurs what is out of it.</summary>
public sealed class zelDoFHelper : Component
{
    private const float SmallestBlur = 0.001f;

    public bool m_AutoFocus;
    public int m_AutoFocusLayerMask = Layers.All;
    public float m_AutoFocusSpeed = 5;
    public float m_FocalLengthMultiplier = 0.33f;
    public float m_FocalDistMultiplier = 1;
    public float m_DOFBlurSize = 1;
    public bool m_BokehEnabled;
    public float m_DepthCompression = 4;
    public Camera? m_EffectCamera;
    public Node? m_Target;
    public float m_BokehThreshold = 0.5f;
    public float m_BokehGain = 2;
    public float m_BokehBias = 0.5f;

    /// <summary>
    /// Carried from call to call by PullFocus; it starts at 0, so the first focus moves outwards
    /// from the camera.
    /// </summary>
    private float _curAutoFocusDist;
    private FocusBlur? _passes;

    /// <summary>
    /// Dispose clears the field, so a later use builds a new FocusBlur, whose material lacks Init's
    /// settings until Init runs again.
    /// </summary>
    public FocusBlur Passes => _passes ??= new FocusBlur(Pool);

    public Material m_Material => Passes.Material;

    private static zelRenderTextureManager Pool => zelRenderTextureManager.Instance;

    public void SetParams(Camera aCam, float aDepthCompression) =>
        (m_EffectCamera, m_DepthCompression) = (aCam, aDepthCompression);

    public void Init()
    {
        if (RequireCamera() is not { } camera)
            return;
        m_Material.Choose(true, "USE_CAMERA_DEPTH_TEXTURE", "DONT_USE_CAMERA_DEPTH_TEXTURE");
        m_FocalLengthMultiplier = Math.Clamp(m_FocalLengthMultiplier, 0.01f, 0.99f);
        m_DepthCompression = Math.Clamp(m_DepthCompression, 1, 10);
        FocusBlur.SetDepthScale(camera, m_DepthCompression);
        // RenderDOFBlur reads m_BokehEnabled at each draw, but the values below are sent only
        // here, so turning bokeh on later calls for another Init.
        if (!m_BokehEnabled)
            return;
        m_Material.SetFloat("_BokehThreshold", m_BokehThreshold);
        m_Material.SetFloat("_BokehGain", m_BokehGain);
        m_Material.SetFloat("_BokehBias", m_BokehBias);
    }

    public void SetBlurRadius(int aRadius) => FocusBlur.SetRadius(aRadius);

    public void CalculateAndUpdateFocalDist()
    {
        if (RequireCamera() is not { } camera)
            return;
        // Without a live target this falls back to PullFocus, which also tries to set m_Target
        // from m_CenterPC for later calls.
        float distance = m_AutoFocus || !m_Target.IsAlive ? PullFocus() : FocusBlur.DepthOf(m_Target, camera);
        // The distance becomes a share of Far, scaled by the compression: 20 of 100 at multiplier
        // 1 and compression 4 gives 0.8, and the default length multiplier of 0.33 then gives a
        // focal length of 0.264.
        Passes.Focus(distance / camera.Far * (m_FocalDistMultiplier * m_DepthCompression), m_FocalLengthMultiplier);
    }

    public float CalculateAutoFocusDist()
    {
        if (m_EffectCamera is not { } camera)
            return 0;
        var ahead = new Ray(camera.Node.Position, camera.Node.Forward);
        return Physics.Raycast(ahead, float.PositiveInfinity, m_AutoFocusLayerMask)?.Distance ?? camera.Far;
    }

    public void RenderCOCTexture(RenderTexture aSource, RenderTexture aDestination, float aBlurScale)
    {
        // Sets the focus on the material before the CoC pass is drawn with it. Without a camera
        // the method then returns and leaves aDestination unwritten.
        CalculateAndUpdateFocalDist();
        if (RequireCamera() is not { } camera)
            return;
        camera.KeepsDepth = true;
        if (m_DOFBlurSize > SmallestBlur)
            Passes.DrawSoftCoc(aSource, aDestination, aBlurScale);
        else
            Passes.DrawCoc(aSource, aDestination);
    }

    public void RenderDOFBlur(RenderTexture aSource, RenderTexture aDestination, RenderTexture? aCocTexture)
    {
        if (aCocTexture is null)
            DebugLog.Write("null == cocTexture");
        else
            Passes.DrawBlur(aSource, aDestination, aCocTexture, m_DOFBlurSize, m_BokehEnabled);
    }

    /// <summary>The whole effect at full size, for use without <see cref="zelDoF"/>.</summary>
    public void RenderEffect(RenderTexture aSource, RenderTexture aDestination, bool aVisualizeCOC = false)
    {
        RenderTexture coc = Pool.RequestLike(aSource);
        RenderCOCTexture(aSource, coc, 0);
        if (aVisualizeCOC)
        {
            // Shown through its own pass, as the compositor shows it: the measure lies in this texture's alpha, so a
            // plain copy would show the picture and not the measure.
            Passes.ShowCoc(coc, aDestination);
            Pool.ReleaseAllRenderTextures();
        }
        else
        {
            RenderDOFBlur(aSource, aDestination, coc);
            Pool.ReleaseRenderTexture(coc);
        }
    }

    public void Dispose()
    {
        // Reads the field and not Passes, so that an unused helper does not build a material just
        // to destroy it.
        _passes?.Material.Destroy();
        _passes = null;
        Pool.Dispose();
    }

    /// <summary>Finds what looks solid but leaves no depth, and so would take the blur of whatever lies behind it.</summary>
    public static Node[] GetNonDepthmapAlphaObjects()
    {
        // Picks materials queued before the transparent ones although their shader is transparent.
        // DistinctBy keeps the first node for each material, so other objects sharing it are not
        // listed.
        Node[] found =
        [
            .. Scenes
                .FindAll<Renderer>()
                .Where(renderer => renderer is not ParticleSystem)
                .SelectMany(
                    renderer => renderer.SharedMaterials.OfType<Material>(),
                    (renderer, material) => (renderer.Node, material)
                )
                .Where(use => use.material is { Queue: < RenderQueue.Transparent, Shader.IsTransparent: true })
                .DistinctBy(use => use.material)
                .Select(use => use.Node),
        ];
        foreach (Node node in zelGlobalData.ms_WriteLog ? found : [])
            Log.Info("Non-depthmapped: " + GetFullPath(node));
        return found;
    }

    public static string GetFullPath(Node aNode) => $"'/{aNode.Path}'";

    private float PullFocus()
    {
        if (!m_Target.IsAlive)
            m_Target = zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull()?.Node;
        // At 0.02 seconds and speed 5 the share is 0.1, so a focus at 10 heading for 100 moves to
        // 19. The cap at 1 keeps a long frame from overshooting.
        float share = Math.Min(1, Time.DeltaTime * m_AutoFocusSpeed);
        return _curAutoFocusDist = float.Lerp(_curAutoFocusDist, CalculateAutoFocusDist(), share);
    }

    private Camera? RequireCamera()
    {
        if (!m_EffectCamera.IsAlive)
            DebugLog.Write("null == p.camera");
        return m_EffectCamera.OrNull();
    }
}
