using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The ends of the drone arena, the duel and the clan battle. Each books its reply by the mode's own rules, refreshes
// what the mode's lobby shows and enters the mode's result.
public sealed partial class zelMainSystem
{
    private const int ClanWinContribution = 50;
    internal const int ClanLossContribution = 10;

    public Routine ShowInGameResult_PvpDrone(InGameWinType bIsWin)
    {
        yield return Wait.For(ShowLoading());
        zelGlobalData.BookArenaOutcome(bIsWin);
        if (bIsWin == InGameWinType.None)
            yield break;
        int win = bIsWin == InGameWinType.Win ? 1 : 0;
        int pilot = zelGlobalData.ms_LastSelect_CharacterID;
        bool revenge = zelGlobalData.ms_IsRevenge;
        ShowLock();
        var refusals = revenge ? PlayRefusals.RevengeEnd : PlayRefusals.ArenaEnd;
        // Nothing here lifts the cover: the popups of a pilot, a rival or a match the server does not know leave it to
        // close by itself, the general error popup lifts it, and a turned season's result state covers it.
        var reply = Reply
            .Unlocked<PvpEndReply>(OnResponseEvent_PvpEnd)
            .Explain(refusals)
            .LogsAs(LogKind.Developer)
            .LogsEveryRefusal()
            .On(
                ResultCodeType.IMPOSSIBLE_CHANGE_SEASON_DRONEPVP,
                reply =>
                {
                    // The season turned during the match: no popup, but the refusal is logged as any other.
                    zelGlobalData.BookArenaSeasonChanged(true);
                    ShowPvpResultUI().Run();
                }
            );
        if (revenge)
            HttpNetwork.Instance.Send_PvpRevengeEnd(pilot, win, reply);
        else
            HttpNetwork.Instance.Send_PvpEnd(pilot, win, reply);
    }

    private void OnResponseEvent_PvpEnd(PvpEndReply aReply)
    {
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        zelGlobalData.BookPvpEnd(aReply);
        zelGlobalData.AddUserAsset(UserAssetType.Drone_PvpPoint, 0, zelGlobalData.ms_PvpEnd.point, true);
        if (zelGlobalData.ms_PvpIsWin == InGameWinType.Win)
            CountStageClear();
        RefreshTicketsThen(ShowPvpResultUI, TicketType.Pvp);
    }

    public Routine ShowInGameResult_PVP_Real_1VS(InGameWinType aWin)
    {
        zelGlobalData.BookDuelOutcome(aWin);
        ShowLock();
        HttpNetwork.Instance.Send_Vs1End(
            aWin == InGameWinType.Win ? 1 : 0,
            Reply
                .Unlocked<Vs1End>(OnResponseEvent_IngameEnd_PVPVS1)
                // A turned season lifts the cover itself, as it enters the result.
                .WhenRefused(code =>
                {
                    if (code != ResultCodeType.CHANGESEASON_PVPVS1)
                        HideLock();
                })
                .Explain(PlayRefusals.DuelEnd)
                .LogsAs(LogKind.Developer)
                .LogsEveryRefusal()
                .OnUnlogged(ResultCodeType.CHANGESEASON_PVPVS1, _ => EndDuelSeason())
        );
        yield return Wait.Frame;
    }

    private void OnResponseEvent_IngameEnd_PVPVS1(Vs1End aReply)
    {
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        if (zelGlobalData.ms_Vs1Result.m_Vs1IsWin == InGameWinType.Win)
            CountStageClear();
        zelGlobalData.BookVs1End(aReply);
        // The duel is booked: the input is free again while its tickets are asked for.
        RefreshTicketsThen(() => EnterModeResult(GameState.PVPRealVS_IngameResult), TicketType.PvpVS);
        HideLock();
    }

