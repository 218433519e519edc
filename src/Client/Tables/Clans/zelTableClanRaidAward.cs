/*
 * Picks clan raid award ids out of a flat list of bands. A caller first takes one league type's
 * rows with GetClanRaidAwardListByLeagueType, then hands that list to the two band lookups, which
 * work only on what they are given.
 */
namespace Ironlark.Client;

/// <summary>The rank bands of clan raids.</summary>
[Table("Table_Clan_Raid_Award")]
public sealed class zelTableClanRaidAward : zelTableObject<zelTableClanRaidAward>
{
    public List<ClanRaidAward> m_ClanRaidAward = [];

    public List<ClanRaidAward> GetClanRaidAwardListByLeagueType(int aLeagueType) =>
        m_ClanRaidAward.FindAll(row => row.m_League_type == aLeagueType);

    /// <summary>
    /// The list must hold a row, as MinBy gives null for an empty one. Reversing makes the last of
    /// equal rows win: minimums 1, 1, 5 give the second row's id.
    /// </summary>
    public int GetClanRaidMinRewardByCRList(List<ClanRaidAward> aClanRaidAward) =>
        Enumerable.Reverse(aClanRaidAward).MinBy(row => row.m_Min)!.m_Award_id;

    /// <summary>
    /// Compares m_Min here too, not m_Max: the band that starts highest wins, and the later row on
    /// a tie.
    /// </summary>
    public int GetClanRaidMaxRewardByCRList(List<ClanRaidAward> aClanRaidAward) =>
        Enumerable.Reverse(aClanRaidAward).MaxBy(row => row.m_Min)!.m_Award_id;

    /// <summary>One band of one difficulty.</summary>
    public sealed class ClanRaidAward
    {
        public int m_Award_id;
        public int m_League_type;
        public int m_Award_type;
        public int m_Min;
        public int m_Max;
    }
}
