/*
 * Finds a ship's weapon or trait by id and supplies its texts and icon. Texts are looked up by
 * string id on each call, while the icon is cached on the row.
 */
namespace Ironlark.Client;

/// <summary>The weapons and traits of ships.</summary>
[Table("Table_Ship_Passive")]
public sealed class zelTableShipPassive : zelTableObject<zelTableShipPassive>
{
    public string m_AssetbundleResourceName = "";
    public List<ShipPassive> m_ShipPassive = [];

    /// <summary>
    /// Matches the row's own id, not its group id, and gives null when there is none.
    /// </summary>
    public ShipPassive? GetShipPassiveByID(int aID) => m_ShipPassive.Find(row => row.m_Id == aID);

    /// <summary>One weapon or trait, and the drone crew that it needs.</summary>
    public sealed class ShipPassive
    {
        public int m_Group_id;
        public int m_Id;
        public ShipPassiveCategory m_Category;
        public ShipPassiveType m_Type;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public int m_Damage;
        public int m_Percent_damage;
        public int m_Value_1;
        public int m_Value_2;
        public int m_Need_drone_att;
        public int m_Need_drone_def;
        public int m_Need_drone_sport;
        public string m_Motion_key = "";
        public string m_Icon = "";
        public string m_Version = FirstVersion;

        internal Texture? m_CacheIcon;

        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        /// <summary>
        /// The bundle name belongs to the table and is shared by all rows; the version and icon
        /// name come from the row. The cache field is passed by reference so that the helper can
        /// fill it.
        /// </summary>
        public Texture? GetIconImage() =>
            RowAssets.Cached(ref m_CacheIcon, Instance.m_AssetbundleResourceName, m_Version, m_Icon);
    }
}
