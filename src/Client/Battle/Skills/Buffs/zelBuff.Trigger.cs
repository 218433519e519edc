/*
 * Springs a buff when an actor enters its trigger. OnTriggerEnter filters out the wearer, the
 * attacker and drones, then chooses by the intruder's state and the row's kind. Most paths end in
 * Spring, which deals the damage, plays the effects and may end the buff; SpringOnWearer first
 * gives the wearer a reaction.
 */
namespace Ironlark.Client;

public sealed partial class zelBuff
{
    /// <summary>The value of a trigger row's third parameter that lets it fire again and again.</summary>
    private const int Repeating = 2;

    public void OnTriggerEnter(Collider other)
    {
        if (m_SkillData is not { } skill)
        {
            DebugLog.Write($"not find SkillData name: {Node.Name}");
            return;
        }
        if (other.Node.Get<zelActor>() is not { } actor || actor == m_SelfActor || actor == m_Attacker)
            return;
        if (actor.m_ActorPlayerType == ActorPlayerType.SingleDrone)
            return;

        // Tested before the row's kind, so a dead intruder sets the buff off and ends it but takes
        // no damage.
        if (actor.IsDie())
            Spring(actor, aEnds: true);
        else if (skill.m_Type == SkillType.Target_Buff)
            BuffTargets();
        else if (skill.m_Type != SkillType.Trigger_Buff)
            Spring(actor, aEnds: true, SkillHits.AreaDamage(skill, m_Attacker));
        else if (!m_SelfActor.IsAlive)
            Spring(actor, aEnds: true, skill.m_Damage);
        else if (zelGameDefines.TargetSelectionSkillParam(m_SelfActor, actor, skill.m_Param2))
            SpringOnWearer(m_SelfActor, actor);
    }

    private void BuffTargets()
    {
        // Spring is not called, so the buff stays and acts again on later entries while its life
        // lasts.
        if (m_Attacker.IsAlive)
            SkillHits.BuffTargets(m_Attacker, m_SkillData, Vector3.Forward);
    }

    private void SpringOnWearer(zelActor aWearer, zelActor aIntruder)
    {
        // An ID of 0 means no reaction; the damage below is still dealt.
        int id = m_SkillData.m_Param1;
        var reaction = id == 0 ? null : zelTableSkillBase.GetSkillDataByIDAndLevel(id, 1);
        if (reaction?.m_Category == SkillCategory.Buff)
            aWearer.AddBuff(id, AttackerNode, Vector3.Forward, Vector3.Forward);
        else if (reaction?.m_Category == SkillCategory.ActionSkill)
            aWearer.AddOrder_Skill(aIntruder, reaction);
        else if (reaction is not null)
            DebugLog.Write("지원하지 않음.");
        Spring(aIntruder, aEnds: m_SkillData.m_Param3 != Repeating, m_SkillData.m_Damage);
    }

    /// <summary>
    /// A null aDamage skips both the blow and the hit effect, while the trigger effect, the shake
    /// and the ending still follow.
    /// </summary>
    private void Spring(zelActor aIntruder, bool aEnds, int? aDamage = null)
    {
        if (aDamage is { } damage)
        {
            HitBy(m_Attacker).Deal(aIntruder, damage);
            aIntruder.m_MotionContorller?.StartEffect(m_HitEffect, m_Attacker, m_SkillData);
        }
        // A routine of the wearer's: a delayed trigger effect is not shown once the wearer has gone.
        if (m_SelfActor.OrNull()?.m_MotionContorller is { } host && aIntruder.m_MotionContorller is { } model)
            host.StartRoutine(model.PlayEffect(m_TriggerEffect, m_Attacker, m_SkillData));
        m_HitEffect.Shake();
        if (aEnds)
            DestroyBuff(aNextBuffUsed: false);
        // Applies even when the buff itself stays armed.
        if (m_OnTriggerAndSelfDelete)
            m_SelfActor?.m_AutoDestroy = true;
    }
}
