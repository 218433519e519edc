namespace Ironlark.Client.Tests;

/// <summary>The material sell popup's price of a stack.</summary>
public sealed class SellPriceTests() : StateStage("inventory", "slots")
{
    /// <summary>
    /// A price past what a 32-bit sum holds is told whole, not wrapped round to a negative one, and the gold it books
    /// is held at the largest purse rather than taken away.
    /// </summary>
    [Fact]
    public void APriceBeyondTwoBillionIsToldWholeAndFillsThePurseAtMost()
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
        // The stack is sold from the inventory, which shows what is left of it.
        Assert.True(Client.Windows.Get<zelGUILogic_Inventory>()!.InitWindow());
        Flow.ShowInventorySellPopup(stack, zelGUILogic_InventoryPopup.LabStateType.In_Inventory).Run();
        Run();

        Tap("Plus_Btn");
        Run();

        Assert.Equal($"{4_000_000_000L:n0}", TextOf("FrmInventorySellPopup", "Gold_Label"));

        Answer("/inventory/material/sell");
        Tap("Sell_Btn");
        Run();

        Assert.Equal(int.MaxValue, zelGlobalData.GetCharacterByType(Pilot)!.gold);
    }

    /// <summary>
    /// A sale refused because the gold is full is told, and its refusal is a developer's note, written only while the
    /// switch is on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedSaleIsToldAndNotedForTheDevelopers(bool writeLog)
    {
        zelTableItemMaterial.Instance.m_ItemMaterial =
        [
            new()
            {
                m_Id = 45001,
                m_Type = MaterialType.DroneMat,
                m_Sell_gold = 10,
            },
        ];
        var stack = new HttpResponse.InventoryList.Result
        {
            m_UserAssetType = UserAssetType.Material,
            id = 45001,
            amount = 2,
        };
        zelGlobalData.ms_InventoryList = [stack];
        // The stack is sold from the inventory, which shows what is left of it.
        Assert.True(Client.Windows.Get<zelGUILogic_Inventory>()!.InitWindow());
        Answer("/inventory/material/sell", (int)HttpResponse.ResultCodeType.MAXIMUM_GOLD);
        Flow.ShowInventorySellPopup(stack, zelGUILogic_InventoryPopup.LabStateType.In_Inventory).Run();
        Run();

        zelGlobalData.ms_WriteLog = writeLog;
        Tap("Sell_Btn");
        Run();

        Assert.Equal(Localized.Str(Text.SaleGoldIsFull), TextOf("FrmPopup", "Main_Label"));
        string line = $"InventoryMaterialSell recv Error: {(int)HttpResponse.ResultCodeType.MAXIMUM_GOLD}";
        Assert.Equal(writeLog, Notes.Contains(line));
        Assert.DoesNotContain(line, Errors);
    }
}
