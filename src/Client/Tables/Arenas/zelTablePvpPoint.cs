namespace Ironlark.Client;

/// <summary>What an arena match is worth, by the gap between the two scores.</summary>
[Table("Table_Pvp_Point")]
public sealed class zelTablePvpPoint : zelTableObject<zelTablePvpPoint>
{
    public List<PvpPoint> m_PvpPoint = [];

    /// <summary>The points of one band of gaps.</summary>
    public sealed class PvpPoint
    {
        public int m_Gappoint_min;
        public int m_Gappoint_max;
        public int m_Winpoint;
        public int m_Losepoint;
        public int m_Honorpoint;
    }
}
