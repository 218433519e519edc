namespace Ironlark.Client;

/// <summary>The cost and effect of every research skill level.</summary>
[Table("Table_Lap_Skill")]
public sealed class zelTableLapSkill : zelTableObject<zelTableLapSkill>
{
    public string m_AssetbundleResourceName = "";
    public List<LapSkill> m_LapSkill = [];

    public LapSkill? GetLapSkillBySkillID(int aSkillID, int aLevel) =>
        m_LapSkill.Find(row => row.m_Skill_id == aSkillID && row.m_Skill_level == aLevel);

    /// <summary>One level of one skill.</summary>
    public sealed class LapSkill
    {
        public int m_Skill_id;
        public int m_Skill_level;
        public string m_Skill_des = "";
        public int m_Skill_des_string;
        public string m_Skill_des_icon = "";
        public string m_Skill_des_effect = "";
        public int m_Rate;
        public int m_Need_point;
        public int m_Need_gold;
        public LabSkillType m_Type;

        /// <summary>The socket position, or the stats, that the skill strengthens.</summary>
        public List<int> m_Value1 = [];

        /// <summary>By how much, out of 10000.</summary>
        public int m_Value2;

        public string m_Version = FirstVersion;

        public string GetSkill_des() => Str(m_Skill_des_string);

        internal Node? m_UIResModel;

        public Node? GetEffectRes() =>
            RowAssets.Cached(
                ref m_UIResModel,
                zelTableLapDes.Instance.m_AssetbundleResourceName,
                m_Version,
                m_Skill_des_effect
            );
    }
}
