/*
 * Turns a touch on a drone slot into the action its host screen wants, and works out the position
 * number shown on the slot. Bind attaches OnClick_BG to the hit boxes, and m_DroneIconState, set
 * by the slot's setters or its host, picks the branch. The formation lists share TogglePosition,
 * which asks the open window to place or remove m_DroneID. SetData reads the stored position
 * through PlacedPosition, and both routes draw a number with ShowPosition. The state and m_DroneID
 * must therefore be set before a click or a lookup.
 */
using static Ironlark.Client.zelGUI_DroneSlot.DroneIconState;

namespace Ironlark.Client;

public sealed partial class zelGUI_DroneSlot
{
    // The arena's defence positions follow its attack positions, and the drones' slots those of the equipment.
    private const int ArenaAttackPositions = 3;
    private const int SlotsBeforeDrones = 5;
    /// <summary>
    /// Passed to the arena position lookup to choose between the attack and the defence set.
    /// </summary>
    private const int ArenaAttack = 0;
    private const int ArenaDefence = 1;

    /// <summary>What the slot is used for, which decides its marks and what a click does.</summary>
    public enum DroneIconState
    {
        /// <summary>
        /// The zero value, so a slot holds it until a setter or host assigns another; a click then
        /// does nothing.
        /// </summary>
        None,
        DronePopup_BigSlot,
        DroneList,
        DroneList_Editor,
        QuickLink,
        PvpPos_Def,
        PvpPos_DefList,
        PvpPos_AttList,
        DronePvp_Info,
        IngameResult,
        EpisodeReward,
        OutPostAllClear,
        Raid_Drone,
        Clan_Raid,
        TargetUser_Drone,
        Drone_RankUp,
        Drone_Mission,
        Scenario_DroneList,
        Gacha_Drone,
        EpisodeReadyFormationList,
        /// <summary>
        /// SetData turns touch off for this state, and OnClick_BG has no case for it.
        /// </summary>
        EpisodeReadyFormationSlot,
        SupplyReadyFormationList,
        SupplyReadyFormationSlot,
        ShipSetup,
        ShipSetupSlot,
        /// <summary>
        /// SetData looks up no player record for this state, so level and rank stay blank.
        /// </summary>
        Default,
        ClanPvp_DefList,
        ClanPvp_AtkList,
    }

    /// <summary>
    /// States without a case ignore the touch.
    /// </summary>
    public void OnClick_BG()
    {
        switch (m_DroneIconState)
        {
            case DroneList or DroneList_Editor:
                SelectInCollection();
                break;
            case DronePvp_Info:
                SetVisibleSelBG(true);
                // _given is filled by SetDroneTarget_Info, which sets the state in the same step.
                Windows.Get<zelGUILogic_ArenaDroneDetail>()?.SetDroneAbility(_given);
                break;
            case IngameResult:
                Describe("IngameResult", UserAssetType.Drone, m_DroneID);
                break;
            case OutPostAllClear or Gacha_Drone:
                Describe("ItemResultPopup", UserAssetType.Drone, m_DroneID);
                break;
            case TargetUser_Drone:
                Flow.ShowOtherPlayersDrone(m_DroneID).Run();
                break;
            case Scenario_DroneList:
                ToggleExploration();
                break;
            case EpisodeReadyFormationList:
                TogglePosition("EpisodeFormationDronePopup", SlotsBeforeDrones);
                break;
            case SupplyReadyFormationList:
                TogglePosition("SupplyBaseFormationDronePopup");
                break;
            case PvpPos_DefList or PvpPos_AttList or Raid_Drone or Clan_Raid or ClanPvp_DefList or ClanPvp_AtkList:
                TogglePosition("FormationDronePopup");
                break;
            case ShipSetup or ShipSetupSlot:
                Windows.Get<zelGUILogic_ShipSetupPopup>()?.Click_DroneListItem(m_DroneID);
                break;
        }
    }

    public void TutoDroneClick() =>
        StartRoutine(Flow.ShowPopupAsset("", m_DroneID, zelGUILogic_PopupAsset.OpenType.Drone_Synthesize));

    private void SelectInCollection()
    {
        var collection = Windows.Get<zelGUILogic_Drone>()!;
        // Clearing the list's selection comes first, so that this slot's own mark, set next, is
        // the one that remains.
        collection.SetSelOffDroneList();
        SetVisibleSelBG(true);
        // A touch refills the open page for the drone, also when it was the one selected.
        if (m_DroneIconState == DroneList)
        {
            collection.SetSelDroneData(m_DroneID);
            collection.SetDroneTabInfo(collection.m_CurTabType);
            collection.SetDroneVisible(zelGlobalData.GetDroneInfo(m_DroneID) is not null);
        }
        StartRoutine(collection.ShowDroneModel(m_DroneID));
    }

    /// <summary>
    /// Does nothing unless the named window exists and is an IDroneFormation. A returned 0 leaves
    /// the slot unchanged, since the window has already told the player why. Otherwise the offset
    /// is taken off: in the episode formation, slot 6 is shown as 6 - 5 = 1.
    /// </summary>
    private void TogglePosition(string aWindow, int aPositionsBefore = 0)
    {
        if (Host<IDroneFormation>(aWindow) is not { } formation)
            return;

        if (formation.GetDronePosInfoByID(m_DroneID))
        {
            formation.RemovePosDrone(m_DroneID);
            SetCheck(false);
        }
        else if (formation.AddPosDrone(m_DroneID) is not 0 and var position)
            ShowPosition(position - aPositionsBefore);
    }

    /// <summary>
    /// Gives the stored position counted from 1 within its own group: defence position 5 becomes 5
    /// - 3 = 2. A missing record stays null through the subtraction, as do states that have no
    /// positions.
    /// </summary>
    private int? PlacedPosition() =>
        m_DroneIconState switch
        {
            PvpPos_DefList => zelGlobalData.GetDronePvpPositionInfoByDroneID(m_DroneID, ArenaDefence)?.position
                - ArenaAttackPositions,
            PvpPos_AttList => zelGlobalData.GetDronePvpPositionInfoByDroneID(m_DroneID, ArenaAttack)?.position,
            Raid_Drone => zelGlobalData.GetRaidDroneInfoByDroneID(m_DroneID)?.slot,
            Clan_Raid => zelGlobalData.GetClanRaidDroneInfoByDroneID(m_DroneID)?.position,
            EpisodeReadyFormationList => zelGlobalData
                .GetEquipmentListSlot(m_DroneID.ToString(), EquipmentPlayType.Episode)
                ?.slot_id - SlotsBeforeDrones,
            SupplyReadyFormationList => zelGlobalData.GetSupplyDroneInfoByID(m_DroneID)?.slot,
            ClanPvp_DefList => zelGlobalData.GetClanPvpDefDronePositionByDroneID(m_DroneID),
            ClanPvp_AtkList => zelGlobalData.GetClanPvpAtkDroneSlotByDroneID(m_DroneID),
            _ => null,
        };

    /// <summary>
    /// Null, zero or a negative number hides the check, because the comparison with null is false;
    /// null also writes an empty label.
    /// </summary>
    private void ShowPosition(int? aPosition)
    {
        SetCheck(aPosition > 0);
        SetCheckLabel($"{aPosition}");
    }
}
