namespace Ironlark.Client;

/// <summary>What a duel bet pays in each round.</summary>
[Table("Table_VS1_Betting")]
public sealed class zelTableVS1Betting : zelTableObject<zelTableVS1Betting>
{
    public List<VS1Betting> m_VS1Betting = [];

    public VS1Betting? GetPvpBettingByID(int aID) => m_VS1Betting.Find(row => row.m_Index == aID);

    /// <summary>The factors on the stake, out of 10000.</summary>
    public sealed class VS1Betting
    {
        public int m_Index;
        public int m_Win;
        public int m_Lose;
        public int m_Buff_apply;
        public int m_Buff_id;
    }
}
