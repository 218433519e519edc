/*
 * Answers level and experience questions for drones by narrowing the rows to one birth grade and
 * handing them, as level steps, to the Experience helper. The rows are read afresh on each call
 * through Steps, and no row is changed.
 */
namespace Ironlark.Client;

/// <summary>Drone experience, one ascending curve per birth grade.</summary>
[Table("Table_Drone_Exp")]
public sealed class zelTableDroneExp : zelTableObject<zelTableDroneExp>
{
    public List<DroneExp> m_DroneExp = [];

    public const int MaxLevel = 50;

    public DroneExp? GetDroneExpNumByBirthAndLevel(int aBirth, int aLevel) =>
        m_DroneExp.Find(row => row.m_Birth == aBirth && row.m_Level == aLevel);

    /// <summary>The total experience at which a level ends; 0 for the last.</summary>
    public int GetDroneExpByBirthAndLevel(int aBirth, int aLevel) => Experience.EndOf(Steps(aBirth), aLevel);

    /// <summary>
    /// The cap passed along is the constant MaxLevel, not the highest level in the rows.
    /// </summary>
    public void GetLevelAndExpByLevelUp(
        int aBirth,
        int aLevel,
        int aExp,
        out int aResultLevel,
        out int aResultRemainExp
    ) => (aResultLevel, aResultRemainExp) = Experience.Gain(Steps(aBirth), aLevel, aExp, MaxLevel);

    public void GetAccumulateLevelAndExp(int aBirth, int aLevel, int aExp, out int aBeforeExp) =>
        aBeforeExp = aExp + Experience.UpTo(Steps(aBirth), aLevel);

    public int GetLevelByBirthAndExp(int aBirth, int aExp) => Experience.LevelOrFirst(Steps(aBirth), aExp);

    /// <summary>
    /// Lazy and unsorted: steps come out in list order, and a birth grade without rows gives an
    /// empty sequence.
    /// </summary>
    private IEnumerable<LevelStep> Steps(int aBirth) =>
        m_DroneExp.Where(row => row.m_Birth == aBirth).Select(row => new LevelStep(row.m_Level, row.m_Need_exp));

    /// <summary>The step up to one level.</summary>
    public sealed class DroneExp
    {
        public int m_Index;
        public int m_Birth;
        public int m_Level;
        public int m_Need_exp;
    }
}
