namespace Ironlark.Client.Tests;

/// <summary>Which places the Hall of Fame asks for next, from the rows a ranking holds.</summary>
public sealed class TotalRankPageTests
{
    [Theory]
    [InlineData(0, false, 1, 10)]
    [InlineData(7, false, 8, 17)] // after the lobby menu's seven pilots
    [InlineData(95, false, 96, 100)]
    [InlineData(99, false, 100, 100)]
    [InlineData(100, false, 101, 100)] // a whole hundred asks once more, for nobody
    [InlineData(120, false, 121, 100)]
    [InlineData(40, true, 0, 0)] // a short page ended it
    public void ThePageAfterTheHeldRowsStopsAtTheHundredthPlace(int held, bool ended, int begin, int end) =>
        Assert.Equal(begin == 0 ? null : (begin, end), zelGUILogic_TotalRank.NextPage(held, ended));
}
