namespace Ironlark.Client;

/// <summary>The ratings of training stages, by kills.</summary>
[Table("Table_Stage_Reward_Weekly")]
public sealed class zelTableStageRewardWeekly : zelTableObject<zelTableStageRewardWeekly>
{
    public List<StageRewardWeekly> m_StageRewardWeekly = [];

    public List<StageRewardWeekly> GetStageRewardByStageID(int aStageID) =>
        m_StageRewardWeekly.FindAll(row => row.m_Stage_id == aStageID);

    /// <summary>The rating reached in the training stage that is being played.</summary>
    public StageRewardWeekly? GetStageRewardRankByStageID(int aMonsterKill) =>
        zelGlobalData
            .ms_TrainingRewardList.Where(row => row.m_Rating is >= IngameRankGradeType.B and <= IngameRankGradeType.SS)
            .TakeWhile(row => row.m_Max_count <= aMonsterKill)
            .LastOrDefault();

    /// <summary>A rating, reached at its count.</summary>
    public sealed class StageRewardWeekly
    {
        public int m_Stage_id;
        public IngameRankGradeType m_Rating;
        public int m_Max_count;
        public int m_Next_count;
        public int m_Bonus_time;
        public int m_Reward_id1;
        public int m_Reward_id2;
        public int m_Reward_id3;
        public int m_Reward_id4;
    }
}
