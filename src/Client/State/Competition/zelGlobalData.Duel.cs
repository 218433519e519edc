namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>How a one-versus-one match ended.</summary>
    public sealed class Vs1Result
    {
        public InGameWinType m_Vs1IsWin;
        public int m_AddScore;
        public int m_StreakPoint;
        public int m_Vs1PvpHonorPoint;
        public bool m_SeasoneEnd;
        public int m_Rank;
        public float m_RankPercent;
    }

    public static bool ms_PVPVSMatching;
    public static AutoPlayMode ms_PVPVSAutoPlay = AutoPlayMode.NormalAndSkill;
    public static HttpResponse.Vs1Info.Result ms_Vs1Info = new();
    public static List<HttpResponse.Vs1Rank.Result> ms_Vs1Rank = [];
    public static List<HttpResponse.Vs1RankFriend.Result> ms_Vs1RankFriend = [];
    public static Vs1Result ms_Vs1Result = new();
    public static HttpResponse.Vs1Start.Result? ms_PVPVS1OtherInfo;

    /// <summary>The pick for each betting step: true for its win slot, false for its lose slot.</summary>
    public static Dictionary<int, bool> ms_DicSelectSlot = [];
    public static bool ms_IsArenaVsBetting;
    public static int ms_Vs1BettingCount;
    public static int ms_Vs1BettingConfirmWinIdx;
    public static int ms_Vs1BettingMoney;
    public static int ms_Vs1BettingBuffIdx;
    public static UserAssetType ms_BettingMoneyType;

    /// <summary>What the bets on the steps up to <paramref name="aIndex"/> pay.</summary>
    public static int GetBettingMoneyByIndex(int aIndex)
    {
        var money = 0f;
        for (var step = 1; step <= aIndex; step++)
        {
            if (zelTableVS1Betting.Instance.GetPvpBettingByID(step) is not { } odds)
            {
                DebugLog.Write($"pvpbetting is null!!{step}");
                return 0;
            }
            if (ms_DicSelectSlot.TryGetValue(step, out var pickedWin))
                money += (float)ms_Vs1BettingMoney * (pickedWin ? odds.m_Win : odds.m_Lose) / Rates.Whole;
        }
        return (int)money;
    }

    /// <summary>The most places that a duel ranking holds.</summary>
    public const int Vs1RankDeepest = 100;

    /// <summary>The places of a ranking page.</summary>
    public const int Vs1RankPage = 10;

    /// <summary>The duels of a betting series.</summary>
    public const int Vs1BettingSteps = 10;

    /// <summary>The main page opens afresh: the last rival is forgotten, and both rankings are read again.</summary>
    public static void OpenDuelMain()
    {
        ms_PVPVS1OtherInfo = null;
        ms_Vs1Rank.Clear();
        ms_Vs1RankFriend.Clear();
    }

    /// <summary>A developer tool's duel starts the made-up pilot's record afresh, first of a ranking of one.</summary>
    public static void StartToolDuel(InGameWinType aWin)
    {
        ms_Vs1Info = new();
        ms_Vs1Result = new()
        {
            m_Vs1IsWin = aWin,
            m_Rank = 1,
            m_RankPercent = 100,
        };
    }

    public static void StoreVs1Info(HttpResponse.Vs1Info aReply)
    {
        if (aReply.result is { } info)
            ms_Vs1Info = info;
    }

    /// <summary>A page of the season ranking, kept in the order of the places; whether it was the last.</summary>
    public static bool StoreVs1Rank(HttpResponse.Vs1Rank aReply)
    {
        var rows = aReply.result;
        ms_Vs1Rank.AddRange(rows);
        ms_Vs1Rank.Sort((a, b) => a.rank.CompareTo(b.rank));
        return ms_Vs1Rank.Count >= Vs1RankDeepest || rows.Count < Vs1RankPage;
    }

    /// <summary>A page of the friends' ranking, without the unranked; whether it was the last.</summary>
    public static bool StoreVs1RankFriend(HttpResponse.Vs1RankFriend aReply)
    {
        var rows = aReply.result;
        ms_Vs1RankFriend.AddRange(rows.Where(row => row.rank > 0));
        ms_Vs1RankFriend.Sort((a, b) => a.rank.CompareTo(b.rank));
        return ms_Vs1RankFriend.Count >= Vs1RankDeepest || rows.Count < Vs1RankPage;
    }

    /// <summary>The places of the next page after <paramref name="aHeld"/> rows, never below the deepest.</summary>
    public static (int Begin, int End) NextVs1Page(int aHeld) =>
        (aHeld + 1, Math.Min(aHeld + Vs1RankPage, Vs1RankDeepest));

    public static void StartDuelSearch() => ms_PVPVSMatching = true;

    public static void StopDuelSearch() => ms_PVPVSMatching = false;

    /// <summary>The rival of the match that starts, for whose duel one ticket is spent.</summary>
    public static void StoreVs1Start(HttpResponse.Vs1Start aReply)
    {
        ms_PVPVS1OtherInfo = aReply.result;
        SpendUserAsset(UserAssetType.Single_PvpTicket, 0, 1, true);
    }

    /// <summary>The betting series is over, or never began.</summary>
    public static void EndDuelBetting() => ms_IsArenaVsBetting = false;

    /// <summary>The fixed slots of the series that is about to be bet on.</summary>
    public static void StoreVs1GambleCheck(HttpResponse.Vs1GambleCheck aReply)
    {
        ms_Vs1BettingConfirmWinIdx = aReply.result.slot_win;
        ms_Vs1BettingBuffIdx = aReply.result.slot_buff;
    }

    /// <summary>
    /// The accepted bets: the stake is spent, the picks kept (the confirmed slot as a win), and the first duel of the
    /// series comes next.
    /// </summary>
    public static void BookVs1Betting(zelTableCommon.SinglePvpBetting aStake, IReadOnlyDictionary<int, bool> aPicks)
    {
        (ms_Vs1BettingMoney, ms_BettingMoneyType) = (aStake.m_Value, aStake.m_ItemType);
        ms_DicSelectSlot = new(aPicks);
        if (ms_Vs1BettingConfirmWinIdx is >= 1 and <= Vs1BettingSteps)
            ms_DicSelectSlot[ms_Vs1BettingConfirmWinIdx] = true;
        SpendUserAsset(aStake.m_ItemType, 0, aStake.m_Value, true);
        (ms_IsArenaVsBetting, ms_Vs1BettingCount) = (true, 1);
    }

    /// <summary>The series goes on to its next duel.</summary>
    public static void AdvanceDuelBetting() => ms_Vs1BettingCount++;

    /// <summary>
    /// Whether the pick of the series' current duel held: the confirmed slot always does, a win pick holds on a win
    /// and a loss pick on a loss or a time-over. Null when the step has no pick.
    /// </summary>
    public static bool? IsDuelBetRight(InGameWinType aOutcome)
    {
        int step = ms_Vs1BettingCount;
        if (!ms_DicSelectSlot.TryGetValue(step, out bool win))
            return null;
        return step == ms_Vs1BettingConfirmWinIdx
            || (win ? aOutcome == InGameWinType.Win : aOutcome is InGameWinType.Lose or InGameWinType.TimeOver);
    }

    private static void ClearDuel()
    {
        ms_PVPVSMatching = false;
        ms_PVPVSAutoPlay = AutoPlayMode.NormalAndSkill;
        ms_Vs1Info = new();
        ms_Vs1Rank.Clear();
        ms_Vs1Result = new();
        ms_PVPVS1OtherInfo = null;
    }
}
