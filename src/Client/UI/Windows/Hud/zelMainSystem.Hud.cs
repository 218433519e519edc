/*
 * Opens the result window of a won stage: the other windows are hidden before it is filled and
 * shown, and the game system, if there is one, is then set to PlayResult.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.Single_IngameResult)]
    private static Routine OpenIngameResult(StateChange change)
    {
        var result = change.Prepare<zelGUILogic_IngameResult>();
        change.HideTheRest();
        result.DoShow();
        zelGameSystem.InstanceOrNull?.SetGameState(zelGameSystem.GameState.PlayResult);
        yield return Wait.Frame;
    }
}
