/*
 * Opens the account's windows: the popups through Open, and character selection as a routine run
 * on a change of state.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public Routine ShowServerSelectPopup() => Open<zelGUILogic_ServerSelectPopup>(popup => popup.DoShow());

    public Routine ShowNicknamePopup(zelGUILogic_Nickname.NicknameType aNicknameType) =>
        Open<zelGUILogic_Nickname>(popup => popup.DoShow(aNicknameType));

    [Opens(GameState.CharacterSelect)]
    private static Routine OpenCharacterSelect(StateChange change)
    {
        var window = change.Prepare<zelGUILogic_CharacterSelect>();
        change.HideTheRest();
        yield return change.LoadSet(LobbyCommonRes.CharacterSelsct);
        // Waits until the window's data and first model are dealt with, since DoShow also hides
        // the loading screen.
        yield return Wait.For(window.SetData(zelGlobalData.ms_EnterCharacter));
        window.DoShow();
    }
}
