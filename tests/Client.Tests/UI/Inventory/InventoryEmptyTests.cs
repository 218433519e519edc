/*
 * Opens the real inventory window over holdings that give it little or nothing to list. Each test
 * fills the static material table and holdings first, then calls InitWindow and DoShow, and reads
 * the result from m_InvenListByPanel, the window's nodes and the logged notes. The second test
 * goes on with the open window to reload it under a type that it does not know.
 */
namespace Ironlark.Client.Tests;

/// <summary>The inventory window over holdings that list nothing.</summary>
public sealed class InventoryEmptyTests() : StateStage("inventory", "slots")
{
    [Fact]
    public void StacksThatAllStandAtNoneListNothingAndTheWindowSaysSo()
    {
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = 45001, m_Type = MaterialType.DroneMat }];
        // The material has its row, so the list below can only be empty because the amount is 0.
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

    // Holdings the window cannot describe are only noted for the developers, while the switch is on, and the rest is
    // still listed.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StacksWithoutTheirRowsAreNotedAsInformation(bool writeLog)
    {
        zelGlobalData.ms_WriteLog = writeLog;
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = 45001, m_Type = MaterialType.DroneMat }];
        // One stack for each case: 45001 has its row, 45002 has none, gold is a kind that the
        // window does not list, and piece 998 lacks its drone but is listed all the same.
        zelGlobalData.ms_InventoryList =
        [
            Stack(UserAssetType.Material, 45001),
            Stack(UserAssetType.Material, 45002),
            Stack(UserAssetType.Gold, 7),
            Stack(UserAssetType.DronePiece, 998),
        ];
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Inventory);
        var inventory = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Inventory>("GUILogic_Inventory")!;
        Assert.True(inventory.InitWindow());

        inventory.DoShow();
        Run();

        // The piece stands before the material, though it was added last.
        Assert.Equal([998, 45001], inventory.m_InvenListByPanel.Select(entry => entry.id));
        // Opening the window goes over the holdings in such a way that each stack it leaves out is
        // noted twice.
        Assert.Equal(writeLog ? 2 : 0, Notes.Count(note => note == "MaterialID is None: 45002"));
        Assert.Equal(writeLog ? 2 : 0, Notes.Count(note => note == "UserAssetType is not Setting! : Gold"));
        Assert.Equal(writeLog, Notes.Contains("DroneID is None: 998"));
        // The piece's icon reports its missing drone group itself, as an error of its own.
        Assert.Equal(["DroneGroup is None: 998"], Errors.Distinct());
        Errors.Clear();

        // The lock is put up by hand, so that the reload can be seen to lift it even when it has
        // no list to show.
        zelMainSystem.ShowLock();
        Run();
        Assert.True(IsLocked);
        // No name belongs to 9 in the enum, which is why the note ends in the number, where the
        // one for gold ends in a name.
        inventory.m_InventoryType = (zelGUILogic_Inventory.InventoryType)9;
        inventory.LoadInventoryList();
        Run();
        Assert.Equal(writeLog, Notes.Contains("InventoryType is not Setting! : 9"));
        Assert.False(IsLocked);

        static HttpResponse.InventoryList.Result Stack(UserAssetType type, int id) =>
            new()
            {
                m_UserAssetType = type,
                id = id,
                amount = 1,
            };
    }
}
