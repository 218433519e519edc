/*
 * Carries a bullet's hit from contact to removal. A subclass starts DoHit, which calls the
 * subclass's Strike, plays the hit effect on the actor and then sets m_AutoDestroy, on which the
 * subclass's OnUpdate destroys the node. Strike can use Damage to build and deal the blow.
 */
namespace Ironlark.Client;

/// <summary>What both kinds of bullet carry, and what they do to an actor.</summary>
public abstract class Projectile : Component
{
    public bool m_AutoDestroy;
    public DamageType m_DamageType = DamageType.Finish;
    public Curve m_SpeedCurve = new();
    public zelGameSystem.EffectData m_StartEffect = new();
    public zelSkillDamage.EffectData m_HitEffect = new();
    public zelGameSystem.EffectData m_DestroyEffect = new();
    public string m_ForceDeadMotionKey = "";

    protected bool m_Move;
    protected zelTableSkillBase.Skill? m_SkillData;
    protected zelActor? m_Attacker;

    public Routine DoHit(zelActor? aHit)
    {
        // Ending here leaves m_AutoDestroy unset, so the caller must see to the bullet's removal.
        if (!aHit.IsAlive || m_SkillData is not { } skill)
            yield break;

        // Comes before the wait, so the blow does not depend on how long the effect runs.
        Strike(aHit, skill);
        if (aHit.m_MotionContorller is { } model)
            yield return Wait.For(model.PlayEffect(m_HitEffect, m_Attacker, skill));
        m_HitEffect.Face(Node.Forward);
        m_HitEffect.Shake();
        m_AutoDestroy = true;
    }

    protected abstract void Strike(zelActor aHit, zelTableSkillBase.Skill aSkill);

    protected void Damage(zelActor aHit, zelTableSkillBase.Skill aSkill, Vector3 aSource)
    {
        // A bullet without an attacker strikes with empty stats.
        var stats = m_Attacker?.m_Attribute.m_Att ?? [];
        var hit = new SkillHit(aSkill, m_Attacker, stats, Node.Forward, aSource, m_DamageType)
        {
            DeathMotion = m_ForceDeadMotionKey,
        };
        hit.Deal(aHit, SkillHits.Damage(aSkill, SkillHits.AttackOf(m_Attacker)));
    }

    protected void PlayHere(zelGameSystem.EffectData aEffect, Vector3 aDir) =>
        zelGameSystem.InstanceOrNull?.PlayEffect(null, aEffect, Node.Position, aDir, m_Attacker);
}
