namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>The defence at which half of all damage is turned away.</summary>
    private const float HalvingDefense = 2500;

    [Unsaved]
    public zelActorAttribute m_Attribute = new();

    [Unsaved]
    public List<zelTableSkillBase.Skill> m_PassiveBuffList = [];

    public zelTableSkillBase.Skill? GetBuff_Passive_Status(OptionType aType) =>
        m_PassiveBuffList.Find(passive => passive.m_Type == SkillType.Passive_Status && passive.m_Param1 == (int)aType);

    public zelTableSkillBase.Skill? GetBuff_Passive_TeamBuff(OptionType aType) =>
        m_PassiveBuffList.Find(passive =>
            passive.m_Type == SkillType.Passive_TeamBuff && passive.m_Param3 == (int)aType
        );

    public float GetMaxHP() => m_Attribute.GetAttValue(OptionType.HP, this);

    /// <summary>The percentage of damage that the actor turns away.</summary>
    public float GetDefenseValue()
    {
        var defense = m_Attribute.GetAttValue(OptionType.Defense, this);
        return m_Attribute.GetAttValue(OptionType.Defense_Rate, this) * 0.01f
            + defense / (defense + HalvingDefense) * 100;
    }

    /// <summary>Arena fights raise each team's HP, so that they last.</summary>
    public void UpdatePVPHPRate()
    {
        var table = zelTableCharacter.Instance;
        var isBlue = m_GameTeamType == GameTeamType.Blue;
        int? rate = zelGameSystem.GetCurrentStageType() switch
        {
            StageType.PVP_Drone or StageType.ClanDronePvp => isBlue
                ? table.m_DronePVP_Blue_Rate
                : table.m_DronePVP_Red_Rate,
            StageType.PVP_Single_1VS => isBlue ? table.m_SinglePVP_Blue_Rate : table.m_SinglePVP_Red_Rate,
            _ => null,
        };
        if (rate is not null && m_Attribute.m_Att.TryGetValue(OptionType.HP, out var hp))
            m_Attribute.m_Att[OptionType.HP] = MathF.Round(hp + hp * rate.Value / Rates.Whole);
    }
}
