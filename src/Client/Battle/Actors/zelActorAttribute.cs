namespace Ironlark.Client;

/// <summary>A fighter's stats. They are filled once; buffs and passives are applied each time one is read.</summary>
public sealed partial class zelActorAttribute
{
    /// <summary>Rates and chances are in units of 1/10000; an absent stat reads as 0.</summary>
    public Dictionary<OptionType, float> m_Att = [];

    /// <summary>A stat as stored, without buffs or passives.</summary>
    public float GetValue(OptionType aType) => m_Att.GetValueOrDefault(aType);

    public void AddValue(OptionType aType, float aValue) => m_Att[aType] = GetValue(aType) + aValue;

    public void AddValues(params IEnumerable<StatBonus> aBonuses)
    {
        foreach (var (type, value) in aBonuses)
            AddValue(type, value);
    }

    /// <summary>Adds another set to this one.</summary>
    public void Copy(zelActorAttribute? aActorAttribute) =>
        AddValues(aActorAttribute?.m_Att.Select(stat => new StatBonus(stat.Key, stat.Value)) ?? []);

    /// <summary>A stat as it acts now, for the actor that owns this set.</summary>
    public float GetAttValue(OptionType aType, zelActor? aAct)
    {
        var value = GetAttValue(aType, m_Att, aAct);
        if (aAct is null || !m_Att.ContainsKey(aType))
            return value;
        if (aAct.GetBuff_Passive_Status(aType) is { m_Skill: var passive })
            value = Modify(value, passive.m_Param2, passive.m_Param3, "error Param2");
        if (aAct.GetBuff_Passive_TeamBuff(aType) is { m_Skill: var teamBuff })
        {
            var before = value;
            value = Modify(value, teamBuff.m_Param4, teamBuff.m_Param5, "error Param4");
            if (teamBuff.m_Param4 is SignType.Flat or SignType.Percent)
                DebugLog.Write(
                    $"{aAct.Node.Name}\t<color=#ffa500ff>Passive_TeamBuff {aType} [{(teamBuff.m_Param4 == SignType.Flat ? '+' : '*')}] Damage {before}(<color=#ffa500ff>+{teamBuff.m_Param5}</color>)</color>"
                );
        }
        return value;
    }

    /// <summary>A stat with the actor's buffs and debuffs, but without passives.</summary>
    public static float GetAttValue(OptionType aType, Dictionary<OptionType, float> aAtt, zelActor? aAct)
    {
        if (!aAtt.TryGetValue(aType, out var value) || aAct is null)
            return value;
        return value
            + value * aAct.GetBuff_Debuff_Status(aType) / Rates.Whole
            + value * aAct.GetBuff_Buff_Status(aType) / Rates.Whole;
    }

    public static float GetOptionValue(float aDefault, int aOptionSigntype, float aValue) =>
        aOptionSigntype switch
        {
            SignType.Flat => aDefault + aValue,
            SignType.Percent => aDefault + aValue * 0.01f,
            _ => aDefault,
        };

    private static float Modify(float aValue, int aSign, int aAmount, string aError)
    {
        if (aSign is SignType.Flat or SignType.Percent)
            return aValue + (aSign == SignType.Flat ? aAmount : aValue * aAmount / Rates.Whole);
        if (zelGlobalData.ms_WriteLog)
            Log.Error(aError);
        return aValue;
    }
}
