namespace Ironlark.Client;

/// <summary>Hides some nodes, then shows each after a delay of its own.</summary>
public sealed class zelVisibleController : Component
{
    public List<VisibleData> m_VisibleDataList = [];

    protected override void OnCreate() =>
        m_VisibleDataList.ForEach(entry => entry.m_GameObject.OrNull()?.SetActive(false));

    protected override void OnUpdate()
    {
        foreach (VisibleData entry in m_VisibleDataList)
        {
            if (entry.m_GameObject.OrNull() is not { ActiveInHierarchy: false } hidden)
                continue;
            entry.m_DelayTime -= Time.DeltaTime;
            if (entry.m_DelayTime <= 0)
                hidden.SetActive(true);
        }
    }

    /// <summary>A node, and the seconds until it is shown.</summary>
    public sealed class VisibleData
    {
        public float m_DelayTime;
        public Node? m_GameObject;
    }
}
