namespace Ironlark.Client;

/// <summary>What the drone arena's awards pay.</summary>
[Table("Table_Pvp_Reward")]
public sealed class zelTablePvpReward : zelTableObject<zelTablePvpReward>
{
    public List<PvpReward> m_PvpReward = [];

    public List<PvpReward> GetPvpRewardListByAwardID(int aAwardID) =>
        m_PvpReward.FindAll(row => row.m_Award_id == aAwardID);

    /// <summary>One reward of an award.</summary>
    public sealed class PvpReward : AwardReward;
}
