namespace Ironlark.Client;

/// <summary>The pilots' skills.</summary>
[Table("Table_Skill_Character")]
public sealed class zelTableSkillCharacter : SkillTable<zelTableSkillCharacter>
{
    public float m_SpecialSkillCoolTtime;
    public List<SpecialSkillData> m_SpecialSkillList = [];

    // A loop rather than a predicate with a closure: the HUD asks at each of the pilot's hits.
    public SpecialSkillData? GetSpecialSkillData(PCType aPCType)
    {
        foreach (var row in m_SpecialSkillList)
        {
            if (row.m_PCType == aPCType)
                return row;
        }
        return null;
    }

    public int GetSpecialSkillID(PCType aPCType, int aHitCount) =>
        m_SpecialSkillList
            .Where(entry => entry.m_PCType == aPCType)
            .Select(entry => entry.m_ComboData.FindLast(step => step.m_MaxCount <= aHitCount))
            .FirstOrDefault(step => step is not null)
            ?.m_SkillID
        ?? 0;

    /// <summary>A pilot's special skill, which grows with the kill combo.</summary>
    public sealed class SpecialSkillData
    {
        public PCType m_PCType;

        /// <summary>In ascending order of count.</summary>
        public List<SpecialSkillComboData> m_ComboData = [];
    }

    /// <summary>The skill used from a combo count on.</summary>
    public sealed class SpecialSkillComboData
    {
        public int m_MaxCount;
        public int m_SkillID;
    }
}
