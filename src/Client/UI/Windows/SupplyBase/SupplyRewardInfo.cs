/*
 * Turns a reward's type and id into the name and text for its box. Currencies have fixed texts and
 * ignore the id, while the other known types look the id up in their tables. A lookup that fails,
 * or a type not listed, gives null, which callers must check before they show anything.
 */
namespace Ironlark.Client;

/// <summary>What the supply base and its prize popup say of a reward in the box that a touch of its slot opens.</summary>
public static class SupplyRewardInfo
{
    /// <summary>The name and text of a haul, or null, and the box left shut, for a row the tables lack.</summary>
    public static (string Name, string Description)? Describe(UserAssetType aAssetType, int aID, bool aIsGroup)
    {
        switch (aAssetType)
        {
            case UserAssetType.Mineral:
                return (Localized.Str(Text.Mineral), Localized.Str(Text.AboutMineral));
            case UserAssetType.Gold:
                return (Localized.Str(Text.Gold), Localized.Str(Text.AboutGold));
            case UserAssetType.Battery:
                return (Localized.Str(Text.Energy), Localized.Str(Text.AboutEnergy));
            case UserAssetType.Material:
                // The id is used as a material's own, and a missing row gives null without a log
                // line.
                return zelTableItemMaterial.Instance.GetItemMaterialByID(aID) is { } material
                    ? (material.GetName(), material.GetDes())
                    : null;
            case UserAssetType.Equipment:
                return zelTableItem.Instance.GetEquipItemByID(aID) is { } item ? (item.GetName(), item.GetDes()) : null;
            // Tickets take two lookups: the id names a paid shop row, and that row's
            // m_Item_type_id names the gacha row that holds the texts. The log tells which of the
            // two failed.
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket:
                if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(aID) is not { } paid)
                {
                    DebugLog.Write("ShopPaidID is None: " + aID);
                    return null;
                }
                if (zelTableGachaRate.Instance.GetGachaRateDataByID(paid.m_Item_type_id) is not { } gacha)
                {
                    DebugLog.Write("GachaRateID is None: " + paid.m_Item_type_id);
                    return null;
                }
                return (gacha.GetGacha_name(), gacha.GetDes());
            case UserAssetType.Drone or UserAssetType.DronePiece:
                // Only drones heed aIsGroup. When it is set, the id is an item group's, resolved
                // for the last selected character; otherwise it is the drone's own. The log below
                // gives both the resolved id and the one passed in.
                int droneId = aIsGroup
                    ? zelTableItemGroup.Instance.GetItemByIndex(zelGlobalData.ms_LastSelect_CharacterID, aID)
                    : aID;
                if (zelTableDrone.Instance.GetDroneDataByID(droneId) is not { } drone)
                {
                    DebugLog.Write("DroneID is None: " + droneId + ",  " + aID);
                    return null;
                }
                return (drone.GetName(), drone.GetDes());
            default:
                return null;
        }
    }
}
