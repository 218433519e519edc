namespace Ironlark.Client;

/// <summary>The prices and refunds of a skill reset.</summary>
[Table("Table_Skill_Reset")]
public sealed class zelTableSkillReset : zelTableObject<zelTableSkillReset>
{
    public List<SkillReset> m_SkillReset = [];

    public SkillReset? GetSkillResetDataByJobLevel(int aJobLevel) =>
        m_SkillReset.Find(row => row.m_Job_level == aJobLevel);

    /// <summary>The terms at one job level.</summary>
    public sealed class SkillReset
    {
        public int m_Job_level;
        public int m_Gold_reset;
        public int m_Gold_refund_g;
        public int m_Gold_refund_m;
        public int m_Mineral_reset;
        public int m_Mineral_refund_g;
        public int m_Mineral_refund_m;
    }
}
