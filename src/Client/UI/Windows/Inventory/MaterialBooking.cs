namespace Ironlark.Client;

/// <summary>
/// What the inventory's popups book once a material is combined or sold: the stacks taken and given, and the screen
/// that shows them.
/// </summary>
internal static class MaterialBooking
{
    /// <summary>Takes units of a material from the player's holdings, and its stack from the tabs once it is empty.</summary>
    public static void Take(int aMaterialID, int aAmount, bool aFromInventory)
    {
        if (
            zelGlobalData.ms_InventoryList.Find(entry =>
                entry.m_UserAssetType == UserAssetType.Material && entry.id == aMaterialID
            )
            is not { } held
        )
            return;
        if (!zelGlobalData.TakeFromStack(held, aAmount))
            return;
        if (aFromInventory)
            Windows.Get<zelGUILogic_Inventory>()!.RemoveItemInList(held);
    }

    /// <summary>Adds units of a material, as a new stack when none is held.</summary>
    public static void Give(int aMaterialID, int aAmount, bool aFromInventory)
    {
        if (zelGlobalData.GiveMaterial(aMaterialID, aAmount) is { } made && aFromInventory)
            Windows.Get<zelGUILogic_Inventory>()!.AddItemInList(made);
    }

    /// <summary>Shows the change where the popup was opened from, which is there beneath it.</summary>
    public static void Refresh(zelGUILogic_InventoryPopup.LabStateType aCaller)
    {
        switch (aCaller)
        {
            case zelGUILogic_InventoryPopup.LabStateType.In_Inventory:
                Windows.Get<zelGUILogic_Inventory>()!.LoadInventoryList();
                break;
            case zelGUILogic_InventoryPopup.LabStateType.In_EquipSocket:
                Windows.Get<zelGUILogic_EquipSocket>()!.LoadRuneList();
                break;
        }
    }
}
