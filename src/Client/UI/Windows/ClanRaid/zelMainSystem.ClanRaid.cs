namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.ClanRaid_Main)]
    private static Routine OpenRaidClanMain(StateChange change)
    {
        var page = change.Load<zelGUILogic_RaidClanMain>();
        page.DoShow();
        change.Exempt(page);
        change.HideTheRest();
        change.PrepareMenu();
        change.MenuState();
        yield break;
    }

    public Routine ShowRaidClanCreat(StageType aClanRaidType) =>
        Open<zelGUILogic_RaidClanCreat>(window => window.DoShow(aClanRaidType));

    [Opens(GameState.ClanRaid_List)]
    private static Routine OpenRaidClanList(StateChange change)
    {
        yield return change.Open<zelGUILogic_RaidClanList>(list => list.DoShow());
        change.MenuState();
        change.MenuShown();
        // The clan raid's result comes back here through a load of the lobby scene that spares the game-loading
        // screen; nothing else would take that screen away, and the list would stand under it for good.
        change.HideTip();
    }

    [Opens(GameState.ClanRaid_InfoPopup)]
    private static Routine OpenRaidClanPopup(StateChange change)
    {
        yield return change.Open<zelGUILogic_RaidClanPopup>(popup => popup.DoShow());
        change.PrepareMenu();
        change.MenuState();
    }

    [Opens(GameState.ClanRaid_IngameResult)]
    private static Routine OpenRaidClanResult(StateChange change)
    {
        yield return change.Open<zelGUILogic_RaidClanResult>(result => result.DoShow());
        // The menu is laid out for the result but stays hidden.
        change.PrepareMenu();
        change.MenuState();
    }
}
