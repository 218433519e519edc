namespace Ironlark.Client;

/// <summary>The price and gear score of skill levels.</summary>
[Table("Table_Skill_Level")]
public sealed class zelTableSkillLevel : zelTableObject<zelTableSkillLevel>
{
    public List<SkillLevel> m_SkillLevel = [];

    public SkillLevel? GetSkillLevelData(int aLevelType, int aSkillLevel) =>
        m_SkillLevel.Find(row => row.m_Level_type == aLevelType && row.m_Skill_level == aSkillLevel);

    /// <summary>One level of one cost curve.</summary>
    public sealed class SkillLevel
    {
        public int m_Level_type;
        public int m_Skill_level;
        public int m_Gold;
        public int m_Gear_score;
    }
}
