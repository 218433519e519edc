namespace Ironlark.Client;

/// <summary>The zone around a patrolling monster. The monster starts to fight when the player steps into it.</summary>
public sealed class zelActorGuard : Component, IContactListener
{
    public zelActor? m_SelfActor;

    private Collider? m_Collider;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<zelActor>() is not { IsCenter: true })
            return;
        m_Collider?.Enabled = false;
        Node.Destroy();
        if (!m_SelfActor.IsAlive)
            return;
        m_SelfActor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
        m_SelfActor.SetActorState(zelActor.ActorState.Idle);
    }

    protected override void OnCreate()
    {
        m_Collider = Node.Get<Collider>();
        m_Collider?.IsTrigger = true;
    }
}
