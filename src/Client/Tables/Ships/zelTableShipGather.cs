namespace Ironlark.Client;

/// <summary>What a gathering run can bring home.</summary>
[Table("Table_Ship_Gather")]
public sealed class zelTableShipGather : zelTableObject<zelTableShipGather>
{
    public List<ShipGather> m_ShipGather = [];

    public ShipGather? GetShipGatherByGatherID(int aID) => m_ShipGather.Find(row => row.m_Gather_id == aID);

    /// <summary>One kind of cargo and its range.</summary>
    public sealed class ShipGather
    {
        public int m_Gather_id;
        public int m_Reward_type;
        public int m_Reward_id;
        public int m_Value_min;
        public int m_Value_min_add;
        public int m_Value_max;
        public int m_Value_max_add;
        public int m_Rate;
    }
}
