namespace Ironlark.Client.Tests;

/// <summary>The material sell popup's price of a stack.</summary>
public sealed class SellPriceTests() : StateStage("inventory", "slots")
{
    /// <summary>A price past what a 32-bit sum holds is told whole, not wrapped round to a negative one.</summary>
    [Fact]
    public void APriceBeyondTwoBillionIsToldWhole()
    {
        zelTableItemMaterial.Instance.m_ItemMaterial =
        [
            new()
            {
                m_Id = 45001,
                m_Type = MaterialType.DroneMat,
                m_Sell_gold = 2_000_000_000,
            },
        ];
        var stack = new HttpResponse.InventoryList.Result
        {
            m_UserAssetType = UserAssetType.Material,
            id = 45001,
            amount = 2,
        };
        zelGlobalData.ms_InventoryList = [stack];
        Flow.ShowInventorySellPopup(stack, zelGUILogic_InventoryPopup.LabStateType.In_Inventory).Run();
        Run();

        Tap("Plus_Btn");
        Run();

        Assert.Equal($"{4_000_000_000L:n0}", TextOf("FrmInventorySellPopup", "Gold_Label"));
    }
}
