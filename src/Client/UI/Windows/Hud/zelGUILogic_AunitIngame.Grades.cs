/*
 * Turns each machine shot down into feedback on the HUD and a list of reward types for the caller.
 * IncKillMonster raises the count, AunitSetMissionCount redraws the counter and replays the combo
 * flash, and AunitSetRank looks up the grade row for the stage and the count. Rewards and bonus
 * time come only when the count equals that row's m_Max_count. The flashes are routines stopped by
 * method name before they start again, so the latest kill or grade replaces the one still playing.
 */
namespace Ironlark.Client;

// Machines shot down: the counter and its flash, the grade reached, its rewards and bonus time.
public sealed partial class zelGUILogic_AunitIngame
{
    /// <summary>Counts a machine shot down, and gives back the rewards that a grade reached with it brings.</summary>
    public List<AunitRewardType> IncKillMonster()
    {
        m_AunitKillCount++;
        return AunitSetMissionCount(m_AunitKillCount);
    }

    private List<AunitRewardType> AunitSetMissionCount(int aCount)
    {
        // Switched off here and on again below, so that whatever plays on activation starts over
        // with each kill.
        m_Aunit_Mission.SetActive(false);
        m_Aunit_MissionCount_Label.Text = aCount.ToString();
        zelGlobalData.RecordSuperNovaKills(aCount);
        m_Aunit_Mission.SetActive(true);
        // A flash still waiting out its 0.2 seconds would otherwise light the action key too early
        // in the new one.
        StopRoutines(nameof(AunitShowComboEff));
        StartRoutine(AunitShowComboEff());
        return AunitSetRank();
    }

    private List<AunitRewardType> AunitSetRank()
    {
        var row = zelTableStageRewardSupernova.Instance.GetStageRewardSupernovaByStageIDAndKillMonster(
            zelGlobalData.ms_PlayStageIndex,
            m_AunitKillCount
        );
        if (row is null)
        {
            Log.Error("StageRewardSupernova is Null! : " + zelGlobalData.ms_PlayStageIndex);
            return [];
        }
        List<AunitRewardType> rewards = [];
        // The count grows by one, so equality pays a grade once: with m_Max_count 30 and
        // m_Next_count 50, kill 30 pays and kill 31 only sets the gauge to 1/20.
        if (m_AunitKillCount == row.m_Max_count)
        {
            m_Aunit_Gauge.FillAmount = 0;
            if (row.m_Bonus_time != 0)
                StartRoutine(AddStagePlayTime(row.m_Bonus_time));
            m_Aunit_RewardBG.SetActive(false);
            m_Aunit_RankBG.SetActive(false);
            StopRoutines(nameof(AunitShowRankEff));
            StartRoutine(AunitShowRankEff(row));
            rewards = [AunitRewardType.Gold, AunitRewardType.Ettel, AunitRewardType.Cube];
            GrowReward(0, row.m_Reward_dia);
            GrowReward(1, row.m_Reward_gold);
            GrowReward(2, 1);
        }
        else
            m_Aunit_Gauge.FillAmount = GradeProgress(m_AunitKillCount, row.m_Max_count, row.m_Next_count);
        // A next count of zero marks the top grade; this comes last because reaching that grade
        // has just emptied the gauge.
        if (row.m_Next_count == 0)
            m_Aunit_Gauge.FillAmount = 1;
        zelGlobalData.SetTrainingRankGradeIcon(m_Aunit_Grade, row.m_Rating);
        ShowGradeDecoration(row.m_Rating);
        return rewards;
    }

    /// <summary>How far the kills stand from this grade toward the next; the top grade has no next.</summary>
    public static float GradeProgress(int aKills, int aFrom, int aNext) =>
        aNext > aFrom ? (float)(aKills - aFrom) / (aNext - aFrom) : 1;

    /// <summary>
    /// An amount for a counter that the list does not hold is dropped.
    /// </summary>
    private void GrowReward(int aIndex, int aAmount)
    {
        if (aIndex < m_listAunitReward.Count)
            m_listAunitReward[aIndex].TotalRewardSet(aAmount);
    }

    private Routine AunitShowComboEff()
    {
        AunitSetActiveComboEff(false);
        m_AunitComboEff_Num.SetActive(true);
        if (m_AunitComboEff_Way.Count > 0)
            m_AunitComboEff_Way[Rng.Range(0, m_AunitComboEff_Way.Count)].SetActive(true);
        yield return Wait.Seconds(0.2f);
        m_AunitComboEff_ActionKey.SetActive(true);
    }

    private void AunitSetActiveComboEff(bool aActive)
    {
        m_AunitComboEff_Num.SetActive(aActive);
        m_AunitComboEff_Way.ForEach(way => way.SetActive(aActive));
        m_AunitComboEff_ActionKey.SetActive(aActive);
    }

    private Routine AunitShowRankEff(zelTableStageRewardSupernova.StageRewardSupernova aStageRewardAunit)
    {
        zelGlobalData.SetTrainingRankGradeIcon(m_Aunit_RankBG_Rank, aStageRewardAunit.m_Rating);
        zelAUnitPlayer.ms_CurrentAUnitPlayer!.DoPlaySound_RankUpSound();
        m_Aunit_RankBG.SetActive(true);
        yield return Wait.Seconds(0.8f);
        m_Aunit_RankBG.SetActive(false);
        // Without bonus time the grade's flash ends here and the reward banner stays hidden.
        if (aStageRewardAunit.m_Bonus_time == 0)
            yield break;
        m_Aunit_RewardBG_Reward.Text = Str(Text.AunitGradeReward, (int)aStageRewardAunit.m_Rating);
        m_Aunit_RewardBG_BonusTime.Text = Str(Text.AunitBonusTime, aStageRewardAunit.m_Bonus_time);
        m_Aunit_RewardBG.SetActive(true);
    }

    /// <summary>Bonus time; lifted out of the last ten seconds, the clock loses its warning.</summary>
    private Routine AddStagePlayTime(float aAddStagePlaytTime)
    {
        zelGlobalData.AddPlayTime(aAddStagePlaytTime);
        // The clock is read only once the frame is over; if it still stands below ten seconds, the
        // warning stays on.
        yield return Wait.EndOfFrame;
        if (
            zelGlobalData.ms_StagePlayTimeSec >= LastSeconds
            && zelGameSystem.GetCurrentStageType() == StageType.Super_Nova
        )
            AunitTimeEffect(false);
    }
}
