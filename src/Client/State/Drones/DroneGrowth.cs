namespace Ironlark.Client;

/// <summary>A drone with the levels of its three parts and six skills, whoever owns it.</summary>
public sealed record DroneGrowth(int DroneID, int[] PartLevels, int[] SkillLevels)
{
    private static readonly int[] ActiveSlots = [1, 3, 4];
    private static readonly int[] PassiveSlots = [2, 5, 6];

    // A sum of floats depends on its order: attack, defence, HP, then the rest.
    private static readonly OptionType[] ScoreOrder =
    [
        .. StatSheet.Stats.Union(Enum.GetValues<OptionType>()).Where(type => type != OptionType.None),
    ];

    private zelTableDrone.Drone? Row => RowOr($"DroneTable is Null! : {DroneID}");

    // The drone's own abilities and score report a missing row in words of their own.
    private zelTableDrone.Drone? OwnRow => RowOr($"Drone is Null! : {DroneID}");

    public static DroneGrowth Of(HttpResponse.DroneList.Result drone) => Of(drone.drone_id, drone);

    /// <summary>A drone that nobody owns has no parts or skills, only its base stats.</summary>
    public static DroneGrowth Of(int id, IDroneBuild? drone) =>
        drone is null
            ? new(id, [], [])
            : new(
                id,
                [drone.part1, drone.part2, drone.part3],
                [drone.skill1, drone.skill2, drone.skill3, drone.skill4, drone.skill5, drone.skill6]
            );

    public static DroneGrowth Of(pn.RaidDroneDetail drone) =>
        new(drone.drone_id, [drone.part1, drone.part2, drone.part3], []);

    public static DroneGrowth Of(DroneParts drone) => new(drone.drone_id, [drone.part1, drone.part2, drone.part3], []);

    /// <summary>Top, body and leg.</summary>
    public IEnumerable<(int Index, int Level)> Parts(zelTableDrone.Drone row) =>
        new[] { row.m_Top_part, row.m_Body_part, row.m_Leg_part }.Zip(PartLevels);

    /// <summary>What the parts give the drone's owner, whether or not the drone is deployed.</summary>
    public IEnumerable<StatBonus> OwnerBonuses()
    {
        foreach (var (index, level) in Row is { } row ? Parts(row) : [])
        {
            if (FindPart(index) is { } part)
                yield return new(part.m_Bot_option_type, part.m_Bot_value + part.m_Bot_level_value * (level - 1));
        }
    }

    /// <summary>Adds the owner's bonuses for a battle, where only flat ones count.</summary>
    /// <param name="missingKind">
    /// The kind of the line that names a drone the tables lack, in the words of a pilot's battle record: the player's
    /// own record and another player's log it differently.
    /// </param>
    public void AddOwnerBonuses(zelActorAttribute attribute, int clientID, LogKind missingKind)
    {
        var battleRow = zelTableDrone.Instance.GetDroneDataByID(DroneID);
        if (battleRow is null)
            DebugLog.Write(missingKind, $"not find drone id: {DroneID}");
        foreach (var (index, level) in battleRow is { } row ? Parts(row) : [])
            zelTableDronePart.GetDronePartValue(attribute, index, level, clientID);
    }

    /// <summary>What the parts and passive skills give the drone itself.</summary>
    public List<zelGlobalData.DroneOptionType> Abilities()
    {
        if (OwnRow is not { } row)
            return [];

        List<zelGlobalData.DroneOptionType> abilities = [];
        foreach (var (index, level) in Parts(row))
        {
            if (
                level >= 1
                && zelTableDronePart.Instance.GetDronePartByIndex(index).OrLog($"DronePart is Null! : {index}")
                    is { } part
            )
                abilities.Add(new() { m_TypeIndex = part.m_Option_type, m_Value = part.GetValueByLevel(level) });
        }
        foreach (var (id, level) in LearnedSkills(row, PassiveSlots))
        {
            if (
                zelTableSkillBase
                    .GetSkillDataByIDLevelAndSkillType(id, level, SkillType.Passive_Status)
                    .OrLog($"DroneSkill is Null! : {id}") is
                { } skill
            )
                abilities.Add(new() { m_TypeIndex = (OptionType)skill.m_Param1, m_Value = skill.m_Param3 });
        }
        return abilities;
    }

    public int ActiveSkillScore() =>
        OwnRow is { } row ? LearnedSkills(row, ActiveSlots).Sum(skill => ScoreSkill(skill.ID, skill.Level)) : 0;

    public int Stat(OptionType type, int level, int rank) =>
        Row is { } row ? Stat(row, Abilities(), type, level, rank) : 0;

    /// <summary>
    /// The weighted stats of the drone's score at that level and rank, to which its owner adds the active skills'
    /// score; none without the drone's row.
    /// </summary>
    public float? StatScore(int level, int rank)
    {
        if (OwnRow is not { } row)
            return null;

        var abilities = Abilities();
        // Each ability of a type that the score does not weigh is reported, not each such type once.
        foreach (
            var unknown in abilities.Select(ability => ability.m_TypeIndex).Where(type => !ScoreOrder.Contains(type))
        )
            Log.Error($"Not Setting! : {unknown}");

        return ScoreOrder.SumInOrder(type =>
            Stat(row, abilities, type, level, rank) * zelTableCommon.Instance.GetGearScoreValue(type)
        );
    }

    private static int Stat(
        zelTableDrone.Drone row,
        List<zelGlobalData.DroneOptionType> abilities,
        OptionType type,
        int level,
        int rank
    ) =>
        abilities.Where(ability => ability.m_TypeIndex == type).Sum(ability => ability.m_Value)
        + type switch
        {
            OptionType.Attack or OptionType.Defense or OptionType.HP => row.GetAbilityValue(type, level, rank),
            OptionType.Hit_Rate => row.m_Hit_rate,
            OptionType.Critical_Rate => row.m_Cri_rate,
            OptionType.Critical_Damage => row.m_Cri_damage,
            OptionType.Evasion_Rate => row.m_Evade_rate,
            _ => 0,
        };

    private zelTableDrone.Drone? RowOr(string error) => zelTableDrone.Instance.GetDroneDataByID(DroneID).OrLog(error);

    private static zelTableDronePart.DronePart? FindPart(int index) =>
        zelTableDronePart.Instance.GetDronePartByIndex(index).OrLog($"DronePartTable is Null! : {index}");

    private static int ScoreSkill(int id, int level)
    {
        if (zelTableSkillDes.Instance.GetSkillDesBySkillID(id).OrLog($"SkillDesTable is Null! : {id}") is not { } skill)
            return 0;
        return zelTableSkillLevel
                .Instance.GetSkillLevelData(skill.m_Level_type, level)
                .OrLog($"SkillLevelTable is Null! : {skill.m_Level_type}, {level}")
                ?.m_Gear_score
            ?? 0;
    }

    private IEnumerable<(int ID, int Level)> LearnedSkills(zelTableDrone.Drone row, int[] slots)
    {
        int[] ids = [row.m_Skill1, row.m_Skill2, row.m_Skill3, row.m_Skill4, row.m_Skill5, row.m_Skill6];
        return slots
            .Select(slot => (ID: ids[slot - 1], Level: SkillLevels.ElementAtOrDefault(slot - 1)))
            .Where(skill => skill.ID != 0 && skill.Level >= 1);
    }
}
