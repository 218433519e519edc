namespace Ironlark.Client.Tests;

/// <summary>The inventory window over holdings that list nothing.</summary>
public sealed class InventoryEmptyTests() : StateStage("inventory", "slots")
{
    [Fact]
    public void StacksThatAllStandAtNoneListNothingAndTheWindowSaysSo()
    {
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = 45001, m_Type = MaterialType.DroneMat }];
        zelGlobalData.ms_InventoryList =
        [
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = 45001,
                amount = 0,
            },
        ];
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Inventory);
        var inventory = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Inventory>("GUILogic_Inventory")!;
        Assert.True(inventory.InitWindow());

        inventory.DoShow();
        Run();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmInventory")!.Node;
        Assert.Empty(inventory.m_InvenListByPanel);
        Assert.Equal(
            (true, false),
            (window.FindDeep("Tip_Label")!.ActiveSelf, window.FindDeep("Item_InfoPop")!.ActiveSelf)
        );
    }
}
