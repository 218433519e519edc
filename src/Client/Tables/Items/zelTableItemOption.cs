namespace Ironlark.Client;

/// <summary>The added options that equipment can roll.</summary>
[Table("Table_Item_Option")]
public sealed class zelTableItemOption : zelTableObject<zelTableItemOption>
{
    public List<ItemOption> m_ItemOption = [];

    public ItemOption? GetItemOptionByIndex(int aIndex) => m_ItemOption.Find(row => row.m_Index == aIndex);

    /// <summary>One option and its range.</summary>
    public sealed class ItemOption
    {
        public int m_Index;
        public int m_Group;
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Min_value;
        public int m_Max_value;
    }
}
