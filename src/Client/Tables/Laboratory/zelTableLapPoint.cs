/*
 * Translates between research levels, experience and points, separately for each research group.
 * Levels picks the rows of a group, Steps reduces them to level and experience pairs, and the
 * Experience helper does the sums on those pairs. A missing row counts as 0 experience.
 */
namespace Ironlark.Client;

/// <summary>The levels of each research group.</summary>
[Table("Table_Lap_Point")]
public sealed class zelTableLapPoint : zelTableObject<zelTableLapPoint>
{
    public int m_MaxLabLevel = 11;
    public List<LapPoint> m_LapPoint = [];

    public LapPoint? GetLapPointByLevel(LabGroupType aLabGroupType, int aLevel) =>
        m_LapPoint.Find(row => row.m_Group == aLabGroupType && row.m_Level == aLevel);

    public int GetNextLevelNeedExp(LabGroupType aLabGroupType, int aLevel) =>
        GetLapPointByLevel(aLabGroupType, aLevel)?.m_Exp ?? 0;

    public int GetAcculmulateExp(LabGroupType aLabGroupType, int aLevel, int aCurExp) =>
        aCurExp + Experience.UpTo(Steps(aLabGroupType), aLevel);

    /// <summary>
    /// When LevelReached finds no level, the result falls back to 1.
    /// </summary>
    public void GetLevelExpAndPointByAccExp(LabGroupType aLabGroupType, int aAccExp, out int aLevel) =>
        aLevel = Experience.LevelReached(Steps(aLabGroupType), aAccExp) ?? 1;

    /// <summary>One more than the points of the last level before the bonuses begin.</summary>
    public int GetLimitPointByGroup(LabGroupType aLabGroupType) =>
        1 + (Levels(aLabGroupType).TakeWhile(row => row.m_Bouns_rate == 0).LastOrDefault()?.m_Point ?? 0);

    /// <summary>
    /// Keeps table order, and GetLimitPointByGroup stops at the first nonzero bonus rate, so a
    /// group's rows must be stored by ascending level.
    /// </summary>
    private IEnumerable<LapPoint> Levels(LabGroupType aGroup) => m_LapPoint.Where(row => row.m_Group == aGroup);

    private IEnumerable<LevelStep> Steps(LabGroupType aGroup) =>
        Levels(aGroup).Select(row => new LevelStep(row.m_Level, row.m_Exp));

    /// <summary>The step up to one level, and the points it grants.</summary>
    public sealed class LapPoint
    {
        public LabGroupType m_Group;
        public int m_Level;
        public int m_Exp;
        public int m_Point;
        /// <summary>
        /// With rates 0, 0, 5 and points 10, 20, 30, GetLimitPointByGroup returns 20 + 1 = 21.
        /// </summary>
        public int m_Bouns_rate;
        public int m_Min_point;
        public int m_Max_point;
    }
}
