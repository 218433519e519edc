namespace Ironlark.Client;

/// <summary>Puts a filled item slot of the right kind under a node.</summary>
public static partial class Slots
{
    /// <param name="isGroupId">Whether the id of a drone is already that of its item group.</param>
    public static void AddReward(Node parent, zelGlobalData.RewardData reward, bool isGroupId) =>
        NotBuilt.Reach("RewardSlot");

    public static void AddOwnedEquipment(Node parent, string equipIdx) => NotBuilt.Reach("EquipSlot");

    public static void AddBigEquipment(Node parent, int equipId) => NotBuilt.Reach("EquipSlot");

    public static void AddDronePiece(Node parent, int droneId) => NotBuilt.Reach("DroneSlot");
}
