using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Journeys;

/// <summary>
/// Follows, frame by frame, the skill points that the client still owes itself. The server books a level's points
/// with the level. The client books them with the climb where no level-up window follows (the outpost's all-clear),
/// and otherwise only as the level's page of that window fills, which a journey may end before. Levels that the
/// client has climbed and neither paid nor paged are owed; a fresh count from the server settles them.
/// </summary>
internal sealed class LevelPages
{
    private static readonly SkillPlayType[] Types = [SkillPlayType.Episode, SkillPlayType.Pvp, SkillPlayType.Raid];

    private Dictionary<CharacterList.Result, int> _levels = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int Pilot, SkillPlayType Type), SortedSet<int>> _unpaged = [];
    private readonly Dictionary<SkillPlayType, object> _counted = [];
    private int _points;

    public void Follow()
    {
        int pilot = ms_LastSelect_CharacterID;
        foreach (var type in Types)
        {
            // The sign-in chain reads each play type's count with its learned skills, every level's points in it.
            var learned = LearnedOf(type);
            if (ReferenceEquals(_counted.GetValueOrDefault(type), learned))
                continue;
            _counted[type] = learned;
            Unpaged(pilot, type).Clear();
        }

        Dictionary<CharacterList.Result, int> levels = new(ReferenceEqualityComparer.Instance);
        foreach (var record in ms_CharacterList)
        {
            levels[record] = record.level;
            // A record that a reply brought is a fresh start; one that rose in place was climbed on the client.
            if (!_levels.TryGetValue(record, out int before) || record.level <= before)
                continue;
            var climbed = Enumerable.Range(before + 1, record.level - before).ToList();
            bool paidAtOnce = record.character_type == pilot && ms_SkillPoint_Episode - _points == PointsOf(climbed);
            if (!paidAtOnce)
                foreach (var type in Types)
                    Unpaged(record.character_type, type).UnionWith(climbed);
        }
        _levels = levels;
        _points = ms_SkillPoint_Episode;

        // Asking the registry before the game has one would make one.
        if (
            zelGUISystem.InstanceOrNull is not null
            && Client.Windows.Bound<zelGUILogic_Levelup>() is { IsShown: true } window
            && window.m_Window.Node.FindDeep("Lavel_Data")?.Get<Label>() is { } page
            && int.TryParse(page.Text, out int paged)
        )
            foreach (var type in Types)
                Unpaged(pilot, type).Remove(paged);
    }

    /// <summary>The points of the levels that the pilot has climbed on the client and whose pages are still to come.</summary>
    public int Owed(int pilot, SkillPlayType type) => PointsOf(_unpaged.GetValueOrDefault((pilot, type)) ?? []);

    private SortedSet<int> Unpaged(int pilot, SkillPlayType type)
    {
        if (!_unpaged.TryGetValue((pilot, type), out var levels))
            _unpaged[(pilot, type)] = levels = [];
        return levels;
    }

    private static object LearnedOf(SkillPlayType type) =>
        type switch
        {
            SkillPlayType.Episode => ms_SkillList_Episode,
            SkillPlayType.Pvp => ms_SkillList_Pvp,
            _ => ms_SkillList_Raid,
        };

    private static int PointsOf(IEnumerable<int> levels) =>
        levels.Sum(level => zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(level)?.m_Reward_jp ?? 0);
}
