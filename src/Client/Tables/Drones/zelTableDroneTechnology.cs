/*
 * Finds technology tree rows by group and level, by slot, or by the technology that they name in
 * their m_Open_skill list. A technology is spread over several rows that share a group, one per
 * level, so a group lookup with level 0 returns whichever row of the group comes first in the
 * table. Rows resolve their own texts and keep their icon once it is loaded.
 */
namespace Ironlark.Client;

/// <summary>The drone technology tree.</summary>
[Table("Table_Drone_Technology")]
public sealed class zelTableDroneTechnology : zelTableObject<zelTableDroneTechnology>
{
    public string m_AssetbundleResourceName = "";
    public List<DroneTechnology> m_DroneTechnology = [];

    /// <summary>Level 0 stands for any level.</summary>
    public DroneTechnology? GetDroneTechnologyByGroupID(int aGroupID, int aLevel) =>
        m_DroneTechnology.Find(row => row.m_Group == aGroupID && (aLevel == 0 || row.m_Level == aLevel));

    /// <summary>
    /// Returns the first row with the slot, whatever its level.
    /// </summary>
    public DroneTechnology? GetDroneTechnologyBySlotID(int aSlotID) =>
        m_DroneTechnology.Find(row => row.m_Slot_id == aSlotID);

    /// <summary>
    /// A row comes out once for each time the id stands in its m_Open_skill, so a list of 7, 7
    /// returns that row twice for 7.
    /// </summary>
    public List<DroneTechnology> GetDroneTechnologyByOpenSkill(int aGroupID) =>
        [.. m_DroneTechnology.SelectMany(row => row.m_Open_skill.Where(id => id == aGroupID), (row, _) => row)];

    /// <summary>One level of one technology.</summary>
    public sealed class DroneTechnology
    {
        public int m_Index;
        public int m_Group;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Level_des = "";
        public int m_Level_des_strting;
        public string m_Icon = "";
        public int m_Max_level;
        public int m_Level;
        public int m_Point;
        public int m_Gold;
        public DroneApplyType m_Apply_type;
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Value;
        public int m_Open_level;
        public List<int> m_Open_skill = [];
        public int m_Slot_id;
        public string m_Version = FirstVersion;

        internal Texture? m_CacheIcon;

        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        public string GetLevel_des() => Str(m_Level_des_strting);

        /// <summary>
        /// The cache field goes in by reference so that the helper can fill it on this row.
        /// </summary>
        public Texture? GetIconImage() =>
            RowAssets.Cached(ref m_CacheIcon, Instance.m_AssetbundleResourceName, m_Version, m_Icon);
    }
}
