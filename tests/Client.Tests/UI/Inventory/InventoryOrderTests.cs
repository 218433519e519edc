/*
 * Covers the rules behind the inventory's list and its count sliders without opening a window.
 * ArrayInventoryList sorts a list in place, InventoryOrder.Admits decides whether a filter lets an
 * entry through, and both look materials up in the static table that Materials fills, so it has to
 * run first. CountSlider.Placement turns a count into a slider position, and CountAt turns the
 * position back.
 */
using static Ironlark.Client.zelGUILogic_Inventory;
using Entry = Ironlark.Protocol.HttpResponse.InventoryList.Result;

namespace Ironlark.Client.Tests;

/// <summary>The inventory's order, its filters and the count sliders of its popups.</summary>
public sealed class InventoryOrderTests : StateStage
{
    private static Entry Of(UserAssetType type, int id) =>
        new()
        {
            m_UserAssetType = type,
            id = id,
            amount = 1,
        };

    /// <summary>
    /// Rows 4 and 5 share their type and differ in slot type only: the sort has to part them by id,
    /// and the filters by slot type.
    /// </summary>
    private static void Materials() =>
        zelTableItemMaterial.Instance.m_ItemMaterial = [
            new()
            {
                m_Id = 1,
                m_Type = MaterialType.EquipSocketMat,
                m_Slot_type = 1,
            },
            new()
            {
                m_Id = 2,
                m_Type = MaterialType.AwakenStone,
                m_Slot_type = 2,
            },
            new()
            {
                m_Id = 3,
                m_Type = MaterialType.Making_Method,
                m_Slot_type = 1,
            },
            new()
            {
                m_Id = 4,
                m_Type = MaterialType.Booster_Exp,
                m_Slot_type = 2,
            },
            new()
            {
                m_Id = 5,
                m_Type = MaterialType.Booster_Exp,
                m_Slot_type = 1,
            },
        ];

    [Fact]
    public void TicketsComeBeforePiecesBeforeMaterialsWhichRunByTypeRankThenId()
    {
        Materials();
        List<Entry> list =
        [
            Of(UserAssetType.Material, 1),
            Of(UserAssetType.Material, 5),
            Of(UserAssetType.DronePiece, 50003),
            Of(UserAssetType.Material, 2),
            Of(UserAssetType.GachaTicket, 301),
            Of(UserAssetType.Material, 4),
            Of(UserAssetType.SelectGachaTicket, 401),
            Of(UserAssetType.Material, 3),
            Of(UserAssetType.GachaTicket_10, 302),
        ];
        ArrayInventoryList(list);
        // Among the materials the type rank outweighs the id: 3, 2 and 1 come before 4 and 5. The
        // last two tie on type and so run by id, although 5 was added before 4.
        Assert.Equal([401, 302, 301, 50003, 3, 2, 1, 4, 5], list.Select(entry => entry.id));
    }

    [Theory]
    [InlineData(UserAssetType.Material, 1, true, true, false)] // a chip is listed as finished and never as a piece
    [InlineData(UserAssetType.Material, 4, true, true, false)]
    [InlineData(UserAssetType.Material, 5, true, false, true)]
    [InlineData(UserAssetType.GachaTicket, 301, true, true, false)]
    [InlineData(UserAssetType.DronePiece, 50003, true, false, true)]
    public void FiltersAdmitByKindAndSlotType(UserAssetType type, int id, bool all, bool finished, bool piece)
    {
        Materials();
        var entry = Of(type, id);
        Assert.Equal(
            (all, finished, piece),
            (
                InventoryOrder.Admits(FilterType.All, entry),
                InventoryOrder.Admits(FilterType.Finished, entry),
                InventoryOrder.Admits(FilterType.Piece, entry)
            )
        );
        // A material without its row gets null, not false, so a caller can tell an unknown entry
        // from one that the filter turns away.
        Assert.Null(InventoryOrder.Admits(FilterType.All, Of(UserAssetType.Material, 99)));
    }

    /// <summary>
    /// The value is the count's share of the way from 1 to the largest: 2 of 3 stands at (2 - 1) /
    /// (3 - 1) = 0.5, and reading it back gives 0.5 * (3 - 1) + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0f, 2, 1)]
    [InlineData(2, 2, 1f, 2, 2)]
    [InlineData(2, 3, 0.5f, 3, 2)]
    public void TheSliderStandsInStepsOfOneBetweenOneAndTheLargest(
        int count,
        int largest,
        float value,
        int steps,
        int shown
    )
    {
        Assert.Equal((value, steps, shown), CountSlider.Placement(count, largest));
        Assert.Equal(shown, CountSlider.CountAt(value, steps));
    }

    // With one to count, a step past it stands at the slider's end and a step short of it at the start; the count
    // stays 1 either way.
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 1f)]
    [InlineData(5, 1f)]
    public void WithOneToCountTheSliderHasTwoStepsAndTheCountStaysOne(int count, float value) =>
        Assert.Equal((value, 2, 1), CountSlider.Placement(count, 1));

    [Fact]
    public void EveryStepOfTheSliderReadsBackAsTheCountThatPlacedIt()
    {
        // Starts at 2 because a largest of 1 still gets two steps: the slider's end would read
        // back as 2 there, while the count stays 1.
        for (int largest = 2; largest <= 120; largest++)
        {
            for (int count = 1; count <= largest; count++)
            {
                // Placement gives null only when there is nothing to count, which these ranges
                // never reach.
                var (value, steps, _) = CountSlider.Placement(count, largest)!.Value;
                // The largest stands on both sides only so that a failure names it beside the
                // count.
                Assert.Equal((largest, count), (largest, CountSlider.CountAt(value, steps)));
            }
        }
    }

    [Fact]
    public void WithNothingToCountTheSliderStaysWhereItIs() => Assert.Null(CountSlider.Placement(1, 0));
}
