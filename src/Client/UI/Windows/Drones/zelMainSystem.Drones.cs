namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>The formation popup of the drone arena, clan battles and raid rooms, for the game state's formation.</summary>
    public Routine ShowFormationDronePopup(GameState aGameState) =>
        Open<zelGUILogic_FormationDronePopup>(popup => popup.DoShow(aGameState));

    /// <summary>A drone that is not the player's: another player's, or one of the table at its starting growth.</summary>
    public Routine ShowCommonDronePopup(int aDroneID, zelGUILogic_CommonDronePopup.PopupState aPopupState) =>
        Open<zelGUILogic_CommonDronePopup>(popup => popup.DoShow(aDroneID, aPopupState));

    public Routine ShowOtherPlayersDrone(int aDroneID) =>
        ShowCommonDronePopup(aDroneID, zelGUILogic_CommonDronePopup.PopupState.OtherInfo);

    /// <summary>The player's equipped drone, at the left of the equipment screen.</summary>
    public Routine ShowDronePopupLeft(int aDroneID) =>
        Open<zelGUILogic_DronePopupSub>(popup =>
            popup.DoShow(aDroneID, zelGUILogic_DronePopupSub.PopupState.EquipMain)
        );

    /// <summary>One of the player's drones, at the right of the equipment screen or over a chat line.</summary>
    public Routine ShowDronePopupRight(
        int aDroneID,
        zelGUILogic_DronePopup.PopupState aPopupState = zelGUILogic_DronePopup.PopupState.EquipMain
    ) => Open<zelGUILogic_DronePopup>(popup => popup.DoShow(aDroneID, aPopupState));

    [Opens(GameState.SingleDroneDetail)]
    private static Routine OpenSingleDroneDetail(StateChange change)
    {
        change.PrepareMenu();
        var window = change.Prepare<zelGUILogic_SingleDroneDetail>();
        change.HideTheRest();
        yield return change.LoadSet(LobbyCommonRes.SingleDroneDetail);
        window.DoShow();
        change.HideTip();
    }
}
