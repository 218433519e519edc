/*
 * Opens the equipment book on its own lobby set, which has to be loaded first because the book's
 * DoShow asks the lobby for the pilot's model at once.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.BookEquip)]
    private static Routine OpenBookEquip(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_BookEquipPos);
        var book = change.Load<zelGUILogic_BookEquip>();
        yield return change.LoadSet(LobbyCommonRes.BookEquip);
        book.DoShow(zelGUILogic_BookEquip.BookEquipMainTabType.None);
        change.Exempt(book);
        change.HideTheRest();
        change.PrepareMenu();
        change.MenuState();
    }
}
