namespace Ironlark.Client;

/// <summary>Puts a filled item slot of the right kind under a node.</summary>
public static class Slots
{
    public const string Equipment = "PF_Equip_Item_Slot";
    public const string EquipmentInBothSizes = "PF_Equip_Item_Slot_Pack";
    public const string Material = "PF_Material_Slot";
    public const string Drone = "PF_Drone_Item_Slot";
    public const string BigDrone = "PF_Drone_Item_Slot_Big";
    public const string DroneRow = "PF_Drone_List_Slot";
    public const string Ship = "PF_Ship_List_Slot";

    /// <summary>
    /// Whether a reward slot shows the kind: the currencies, tickets, materials and equipment, and drone pieces where
    /// the screen grants them.
    /// </summary>
    public static bool ShowsReward(UserAssetType type, bool dronePieces) =>
        type
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpTicket
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Material
                or UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.SelectGachaTicket
                or UserAssetType.Equipment
        || dronePieces && type == UserAssetType.DronePiece;

    /// <param name="isGroupId">Whether the id of a drone is already that of its item group.</param>
    public static void AddReward(Node parent, AssetAmount reward, bool isGroupId)
    {
        var (type, id) = ((UserAssetType)reward.item_type, reward.item_id);
        if (type == UserAssetType.Ship)
        {
            Windows
                .Spawn<zelGUI_Ship_List_Slot>(Ship, parent)
                .SetData(zelGUI_Ship_List_Slot.SlotState.RewardAlarmPopup, id);
            return;
        }

        // The reward popup goes on without an equipment slot whose template is missing, and logs it as an error.
        if (type == UserAssetType.Equipment)
        {
            TryAdd(parent, type, id, reward.amount, missing: Log.Error);
            return;
        }
        if (!isGroupId && type is UserAssetType.Drone or UserAssetType.DronePiece)
            id = zelTableItemGroup.Instance.GetGroupItemiDByID((PCType)zelGlobalData.ms_LastSelect_CharacterID, id);
        Add(parent, type, id, reward.amount);
    }

    /// <summary>An equipment slot for equipment, and a material slot for anything else.</summary>
    /// <param name="isGroupId">
    /// Whether a material slot draws its picture from the id as an item group; left null, that follows from whether
    /// the reward has dropped already.
    /// </param>
    public static ItemSlot Add(
        Node parent,
        UserAssetType type,
        int id,
        int amount,
        zelGUI_EquipItem.EquipItemState equipmentState = zelGUI_EquipItem.EquipItemState.Common,
        zelGUI_MaterialItem.ItemState materialState = zelGUI_MaterialItem.ItemState.Common,
        EpisodeDropType drop = EpisodeDropType.None,
        bool isDouble = false,
        bool? isGroupId = null
    )
    {
        if (type == UserAssetType.Equipment)
        {
            var equipment = Windows.Spawn<zelGUI_EquipItem>(Equipment, parent);
            equipment.m_EquipItemState = equipmentState;
            equipment.SetEquipItemByEquipID(id, "", isDouble, drop);
            return equipment;
        }

        var material = Windows.Spawn<zelGUI_MaterialItem>(Material, parent);
        material.m_ItemState = materialState;
        if (zelGUI_MaterialItem.HasID(type))
            material.SetRewardMaterial(type, id, amount, drop, isDouble, aIsGroupID: isGroupId);
        else
            material.SetRewardIcon(type, amount, isDouble, drop);
        return material;
    }

    /// <summary>A drone given as a reward: its grade, frame and kind, and no amount.</summary>
    public static zelGUI_DroneSlot AddRewardDrone(Node parent, int droneId)
    {
        var slot = Windows.Spawn<zelGUI_DroneSlot>(Drone, parent);
        slot.SetRewardDrone(droneId);
        return slot;
    }

    /// <summary>Like <see cref="Add"/>, but a missing template is logged and adds nothing.</summary>
    public static ItemSlot? TryAdd(
        Node parent,
        UserAssetType type,
        int id,
        int amount,
        zelGUI_MaterialItem.ItemState materialState = zelGUI_MaterialItem.ItemState.Common,
        Action<string>? missing = null
    )
    {
        if (type == UserAssetType.Equipment)
        {
            var equipment = Windows.TrySpawn<zelGUI_EquipItem>(Equipment, parent, missing);
            if (equipment is null)
                return null;
            equipment.m_EquipItemState = zelGUI_EquipItem.EquipItemState.Common;
            equipment.SetEquipItemByEquipID(id, "", false, EpisodeDropType.None);
            return equipment;
        }
        if (Windows.TrySpawn<zelGUI_MaterialItem>(Material, parent, missing) is not { } material)
            return null;
        material.m_ItemState = materialState;
        if (zelGUI_MaterialItem.HasID(type))
            material.SetRewardMaterial(type, id, amount, EpisodeDropType.None, false);
        else
            material.SetRewardIcon(type, amount, false, EpisodeDropType.None);
        return material;
    }

    public static void AddOwnedEquipment(Node parent, string equipIdx)
    {
        var slot = Windows.Spawn<zelGUI_EquipItem>(EquipmentInBothSizes, parent);
        slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.BigSlotMain;
        slot.SetEquipItemByEquipIdx(equipIdx);
        slot.SetSlotSize(zelGUILogic_EquipMain.SlotSizeState.Big);
    }

    public static void AddDronePiece(Node parent, int droneId)
    {
        var slot = Windows.Spawn<zelGUI_DroneSlot>(BigDrone, parent);
        slot.m_DroneIconState = zelGUI_DroneSlot.DroneIconState.DronePopup_BigSlot;
        slot.SetDronePiece(droneId);
    }
}
