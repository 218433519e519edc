/*
 * Works out the damage and critical stats a skill acts with, and the cool time its upgrades save.
 * The three stat getters share Upgraded, which takes the actor's current stat, adds a
 * stage-specific one and then the matching upgrade passives. GetSkillCoolTime returns the upgrade
 * sum alone. The passive list is read afresh on each call, so a change in it shows at once.
 */
namespace Ironlark.Client;

public sealed partial class zelActorAttribute
{
    /// <summary>What an upgrade passive raises; its second parameter.</summary>
    private enum Upgrade
    {
        /// <summary>
        /// The numbers are matched against m_Param2 of the upgrade rows, so reordering or inserting
        /// members would change what existing rows raise.
        /// </summary>
        Damage = 1,
        CoolTime,
        CriticalRate,
        CriticalDamage,
    }

    /// <summary>
    /// The caller picks the base stat through aType; the upgrade kind and the duel stat are fixed
    /// here.
    /// </summary>
    public static float GetSkill_Damage(zelTableSkillBase.Skill aSkill, OptionType aType, zelActor? aAct) =>
        Upgraded(aSkill, aType, aAct, Upgrade.Damage, OptionType.PVP_Increase_Skill_Damage);

    public static float GetCritical_Rate(zelTableSkillBase.Skill aSkill, OptionType aType, zelActor? aAct) =>
        Upgraded(aSkill, aType, aAct, Upgrade.CriticalRate, OptionType.PVP_Critical_Rate);

    public static float GetCritical_Damage(zelTableSkillBase.Skill aSkill, OptionType aType, zelActor? aAct) =>
        Upgraded(aSkill, aType, aAct, Upgrade.CriticalDamage, OptionType.PVP_Critical_Damage);

    /// <summary>What the actor's upgrades take off a skill's cool time.</summary>
    public static int GetSkillCoolTime(int aSkillID, zelActor? aAct) =>
        aAct is null ? 0 : SumUpgrades(aAct, Upgrade.CoolTime, aSkillID);

    private static float Upgraded(
        zelTableSkillBase.Skill aSkill,
        OptionType aType,
        zelActor? aAct,
        Upgrade aKind,
        OptionType aDuelType
    )
    {
        if (aAct is null)
            return 0;

        // Buffs and passives are already in this value, so the upgrades added below are not
        // multiplied by them.
        var value = aAct.m_Attribute.GetAttValue(aType, aAct);
        var stage = zelGameSystem.GetCurrentStageType();
        // At most one stage bonus applies: the duel stat in a one-on-one, or the raid stat in a
        // real raid, and there only for critical damage.
        if (stage == StageType.PVP_Single_1VS)
            value += aAct.m_Attribute.GetAttValue(aDuelType, aAct);
        else if (stage == StageType.Raid_Real && aKind == Upgrade.CriticalDamage)
            value += aAct.m_Attribute.GetAttValue(OptionType.Raid_Critical_Damage, aAct);

        // The Korean edition lets an upgrade raise every attack; elsewhere it raises the action skills of its tab.
        if (zelGlobalData.InstanceOrNull is { m_GlobalTableType: zelGlobalData.GlobalTableType.korea })
            return value + SumUpgrades(aAct, aKind, null, value);
        // With a stat of 1500 and matching upgrades of 200 and 300, an action skill gets 2000 and
        // a skill of another category stays at 1500.
        return value
            + (aSkill.m_Category == SkillCategory.ActionSkill ? SumUpgrades(aAct, aKind, aSkill.m_ID, value) : 0);
    }

    /// <summary>The upgrades of a kind for a skill's tab; without a skill, each for its own tab.</summary>
    private static int SumUpgrades(zelActor aAct, Upgrade aKind, int? aSkillID, float aBase = 0)
    {
        var sum = 0;
        foreach (var passive in aAct.m_PassiveBuffList)
        {
            // Without a skill id, each upgrade is checked against its own description, so one
            // whose tab differs from its m_Param1 is still left out.
            if (
                passive.m_Skill is { m_Type: SkillType.Skill_Upgrade } upgrade
                && upgrade.m_Param2 == (int)aKind
                && AppliesTo(upgrade, aSkillID ?? upgrade.m_ID)
            )
            {
                // aBase serves only the log text and is not part of the result. The cool time sum
                // is returned positive, although the log shows it with a minus.
                if (aKind == Upgrade.CoolTime)
                    DebugLog.Write(
                        $"{aAct.Node.Name}    <color=#FFD135>Skill_Upgrade>> {upgrade.m_Memo}적용 -{upgrade.m_Param3}</color>"
                    );
                else
                    DebugLog.Write(
                        $"{aAct.Node.Name}    <color=#FFD135>Skill_Upgrade>> {upgrade.m_Memo}적용 {Maths.RoundToInt(aBase + sum)} + {upgrade.m_Param3}</color>"
                    );
                sum += upgrade.m_Param3;
            }
        }
        return sum;
    }

    /// <summary>
    /// A skill without a description yields null, which equals no tab, so no upgrade applies to it.
    /// </summary>
    private static bool AppliesTo(zelTableSkillBase.Skill aUpgrade, int aSkillID) =>
        zelTableSkillDes.Instance.GetSkillDesBySkillID(aSkillID)?.m_Job_type == aUpgrade.m_Param1;
}
