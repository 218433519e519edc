/*
 * Loads hand-made items through BookEquipData.Load and checks which tab, group and position each
 * one gets, then checks how an option's value reads as text. Item fills in the five fields that
 * decide the sorting and leaves the rest at their defaults.
 */
namespace Ironlark.Client.Tests;

/// <summary>The book's tabs and groups from a handful of items, and how its options read.</summary>
public sealed class BookEquipDataTests
{
    private static zelTableItem.Item Item(int id, int job, int group, EquipKindType kind, int sort) =>
        new()
        {
            m_Id = id,
            m_Item_limit_job = job,
            m_Book_group = group,
            m_Kind = kind,
            m_Book_sort = sort,
        };

    [Fact]
    public void GroupsFollowTheTabsAndTheAllItemsGroupIsOneAboveTheHighestWornGroup()
    {
        var data = BookEquipData.Load([
            Item(1, 2, 2, EquipKindType.Weapon, 5),
            Item(2, 2, 1, EquipKindType.Suit, 9),
            Item(3, 2, 1, EquipKindType.Suit, 1),
            Item(4, 0, 7, (EquipKindType)11, 1),
            Item(5, 1, 1, EquipKindType.Weapon, 1),
            Item(6, 3, 0, EquipKindType.Weapon, 1),
            Item(7, 5, 1, EquipKindType.Weapon, 1),
        ]);
        // Marines (1), pilots beyond 4 and items of group 0 are left out.
        Assert.Equal((3, 7), (data.m_MaxGroupID, data.m_AccMaxGroupID));
        // The three items of job 2 make up this tab. Their highest group is 2, so group 3 is the
        // added one that holds them all.
        var ghost = data.GetEquipByCharData(zelGUILogic_BookEquip.BookEquipMainTabType.Ghost)!;
        Assert.Equal([1, 2, 3], ghost.m_EquipByGroupDataList.Select(group => group.m_GroupID));
        // Items 2 and 3 have sort values 9 and 1, so 3 comes first. The all-items group sorts
        // across groups in the same way: 1, 5 and 9 give 3, 1, 2.
        Assert.Equal([3, 2], ghost.GetEquipByGroupData(1)!.m_ItemList.Select(item => item.m_Id));
        Assert.Equal([3, 1, 2], ghost.GetEquipByGroupData(3)!.m_ItemList.Select(item => item.m_Id));
        var common = data.GetEquipByCharData(zelGUILogic_BookEquip.BookEquipMainTabType.Common)!;
        // The all-items group keeps number 3 here as well, although this tab's single item sits in
        // group 7.
        Assert.Equal([3, 7], common.m_EquipByGroupDataList.Select(group => group.m_GroupID));
        Assert.Null(data.GetEquipByCharData(zelGUILogic_BookEquip.BookEquipMainTabType.Rory));
    }

    [Theory]
    [InlineData(OptionType.Attack, 1250, "1250")]
    [InlineData(OptionType.Critical_Rate, 1250, "12.5%")]
    [InlineData(OptionType.Critical_Rate, 1200, "12%")]
    public void FlatOptionsReadWholeAndRatesAsPercentages(OptionType type, int value, string shown) =>
        Assert.Equal(shown, BookEquipData.OptionValueText(type, value));
}
