namespace Ironlark.Client;

/// <summary>A buff or debuff, on an actor or lying in the world. Its skill row says which kind it is.</summary>
public sealed partial class zelBuff : Component, IContactListener
{
    /// <summary>The value of a damage-over-time row's third parameter that makes each tick a share of full HP.</summary>
    private const int TickByMaxHP = 2;

    public bool m_AutoDestroy;
    public zelSkillDamage.EffectData m_ShowEffect = new();
    public zelSkillDamage.EffectData m_IdleEffect = new();
    public zelSkillDamage.EffectData m_HideEffect = new();
    public zelSkillDamage.EffectData m_HitEffect = new();
    public zelSkillDamage.EffectData m_TriggerEffect = new();

    /// <summary>Whether the actor goes when its trigger fires, as a walking bomb does.</summary>
    public bool m_OnTriggerAndSelfDelete;

    /// <summary>Seconds of life left.</summary>
    public float m_CoolTime = 1;
    public DamageType m_DamageType = DamageType.Finish;
    public float m_SummonDelayTime;
    public List<Node> m_SummonPosList = [];
    public zelGameSystem.EffectData m_SummonEffect = new();

    [Unsaved]
    public bool m_BuffStart;

    [Unsaved]
    public zelActor? m_SelfActor;

    [Unsaved]
    public zelActor? m_Attacker;

    [Unsaved]
    public zelTableSkillBase.Skill m_SkillData;

    [Unsaved]
    public zelActor? m_Debuff_Provoke_Actor;

    [Unsaved]
    public float m_Buff_ShieldHP;

    private Dictionary<OptionType, float>? m_AttackerAtt;
    private float m_ActionTime;

    private bool IsAilment =>
        m_SkillData?.m_Type is SkillType.Debuff_Stun or SkillType.Debuff_Dot or SkillType.Debuff_Slow;

    private Node? AttackerNode => m_Attacker.OrNull()?.Node;

    /// <summary>Starts an ailment's life afresh, when it is applied again.</summary>
    public void ResetValue(zelTableSkillBase.Skill aSkill)
    {
        if (aSkill.m_Type != m_SkillData?.m_Type)
            return;
        if (IsAilment)
            m_CoolTime = aSkill.m_Param1;
        if (HasIcon && m_SelfActor.IsAlive)
            Hud?.AddBuff(aSkill.m_ID, aSkill.m_SkillLevel, m_CoolTime, m_SelfActor.m_ClientID);
    }

    /// <param name="aNextBuffUsed">Whether the row's follow-up buff may take its place.</param>
    public void DestroyBuff(bool aNextBuffUsed)
    {
        var actor = m_SelfActor.OrNull();
        if (actor is not null)
        {
            HideIcon(actor);
            if (m_SkillData.m_Type == SkillType.Debuff_Slow)
                actor.m_MotionContorller?.m_GlobalSpeed = 1;
            else if (m_SkillData.m_Type == SkillType.Debuff_Stun)
                actor.FinishStun();
        }
        Play(m_HideEffect);
        actor?.OnFinishBuff(this);
        m_IdleEffect.Remove();
        DebugLog.Write(
            $"{(actor?.Node ?? Node).Name}     <color=#C1C100>버프 종료 memo: {m_SkillData.m_Memo} "
                + $"id: {m_SkillData.m_ID} type: {m_SkillData.m_Type} </color>"
        );

        if (aNextBuffUsed && m_SkillData.m_Next_Buff != 0)
            actor?.DoNextBuff(m_SkillData.m_Next_Buff, AttackerNode, Node.Position, Node.Forward);
        Retire();
    }

    protected override void OnStart()
    {
        Node.Get<RigidBody>()?.UseGravity = false;
        Node.MakeTrigger();
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
        else if (m_BuffStart)
            RunClock();
    }

    protected override void OnDestroy()
    {
        // A buff that is replaced or cleared never ends by itself: its lasting effect, which hangs on the wearer rather
        // than on the buff, would otherwise stay on for the rest of the battle, one more for each replaced buff.
        m_IdleEffect.Remove();
        if (!IsAilment)
            return;
        m_ShowEffect.Remove();
        m_HideEffect.Remove();
        m_HitEffect.Remove();
        if (m_SkillData.m_Type == SkillType.Debuff_Slow)
            m_SelfActor.OrNull()?.m_MotionContorller?.SetGlobalSpeed(1);
        // Only a stun that took is ended here: one that an invincible skill shrugged off would break that skill off.
        else if (_hasStunned && m_SelfActor.IsAlive && m_SelfActor.Node.ActiveInHierarchy)
            m_SelfActor.FinishStun();
    }

    private void Retire() => (m_BuffStart, m_AutoDestroy) = (false, true);

    private void RunClock()
    {
        m_CoolTime -= Time.SmoothDeltaTime;
        m_ActionTime -= Time.SmoothDeltaTime;
        if (m_SkillData.m_Type == SkillType.Debuff_Damage)
        {
            m_AutoDestroy = true;
        }
        else if (m_SkillData.m_Type == SkillType.Debuff_Dot && m_ActionTime <= 0)
        {
            m_ActionTime = m_SkillData.m_Param2;
            StartRoutine(BuffAction());
        }

        if (m_CoolTime <= 0 || (m_SkillData.m_Type == SkillType.Buff_Shield && m_Buff_ShieldHP <= 0))
            DestroyBuff(aNextBuffUsed: true);
    }

    /// <summary>One tick of a damage over time.</summary>
    private Routine BuffAction()
    {
        if (m_SelfActor.OrNull()?.m_MotionContorller is { } model)
            yield return Wait.For(model.PlayEffect(m_HitEffect, m_Attacker, m_SkillData));
        Turn(m_HitEffect);
        if (!m_SelfActor.IsAlive)
            yield break;

        float damage = m_SkillData.m_Damage;
        if (m_SkillData.m_Param3 == TickByMaxHP)
            damage = m_SelfActor.GetMaxHP() * m_SkillData.m_Param4 / Rates.Whole;
        else
            DebugLog.Write("error Debuff_Dot Param3");
        DebugLog.Write(
            $"{Node.Name}     <color=#FEDA35>Debuff_Dot 실행 memo: {m_SkillData.m_Memo} "
                + $"id: {m_SkillData.m_ID} damage: {damage} </color>"
        );
        HitBy(null).Deal(m_SelfActor, Maths.RoundToInt(damage));
    }

    private SkillHit HitBy(zelActor? aAttacker) =>
        new(m_SkillData, aAttacker, m_AttackerAtt, Node.Forward, Node.Position, m_DamageType);
}
