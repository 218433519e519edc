/*
 * Serves the shop's offers, filtered by id, tab, shop type or item type, together with a separate
 * list of special actions. Offers and actions are not linked by reference: a caller looks an
 * action up by group and id. Filters scan the whole catalogue and return new lists holding the
 * table's own rows. Each offer loads its two icons on first request and keeps them.
 */
namespace Ironlark.Client;

/// <summary>The catalogue of every shop.</summary>
[Table("Table_Shop_Paid")]
public sealed class zelTableShopPaid : zelTableObject<zelTableShopPaid>
{
    public string m_AssetbundleResourceName = "";
    /// <summary>
    /// May hold null entries, so code that walks this list must test each one before reading it.
    /// </summary>
    public List<ShopPaidAction> m_ShopPaidActionList = [];
    public List<ShopPaid> m_ShopPaid = [];

    /// <summary>The first action of a group and id; a place that the content leaves empty is walked past.</summary>
    public ShopPaidAction? GetShopPaidActionByGroupAndID(ShopPaidAction.Group aGroup, int aID) =>
        m_ShopPaidActionList.Find(row => row is not null && row.m_Group == aGroup && row.m_ID == aID);

    /// <summary>
    /// Turns a missing action into None, so callers can switch on the result without a null test.
    /// </summary>
    public ShopPaidAction.ActionType GetActionTypeByGroupAndID(ShopPaidAction.Group aGroup, int aID) =>
        GetShopPaidActionByGroupAndID(aGroup, aID)?.m_ActionType ?? ShopPaidAction.ActionType.None;

    public ShopPaid? GetShopPaidDataByShopID(int aShopID) => m_ShopPaid.Find(row => row.m_Shop_id == aShopID);

    /// <summary>
    /// Filters on the tab alone, so offers of different shop types can come back together. Use
    /// GetShopPaidListByShopTypeTab to narrow by both.
    /// </summary>
    public List<ShopPaid> GetShopPaidListByShopTab(int aShopTab) =>
        m_ShopPaid.FindAll(row => row.m_Shop_tap == aShopTab);

    public List<ShopPaid> GetShopPaidListByShopType(ShopType aShopType) =>
        m_ShopPaid.FindAll(row => row.m_Shop_type == aShopType);

    public List<ShopPaid> GetShopPaidListByShopTypeTab(ShopType aShopType, int aShopTab) =>
        m_ShopPaid.FindAll(row => row.m_Shop_type == aShopType && row.m_Shop_tap == aShopTab);

    public List<ShopPaid> GetShopPaidListByItemType(UserAssetType aItemType) =>
        m_ShopPaid.FindAll(row => row.m_Item_type == aItemType);

    /// <summary>Special handling tied to a shop id or a free-purchase id.</summary>
    public sealed class ShopPaidAction
    {
        public Group m_Group;
        public int m_ID;
        public ActionType m_ActionType;
        public int m_TotalBuyCount;

        public enum Group
        {
            None,
            Setup,
            RandomBox,
            TarnEquipment,
        }

        public enum ActionType
        {
            /// <summary>
            /// As the first member this is also the default value, so an action whose type was
            /// never set reads the same as no action at all.
            /// </summary>
            None,
            Free_Equipment,
            Free_RareEquipment,
            Show_Drone10,
            TarnEquipment,
        }
    }

    /// <summary>One offer.</summary>
    public sealed class ShopPaid
    {
        public int m_Shop_id;
        public int m_Free_shop;
        public int m_Shop_platform;

        /// <summary>0 keeps the offer out of the shop window.</summary>
        public int m_Sort_id;

        public string m_Shop_name = "";
        public int m_Shop_name_string;
        public string m_Shop_des = "";
        public int m_Shop_des_string;
        public string m_Shop_des_event = "";
        public int m_Shop_des_event_string;
        public ShopType m_Shop_type;
        public int m_Shop_tap;
        public UserAssetType m_Inven_check;
        public UserAssetType m_Item_type;
        public int m_Item_type_id;
        public int m_Amount;
        public UserAssetType m_Price_type;
        /// <summary>
        /// Also the value that m_Price_us returns, so a change here changes both prices.
        /// </summary>
        public int m_Price_kor;
        public string m_Shop_icon = "";
        public string m_Main_icon = "";
        public int m_Eff_bg;
        public int m_Mission_sub_type;
        public int m_Mission_sub_count;

        /// <summary>The stage to clear before a drone can be bought.</summary>
        public int m_Limit_drone_buy;

        public int m_Gacha_show;
        public string m_Version = FirstVersion;

        internal Texture? m_CacheIcon;
        internal Texture? m_MainIconCacheIcon;

        /// <summary>Everything is sold for the game's own currencies, so all regions pay the same.</summary>
        public float m_Price_us => m_Price_kor;

        public string GetShop_name() => Str(m_Shop_name_string);

        public string GetShop_des() => Str(m_Shop_des_string);

        public string GetShop_des_event() => Str(m_Shop_des_event_string);

        /// <summary>
        /// The row holds only the end of the resource name, and the prefix is added here: an icon
        /// of "12" loads "ShopIcon_12". A load that gives null isn't kept, so the next call tries
        /// again.
        /// </summary>
        public Texture? GetIconImage() =>
            m_CacheIcon ??= RowAssets.Load<Texture>(
                Instance.m_AssetbundleResourceName,
                m_Version,
                $"ShopIcon_{m_Shop_icon}"
            );

        /// <summary>
        /// Uses a cache of its own, so the main icon and the shop icon are loaded independently
        /// even when both name the same image.
        /// </summary>
        public Texture? GetMainIconImg() =>
            m_MainIconCacheIcon ??= RowAssets.Load<Texture>(
                Instance.m_AssetbundleResourceName,
                m_Version,
                $"ShopIcon_{m_Main_icon}"
            );
    }
}
