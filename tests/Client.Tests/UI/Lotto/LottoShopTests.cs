namespace Ironlark.Client.Tests;

/// <summary>The lotto's ticket shop as it opens.</summary>
public sealed class LottoShopTests() : StateStage("lotto", "shop")
{
    [Fact]
    public void Without_a_season_the_sale_period_is_empty_and_the_offers_still_load()
    {
        zelGlobalData.ms_LottoInfo = null;
        Answer("/lotto/shop/list", members: """ "result":[], """);
        Answer("/lotto/shop/purchased", members: """ "result":[], """);
        var shop = zelGUISystem.Instance.GetGUILogic<zelGUILogic_LottoShop>("GUILogic_LottoShop")!;
        Assert.True(shop.InitWindow());

        shop.DoShow();
        Run(0.5f);

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLottoShop")!.Node;
        Assert.Equal("", window.FindDeep("Access_Time")!.Get<Label>()!.Text);
        Assert.Equal(["/lotto/shop/list", "/lotto/shop/purchased"], Posts.Select(post => post.Path));
    }
}
