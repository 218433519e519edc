/*
 * Checks the countdown text a shop item shows before its rare piece, against two English strings
 * loaded in the constructor.
 */
namespace Ironlark.Client.Tests;

public sealed class ShopTarnCountTests : StateStage
{
    public ShopTarnCountTests()
    {
        var language = Managers.Add<zelLanguage>();
        language.m_Language =
        [
            new() { m_Index = Text.ShopTarnRemain, m_English = "in {0}" },
            new() { m_Index = Text.ShopTarnNext, m_English = "next" },
        ];
        language.UpdateTableLanguage();
    }

    /// <summary>
    /// With no count stored, the total stands in: 5 gives 5 - 1 = 4. A stored 1 reads "next", yet a
    /// bare total of 1 reads "in 0".
    /// </summary>
    [Theory]
    [InlineData(null, 5, "in 4")]
    [InlineData(null, 1, "in 0")]
    [InlineData(3, 5, "in 2")]
    [InlineData(1, 5, "next")]
    [InlineData(0, 5, null)]
    public void AShowcaseCountsThePurchasesLeftBeforeItsRarePiece(int? remain, int total, string? text) =>
        Assert.Equal(text, zelGUI_ShopListItem.TarnCountText(remain, total));
}
