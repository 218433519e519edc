namespace Ironlark.Client.Tests;

/// <summary>The lotto's ticket shop as it opens.</summary>
public sealed class LottoShopTests() : StateStage("lotto", "shop")
{
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "")]
    [InlineData(true, "next spring")]
    public void Without_a_season_that_reads_the_sale_period_is_empty_and_the_offers_still_load(bool season, string date)
    {
        zelGlobalData.ms_LottoInfo = season ? new() { start_date = date, end_date = date } : null;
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
