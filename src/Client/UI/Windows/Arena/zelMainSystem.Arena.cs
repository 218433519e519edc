namespace Ironlark.Client;

// The ways into the drone arena and the clan arena.
public sealed partial class zelMainSystem
{
    [Opens(GameState.PVPDrone_Main)]
    private static Routine OpenArenaMain(StateChange change)
    {
        var window = change.Prepare<zelGUILogic_ArenaMain>();
        change.HideTheRest();
        window.DoShow();
        change.PrepareMenu();
        change.HideTip();
        yield break;
    }
}
