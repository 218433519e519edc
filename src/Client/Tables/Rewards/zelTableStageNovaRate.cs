/*
 * Looks up a nova value by stage division and rate. The division picks the row, the last one if
 * several match, and InBand picks its column; an unknown division gives 0.
 */
namespace Ironlark.Client;

/// <summary>The chance of a nova in each act.</summary>
[Table("Table_Stage_Nova_Rate")]
public sealed class zelTableStageNovaRate : zelTableObject<zelTableStageNovaRate>
{
    public List<StageNovaRate> m_StageNovaRate = [];

    public int GetNovaRateByDivisionAndRate(int aDivision, int aRate) =>
        m_StageNovaRate.FindLast(row => row.m_Stage_division == aDivision)?.InBand(aRate) ?? 0;

    /// <summary>One value per band of ten.</summary>
    public sealed class StageNovaRate
    {
        public int m_Stage_division;
        public int m_Arrange_1;
        public int m_Arrange_2;
        public int m_Arrange_3;
        public int m_Arrange_4;
        public int m_Arrange_5;
        public int m_1stage_ticket;
        public int m_2stage_ticket;
        public int m_3stage_ticket;
        public int m_4stage_ticket;
        public int m_5stage_ticket;

        /// <summary>
        /// A rate of 25 gives 25 / 10 = 2, then 3, so m_Arrange_3. The clamp sends rates below 10
        /// to the first column and rates from 40 up to the fifth.
        /// </summary>
        public int InBand(int aRate) =>
            Column(Math.Clamp(aRate / 10, 0, 4) + 1, m_Arrange_1, m_Arrange_2, m_Arrange_3, m_Arrange_4, m_Arrange_5);
    }
}
