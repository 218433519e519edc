/*
 * Opens the training window on entering Training_Ready, and hides the tip only once that opening
 * has finished.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.Training_Ready)]
    private static Routine OpenTraining(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_TrainingMain>(training => training.DoShow());
        change.HideTip();
    }
}
