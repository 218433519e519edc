/*
 * Converts between ship levels and experience for a grade. Step picks the grade's column in a row,
 * and all the calculations read their steps through it. The walking over levels is left to
 * Experience, which gets the steps in table order.
 */
namespace Ironlark.Client;

/// <summary>Ship experience, one row per level and one column per grade.</summary>
[Table("Table_Ship_Exp")]
public sealed class zelTableShipExp : zelTableObject<zelTableShipExp>
{
    public List<ShipExp> m_ShipExp = [];

    public const int MaxLevel = 10;

    /// <summary>The step up to a level; levels past the table repeat the last row.</summary>
    public int GetShipExpByGradeandLevel(ShipGrade aShipGrade, int aLevel)
    {
        // Clamps to the level of the last row, so rows must be in rising order. With a last level
        // of 10, asking for 12 reads row 10. An empty table gives 0.
        int level = Math.Min(aLevel, m_ShipExp.LastOrDefault()?.m_Level ?? 0);
        return m_ShipExp.FindLast(row => row.m_Level == level)?.Step(aShipGrade) ?? 0;
    }

    public void GetLevelAndExpByLevelUp(
        ShipGrade aShipGrade,
        int aLevel,
        int aExp,
        out int aResultLevel,
        out int aResultRemainExp
    )
    {
        var steps = m_ShipExp.Select(row => new LevelStep(row.m_Level, row.Step(aShipGrade)));
        (aResultLevel, aResultRemainExp) = Experience.Gain(steps, aLevel, aExp, MaxLevel);
    }

    public int GetLevelByExp(ShipGrade aShipGrade, int aExp)
    {
        // Without experience a ship is level 1, whatever its grade. Beyond that, a grade outside E
        // to S gives 0.
        if (aExp < 1)
            return 1;
        return aShipGrade is >= ShipGrade.E and <= ShipGrade.S
            ? Experience.StepsCovered(m_ShipExp.Select(row => row.Step(aShipGrade)), aExp)
            : 0;
    }

    /// <summary>
    /// Adds the steps from 1 up to and including the level: level 3 sums steps 1, 2 and 3. Zero or
    /// negative levels give 0.
    /// </summary>
    public int GetTotalExpByLevel(ShipGrade aShipGrade, int aLevel) =>
        Enumerable.Range(1, Math.Max(aLevel, 0)).Sum(level => GetShipExpByGradeandLevel(aShipGrade, level));

    /// <summary>The steps up to one level.</summary>
    public sealed class ShipExp
    {
        public int m_Level;
        public int m_Need_exp_1;
        public int m_Need_exp_2;
        public int m_Need_exp_3;
        public int m_Need_exp_4;
        public int m_Need_exp_5;
        public int m_Need_exp_6;

        /// <summary>
        /// The grade's number picks the column, so the columns must stay in the order of ShipGrade.
        /// </summary>
        public int Step(ShipGrade aGrade) =>
            Column((int)aGrade, m_Need_exp_1, m_Need_exp_2, m_Need_exp_3, m_Need_exp_4, m_Need_exp_5, m_Need_exp_6);
    }
}
