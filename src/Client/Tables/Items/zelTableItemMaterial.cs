/*
 * Holds the material rows and answers lookups by scanning the list in table order. The single-row
 * getters return the first match, or null when nothing fits, so row order decides between
 * duplicates. The list getter builds a new list, which is empty when nothing fits. A row gets its
 * texts by passing string ids to Str and picks its icon atlas by type. The atlas names are stored
 * once on the table, so a row reads them back through the shared Instance.
 */
namespace Ironlark.Client;

/// <summary>Runes, stones, boosters, tickets and every other stackable item.</summary>
[Table("Table_Item_Material")]
public sealed class zelTableItemMaterial : zelTableObject<zelTableItemMaterial>
{
    public string m_UIAtlas_Rune = "";
    public string m_UIAtlas_Smithy = "";
    public string m_UIAtlas_Ticket = "";
    public string m_UIAtlas_Part = "";
    public string m_UIAtlas_Event = "";
    public string m_UIAtlas_DroneMedic = "";
    public List<ItemMaterial> m_ItemMaterial = [];

    public ItemMaterial? GetItemMaterialByID(int aID) => m_ItemMaterial.Find(row => row.m_Id == aID);

    /// <summary>
    /// Several rows may share a type, and this returns the first of them; use
    /// GetItemMaterialListByType to get the whole set.
    /// </summary>
    public ItemMaterial? GetItemMaterialByType(MaterialType aMaterialType) =>
        m_ItemMaterial.Find(row => row.m_Type == aMaterialType);

    public ItemMaterial? GetItemMaterialByTypeAndSlotType(MaterialType aMaterialType, int aSlot_type) =>
        m_ItemMaterial.Find(row => row.m_Type == aMaterialType && row.m_Slot_type == aSlot_type);

    public List<ItemMaterial> GetItemMaterialListByType(MaterialType aMaterialType) =>
        m_ItemMaterial.FindAll(row => row.m_Type == aMaterialType);

    /// <summary>One material.</summary>
    public sealed class ItemMaterial
    {
        public int m_Id;
        public MaterialType m_Type;
        public EquipSocketMat_PartType m_Part_type;
        public int m_Slot_type;
        public int m_Grade;
        public string m_Icon = "";
        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Comment = "";
        public int m_Comment_string;
        public OptionType m_Option_type_1;
        public int m_Value_1;
        public int m_Mix_amount;
        public int m_Mix_gold;
        public int m_Drone_exp;
        public int m_Sell_gold;
        public int m_Mix_result;
        public int m_Remove_price;
        public List<int> m_Quick_link = [];

        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        public string GetComment() => Str(m_Comment_string);

        /// <summary>
        /// The two ranges compare the numeric values of MaterialType, so a member added between
        /// their bounds gets the ticket atlas with no change here, and renumbering the enum can
        /// move types to another atlas. A type that no arm covers gives an empty string.
        /// </summary>
        public string GetIconAtlas(bool aIsRuneMini = false) =>
            m_Type switch
            {
                MaterialType.EquipSocketMat
                or MaterialType.Making_Method
                or MaterialType.AwakenStone
                or MaterialType.Equip_RankUp
                or MaterialType.Transcend_Crystal
                or MaterialType.Transcend_Recipe => Instance.m_UIAtlas_Rune,
                MaterialType.DroneMat or MaterialType.Aunit_Item => Instance.m_UIAtlas_Part,
                (>= MaterialType.Booster_Exp and <= MaterialType.PassTicket)
                or (>= MaterialType.SocketChange_One and <= MaterialType.OptionChange_One) => Instance.m_UIAtlas_Ticket,
                MaterialType.Drone_Medic => Instance.m_UIAtlas_DroneMedic,
                _ => "",
            };
    }
}
