namespace Ironlark.Client;

/// <summary>How betting energy raises an episode's risk and reward, in ascending steps.</summary>
[Table("Table_Stage_Betting")]
public sealed class zelTableStageBetting : zelTableObject<zelTableStageBetting>
{
    public List<StageBetting> m_StageBetting = [];

    public StageBetting? GetStageBettingByBetting(int aBetting) =>
        m_StageBetting.Find(row => row.m_Betting == aBetting);

    public int GetMaxBettingByLevel(int aLevel) =>
        m_StageBetting.TakeWhile(row => row.m_Limit_level <= aLevel).LastOrDefault()?.m_Betting ?? 0;

    /// <summary>One step. Factors and bonuses are out of 10000.</summary>
    public sealed class StageBetting
    {
        public int m_Betting;
        public int m_Limit_level;
        public int m_Nova_rate;
        public int m_Exp_per;
        public int m_Gold_per;
        public int m_Mon_att_per;
        public int m_Mon_hp_per;
        public int m_Mon_def_per;
        public int m_Gear_point;
    }
}
