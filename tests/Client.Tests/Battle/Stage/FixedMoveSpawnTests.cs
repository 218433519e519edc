/*
 * Checks how a MoveMonsterFixed row becomes a walking monster. Run queues the row and calls
 * PrcessLevelData itself, as the battle's component is disabled; the row's ids then lead through
 * the spawn groups, map points and monster table that the constructor fills. The monster is listed
 * during that call, and Step lets its delay pass. The last test uses no row and calls
 * DoCreateAunit directly.
 */
using Level = Ironlark.Client.zelTableStageLevel.Level;
using T = Ironlark.Client.LevelDataType;

namespace Ironlark.Client.Tests;

/// <summary>A square of walkable ground from (0, 0) to (10, 10), with spawn points on it, beside it and a goal.</summary>
public sealed class FixedMoveSpawnTests : LoggedWorld
{
    private const int Grunt = 101;
    /// <summary>
    /// Has a row in the monster table but neither prefab name nor model, so the lookup succeeds and
    /// making the body fails.
    /// </summary>
    private const int Bodiless = 102;

    private readonly zelGameSystem _battle;

    public FixedMoveSpawnTests()
    {
        StillFlow();
        // Two triangles that share the diagonal from (0, 0, 0) to (10, 0, 10). Shared corners are
        // repeated, so the indices are simply 0 to 5.
        Vector3[] corners = [new(0, 0, 0), new(0, 0, 10), new(10, 0, 10), new(0, 0, 0), new(10, 0, 10), new(10, 0, 0)];
        new Node("Ground").Add<NavSurface>(surface =>
            surface.Mesh = new NavMesh { Vertices = corners, Triangles = [.. Enumerable.Range(0, corners.Length)] }
        );
        new Node("Match").Add<zelLocalRealGameServer>();
        // The rows for the two sides' overhead bars, left without a model, so the fighters spawned
        // here go without a bar.
        new Node("Common").Add<zelTableCommonRes>(table =>
            table.m_CommonResList = [new() { m_ID = 8 }, new() { m_ID = 9 }]
        );
        // Point 1 is on the ground, point 2 at (40, 40) lies far off it, and point 3 is the goal.
        var map = new Node("Map").Add<zelMap>(map =>
            map.m_MapPointList = [Point(1, new(2, 0, 2)), Point(2, new(40, 0, 40)), Point(3, new(8, 0, 8))]
        );
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.Enabled = false;
            battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
            battle.m_GameState = zelGameSystem.GameState.PlayIng;
            battle.m_Map = map;
        });
        // Group 1 works and waits half a second, group 2 fails for its place, and group 3 fails
        // for its missing model.
        new Node("Tables").Add<zelTableStageLevel>(table =>
            table.m_SpwanGroupList = [Spawn(1, Grunt, 1, 0.5f), Spawn(2, Grunt, 2, 0), Spawn(3, Bodiless, 1, 0)]
        );
        var model = new Node("Grunt");
        model.SetActive(false);
        new Node("Monsters").Add<zelTableMonster>(table =>
            table.m_Monster = [
                new()
                {
                    m_ID = Grunt,
                    m_Type = MonsterType.NormalMonster,
                    m_PrefabName = "grunt",
                    m_CacheMonsterModel = model,
                },
                new() { m_ID = Bodiless, m_Type = MonsterType.NormalMonster },
            ]
        );
    }

    [Fact]
    public void A_monster_is_listed_at_once_and_after_its_delay_walks_to_the_row_point_on_its_own()
    {
        _battle.m_CreateMonsterSwpanCount = 1;
        Run(Row(spawn: 1));

        var monster = Assert.Single(_battle.m_MonsterList);
        // The count is back at its starting 1 as soon as the monster is listed, although its delay
        // is still running.
        Assert.Equal(1, _battle.m_CreateMonsterSwpanCount);
        Assert.False(monster.Node.ActiveSelf);
        Assert.StartsWith("mon-grunt-", monster.Node.Name, StringComparison.Ordinal);

        Step(30);
        Assert.True(monster.Node.ActiveSelf);
        Assert.Equal(AutoPlayMode.Off, monster.m_ActorAI.m_AutoPlayMode);
        Assert.True(monster.m_ActorAI.m_UsedForceMoveTarget);
        // The goal is found by the row's point group 1 and move point 3, which is the map point at
        // (8, 0, 8).
        Assert.Equal(new Vector3(8, 0, 8), monster.m_ActorAI.m_ForceMoveTarget);
    }

    [Fact]
    public void A_monster_whose_battle_stopped_during_its_delay_is_removed()
    {
        Run(Row(spawn: 1));
        var monster = Assert.Single(_battle.m_MonsterList);
        // The battle leaves PlayIng while the monster is listed but still asleep. When the delay
        // ends the state is looked at again, and the monster is removed instead of woken.
        _battle.m_GameState = zelGameSystem.GameState.PlayFinish;

        Step(30);
        Assert.False(monster.Node.IsAlive);
    }

    // A spawn that cannot be made takes its one off the count, which may go below none.
    [Theory]
    [InlineData(2, "현재 위치에 생성할수 없음 pos: ")]
    [InlineData(3, "not find monster res id: 102")]
    public void A_monster_that_cannot_be_made_gives_up(int group, string error)
    {
        // Starting below zero shows that the count has no floor: the row's one makes it 0, and
        // giving up takes it back to -1. A floor at zero would leave 0.
        _battle.m_CreateMonsterSwpanCount = -1;
        zelGlobalData.ms_WriteLog = true;
        try
        {
            // Both failures show up within this call, without a step, so the log switch is needed
            // just around it.
            Run(Row(spawn: group));
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Empty(_battle.m_MonsterList);
        Assert.Equal(-1, _battle.m_CreateMonsterSwpanCount);
        // A developer's line, not a warning.
        Assert.Contains(InfoLines, line => line.StartsWith(error, StringComparison.Ordinal));
        Assert.DoesNotContain(Lines, line => line.StartsWith(error, StringComparison.Ordinal));
    }

    // The A-unit takes its side as any other monster does: the red one when it is to be the local actor.
    [Theory]
    [InlineData(false, GameTeamType.Blue)]
    [InlineData(true, GameTeamType.Red)]
    public void An_a_unit_takes_the_red_side_only_when_it_is_the_centre(bool aCenter, GameTeamType aSide)
    {
        var info = new ClinetProtocal.MonsterInfo
        {
            aPos = new ClinetProtocal.V3(new Vector3(5, 0, 5)),
            aMonsterID = Grunt,
            aCenter = aCenter,
        };
        zelActor? created = null;
        // The unit is handed over through the callback, and the three steps give the routine time
        // to reach it.
        _battle.StartRoutine(_battle.DoCreateAunit(info, (unit, _) => created = unit));
        Step(3);

        Assert.Equal(aSide, Assert.IsType<zelActor>(created).m_GameTeamType);
    }

    /// <summary>
    /// The row must be in m_LevelList before PrcessLevelData is called, since that call works
    /// through the list.
    /// </summary>
    private void Run(Level aRow)
    {
        _battle.m_LevelList.Add(new zelGameSystem.LevelData(aRow));
        _battle.PrcessLevelData();
    }

    private static Level Row(int spawn) =>
        new()
        {
            m_Type = T.MoveMonsterFixed,
            m_Spawn_id = spawn,
            m_Pos_group_id = 1,
            m_Move_point = 3,
        };

    private static zelTableStageLevel.SpwanGroup Spawn(int group, int monster, int point, float delay) =>
        new()
        {
            m_Spwan_id = group,
            m_Monster_id = monster,
            m_Pos_id = point,
            m_Delay_time = delay,
        };

    /// <summary>
    /// Group and index are set on the component as well as in the node's name; the group is 1
    /// throughout, to match the row's m_Pos_group_id.
    /// </summary>
    private static zelMapPoint Point(int index, Vector3 at) =>
        new Node($"1-{index}") { Position = at }.Add<zelMapPoint>(point => (point.m_Group, point.m_Index) = (1, index));
}
