namespace Ironlark.Client;

/// <summary>Cargo room, experience and prices of ships.</summary>
[Table("Table_Ship_Offer")]
public sealed class zelTableShipOffer : zelTableObject<zelTableShipOffer>
{
    public List<ShipOffer> m_ShipOffer = [];

    public ShipOffer? GetShipOfferByGradeAndType(ShipGrade aGrade, ShipType type) =>
        m_ShipOffer.Find(row => row.m_Grade == aGrade && row.m_Type == type);

    /// <summary>The terms for one grade and type. Prices are in ship pieces.</summary>
    public sealed class ShipOffer
    {
        public ShipGrade m_Grade;
        public ShipType m_Type;
        public int m_Gather_slot;
        public int m_Gather_exp;
        public int m_Plunder_exp;
        public int m_Random_evolution_id;
        public int m_Sell_price;
        public int m_Evolution_pirce_value;
    }
}
