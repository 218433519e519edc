namespace Ironlark.Client;

/// <summary>A bone with a body of its own, pushed against the way its parent moves.</summary>
public sealed class zelJiggleBone : Component
{
    /// <summary>Seconds for which the animation alone moves the bone, so that it starts from its rest.</summary>
    private const float Settling = 0.2f;

    [Unsaved]
    public Node thisParent = null!;

    [Unsaved]
    public RigidBody thisRigidbody = null!;

    [Unsaved]
    public Vector3 parentPosLastFrame;

    [Unsaved]
    public float m_Power;

    [Unsaved]
    public float m_Time;

    protected override void OnCreate()
    {
        thisParent = Node.Parent!;
        thisRigidbody = Node.Get<RigidBody>()!;
        (thisRigidbody.Velocity, thisRigidbody.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        thisRigidbody.IsKinematic = true;
    }

    protected override void OnUpdate()
    {
        m_Time += Time.DeltaTime;
        if (m_Time > Settling)
            thisRigidbody.IsKinematic = false;
        thisRigidbody.AddForce((parentPosLastFrame - thisParent.Position).Normalized * m_Power);
        parentPosLastFrame = thisParent.Position;
    }
}
