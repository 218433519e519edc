/*
 * Turns clip events into a skill's bullets, effects, buffs and damage at the moment the clip
 * reaches them. Casting supplies the battle, the actor and its active skill, and a handler that
 * asks for them ends at once when one is missing. ReadEntry turns a parameter such as "Skill_1#0"
 * into entry 0 of a list kept with that motion. The two bullet events share the loop in
 * FireSkillObjects and differ in their form and in the actor's method that fires.
 */
namespace Ironlark.Client;

public sealed partial class zelMotionContorller
{
    public void CallBack_FireSkillObject(string aValue) =>
        FireSkillObjects(
            aValue,
            EventForm.FireSkillObject,
            nameof(CallBack_FireSkillObject),
            static (actor, template, bone) => actor.DoCallBackFireSkill(template, bone)
        );

    public void CallBack_TargetBuff_Bullet(string aValue) =>
        FireSkillObjects(
            aValue,
            EventForm.TargetBullet,
            nameof(CallBack_TargetBuff_Bullet),
            static (actor, template, bone) => actor.DoCallBack_TargetBuffBullet(template, bone)
        );

    public void CallBack_FireSkillStaticDamage()
    {
        foreach (var charge in m_SelfActor?.GetModelRoot()?.GetAllInChildren<zelSkillStaticDamage>() ?? [])
        {
            // Set before the routine is started, so that DoActive already finds its attacker.
            charge.m_Attacker = m_SelfActor;
            StartRoutine(charge.DoActive());
        }
    }

    public void CallBack_Target_EffectAttack(string aValue)
    {
        if (Casting() is not var (battle, actor, skill))
            return;
        if (ReadEntry(aValue, EventForm.TargetEffect, static data => data.m_EffectCallBackList) is not var (_, effect))
            return;

        // The row gives the last index, not a count. The battle runs the effects, so that they outlive the caster.
        foreach (var target in battle.GetEnemyBySkill(actor, skill).Take(skill.m_Param2 + 1))
        {
            // With m_Param2 at 2, up to three targets are taken. One without a motion controller
            // shows nothing but still uses up its place.
            if (target.m_MotionContorller is { } model)
                battle.StartRoutine(model.PlayEffect(effect, actor, skill));
        }
    }

    public void CallBack_TargetBuff(string aValue)
    {
        // Read serves only as a check here: the event must name a motion that counts now, and its
        // fields are not used.
        if (Casting() is not var (_, actor, skill) || Read(aValue, EventForm.TargetBuff) is null)
            return;
        if (skill.m_Type == SkillType.Target_Buff)
            SkillHits.BuffTargets(actor, skill, Vector3.Zero);
    }

    /// <summary>Shares one sum of damage out among all enemies.</summary>
    public void CallBack_Debuff_Wide_damage()
    {
        if (Casting() is not var (battle, actor, skill))
            return;
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(skill.m_Next_Buff, 1) is not { } row)
            return;

        // ToList fixes the number of enemies before the first hit, so the shares stay equal even
        // if a hit changes who is active.
        var enemies = battle
            .GetAllActorList(true)
            .Where(other => other.Node.ActiveInHierarchy && other.m_GameTeamType != actor.m_GameTeamType)
            .ToList();
        var hit = new SkillHit(
            row,
            actor,
            actor.m_Attribute.m_Att,
            Vector3.Forward,
            Vector3.Forward,
            DamageType.Finish
        );
        // With m_Param1 at 900 and three enemies, each is dealt 300. With no enemies the loop
        // never runs, so nothing is divided by zero.
        foreach (var enemy in enemies)
            hit.Deal(enemy, row.m_Param1 / enemies.Count);
    }

    private (zelGameSystem Battle, zelActor Actor, zelTableSkillBase.Skill Skill)? Casting()
    {
        if (Battle is { } battle && m_SelfActor is { } actor && ActiveSkill is { } skill)
            return (battle, actor, skill);
        // The same line is logged whichever of the three is missing.
        DebugLog.Write("skill null");
        return null;
    }

    private void FireSkillObjects(string aValue, EventForm aForm, string aName, Action<zelActor, Node, string> aFire)
    {
        if (m_SelfActor is not { } actor)
            return;
        if (ReadEntry(aValue, aForm, static data => data.m_SkillObjectCallBackList) is not var (_, volley))
            return;
        foreach (var item in volley.m_SkillFireList)
        {
            // An item without a template is logged and passed over; the rest of the volley still
            // fires.
            if (item.m_FireObject is { } template)
                aFire(actor, template, item.m_FireTargetBone);
            else
                DebugLog.Write($"{actor.Node.Name}   {aName}>>  m_FireObject NULL");
        }
    }
}
