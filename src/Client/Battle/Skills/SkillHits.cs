namespace Ironlark.Client;

/// <summary>The rules that bullets, damage areas and buffs share.</summary>
public static class SkillHits
{
    /// <summary>The row's flat damage, plus the attack raised by the row's share.</summary>
    public static int Damage(zelTableSkillBase.Skill skill, float attack) =>
        Maths.RoundToInt(skill.m_Damage + attack + attack * skill.m_PercentDamage / Rates.Whole);

    /// <summary>The damage of areas and traps, which round the attack first.</summary>
    public static int AreaDamage(zelTableSkillBase.Skill skill, zelActor? attacker) =>
        Damage(skill, MathF.Round(AttackOf(attacker)));

    public static float AttackOf(zelActor? attacker) =>
        attacker.OrNull()?.m_Attribute.GetAttValue(OptionType.Attack, attacker) ?? 0;

    /// <summary>Without an attacker, as from a trap, nobody is spared. A dead attacker's shots still know their side.</summary>
    public static bool IsFriendly(zelActor? attacker, zelActor target) =>
        attacker is not null && attacker.m_GameTeamType == target.m_GameTeamType;

    /// <summary>Gives the buff of a targeted skill to as many of its targets as its row allows.</summary>
    public static void BuffTargets(zelActor caster, zelTableSkillBase.Skill skill, Vector3 gatherPoint)
    {
        foreach (var target in zelGameSystem.Instance.GetEnemyBySkill(caster, skill).Take(skill.m_Param3).ToList())
            target.AddBuff(skill.m_Param4, caster.Node, gatherPoint, Vector3.Forward);
    }

    /// <summary>Makes the node's collider, if it has one, a trigger.</summary>
    public static Collider? MakeTrigger(this Node node)
    {
        var collider = node.Get<Collider>();
        collider?.IsTrigger = true;
        return collider;
    }

    public static bool IsMapCollision(this Node node) =>
        Layers.NameOf(node.Layer) == zelGameDefines.LAYER_MAP_COLLISION;
}
