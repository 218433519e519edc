/*
 * Maps a shared reward index to an item id for one pilot, and such an id back to its index. Both
 * directions go through ItemOf and give 0 when nothing matches.
 */
namespace Ironlark.Client;

/// <summary>Turns one reward index into the matching item of each pilot.</summary>
[Table("Table_Item_Group")]
public sealed class zelTableItemGroup : zelTableObject<zelTableItemGroup>
{
    public List<ItemGroup> m_ItemGroup = [];

    public int GetItemByIndex(int aCharacterID, int aItemIndex) =>
        m_ItemGroup.Find(row => row.m_Index == aItemIndex)?.ItemOf(aCharacterID) ?? 0;

    /// <summary>
    /// A type outside Marine to Samurai matches no row. The first row holding the id wins.
    /// </summary>
    public int GetGroupItemiDByID(PCType aPCType, int aID) =>
        m_ItemGroup
            .Find(row => aPCType is >= PCType.Marine and <= PCType.Samurai && row.ItemOf((int)aPCType) == aID)
            ?.m_Index
        ?? 0;

    /// <summary>One item id per character type.</summary>
    public sealed class ItemGroup
    {
        public int m_Index;
        public int m_Marine_item;
        public int m_Ghost_item;
        public int m_Vera_item;
        public int m_Bellos_item;

        public int ItemOf(int aCharacterID) =>
            Column(aCharacterID, m_Marine_item, m_Ghost_item, m_Vera_item, m_Bellos_item);
    }
}
