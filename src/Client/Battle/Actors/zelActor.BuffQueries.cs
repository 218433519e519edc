namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>The running buff that a new one would take the place of: one per type, or per stat for a status.</summary>
    public zelBuff? IsBuf(SkillRow aSkill) => FindBuff(aSkill.m_Type, IsStatus(aSkill) ? aSkill.m_Param1 : null);

    public bool GetBuff_Debuff_Stun() => FindBuff(SkillType.Debuff_Stun) is not null;

    public bool GetBuff_Buff_Invincible() => FindBuff(SkillType.Buff_Invincible) is not null;

    public zelBuff? GetBuff_Revial() => FindBuff(SkillType.Buff_Revial);

    public zelActor? GetBuff_Debuff_Provoke() => FindBuff(SkillType.Debuff_Provoke)?.m_Debuff_Provoke_Actor.OrNull();

    public float GetBuff_Debuff_Status(OptionType aOptionType) =>
        FindBuff(SkillType.Debuff_Status, (int)aOptionType)?.m_SkillData.m_Param2 ?? 0;

    public float GetBuff_Buff_Status(OptionType aOptionType) =>
        FindBuff(SkillType.Buff_Status, (int)aOptionType)?.m_SkillData.m_Param2 ?? 0;

    /// <summary>The damage that gets past the first shield; negative when the shield was the larger.</summary>
    public float CheckBuff_Shield(float aDamage, float aRate)
    {
        var passed = aDamage * aRate;
        foreach (var buff in m_BuffList)
        {
            if (!buff.IsAlive || buff is not { m_SkillData.m_Type: SkillType.Buff_Shield, m_Buff_ShieldHP: > 0 })
                continue;
            passed -= buff.m_Buff_ShieldHP;
            // A hit that the defences have turned negative must not charge the shield.
            buff.m_Buff_ShieldHP -= MathF.Max(0, aDamage);
            return aRate != 1 && buff.m_Buff_ShieldHP <= 0 ? MathF.Round(passed / aRate) : passed;
        }
        return passed;
    }

    private static bool IsStatus(SkillRow aSkill) => aSkill.m_Type is SkillType.Buff_Status or SkillType.Debuff_Status;

    /// <summary>The first of a type that still exists, also one that is about to end.</summary>
    // A loop rather than a predicate, which would make a closure at each of the many queries of a frame.
    private zelBuff? FindBuff(SkillType aType, int? aStat = null)
    {
        foreach (var buff in m_BuffList)
        {
            if (
                buff.IsAlive
                && buff.m_SkillData is { } skill
                && skill.m_Type == aType
                && (aStat is null || skill.m_Param1 == aStat)
            )
                return buff;
        }
        return null;
    }
}
