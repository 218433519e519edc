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
