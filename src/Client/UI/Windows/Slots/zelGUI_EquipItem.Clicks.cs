/*
 * Turns a click on an equipment or drone slot into an action chosen by m_EquipItemState, using the
 * ids that the Set methods stored when the slot was last drawn. OnClick_Info, attached in Bind,
 * tries the windows that only describe an item first, then the states with an action of their own,
 * and hands the equipment screen's states to ClickInEquipmentScreen. That method and
 * IsTakenAsMaterial both find the chosen materials through PickerOf, so a redrawn slot shows the
 * same check mark that clicking gave it.
 */
using static Ironlark.Client.zelGUI_EquipItem.EquipItemState;
using LabState = Ironlark.Client.zelGUILogic_EquipMain.LabState;

namespace Ironlark.Client;

public sealed partial class zelGUI_EquipItem
{
    private const string EnchantPopup = "EquipEnchantPopup";
    private const string TranscendPopup = "EquipTranscendPopup";

    /// <summary>
    /// A state named here only gets its item described. OnClick_Info asks for this first, so adding
    /// a state here overrides any case it has further down.
    /// </summary>
    private string? DescribingWindow =>
        m_EquipItemState switch
        {
            EpisodePopupReward => "EpisodePopup",
            SuperNovaReward => "EpisodeSupernovaPopup",
            SuperNovaListReward => "EpisodeSupernovaInfoPopup",
            IngameResultReawrd => "IngameResult",
            ItemResultPopup => "ItemResultPopup",
            SupplyBase => "SupplyBase",
            SupplyBaseRewardPopup => "SupplyBaseRewardPopup",
            CostumeReward => "Costume",
            _ => null,
        };

    public void OnClick_Info()
    {
        switch (m_EquipItemState)
        {
            case var _ when DescribingWindow is { } window:
                Describe(window, UserAssetType.Equipment, m_EquipID);
                break;
            case SelectedEnhanceMat:
                Host<IMaterialTray>(EnchantPopup)?.OnClickMat(m_EquipIdx);
                break;
            case SelectedTranscendMat:
                Host<IMaterialTray>(TranscendPopup)?.OnClickMat(m_EquipIdx);
                break;
            // The order of the drone cases matters. A listed drone without an owned row stops
            // here, one not equipped opens on the right, and an equipped one falls through to the
            // left popup, as the drone slot does. m_IsDroneEquip keeps what
            // SetEquipDroneItemByIsEquip last set, since drawing a drone does not reset it.
            case EquipMainDroneList when zelGlobalData.GetDroneInfo(m_DroneID) is null:
                break;
            case EquipMainDroneList when !m_IsDroneEquip:
                Flow.ShowDronePopupRight(m_DroneID).Run();
                break;
            case EquipMainDroneList or EquipMainDroneSlot:
                HideComparison("EquipPopupSub");
                Flow.ShowDronePopupLeft(m_DroneID).Run();
                break;
            case TargetUserDroneSlot:
                Flow.ShowOtherPlayersDrone(m_DroneID).Run();
                break;
            case TargetUserEquipSlot:
                Flow.ShowCommonEquipPopup(m_EquipIdx, zelGUILogic_CommonEquipPopup.PopupState.OtherInfo, 0).Run();
                break;
            case BookEquip:
                Windows.Get<zelGUILogic_BookEquip>()!.ClickEquipItem(m_EquipID);
                m_Checked = true;
                break;
            case LaboratoryEquipList:
                // Only the small face gets the mark, as SetLabEquipmentByEquipIdx shows that
                // layout alone.
                Toggle(Host<IMaterialPicker>("Laboratory"), m_Slot1.Check.SetActive);
                break;
            case SelectGachaPopup when Windows.Get<zelGUILogic_SelectGachaPopup>() is { } popup:
                m_Slot1.Check.SetActive(true);
                popup.ListItemSelect(m_EquipID, aIsEquip: true);
                break;
            case None
            or EquipMainList
            or EnhanceResult
            or AwakenResult
            or LimitBreakResult
            or TranscendResult
            or BookDrone:
                ClickInEquipmentScreen();
                break;
            // A state that no window knows is taken for the equipment screen's.
            case var state when !Enum.IsDefined(state):
                ClickInEquipmentScreen();
                break;
        }
    }

