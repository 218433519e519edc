namespace Ironlark.Client;

/// <summary>A piece of a stage that goes when its flag is set.</summary>
public abstract class StagePiece : Component
{
    public bool m_AutoDestroy;

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }
}

/// <summary>A volume that fires once, when the player steps into it.</summary>
public abstract class PlayerTrigger : StagePiece, IContactListener
{
    private Collider? m_Collider;

    public void OnTriggerEnter(Collider other)
    {
        if (CenterPlayer.Of(other) is not { } player || !Accepts(player))
            return;
        m_Collider?.Enabled = false;
        Fire(zelGameSystem.Instance);
    }

    public virtual void OnTriggerStay(Collider other) { }

    protected virtual bool Accepts(zelActor aPlayer) => true;

    protected abstract void Fire(zelGameSystem aBattle);

    protected override void OnCreate() => m_Collider = Node.MakeTrigger();
}
