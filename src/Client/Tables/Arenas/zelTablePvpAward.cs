/*
 * Looks up drone arena awards by scanning m_PvpAward in table order. The lookup by award id stops
 * at the first match and gives null when there is none, while the league and class lookups collect
 * every match into a new list, possibly empty.
 */
namespace Ironlark.Client;

/// <summary>The season awards of the drone arena.</summary>
[Table("Table_Pvp_Award")]
public sealed class zelTablePvpAward : zelTableObject<zelTablePvpAward>
{
    public List<PvpAward> m_PvpAward = [];

    public PvpAward? GetPvpAwardByAwardID(int aAwardID) => m_PvpAward.Find(row => row.m_Award_id == aAwardID);

    public List<PvpAward> GetPvpAwardListByLeagueType(int aLeagueType) =>
        m_PvpAward.FindAll(row => row.m_League_type == aLeagueType);

    public List<PvpAward> GetClassPvpAwardList() => m_PvpAward.FindAll(row => row.m_Award_type == AwardType.Class);

    /// <summary>A band of ranks, or a class.</summary>
    public sealed class PvpAward
    {
        public int m_Award_id;
        public int m_League_type;
        public AwardType m_Award_type;
        public int m_Min;
        public int m_Max;
    }
}
