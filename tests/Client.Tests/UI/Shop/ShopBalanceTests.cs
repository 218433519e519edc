using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The price check that the shops share, for the kinds of price their offers name.</summary>
public sealed class ShopBalanceTests() : StateStage
{
    /// <summary>
    /// The ship shop holds ship pieces against its price: held they pass with no line logged, short they are told. To
    /// the other shops pieces are a price they do not know: logged, and the purchase goes on.
    /// </summary>
    [Theory]
    [InlineData(true, 5, true, false)]
    [InlineData(true, 4, false, false)]
    [InlineData(false, 4, true, true)]
    public void ShipPiecesAreCheckedByTheShipShopAlone(bool shipShop, int held, bool affordable, bool logged)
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
            () => unknown = "not setting",
            shipShop
        );
        Run();

        Assert.Equal(affordable, passed);
        Assert.Equal(logged, unknown is not null);
        Assert.Equal(!affordable, Shown.Contains("FrmPopup"));
    }
}
