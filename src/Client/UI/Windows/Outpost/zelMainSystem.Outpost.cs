/*
 * Yields the outpost window's opening, with DoShow as its callback, before hiding the tip.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.Outpost_Ready)]
    private static Routine OpenOutpost(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_Outpost>(outpost => outpost.DoShow());
        change.HideTip();
    }
}
