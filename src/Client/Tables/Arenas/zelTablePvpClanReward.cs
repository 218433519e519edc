namespace Ironlark.Client;

/// <summary>What the clan battle awards pay.</summary>
[Table("Table_Pvp_Clan_Reward")]
public sealed class zelTablePvpClanReward : zelTableObject<zelTablePvpClanReward>
{
    public List<PvpClanReward> m_PvpClanReward = [];

    public List<PvpClanReward> GetPvpClanRewardInfoByAwardId(int aAwardId) =>
        m_PvpClanReward.FindAll(row => row.m_Award_id == aAwardId);

    /// <summary>One reward of an award.</summary>
    public sealed class PvpClanReward : AwardReward;
}
