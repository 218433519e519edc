namespace Ironlark.Client.Tests;

/// <summary>The loading share that a raid member reports to the others while her start list is being made.</summary>
public sealed class RaidLoadingTests
{
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 55)]
    [InlineData(4, 65)]
    [InlineData(10, 95)]
    [InlineData(11, 95)]
    [InlineData(20, 95)]
    public void EachMadeFighterAddsFiveFromFiftyAndTheReportStopsAtNinetyFive(int made, int reported) =>
        Assert.Equal(reported, zelGameSystem.RaidCreatedProgress(made));
}
