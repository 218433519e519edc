namespace Ironlark.Client;

/// <summary>The drop list that each betting step adds to a stage.</summary>
[Table("Table_Stage_Nova_Reward")]
public sealed class zelTableStageNovaReward : zelTableObject<zelTableStageNovaReward>
{
    public List<StageNovaReward> m_StageNovaReward = [];

    public StageNovaReward? GetStageNovaRewardByGroupAndStageIdx(int aGroup, int aStageIdx) =>
        m_StageNovaReward.Find(row => row.m_Group == aGroup && row.m_Stage_index == aStageIdx);

    /// <summary>The lists of one stage in one nova group.</summary>
    public sealed class StageNovaReward
    {
        public int m_Group;
        public int m_Stage_index;
        public int m_Betting_0;
        public int m_Betting_1;
        public int m_Betting_2;
        public int m_Betting_3;
        public int m_Betting_4;
        public int m_Betting_5;
    }
}
