namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.BookEquip)]
    private static Routine OpenBookEquip(StateChange change)
    {
        change.PrepareMenu();
        var book = change.Prepare<zelGUILogic_BookEquip>();
        change.HideTheRest();
        yield return change.LoadSet(LobbyCommonRes.BookEquip);
        book.DoShow(zelGUILogic_BookEquip.BookEquipMainTabType.None);
        change.HideTip();
    }
}
