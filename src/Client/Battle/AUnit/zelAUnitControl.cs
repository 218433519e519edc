namespace Ironlark.Client;

/// <summary>Makes the A-unit's aiming part shake with the camera.</summary>
public sealed class zelAUnitControl : Component
{
    private Vector3 m_Position;

    protected override void OnCreate() => m_Position = Node.LocalPosition;

    protected override void OnUpdate() => Node.LocalPosition = m_Position + zelCameraShakeSystem.Offset;
}
