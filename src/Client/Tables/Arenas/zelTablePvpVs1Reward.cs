namespace Ironlark.Client;

/// <summary>What the duel awards pay.</summary>
[Table("Table_Pvp_Vs1_Reward")]
public sealed class zelTablePvpVs1Reward : zelTableObject<zelTablePvpVs1Reward>
{
    public List<PvpVs1Reward> m_PvpVs1Reward = [];

    public List<PvpVs1Reward> GetPvpVs1RewardListByAwardID(int aAwardID) =>
        m_PvpVs1Reward.FindAll(row => row.m_Award_id == aAwardID);

    /// <summary>One reward of an award.</summary>
    public sealed class PvpVs1Reward : AwardReward;
}
