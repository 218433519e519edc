namespace Ironlark.Client;

/// <summary>What a player's laboratory research adds to the options and runes of items.</summary>
public sealed class Research
{
    private readonly Func<EquipGroupType, LabSkillType, IEnumerable<(int ID, int Level)>> _skillsFor;

    // A missing row is reported only where an option asks for it.
    private readonly bool _reportsMissingRows;

    private Research(Func<EquipGroupType, LabSkillType, IEnumerable<(int, int)>> skillsFor, bool reportsMissingRows)
    {
        _skillsFor = skillsFor;
        _reportsMissingRows = reportsMissingRows;
    }

    /// <summary>The player's own, which is kept by laboratory group and serves all their characters.</summary>
    public static Research Own { get; } =
        new(
            (group, type) =>
                type == LabSkillType.None
                    ? []
                    : zelGlobalData
                        .GetResearchSkill((LabGroupType)group)
                        ?.m_ResearchSkillList.Select(skill => (skill.skill_id, skill.level))
                        ?? [],
            reportsMissingRows: true
        );

    /// <summary>Another player's, which the servers send as one list.</summary>
    /// <param name="reportsMissingRows">Whether an option that meets a skill the table lacks logs it.</param>
    public static Research Of(IEnumerable<(int ID, int Level)>? skills, bool reportsMissingRows = false) =>
        new((_, _) => skills ?? [], reportsMissingRows);

    public static Research Of(pn.RaidUserInfo member, bool reportsMissingRows = false) =>
        Of(member.research_skill_list.Select(skill => (skill.skill_id, skill.skill_level)), reportsMissingRows);

    public float BaseOptionBonus(EquipGroupType group, OptionType option, float value) =>
        OptionBonus(group, TypesOf(group).BaseOption, option, value);

    public float AddedOptionBonus(EquipGroupType group, OptionType option, float value) =>
        OptionBonus(group, TypesOf(group).AddedOption, option, value);

    /// <summary>The markers of the skills that raise a base option, named as the rows that show them.</summary>
    /// <param name="reportsMissing">Whether a skill that the table lacks is logged, as the owned item's sheet does.</param>
    public IEnumerable<string> BaseOptionMarkers(
        EquipGroupType group,
        OptionType option,
        bool reportsMissing = false
    ) => Markers(group, TypesOf(group).BaseOption, option, reportsMissing);

    public IEnumerable<string> AddedOptionMarkers(EquipGroupType group, OptionType option) =>
        Markers(group, TypesOf(group).AddedOption, option);

    /// <summary>
    /// The rate by which a rune in that socket is raised. Only the first skill for the socket counts.
    /// </summary>
    public int SocketRate(EquipGroupType group, int socket, bool learnedOnly, bool reportsMissingRows = false) =>
        SocketRate(group, TypesOf(group).Socket, socket, learnedOnly, reportsMissingRows);

    /// <summary>The rate by which research of that type raises a rune in that socket of an item of the group.</summary>
    public int SocketRate(
        EquipGroupType group,
        LabSkillType type,
        int socket,
        bool learnedOnly,
        bool reportsMissingRows = false
    ) =>
        Rows(group, type, learnedOnly, reportsMissingRows ? SocketSkillMissing : null)
            .FirstOrDefault(row => row.m_Value1 is [var first, ..] && first == socket)
            ?.m_Value2
        ?? 0;

    private static string OptionSkillMissing(int id, int level) =>
        $"LapSkillTable is Null!  >>  id : {id}, level : {level}";

    private static string SocketSkillMissing(int id, int level) =>
        $"LapSkillTable is Null!  >>      id: {id}, level: {level}";

    private static (LabSkillType BaseOption, LabSkillType AddedOption, LabSkillType Socket) TypesOf(
        EquipGroupType group
    ) =>
        group switch
        {
            EquipGroupType.Weapon => (
                LabSkillType.Weapon_BaseAttribute,
                LabSkillType.Weapon_AddOption,
                LabSkillType.Weapon_Socket
            ),
            EquipGroupType.Armor => (
                LabSkillType.Armor_BaseAttribute,
                LabSkillType.Armor_AddOption,
                LabSkillType.Armor_Socket
            ),
            EquipGroupType.Accessory => (LabSkillType.Accessory_BaseAttribute, LabSkillType.None, LabSkillType.None),
            _ => default,
        };

    private float OptionBonus(EquipGroupType group, LabSkillType type, OptionType option, float value) =>
        Rows(group, type, learnedOnly: true, _reportsMissingRows ? OptionSkillMissing : null)
            .Where(row => row.m_Value1.Contains((int)option))
            .SumInOrder(row => row.m_Value2 / Rates.Whole * value);

    private IEnumerable<string> Markers(
        EquipGroupType group,
        LabSkillType type,
        OptionType option,
        bool reportsMissing = false
    ) =>
        type == LabSkillType.None
            ? []
            : Rows(group, type, learnedOnly: true, reportsMissing ? OptionSkillMissing : null, LogKind.DeveloperError)
                .Where(row => row.m_Value1.Contains((int)option))
                .Select(row => row.m_Skill_des_effect);

    private IEnumerable<zelTableLapSkill.LapSkill> Rows(
        EquipGroupType group,
        LabSkillType type,
        bool learnedOnly,
        Func<int, int, string>? aMissing,
        LogKind aMissingKind = LogKind.Error
    )
    {
        foreach (var (id, level) in _skillsFor(group, type).Where(skill => skill.Level >= 1 || !learnedOnly))
        {
            var row = zelTableLapSkill.Instance.GetLapSkillBySkillID(id, level);
            if (row is null && level >= 1 && aMissing is not null)
                DebugLog.Write(aMissingKind, aMissing(id, level));
            else if (row?.m_Type == type)
                yield return row;
        }
    }
}
