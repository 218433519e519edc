/*
 * Files the book's items by tab and group and remembers the group chosen on each tab. Load drops
 * the rows that have no group or no tab, files the others while it notes the highest group ids,
 * then files them a second time under one all-items group per tab, and sorts last. Tabs are
 * created as items need them, so a tab without items has no entry and its lookup gives null. The
 * book window reads the lists and moves the chosen group.
 */
namespace Ironlark.Client;

/// <summary>
/// The book's items by tab and group, read once from the item table: each tab's groups, and a last group of all its
/// items whose id is one above the highest group of the non-accessories.
/// </summary>
public sealed class BookEquipData
{
    /// <summary>Kinds above this are accessories, whose groups the common tab counts apart.</summary>
    private const EquipKindType LastWornKind = (EquipKindType)9;

    public sealed class EquipByGroupData
    {
        public int m_GroupID;
        public int m_GroupNameString;
        public List<zelTableItem.Item> m_ItemList = [];
    }

    public sealed class EquipByCharData
    {
        public zelGUILogic_BookEquip.BookEquipMainTabType m_BookEquipMainTabType;
        /// <summary>
        /// The choice lives in the data, not in the window, and Load starts it at the tab's lowest
        /// group.
        /// </summary>
        public EquipByGroupData? m_CurEquipByGroupData;
        public List<EquipByGroupData> m_EquipByGroupDataList = [];

        public EquipByGroupData? GetEquipByGroupData(int aGroupID) =>
            m_EquipByGroupDataList.Find(group => group.m_GroupID == aGroupID);

        /// <summary>
        /// An id the tab lacks leaves the choice as it was, so it never falls back to null.
        /// </summary>
        public void ChangeCurEquipByGroupData(int aGroupID)
        {
            if (GetEquipByGroupData(aGroupID) is { } group)
                m_CurEquipByGroupData = group;
        }
    }

    public List<EquipByCharData> m_EquipByCharDataList = [];
    /// <summary>
    /// After Load this is both the id of the all-items group and the number of sub tabs on a
    /// pilot's tab.
    /// </summary>
    public int m_MaxGroupID;
    /// <summary>
    /// Stays 0 when the book has no accessories; the Common tab takes its number of sub tabs from
    /// it.
    /// </summary>
    public int m_AccMaxGroupID;

    /// <summary>The tab of an item's pilot; marines and unknown pilots have no place in the book.</summary>
    public static zelGUILogic_BookEquip.BookEquipMainTabType TabOf(int aItemLimitJob) =>
        aItemLimitJob switch
        {
            0 => zelGUILogic_BookEquip.BookEquipMainTabType.Common,
            2 => zelGUILogic_BookEquip.BookEquipMainTabType.Ghost,
            3 => zelGUILogic_BookEquip.BookEquipMainTabType.Rory,
            4 => zelGUILogic_BookEquip.BookEquipMainTabType.Samurai,
            _ => zelGUILogic_BookEquip.BookEquipMainTabType.None,
        };

    public static BookEquipData Load(IEnumerable<zelTableItem.Item> aItems)
    {
        var data = new BookEquipData();
        var rows = aItems
            .Where(item =>
                item.m_Book_group != 0
                && TabOf(item.m_Item_limit_job) != zelGUILogic_BookEquip.BookEquipMainTabType.None
            )
            .ToList();
        // The first pass makes the real groups and has to end before the all-items id is known.
        foreach (var item in rows)
        {
            var tab = data.TabEntry(TabOf(item.m_Item_limit_job));
            if (tab.GetEquipByGroupData(item.m_Book_group) is not { } group)
            {
                group = new() { m_GroupID = item.m_Book_group, m_GroupNameString = item.m_Book_group_name_string };
                tab.m_EquipByGroupDataList.Add(group);
                // A group is counted once, when it is made, so the kind of its first item decides
                // which maximum it raises.
                if (item.m_Kind > LastWornKind)
                    data.m_AccMaxGroupID = Math.Max(data.m_AccMaxGroupID, group.m_GroupID);
                else
                    data.m_MaxGroupID = Math.Max(data.m_MaxGroupID, group.m_GroupID);
            }
            group.m_ItemList.Add(item);
        }
        // With non-accessory groups 1 to 6 the maximum goes from 6 to 7, and 7 becomes the
        // all-items group.
        data.m_MaxGroupID++;
        foreach (var item in rows)
        {
            var tab = data.TabEntry(TabOf(item.m_Item_limit_job));
            if (tab.GetEquipByGroupData(data.m_MaxGroupID) is not { } all)
            {
                // The name is only that of the first item met; the window writes its own text on
                // this tab.
                all = new() { m_GroupID = data.m_MaxGroupID, m_GroupNameString = item.m_Book_group_name_string };
                tab.m_EquipByGroupDataList.Add(all);
            }
            all.m_ItemList.Add(item);
        }
        foreach (var tab in data.m_EquipByCharDataList)
        {
            tab.m_EquipByGroupDataList.Sort((a, b) => a.m_GroupID.CompareTo(b.m_GroupID));
            // List.Sort does not keep the order of equal keys, so items that share a m_Book_sort
            // may come out in any order.
            foreach (var group in tab.m_EquipByGroupDataList)
                group.m_ItemList.Sort((a, b) => a.m_Book_sort.CompareTo(b.m_Book_sort));
            // Runs after the sort, so that the first group is the one with the lowest id.
            tab.m_CurEquipByGroupData ??= tab.m_EquipByGroupDataList.FirstOrDefault();
        }
        return data;
    }

    public EquipByCharData? GetEquipByCharData(zelGUILogic_BookEquip.BookEquipMainTabType aTab) =>
        m_EquipByCharDataList.Find(entry => entry.m_BookEquipMainTabType == aTab);

    private EquipByCharData TabEntry(zelGUILogic_BookEquip.BookEquipMainTabType aTab)
    {
        if (GetEquipByCharData(aTab) is { } entry)
            return entry;
        entry = new() { m_BookEquipMainTabType = aTab };
        m_EquipByCharDataList.Add(entry);
        return entry;
    }

    /// <summary>A base option's value as the detail shows it: flat stats whole, rates as a percentage.</summary>
    public static string OptionValueText(OptionType aType, int aValue) =>
        aType
            is OptionType.Attack
                or OptionType.PVP_Attack
                or OptionType.HP
                or OptionType.Defense
                or OptionType.Raid_HP
                or OptionType.PVP_Defense
                or OptionType.PVP_HP
            ? aValue.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.##}%", aValue / 100f);
}
