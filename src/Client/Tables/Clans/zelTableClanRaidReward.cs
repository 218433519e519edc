/*
 * Finds the item type, item id and amount that belong to an award id, such as the ids that
 * zelTableClanRaidAward picks; the first matching row counts, and an unknown id gives null.
 */
namespace Ironlark.Client;

/// <summary>What the clan raid bands pay.</summary>
[Table("Table_Clan_Raid_Reward")]
public sealed class zelTableClanRaidReward : zelTableObject<zelTableClanRaidReward>
{
    public List<ClanRaidReward> m_ClanRaidReward = [];

    public ClanRaidReward? GetClanRaidRewardByAwardID(int aAwardID) =>
        m_ClanRaidReward.Find(row => row.m_Award_id == aAwardID);

    /// <summary>The reward of one band.</summary>
    public sealed class ClanRaidReward
    {
        public int m_Award_id;
        public int m_Item_type;
        public int m_Item_type_id;
        public int m_Amount;
    }
}
