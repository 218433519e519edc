namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <param name="aLevel">The first level that the selected pilot gained.</param>
    public Routine ShowLevelup(int aLevel) => Open<zelGUILogic_Levelup>(window => window.DoShow(aLevel));

    [Opens(GameState.Inventory)]
    private static Routine OpenInventory(StateChange change)
    {
        change.PrepareMenu();
        yield return change.Open<zelGUILogic_Inventory>(inventory => inventory.DoShow());
        change.HideTip();
    }

    public Routine ShowInventoryPopup(
        HttpResponse.InventoryList.Result aEntry,
        zelGUILogic_InventoryPopup.LabStateType aLabState
    ) => Open<zelGUILogic_InventoryPopup>(popup => popup.DoShow(aEntry, aLabState));

    public Routine ShowInventorySellPopup(
        HttpResponse.InventoryList.Result aEntry,
        zelGUILogic_InventoryPopup.LabStateType aLabState
    ) => Open<zelGUILogic_InventorySellPopup>(popup => popup.DoShow(aEntry, aLabState));

    public Routine ShowInventoryItemUsePopup(HttpResponse.InventoryList.Result aEntry) =>
        Open<zelGUILogic_InventoryItemUsePopup>(popup => popup.DoShow(aEntry));

    public Routine ShowItemResultPopup(zelGUILogic_ItemResultPopup.PopupStateType aState) =>
        Open<zelGUILogic_ItemResultPopup>(popup => popup.DoShow(aState));
}
