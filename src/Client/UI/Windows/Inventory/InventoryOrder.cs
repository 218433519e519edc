/*
 * Sorts material types into inventory tabs, decides which stacks a filter lets through, and gives
 * the sort order of the lists. The inventory window asks TabOf where to file a stack, passes
 * Compare to its sorts, and calls Admits for each stack it is about to list. The methods keep no
 * state: they look at the stack's kind and, for materials, at its row in the material table. A
 * null answer from TabOf or Admits means that the type or stack has no place here, which is
 * different from a filter turning it down.
 */
using static Ironlark.Protocol.MaterialType;

namespace Ironlark.Client;

/// <summary>Which tab lists a stack, which filter admits it, and the order the inventory lists stacks in.</summary>
public static class InventoryOrder
{
    /// <summary>
    /// Null leaves the material out of the category tabs; the All tab reads the holdings directly
    /// and can still list it.
    /// </summary>
    public static zelGUILogic_Inventory.InventoryType? TabOf(MaterialType aType) =>
        aType switch
        {
            EquipSocketMat or SocketChange_One or SocketChange_Total => zelGUILogic_Inventory.InventoryType.Rune,
            Making_Method or AwakenStone or Equip_RankUp or Transcend_Crystal or Transcend_Recipe =>
                zelGUILogic_Inventory.InventoryType.AwakenStone,
            Booster_Exp or Booster_Gold or Booster_Item or PassTicket or Aunit_Item => zelGUILogic_Inventory
                .InventoryType
                .Booster,
            DroneMat or Drone_Medic => zelGUILogic_Inventory.InventoryType.DroneMaterial,
            Event or OptionChange_Total or OptionChange_One => zelGUILogic_Inventory.InventoryType.Gacha,
            _ => null,
        };

    /// <summary>A piece (slot type 1) of these kinds shows the piece marker.</summary>
    public static bool ShowsPieceMark(zelTableItemMaterial.ItemMaterial aRow) =>
        aRow.m_Slot_type == 1
        && aRow.m_Type
            is Booster_Exp
                or Booster_Gold
                or Booster_Item
                or PassTicket
                or Making_Method
                or AwakenStone
                or Aunit_Item
                or SocketChange_One
                or Event
                or OptionChange_Total
                or SocketChange_Total
                or OptionChange_One
                or Transcend_Recipe;

    /// <summary>Whether a filter lists a stack; null for a stack that the inventory does not know.</summary>
    public static bool? Admits(zelGUILogic_Inventory.FilterType aFilter, HttpResponse.InventoryList.Result aEntry)
    {
        switch (aEntry.m_UserAssetType)
        {
            case UserAssetType.Material:
                if (zelTableItemMaterial.Instance.GetItemMaterialByID(aEntry.id) is not { } row)
                    return null;
                // These types are not split by slot type: they count as finished, so only the
                // Piece filter hides them.
                if (row.m_Type is EquipSocketMat or DroneMat or Equip_RankUp or Drone_Medic)
                    return aFilter != zelGUILogic_Inventory.FilterType.Piece;
                // A row of slot type 1 passes All and Piece, one of slot type 2 passes All and
                // Finished, and any other slot type passes All alone.
                return aFilter switch
                {
                    zelGUILogic_Inventory.FilterType.Finished => row.m_Slot_type == 2,
                    zelGUILogic_Inventory.FilterType.Piece => row.m_Slot_type == 1,
                    _ => true,
                };
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket:
                return aFilter != zelGUILogic_Inventory.FilterType.Piece;
            case UserAssetType.DronePiece:
                return aFilter != zelGUILogic_Inventory.FilterType.Finished;
            default:
                return null;
        }
    }

    /// <summary>Other kinds, selection tickets, ten-tickets, tickets, drone pieces, then materials by type and id.</summary>
    public static int Compare(HttpResponse.InventoryList.Result a, HttpResponse.InventoryList.Result b)
    {
        int kinds = KindKey(a.m_UserAssetType).CompareTo(KindKey(b.m_UserAssetType));
        if (kinds != 0)
            return kinds;
        // Testing one side for Material is enough, because equal kind keys mean both are materials
        // (5 belongs to no other kind). If either row is missing, the ids decide.
        if (
            a.m_UserAssetType == UserAssetType.Material
            && zelTableItemMaterial.Instance.GetItemMaterialByID(a.id) is { } left
            && zelTableItemMaterial.Instance.GetItemMaterialByID(b.id) is { } right
        )
        {
            int types = TypeRank(left.m_Type).CompareTo(TypeRank(right.m_Type));
            if (types != 0)
                return types;
        }
        return a.id.CompareTo(b.id);
    }

    private static int KindKey(UserAssetType aType) =>
        aType switch
        {
            UserAssetType.SelectGachaTicket => 1,
            UserAssetType.GachaTicket_10 => 2,
            UserAssetType.GachaTicket => 3,
            UserAssetType.DronePiece => 4,
            UserAssetType.Material => 5,
            _ => 0,
        };

    /// <summary>
    /// Making_Method at -1 sorts before AwakenStone at 0; the other types keep the order of their
    /// enum numbers.
    /// </summary>
    private static int TypeRank(MaterialType aType) =>
        aType switch
        {
            Making_Method => -1,
            AwakenStone => 0,
            _ => (int)aType,
        };
}
