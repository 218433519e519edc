namespace Ironlark.Client;

public sealed partial class zelLookAtCamera
{
    private const float ArrivalDistance = 0.001f;

    // Two unit rotations that agree to the last bit of a float give a dot product a hair under 1, or its negative
    // for the same rotation the other way round: asked for 1 exactly, a blend could glide onto its target and never
    // report its arrival, and whoever waits for it would wait for good.
    private const float ArrivalAlignment = 0.999999f;

    public delegate void OnFinishBlendEvent(zelLookAtCamera aSender, string aBlendKey);

    /// <summary>Called in every frame in which a blend stands at its end, until the mode is changed.</summary>
    public OnFinishBlendEvent? m_OnFinishBlend;
    public float m_BlendDamping = 2;

    private string m_BlendKey = "";
    private Node? m_TargetEye;
    private Node? m_TargetLookAt;

    public void DoStartBlend(string aBlendKey, Node aTargetEye, Node aTargetLookEye)
    {
        m_ControlMode = ControlMode.Blend;
        (m_BlendKey, m_TargetEye, m_TargetLookAt) = (aBlendKey, aTargetEye, aTargetLookEye);
    }

    private void PlaceBlending()
    {
        // The arrival reads both targets and both of the rig's nodes whatever the glide did: with any of them gone, a
        // target destroyed with its scene or a rig not yet given its nodes, it would throw in every frame of the blend.
        if (!m_Eye.IsAlive || !m_Lookat.IsAlive || !m_TargetEye.IsAlive || !m_TargetLookAt.IsAlive)
            return;

        float glide = Time.SmoothDeltaTime * m_BlendDamping;
        m_Eye.Position = Vectors.Slerp(m_Eye.Position, m_TargetEye.Position, glide);
        m_Lookat.Position = Vectors.Lerp(m_Lookat.Position, m_TargetLookAt.Position, glide);
        Node.Position = Vectors.Lerp(Node.Position, GetEyePosition(), glide);
        var goal = Rotations.Look(GetLookAtPos() - Node.Position);
        Node.Rotation = Rotations.Lerp(Node.Rotation, goal, glide);

        // A distance or an alignment that cannot be measured stands in the way of no arrival.
        float distance = Vector3.Distance(Node.Position, m_TargetEye.Position);
        bool hasArrived =
            (float.IsNaN(distance) || distance < ArrivalDistance)
            && !(MathF.Abs(Quaternion.Dot(Node.Rotation, goal)) < ArrivalAlignment);
        if (!hasArrived)
            return;

        Node.Position = m_TargetEye.Position;
        (m_Eye.LocalPosition, m_Eye.LocalRotation) = (m_TargetEye.LocalPosition, m_TargetEye.LocalRotation);
        (m_Lookat.LocalPosition, m_Lookat.LocalRotation) = (m_TargetLookAt.LocalPosition, m_TargetLookAt.LocalRotation);
        UpdateLift();
        m_RotateAddY = PitchOf(m_Lookat);
        m_OnFinishBlend?.Invoke(this, m_BlendKey);
    }
}
