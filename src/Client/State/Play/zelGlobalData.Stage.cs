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
    public static StageType PlayStageType =>
        zelTableStage.Instance.GetStageByIndex(ms_PlayStageIndex)?.m_Type ?? StageType.None;

    // The repeat of a play just won would keep a used-up booster in the inventory as a stack of none; every start
    // drops it alike, as every other spent holding is dropped.
    /// <summary>
    /// A start that the server accepted used one of each booster sent with it; like any spent holding, a booster used
    /// up leaves the inventory.
    /// </summary>
    public static void SpendPlayStageBoosters()
    {
        foreach (var booster in ms_PlayStageBoosterList)
            SpendUserAsset(UserAssetType.Material, (int)booster, 1, aGroupID: false);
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
}
