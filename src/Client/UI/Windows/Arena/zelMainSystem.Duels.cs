namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    [Opens(GameState.PVPRealVS_Main)]
    private static Routine OpenDuelMain(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_ArenaVSMain>(main => main.DoShow());
        // The way back from a duel spares the game-loading screen, with or without its flag: it goes here in any case.
        HideLoadingGameTip();
    }

    /// <summary>Both duellists stand on the lobby's duel set while the match is presented.</summary>
    [Opens(GameState.PVPRealVS_Match)]
    private static Routine OpenDuelMatch(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_PvpPos);
        var match = change.Load<zelGUILogic_ArenaVSMatch>();
        yield return change.LoadSet(LobbyCommonRes.PVPVS1);
        match.DoShow();
        change.PrepareMenu();
        change.MenuState();
        change.MenuHidden();
        change.Exempt(match);
        change.HideTheRest();
    }

    [Opens(GameState.PVPRealVS_IngameResult)]
    private static Routine OpenDuelResult(StateChange change)
    {
        var result = change.Prepare<zelGUILogic_ArenaVSResult>();
        change.HideTheRest();
        result.DoShow();
        zelGameSystem.Instance.SetGameState(zelGameSystem.GameState.PlayResult);
        yield break;
    }

    public Routine ShowArenaVSSearch() => Open<zelGUILogic_ArenaVSSearch>(search => search.DoShow());

    public Routine ShowArenaVSBetting() => Open<zelGUILogic_ArenaVSBetting>(betting => betting.DoShow());

    public Routine ShowBettingSuccessPopup(Vs1BettingResultState aState) =>
        Open<zelGUILogic_ArenaVSBettingtSuccessPopup>(popup => popup.DoShow(aState));

    public Routine ShowBettingAlramPopup(zelGUILogic_BettingAlarmPopup.OnPopupClickEvent aOnPopupClick) =>
        Open<zelGUILogic_BettingAlarmPopup>(popup => popup.DoShow(aOnPopupClick));

    /// <summary>
    /// Ends the betting series on the server, which pays what it won into the mail, and shows its settlement. A
    /// server that holds no series, or one without bets or duels, ends it all the same: as failed, unless the stop
    /// comes from the search, which tells why the duels closed.
    /// </summary>
    public void StopDuelBetting(Vs1BettingResultState aState, Action? aEnded = null, bool aFromSearch = false)
    {
        void Settle(Vs1BettingResultState shown)
        {
            zelGlobalData.EndDuelBetting();
            aEnded?.Invoke();
            if (shown != Vs1BettingResultState.None)
                ShowBettingSuccessPopup(shown).Run();
        }
        // The stop goes out without the input lock; a refusal lifts whatever lock is up with its popup.
        var reply = Reply.Unlocked<HttpResponse.Vs1GambleStop>(_ => Settle(aState)).LiftsLockWhenRefused();
        foreach (
            var code in (HttpResponse.ResultCodeType[])
                [
                    HttpResponse.ResultCodeType.NOTHING_RECORD_GAMBLING,
                    HttpResponse.ResultCodeType.NO_GAMBLING_BETTING,
                    HttpResponse.ResultCodeType.GAMBLING_BUT_NONE_PLAY,
                ]
        )
            reply = reply.OnUnlogged(code, _ => Settle(aFromSearch ? aState : Vs1BettingResultState.Fail));
        HttpNetwork.Instance.Send_Vs1GambleStop(zelGlobalData.ms_LastSelect_CharacterID, reply);
    }
}
