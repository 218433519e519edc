namespace Ironlark.Client;

/// <summary>How large a fleet each pilot level allows.</summary>
[Table("Table_Ship_Level")]
public sealed class zelTableShipLevel : zelTableObject<zelTableShipLevel>
{
    public List<ShipLevel> m_ShipLevel = [];

    public ShipLevel? GetShipLevelByLevel(int aLevel) => m_ShipLevel.FindLast(row => row.m_Level <= aLevel);

    public ShipLevel? GetShipLevelByGatherSlot(int aGatherSlot) =>
        m_ShipLevel.Find(row => row.m_Gather_slot == aGatherSlot);

    /// <summary>The limits from one pilot level on.</summary>
    public sealed class ShipLevel
    {
        public int m_Level;
        public int m_Gather_slot;
        public int m_Attack_slot;
        public int m_Ship_limit;
    }
}
