/*
 * Lists the rewards of a gacha, one row each, with all rows of a gacha sharing its id. One lookup
 * returns the first row and the other the whole set; texts and icon are read through a row.
 */
namespace Ironlark.Client;

/// <summary>What each gacha can give. Its first row also carries its name and icon.</summary>
[Table("Table_Gacha_Rate")]
public sealed class zelTableGachaRate : zelTableObject<zelTableGachaRate>
{
    public List<GachaRate> m_GachaRate = [];

    /// <summary>
    /// Stops at the first match, so row order matters: the name and icon must be on the first row
    /// of each gacha.
    /// </summary>
    public GachaRate? GetGachaRateDataByID(int aGachaID) => m_GachaRate.Find(row => row.m_Gacha_id == aGachaID);

    public List<GachaRate> GetGachaRateListByGachaID(int aGachaId) =>
        m_GachaRate.FindAll(row => row.m_Gacha_id == aGachaId);

    /// <summary>One possible reward.</summary>
    public sealed class GachaRate
    {
        public int m_Gacha_id;
        public string m_Gacha_icon = "";
        public string m_Gacha_name = "";
        public int m_Gacha_name_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Comment = "";
        public int m_Comment_string;
        public int m_Item_type;
        public int m_Item_type_id;
        public int m_Amount;
        public int m_Rate;
        public string m_Version = FirstVersion;

        internal Texture? m_CacheIcon;

        public string GetGacha_name() => Str(m_Gacha_name_string);

        public string GetDes() => Str(m_Des_string);

        public string GetComment() => Str(m_Comment_string);

        /// <summary>
        /// This table has no bundle name of its own, so the icon is loaded from the bundle that the
        /// paid shop table names. Changing that name moves these icons too.
        /// </summary>
        public Texture? GetIconImage() =>
            RowAssets.Cached(
                ref m_CacheIcon,
                zelTableShopPaid.Instance.m_AssetbundleResourceName,
                m_Version,
                m_Gacha_icon
            );
    }
}
