/*
 * Checks how the awaken result popup's Value prints an option: amounts stay whole, while critical
 * rate and critical damage are divided by 100, so 150 reads 1.5%.
 */
namespace Ironlark.Client.Tests;

public sealed class AwakenResultTests
{
    [Theory]
    [InlineData(OptionType.Raid_HP, 5000, "5000")]
    [InlineData(OptionType.Attack, 30, "30")]
    [InlineData(OptionType.PVP_HP, 0, "0")]
    [InlineData(OptionType.Critical_Rate, 150, "1.5%")]
    [InlineData(OptionType.Critical_Damage, 0, "0%")]
    public void AmountsReadWholeAndRatesAsHundredthsOfAPercent(OptionType type, int value, string shown) =>
        Assert.Equal(shown, zelGUILogic_EquipAwakenResultPopup.Value(type, value));
}
