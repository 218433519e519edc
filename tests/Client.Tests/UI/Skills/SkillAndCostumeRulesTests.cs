/*
 * Calls the static rule methods of the skill and costume windows directly, with hand-built rows
 * and no window or stage. The cases cover which refusals a request explains, a costume's option
 * value, its state and buttons, a module's level text and the free skill tab. Costume rules chain
 * in the client's terms: a state and a shop offer decide the buttons, so both halves are tested
 * apart here. No test changes shared state, so they can run in any order.
 */
using static Ironlark.Client.zelGUILogic_Costume.CostumeItemState;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>The display rules of the skill and costume screens, worked out by hand.</summary>
public sealed class SkillAndCostumeRulesTests
{
    // Dress Whites: 300 HP, and 75, 75, 150, 150 and 300 more for its five missions.
    private static readonly zelTableCostume.Costume DressWhites = new()
    {
        m_Value1 = 300,
        m_Value_lv1 = 75,
        m_Value_lv2 = 75,
        m_Value_lv3 = 150,
        m_Value_lv4 = 150,
        m_Value_lv5 = 300,
    };

    /// <summary>
    /// Keys are field names of SkillRefusals, taken with nameof so that a renamed field breaks the
    /// build instead of the reflection lookup below.
    /// </summary>
    public static TheoryData<string, Code[]> SkillRequests =>
        new()
        {
            {
                nameof(SkillRefusals.LevelUp),
                [
                    Code.ERROR_CHARACTERTYPE,
                    Code.ERROR_SKILLID,
                    Code.IMPOSSIBLE_SKILL_LEVELUP,
                    Code.LIMITLEVEL_SKILL_OPEN,
                    Code.MAXIMUM_SKILLLEVEL,
                    Code.ERROR_SKILLPLAYTYPE,
                    Code.LACK_SKILLPOINT,
                ]
            },
            {
                nameof(SkillRefusals.Fit),
                [Code.ERROR_CHARACTERTYPE, Code.ERROR_SKILLTAB_INDEX, Code.ERROR_SKILLSLOTID, Code.ERROR_SKILLPLAYTYPE]
            },
            {
                nameof(SkillRefusals.Release),
                [Code.ERROR_CHARACTERTYPE, Code.ERROR_SKILLTAB_INDEX, Code.ERROR_SKILLPLAYTYPE]
            },
            { nameof(SkillRefusals.Reset), [Code.ERROR_CHARACTERTYPE, Code.NONE_INIT_SKILL, Code.LACK_CASH] },
        };

    [Theory]
    [MemberData(nameof(SkillRequests))]
    public void EachSkillRequestExplainsItsOwnRefusalsAndLeavesTheRestToTheGeneralPopup(string request, Code[] codes)
    {
        // The field is static, so GetValue takes no instance. A key that names no public field
        // fails here, before any comparison.
        var set = (Refusals)typeof(SkillRefusals).GetField(request)!.GetValue(null)!;
        // Sorting both sides makes the listing order irrelevant, but a missing, extra or repeated
        // code still fails.
        Assert.Equal(codes.Order(), set.Codes.Order());
    }

    /// <summary>
    /// The base value always counts, and each mission adds its own step: three give 300 + 75 + 75 +
    /// 150 = 600. All five give 1050, and 7 stays there because no sixth step exists.
    /// </summary>
    [Theory]
    [InlineData(0, 300)]
    [InlineData(1, 375)]
    [InlineData(3, 600)]
    [InlineData(5, 1050)]
    [InlineData(7, 1050)]
    public void ACostumesOptionGrowsWithItsFirstFiveRewardedMissions(int rewarded, int value) =>
        Assert.Equal(value, zelGUILogic_Costume.OptionValue(DressWhites, rewarded));

