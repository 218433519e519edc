/*
 * Checks how the shop's sale indices are grouped by tab and how it tracks which item details have
 * still to arrive. The constructor puts in a three-row table, a test feeds in an index reply, and
 * detail replies then fill the gaps. The index map is static, so it belongs to no single test
 * object.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The items on sale, sorted into their tabs, and the details that the shop asks for five at a time.</summary>
public sealed class ShopIndexTests : StateStage
{
    public ShopIndexTests() =>
        zelTableShopPaid.Instance.m_ShopPaid = [
            Row(10, ShopTabType.Gold),
            Row(11, ShopTabType.Package),
            Row(12, ShopTabType.Gold),
        ];

    private static zelTableShopPaid.ShopPaid Row(int aID, ShopTabType aTab) =>
        new() { m_Shop_id = aID, m_Shop_tap = (int)aTab };

    [Fact]
    public void TabsComeInTheOrderOfTheirFirstItemAndAskForWhatTheyLack()
    {
        // Index 99 has no row in the table and so no tab; it must not add a key.
        SetShopNormalIndex(new() { result = [10, 11, 12, 99] });

        Assert.Equal([ShopTabType.Gold, ShopTabType.Package], ms_ShopNormalIndexMap.Keys);
        List<int> missing = [];
        Assert.False(CheckCompleteShopNormalIndexByType(ShopTabType.Gold, missing));
        Assert.Equal([10, 12], missing);

        AddShopNormalIndexMap(new() { result = [new() { shop_idx = 10 }, new() { shop_idx = 12 }] });
        // The same list is passed again with 10 and 12 still in it, so the check has to empty it
        // first.
        Assert.True(CheckCompleteShopNormalIndexByType(ShopTabType.Gold, missing));
        Assert.Empty(missing);
        Assert.Equal(ShopTabType.Package, GetEmptyShopNormalIndexType());
    }

    [Fact]
    public void AnItemListedTwiceIsCompletedByOneReply()
    {
        SetShopNormalIndex(new() { result = [10, 10] });

        // Two entries but one reply: matching replies to entries one for one would leave the tab
        // short.
        AddShopNormalIndexMap(new() { result = [new() { shop_idx = 10 }] });

        List<int> missing = [];
        Assert.True(CheckCompleteShopNormalIndex(missing));
        Assert.Empty(missing);
    }

    /// <summary>An empty place in the list of special actions is walked past.</summary>
    [Fact]
    public void AnEmptyActionIsPassedOver()
    {
        var table = zelTableShopPaid.Instance;
        table.m_ShopPaidActionList =
        [
            null!,
            new()
            {
                m_Group = zelTableShopPaid.ShopPaidAction.Group.Setup,
                m_ID = 7,
                m_ActionType = zelTableShopPaid.ShopPaidAction.ActionType.Free_Equipment,
            },
        ];

        Assert.Equal(
            zelTableShopPaid.ShopPaidAction.ActionType.Free_Equipment,
            table.GetActionTypeByGroupAndID(zelTableShopPaid.ShopPaidAction.Group.Setup, 7)
        );
        // ID 7 is stocked under Setup, so a search under RandomBox shows that the group must match
        // too.
        Assert.Equal(
            zelTableShopPaid.ShopPaidAction.ActionType.None,
            table.GetActionTypeByGroupAndID(zelTableShopPaid.ShopPaidAction.Group.RandomBox, 7)
        );
    }
}
