/*
 * Gives the monster and drone skill tables their common storage and lookups. The usual lookup goes
 * through an index keyed by id and level, and the one that also asks for a type scans the list.
 */
namespace Ironlark.Client;

/// <summary>A table of skill rows, one per skill and level.</summary>
public abstract class SkillTable<T> : zelTableObject<T>
    where T : SkillTable<T>
{
    public string m_AssetbundleResourceName = "";
    public List<zelTableSkillBase.Skill> m_SkillList = [];

    private readonly RowIndex<(int, int), zelTableSkillBase.Skill> m_SkillMap = new(row =>
        (row.m_ID, row.m_SkillLevel)
    );

    public zelTableSkillBase.Skill? GetSkillDataByIDAndLevel(int aSkillID, int aSkillLevel) =>
        m_SkillMap.Find(m_SkillList, (aSkillID, aSkillLevel));

    /// <summary>
    /// The index key has no type in it, so this compares rows directly and can pass over one whose
    /// type differs.
    /// </summary>
    public zelTableSkillBase.Skill? GetSkillDataByIDLevelAndSkillType(
        int aSkillID,
        int aSkillLevel,
        SkillType aSkillType
    ) => m_SkillList.Find(row => row.m_ID == aSkillID && row.m_SkillLevel == aSkillLevel && row.m_Type == aSkillType);

    /// <summary>
    /// Drops the cached models only; cached buff effects stay.
    /// </summary>
    public override void ClearRes() => m_SkillList.ForEach(row => row.m_CacheSkillModel = null);
}

/// <summary>The monsters' skills.</summary>
[Table("Table_Skill_Monster")]
public sealed class zelTableSkillMonster : SkillTable<zelTableSkillMonster>;

/// <summary>The drones' skills.</summary>
[Table("Table_Skill_Drone")]
public sealed class zelTableSkillDrone : SkillTable<zelTableSkillDrone>;
