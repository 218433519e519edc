namespace Ironlark.Server;

/// <summary>One research level of a group: what it takes to reach and what a claim there yields.</summary>
[Table("Table_Lap_Point", "m_LapPoint")]
internal sealed record LabLevelRow(
    LabGroupType Group,
    int Level,
    int Exp,
    int Point,
    int BounsRate,
    int MinPoint,
    int MaxPoint
);

/// <summary>The highest research level.</summary>
[Table("Table_Lap_Point")]
internal sealed record LabLimits(int MaxLabLevel);

/// <summary>The research experience that one fed piece of a grade gives its group.</summary>
[Table("Table_Lap_Point_Level", "m_LapPointLevel")]
internal sealed record LabFeedRow(LabGroupType Group, EquipGrade Grade, EquipGradeType GradeType, int Exp);

/// <summary>A research skill, its group and its top level.</summary>
[Table("Table_Lap_Des", "m_LapDes")]
internal sealed record LabSkillDesRow(int SkillId, LabGroupType Group, int MaxLevel)
{
    public int GroupLock { get; init; }
}

/// <summary>The price and chance of one research skill level.</summary>
[Table("Table_Lap_Skill", "m_LapSkill")]
internal sealed record LabSkillRow(int SkillId, int SkillLevel, int Rate, int NeedPoint, int NeedGold);

/// <summary>The grade of a piece, as the laboratory weighs it.</summary>
[Table("Table_Item", "m_Item")]
internal sealed record LabItemRow(int Id, EquipGroupType Group, EquipGrade Grade, EquipGradeType GradeType);

/// <summary>The level arithmetic of one research group: levels follow the experience gathered in all.</summary>
internal sealed class LabLevels(GameTables tables, LabGroupType group)
{
    private readonly List<LabLevelRow> _rows = tables.Where<LabLevelRow>(row => row.Group == group);

    public int Max { get; } = tables.Fields<LabLimits>().MaxLabLevel;

    public int Need(int level) => _rows.Find(row => row.Level == level)?.Exp ?? 0;

    public LabLevelRow? Row(int level) => _rows.Find(row => row.Level == level);

    /// <summary>The experience gathered to reach a level, with some inside it.</summary>
    public int Gathered(int level, int inside) => inside + _rows.Where(row => row.Level <= level).Sum(row => row.Exp);

    /// <summary>The level and the experience inside it that a total reaches; at the top, the top level's need.</summary>
    public (int Level, int Exp) Reached(int gathered)
    {
        int level = 1;
        int sum = 0;
        foreach (var row in _rows)
        {
            sum += row.Exp;
            if (sum > gathered)
                break;
            level = row.Level;
        }
        return (level, level < Max ? gathered - Gathered(level, 0) : Need(level));
    }
}
