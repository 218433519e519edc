/*
 * Books a mixed list of granted items through EpisodePassBooking.AddDrops and checks both results
 * of the call: the lines listed for the player, and the global inventory and equipment lists that
 * the items are added to.
 */
using static Ironlark.Client.Tests.SmallArmoury;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>How one pass's drops are booked and listed.</summary>
public sealed class PassBookingTests : StateStage
{
    public PassBookingTests() => Stock();

    private static GrantedItem Line(UserAssetType type, int id, int amount, string index = "") =>
        new()
        {
            item_type = (int)type,
            item_id = id,
            amount = amount,
            item_idx = index,
        };

    /// <summary>
    /// The rune's id is used for both a ticket and a material, so the case shows that lines merge
    /// by kind and id together, not by id alone.
    /// </summary>
    [Fact]
    public void CurrenciesAndMaterialsShareALineOfTheirKindAndEquipmentNever()
    {
        // Starting from an empty inventory makes the rune count below come from these drops only.
        ms_InventoryList = [];
        List<IngameResultDrop> lines = [];
        EpisodePassBooking.AddDrops(
            [
                Line(UserAssetType.Gold, 0, 100),
                Line(UserAssetType.GachaTicket, Rune, 1),
                Line(UserAssetType.Material, Rune, 2),
                Line(UserAssetType.Gold, 0, 50),
                Line(UserAssetType.Equipment, Rifle, 1, "e1"),
                Line(UserAssetType.Material, Rune, 3),
                Line(UserAssetType.Equipment, Rifle, 1, "e2"),
                // A kind without a line of its own is passed over.
                Line(UserAssetType.Costume, 1, 1),
            ],
            lines
        );

        // Lines stand in the order their kind first came: gold 100 + 50 joins the first line, and
        // the runes 2 + 3 join the third. The two rifles stay apart, each with its own item index.
        Assert.Equal(
            [
                (UserAssetType.Gold, 0, 150, ""),
                (UserAssetType.GachaTicket, Rune, 1, ""),
                (UserAssetType.Material, Rune, 5, ""),
                (UserAssetType.Equipment, Rifle, 1, "e1"),
                (UserAssetType.Equipment, Rifle, 1, "e2"),
            ],
            lines.Select(line => (line.m_UserAssetType, line.m_ID, line.m_Amount, line.m_ItemIdx))
        );
        ExpectError("UserAssetType is Not Setting! : Costume");
        // The ticket with the same id is not counted as material, so this is 2 + 3.
        Assert.Equal(5, GetRealMaterialCount(Rune));
        Assert.Equal(2, ms_EquipmentList.Count(item => item.equip_id == Rifle && item.equipment_idx is "e1" or "e2"));
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }
}
