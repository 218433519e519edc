/*
 * Opens the episode screens and popups. The private routines carry an Opens attribute that names
 * their game state, and they work through the StateChange they are given: keep the menu, prepare
 * the window, hide the others, show it and last hide the tip. The public Show methods change no
 * game state here; each passes its arguments to the DoShow of its popup through Open.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.EpisodeMain)]
    private static Routine OpenEpisodeMain(StateChange change)
    {
        change.KeepMenu();
        var window = change.Prepare<zelGUILogic_EpisodeMain>();
        change.HideTheRest();
        window.DoShow();
        change.HideTip();
        // The hints of the top menu are counted again for the map.
        zelGlobalData.CheckNew_Alarm_RedDot();
        // Nothing here waits, but C# makes a method an iterator only if it has a yield, so this
        // line has to stay for the method to compile.
        yield break;
    }

    /// <summary>
    /// The popup is prepared first but shown only after the EpisodeReady set has loaded, and the
    /// tip stays until both are done.
    /// </summary>
    [Opens(GameState.EpisodeSuperNova_Ready)]
    private static Routine OpenSupernovaPopup(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_EpisodePos);
        change.KeepMenu();
        var popup = change.Prepare<zelGUILogic_EpisodeSupernovaPopup>();
        change.HideTheRest();
        yield return change.LoadSet(LobbyCommonRes.EpisodeReady);
        popup.DoShow();
        change.HideTip();
    }

    /// <summary>
    /// Uses change.Open with a callback in place of the separate prepare, hide and show steps of
    /// its neighbours, and waits for it before the tip goes.
    /// </summary>
    [Opens(GameState.EpisodeZone)]
    private static Routine OpenEpisodeZone(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_EpisodeZone>(zone => zone.DoShow());
        change.HideTip();
    }

    /// <summary>
    /// Follows the same order as the supernova popup, except that the set is loaded only while a
    /// lobby exists. Without one the popup is shown with no wait.
    /// </summary>
    [Opens(GameState.Single_Ready)]
    private static Routine OpenStagePopup(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_EpisodePos);
        change.KeepMenu();
        var popup = change.Prepare<zelGUILogic_EpisodePopup>();
        change.HideTheRest();
        // The stage's boss stands on this set, and the popup shows it in its frame.
        if (zelLobbyMain.InstanceOrNull is not null)
            yield return change.LoadSet(LobbyCommonRes.EpisodeReady);
        popup.DoShow();
        change.HideTip();
    }

    /// <summary>
    /// The arguments are captured by the lambda and reach DoShow when Open calls it; the returned
    /// Routine has to be run by the caller.
    /// </summary>
    public Routine ShowEpisodeStarPopup(
        int aActNum,
        int aStarCount,
        int aTotalStarCount,
        int aStarRewardValue,
        zelGUILogic_EpisodeStarPopup.StarRewardState aStarRewardState,
        zelGUILogic_EpisodeStarPopup.OpenState aOpenState
    ) =>
        Open<zelGUILogic_EpisodeStarPopup>(popup =>
            popup.DoShow(aActNum, aStarCount, aTotalStarCount, aStarRewardValue, aStarRewardState, aOpenState)
        );

    public Routine ShowEpisodePass(zelGUILogic_EpisodePass.EpisodePassType aEpisodePassType) =>
        Open<zelGUILogic_EpisodePass>(window => window.DoShow(aEpisodePassType));

    public Routine ShowEpisodeActBonusPopup(int aRewardClearID) =>
        Open<zelGUILogic_EpisodeActBonusPopup>(popup => popup.DoShow(aRewardClearID));

    public Routine ShowEpisodeRepeatPopup() => Open<zelGUILogic_EpisodeRepeatPopup>(popup => popup.DoShow());

    /// <summary>
    /// The caller chooses the show type here, while the overload below fixes it to IngameResult and
    /// adds a callback.
    /// </summary>
    public Routine ShowSuperNovaTicketPopup(zelGUILogic_SuperNovaTicketPopup.ShowType aShowType, bool aForceMove) =>
        Open<zelGUILogic_SuperNovaTicketPopup>(popup => popup.DoShow(aShowType, aForceMove));

    /// <summary>Over the result, whose checks go on by <paramref name="aThen"/> when the popup is closed there.</summary>
    public Routine ShowSuperNovaTicketPopup(bool aForceMove, Action aThen) =>
        Open<zelGUILogic_SuperNovaTicketPopup>(popup =>
            popup.DoShow(zelGUILogic_SuperNovaTicketPopup.ShowType.IngameResult, aForceMove, aThen)
        );

    public Routine ShowEpisodeSupernovaInfoPopup(int aSelectAct, int aGrade, int aClearAct) =>
        Open<zelGUILogic_EpisodeSupernovaInfoPopup>(popup => popup.DoShow(aSelectAct, aGrade, aClearAct));

    public Routine ShowEpisodeFormationDronePopup(GameState aGameState) =>
        Open<zelGUILogic_EpisodeFormationDronePopup>(popup => popup.DoShow(aGameState));
}
