namespace Ironlark.Client;

/// <summary>
/// A patch of ground that lifts the model of the first enemy to step onto it along a curve of height by seconds,
/// then sets it down where it was. Only the model moves: the actor keeps its place, its collider and its path.
/// </summary>
public sealed class zelActorModelYController : Component, IContactListener
{
    public Curve m_Model_Y = Curve.Linear(0, 0, 1, 1);

    private Node? m_Target;
    private Vector3 m_OrTargetPosition;
    private float m_Model_YStartTime;
    private zelActor? m_TargetActor;

    /// <summary>The model being lifted, if any.</summary>
    public Node? Lifting => m_Target;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<zelActor>() is not { } actor)
            return;
        if (
            zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is { } center
            && (actor == center || actor.m_GameTeamType == center.m_GameTeamType)
        )
            return;
        if (actor.m_CurHP <= 0)
        {
            m_Target = null;
            return;
        }
        // A machine without a model would crash the lift as it reads where the model stands: nothing is lifted, and,
        // as after that crash, the area stays open for the next one.
        if (actor.GetModelRoot() is not { } model)
            return;
        (m_TargetActor, m_Target) = (actor, model);
        m_OrTargetPosition = model.LocalPosition;
        m_Model_YStartTime = 0;
        // Only the first enemy is lifted.
        Node.Get<Collider>()?.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (!m_Target.IsAlive)
            return;
        if (m_TargetActor is not { IsAlive: true, m_CurHP: > 0 })
        {
            PutBack();
            return;
        }
        if (m_Model_Y.Keys.Length < 2)
            return;
        m_Model_YStartTime += Time.DeltaTime;
        m_Target.LocalPosition = m_OrTargetPosition + Vector3.UnitY * m_Model_Y.Evaluate(m_Model_YStartTime);
        if (m_Model_YStartTime > m_Model_Y.EndTime)
            PutBack();
    }

    protected override void OnDestroy() => PutBack();

    private void PutBack()
    {
        if (m_Target.IsAlive)
            m_Target.LocalPosition = m_OrTargetPosition;
        m_Target = null;
    }
}
