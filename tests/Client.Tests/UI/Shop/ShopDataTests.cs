namespace Ironlark.Client.Tests;

public sealed class ShopDataTests() : StateStage("shop")
{
    /// <summary>The general popup logs the code by its name, as a wrong pilot's own answer would not.</summary>
    [Fact]
    public void ARefusedShopListGetsTheGeneralPopup()
    {
        var shop = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Shop>("GUILogic_Shop")!;
        Assert.True(shop.InitWindow());
        Answer("/shop/normal/purchased", (int)HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE);

        shop.SendShopList();
        Run();

        ExpectError("ShopNormalPurchased recv Error: ERROR_CHARACTERTYPE");
        Assert.Single(Posts);
    }
}
