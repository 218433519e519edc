namespace Ironlark.Client;

/// <summary>The buffs sold before a dig.</summary>
[Table("Table_Remains_Shop")]
public sealed class zelTableRemainsShop : zelTableObject<zelTableRemainsShop>
{
    public List<RemainsShop> m_RemainsShop = [];

    public RemainsShop? GetRemainsShopByIndex(int aIndex) => m_RemainsShop.Find(row => row.m_Index == aIndex);

    /// <summary>One buff. Each purchase adds its value, out of 10000, of the base stat.</summary>
    public sealed class RemainsShop
    {
        public int m_Index;
        public string m_Shop_name = "";
        public int m_Shop_name_string;
        public string m_Shop_icon = "";
        public OptionType m_Stat_type;
        public string m_Memo = "";
        public int m_Buff_value;
    }
}
