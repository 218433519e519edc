using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class SupplyRewardTests : StateStage
{
    [Theory]
    [InlineData(null, 5, 5)] // nothing held: the announced prize is taken
    [InlineData(0, 5, 5)] // a record without an amount is no prize, and gives way to one
    [InlineData(3, 5, 3)] // a prize not yet shown waits; a second list does not replace it
    [InlineData(3, 0, 3)]
    public void AnAnnouncedPrizeWaitsUntilItIsShown(int? held, int announced, int kept)
    {
        ms_SupplyMonthlyReward = held is { } amount ? new() { amount = amount } : null;
        KeepSupplyMonthlyReward(new() { amount = announced });
        Assert.Equal(kept, ms_SupplyMonthlyReward?.amount);
    }
}
