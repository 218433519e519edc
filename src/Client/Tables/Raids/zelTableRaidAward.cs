namespace Ironlark.Client;

/// <summary>The season awards of the raid ranking.</summary>
[Table("Table_Raid_Award")]
public sealed class zelTableRaidAward : zelTableObject<zelTableRaidAward>
{
    public List<RaidAward> m_RaidAward = [];

    public RaidAward? GetRaidAwardInfoByAwardID(int aAwardID) => m_RaidAward.Find(row => row.m_Award_id == aAwardID);

    /// <summary>A band of ranks or of top percentages.</summary>
    public sealed class RaidAward
    {
        public int m_Award_id;
        public int m_League_type;
        public AwardType m_Award_type;
        public int m_Min;
        public int m_Max;
    }
}
