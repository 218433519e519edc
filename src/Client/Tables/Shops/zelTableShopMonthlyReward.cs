/*
 * Collects the items of a monthly package: rows sharing a package id form its contents, in table
 * order, and an unknown id gives an empty list.
 */
namespace Ironlark.Client;

/// <summary>What the monthly packages hand out.</summary>
[Table("Table_Shop_Monthly_Reward")]
public sealed class zelTableShopMonthlyReward : zelTableObject<zelTableShopMonthlyReward>
{
    public List<ShopMonthlyReward> m_ShopMonthlyReward = [];

    public List<ShopMonthlyReward> GetShopMonthlyRewardListByPackageID(int aID) =>
        m_ShopMonthlyReward.FindAll(row => row.m_Package_id == aID);

    /// <summary>One item of a monthly package.</summary>
    public sealed class ShopMonthlyReward
    {
        public int m_Package_id;
        public UserAssetType m_Item_type;
        public int m_Item_type_id;
        public string m_Shop_name = "";
        public int m_Shop_name_string;
        public int m_Amount;
        public string m_Package_des = "";
        public int m_Package_des_string;
        public string m_Package_des_event = "";
        public int m_Package_des_event_string;

        public string GetPackage_des() => Str(m_Package_des_string);

        /// <summary>
        /// Returns the event description, not the plain one: it reads m_Package_des_event_string,
        /// while GetPackage_des reads m_Package_des_string.
        /// </summary>
        public string GetPackage_des_string() => Str(m_Package_des_event_string);
    }
}
