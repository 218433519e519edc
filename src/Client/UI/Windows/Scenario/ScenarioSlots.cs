namespace Ironlark.Client;

/// <summary>
/// The reward slots of the scenario windows. A drone shows its grade, frame and kind and no amount; equipment its grade,
/// frame and level and no amount; anything else its amount as a bare number, a drone's pieces with their mark.
/// </summary>
public static class ScenarioSlots
{
    /// <summary>Shows a reward whose drone or equipment id may be an item group, resolved for the selected pilot.</summary>
    /// <param name="aIsGroupId">Whether a picture is drawn from the id as an item group rather than an item.</param>
    public static void ShowReward(SlotHolder aHolder, UserAssetType aType, int aID, int aAmount, bool aIsGroupId) =>
        aHolder.Show(node => AddReward(node, aType, aID, aAmount, aIsGroupId));

    /// <inheritdoc cref="ShowReward"/>
    public static ListRow AddReward(Node aParent, UserAssetType aType, int aID, int aAmount, bool aIsGroupId)
    {
        switch (aType)
        {
            case UserAssetType.Drone:
                int drone = ItemOf(aID);
                if (zelTableDrone.Instance.GetDroneDataByID(drone) is null)
                    DebugLog.Write($"DroneID is None: {drone}, {aID}");
                return Slots.AddRewardDrone(aParent, drone);
            case UserAssetType.Equipment:
                int item = ItemOf(aID);
                NoteMissingEquipment(aType, item);
                return Slots.Add(aParent, aType, item, aAmount);
            default:
                var material = (zelGUI_MaterialItem)Slots.Add(aParent, aType, aID, aAmount, isGroupId: aIsGroupId);
                material.ShowBareAmount(aAmount);
                return material;
        }
    }

    /// <summary>The pilot's drone or item of a group, or the id itself where it is no group.</summary>
    public static int ItemOf(int aID)
    {
        int item = zelTableItemGroup.Instance.GetItemByIndex(zelGlobalData.ms_LastSelect_CharacterID, aID);
        return item == 0 ? aID : item;
    }

    public static void NoteMissingEquipment(UserAssetType aType, int aID)
    {
        if (aType == UserAssetType.Equipment && zelTableItem.Instance.GetEquipItemByID(aID) is null)
            DebugLog.Write("Item(Equipment)ID is None: " + aID);
    }
}
