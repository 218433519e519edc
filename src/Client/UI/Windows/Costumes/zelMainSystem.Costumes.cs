/*
 * Opens the costume screen and the costume preview, each tied to its game state by an attribute,
 * and the purchase popup on request. Both routines wait for their lobby set before the window is
 * shown.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.Costume)]
    private static Routine OpenCostume(StateChange change)
    {
        change.PrepareMenu();
        change.MenuState();
        var window = change.Prepare<zelGUILogic_Costume>();
        change.HideTheRest();
        yield return change.LoadSet(LobbyCommonRes.Costume);
        var lobby = zelLobbyMain.Instance;
        // The window is shown only after this routine, started with the equipped costume's ID, has
        // ended.
        yield return lobby.StartRoutine(lobby.Make_CostumePC(zelGlobalData.GetEquipCostumeID()));
        window.DoShow();
    }

    [Opens(GameState.PreviewCostume)]
    private static Routine OpenPreviewCostume(StateChange change)
    {
        var window = change.Load<zelGUILogic_PreviewCostume>();
        yield return change.LoadSet(LobbyCommonRes.CharacterSelsct);
        change.Exempt(window);
        change.HideTheRest();
        window.DoShow();
    }

    public Routine ShowCostumeBuyPopup(int aCostumeID) =>
        Open<zelGUILogic_CostumeBuyPopup>(popup => popup.DoShow(aCostumeID));
}
