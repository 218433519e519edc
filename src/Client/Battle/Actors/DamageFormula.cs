/*
 * Turns a skill's raw damage into the amount left for the defender, marked as a dodge, miss or
 * critical where one was rolled. Roll picks one of three paths by skill type: the raw value
 * unchanged, a tick of damage over time, or a full strike. Power reads the attacker's stats and
 * Guard the defender's, and both add a paired duel stat only in a duel. Rates are in units of
 * 1/10000.
 */
using static Ironlark.Protocol.OptionType;
using Outcome = Ironlark.Client.zelDamageObject.DamageStateType;

namespace Ironlark.Client;

/// <summary>What is left of a hit after the two fighters' stats and the dice have had their say.</summary>
public readonly record struct RolledDamage(float Amount, Outcome Outcome = Outcome.None, bool IsCritical = false);

/// <summary>The arithmetic of one hit. Without an attacker, every one of the attacker's stats is 0.</summary>
public readonly struct DamageFormula(SkillRow skill, zelActor? attacker, zelActor defender)
{
    /// <summary>A damage over time of this kind takes a share of the maximum HP.</summary>
    private const int ShareOfMaxHP = 2;
    private const float MissShare = 0.5f;

    private readonly bool _isDuel = zelGameSystem.GetCurrentStageType().IsDuel;

    public RolledDamage Roll(int raw) =>
        skill.m_Type switch
        {
            SkillType.Gimmick_EffectAttack => new(raw),
            SkillType.Debuff_Dot => new(Tick(raw)),
            _ => Strike(raw),
        };

    private float Tick(int raw)
    {
        // With a maximum HP of 5000 and m_Param4 at 200, the tick is 5000 * 200 / 10000 = 100.
        var amount = skill.m_Param3 == ShareOfMaxHP ? defender.GetMaxHP() * skill.m_Param4 / Rates.Whole : raw;
        var guard = Guard(Decrease_Fire_Time);
        // A negative guard counts as 0 and so cannot raise the tick; one above 10000 is caught by
        // the floor on the next step.
        var cut = MathF.Max(0, guard) * amount / Rates.Whole;
        var left = MathF.Max(0, amount - cut);
        if (guard > 0)
            DebugLog.Write($"Debuff_Dot -> Decrease_Fire_Time 적용 {cut} / {left}");
        return left;
    }

    private RolledDamage Strike(int raw)
    {
        // A dodge ends the strike before the other rolls, so it is neither a miss nor a critical.
        if (Chance.AtMost(Guard(Evasion_Rate)))
            return new(0, Outcome.Dodge);
        // Defence is a percentage: raw 200 against a defence of 30 leaves 140.
        var amount = raw - raw * RollDefensePercent() * 0.01f;
        if (amount <= 0)
            amount = 1;
        // Without an attacker the hit rate is 0, so only a roll of 0 avoids the miss.
        var outcome = Chance.AtMost(Power(Hit_Rate)) ? Outcome.None : Outcome.Miss;
        if (outcome == Outcome.Miss)
            amount *= MissShare;
        // Bonuses and reductions are netted before they scale the amount: 140 with a bonus of 3000
        // and a reduction of 1000 becomes 168.
        amount += amount * (Bonus() - Reduction()) / Rates.Whole;
        if (amount < 0)
            amount = 1;

        var criticalRate = zelActorAttribute.GetCritical_Rate(skill, Critical_Rate, attacker);
        // A rate that the guard pushes below 0 cannot pass, since the lowest roll is 0.
        if (!Chance.AtMost(criticalRate - Guard(Decrease_Critical_Rate, PVP_Decrease_Critical_Rate)))
            return new(amount, outcome);
        amount += amount * zelActorAttribute.GetCritical_Damage(skill, Critical_Damage, attacker) / Rates.Whole;
        // The decrease is a share of the raw damage, not of the raised amount: 168 with 5000
        // critical damage becomes 252, then a decrease of 1000 on raw 200 takes off 20 and leaves
        // 232.
        amount -= raw * Guard(Decrease_Critical_Damage, PVP_Decrease_Critical_Damage) / Rates.Whole;
        return new(amount, outcome, IsCritical: true);
    }

    private float RollDefensePercent()
    {
        var defense = defender.GetDefenseValue();
        if (!Chance.AtMost(Piercing(Penetration_Rate, PVP_Penetration_Rate, Decrease_Penetration_Rate)))
            return defense;
        var pierced = Piercing(Penetration_Damage, PVP_Penetration_Damage, Decrease_Penetration_Damage);
        // Pierced damage is in hundredths of a percent: 500 takes 5 points off a defence of 30 and
        // leaves 25.
        return MathF.Max(0, defense - pierced * 0.01f);
    }

    /// <summary>
    /// The floor keeps a counter stat larger than the attacker's own from turning into extra
    /// defence.
    /// </summary>
    private float Piercing(OptionType stat, OptionType duelStat, OptionType counter) =>
        attacker is null ? 0 : MathF.Max(0, Power(stat, duelStat) - Guard(counter));

    private float Bonus()
    {
        var againstTarget = defender.m_MonsterType switch
        {
            MonsterType.RaidMonster => Power(Increase_Raid_Damage),
            MonsterType.BossMonster => Power(Increase_Boss_Damage),
            _ => 0,
        };
        var ofSkill = skill.m_Category switch
        {
            SkillCategory.ActionSkill or SkillCategory.SpecialSkill => zelActorAttribute.GetSkill_Damage(
                skill,
                Increase_Skill_Damage,
                attacker
            ),
            SkillCategory.NormalSkill => Power(Increase_Normal_Damage, PVP_Increase_Normal_Damage),
            _ => 0,
        };
        return Power(Damage_Increase_Rate, Increase_PVP_Damage) + againstTarget + ofSkill;
    }

    private float Reduction()
    {
        // While the defender is in Create, the table's rate replaces its own general reduction.
        var general =
            defender.m_ActorState == zelActor.ActorState.Create
                ? zelTableMonster.Instance.m_Spwan_Damage_Decrease_Rate
                : Guard(Damage_Decrease_Rate);
        var againstAttacker = attacker?.m_MonsterType switch
        {
            MonsterType.RaidMonster => Guard(Decrease_Raid_Damage),
            MonsterType.EliteMonster or MonsterType.BossMonster => Guard(Decrease_Boss_Damage),
            _ => 0,
        };
        var againstSkill = skill.m_Category switch
        {
            SkillCategory.ActionSkill or SkillCategory.SpecialSkill => Guard(Decrease_Skill_Damage),
            SkillCategory.NormalSkill => Guard(Decrease_Normal_Damage),
            _ => 0,
        };
        return general + againstAttacker + againstSkill + (_isDuel ? Guard(Decrease_PVP_Damage) : 0);
    }

    private float Power(OptionType stat) => attacker?.Stat(stat) ?? 0;

    private float Power(OptionType stat, OptionType duelStat) => Power(stat) + (_isDuel ? Power(duelStat) : 0);

    private float Guard(OptionType stat) => defender.Stat(stat);

    private float Guard(OptionType stat, OptionType duelStat) => Guard(stat) + (_isDuel ? Guard(duelStat) : 0);
}
