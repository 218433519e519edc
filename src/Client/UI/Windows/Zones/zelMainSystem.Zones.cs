namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.BattleZone)]
    private static Routine OpenBattleZone(StateChange change)
    {
        yield return change.Open<zelGUILogic_BattleZone>(zone => zone.DoShow());
        change.PrepareMenu();
        change.MenuState();
        change.MenuShown();
    }

    [Opens(GameState.PvpZone)]
    private static Routine OpenPvpZone(StateChange change)
    {
        yield return change.Open<zelGUILogic_PvpZone>(zone => zone.DoShow());
        change.PrepareMenu();
        change.MenuState();
        change.MenuShown();
    }

    /// <summary>Has the battle zone enter the mode of a link, whether or not its hub was ever shown.</summary>
    private static void GoBattleZoneMode(QuickLinkType aLink)
    {
        var zone = Windows.Get<zelGUILogic_BattleZone>()!;
        switch (aLink)
        {
            case QuickLinkType.Training:
                zone.QuickLink_EnterTraining();
                break;
            case QuickLinkType.Supply:
                zone.QuickLink_Supply();
                break;
            case QuickLinkType.OutPost:
                zone.QuickLink_EnterOutPost();
                break;
            case QuickLinkType.Raid_Real:
                zone.QuickLink_EnterRaid();
                break;
        }
    }

    /// <summary>Training again, as the result of a training battle leads to it.</summary>
    public void QuickLink_EnterTraining() => GoBattleZoneMode(QuickLinkType.Training);

    /// <summary>The lobby's links and banners into the battle zone's modes.</summary>
    public static void GoBattleZoneLink(QuickLinkType aLink) => GoBattleZoneMode(aLink);
}
