/*
 * Controls how the actor is drawn: its visibility, light, reflection colour and shadow.
 * BuildRenderMaterial passes m_RenderList and m_MaterialList to be filled, and the other methods
 * walk them, so until it has run they change no renderer or material.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    private const string ShadowName = "Character_Shadow";

    public List<MaterialData> m_MaterialList = [];
    public List<Renderer> m_RenderList = [];
    public Node? m_Shadow;

    public Node? GetModelRoot() => m_ModelRoot;

    public Node? GetLobbyLookAt() => m_LobbyLookAt;

    public void BuildRenderMaterial()
    {
        // Materials are switched before CopyAll takes them, so that the lists match what is shown.
        DoMaterialSwitching();
        MaterialData.CopyAll(Node, m_RenderList, m_MaterialList);
        Outfit.DyeHair();
    }

    public void DoMaterialSwitching() => zelGameSystem.BuildMaterialSwitchingController(Node);

    /// <summary>The nodes stay active, so that motions go on while the actor is hidden.</summary>
    public void SetVisibleRenderer(bool aVisble)
    {
        foreach (var renderer in m_RenderList)
            renderer.OrNull()?.Enabled = aVisble;
        Outfit.ShowEffects(aVisble);
    }

    /// <summary>
    /// Scales from the stored m_OrLightPower, so calls don't compound: a rate of 0.5 given twice
    /// still yields half.
    /// </summary>
    public void SetRenderLightPower(float fRate) =>
        m_MaterialList.ForEach(data => data.m_Mat.SetFloat("_LightPower", data.m_OrLightPower * fRate));

    public void DoReflectionSystemShaderOn() =>
        m_MaterialList.ForEach(static data => data.m_Mat.Color = Battle.m_ReflectionActorColor);

    public void DoReflectionSystemShaderOff() =>
        m_MaterialList.ForEach(static data => data.m_Mat.Color = data.m_OrColor);

    public void ShowShadow() => m_Shadow.OrNull()?.SetActive(true);

    public void HideShadow() => m_Shadow.OrNull()?.SetActive(false);
}
