/*
 * Opens the inventory screen and its popups, passing the caller's arguments on to the window's
 * DoShow in a callback. The popup methods return the opening routine for the caller to run or wait
 * on. The inventory screen is instead entered by a change to GameState.Inventory, which its Opens
 * attribute names.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <param name="aLevel">The first level that the selected pilot gained.</param>
    public Routine ShowLevelup(int aShowLevel) => Open<zelGUILogic_Levelup>(window => window.DoShow(aShowLevel));

    [Opens(GameState.Inventory)]
    private static Routine OpenInventory(StateChange change)
    {
        yield return change.Open<zelGUILogic_Inventory>(inventory => inventory.DoShow());
        // The menu steps come after the yield, so the inventory has had its opening step before
        // the menu is prepared.
        change.PrepareMenu();
        change.MenuState();
    }

    public Routine ShowInventoryPopup(
        HttpResponse.InventoryList.Result aInventoryInfo,
        zelGUILogic_InventoryPopup.LabStateType aLabStateType
    ) => Open<zelGUILogic_InventoryPopup>(popup => popup.DoShow(aInventoryInfo, aLabStateType));

    public Routine ShowInventorySellPopup(
        HttpResponse.InventoryList.Result aInventoryInfo,
        zelGUILogic_InventoryPopup.LabStateType aLabStateType
    ) => Open<zelGUILogic_InventorySellPopup>(popup => popup.DoShow(aInventoryInfo, aLabStateType));

    public Routine ShowInventoryItemUsePopup(HttpResponse.InventoryList.Result aInventoryInfo) =>
        Open<zelGUILogic_InventoryItemUsePopup>(popup => popup.DoShow(aInventoryInfo));

    public Routine ShowItemResultPopup(zelGUILogic_ItemResultPopup.PopupStateType aPopupStateType) =>
        Open<zelGUILogic_ItemResultPopup>(popup => popup.DoShow(aPopupStateType));
}
