/*
 * Opens and hides the plain loading cover and the game's loading screen; the static pair switches
 * the tip and runs the routine itself, while the other methods return a Routine for the caller to
 * wait on or run.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public static void ShowLoadingGameTip()
    {
        zelGlobalData.ShowTipOnLoading(true);
        Instance.ShowLoadingGame().Run();
    }

    public static void HideLoadingGameTip()
    {
        zelGlobalData.ShowTipOnLoading(false);
        Instance.HideLoadingGame().Run();
    }

    public Routine ShowLoading() => Open<zelGUILogic_Loading>(cover => cover.DoShow());

    public Routine HideLoading()
    {
        // One more frame passes after the hide has ended before a waiting caller goes on.
        yield return Wait.For(Hide<zelGUILogic_Loading>());
        yield return Wait.Frame;
    }

    public Routine ShowLoadingGame() => Open<zelGUILogic_LoadingGame>(screen => screen.DoShow());

    public Routine HideLoadingGame() => Hide<zelGUILogic_LoadingGame>();

    [Opens(GameState.LoadingGame)]
    private static Routine OpenLoadingGame(StateChange change)
    {
        yield return change.Open<zelGUILogic_LoadingGame>(screen => screen.DoShow());
    }
}
