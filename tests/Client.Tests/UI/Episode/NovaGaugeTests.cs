/*
 * Checks that the nova gauge gains a fifth for each 500 of rate begun: 500 gives 0.2, 501 gives
 * 0.4, and zero or less leaves it empty.
 */
namespace Ironlark.Client.Tests;

public sealed class NovaGaugeTests
{
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(-100, 0f)]
    [InlineData(1, 0.2f)]
    [InlineData(500, 0.2f)]
    [InlineData(501, 0.4f)]
    [InlineData(1000, 0.4f)]
    [InlineData(1001, 0.6f)]
    [InlineData(2000, 0.8f)]
    [InlineData(2001, 1f)]
    public void TheGaugeFillsInFifthsByTheRate(int rate, float fill) =>
        Assert.Equal(fill, zelGUILogic_EpisodeMain.NovaFill(rate));
}
