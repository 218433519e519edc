/*
 * Hands a popup's name to NotBuilt in every method here: binding the window calls Reach at once,
 * while the four Show routines return the Routine that ReachWhenRun gives.
 */
namespace Ironlark.Client;

// The inventory's count popups: combining, selling and using a stack.
public sealed partial class zelGUILogic_InventoryPopup : WindowLogic
{
    /// <summary>
    /// The routines for combining and selling take this state beside the entry; the one for using a
    /// stack takes the entry alone.
    /// </summary>
    public enum LabStateType
    {
        None,
        In_Inventory,
        In_EquipSocket,
    }

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("InventoryPopup");
}

public sealed partial class zelMainSystem
{
    public Routine ShowInventoryPopup(
        HttpResponse.InventoryList.Result aEntry,
        zelGUILogic_InventoryPopup.LabStateType aLabState
    ) => NotBuilt.ReachWhenRun("InventoryPopup");

    public Routine ShowInventorySellPopup(
        HttpResponse.InventoryList.Result aEntry,
        zelGUILogic_InventoryPopup.LabStateType aLabState
    ) => NotBuilt.ReachWhenRun("InventorySellPopup");

    public Routine ShowInventoryItemUsePopup(HttpResponse.InventoryList.Result aEntry) =>
        NotBuilt.ReachWhenRun("InventoryItemUsePopup");

    public Routine ShowSelectGachaPopup(int aGachaRateID, int aTicketID) => NotBuilt.ReachWhenRun("SelectGachaPopup");
}
