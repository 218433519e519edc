namespace Ironlark.Client;

/// <summary>What donation points earn.</summary>
[Table("Table_Clan_Donate_Reward")]
public sealed class zelTableClanDonateReward : zelTableObject<zelTableClanDonateReward>
{
    public List<ClanDonateReward> m_ClanDonateReward = [];

    public ClanDonateReward? GetDonateRewardByDivision(int aDivision) =>
        m_ClanDonateReward.Find(row => row.m_Division == aDivision);

    private readonly List<ClanDonateReward> m_RewardItem = [];

    /// <summary>The rewards of one step, in one list that every call refills: copy it to keep two steps at once.</summary>
    public List<ClanDonateReward> GetDonateRewardListByDivision(int aDivision)
    {
        m_RewardItem.Clear();
        m_RewardItem.AddRange(m_ClanDonateReward.Where(row => row.m_Division == aDivision));
        return m_RewardItem;
    }

    public int GetDonateRewardStepByDivision(int aDivision) => GetDonateRewardByDivision(aDivision)?.m_Point ?? 0;

    /// <summary>One reward of one step.</summary>
    public sealed class ClanDonateReward
    {
        public int m_Index;
        public int m_Division;
        public int m_Point;
        public UserAssetType m_Reward_type;
        public int m_Reward_id;
        public int m_Amount;
    }
}
