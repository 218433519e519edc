/*
 * Finds raid skill rows by job type, by job type and grade sum, or by skill id, and loads their
 * icons. The two GetRaidSkillLevel overloads differ in their key, and both give null when no row
 * matches.
 */
namespace Ironlark.Client;

/// <summary>The clan raid skill of each drone role, by the sum of the drones' grades.</summary>
[Table("Table_Raid_Skill_Level")]
public sealed class zelTableRaidSkillLevel : zelTableObject<zelTableRaidSkillLevel>
{
    public List<RaidSkillLevel> m_RaidSkillLevel = [];

    public List<RaidSkillLevel> GetRaidSkillLevelInfoBySkillJobType(int aSkillJobType) =>
        m_RaidSkillLevel.FindAll(row => row.m_Raid_skill_job_type == aSkillJobType);

    /// <summary>
    /// The sum must match exactly, with no fallback to a lower step: with rows for 5 and 10, a sum
    /// of 7 gives null.
    /// </summary>
    public RaidSkillLevel? GetRaidSkillLevel(int aSkillJobType, int aTotalDroneGrade) =>
        m_RaidSkillLevel.Find(row =>
            row.m_Raid_skill_job_type == aSkillJobType && row.m_Drone_grade_add == aTotalDroneGrade
        );

    public RaidSkillLevel? GetRaidSkillLevel(int aSkillID) => m_RaidSkillLevel.Find(row => row.m_Skill_id == aSkillID);

    /// <summary>The skill at one exact sum.</summary>
    public sealed class RaidSkillLevel
    {
        public int m_Raid_skill_level;
        public int m_Skill_id;
        public int m_Raid_skill_job_type;
        public int m_Drone_grade_add;
        public string m_Raid_skill_icon = "";
        public string m_Version = FirstVersion;

        internal Texture? m_CacheIcon;

        public Texture? GetIconImage() =>
            RowAssets.Cached(ref m_CacheIcon, RowAssets.InterfaceBundles, m_Version, m_Raid_skill_icon);
    }
}