    /// <summary>
    /// Price and item matter while the costume is not owned: either a cash price or a package item
    /// turns "buy" into "package". Once it is owned, the same offers leave just the equip button
    /// beside reset.
    /// </summary>
    [Theory]
    [InlineData(None, UserAssetType.Mineral, UserAssetType.Costume, "reset buy")]
    [InlineData(None, UserAssetType.Cash, UserAssetType.Costume, "reset package")]
    [InlineData(None, UserAssetType.Cash, UserAssetType.CostumePackage, "reset package")]
    // Sold only in a package, for Minerals since nothing here takes real money: the package is offered, as for cash.
    [InlineData(None, UserAssetType.Mineral, UserAssetType.CostumePackage, "reset package")]
    [InlineData(None, null, null, "reset")]
    [InlineData(Have, UserAssetType.Mineral, UserAssetType.Costume, "reset equip")]
    [InlineData(Have, UserAssetType.Mineral, UserAssetType.CostumePackage, "reset equip")]
    [InlineData(Equip, UserAssetType.Mineral, UserAssetType.Costume, "unequip")]
    [InlineData(EndSale, null, null, "endsale")]
    public void EachStateOffersItsButtons(
        zelGUILogic_Costume.CostumeItemState state,
        UserAssetType? price,
        UserAssetType? item,
        string shown
    )
    {
        // A null price means no offer at all, so the item type is read only when a price is given;
        // rows must set both or neither.
        var offer = price is { } type
            ? new zelTableShopPaid.ShopPaid { m_Price_type = type, m_Item_type = item!.Value }
            : null;
        var buttons = zelGUILogic_Costume.ButtonsOf(state, offer);
        // The order of this array is the order of the words in the expected strings, so "reset
        // buy" matches and "buy reset" would not.
        var names = new[]
        {
            (buttons.Reset, "reset"),
            (buttons.Equip, "equip"),
            (buttons.UnEquip, "unequip"),
            (buttons.Buy, "buy"),
            (buttons.Package, "package"),
            (buttons.EndSale, "endsale"),
        };
        Assert.Equal(shown, string.Join(" ", names.Where(button => button.Item1).Select(button => button.Item2)));
    }

    /// <summary>
    /// Ownership is decided before sale: a worn costume that is no longer sold is still Equip, not
    /// EndSale. The sale flag decides between None and EndSale when there is no owned row.
    /// </summary>
    [Fact]
    public void ACostumesStateFollowsOwnershipWearingAndSale()
    {
        var worn = new HttpResponse.CostumeList.Result { costume_id = 1, is_equip = 1 };
        var owned = new HttpResponse.CostumeList.Result { costume_id = 1, is_equip = 0 };
        Assert.Equal(Equip, zelGUILogic_Costume.StateOf(worn, aIsSold: false));
        Assert.Equal(Have, zelGUILogic_Costume.StateOf(owned, aIsSold: true));
        Assert.Equal(None, zelGUILogic_Costume.StateOf(null, aIsSold: true));
        Assert.Equal(EndSale, zelGUILogic_Costume.StateOf(null, aIsSold: false));
    }

    /// <summary>
    /// The stored level counts the base as 1, so 6 reads as 5; a stored 0 is held at 0 rather than
    /// shown as -1.
    /// </summary>
    [Theory]
    [InlineData(0, "Lv.0")]
    [InlineData(1, "Lv.0")]
    [InlineData(2, "Lv.1")]
    [InlineData(6, "Lv.5")]
    public void AModuleReadsItsLevelAboveItsBase(int stored, string shown) =>
        Assert.Equal(shown, zelGUILogic_Skill.SubSkillLevelText(stored));

    /// <summary>
    /// With 2 and 3 taken, both 1 and 4 are free and 4 wins. When all four are held the answer is
    /// 0, which is no tab number.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 4)]
    [InlineData(new[] { 4, 2, 1 }, 3)]
    [InlineData(new[] { 2, 3 }, 4)]
    [InlineData(new[] { 1, 2, 3, 4 }, 0)]
    public void TheWaitingRowTakesTheHighestTabThatNoSlotHolds(int[] taken, int free) =>
        Assert.Equal(free, zelGUILogic_SkillChange.FreeTab(taken, 4));
}
