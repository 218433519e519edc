/*
 * Checks the two sums behind an act's star rewards: how many reward levels a star count reaches,
 * and how many stars an act's stages add up to.
 */
namespace Ironlark.Client.Tests;

public sealed class StarRewardNewTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(12, 2)]
    [InlineData(15, 3)]
    [InlineData(40, 3)]
    public void RewardLevelsComeEveryFiveStarsUpToThree(int stars, int levels) =>
        Assert.Equal(levels, zelGUILogic_EpisodeMain.StarLevelsReached(stars));

    [Fact]
    public void AnActsStarsStopAtTheFirstStageNotPlayed()
    {
        // The null is a stage not played, and adding stops there: 3 + 2 gives 5, and the two
        // threes after it don't count.
        Assert.Equal(5, zelGUILogic_EpisodeMain.ActStarSum([3, 2, null, 3, 3]));
        Assert.Equal(15, zelGUILogic_EpisodeMain.ActStarSum([3, 3, 3, 3, 3]));
        Assert.Equal(0, zelGUILogic_EpisodeMain.ActStarSum([null, 3]));
    }
}
