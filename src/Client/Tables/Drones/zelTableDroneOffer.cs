namespace Ironlark.Client;

/// <summary>The prices of assembling and ranking up drones.</summary>
[Table("Table_Drone_Offer")]
public sealed class zelTableDroneOffer : zelTableObject<zelTableDroneOffer>
{
    public List<DroneOffer> m_DroneOffer = [];

    public DroneOffer? GetDroneOfferByGrade(DroneGrade aGrade) => m_DroneOffer.Find(row => row.m_Grade == aGrade);

    /// <summary>The prices at one grade.</summary>
    public sealed class DroneOffer
    {
        public DroneGrade m_Grade;
        public int m_Need_piece;
        public int m_Mix_gold;

        /// <summary>Pieces given in place of a drone that is already owned.</summary>
        public int m_Return_piece;

        public int m_Rank_piece1;
        public int m_Rank_piece2;
        public int m_Rank_piece3;
        public int m_Rank_piece4;
        public int m_Rank_piece5;
        public int m_Rank_gold1;
        public int m_Rank_gold2;
        public int m_Rank_gold3;
        public int m_Rank_gold4;
        public int m_Rank_gold5;
    }
}
