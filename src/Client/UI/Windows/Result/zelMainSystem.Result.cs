/*
 * Opens the result window for four kinds of finished play, and shows the stage banner directly
 * rather than through a state change.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(
        GameState.Single_IngameResult,
        GameState.Outpost_IngameResult,
        GameState.Training_IngameResult,
        GameState.Supply_IngameResult
    )]
    private static Routine OpenIngameResult(StateChange change)
    {
        change.PrepareMenu();
        change.MenuState();
        var result = change.Prepare<zelGUILogic_IngameResult>();
        change.HideTheRest();
        result.DoShow();
        zelGameSystem.Instance.SetGameState(zelGameSystem.GameState.PlayResult);
        yield break;
    }

    /// <summary>The stage's banner, shown within the call: a hide of the same frame comes after it.</summary>
    public void ShowIngameStageInfo()
    {
        // If Get returns null or InitWindow returns false, no banner is shown and nothing is
        // logged.
        if (Windows.Get<zelGUILogic_IngameStageInfo>() is { } banner && banner.InitWindow())
            banner.DoShow();
    }
}
