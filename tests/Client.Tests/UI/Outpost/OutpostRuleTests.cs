/*
 * Checks the outpost's arithmetic on plain numbers, with no stage, window or tables set up.
 * OutpostRules gives the map's rows, a floor's state and the all-clears left with the next price,
 * while zelGUILogic_ItemResultPopup prices an all-clear already made.
 */
namespace Ironlark.Client.Tests;

/// <summary>The outpost's map rows, floor states and all-clear prices, worked out by hand.</summary>
public sealed class OutpostRuleTests
{
    /// <summary>
    /// Rows hold five floors counted from the bottom, and the highest row comes first in the list.
    /// </summary>
    [Fact]
    public void SevenFloorsMakeATopRowOfTwoOverARowOfFiveAndFewerThanFiveMakeNoMap()
    {
        int[] floors = [1, 2, 3, 4, 5, 6, 7];
        Assert.Equal(
            [
                [6, 7],
                [1, 2, 3, 4, 5],
            ],
            OutpostRules.Rows(floors)
        );
        Assert.Equal(
            [
                [6, 7, 8, 9, 10],
                [1, 2, 3, 4, 5],
            ],
            OutpostRules.Rows([1, 2, 3, 4, 5, 6, 7, 8, 9, 10])
        );
        Assert.Empty(OutpostRules.Rows([1, 2, 3, 4]));
    }

    /// <summary>
    /// With 4 cleared, floors up to 4 are clear, 5 is open as the next one, and 6 is locked.
    /// </summary>
    [Theory]
    [InlineData(3, 4, zelGUI_Outpost_ListItem.StageState.Clear)]
    [InlineData(5, 4, zelGUI_Outpost_ListItem.StageState.Open)]
    [InlineData(6, 4, zelGUI_Outpost_ListItem.StageState.Lock)]
    [InlineData(1, 0, zelGUI_Outpost_ListItem.StageState.Open)]
    public void AFloorIsClearedOpenOrLocked(int floor, int cleared, zelGUI_Outpost_ListItem.StageState state) =>
        Assert.Equal(state, OutpostRules.StateOf(floor, cleared));

    /// <summary>
    /// The free one goes first, so the price lies one place behind the count: after 2 used, the
    /// second price, 40, is next.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, 0)]
    [InlineData(1, 0, 3, 20)]
    [InlineData(2, 0, 2, 40)]
    [InlineData(3, 0, 1, 60)]
    [InlineData(4, 0, 0, 0)]
    public void OneFreeAllClearThenThreePaidOnes(int used, int free, int paid, int price) =>
        Assert.Equal((free, paid, price), OutpostRules.AllClears(used, 1, 3, [20, 40, 60]));

    /// <summary>What the reply books for the all-clear after so many; a list too short for it charges none.</summary>
    [Theory]
    [InlineData(0, new[] { 20, 40, 60 }, 0)]
    [InlineData(2, new[] { 20, 40, 60 }, 40)]
    [InlineData(4, new[] { 20, 40, 60 }, 0)]
    [InlineData(3, new[] { 20, 40 }, 0)]
    public void AnAllClearIsPricedByTheOnesBeforeIt(int done, int[] prices, int price) =>
        Assert.Equal(price, zelGUILogic_ItemResultPopup.AllClearPrice(done, prices));
}
