/*
 * Opens the socket screen, and wraps the socket and option-change popups as routines that pass
 * their arguments on to DoShow.
 */
namespace Ironlark.Client;

// The sockets of a piece, their chips and their types, and the re-rolls of its added options.
public sealed partial class zelMainSystem
{
    /// <summary>
    /// The piece comes from ms_UpgradeIdx, which must be set before the state changes; the equip
    /// actor is hidden only after the window's opening routine has ended.
    /// </summary>
    [Opens(GameState.EquipSocket)]
    private static Routine OpenEquipSocket(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_EquipSocket>(sockets => sockets.DoShow(zelGlobalData.ms_UpgradeIdx));
        StateChange.HideEquipActor();
    }

    public Routine ShowEquipSocketInfoPopup(
        HttpResponse.InventoryList.Result? aMaterial,
        zelGUILogic_EquipSocketInfoPopup.PopupState aPopupState,
        int aMaterialID
    ) => Open<zelGUILogic_EquipSocketInfoPopup>(popup => popup.DoShow(aMaterial, aPopupState, aMaterialID));

    public Routine ShowEquipSocketChange() => Open<zelGUILogic_EquipSocketChange>(popup => popup.DoShow());

    public Routine ShowEquipOptionChangePopup(string aEquipIdx) =>
        Open<zelGUILogic_EquipOptionChange>(popup => popup.DoShow(aEquipIdx));
}
