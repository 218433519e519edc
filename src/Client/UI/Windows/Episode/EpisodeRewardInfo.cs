namespace Ironlark.Client;

/// <summary>What the reward box of a stage's lists tells of a reward, found by the first slot that shows it.</summary>
public static class EpisodeRewardInfo
{
    /// <summary>
    /// The name and description of a reward for a slot of a list that shows it, or null for a slot that does not, or
    /// whose description is missing; the box then goes on to the next slot. A missing row is logged as a line of the
    /// kind that the calling list gives.
    /// </summary>
    public static (string Name, string Description)? Describe(Node aRow, UserAssetType aType, int aID, LogKind aKind)
    {
        bool holds = aRow.Get<zelGUI_MaterialItem>() is { } material && material.m_MaterialID == aID;
        switch (aType)
        {
            case UserAssetType.Mineral:
                return holds ? (Str(Text.Mineral), Str(Text.AboutMineral)) : null;
            case UserAssetType.Gold:
                return holds ? (Str(Text.Gold), Str(Text.AboutGold)) : null;
            case UserAssetType.Battery:
                return holds ? (Str(Text.Energy), Str(Text.AboutEnergy)) : null;
            case UserAssetType.Material:
                return holds && zelTableItemMaterial.Instance.GetItemMaterialByID(aID) is { } row
                    ? (row.GetName(), row.GetDes())
                    : null;
            case UserAssetType.Equipment:
                return
                    aRow.Get<zelGUI_EquipItem>() is { } equipment
                    && equipment.m_EquipID == aID
                    && zelTableItem.Instance.GetEquipItemByID(aID) is { } item
                    ? (item.GetName(), item.GetDes())
                    : null;
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket:
                return holds ? DescribeTicket(aID, aKind) : null;
            case UserAssetType.Drone or UserAssetType.DronePiece:
                return holds ? DescribeDrone(aID, aKind) : null;
            default:
                return null;
        }
    }

    private static (string, string)? DescribeTicket(int aShopID, LogKind aKind)
    {
        if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(aShopID) is not { } paid)
        {
            DebugLog.Write(aKind, "ShopPaidID is None: " + aShopID);
            return null;
        }
        if (zelTableGachaRate.Instance.GetGachaRateDataByID(paid.m_Item_type_id) is not { } gacha)
        {
            DebugLog.Write(aKind, "GachaRateID is None: " + paid.m_Item_type_id);
            return null;
        }
        return (gacha.GetGacha_name(), gacha.GetDes());
    }

    private static (string, string)? DescribeDrone(int aID, LogKind aKind)
    {
        int droneId = zelTableItemGroup.Instance.GetItemByIndex(zelGlobalData.ms_LastSelect_CharacterID, aID)
            is var found
                and not 0
            ? found
            : aID;
        if (zelTableDrone.Instance.GetDroneDataByID(droneId) is { } drone)
            return (drone.GetName(), drone.GetDes());
        DebugLog.Write(aKind, $"DroneID is None: {droneId},  {aID}");
        return null;
    }
}
