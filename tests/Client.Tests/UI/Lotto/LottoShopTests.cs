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

    /// <summary>
    /// A ticket offer that the player is short of Minerals for offers the shop's Mineral tab; taken in the ticket
    /// shop, with the shop never opened in this lobby, the answer leaves her in the ticket shop.
    /// </summary>
    [Fact]
    public void A_yes_to_the_Mineral_tab_from_the_ticket_shop_leaves_her_there()
    {
        zelTableShopPaid.Instance.m_ShopPaid =
        [
            new()
            {
                m_Shop_id = 7701,
                m_Item_type = UserAssetType.LottoPackage,
                m_Item_type_id = 7701,
                m_Price_type = UserAssetType.Mineral,
                m_Price_kor = 20,
            },
        ];
        zelGlobalData.ms_Userinfo.cash = 0;
        zelGlobalData.ms_LottoInfo = null;
        Answer("/lotto/shop/list", members: """ "result":[{"shop_idx":7701,"buy_count":0}], """);
        Answer("/lotto/shop/purchased", members: """ "result":[], """);
        var shop = zelGUISystem.Instance.GetGUILogic<zelGUILogic_LottoShop>("GUILogic_LottoShop")!;
        Assert.True(shop.InitWindow());
        shop.DoShow();
        Run(0.5f);
        // This stage holds no bundle of the offers' icons.
        Assert.Equal(
            1,
            Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name:", StringComparison.Ordinal))
        );

        Tap("Buy_Btn");
        Run();
        Tap("Okay_Btn");
        Run(0.5f);

        Assert.Contains("FrmLottoShop", Shown);
        Assert.DoesNotContain("FrmPopup", Shown);
        Assert.Null(Windows.Bound<zelGUILogic_Shop>());
    }
}
