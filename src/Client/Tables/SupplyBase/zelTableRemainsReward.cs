namespace Ironlark.Client;

/// <summary>What each zone of the supply base pays.</summary>
[Table("Table_Remains_Reward")]
public sealed class zelTableRemainsReward : zelTableObject<zelTableRemainsReward>
{
    public List<RemainsReward> m_RemainsReward = [];

    public RemainsReward? GetRemainsRewardByZone(int aZone) => m_RemainsReward.Find(row => row.m_Zone == aZone);

    /// <summary>The reward of one zone.</summary>
    public sealed class RemainsReward
    {
        public int m_Zone;
        public int m_Reward_type;
        public int m_Reward_id;
        public int m_Amount;
    }
}
