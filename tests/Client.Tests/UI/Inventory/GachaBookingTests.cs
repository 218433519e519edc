/*
 * Checks the way from a ticket's reply to the player's holdings. GachaBooking.Records turns the
 * draws and the bonus into one list, Book then enters each record in the list of its kind, and
 * RevealOf chooses the reveal from the same records. The holdings are the static lists of
 * zelGlobalData, so Stock has to run before anything is booked.
 */
using static Ironlark.Client.Tests.SmallArmoury;

namespace Ironlark.Client.Tests;

/// <summary>What an opened ticket brought, booked record by record.</summary>
public sealed class GachaBookingTests : StateStage
{
    private const int Chip = Rune;

    [Fact]
    public void AMaterialBonusAfterEquipmentIsBookedAsAMaterialNotAsAPiece()
    {
        Stock();
        var reply = new HttpResponse.InventoryGacha
        {
            result =
            [
                new()
                {
                    item_type = (int)UserAssetType.Equipment,
                    item_id = Rifle,
                    item_idx = "e1",
                    amount = 1,
                },
            ],
            bonus = new()
            {
                item_type = (int)UserAssetType.Material,
                item_id = Chip,
                amount = 4,
            },
        };
        // The bonus comes after the draws and carries its own kind: here the rifle is the first
        // record and the material the last.
        var records = GachaBooking.Records(reply);
        GachaBooking.Book(records);

        Assert.Equal(["e1"], zelGlobalData.ms_EquipmentList.Select(item => item.equipment_idx));
        var chips = Assert.Single(zelGlobalData.ms_InventoryList, entry => entry.id == Chip);
        Assert.Equal((UserAssetType.Material, 4), (chips.m_UserAssetType, chips.amount));
        // The reveal goes by the drawn rifle, although the list ends with a material.
        Assert.Equal(zelGUILogic_RandomBox.ShowType.Equip_10, GachaBooking.RevealOf(records));
        Assert.True(records[^1].m_Bonus);
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }

    [Fact]
    public void AReplyWithoutDrawsBooksOnlyItsBonusOrNothing()
    {
        Stock();
        var bare = new HttpResponse.InventoryGacha();
        // With neither draws nor a bonus set, Records gives an empty list instead of failing.
        Assert.Empty(GachaBooking.Records(bare));

        var bonusOnly = new HttpResponse.InventoryGacha
        {
            bonus = new()
            {
                item_type = (int)UserAssetType.Material,
                item_id = Chip,
                amount = 2,
            },
        };
        var records = GachaBooking.Records(bonusOnly);
        GachaBooking.Book(records);
        var chips = Assert.Single(zelGlobalData.ms_InventoryList, entry => entry.id == Chip);
        Assert.Equal(2, chips.amount);
        // The bonus keeps its mark even where it is the only record, and so the first.
        Assert.True(Assert.Single(records).m_Bonus);
    }
}
