namespace Ironlark.Client.Tests;

/// <summary>How far a run of tickets has come, by the entries that it gathered.</summary>
public sealed class ItemResultProgressTests
{
    [Theory]
    [InlineData(0, 5, 0f, 1)]
    [InlineData(1, 5, 0.2f, 2)]
    // The first ticket brought a bonus: two entries, so the bar and the counter run ahead of the replies.
    [InlineData(2, 5, 0.4f, 3)]
    [InlineData(4, 5, 0.8f, 5)]
    [InlineData(5, 5, 1f, 5)]
    // One ten-ticket of two gathers eleven entries: the bar runs past its end, the counter no further than the
    // tickets.
    [InlineData(11, 2, 5.5f, 2)]
    [InlineData(0, 1, 0f, 1)]
    public void TheBarAndTheCounterFollowTheGatheredEntries(int gathered, int tickets, float bar, int counter) =>
        Assert.Equal((bar, counter), zelGUILogic_ItemResultPopup.Progress(gathered, tickets));
}
