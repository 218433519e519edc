/*
 * Looks up skill training materials by id with a scan in table order, so the first row with the id
 * wins and an unknown id gives null.
 */
namespace Ironlark.Client;

/// <summary>Materials for skill training.</summary>
[Table("Table_Skill_Material")]
public sealed class zelTableSkillMaterial : zelTableObject<zelTableSkillMaterial>
{
    public List<SkillMaterial> m_SkillMaterial = [];

    public SkillMaterial? GetMaterialDataByID(int aID) => m_SkillMaterial.Find(row => row.m_Id == aID);

    /// <summary>One material and what it combines into.</summary>
    public sealed class SkillMaterial
    {
        public int m_Id;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public int m_Mix_amount;
        public int m_Mix_gold;
        public int m_Mix_result;

        /// <summary>
        /// Resolves the string id; m_Name isn't read.
        /// </summary>
        public string GetName() => Str(m_Name_string);
    }
}
