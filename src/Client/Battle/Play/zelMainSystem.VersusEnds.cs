using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The ends of the drone arena, the duel and the clan battle. Each books its reply by the mode's own rules, refreshes
// what the mode's lobby shows and enters the mode's result.
public sealed partial class zelMainSystem
{
    private const int ClanWinContribution = 50;
    internal const int ClanLossContribution = 10;
    private const float StreakBonusShare = 0.1f;

    public Routine ShowInGameResult_PvpDrone(InGameWinType bIsWin)
    {
        yield return Wait.For(ShowLoading());
        zelGlobalData.ms_PvpIsWin = bIsWin;
        if (bIsWin == InGameWinType.None)
            yield break;
        int win = bIsWin == InGameWinType.Win ? 1 : 0;
        int pilot = zelGlobalData.ms_LastSelect_CharacterID;
        bool revenge = zelGlobalData.ms_IsRevenge;
        var reply = Reply
            .Locked<PvpEndReply>(OnResponseEvent_PvpEnd)
            .Explain(revenge ? PlayRefusals.RevengeEnd : PlayRefusals.ArenaEnd)
            .On(
                ResultCodeType.IMPOSSIBLE_CHANGE_SEASON_DRONEPVP,
                reply =>
                {
                    // The season turned during the match: no popup, but the refusal is logged as any other.
                    zelGlobalData.ms_DronePvpSeasonChange = true;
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
        zelGlobalData.ms_DronePvpSeasonChange = false;
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        zelGlobalData.StorePvpEnd(aReply);
        zelGlobalData.AddUserAsset(UserAssetType.Drone_PvpPoint, 0, zelGlobalData.ms_PvpEnd.point, true);
        if (zelGlobalData.ms_PvpIsWin == InGameWinType.Win)
            CountStageClear();
        RefreshTicketsThen(ShowPvpResultUI);
    }

    public Routine ShowInGameResult_PVP_Real_1VS(InGameWinType aWin)
    {
        zelGlobalData.ms_Vs1Result.m_Vs1IsWin = aWin;
        ShowLock();
        HttpNetwork.Instance.Send_Vs1End(
            aWin == InGameWinType.Win ? 1 : 0,
            Reply
                .Locked<Vs1End>(OnResponseEvent_IngameEnd_PVPVS1)
                .WhenRefused(HideLock)
                .Explain(PlayRefusals.DuelEnd)
                .On(ResultCodeType.CHANGESEASON_PVPVS1, _ => EndDuelSeason())
        );
        yield return Wait.Frame;
    }

    private void OnResponseEvent_IngameEnd_PVPVS1(Vs1End aReply)
    {
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        var result = zelGlobalData.ms_Vs1Result;
        if (result.m_Vs1IsWin == InGameWinType.Win)
            CountStageClear();
        int honour = ScoreDuel(result, zelGlobalData.ms_Vs1Info);
        zelGlobalData.AddUserAsset(UserAssetType.Single_PvpPoint, 0, honour, true);
        (result.m_Rank, result.m_RankPercent, result.m_SeasoneEnd) = (
            aReply.result?.rank ?? 0,
            aReply.result?.rank_percent ?? 0,
            false
        );
        RefreshTicketsThen(() => EnterModeResult(GameState.PVPRealVS_IngameResult));
    }

    /// <summary>
    /// A developer tool's duel has no server to end it with: it is scored by the same rule on a record of its own,
    /// the made-up pilot's first duel, at the top of a ranking of one, and its result window opens as after a real one.
    /// </summary>
    public Routine ShowToolResult_PVP_Real_1VS(InGameWinType aWin)
    {
        zelGlobalData.StartToolDuel(aWin);
        ScoreDuel(zelGlobalData.ms_Vs1Result, zelGlobalData.ms_Vs1Info);
        yield return Wait.For(EnterModeResult(GameState.PVPRealVS_IngameResult));
    }

    /// <summary>Counts the outcome into the result and the record by the table's scores.</summary>
    /// <returns>The honour points it earned.</returns>
    private static int ScoreDuel(zelGlobalData.Vs1Result result, Vs1Info.Result info)
    {
        var common = zelTableCommon.Instance;
        int honour;
        if (result.m_Vs1IsWin == InGameWinType.Win)
        {
            info.win++;
            result.m_AddScore = common.m_PVPVS1WinScore;
            info.score += common.m_PVPVS1WinScore;
            info.streak++;
            result.m_StreakPoint = StreakBonus(info.streak, common.m_PVPVS1WinScore);
            info.score += result.m_StreakPoint;
            honour = common.m_PVPVS1WinPoint;
        }
        else
        {
            info.lose++;
            result.m_AddScore = common.m_PVPVS1LoseScore;
            info.score += common.m_PVPVS1LoseScore;
            (result.m_StreakPoint, info.streak) = (0, 0);
            honour = common.m_PVPVS1LosePoint;
        }
        result.m_Vs1PvpHonorPoint = honour;
        info.point += honour;
        return honour;
    }

    /// <summary>A tenth of the win's score for every win of the streak after the first, at most the score itself.</summary>
    public static int StreakBonus(int aStreak, int aWinScore) =>
        aStreak < 1 ? 0 : Math.Min((int)((aStreak - 1) * StreakBonusShare * aWinScore), aWinScore);

    // The season ended during the match, which counts as lost in the old season; nothing else changes.
    private void EndDuelSeason()
    {
        var common = zelTableCommon.Instance;
        var result = zelGlobalData.ms_Vs1Result;
        (result.m_AddScore, result.m_StreakPoint, result.m_Vs1PvpHonorPoint) = (
            common.m_PVPVS1LoseScore,
            0,
            common.m_PVPVS1LosePoint
        );
        (result.m_Vs1IsWin, result.m_SeasoneEnd) = (InGameWinType.Lose, true);
        HideLock();
        EnterModeResult(GameState.PVPRealVS_IngameResult).Run();
    }

    public Routine ShowInGameResult_ClanPvp(InGameWinType aWin)
    {
        yield return Wait.For(ShowLoading());
        SendClanBattleEnd(
            aWin,
            Reply.Locked<ClanBattleEnd>(_ => OnResponseEvent_ClanPvpEnd()),
            () => ShowClanPvpResultUI().Run()
        );
    }

    /// <summary>
    /// Reports a clan battle's end, played out or given up. A season that turned during the battle shows no popup, but
    /// its refusal is logged as any other, and the caller goes on its own way.
    /// </summary>
    internal static void SendClanBattleEnd(InGameWinType aWin, Reply<ClanBattleEnd> aReply, Action aSeasonChanged)
    {
        zelGlobalData.ms_ClanPvpIsWin = aWin;
        HttpNetwork.Instance.Send_ClanBattleEnd(
            aWin == InGameWinType.Win ? 1 : 0,
            aReply
                .WhenRefused(HideLock)
                .Explain(PlayRefusals.ClanBattleEnd)
                .On(
                    ResultCodeType.DIFFERENT_CLANPVPSEASON,
                    reply =>
                    {
                        zelGlobalData.ms_ClanPvpSeasonChange = true;
                        aSeasonChanged();
                    }
                )
        );
    }

    private void OnResponseEvent_ClanPvpEnd()
    {
        zelGlobalData.ms_ClanPvpSeasonChange = false;
        zelGlobalData.SendTracking_EndStage(zelGlobalData.ms_PlayStageIndex);
        int gain = ClanLossContribution;
        if (zelGlobalData.ms_ClanPvpIsWin == InGameWinType.Win)
        {
            var (flag, score) = zelGlobalData.ClanBattleWinGains();
            var record = zelGlobalData.ms_MyClanPvpInfo;
            (record.flag, record.score, record.clan_flag, record.clan_score) = (
                record.flag + flag,
                record.score + score,
                record.clan_flag + flag,
                record.clan_score + score
            );
            gain = ClanWinContribution;
        }
        BookClanContribution(gain);
        HttpNetwork.Instance.Send_ClanBattleMatchList(
            Reply
                .Locked<ClanBattleMatchList>(OnResponseEvent_ClanBattleMatchList)
                .WhenRefused(HideLock)
                .Explain(PlayRefusals.ClanMatchList)
        );
    }

    /// <summary>What every ended clan battle, a given-up one too, adds to the clan and to the player's share.</summary>
    internal static void BookClanContribution(int aGain)
    {
        var clan = zelGlobalData.ms_MyClanInfo;
        (clan.contribution_week, clan.contribution_total, clan.point_total) = (
            clan.contribution_week + aGain,
            clan.contribution_total + aGain,
            clan.point_total + aGain
        );
        zelGlobalData.ms_Userinfo?.clan_point += aGain;
        if (zelGlobalData.GetClanMemberByUserIdx(zelGlobalData.ms_UserIdx) is { } member)
            (member.contribution_total, member.contribution_week) = (
                member.contribution_total + aGain,
                member.contribution_week + aGain
            );
    }

    private void OnResponseEvent_ClanBattleMatchList(ClanBattleMatchList aReply)
    {
        var list = zelGlobalData.ms_ClanPvpMatchList;
        list.Clear();
        list.AddRange(aReply.result ?? []);
        for (int i = 0; i < Math.Min(list.Count, zelGlobalData.ms_VsClanID.Length); i++)
            zelGlobalData.ms_VsClanID[i] = list[i].vs_clan?.clan_idx ?? 0;
        HideLock();
        ShowClanPvpResultUI().Run();
    }

    public Routine ShowPvpResultUI() => EnterModeResult(GameState.PVPDrone_IngameResult);

    public Routine ShowClanPvpResultUI() => EnterModeResult(GameState.ClanPVPDrone_IngameResult);

    private static void CountStageClear()
    {
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is not { } stage)
            return;
        zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)stage.m_Type, 1);
        zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Particular_Clear, stage.m_Index, 1);
    }

    private void RefreshTicketsThen(Func<Routine> aThen) =>
        HttpNetwork.Instance.Send_TicketList(
            zelGlobalData.ms_LastSelect_CharacterID,
            Reply
                .Locked<TicketList>(reply =>
                {
                    zelGlobalData.SetTicketList(reply);
                    HideLock();
                    aThen().Run();
                })
                .WhenRefused(HideLock)
        );

    /// <summary>Enters a mode's result state under the input lock.</summary>
    private Routine EnterModeResult(GameState aState) => SetGameState(aState, "", true);
}
