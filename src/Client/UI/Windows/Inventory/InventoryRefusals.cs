using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the inventory's popups tell the player when the server refuses them.</summary>
internal static class InventoryRefusals
{
    public static Reply<T> ExplainMaterial<T>(this Reply<T> reply)
        where T : HttpResponse.Response =>
        reply
            .Explain(ERROR_CHARACTERTYPE, Text.InvalidCharacter, Text.Error)
            .Explain(ERROR_INVENTORYTAB, Text.UnknownInventoryTab, Text.Error)
            .Explain(NONE_MATERIALINFO, Text.MaterialUnknown, Text.Error)
            .Explain(LACK_MATERIAL, Text.NotEnoughMaterials, Text.Notice);

    public static Reply<T> ExplainCombine<T>(this Reply<T> reply)
        where T : HttpResponse.Response =>
        reply
            .ExplainMaterial()
            .Explain(MAXIMUM_MATERIALGRADE, Text.MaterialTopGrade, Text.Notice)
            .Explain(NOT_MATERIALPIECE, Text.MaterialNotAPiece, Text.Notice)
            .Explain(MAXIMUM_MATERIAL, Text.MaterialIsFull, Text.Notice)
            .Explain(LACK_GOLD, Text.NotEnoughGold, Text.Notice);

    public static Reply<T> ExplainMaterialSale<T>(this Reply<T> reply)
        where T : HttpResponse.Response =>
        reply.ExplainMaterial().Explain(MAXIMUM_GOLD, Text.SaleGoldIsFull, Text.Notice);

    /// <summary>Takes units of a material from the player's holdings, and its stack from the tabs once it is empty.</summary>
    public static void Take(int aMaterialID, int aAmount, bool aFromInventory)
    {
        if (
            zelGlobalData.ms_InventoryList.Find(entry =>
                entry.m_UserAssetType == UserAssetType.Material && entry.id == aMaterialID
            )
            is not { } held
        )
            return;
        held.amount -= aAmount;
        if (held.amount > 0)
            return;
        zelGlobalData.ms_InventoryList.Remove(held);
        if (aFromInventory)
            Windows.Get<zelGUILogic_Inventory>()?.RemoveItemInList(held);
    }

    /// <summary>Adds units of a material, as a new stack when none is held.</summary>
    public static void Give(int aMaterialID, int aAmount, bool aFromInventory)
    {
        if (
            zelGlobalData.ms_InventoryList.Find(entry =>
                entry.m_UserAssetType == UserAssetType.Material && entry.id == aMaterialID
            ) is
            { } held
        )
        {
            held.amount += aAmount;
            return;
        }
        var made = new HttpResponse.InventoryList.Result
        {
            m_UserAssetType = UserAssetType.Material,
            id = aMaterialID,
            amount = aAmount,
        };
        zelGlobalData.ms_InventoryList.Add(made);
        if (aFromInventory)
            Windows.Get<zelGUILogic_Inventory>()?.AddItemInList(made);
    }

    /// <summary>Shows the change where the popup was opened from.</summary>
    public static void Refresh(zelGUILogic_InventoryPopup.LabStateType aCaller)
    {
        switch (aCaller)
        {
            case zelGUILogic_InventoryPopup.LabStateType.In_Inventory:
                Windows.Bound<zelGUILogic_Inventory>()?.LoadInventoryList();
                break;
            case zelGUILogic_InventoryPopup.LabStateType.In_EquipSocket:
                Windows.Bound<zelGUILogic_EquipSocket>()?.LoadRuneList();
                break;
        }
    }
}
