namespace Ironlark.Client.Tests;

/// <summary>The black market on its real layout.</summary>
public sealed class BlackMarketTests() : StateStage("shop")
{
    /// <summary>
    /// Showing the market asks for its goods without locking the input; the rows stand in slot order, and a sale shows
    /// its badge beside the price the row asks, with no other price.
    /// </summary>
    [Fact]
    public void TheGoodsComeWithoutALockInSlotOrderAndASaleShowsOnlyItsBadge()
    {
        zelTableShopVisit.Instance.m_ShopVisit =
        [
            new()
            {
                m_Group_id = 7,
                m_Slot_id = 2,
                m_Price = 320,
                m_Sale = 20,
                m_Price_type = UserAssetType.Gold,
            },
            new()
            {
                m_Group_id = 7,
                m_Slot_id = 1,
                m_Price = 1500,
                m_Price_type = UserAssetType.Mineral,
            },
        ];
        Answer("/shop/black/list", members: "\"group_id\":7,\"refresh_count\":0,\"slot_list\":[1],");
        var market = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShopSpecial>("GUILogic_ShopSpecial")!;
        Assert.True(market.InitWindow());

        int locks = zelMainSystem.LocksShown;
        market.DoShow();
        Run();
        Assert.Equal(locks, zelMainSystem.LocksShown);

        var grid = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmShopSpecial")!.Node.FindDeep("Special_Grid")!;
        Assert.Equal(["Slot1", "Slot2"], grid.Children.ToArray().Select(row => row.Name).ToArray());
        var onSale = new WindowBinder(grid.Children[1]);
        Assert.Equal(("20%", "320"), (onSale.Label("Sale_Label").Text, onSale.Label("BuyGold_Label").Text));
        // Only the price asked is written: the row shows no other figure of its price.
        Assert.Single(
            grid.Children[1].GetAllInChildren<Label>(),
            label => label.Text.Contains("320") || label.Text.Contains("400")
        );
        Assert.True(new WindowBinder(grid.Children[0]).Find("Disable_Item").ActiveSelf);
        // The rows sell nothing that has an icon or a name.
        Errors.RemoveAll(line => line.Contains("UserAssetType: None") || line == "Not Setting! : None");
    }

    /// <summary>
    /// A refresh spends the price of the refresh that the count held when its answer came stands for, and leaves
    /// no row of the new group sold.
    /// </summary>
    [Fact]
    public void ARefreshSpendsThePriceOfTheCountItsAnswerFinds()
    {
        zelTableCommon.Instance.m_ShopVisitRefreshList =
        [
            new() { m_Index = 1, m_Money = 100 },
            new() { m_Index = 2, m_Money = 300 },
        ];
        zelTableShopVisit.Instance.m_ShopVisit = [new() { m_Group_id = 7, m_Slot_id = 1 }];
        zelGlobalData.ms_Userinfo.cash = 1000;
        Answer("/shop/black/list", members: "\"group_id\":7,\"refresh_count\":0,\"slot_list\":[1],");
        Answer("/shop/black/refresh", members: "\"group_id\":7,\"refresh_count\":2,");
        var market = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShopSpecial>("GUILogic_ShopSpecial")!;
        Assert.True(market.InitWindow());
        market.DoShow();
        Run();

        Tap("NewOpen_Btn");
        Run();
        market.m_RefreshCount = 1;
        Tap("Okay_Btn");
        Run();

        Assert.Equal((700, 2), (zelGlobalData.ms_Userinfo.cash, market.m_RefreshCount));
        var grid = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmShopSpecial")!.Node.FindDeep("Special_Grid")!;
        Assert.False(new WindowBinder(grid.Children[0]).Find("Disable_Item").ActiveSelf);
        Errors.RemoveAll(line => line.Contains("UserAssetType: None") || line == "Not Setting! : None");
    }
}
