namespace Ironlark.Client;

/// <summary>Keeps an object turned towards a target, upright.</summary>
public sealed class zelSimpleLookAt : Component
{
    public Node? m_Target;

    protected override void OnLateUpdate()
    {
        if (m_Target.IsAlive)
            Node.LookAt(m_Target.Position, Vector3.UnitY);
    }
}
