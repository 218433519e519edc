/*
 * Serves the script steps of a stage and the monsters of a spawn group, each as the list of rows
 * that share an id. Creating the table groups both row lists into dictionaries, which the lookups
 * by index and spawn id then read. The other two lookups scan the rows on each call and need no
 * dictionaries.
 */
namespace Ironlark.Client;

/// <summary>The level script of every stage, and the groups of monsters that the scripts spawn.</summary>
[Table("Table_Stage_Level")]
public sealed class zelTableStageLevel : zelTableObject<zelTableStageLevel>
{
    public List<Level> m_LevelList = [];
    public List<SpwanGroup> m_SpwanGroupList = [];

    public List<Level> GetStageLevelByStageID(int aStageID) => m_LevelList.FindAll(row => row.m_Stage_id == aStageID);

    public List<SpwanGroup> GetStageSpwanGroupBySpwanID(int aSpwan) =>
        m_SpwanGroupList.FindAll(row => row.m_Spwan_id == aSpwan);

    /// <summary>
    /// Snapshots of the row lists: rows added or removed later don't show until the matching Init
    /// method runs again.
    /// </summary>
    private Dictionary<int, List<Level>> m_LevelMap = [];
    private Dictionary<int, List<SpwanGroup>> m_SpwanGroupMap = [];

    /// <summary>Whether the maps were built as the game made the table; the content tools read it unmade.</summary>
    private bool m_MapsBuilt;

    public void InitLevelMap() => m_LevelMap = Grouped(m_LevelList, row => row.m_Stage_id, "Level");

    public void InitSpwanGroupMap() => m_SpwanGroupMap = Grouped(m_SpwanGroupList, row => row.m_Spwan_id, "SpwanGroup");

    /// <summary>
    /// The flag is set last, so GetLevelByIndex turns to the map only after both maps are filled.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        InitLevelMap();
        InitSpwanGroupMap();
        m_MapsBuilt = true;
    }

    /// <summary>
    /// A stage without steps gives null and a logged error once the maps are built, but an empty
    /// list before that. The built path returns the map's own list, so a caller that changes it
    /// changes later answers too.
    /// </summary>
    public List<Level>? GetLevelByIndex(int aStageIndex) =>
        m_MapsBuilt
            ? Required(m_LevelMap, aStageIndex, "not find level stage index: ")
            : GetStageLevelByStageID(aStageIndex);

    /// <summary>
    /// Has no fallback to the rows, so InitSpwanGroupMap must have run first.
    /// </summary>
    public List<SpwanGroup>? GetSpwanGroupBySpwanID(int aSpwanID) =>
        Required(m_SpwanGroupMap, aSpwanID, "not find SpwanGroup SpwanID: ");

    private static Dictionary<int, List<T>> Grouped<T>(List<T> aRows, Func<T, int> aKey, string aName)
    {
        // GroupBy keeps table order within a group, so the steps of a script stay in the order of
        // their rows.
        var map = aRows.GroupBy(aKey).ToDictionary(group => group.Key, group => group.ToList());
        if (zelGlobalData.ms_WriteLog)
            Log.Info($"Init {aName} Map Count: {map.Count}");
        return map;
    }

    private static List<T>? Required<T>(Dictionary<int, List<T>> aMap, int aKey, string aComplaint)
    {
        // A miss is logged and leaves rows null, which callers must expect.
        if (!aMap.TryGetValue(aKey, out var rows))
            Log.Error(aComplaint + aKey);
        return rows;
    }

    /// <summary>One step of a script. Which fields count depends on its type.</summary>
    public sealed class Level
    {
        public string m_Memo = "";
        public int m_Stage_id;
        public int m_Index;
        public LevelDataType m_Type;
        public int m_Pos_group_id;
        public int m_Pos_id;
        public int m_Wall_id;
        public int m_Spawn_id;
        public int m_Move_point;
        public int m_SpawnSceneEffect;
        public float m_Spawn_Delay;

        /// <summary>Seconds to wait after the step.</summary>
        public float m_Delay;

        public int m_Event_id;
        public int m_Skill_id;
        public List<LevelDataUICommand> m_LevelDataUICommand = [];
        public int m_TutoID;
        public string m_Command = "";
    }

    /// <summary>One monster of a group.</summary>
    public sealed class SpwanGroup
    {
        public int m_Spwan_id;
        public int m_Monster_id;
        public float m_Delay_time;
        public float m_Delay_time_min;
        public float m_Delay_time_max;

        /// <summary>The motion played on arrival.</summary>
        public string m_Event_spawn = "";

        public List<int> m_Random_pos = [];
        public int m_Limit_respawn;
        public int m_Pos_id;

        /// <summary>
        /// Gives -1 when the row lists no positions, so callers must test for it before using the
        /// result as a position.
        /// </summary>
        public int GetRandomPos() => m_Random_pos.Count == 0 ? -1 : m_Random_pos.RandomOrDefault();
    }
}
