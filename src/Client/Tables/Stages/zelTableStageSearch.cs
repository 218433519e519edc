/*
 * Finds the exploration terms of a chapter by its division, taking the first matching row or null.
 * Each row holds three options in parallel columns: the time, rate and reward with the same number
 * belong together.
 */
namespace Ironlark.Client;

/// <summary>The drone exploration of each scenario chapter.</summary>
[Table("Table_Stage_Search")]
public sealed class zelTableStageSearch : zelTableObject<zelTableStageSearch>
{
    public List<StageSearch> m_StageSearch = [];

    public StageSearch? GetStageSearchByDivision(int aDivision) =>
        m_StageSearch.Find(row => row.m_Stage_division == aDivision);

    /// <summary>Three durations in seconds, with their chances out of 10000.</summary>
    public sealed class StageSearch
    {
        public int m_Stage_division;
        public int m_Reward_drone_piece;
        public int m_Match_rate;
        public int m_Grade_rate;
        public int m_Search_1_time;
        public int m_Search_2_time;
        public int m_Search_3_time;
        /// <summary>
        /// Being out of 10000, a rate of 2500 is a chance of 25 percent.
        /// </summary>
        public int m_Search_1_rate;
        public int m_Search_2_rate;
        public int m_Search_3_rate;
        public int m_Search_1_reward;
        public int m_Search_2_reward;
        public int m_Search_3_reward;
        public int m_Waiting;
    }
}
