/*
 * Describes the research tree as flat rows, one per skill, that repeat the data of their group and
 * sub-group. The list getters rebuild the levels of the tree: first one row per group, then one
 * per sub-group, then the skills of a sub-group. Each row also fetches its own pictures through
 * RowAssets.Cached, using the bundle name stored once on the table Instance.
 */
namespace Ironlark.Client;

/// <summary>How the laboratory presents its research.</summary>
[Table("Table_Lap_Des")]
public sealed class zelTableLapDes : zelTableObject<zelTableLapDes>
{
    public string m_AssetbundleResourceName = "";
    public List<LapDes> m_LapDes = [];

    /// <summary>
    /// DistinctBy keeps the first row of each group, so group texts, icon and lock are read from
    /// that row, and the result follows table order.
    /// </summary>
    public List<LapDes> GetLabDesList() => [.. m_LapDes.DistinctBy(row => row.m_Group)];

    /// <summary>
    /// Sub-group numbers are compared within the chosen group. If its rows have sub-groups 1, 1 and
    /// 2, the first and third rows come back.
    /// </summary>
    public List<LapDes> GetSubGroupListByGroup(LabGroupType aGroup) =>
        [.. m_LapDes.Where(row => row.m_Group == aGroup).DistinctBy(row => row.m_Sub_group)];

    public List<LapDes> GetLapDesBySubGroup(LabGroupType aGroup, int aSubGroup) =>
        m_LapDes.FindAll(row => row.m_Group == aGroup && row.m_Sub_group == aSubGroup);

    /// <summary>
    /// Compares groups by their enum value, not by row position. MaxBy gives null for an empty
    /// table, which becomes None.
    /// </summary>
    public LabGroupType GetLastLabGroup() => m_LapDes.MaxBy(row => row.m_Group)?.m_Group ?? LabGroupType.None;

    public LapDes? GetLapDesBySkillID(int aSkillID) => m_LapDes.Find(row => row.m_Skill_id == aSkillID);

    /// <summary>One research skill, with its group and tab.</summary>
    public sealed class LapDes
    {
        public LabGroupType m_Group;
        public string m_Group_name = "";
        public int m_Group_name_string;
        public string m_Group_icon = "";

        /// <summary>0 open, 1 locked, 2 announced.</summary>
        public int m_Group_lock;

        public string m_Group_des = "";
        public int m_Group_des_string;
        public int m_Sub_group;
        public string m_Sub_group_name = "";
        public int m_Sub_group_name_string;
        public int m_Sub_group_lock;
        public string m_Skill_name = "";
        public int m_Skill_name_string;
        public string m_Skill_icon = "";
        public int m_Max_level;
        public int m_Skill_id;
        public string m_Version = FirstVersion;

        /// <summary>
        /// Each picture has its own field, passed by reference to RowAssets.Cached; sharing one
        /// field between two pictures would mix them up.
        /// </summary>
        internal Texture? m_CacheIcon;
        internal Texture? m_SkillIcon;
        internal Texture? m_BackGroundImg;

        public string GetGroupName() => Str(m_Group_name_string);

        public string GetGroupDes() => Str(m_Group_des_string);

        public string GetSubGroupName() => Str(m_Sub_group_name_string);

        public string GetSkillName() => Str(m_Skill_name_string);

        public Texture? GetGroupIconImage() =>
            RowAssets.Cached(ref m_CacheIcon, Instance.m_AssetbundleResourceName, m_Version, m_Group_icon);

        public Texture? GetSkillIconImage() =>
            RowAssets.Cached(ref m_SkillIcon, Instance.m_AssetbundleResourceName, m_Version, m_Skill_icon);

        public Texture? GetBackGroundImage() =>
            RowAssets.Cached(ref m_BackGroundImg, Instance.m_AssetbundleResourceName, m_Version, BackGroundName);

        /// <summary>
        /// Groups other than Armor and Accessory, None included, use the weapon background.
        /// </summary>
        public string BackGroundName =>
            m_Group switch
            {
                LabGroupType.Armor => "Icon_Lap_Armor_Bg",
                LabGroupType.Accessory => "Icon_Lap_Accessory _Bg",
                _ => "Icon_Lap_Weapone_Bg",
            };
    }
}
