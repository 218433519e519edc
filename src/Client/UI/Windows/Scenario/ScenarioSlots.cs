namespace Ironlark.Client;

/// <summary>The reward slots of the scenario windows, whose tables name drones and equipment by their item group.</summary>
public static class ScenarioSlots
{
    /// <summary>Shows a reward whose id may be an item group, resolved for the selected pilot.</summary>
    public static void ShowGrouped(SlotHolder aHolder, UserAssetType aType, int aID, int aAmount) =>
        aHolder.Show(node => Slots.Add(node, aType, ItemOf(aType, aID), aAmount));

    /// <summary>The pilot's item of a group, or the id itself where it is no group.</summary>
    public static int ItemOf(UserAssetType aType, int aID)
    {
        if (aType is not (UserAssetType.Drone or UserAssetType.DronePiece or UserAssetType.Equipment))
            return aID;
        int item = zelTableItemGroup.Instance.GetItemByIndex(zelGlobalData.ms_LastSelect_CharacterID, aID);
        item = item == 0 ? aID : item;
        NoteMissingEquipment(aType, item);
        return item;
    }

    public static void NoteMissingEquipment(UserAssetType aType, int aID)
    {
        if (aType == UserAssetType.Equipment && zelTableItem.Instance.GetEquipItemByID(aID) is null)
            Log.Error("Item(Equipment)ID is None: " + aID);
    }
}
