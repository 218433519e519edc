/*
 * Finds the contents of a package, whose rows share one package id. The single lookup gives the
 * first row, the list lookup all of them.
 */
namespace Ironlark.Client;

/// <summary>The contents of the packages.</summary>
[Table("Table_Shop_Package")]
public sealed class zelTableShopPackage : zelTableObject<zelTableShopPackage>
{
    public List<ShopPackage> m_ShopPackage = [];

    public ShopPackage? GetShopPackageDataByPackageID(int aID) => m_ShopPackage.Find(row => row.m_Package_id == aID);

    public List<ShopPackage> GetShopPackageListByPackageID(int aID) =>
        m_ShopPackage.FindAll(row => row.m_Package_id == aID);

    /// <summary>One item of a package.</summary>
    public sealed class ShopPackage
    {
        public int m_Package_id;
        public UserAssetType m_Item_type;
        public int m_Item_type_id;
        public int m_Amount;
        public string m_Package_des = "";
        public int m_Package_des_string;
        public string m_Package_des_event = "";
        public int m_Package_des_event_string;

        public string GetPackage_des() => Str(m_Package_des_string);

        /// <summary>
        /// Returns the event description, despite a name close to GetPackage_des, which reads the
        /// plain one from a different string id.
        /// </summary>
        public string GetPackage_des_string() => Str(m_Package_des_event_string);
    }
}
