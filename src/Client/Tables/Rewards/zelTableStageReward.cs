namespace Ironlark.Client;

/// <summary>The drop lists that stages name.</summary>
[Table("Table_Stage_Reward")]
public sealed class zelTableStageReward : zelTableObject<zelTableStageReward>
{
    public List<StageReward> m_StageReward = [];

    public StageReward? GetStageRewardByID(int aID) => m_StageReward.Find(row => row.id == aID);

    public List<StageReward> GetStageRewardListByID(int aID) => m_StageReward.FindAll(row => row.id == aID);

    /// <summary>One line of a list. Equipment is named by its item group.</summary>
    public sealed class StageReward
    {
        public int id;
        public UserAssetType reward_type;
        public int reward_id;
        public int amount;
    }
}
