/*
 * Chooses what a click on a material slot does from m_ItemState. Reward and drop states have their
 * asset described by the window named in DescribingWindow, while the inventory, socket list and
 * gacha selection act on their own windows. The clicks rely on the type, id and inventory entry
 * stored by the last Set call, so the slot must be filled before it is clicked.
 */
namespace Ironlark.Client;

public sealed partial class zelGUI_MaterialItem
{
    /// <summary>What the slot is used for, which decides what a click does.</summary>
    public enum ItemState
    {
        None,
        Common,
        InInventory_List,
        InSocketManager_List,
        InMaterial_Combine,
        InMaterial_Popup,
        RewardMat,
        Reward,
        DropMat,
        EpisodePopupReward,
        EpisodePopup_SuperNovaReward,
        SuperNovaInfoPopup,
        EpisodeStarReward,
        IngameResultReward,
        QuickLinkMat,
        EvnetChange,
        OutPostAllClear,
        GachaResult,
        CostumeReward,
        ShipReturnPopup,
        SupplyBase,
        SupplyBaseRewardPopup,
        SelectGachaPopup,
    }

    /// <summary>
    /// Null passes the click on to the remaining cases of OnClick_Info. OutPostAllClear and
    /// GachaResult share one result window.
    /// </summary>
    private string? DescribingWindow =>
        m_ItemState switch
        {
            ItemState.DropMat => "TrainingMain",
            ItemState.EpisodePopupReward => "EpisodePopup",
            ItemState.EpisodePopup_SuperNovaReward => "EpisodeSupernovaPopup",
            ItemState.SuperNovaInfoPopup => "EpisodeSupernovaInfoPopup",
            ItemState.EpisodeStarReward => "EpisodeStarPopup",
            ItemState.IngameResultReward => "IngameResult",
            ItemState.EvnetChange => "Event",
            ItemState.OutPostAllClear or ItemState.GachaResult => "ItemResultPopup",
            ItemState.CostumeReward => "Costume",
            ItemState.ShipReturnPopup => "ShipReturnPopup",
            ItemState.SupplyBase => "SupplyBase",
            ItemState.SupplyBaseRewardPopup => "SupplyBaseRewardPopup",
            _ => null,
        };

    private void OnClick_Info()
    {
        // States such as Common, Reward and QuickLinkMat match no case, so their clicks do
        // nothing. The same happens when a guarded case does not find its window.
        switch (m_ItemState)
        {
            case var _ when DescribingWindow is { } window:
                // The type goes along with the id because SetRewardIcon stores id 0 for a
                // currency, which the id alone could not tell apart.
                Describe(window, m_UserAssetType, m_MaterialID);
                break;
            case ItemState.InInventory_List when Windows.Get<zelGUILogic_Inventory>() is { } inventory:
                // The old selection goes off before this slot lights up; in the reverse order, the
                // clearing could switch this slot off as well.
                inventory.SetSelectOffInIventory();
                SetActiveSelectEff(true);
                inventory.SetItemInfo(m_InventoryData);
                break;
            case ItemState.InSocketManager_List when Windows.Get<zelGUILogic_EquipSocket>() is { } sockets:
                // A chip missing from the material table only skips the effect on the matching
                // sockets; the slot is still selected and the popup still opens.
                if (zelTableItemMaterial.Instance.GetItemMaterialByID(m_MaterialID) is { } chip)
                    sockets.SocketSelectEffectOn(chip.m_Slot_type, m_InventoryData.id);
                sockets.SetSelectOffInSocketManger();
                SetActiveSelectEff(true);
                Flow.ShowEquipSocketInfoPopup(
                        m_InventoryData,
                        zelGUILogic_EquipSocketInfoPopup.PopupState.EquipSocket,
                        0
                    )
                    .Run();
                break;
            case ItemState.SelectGachaPopup when Windows.Get<zelGUILogic_SelectGachaPopup>() is { } popup:
                // A click only ever sets the check here; clicking again does not take it away.
                SetCheckVisible(true);
                popup.ListItemSelect(m_MaterialID, aIsEquip: false);
                break;
        }
    }
}
