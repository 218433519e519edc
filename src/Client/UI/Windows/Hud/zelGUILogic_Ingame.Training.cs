namespace Ironlark.Client;

// Training's panel: its clock and last seconds, the kills with their flash, the grade and the bonus time.
public sealed partial class zelGUILogic_Ingame
{
    /// <summary>A fresh training panel: no kills, grade B, the clock green.</summary>
    public void SetTrainingInfo()
    {
        foreach (
            var node in (Node[])
                [m_Trainig_AlarmMsg.Node, m_Training_RankBG, m_Training_RewardBG, m_Training_FallBackTimeBG]
        )
            node.SetActive(false);
        m_Training_MissionCount_Label.Text = "0";
        m_Training_Gauge.Value = 0;
        zelGlobalData.SetTrainingRankGradeIcon(m_Training_Grade, IngameRankGradeType.B);
        // The last second shown goes with the run: left from a run that ended in its last seconds, it would keep
        // the next run's warning from coming at that second.
        (m_TrainingKillCount, m_TrainingTimeCount) = (0, 0);
        SetTrainingActiveComboEff(false);
        TrainingTimeEffect(false);
    }

    /// <summary>
    /// The last seconds: a big number once per whole second, and a red, blinking clock. Turned off, only the clock
    /// calms down: the big number goes with the next frame of play that has more than ten seconds left.
    /// </summary>
    private void TrainingTimeEffect(bool aActive)
    {
        if (aActive)
        {
            int left = (int)MathF.Ceiling(zelGlobalData.ms_StagePlayTimeSec);
            if (left != m_TrainingTimeCount)
            {
                m_TrainingTimeCount = left;
                m_Training_FallBackTimeBG.SetActive(false);
                m_Training_FallBackTimeBG.SetActive(true);
                m_Training_FallBackTimeLabel.Text = $"[i]{left}[/i]";
            }
        }
        m_TrainingTimer.Color = aActive ? TimerRed : TimerGreen;
        m_TrainingTimer.Node.Require<TweenAlpha>().Enabled = aActive;
    }

    /// <summary>A kill in training: the counter, the grade and its gauge.</summary>
    public void SetTrainingMissionCount(int aCount)
    {
        m_Training_Mission.SetActive(false);
        m_Training_Mission.SetActive(true);
        m_Training_MissionCount_Label.Text = aCount.ToString();
        m_TrainingKillCount = aCount;
        StopRoutines(nameof(ShowTrainingComboEff));
        StartRoutine(ShowTrainingComboEff());
        SetTrainingRank();
    }

    /// <summary>The flash of a kill: a glow and one streak chosen at random, then the hit mark.</summary>
    public Routine ShowTrainingComboEff()
    {
        SetTrainingActiveComboEff(false);
        m_TrainingComboEff_Num.SetActive(true);
        if (m_TrainingComboEff_Way.Count > 0)
            m_TrainingComboEff_Way[Rng.Range(0, m_TrainingComboEff_Way.Count)].SetActive(true);
        yield return Wait.Seconds(TrainingHitMarkDelay);
        m_TrainingComboEff_ActionKey.SetActive(true);
    }

    public void SetTrainingActiveComboEff(bool aActive)
    {
        m_TrainingComboEff_Num.SetActive(aActive);
        m_TrainingComboEff_Way.ForEach(way => way.SetActive(aActive));
        m_TrainingComboEff_ActionKey.SetActive(aActive);
    }

    public void SetTrainingRank()
    {
        if (zelTableStageRewardWeekly.Instance.GetStageRewardRankByStageID(m_TrainingKillCount) is not { } row)
        {
            Log.Error("StageRewardWeekly is Null! : " + zelGlobalData.ms_TrainingRewardList.Count);
            return;
        }
        if (row.m_Next_count == 0)
        {
            m_Training_Gauge.Value = 1;
        }
        else if (m_TrainingKillCount == row.m_Max_count)
        {
            m_Training_Gauge.Value = 0;
            StartRoutine(AddStagePlayTime(row.m_Bonus_time));
            m_Training_RewardBG.SetActive(false);
            m_Training_RankBG.SetActive(false);
            // Only the notice starts again: the bonus time's clock and the kill's flash run on.
            StopRoutines(nameof(ShowTrainingRankEff));
            StartRoutine(ShowTrainingRankEff(row));
        }
        else
        {
            m_Training_Gauge.Value =
                (m_TrainingKillCount - row.m_Max_count) / (float)(row.m_Next_count - row.m_Max_count);
        }
        zelGlobalData.RecordTrainingGrade(row.m_Rating);
        zelGlobalData.SetTrainingRankGradeIcon(m_Training_Grade, row.m_Rating);
    }

    public Routine ShowTrainingRankEff(zelTableStageRewardWeekly.StageRewardWeekly aStageRewardWeekly)
    {
        zelGlobalData.SetTrainingRankGradeIcon(m_Training_RankBG_Rank, aStageRewardWeekly.m_Rating);
        m_Training_RankBG.SetActive(true);
        yield return Wait.Seconds(RankUpSeconds);
        m_Training_RankBG.SetActive(false);
        m_Training_RewardBG_Reward.Text = Str(Text.AunitGradeReward, (int)aStageRewardWeekly.m_Rating);
        m_Training_RewardBG_BonusTime.Text = Str(Text.AunitBonusTime, aStageRewardWeekly.m_Bonus_time);
        m_Training_RewardBG.SetActive(true);
    }
}
