namespace Ironlark.Client;

/// <summary>The stand on which the drones pose after a drone battle.</summary>
public sealed class zelDroneResult : Component
{
    public List<Node> m_PosList = [];
    public Camera? m_ResultCamera;
    public zelActorOffsetDB? m_DroneOffSet;

    protected override void OnCreate() => m_ResultCamera?.Node.SetActive(false);
}
