namespace Ironlark.Client;

/// <summary>A charge that a model carries until a motion launches it. It hits the first enemy that it touches.</summary>
public sealed class zelSkillStaticDamage : Component, IContactListener
{
    public bool m_AutoDestroy;
    public zelGameSystem.EffectData m_IdleEffect = new();
    public zelGameSystem.EffectData m_HideEffect = new();
    public zelSkillDamage.EffectData m_HitEffect = new();
    public RigidBody? m_Rigidbody;
    public int m_SkillID;
    public float m_SelfDestroyTime = 5;
    public DamageType m_DamageType = DamageType.Finish;
    public float m_ActiveDelayTime;
    public float m_Power = 100;

    [Unsaved]
    public zelActor? m_Attacker;

    private zelTableSkillBase.Skill? m_SkillData;
    private bool m_Active;

    private Node Body => m_Rigidbody!.Node;

    public Routine DoActive()
    {
        yield return Wait.Seconds(m_ActiveDelayTime);
        var battle = zelGameSystem.Instance;
        m_SkillData = zelTableSkillBase.GetSkillDataByIDAndLevel(m_SkillID, 1);
        Body.SetParent(battle.GetMonsterRoot());
        Node.Get<Collider>()?.Enabled = true;
        m_Rigidbody?.IsKinematic = false;
        m_Rigidbody?.AddForce(Node.Forward * m_Power);
        // The glow is the charge's child and is placed relative to it: given the charge's own place in the world and
        // its heading, it would hang away from the charge, as far again from the origin, and turned twice.
        battle.PlayEffect(Node, m_IdleEffect, Vector3.Zero, Vector3.Forward, null);
        m_Active = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (m_SkillData is not { } skill)
        {
            Log.Error($"not find SkillData name: {Node.Name}");
            return;
        }
        if (other.Node.Get<zelActor>() is not { m_ActorPlayerType: not ActorPlayerType.SingleDrone } actor)
            return;
        if (SkillHits.IsFriendly(m_Attacker, actor))
            return;

        if (!actor.IsDie())
            Hit(actor, skill);
        m_HitEffect.Shake();
        m_AutoDestroy = true;
    }

    protected override void OnStart()
    {
        m_Rigidbody?.IsKinematic = true;
        Node.MakeTrigger()?.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
        {
            zelGameSystem.InstanceOrNull?.PlayEffect(null, m_HideEffect, Node.Position, Node.Forward, null);
            Body.Destroy();
        }
        else if (m_Active)
        {
            m_SelfDestroyTime -= Time.DeltaTime;
            m_AutoDestroy = m_SelfDestroyTime < 0;
        }
    }

    private void Hit(zelActor aActor, zelTableSkillBase.Skill aSkill)
    {
        bool isTrap = aSkill.m_Type == SkillType.Trigger_Buff;
        if (isTrap && aSkill.m_Param1 != 0)
            m_Attacker.OrNull()?.AddOrder_Skill(aActor, zelTableSkillBase.GetSkillDataByIDAndLevel(aSkill.m_Param1, 1));

        var hit = new SkillHit(aSkill, m_Attacker, [], Node.Forward, Node.Position, m_DamageType);
        hit.Deal(aActor, isTrap ? aSkill.m_Damage : SkillHits.AreaDamage(aSkill, m_Attacker));
        aActor.m_MotionContorller?.StartEffect(m_HitEffect, m_Attacker, aSkill);
    }
}
