namespace Ironlark.Client;

/// <summary>The cost and points of clan raids.</summary>
[Table("Table_Clan_Raid")]
public sealed class zelTableClanRaid : zelTableObject<zelTableClanRaid>
{
    public List<ClanRaid> m_ClanRaid = [];

    public List<ClanRaid> GetClanRaidListByStageID(int aStageID) =>
        m_ClanRaid.FindAll(row => row.m_Stage_id == aStageID);

    public ClanRaid? GetClanRaidInfoByStageIDandType(int aStageID, int aStageType) =>
        m_ClanRaid.Find(row => row.m_Stage_id == aStageID && row.m_Stage_type == aStageType);

    /// <summary>One kind of raid at one difficulty.</summary>
    public sealed class ClanRaid
    {
        /// <summary>The kind: the <see cref="StageType"/> of its stages.</summary>
        public int m_Stage_id;

        /// <summary>The difficulty: the division of its stages.</summary>
        public int m_Stage_type;

        public int m_Point;
        public int m_Stage_clear_point;
        public int m_Stage_clear_point_rate;
        public int m_Join_point;
    }
}
