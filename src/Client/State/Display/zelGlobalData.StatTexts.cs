/*
 * Builds the text of an item's option from its type, its raw integer value and a sign type.
 * GetOptionText joins the two halves: GetStringIdxByOptionType gives the name and GetSignString
 * the formatted value. The option type decides whether the number is a plain amount or a rate, and
 * the sign type decides what goes in front of it. A new option therefore needs a name in the first
 * switch and, if it is an amount, a place in the isAmount list.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>
    /// Returns the finished text rather than an index. PVP and raid variants have text ids of their
    /// own, and an unlisted type passes 0 to Str.
    /// </summary>
    public static string GetStringIdxByOptionType(OptionType aOptionType) =>
        Str(
            aOptionType switch
            {
                OptionType.Attack => Text.StatAttack,
                OptionType.Hit_Rate => Text.StatAccuracy,
                OptionType.Critical_Rate => Text.StatCriticalChance,
                OptionType.Critical_Damage => Text.StatCriticalDamage,
                OptionType.Damage_Increase_Rate => Text.StatDamage,
                OptionType.Penetration_Rate => Text.StatPierceChance,
                OptionType.Increase_Boss_Damage => Text.StatBossDamage,
                OptionType.Increase_Raid_Damage => Text.StatRaidDamage,
                OptionType.Increase_Normal_Damage => Text.StatWeaponDamage,
                OptionType.Increase_Skill_Damage => Text.StatSkillDamage,
                OptionType.Penetration_Damage => Text.StatPiercePower,
                OptionType.Raid_Critical_Damage => Text.StatRaidCriticalDamage,
                OptionType.Increase_PVP_Damage => Text.StatDuelDamage,
                OptionType.PVP_Attack => Text.StatDuelAttack,
                OptionType.PVP_Critical_Rate => Text.StatDuelCriticalChance,
                OptionType.PVP_Critical_Damage => Text.StatDuelCriticalDamage,
                OptionType.PVP_Increase_Skill_Damage => Text.StatDuelSkillDamage,
                OptionType.PVP_Increase_Normal_Damage => Text.StatDuelWeaponDamage,
                OptionType.PVP_Penetration_Rate => Text.StatDuelPierceChance,
                OptionType.PVP_Penetration_Damage => Text.StatDuelPiercePower,
                OptionType.HP => Text.StatHP,
                OptionType.Defense => Text.StatDefence,
                OptionType.Defense_Rate => Text.StatDefenceRate,
                OptionType.Evasion_Rate => Text.StatEvasion,
                OptionType.Decrease_Critical_Rate => Text.StatCriticalAvoidance,
                OptionType.Decrease_Critical_Damage => Text.StatCriticalResistance,
                OptionType.Damage_Decrease_Rate => Text.StatDamageResistance,
                OptionType.Decrease_Boss_Damage => Text.StatBossResistance,
                OptionType.Decrease_Raid_Damage => Text.StatRaidResistance,
                OptionType.Recover_HP_When_Attack => Text.StatHPOnHit,
                OptionType.Decrease_Skill_Damage => Text.StatSkillResistance,
                OptionType.Decrease_Normal_Damage => Text.StatWeaponResistance,
                OptionType.Decrease_Penetration_Rate => Text.StatPierceAvoidance,
                OptionType.Decrease_Penetration_Damage => Text.StatPierceResistance,
                OptionType.Raid_HP => Text.StatRaidHP,
                OptionType.Decrease_PVP_Damage => Text.StatDuelResistance,
                OptionType.PVP_Defense => Text.StatDuelDefence,
                OptionType.PVP_Defense_Rate => Text.StatDuelDefenceRate,
                OptionType.PVP_Decrease_Critical_Rate => Text.StatDuelCriticalAvoidance,
                OptionType.PVP_Decrease_Critical_Damage => Text.StatDuelCriticalResistance,
                OptionType.PVP_HP => Text.StatDuelHP,
                OptionType.Decrease_Fire_Time => Text.StatBurnResistance,
                OptionType.Decrease_Ice_Time => Text.StatFreezeResistance,
                OptionType.Decrease_Lightning_Time => Text.StatShockResistance,
                _ => 0,
            }
        );

    /// <summary>An option's name and its value as lists show it, "Attack +120".</summary>
    public static string GetOptionText(OptionType aOptionType, int aValue, int aSignType) =>
        Str(Text.OptionWithValue, GetStringIdxByOptionType(aOptionType), GetSignString(aValue, aOptionType, aSignType));

    /// <summary>An option's value as lists show it. Rates are kept in hundredths of a percent.</summary>
    public static string GetSignString(int aValue, OptionType aOption_type, int aSingType)
    {
        // Only these six count as plain amounts; everything else is shown as a percentage. Raid_HP
        // is not among them, so a value of 500 reads as 5% there but as 500 for HP.
        var isAmount =
            aOption_type
            is OptionType.Attack
                or OptionType.PVP_Attack
                or OptionType.HP
                or OptionType.Defense
                or OptionType.PVP_Defense
                or OptionType.PVP_HP;
        // Dividing by 100f keeps the fraction that integer division would drop: 1250 gives 12.5%,
        // and 5 gives 0.05%. It is worked out for amounts too, because the Percent sign type shows
        // them this way.
        var percent = $"{aValue / 100f}%";
        // The n0 format groups thousands by the current culture and shows no decimals, so 12500
        // may appear as 12,500.
        var value = isAmount ? $"{aValue:n0}" : percent;
        // The guarded arm must come first: a negative Signed value carries its own minus, so a
        // rate of -150 gives -1.5% instead of picking up a plus in the next arm. Under Percent, an
        // amount is read as a share added on top and a rate as a multiplier: 500 gives + 5% for
        // Attack and × 5% for Critical_Rate. An unknown sign type gives an empty value, and
        // GetOptionText still passes the name along with it.
        return aSingType switch
        {
            SignType.Signed when aValue < 0 => value,
            SignType.Flat or SignType.Signed => $"+ {value}",
            SignType.Percent => isAmount ? $"+ {percent}" : $"× {percent}",
            _ => "",
        };
    }
}
