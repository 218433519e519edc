namespace Ironlark.Server;

/// <summary>One skill of a character's tree: a main skill, a tuning or module of one, or a common passive.</summary>
[Table("Table_Skill_Des", "m_SkillDes")]
internal sealed record SkillRow(
    int SkillId,
    PCType BotType,
    SkillDesType SkillType,
    int SkillOpenLevel,
    int JobType,
    int SlotId,
    int MaxLevel
)
{
    /// <summary>Passives count from 0, not learned; modules from 1, their base.</summary>
    public int BaseLevel => SkillType == SkillDesType.Passive ? 0 : 1;
}

/// <summary>A pilot's three skill set-ups, one for each play type.</summary>
[Stored("skills")]
internal sealed class SkillBook
{
    public int PointsEarned { get; set; }

    public Dictionary<SkillPlayType, SkillSet> Sets { get; set; } =
        new()
        {
            [SkillPlayType.Episode] = new(),
            [SkillPlayType.Pvp] = new(),
            [SkillPlayType.Raid] = new(),
        };

    public SkillSet Set(int playType) =>
        Sets.GetValueOrDefault((SkillPlayType)playType) ?? throw new Refusal(Code.ERROR_SKILLPLAYTYPE);

    /// <summary>Every set-up gets the points, to spend in its own way.</summary>
    public void AddPoints(int points)
    {
        PointsEarned += points;
        foreach (var set in Sets.Values)
            set.Points += points;
    }
}

/// <summary>One skill set-up.</summary>
internal sealed class SkillSet
{
    public int Points { get; set; }

    /// <summary>The level of each skill id.</summary>
    public SortedDictionary<int, int> Levels { get; set; } = [];

    /// <summary>The skill id in each slot.</summary>
    public SortedDictionary<int, int> Slots { get; set; } = [];

    /// <summary>The slot id of each tab's sub skill.</summary>
    public SortedDictionary<int, int> Tabs { get; set; } = [];
}
