namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    private static int ResolveGroupOrKeep(int aID) => ResolveItemGroup(aID) is not 0 and var resolved ? resolved : aID;

    private static zelTableItemMaterial.ItemMaterial? MaterialRow(int aID) =>
        zelTableItemMaterial.Instance.GetItemMaterialByID(aID).OrLog($"MaterialID is None: {aID}");

    private static zelTableItem.Item? EquipmentRow(int aID, string aComplaint = "EquipmentID is None: ") =>
        zelTableItem.Instance.GetEquipItemByID(aID).OrLog(aComplaint + aID);

    private static zelTableDrone.Drone? DroneRow(int aID) =>
        zelTableDrone.Instance.GetDroneDataByID(aID).OrLog($"DroneID is None: {aID}");

    private static zelTableShopPaid.ShopPaid? ShopRow(int aID) =>
        zelTableShopPaid.Instance.GetShopPaidDataByShopID(aID).OrLog($"ShopPaidID is None: {aID}");

    private static zelTableGachaRate.GachaRate? GachaRow(int aID) =>
        zelTableGachaRate.Instance.GetGachaRateDataByID(aID).OrLog($"zelTableGachaRate is Null   >>  id: {aID}");

    /// <summary>A draw ticket's id is that of the shop item which sells the draw.</summary>
    private static zelTableGachaRate.GachaRate? GachaOfTicket(int aShopID) =>
        ShopRow(aShopID) is { } item ? GachaRow(item.m_Item_type_id) : null;
}
