namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>The first three of the ranking stand on the lobby's Hall of Fame set behind the window.</summary>
    [Opens(GameState.TotalRank)]
    private static Routine OpenTotalRank(StateChange change)
    {
        var ranking = change.Load<zelGUILogic_TotalRank>();
        yield return change.LoadSet(LobbyCommonRes.TatalRank);
        ranking.DoShow();
        change.Exempt(ranking);
        change.HideTheRest();
        change.PrepareMenu();
        change.MenuState();
    }

    /// <summary>
    /// The lobby menu's way into the Hall of Fame: the first seven pilots and the looks of the first three are read
    /// before it opens.
    /// </summary>
    /// <remarks>
    /// The scores are told first, as the lobby's gear-score alarm tells them. That alarm waits for a second of the lobby
    /// with no popup open, and the Hall of Fame opens from the menu, a popup: a player who opened it soon after her
    /// gear changed found her own place at the score of an earlier visit, below the one that the lobby showed.
    /// </remarks>
    public void GoTotalRank()
    {
        var ranking = Windows.Get<zelGUILogic_TotalRank>()!;
        RequestChain
            .Of(zelLobbyAlramSchedule.GearScores().Concat(ranking.FirstPilots()))
            .Explain(LobbyRefusals.HallOfFame)
            .Locked()
            .Start(() => SetGameState(GameState.TotalRank, aShowLoading: true));
    }
}
