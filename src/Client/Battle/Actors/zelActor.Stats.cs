namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>The defence at which half of all damage is turned away.</summary>
    private const float HalvingDefense = 2500;

    public zelActorAttribute m_Attribute = new();

    /// <summary>A stat as it acts now, with buffs and passives.</summary>
    public float Stat(OptionType aType) => m_Attribute.GetAttValue(aType, this);

    public float GetMaxHP() => Stat(OptionType.HP);

    /// <summary>The percentage of damage that the actor turns away.</summary>
    public float GetDefenseValue()
    {
        var defense = Stat(OptionType.Defense);
        return Stat(OptionType.Defense_Rate) * 0.01f + defense / (defense + HalvingDefense) * 100;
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
