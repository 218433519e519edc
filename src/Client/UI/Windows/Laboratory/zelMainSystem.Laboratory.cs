/*
 * Opens the laboratory and research skill windows for their game states. Each routine keeps the
 * menu, waits for the window to open with DoShow as its callback, and only then hides the tip.
 */
namespace Ironlark.Client;

// The laboratory and its research skills.
public sealed partial class zelMainSystem
{
    [Opens(GameState.Laboratory)]
    private static Routine OpenLaboratory(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_Laboratory>(lab => lab.DoShow());
        change.HideTip();
    }

    [Opens(GameState.LaboratoryEquipment)]
    private static Routine OpenLaboratoryEquipment(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_LaboratoryEquipment>(research => research.DoShow());
        change.HideTip();
    }
}
