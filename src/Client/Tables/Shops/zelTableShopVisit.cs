namespace Ironlark.Client;

/// <summary>The stock of the rotating special shop.</summary>
[Table("Table_Shop_Visit")]
public sealed class zelTableShopVisit : zelTableObject<zelTableShopVisit>
{
    public List<ShopVisit> m_ShopVisit = [];

    public List<ShopVisit> GetShopVisitByGroupID(int aGroupID) =>
        m_ShopVisit.FindAll(row => row.m_Group_id == aGroupID);

    /// <summary>One slot of one rotation.</summary>
    public sealed class ShopVisit
    {
        public int m_Group_id;
        public int m_Slot_id;
        public UserAssetType m_Item_type;
        public int m_Item_type_id;
        public int m_Amount;
        public UserAssetType m_Price_type;
        public int m_Price;

        /// <summary>The discount shown, in percent.</summary>
        public int m_Sale;
    }
}
