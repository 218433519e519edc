/*
 * Lists the uses of an equipment slot, which the drawing methods read to choose layouts, marks and
 * touchability, and OnClick_Info to choose an action. A slot whose state was never set is None,
 * the zero value, and its click is handled as the equipment screen's.
 */
namespace Ironlark.Client;

public sealed partial class zelGUI_EquipItem
{
    /// <summary>What the slot is used for, which decides details of its look and what a click does.</summary>
    public enum EquipItemState
    {
        None,
        Common,
        EquipMainList,
        SelectedEnhanceMat,
        EnhanceResult,
        AwakenResult,
        SelectedRankUpMat,
        RankUpResult,
        SelectedLimitBreakMat,
        SelectedLimitBreakResult,
        LimitBreakResult,
        SelectedTranscendMat,
        TranscendResult,
        SocketManagerSlot,
        BigSlot,
        BigSlotMain,
        EquipMainDroneList,
        EquipMainDroneSlot,
        EpisodePopupReward,
        SuperNovaReward,
        SuperNovaListReward,
        IngameResultReawrd,
        TargetUserDroneSlot,
        TargetUserEquipSlot,
        BookEquip,
        BookDrone,
        ItemResultPopup,
        SupplyBase,
        SupplyBaseRewardPopup,
        LaboratoryEquipList,
        SelectGachaPopup,
        CostumeReward,
        /// <summary>
        /// No case in OnClick_Info takes this state, so a click does nothing.
        /// </summary>
        NonClick,
    }
}
