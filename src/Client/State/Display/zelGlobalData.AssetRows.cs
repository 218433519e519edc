/*
 * Looks up single table rows by id for the asset names and icons, handing each result to OrLog
 * with a line that names the id. The helpers return nullable rows, so the caller supplies the
 * fallback, as GetStringAssetName does with its empty name. A draw ticket takes two lookups in
 * order: the shop row, then the draw row that its m_Item_type_id points to.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>
    /// A result of 0 from ResolveItemGroup means there is nothing to resolve, and the id then goes
    /// to the lookup unchanged.
    /// </summary>
    private static int ResolveGroupOrKeep(int aID) => ResolveItemGroup(aID) is not 0 and var resolved ? resolved : aID;

    private static zelTableItemMaterial.ItemMaterial? MaterialRow(int aID) =>
        zelTableItemMaterial.Instance.GetItemMaterialByID(aID).OrLog($"MaterialID is None: {aID}");

    private static zelTableItem.Item? EquipmentRow(int aID, string aComplaint = "EquipmentID is None: ") =>
        zelTableItem.Instance.GetEquipItemByID(aID).OrLog(aComplaint + aID);

    // The names and the icons each say in their own words which row is missing.
    private static zelTableDrone.Drone? DroneRow(int aID, string? aComplaint = null) =>
        zelTableDrone.Instance.GetDroneDataByID(aID).OrLog(aComplaint ?? $"DroneID is None: {aID}");

    private static zelTableShopPaid.ShopPaid? ShopRow(int aID, string aComplaint = ShopRowMissing) =>
        zelTableShopPaid.Instance.GetShopPaidDataByShopID(aID).OrLog(aComplaint + aID);

    private static zelTableGachaRate.GachaRate? GachaRow(int aID, string aComplaint = GachaRowMissing) =>
        zelTableGachaRate.Instance.GetGachaRateDataByID(aID).OrLog(aComplaint + aID);

    /// <summary>
    /// This and GachaRowMissing serve as default arguments, so they must stay constants. The id is
    /// appended directly, hence the trailing space.
    /// </summary>
    private const string ShopRowMissing = "ShopPaidID is None: ";
    private const string GachaRowMissing = "zelTableGachaRate is Null   >>  id: ";
    private const string IconShopRowMissing = "ShoppaidID is None: ";
    private const string IconGachaRowMissing = "GachaRateTable is Null! : ";

    /// <summary>A draw ticket's id is that of the shop item which sells the draw.</summary>
    private static zelTableGachaRate.GachaRate? GachaOfTicket(
        int aShopID,
        string aShopComplaint = ShopRowMissing,
        string aGachaComplaint = GachaRowMissing
    ) => ShopRow(aShopID, aShopComplaint) is { } item ? GachaRow(item.m_Item_type_id, aGachaComplaint) : null;
}
