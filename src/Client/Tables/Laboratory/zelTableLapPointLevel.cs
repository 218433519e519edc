/*
 * Finds the research experience for a piece of equipment by scanning for the row where research
 * group, grade and grade type match together. A combination without a row yields 0, the same as a
 * row that stores 0.
 */
namespace Ironlark.Client;

/// <summary>The research experience that equipment yields.</summary>
[Table("Table_Lap_Point_Level")]
public sealed class zelTableLapPointLevel : zelTableObject<zelTableLapPointLevel>
{
    public List<LapPointLevel> m_LapPointLevel = [];

    public int GetExpByGroupAndGrade(LabGroupType aLabGroupType, EquipGrade aGrade, EquipGradeType aGradeType) =>
        m_LapPointLevel
            .Find(row => row.m_Group == aLabGroupType && row.m_Grade == aGrade && row.m_Grade_type == aGradeType)
            ?.m_Exp
        ?? 0;

    /// <summary>The yield of one grade.</summary>
    public sealed class LapPointLevel
    {
        public LabGroupType m_Group;
        public EquipGrade m_Grade;
        public EquipGradeType m_Grade_type;
        public int m_Exp;
    }
}