    /// <summary>
    /// A developer tool's duel has no server to end it with: it is scored by the same rule on the made-up record that
    /// the battle gave it, the pilot's first duel at the top of a ranking of one, and its result window opens as after
    /// a real one.
    /// </summary>
    public Routine ShowToolResult_PVP_Real_1VS()
    {
        zelGlobalData.ScoreDuel();
        yield return Wait.For(EnterModeResult(GameState.PVPRealVS_IngameResult));
    }

    // The season ended during the match, which counts as lost in the old season; nothing else changes.
    private void EndDuelSeason()
    {
        zelGlobalData.BookDuelSeasonEnded();
        HideLock();
        EnterModeResult(GameState.PVPRealVS_IngameResult).Run();
    }

    public Routine ShowInGameResult_ClanPvp(InGameWinType aWin)
    {
        yield return Wait.For(ShowLoading());
        SendClanBattleEnd(
            aWin,
            Reply
                .Unlocked<ClanBattleEnd>(_ => OnResponseEvent_ClanPvpEnd())
                .LogsAs(LogKind.Developer)
                .LogsEveryRefusal(),
            () => ShowClanPvpResultUI().Run()
        );
    }

    /// <summary>
    /// Reports a clan battle's end, played out or given up. A season that turned during the battle shows no popup, but
    /// its refusal is logged as any other, and the caller goes on its own way.
    /// </summary>
    internal static void SendClanBattleEnd(InGameWinType aWin, Reply<ClanBattleEnd> aReply, Action aSeasonChanged)
    {
        zelGlobalData.BookClanBattleOutcome(aWin);
        HttpNetwork.Instance.Send_ClanBattleEnd(
            aWin == InGameWinType.Win ? 1 : 0,
            aReply
                .WhenRefused(HideLock)
                .Explain(PlayRefusals.ClanBattleEnd)
                .On(
                    ResultCodeType.DIFFERENT_CLANPVPSEASON,
                    reply =>
                    {
                        zelGlobalData.BookClanBattleSeasonChanged(true);
                        aSeasonChanged();
                    }
                )
        );
    }

    private void OnResponseEvent_ClanPvpEnd()
    {
        zelGlobalData.BookClanBattleSeasonChanged(false);
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        zelGlobalData.BookClanBattleEnd(ClanWinContribution, ClanLossContribution);
        HttpNetwork.Instance.Send_ClanBattleMatchList(
            Reply
                .Unlocked<ClanBattleMatchList>(OnResponseEvent_ClanBattleMatchList)
                .WhenRefused(HideLock)
                .Explain(PlayRefusals.ClanMatchList)
                .LogsAs(LogKind.Developer)
                .LogsEveryRefusal()
        );
    }

    private void OnResponseEvent_ClanBattleMatchList(ClanBattleMatchList aReply)
    {
        zelGlobalData.StoreClanBattleMatchList(aReply);
        HideLock();
        ShowClanPvpResultUI().Run();
    }

    public Routine ShowPvpResultUI() => EnterModeResult(GameState.PVPDrone_IngameResult);

    public Routine ShowClanPvpResultUI() => EnterModeResult(GameState.ClanPVPDrone_IngameResult);

    private static void CountStageClear()
    {
        // A stage that the tables lack counts no clear: read, it would end the reply there, the match booked and its
        // tickets and result never shown.
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is not { } stage)
            return;
        zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)stage.m_Type, 1);
        zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Particular_Clear, stage.m_Index, 1);
    }

    private void RefreshTicketsThen(Func<Routine> aThen, TicketType aCharged) =>
        HttpNetwork.Instance.Send_TicketList(
            zelGlobalData.ms_LastSelect_CharacterID,
            Reply
                .Unlocked<TicketList>(reply =>
                {
                    zelGlobalData.SetTicketList(reply, aCharged);
                    HideLock();
                    aThen().Run();
                })
                .WhenRefused(HideLock)
                .LogsAs(LogKind.Developer)
                .LogsEveryRefusal()
        );

    /// <summary>Enters a mode's result state under the input lock.</summary>
    private Routine EnterModeResult(GameState aState) => SetGameState(aState, "", true);
}
