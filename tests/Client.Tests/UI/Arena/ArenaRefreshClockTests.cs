namespace Ironlark.Client.Tests;

/// <summary>The drone arena's countdown to its next free list of opponents: the minutes and seconds of what is left.</summary>
public sealed class ArenaRefreshClockTests
{
    [Theory]
    // a list made at 10:00:00 is renewed at 11:00:01
    [InlineData("10:00:00", "10:00:02", "59:59")]
    [InlineData("10:00:00", "10:59:30", "00:31")]
    // right after a renewal an hour and a second are left, which read as their minutes and seconds
    [InlineData("10:00:00", "10:00:00", "00:01")]
    public void TheLabelGivesTheMinutesAndSecondsLeft(string made, string now, string text)
    {
        var due = TimeSpan.Parse(made) + TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1);
        Assert.Equal(text, zelGUILogic_ArenaMain.RefreshLeft(due - TimeSpan.Parse(now)));
    }
}