    /// <summary>
    /// Null means that nothing can be picked: the lab state takes no materials, or its popup was
    /// not found. RankUp and LimitBreak share one popup but keep separate pickers.
    /// </summary>
    private static IMaterialPicker? PickerOf(LabState aState) =>
        aState switch
        {
            LabState.Enhance => Host<IMaterialPicker>(EnchantPopup),
            LabState.RankUp => Windows.Get<zelGUILogic_EquipRankupPopup>()?.RankUpMaterial,
            LabState.LimitBreak => Windows.Get<zelGUILogic_EquipRankupPopup>()?.LimitBreakMaterial,
            LabState.Transcend => Host<IMaterialPicker>(TranscendPopup),
            _ => null,
        };

    private static void HideComparison(string aWindow)
    {
        if (Host<WindowLogic>(aWindow) is { IsShown: true } popup)
            popup.DoHide();
    }

    /// <summary>
    /// Lets SetEquipItemByEquipIdx restore the check mark that drawing the faces cleared. A piece
    /// already worn never counts as material, whatever the picker holds.
    /// </summary>
    private bool IsTakenAsMaterial() =>
        Windows.Bound<zelGUILogic_EquipMain>() is { } screen
        && !zelGlobalData.GetEquipState(m_EquipIdx, screen.m_EquipmentPlayType)
        && PickerOf(screen.m_LabState)?.IsContainMat(m_EquipIdx) == true;

    private void ClickInEquipmentScreen()
    {
        var screen = Windows.Get<zelGUILogic_EquipMain>()!;
        // Tested before the lab state, so a worn piece opens its popup on the left even while
        // materials are being picked, and never reaches Toggle.
        if (zelGlobalData.GetEquipState(m_EquipIdx, screen.m_EquipmentPlayType))
        {
            HideComparison("DronePopupSub");
            zelGlobalData.ms_EquipInfoLeftIdx = m_EquipIdx;
            Flow.ShowEquipPopupLeft(m_EquipIdx).Run();
        }
        else if (screen.m_LabState == LabState.Common)
            ShowDetails();
        else if (PickerOf(screen.m_LabState) is { } picker)
        {
            // Asked before Toggle changes the picker, so the sound goes with choosing a piece and
            // not with taking it back.
            if (screen.m_LabState is LabState.RankUp or LabState.LimitBreak && !picker.IsContainMat(m_EquipIdx))
                zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Equipment_RankUp_Choice);
            Toggle(picker, ShowCheck);
        }
    }

    /// <summary>
    /// Needs both the owned row and its table row; if either is missing, an error is logged and no
    /// popup opens.
    /// </summary>
    private void ShowDetails()
    {
        if (zelGlobalData.GetEquipInfoByIdx(m_EquipIdx) is not { } owned)
            Log.Error("Equipmentlist is Null   >>   " + m_EquipIdx);
        else if (zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is not { } item)
            Log.Error("ItemTable is Null   >>   " + owned.equip_id);
        else if (item.m_Kind == EquipKindType.Exp)
            Flow.ShowEquipSimplePopup(m_EquipIdx).Run();
        else
            Flow.ShowEquipPopupRight(m_EquipIdx).Run();
    }

    private void Toggle(IMaterialPicker? aPicker, Action<bool> aShowCheck)
    {
        if (aPicker is null)
            return;

        // Read before the picker changes, because it selects the call and gives the new mark. A
        // piece not yet taken goes to AddItemEquip: true shows the check, false leaves the mark as
        // it was.
        bool wasTaken = aPicker.IsContainMat(m_EquipIdx);
        if (wasTaken ? aPicker.RemoveItemEquip(m_EquipIdx) : aPicker.AddItemEquip(m_EquipIdx))
            aShowCheck(!wasTaken);
    }
}
