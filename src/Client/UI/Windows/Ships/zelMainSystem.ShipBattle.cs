namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    // The last screen before a navy battle, which the raid and revenge lists lead to.
    [Opens(GameState.Navy_Ready)]
    private static Routine OpenShipBattle(StateChange change)
    {
        yield return change.Open<zelGUILogic_ShipBattle>(battle => battle.DoShow());
        change.PrepareMenu();
        change.MenuState();
    }
}
