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
        popup.DoShow();
        change.HideTip();
        yield return Wait.Frame;
    }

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
}
