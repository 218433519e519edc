/*
 * Steps a battle through its level script by hand and checks how each kind of row starts, ends or
 * is refused. The constructor builds a small world: a match with its relay and host, a map of
 * three points, a playing battle, and the spawn and monster tables. A test queues rows or sets
 * m_CurrentLevelData itself, then calls PrcessLevelData, each call being one pass of the script.
 * What the pass did is read from the state it leaves: the current row, the rows still queued, the
 * count of monsters on their way, the outcome, the log lines and the packets sent.
 */
using Level = Ironlark.Client.zelTableStageLevel.Level;
using T = Ironlark.Client.LevelDataType;

namespace Ironlark.Client.Tests;

public sealed class LevelRunnerTests : LoggedWorld
{
    /// <summary>
    /// Listed in the monster table as a normal monster and named by the spawn entries below.
    /// </summary>
    private const int Grunt = 101;
    private const int Boss = 301;
    /// <summary>
    /// Left out of the monster table on purpose, so that a spawn entry naming it finds no monster.
    /// </summary>
    private const int Missing = 999;

    private readonly zelGameSystem _battle;
    private readonly zelMap _map;
    private readonly ClientGameTCPNetwork _relay;
    private readonly zelLocalRealGameServer _host;

    public LevelRunnerTests()
    {
        var match = new Node("Match");
        _relay = match.Add<ClientGameTCPNetwork>();
        _host = match.Add<zelLocalRealGameServer>();
        // The points are 1 to 3 of group 1, the group that Row writes into its rows. A spawn entry
        // at point 9 therefore has nowhere to stand.
        _map = new Node("Map").Add<zelMap>(map => map.m_MapPointList = [Point(1, 1), Point(1, 2), Point(1, 3)]);
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            // The component stays off so that the script moves only when a test calls it, which
            // lets a test count passes.
            battle.Enabled = false;
            // An episode in play is the ground state; tests of other stages overwrite m_Type
            // before their first pass.
            battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
            battle.m_GameState = zelGameSystem.GameState.PlayIng;
            battle.m_Map = _map;
        });
        // Group 1 mixes one entry that can be placed with two that cannot, group 2 holds a single
        // good one, and group 3 holds two that choose among random points. The counts expected in
        // the tests follow from these sizes, so a new entry in a group changes them.
        new Node("Tables").Add<zelTableStageLevel>(table =>
            table.m_SpwanGroupList = [
                Spawn(1, Grunt, 1),
                Spawn(1, Missing, 2),
                Spawn(1, Grunt, 9),
                Spawn(2, Grunt, 1),
                Spawn(3, Grunt, 0, [2, 3]),
                Spawn(3, Grunt, 0, [3]),
            ]
        );
        new Node("Monsters").Add<zelTableMonster>(table =>
            table.m_Monster = [
                new() { m_ID = Grunt, m_Type = MonsterType.NormalMonster },
                new() { m_ID = Boss, m_Type = MonsterType.BossMonster },
            ]
        );
    }

    // A set-up row that a duel's loader queues as it stands has no step of its own; left current, it would hold the
    // script there and the stage could never end.
    [Fact]
    public void A_row_that_no_step_knows_ends_as_it_starts()
    {
        Queue(Row(T.SceneEffect_GameStart, index: 4), Row(T.MonsterClear, index: 5));

        _battle.PrcessLevelData();
        // The row has ended, yet the next one is not taken in this pass; it needs the second call.
        Assert.Null(_battle.m_CurrentLevelData);
        _battle.PrcessLevelData();

        Assert.Equal(5, _battle.m_CurrentLevelData?.m_Level.m_Index);
    }

    [Fact]
    public void A_row_without_a_type_is_dropped_and_the_next_taken_at_once()
    {
        zelGlobalData.ms_WriteLog = true;
        Queue(Row(T.None, index: 4), Row(T.MonsterClear, index: 5));

        _battle.PrcessLevelData();
        Assert.Equal(4, _battle.m_CurrentLevelData?.m_Level.m_Index);
        // This one pass both drops row 4 and takes row 5, unlike a row of an unknown type, whose
        // end leaves the current row empty until the next pass.
        _battle.PrcessLevelData();

        Assert.Contains("level 중 type이 None인 경우가 있어 삭제함. Index: 4", ErrorLines);
        Assert.Equal(5, _battle.m_CurrentLevelData?.m_Level.m_Index);
    }

    // Monsters left on the field, each "type:state"; whether a MonsterClear row ends.
    [Theory]
    [InlineData("", 0, true)]
    [InlineData("BossMonster:Idle GimmickMonster:Idle", 0, true)]
    [InlineData("NormalMonster:Dead BossMonster:Idle", 0, true)]
    [InlineData("NormalMonster:Idle", 0, false)]
    [InlineData("EliteMonster:Dead", 0, false)]
    [InlineData("EliteMonster:Dead_Reflection", 0, true)]
    [InlineData("EliteMonster:Delete", 0, true)]
    [InlineData("", 1, false)]
    public void A_wave_is_cleared_when(string monsters, int pending, bool ends)
    {
        // RemoveEmptyEntries turns the empty string into no monsters at all; without it the split
        // would give one empty entry, and reading its second part would throw.
        foreach (var monster in monsters.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (type, state) = (monster.Split(':')[0], monster.Split(':')[1]);
            _battle.m_MonsterList.Add(
                Actor(Enum.Parse<MonsterType>(type), Enum.Parse<zelActor.ActorState>(state), GameTeamType.Blue)
            );
        }
        // Monsters announced but not yet on the field. The last case has an empty field and 1
        // pending, and the row must still wait.
        _battle.m_CreateMonsterSwpanCount = pending;
        // The cases differ by type: an idle boss or gimmick does not hold the row, a normal
        // monster stops holding it at Dead, while an elite still holds it at Dead and lets go at
        // Dead_Reflection or Delete.
        _battle.m_CurrentLevelData = new(Row(T.MonsterClear, delay: 3));

        _battle.PrcessLevelData();

        Assert.Equal(ends, _battle.m_CurrentLevelData is null);
        // A row that ends hands its own delay of 3 to the wait before the next one; a row that
        // still runs leaves the wait at 0.
        Assert.Equal(ends ? 3 : 0, _battle.m_DelayWaitPrcessLevel);
    }

    // The stage, who is left ("team:type", or "team:type:state" for one not standing idle, the player first), and how
    // the GameOver row ends the play.
    [Theory]
    [InlineData(StageType.Dungeon_Episode, "Red:None Blue:GimmickMonster", InGameWinType.Win)]
    [InlineData(StageType.Dungeon_Episode, "Red:None Blue:NormalMonster", InGameWinType.None)]
    [InlineData(StageType.Dungeon_Episode, "Red:None Blue:EliteMonster", InGameWinType.None)]
    [InlineData(StageType.Dungeon_Episode, "Red:None Blue:BossMonster:Dead", InGameWinType.None)]
    [InlineData(StageType.Dungeon_Training, "Red:None Blue:GimmickMonster", InGameWinType.None)]
    [InlineData(StageType.Dungeon_Training, "Red:None", InGameWinType.Win)]
    [InlineData(StageType.PVP_Drone, "Red:None Blue:None", InGameWinType.None)]
    [InlineData(StageType.PVP_Drone, "Blue:None", InGameWinType.Lose)]
    [InlineData(StageType.Raid_Real, "Red:None Blue:RaidMonster", InGameWinType.None)]
    [InlineData(StageType.Raid_Real, "Red:None", InGameWinType.Win)]
    public void The_last_row_ends_the_play(StageType stage, string field, InGameWinType outcome)
    {
        _battle.m_CurrentStage!.m_Type = stage;
        foreach (var entry in field.Split(' '))
        {
            // "Red:None" has two parts and gives an idle player; "Blue:BossMonster:Dead" has a
            // third, which replaces Idle.
            var parts = entry.Split(':');
            var (team, type) = (Enum.Parse<GameTeamType>(parts[0]), Enum.Parse<MonsterType>(parts[1]));
            var state = parts.Length > 2 ? Enum.Parse<zelActor.ActorState>(parts[2]) : zelActor.ActorState.Idle;
            var actor = Actor(type, state, team);
            (type == MonsterType.None ? _battle.m_PCList : _battle.m_MonsterList).Add(actor);
            // The first player listed becomes the centre one, and ??= keeps later players from
            // taking her place. In the case "Blue:None" she is herself on the blue team, and no
            // red player is left.
            if (type == MonsterType.None)
                _battle.m_CenterPC ??= actor;
        }
        _battle.m_CenterPC ??= Actor(MonsterType.None, zelActor.ActorState.Dead, GameTeamType.Red);
        _battle.m_CurrentLevelData = new(Row(T.GameOver));

        _battle.PrcessLevelData();

        // Training is the exception: with a gimmick still standing it has no outcome, but the play
        // finishes and the row ends. Elsewhere no outcome means that the row stays current and the
        // game goes on.
        bool decided = outcome != InGameWinType.None || stage == StageType.Dungeon_Training;
        Assert.Equal(outcome, _battle.m_InGameWin);
        Assert.Equal(decided, _battle.m_GameState == zelGameSystem.GameState.PlayFinish);
        Assert.Equal(decided, _battle.m_CurrentLevelData is null);
    }

    // An outcome written elsewhere ends a duel's row only once a duellist has fallen.
    [Fact]
    public void A_duel_ends_only_when_a_side_has_fallen()
    {
        _battle.m_CurrentStage!.m_Type = StageType.PVP_Single_1VS;
        // The same actor is both the centre player and an entry of the player list, so the two
        // views of her cannot disagree.
        _battle.m_PCList.Add(_battle.m_CenterPC = Actor(MonsterType.None, zelActor.ActorState.Idle, GameTeamType.Red));
        _battle.m_PCList.Add(Actor(MonsterType.None, zelActor.ActorState.Idle, GameTeamType.Blue));
        (_battle.m_InGameWin, _battle.m_CurrentLevelData) = (InGameWinType.Win, new(Row(T.GameOver)));

        _battle.PrcessLevelData();

        // Win is already written, but both duellists stand idle, so neither the state nor the row
        // may change.
        Assert.Equal(zelGameSystem.GameState.PlayIng, _battle.m_GameState);
        Assert.Equal(T.GameOver, _battle.m_CurrentLevelData?.m_Type);
    }

    /// <summary>
    /// A null entry costs a whole pass: it is taken off the list and logged, and the row behind it
    /// has to wait for the next call.
    /// </summary>
    [Fact]
    public void An_absent_entry_is_logged_and_starts_nothing()
    {
        zelGlobalData.ms_WriteLog = true;
        _battle.m_LevelList.Add(null!);
        Queue(Row(T.MonsterClear, index: 5));

        _battle.PrcessLevelData();

        Assert.Contains("level error null", ErrorLines);
        Assert.Null(_battle.m_CurrentLevelData);
        // Two entries were queued; the null one is gone and row 5 is still there, untouched.
        Assert.Single(_battle.m_LevelList);
    }

    [Fact]
    public void An_episode_won_without_an_end_story_tells_the_developer_it_skips_the_story()
    {
        // No monster is on the field, so the GameOver row finds the episode won in this one pass.
        var pilot = Actor(MonsterType.None, zelActor.ActorState.Idle, GameTeamType.Red);
        (_battle.m_CenterPC, _battle.m_CurrentLevelData) = (pilot, new(Row(T.GameOver)));
        zelGlobalData.ms_WriteLog = true;
        try
        {
            _battle.PrcessLevelData();
        }
        finally
        {
            // The flag is static and outlives the pass, so it is put back even when the pass
            // throws.
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(zelGameSystem.GameState.PlayFinish, _battle.m_GameState);
        Assert.Contains("StoryEnd Skip", InfoLines);
    }

    [Fact]
    public void A_spawn_counts_what_it_announces_and_drops_what_it_cannot_place()
    {
        zelGlobalData.ms_WriteLog = true;
        // Group 1: a grunt, a monster the table lacks, and a grunt at a point the map lacks.
        Queue(Row(T.MonsterSpwan, spawn: 1));
        _battle.PrcessLevelData();

        // Only the first of the three entries has both a monster in the table and a point on the
        // map. Were the two refused ones counted as well, a later MonsterClear row would wait for
        // monsters that never arrive.
        Assert.Equal(1, _battle.m_CreateMonsterSwpanCount);
        Assert.Contains("MonsterSpwan not find Map Point group: 1 pos id: 9", ErrorLines);
        // Only the id is looked for, so the wording of this error may change without breaking the
        // test.
        Assert.Contains(ErrorLines, line => line.Contains($"{Missing}", StringComparison.Ordinal));
        Assert.True(_battle.m_AccpetAutoSummDrone);
    }

    // What a row names and the stage lacks is an error of the content; the row ends all the same.
    [Theory]
    [InlineData(T.MonsterSpwan, "not find SpwanGroup id: 8")]
    [InlineData(T.WallClose, "not find wall group: 1 id: 5")]
    [InlineData(T.WallOpen, "not find wall group: 1 id: 5")]
    public void A_row_whose_object_is_missing_logs_an_error_and_ends(T type, string error)
    {
        zelGlobalData.ms_WriteLog = true;
        // One row serves all three cases: no spawn group has the id 8, the map is given no walls,
        // and the group 1 in the expected wall errors comes from Row.
        var row = Row(type, spawn: 8, delay: 2);
        row.m_Wall_id = 5;
        Queue(row);

        _battle.PrcessLevelData();

        Assert.Contains(error, ErrorLines);
        Assert.Null(_battle.m_CurrentLevelData);
    }

    [Fact]
    public void A_later_wave_adds_to_the_monsters_still_on_their_way()
    {
        // Stands for one monster of an earlier wave that has not arrived yet.
        _battle.m_CreateMonsterSwpanCount = 1;
        Queue(Row(T.RandomSpwan, spawn: 3), Row(T.MoveMonsterFixed, spawn: 2));

        _battle.PrcessLevelData();
        // The 1 already pending plus the two entries of group 3.
        Assert.Equal(3, _battle.m_CreateMonsterSwpanCount);
        // The walking grunt has no model here, so it takes back only its own one; a count that was set anew would
        // end at none.
        zelGlobalData.ms_WriteLog = true;
        try
        {
            _battle.PrcessLevelData();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }
        // Group 2 adds its one grunt and takes it back, so the count goes from 3 to 4 and returns
        // to 3.
        Assert.Equal(3, _battle.m_CreateMonsterSwpanCount);
        Assert.Contains($"not find monster res id: {Grunt}", InfoLines);
    }

    /// <summary>
    /// Follows what a RandomSpwan row writes into m_Summon_InfiniteMap: one record for each entry
    /// of the group, under keys that run on by one, each with its own list of points.
    /// </summary>
    [Fact]
    public void Each_random_monster_gets_a_respawn_record_of_its_own()
    {
        Queue(Row(T.RandomSpwan, spawn: 3));
        _battle.PrcessLevelData();

        // Sorted by key, because a map promises no order and the checks below compare neighbours.
        var records = _battle.m_Summon_InfiniteMap.OrderBy(pair => pair.Key).ToList();
        Assert.Equal(2, records.Count);
        Assert.Equal(records[0].Key + 1, records[1].Key);
        Assert.Equal(
            [
                [2, 3],
                [3],
            ],
            records.Select(pair => pair.Value.m_Random_pos)
        );
        // Despite its name, m_Spawn_id holds the monster's id, not the spawn group's 3. The
        // respawn limit is 2, one less than the 3 that Spawn writes into the table.
        Assert.All(
            records,
            pair =>
                Assert.Equal(
                    (Grunt, 2, 1),
                    (pair.Value.m_Spawn_id, pair.Value.m_Limit_respawn, pair.Value.m_Pos_group_id)
                )
        );
    }

    /// <summary>
    /// The host is left as the constructor made it, and it acts as the master here; the test for a
    /// member has to clear m_Master first.
    /// </summary>
    [Fact]
    public void In_a_raid_the_master_sends_each_step_and_each_monster()
    {
        _battle.m_CurrentStage!.m_Type = StageType.Raid_Real;
        Queue(Row(T.MonsterSpwan, spawn: 2, index: 7));

        _battle.PrcessLevelData();

        // The order counts: the step is sent before the monster that it creates. Group 2 has one
        // entry, hence a single LB_CREATEMONSTER.
        Assert.Equal(
            [ClinetProtocal.MID.LS_LEVEL, ClinetProtocal.MID.LB_CREATEMONSTER],
            _relay.m_SendList.Select(packet => packet.Msg)
        );
        Assert.Equal(7, ((ClinetProtocal.LSLevel)_relay.m_SendList[0]).m_LevelIndex);
    }

    [Fact]
    public void A_member_takes_no_row_herself_and_runs_those_she_is_sent()
    {
        zelGlobalData.ms_WriteLog = true;
        // With the flag cleared she waits for the master, and her own passes leave the queue
        // alone.
        _host.m_Master = false;
        Queue(Row(T.MonsterSpwan, spawn: 2, index: 1), Row(T.GameOver, index: 2));

        _battle.PrcessLevelData();
        Assert.Null(_battle.m_CurrentLevelData);

        // Rows are found by their index, not by their place in the queue: row 2 is taken while row
        // 1 still stands before it.
        _battle.NetworkLevel(2);
        Assert.Equal(2, _battle.m_CurrentLevelData?.m_Level.m_Index);
        _battle.NetworkLevel(1);
        Assert.Null(_battle.m_CurrentLevelData);
        // Row 1 names a group with a good entry, yet nothing is counted, as a member does not
        // create the row's monsters herself.
        Assert.Equal(0, _battle.m_CreateMonsterSwpanCount);
        // The first call used row 1 up, so asking for it again finds nothing and is logged instead
        // of failing.
        _battle.NetworkLevel(1);
        Assert.Contains("NetworkLevel>> not find level index 1", Lines);
    }

    [Fact]
    public void A_wall_row_that_opens_the_way_lets_the_next_row_start_in_the_same_frame()
    {
        Queue(Row(T.WallInitClose, delay: 5), Row(T.MonsterSpwan, spawn: 2));
        _battle.PrcessLevelData();

        // Both rows are gone after one call, so the wall row's delay of 5 did not hold back the
        // spawn. The count of 1 below shows that the spawn row really ran.
        Assert.Empty(_battle.m_LevelList);
        Assert.Equal(1, _battle.m_CreateMonsterSwpanCount);
    }

    [Fact]
    public void An_item_row_switches_on_its_pick_up_with_the_buff_of_its_skill()
    {
        // The row carries only a skill id; this table is where the data for 500 is found.
        new Node("Skills").Add<zelTableSkillCharacter>(table =>
            table.m_SkillList = [new() { m_ID = 500, m_SkillLevel = 1 }]
        );
        // Group 1 and index 4 are the key: the row's m_Pos_group_id and m_Pos_id must match both.
        var pickUp = new Node("Repair").Add<zelMapItemGimmick>(item => (item.m_Group, item.m_Index) = (1, 4));
        // Switched off first, or the check below could not tell whether the row switched it on.
        pickUp.Node.SetActive(false);
        _map.m_MapItemGimmick = [pickUp];
        // Point 6 is not on the map. The GameOver row comes last to show where the script stopped.
        Queue(ItemRow(4, delay: 2), ItemRow(6, delay: 2), Row(T.GameOver, index: 9));

        _battle.PrcessLevelData();
        Assert.True(pickUp.Node.ActiveSelf);
        Assert.Equal((500, 500), (pickUp.m_SkillID, pickUp.m_SkillData?.m_ID));
        Assert.Null(_battle.m_CurrentLevelData);

        // A pick-up that the map lacks is passed over; the row still ends.
        _battle.PrcessLevelData();
        Assert.Null(_battle.m_CurrentLevelData);
        // Only the GameOver row is left, so each item row took one pass and did not let the next
        // start within it.
        Assert.Single(_battle.m_LevelList);
        Assert.DoesNotContain(Lines, line => line.StartsWith("Not built yet", StringComparison.Ordinal));
    }

    /// <summary>
    /// A command needs three parts divided by #. With two it is reported as malformed, and with
    /// three its object is looked up and reported if absent. A sound command and an empty one write
    /// nothing, even though the log is on.
    /// </summary>
    [Theory]
    [InlineData("ani#Gate", "잘못된 명령 구문. ani#Gate")]
    [InlineData("ani#Gate#Open", "not find object name: Gate")]
    [InlineData("sound#Gate#Open", null)]
    [InlineData("", null)]
    public void A_row_command_that_cannot_run_is_logged(string command, string? error)
    {
        zelGlobalData.ms_WriteLog = true;
        // The check compares the whole log, so lines written while the world was built have to go
        // first.
        Lines.Clear();
        _battle.ProcessLevelCommand(command);
        Assert.Equal(error is null ? [] : [error], Lines);
    }

    [Fact]
    public void A_story_stage_starts_at_its_own_start_point_on_the_map()
    {
        _battle.m_CurrentStage = new() { m_Type = StageType.Scenario, m_Index = 7 };
        // The wrong point stands first in the list, so taking the first one found would fail the
        // test. The stage's m_Index of 7 is matched against m_StageID.
        var other = new Node("Other") { Position = new(9, 0, 9) }.Add<zelMapSMStartPoint>(point => point.m_StageID = 8);
        var own = new Node("Own") { Position = new(3, 0, 4) }.Add<zelMapSMStartPoint>(point => point.m_StageID = 7);
        _map.m_SMStartPointList = [other, own];

        _battle.QueueLevelScript([Row(T.MonsterClear)]);

        Assert.Equal(new Vector3(3, 0, 4), _battle.m_StartPoint);
        // The start point of another stage is switched off as the script is queued.
        Assert.False(other.Node.ActiveSelf);
        Assert.DoesNotContain("not find Scenario StartPoint", Lines);
    }

    // A camera change runs each marker of its key for a frame and moves no camera; the script goes on at once.
    [Fact]
    public void A_camera_change_runs_every_marker_of_its_key_and_ends()
    {
        zelMapCameraChange Marker(int index) =>
            new Node($"1-{index}").Add<zelMapCameraChange>(marker => (marker.m_Group, marker.m_Index) = (1, index));
        // The null entry must be passed over. Two markers share index 4 and both must run, while
        // index 5 belongs to another key.
        _map.m_MapCameraChange = [null, Marker(4), Marker(5), Marker(4)];
        var row = Row(T.CameraChanage);
        row.m_Pos_id = 4;
        Queue(row);

        _battle.PrcessLevelData();

        // Skip(1) leaves out the null entry; the rest answer in list order, 4, 5, 4.
        Assert.Equal(
            [true, false, true],
            _map.m_MapCameraChange.Skip(1).Select(marker => marker!.IsRoutineRunning("ChangeCamera"))
        );
        // The row has ended while the markers' routines still run, so the script does not wait for
        // them.
        Assert.Null(_battle.m_CurrentLevelData);
        Step();
        Step();
        Assert.DoesNotContain(_map.m_MapCameraChange, marker => marker?.IsRoutineRunning("ChangeCamera") == true);
    }

    [Fact]
    public void A_move_point_lookup_writes_the_place_only_when_the_point_exists()
    {
        _map.m_MapMovePointList =
        [
            null,
            new Node("2-1") { Position = new(5, 0, 6) }.Add<zelMapMovePoint>(point =>
                (point.m_Group, point.m_Index) = (2, 1)
            ),
        ];
        // Neither zero nor the point's own place, so any write by the failed lookup would show.
        var place = new Vector3(9, 9, 9);

        Assert.False(_map.GetMovePoint(2, 2, ref place));
        Assert.Equal(new Vector3(9, 9, 9), place);
        Assert.True(_map.GetMovePoint(2, 1, ref place));
        Assert.Equal(new Vector3(5, 0, 6), place);
    }

    /// <summary>
    /// Appends straight to the battle's list, past QueueLevelScript, which would also choose a
    /// story stage's start point. Rows keep the order in which they are given.
    /// </summary>
    private void Queue(params Level[] rows) =>
        _battle.m_LevelList.AddRange(rows.Select(row => new zelGameSystem.LevelData(row)));

    /// <summary>
    /// Builds a row with only the fields the tests turn on. The group is fixed at 1 to match the
    /// map's points, walls and items; a spawn of 0 names no group, and a delay of 0 asks for no
    /// wait.
    /// </summary>
    private static Level Row(T type, int index = 0, int spawn = 0, float delay = 0) =>
        new()
        {
            m_Type = type,
            m_Index = index,
            m_Spawn_id = spawn,
            m_Pos_group_id = 1,
            m_Move_point = 3,
            m_Delay = delay,
        };

    /// <summary>
    /// The skill is fixed at 500, the one that the item test puts into the skill table.
    /// </summary>
    private static Level ItemRow(int point, float delay)
    {
        var row = Row(T.GimmickItemON, delay: delay);
        (row.m_Pos_id, row.m_Skill_id) = (point, 500);
        return row;
    }

    /// <summary>
    /// A missing random list becomes an empty one, so entries with a fixed point never carry null.
    /// </summary>
    private static zelTableStageLevel.SpwanGroup Spawn(int group, int monster, int point, List<int>? random = null) =>
        new()
        {
            m_Spwan_id = group,
            m_Monster_id = monster,
            m_Pos_id = point,
            m_Random_pos = random ?? [],
            m_Limit_respawn = 3,
        };

    private static zelMapPoint Point(int group, int index) =>
        new Node($"{group}-{index}").Add<zelMapPoint>(point => (point.m_Group, point.m_Index) = (group, index));

    /// <summary>
    /// The type decides the side of the battle an actor belongs to: None makes a player, anything
    /// else a monster. Health is 100 even for a dead one, so the cases turn on m_ActorState alone.
    /// </summary>
    private static zelActor Actor(MonsterType type, zelActor.ActorState state, GameTeamType team) =>
        new Node($"{type}").Add<zelActor>(actor =>
        {
            actor.Enabled = false;
            (actor.m_MonsterType, actor.m_ActorState, actor.m_GameTeamType, actor.m_CurHP) = (type, state, team, 100);
            actor.m_ActorPlayerType = type == MonsterType.None ? ActorPlayerType.PC : ActorPlayerType.Monster;
        });
}
