namespace Ironlark.Client;

/// <summary>Points at one of the map's light probes, so that whoever lights the map can flatten it.</summary>
public sealed class zelMapRenderViewLightProbes : Component
{
    public int m_LPIndex;
    public int m_SHIndex;

    public void ClearColor() =>
        Scenes
            .Find<zelMapRender>()
            ?.m_LightProbesList.ElementAtOrDefault(m_LPIndex)
            ?.m_LightProbes.ElementAtOrDefault(m_SHIndex)
            ?.ClearOneColor();
}
