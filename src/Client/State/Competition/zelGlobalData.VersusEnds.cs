using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// What the ends of the drone arena, the duel and the clan battle book, by each mode's own rules, for the ordinary end
// and the given-up one alike.
public sealed partial class zelGlobalData
{
    private const float StreakBonusShare = 0.1f;

    public static void BookArenaOutcome(InGameWinType aWin) => ms_PvpIsWin = aWin;

    /// <summary>An arena match's end, played out: its season stands and its standing is kept.</summary>
    public static void BookPvpEnd(PvpEndReply aReply)
    {
        BookArenaSeasonChanged(false);
        StorePvpEnd(aReply);
    }

    /// <summary>
    /// An arena match's end, given up: its standing is kept, and only a revenge's end says that its season stands.
    /// </summary>
    public static void BookPvpGivenUp(PvpEndReply aReply)
    {
        if (aReply is PvpRevengeEnd)
            BookArenaSeasonChanged(false);
        StorePvpEnd(aReply);
    }

    public static void BookDuelOutcome(InGameWinType aWin) => ms_Vs1Result.m_Vs1IsWin = aWin;

    /// <summary>A duel's end: the outcome scored into the record, its honour paid, and the rank the server gave.</summary>
    public static void BookVs1End(Vs1End aReply)
    {
        int honour = ScoreDuel();
        AddUserAsset(UserAssetType.Single_PvpPoint, 0, honour, true);
        (ms_Vs1Result.m_Rank, ms_Vs1Result.m_RankPercent, ms_Vs1Result.m_SeasoneEnd) = (
            aReply.result.rank,
            aReply.result.rank_percent,
            false
        );
    }

    /// <summary>Counts the outcome into the result and the record by the table's scores.</summary>
    /// <returns>The honour points it earned.</returns>
    public static int ScoreDuel()
    {
        var (result, info) = (ms_Vs1Result, ms_Vs1Info);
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

    /// <summary>The season ended during the match, which counts as lost in the old season; nothing else changes.</summary>
    public static void BookDuelSeasonEnded()
    {
        var common = zelTableCommon.Instance;
        (ms_Vs1Result.m_AddScore, ms_Vs1Result.m_StreakPoint, ms_Vs1Result.m_Vs1PvpHonorPoint) = (
            common.m_PVPVS1LoseScore,
            0,
            common.m_PVPVS1LosePoint
        );
        (ms_Vs1Result.m_Vs1IsWin, ms_Vs1Result.m_SeasoneEnd) = (InGameWinType.Lose, true);
    }

    public static void BookClanBattleOutcome(InGameWinType aWin) => ms_ClanPvpIsWin = aWin;

    public static void BookClanBattleSeasonChanged(bool aChanged) => ms_ClanPvpSeasonChange = aChanged;

    /// <summary>
    /// A clan battle's end: a win adds one flag and the beaten member's position score to the player's and the clan's
    /// record, and either adds to the clan.
    /// </summary>
    public static void BookClanBattleEnd(int aWinGain, int aLossGain)
    {
        int gain = aLossGain;
        if (ms_ClanPvpIsWin == InGameWinType.Win)
        {
            const int flag = 1;
            int score = GetClanPvpResultScoreByPosition(
                (ClanPositionType)ms_ClanPvpMatchMember.position,
                LogKind.DeveloperError
            );
            var record = ms_MyClanPvpInfo;
            (record.flag, record.score, record.clan_flag, record.clan_score) = (
                record.flag + flag,
                record.score + score,
                record.clan_flag + flag,
                record.clan_score + score
            );
            gain = aWinGain;
        }
        BookClanContribution(gain);
    }

    /// <summary>What every ended clan battle, a given-up one too, adds to the clan and to the player's share.</summary>
    public static void BookClanContribution(int aGain)
    {
        var clan = ms_MyClanInfo;
        (clan.contribution_week, clan.contribution_total, clan.point_total) = (
            clan.contribution_week + aGain,
            clan.contribution_total + aGain,
            clan.point_total + aGain
        );
        ms_Userinfo.clan_point += aGain;
        if (GetClanMemberByUserIdx(ms_UserIdx) is { } member)
            (member.contribution_total, member.contribution_week) = (
                member.contribution_total + aGain,
                member.contribution_week + aGain
            );
    }
}
