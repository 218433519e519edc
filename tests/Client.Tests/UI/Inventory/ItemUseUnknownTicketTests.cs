namespace Ironlark.Client.Tests;

/// <summary>The item use popup opened over a ticket that the shop does not sell.</summary>
public sealed class ItemUseUnknownTicketTests() : StateStage("inventory")
{
    /// <summary>The popup stays shut, the developers hear of the ticket, and what it showed last is left as it was.</summary>
    [Fact]
    public void ATicketWithoutItsShopRowLeavesThePopupShutAndUntouched()
    {
        var use = Client.Windows.Get<zelGUILogic_InventoryItemUsePopup>()!;
        Assert.True(use.InitWindow());
        var window = new WindowBinder(
            zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmInventoryItemUsePopup")!.Node
        );
        var held = window.Label("Num_Label");
        held.Text = "4";
        zelGlobalData.ms_WriteLog = true;
        use.DoShow(
            new HttpResponse.InventoryList.Result
            {
                id = 987654,
                amount = 7,
                m_UserAssetType = UserAssetType.GachaTicket,
            }
        );
        zelGlobalData.ms_WriteLog = false;

        Assert.Contains("ShopPaidID is None: 987654", Notes);
        Assert.False(use.IsShown);
        Assert.Equal("4", held.Text);
    }
}
