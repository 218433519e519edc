/*
 * Pins two small sums of the growth windows: the enchant price under a hot-time event, read from
 * the shared event list, and the number of lights in the feeding effect.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class GrowthFigureTests : StateStage
{
    [Theory]
    // Price, hot-time rate in percent (0 for none), price shown: the rate's share is cut toward zero.
    [InlineData(999, 50, 500)]
    [InlineData(3, 50, 2)]
    [InlineData(12345, 30, 8642)]
    [InlineData(999, 10, 900)]
    [InlineData(0, 50, 0)]
    [InlineData(999, 0, 999)]
    public void TheEnchantPriceDownTakesTheTruncatedShareOfTheRate(int price, int rate, int shown)
    {
        // Half of 999 is 499.5, cut to 499, so 500 is shown. The event ends a day ahead so that it
        // still runs.
        ms_EventHottimeList =
            rate == 0
                ? []
                :
                [
                    new()
                    {
                        type = (int)EventHotTime.EquipEnchant_PriceDown,
                        rate = rate,
                        end = FormatServerTime(Time.Now.AddDays(1)),
                    },
                ];
        Assert.Equal(shown, GrowthPrice.EnchantPrice(price));
    }

    /// <summary>
    /// Eight and nine pieces still send 7 lights; the eighth light comes with the tenth piece.
    /// </summary>
    [Fact]
    public void TheFeedingEffectSendsOneLightAPieceUpToSevenAndOneMoreForEveryTwoAfter() =>
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7, 7, 7, 8, 8, 9, 9, 10, 10],
            Enumerable.Range(1, 15).Select(zelGUILogic_EquipEnchantPopup_FX.SendEffects)
        );
}
