namespace Ironlark.Client;

/// <summary>A window that describes a reward when its slot is clicked.</summary>
public interface IRewardInfoHost
{
    /// <param name="aSlot">The clicked slot, to place the description by.</param>
    void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot);
}

/// <summary>A window that collects equipment as material. It explains its own refusals.</summary>
public interface IMaterialPicker
{
    bool IsContainMat(string aEquipIdx);

    bool AddItemEquip(string aEquipIdx);

    bool RemoveItemEquip(string aEquipIdx);
}

/// <summary>A window that shows the materials it has collected, and gives one back when it is clicked.</summary>
public interface IMaterialTray
{
    void OnClickMat(string aEquipIdx);
}

/// <summary>A window that places drones on numbered positions.</summary>
public interface IDroneFormation
{
    bool GetDronePosInfoByID(int aDroneID);

    /// <returns>The position taken, or 0 after telling the player why there is none.</returns>
    int AddPosDrone(int aDroneID);

    void RemovePosDrone(int aDroneID);
}
