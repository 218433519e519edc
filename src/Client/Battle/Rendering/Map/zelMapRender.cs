/*
 * Switches a battle map's parts on and off as play enters and leaves darkness, stories and the
 * result. OnCreate sets the starting state, and the Start, End, Show and Hide methods change it
 * later. ShowMap hides the backgrounds through their renderers and four root nodes by deactivating
 * them; the result and story lights are switched apart from it.
 */
namespace Ironlark.Client;

/// <summary>Owns the look of a map: its lighting sets, and what is shown during darkness, stories and the result.</summary>
public sealed partial class zelMapRender : Component
{
    public List<LightProbesData> m_LightProbesList = [];
    public List<MapSetting?> m_MapSettingList = [];
    public List<Renderer?> m_BGRenderList = [];
    public ReflectionProbe? m_MapReflectionProbe;
    public Node? m_MapLightRoot;
    public Node? m_MapColliderRoot;
    public Node? m_MapCameraSelectRoot;
    public Node? m_MapEnvRoot;
    public Node? m_MapResultLight;
    public Node? m_MapStoryLight;
    public Node? m_PCLight;

    /// <summary>How the player's light was placed, for when the action camera stops turning it.</summary>
    [Unsaved]
    public Quaternion m_PCLightRot = Quaternion.Identity;

    [Unsaved]
    public zelMapDraw? m_MapDraw;

    /// <summary>
    /// Filtered anew at each enumeration, so null or destroyed entries in the list do not reach the
    /// loops below.
    /// </summary>
    private IEnumerable<Renderer> Backgrounds => m_BGRenderList.Where(renderer => renderer.IsAlive)!;

    public void DoPlayInit(int aMapSettingIndex) => SetMapSetting(aMapSettingIndex);

    public void DoPlayStart()
    {
        foreach (Renderer background in Backgrounds)
            background.CastsShadows = false;
    }

    public void StartResult()
    {
        // ShowMap does not touch the result light, so it is lit separately once the map's own
        // lights are off.
        ShowMap(false);
        m_MapResultLight.OrNull()?.SetActive(true);
    }

    public void StartDarkness() => ShowMap(false);

    public void EndDarkness() => ShowMap(true);

    public void ShowMapLight() => m_MapLightRoot.OrNull()?.SetActive(true);

    public void HideMapLight() => m_MapLightRoot.OrNull()?.SetActive(false);

    public void ShowStoryLight() => m_MapStoryLight.OrNull()?.SetActive(true);

    public void HideStoryLight() => m_MapStoryLight.OrNull()?.SetActive(false);

    /// <summary>
    /// Does nothing while m_MapDraw is null, as it is after OnCreate on a node without a
    /// zelMapDraw.
    /// </summary>
    public void SetMapDrawTarget(Node? aTarget) => m_MapDraw?.m_Target = aTarget;

    public void DoMaterialSwitching() => zelGameSystem.BuildMaterialSwitchingController(Node);

    protected override void OnCreate()
    {
        m_MapResultLight?.SetActive(false);
        HideStoryLight();
        ClearLight();
        // Without a player light the rotation stays as it was, which is identity by default.
        m_PCLightRot = m_PCLight?.LocalRotation ?? m_PCLightRot;
        m_MapDraw = Node.Get<zelMapDraw>();
        DoMaterialSwitching();
        BuildRenderMaterial();
    }

    private void ShowMap(bool aShown)
    {
        foreach (Renderer background in Backgrounds)
            background.Enabled = aShown;
        // The light root is switched here too, so ShowMap(true) lights it again even after
        // HideMapLight.
        foreach (Node? root in (Node?[])[m_MapLightRoot, m_MapColliderRoot, m_MapCameraSelectRoot, m_MapEnvRoot])
            root.OrNull()?.SetActive(aShown);
    }
}
