/*
 * Finds clan battle awards by scanning the rows: one by id, or null, and a list limited to ranking
 * and ratio awards. Rows of other types stay reachable by id.
 */
namespace Ironlark.Client;

/// <summary>The season awards of the clan battles.</summary>
[Table("Table_Pvp_Clan_Award")]
public sealed class zelTablePvpClanAward : zelTableObject<zelTablePvpClanAward>
{
    public List<PvpClanAward> m_PvpClanAward = [];

    public PvpClanAward? GetPvpClanAwardInfoByAwardID(int aAwardID) =>
        m_PvpClanAward.Find(row => row.m_Award_id == aAwardID);

    public List<PvpClanAward> GetPvpClanAwardList() =>
        m_PvpClanAward.FindAll(row => row.m_Award_type is AwardType.Ranking or AwardType.Ratio);

    /// <summary>One clan award.</summary>
    public sealed class PvpClanAward : NamedAward;
}
