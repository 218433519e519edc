namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.EpisodeMain)]
    private static Routine OpenEpisodeMain(StateChange change)
    {
        change.PrepareMenuIfBuilt();
        var window = change.Prepare<zelGUILogic_EpisodeMain>();
        change.HideTheRest();
        window.DoShow();
        change.HideTip();
        yield return Wait.Frame;
    }

    [Opens(GameState.Single_Ready)]
    private static Routine OpenStagePopup(StateChange change)
    {
        change.PrepareMenuIfBuilt();
        var popup = change.Prepare<zelGUILogic_EpisodePopup>();
        change.HideTheRest();
        // The stage's boss stands on this set, and the popup shows it in its frame.
        if (zelLobbyMain.InstanceOrNull is not null)
            yield return change.LoadSet(LobbyCommonRes.EpisodeReady);
        popup.DoShow();
        change.HideTip();
        yield return Wait.Frame;
    }
}
