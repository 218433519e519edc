/*
 * Keeps a list of glowing objects and turns the nodes of the two glow cameras on or off to match
 * it. Add, Remove, TurnGlowEffect and OnUpdate all go through UpdateCameraEnable, which asks for
 * both the global switch and at least one listed object. OnCreate starts with the cameras off.
 */
namespace Ironlark.Client;

/// <summary>Marks an object that glows. It does nothing of its own: the manager runs its cameras for those added to it.</summary>
public sealed class zelGlowPostEffectController : Component;

/// <summary>Runs the two glow cameras only while glow is allowed and something glows.</summary>
public sealed class zelGlowPostEffectManager : SceneSingleton<zelGlowPostEffectManager>
{
    public Camera? m_EndCamera;
    public Camera? m_GlowCamera;

    private readonly List<zelGlowPostEffectController> m_GlowObjectList = [];

    /// <summary>
    /// While this is false, Add and Remove return without touching the list, so an object added
    /// then has to be added again.
    /// </summary>
    private bool TakesChanges => Enabled && zelGlobalData.ms_GlowAble;

    public void InitCamera() => Switch(false);

    public void UpdateCameraEnable() => Switch(zelGlobalData.ms_GlowAble && m_GlowObjectList.Count > 0);

    public void Add(zelGlowPostEffectController aController)
    {
        if (!TakesChanges)
            return;
        // Duplicates are kept, and Remove takes out one entry at a time.
        m_GlowObjectList.Add(aController);
        UpdateCameraEnable();
    }

    public void Remove(zelGlowPostEffectController aController)
    {
        if (!TakesChanges)
            return;
        m_GlowObjectList.Remove(aController);
        UpdateCameraEnable();
    }

    public void TurnGlowEffect(bool aOn)
    {
        zelGlobalData.SetGlowAble(aOn);
        UpdateCameraEnable();
    }

    protected override void OnCreate() => InitCamera();

    protected override void OnStart()
    {
        if (Camera.Main is not { } main)
            return;
        m_EndCamera?.FieldOfView = main.FieldOfView;
        m_GlowCamera?.FieldOfView = main.FieldOfView;
    }

    protected override void OnUpdate()
    {
        if (!zelGlobalData.ms_GlowAble)
            return;
        // Objects destroyed without a Remove are dropped before the count is read, so the cameras
        // go off with the last of them.
        m_GlowObjectList.RemoveAll(glowing => !glowing.IsAlive);
        UpdateCameraEnable();
    }

    private void Switch(bool aOn)
    {
        m_EndCamera.OrNull()?.Node.SetActive(aOn);
        m_GlowCamera.OrNull()?.Node.SetActive(aOn);
    }
}
