/*
 * Pins two static sums of the navy battle overlay, which need no window or stage.
 */
namespace Ironlark.Client.Tests;

/// <summary>The navy battle overlay's sums, with values worked out by hand.</summary>
public sealed class ShipIngameRuleTests
{
    /// <summary>
    /// 0.501 gives 51 where rounding to nearest would give 50, and 0.001 still shows 1, so a sliver
    /// never reads as zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 100)]
    [InlineData(0.501f, 51)]
    [InlineData(0.5f, 50)]
    [InlineData(0.001f, 1)]
    [InlineData(0f, 0)]
    public void ASidesShareIsTakenUpToTheWholePercent(float share, int percent) =>
        Assert.Equal(percent, zelGUILogic_ShipIngame.Percent(share));

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(2f, 4f)]
    [InlineData(4f, 1f)]
    [InlineData(3f, null)]
    public void TheSpeedGoesRoundOneTwoAndFourAndLeavesAnyOtherAlone(float speed, float? next) =>
        Assert.Equal(next, zelGUILogic_ShipIngame.NextSpeed(speed));
}
