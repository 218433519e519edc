using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The digging-buff popup with its real layout.</summary>
public sealed class SupplyDigPopupTests() : FlowStage("supplybase")
{
    /// <summary>
    /// A new day's free buy writes its own price beside the price mark, so that the label no longer reads the last
    /// second of the countdown that ran out at midnight.
    /// </summary>
    [Fact]
    public void TheFreeBuyWritesItsPriceOverTheCountdown()
    {
        Managers.Add<zelTableRemainsShop>();
        Managers.Add<zelTableCommon>(table =>
            table.m_RemainsShopPrice = [new() { m_Count = 1, m_Price = 50 }, new() { m_Count = 2, m_Price = 100 }]
        );
        ms_Userinfo = new() { cash = 500 };
        ms_SupplyInfo = new() { buy_count = 2, buff = [] };
        Flow.Open<zelGUILogic_SupplyBaseDigPopup>(popup => popup.DoShow()).Run();
        Run();
        var popup = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmSupplyBaseDigPopup")!.Node);
        Assert.False(popup.Sprite("Icon").Node.ActiveSelf, "the day's buys are spent");
        popup.Label("Price_Label").Text = "1s";

        StartSupplyBuyDay();
        Client.Windows.Bound<zelGUILogic_SupplyBaseDigPopup>()!.DoBuild();

        Assert.Equal("0", popup.Label("Price_Label").Text);
        Assert.True(popup.Sprite("Icon").Node.ActiveSelf);
        Assert.True(popup.Find("Free").ActiveSelf);
        Assert.True(popup.Find<Button>("Get_Btn").Interactable);
    }

    /// <summary>
    /// A buy that the server refuses with a code the popup does not word shows nothing and logs nothing, and frees the
    /// input.
    /// </summary>
    [Fact]
    public void ABuyRefusedWithACodeThePopupDoesNotWordShowsAndLogsNothing()
    {
        bool bought = false;
        HttpNetwork.OnResponseEvent answer = zelGUILogic_SupplyBaseDigPopup.BuyReply(_ => bought = true);
        answer(
            null!,
            HttpRequest.CommandType.PlaySupplyBuff,
            new HttpResponse.PlaySupplyBuff { result_code = (int)HttpResponse.ResultCodeType.NONE_EXIST_SUPPLYSTAGE }
        );
        Run();

        Assert.False(bought);
        Assert.Empty(Shown);
        Assert.Empty(Errors);
    }
}
