namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>What clearing a stage paid.</summary>
    public sealed class StageClearResult
    {
        public int m_Gold;
        public int m_Exp;
    }

    public static bool m_IsShowLoadingGameTip;

    /// <summary>Whether the loading cover of a battle shows a tip.</summary>
    public static void ShowTipOnLoading(bool aShow) => m_IsShowLoadingGameTip = aShow;

    [SetByWindows]
    public static int ms_SelectStageIndex;
    public static int ms_PlayStageIndex;
    public static int ms_StageStarCount;
    public static int ms_KillComboCount;
    public static List<BoosterType> ms_PlayStageBoosterList = [];
    public static List<int> ms_BoosterList_Pass = [];
    public static int ms_LevelupBeforeGearScore;

    /// <summary>
    /// Keeps the gear score that the level-up page compares with, before a play's experience is booked. Every play
    /// that can raise the pilot's level keeps it, so that the page never starts from the last episode's score.
    /// </summary>
    public static void KeepGearScoreBeforePlay() =>
        ms_LevelupBeforeGearScore = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);

    public static float ms_StagePlayTimeSec;
    public static bool ms_StagePlayTimeAccept;
    public static StageClearResult? ms_StageResult;
    public static InGameWinType ms_IsIngameResultWin;
    public static bool ms_IsSendEpisodeEnd;
    public static int ms_ContinueGameCount;
    public static bool m_ReplayStory;
    public static AunitLevelType ms_AunitLevelType;

    /// <summary>The play mode of the stage being started or played.</summary>
    public static StageType PlayStageType => zelTableStage.Instance.GetStageByIndex(ms_PlayStageIndex)!.m_Type;

    /// <summary>
    /// A start that the server accepted used one of each booster sent with it. A booster used up leaves the inventory,
    /// except after the result window's repeat, which keeps its stack at none.
    /// </summary>
    public static void SpendPlayStageBoosters(bool aKeepUsedUp = false)
    {
        foreach (var booster in ms_PlayStageBoosterList)
        {
            if (!aKeepUsedUp)
                SpendUserAsset(UserAssetType.Material, (int)booster, 1, aGroupID: false);
            else if (GetInventoryInfo(UserAssetType.Material, (int)booster) is { amount: > 0 } held)
                held.amount--;
        }
    }

    /// <summary>Whether the player has ticked that booster for the next start or pass.</summary>
    public static bool GetBooster(int aID) => ms_BoosterList_Pass.Contains(aID);

    private static void ClearStage()
    {
        m_IsShowLoadingGameTip = false;
        ms_SelectStageIndex = 0;
        ms_PlayStageIndex = 0;
        ms_StageStarCount = 0;
        ms_PlayStageBoosterList.Clear();
        ms_StagePlayTimeSec = 0;
        ms_StageResult = null;
        ms_IsIngameResultWin = InGameWinType.None;
        ms_IsSendEpisodeEnd = false;
        ms_ContinueGameCount = 0;
        m_ReplayStory = false;
        ms_AunitLevelType = AunitLevelType.None;
    }

    /// <summary>A lost play: one more failure, and the end reported where the reply was the episode's end.</summary>
    public static void BookEpisodeLost(bool aEndReported)
    {
        if (aEndReported)
            ms_IsSendEpisodeEnd = true;
        ms_EpisodeFailCount++;
    }

    /// <summary>A revive paid for in this play.</summary>
    public static void BookEpisodeContinue() => ms_ContinueGameCount++;

    /// <summary>How the play that is being reported ended.</summary>
    public static void BookResultOutcome(InGameWinType aWin) => ms_IsIngameResultWin = aWin;

    /// <summary>A play whose end pays nothing of its own yet: its result starts empty.</summary>
    public static void ClearStageResult() => ms_StageResult = new StageClearResult();

    /// <summary>A won supply run: its buffs are spent and the base moves on to its next sector.</summary>
    public static void BookSupplySectorCleared()
    {
        var supply = ms_SupplyInfo;
        supply.buff = [];
        var stages = zelTableStage.Instance;
        if (supply.stage_idx == 0)
            supply.stage_idx = stages.m_First_Supply_StageID;
        else if (stages.GetStageByIndex(supply.stage_idx) is { m_Next_Index: not 0 } cleared)
            supply.stage_idx = cleared.m_Next_Index;
    }

    /// <summary>A won outpost climb: the outpost moves on to its next floor.</summary>
    public static void BookOutpostFloorCleared()
    {
        var outpost = ms_OutpostInfo;
        var stages = zelTableStage.Instance;
        if (outpost.stage_idx == 0)
            outpost.stage_idx = stages.GetOutpostStageByStageID(1)!.m_Index;
        else if (stages.GetStageByIndex(outpost.stage_idx) is { m_Next_Index: not 0 } cleared)
            outpost.stage_idx = cleared.m_Next_Index;
    }

    /// <summary>The monster missions of a play are reported from the first.</summary>
    public static void RestartMonsterMissionCount() => ms_MonsterMissionCount = 0;

    /// <summary>Moves on to the next monster mission to report, and tells which it is.</summary>
    public static int NextMonsterMission() => ++ms_MonsterMissionCount;

    /// <summary>A play won, counted for the notices that follow a run of wins.</summary>
    public static void BookEpisodeSuccess() => ms_EpisodeSuccessCount++;
}
