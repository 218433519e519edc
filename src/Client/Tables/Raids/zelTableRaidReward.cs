namespace Ironlark.Client;

/// <summary>What the raid awards pay.</summary>
[Table("Table_Raid_Reward")]
public sealed class zelTableRaidReward : zelTableObject<zelTableRaidReward>
{
    public List<RaidReward> m_RaidReward = [];

    public List<RaidReward> GetRaidRewardInfoByAwardId(int aAwardId) =>
        m_RaidReward.FindAll(row => row.m_Award_id == aAwardId);

    /// <summary>One reward of an award.</summary>
    public sealed class RaidReward : AwardReward;
}
