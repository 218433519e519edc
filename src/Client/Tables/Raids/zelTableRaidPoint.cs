/*
 * Finds raid points by stage id. A stage can have more than one row: the single lookup takes the
 * first or gives null, and the list lookup returns the full set.
 */
namespace Ironlark.Client;

/// <summary>What raid stages are worth.</summary>
[Table("Table_Raid_Point")]
public sealed class zelTableRaidPoint : zelTableObject<zelTableRaidPoint>
{
    public List<RaidPoint> m_RaidPoint = [];

    public RaidPoint? GetRaidPointInfoByStageID(int aStageID) => m_RaidPoint.Find(row => row.m_Stage_id == aStageID);

    public List<RaidPoint> GetRaidPointListByStageID(int aStageID) =>
        m_RaidPoint.FindAll(row => row.m_Stage_id == aStageID);

    /// <summary>The points of one stage.</summary>
    public sealed class RaidPoint
    {
        public int m_Stage_id;
        public int m_Raid_point;
        public int m_Raid_rank;
        public int m_Raid_rank_point;
    }
}
