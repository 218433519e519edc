using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The price check that the shops share, for the kinds of price their offers name.</summary>
public sealed class ShopBalanceTests() : StateStage
{
    /// <summary>Ship pieces are a price the check knows: held they pass with no line logged, short they are told.</summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void ShipPiecesAreCheckedLikeEveryOtherPrice(int held, bool affordable)
    {
        ms_WriteLog = true;
        ms_ShipListIndex = new() { ship_piece = held };
        string? unknown = null;

        bool passed = ShopBalance.CanAfford(
            UserAssetType.ShipPiece,
            5,
            () => { },
            () => { },
            Text.LackSocialPointsToBuy,
            () => unknown = "not setting"
        );
        Run();

        Assert.Equal(affordable, passed);
        Assert.Null(unknown);
        Assert.Equal(!affordable, Shown.Contains("FrmPopup"));
    }
}
