/*
 * Finds the price of raising a drone part, held as three material and amount pairs plus gold, by
 * its grade and level together.
 */
namespace Ironlark.Client;

/// <summary>What raising a drone part costs.</summary>
[Table("Table_Drone_Part_Level")]
public sealed class zelTableDronePartLevel : zelTableObject<zelTableDronePartLevel>
{
    public List<DronePartLevel> m_DronePartLevel = [];

    /// <summary>
    /// Both columns must match exactly; null means the table has no such step, so check before
    /// reading the costs.
    /// </summary>
    public DronePartLevel? GetDronePartLevelByGradeNlevel(int aGrade, int aLevel) =>
        m_DronePartLevel.Find(row => row.m_Part_grade == aGrade && row.m_Level == aLevel);

    /// <summary>The step from one level to the next.</summary>
    public sealed class DronePartLevel
    {
        public int m_Part_grade;
        public int m_Level;
        public int m_Material_id1;
        public int m_Material_amount1;
        public int m_Material_id2;
        public int m_Material_amount2;
        public int m_Material_id3;
        public int m_Material_amount3;
        public int m_Need_gold;
    }
}
