using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the inventory's popups tell the player when the server refuses them.</summary>
internal static class InventoryRefusals
{
    /// <summary>Any request about a material of the player's tabs.</summary>
    private static readonly Refusals Material = Refused
        .Character.Explain(ERROR_INVENTORYTAB, Text.UnknownInventoryTab, Text.Error)
        .Explain(NONE_MATERIALINFO, Text.MaterialUnknown, Text.Error)
        .Explain(LACK_MATERIAL, Text.NotEnoughMaterials);

    /// <summary>Pieces combined into a material of the next grade.</summary>
    public static readonly Refusals Combine = Material
        .Explain(MAXIMUM_MATERIALGRADE, Text.MaterialTopGrade)
        .Explain(NOT_MATERIALPIECE, Text.MaterialNotAPiece)
        .Explain(MAXIMUM_MATERIAL, Text.MaterialIsFull)
        .Explain(LACK_GOLD, Text.NotEnoughGold);

    public static readonly Refusals MaterialSale = Material.Explain(MAXIMUM_GOLD, Text.SaleGoldIsFull);

    /// <summary>A gacha ticket or box opened.</summary>
    public static readonly Refusals Gacha = Refused
        .Character.Explain(NONE_GACHARESULT, Text.GachaHadNothing, Text.Error)
        .Explain(NONE_GACHAITEM, Text.TicketOpensNothing, Text.Error)
        .Explain(LACK_MATERIAL, Text.NotEnoughMaterials, Text.Error);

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
        if (!zelGlobalData.TakeFromStack(held, aAmount))
            return;
        if (aFromInventory)
            Windows.Get<zelGUILogic_Inventory>()?.RemoveItemInList(held);
    }

    /// <summary>Adds units of a material, as a new stack when none is held.</summary>
    public static void Give(int aMaterialID, int aAmount, bool aFromInventory)
    {
        if (zelGlobalData.GiveMaterial(aMaterialID, aAmount) is { } made && aFromInventory)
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
