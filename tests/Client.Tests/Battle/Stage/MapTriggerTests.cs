/*
 * Checks what the map does when the player reaches a point or a monster dies: move points, warps,
 * story points, walls opened by kills, turrets, spikes and treadle puzzles. The constructor
 * supplies a battle and its centre player, and each test adds the nodes it needs. An event is then
 * given by hand, through OnTriggerEnter, m_OnDeadMonster or OnTreadleCheck, or one of the battle's
 * routines is started, and Step lets time pass for whatever does not happen at once. The results
 * show in the player's place, lock and order, in the script's current row and in the nodes that
 * are left.
 */
namespace Ironlark.Client.Tests;

public sealed class MapTriggerTests : LoggedWorld
{
    /// <summary>
    /// Where the player begins. Tests compare against it to show that she has not moved, or that
    /// her walk was cut short here.
    /// </summary>
    private static readonly Vector3 Standing = new(3, 0, 4);

    private readonly zelGameSystem _battle;
    private readonly zelActor _player;

    public MapTriggerTests()
    {
        _battle = new Node("Battle").Add<zelGameSystem>();
        // Her component is off, so her state, order and place change only through what a test sets
        // going.
        _player = new Node("Player") { Position = Standing }.Add<zelActor>(actor =>
            (actor.Enabled, actor.m_ActorState, actor.m_CurHP) = (false, zelActor.ActorState.Idle, 100)
        );
        _battle.m_CenterPC = _player;
    }

    /// <summary>
    /// Reaching a move point ends a move order and stops her where she stands, also a move of her own under another
    /// order or none.
    /// </summary>
    [Theory]
    [InlineData(zelActor.OrderType.Move)]
    [InlineData(zelActor.OrderType.NetworkMove)]
    [InlineData(null)]
    public void A_move_point_stops_her_walk_whatever_her_order(zelActor.OrderType? order)
    {
        // The move point is handed a collider, not an actor, so she needs one on her own node to
        // be recognised.
        _player.Node.Add<SphereCollider>();
        _player.m_ActiveOrder = order is { } type ? new zelActor.Order { m_OrderType = type } : null;
        _player.m_ActorState = zelActor.ActorState.CCMoving;
        // Far from where she stands, so that a walk not stopped would leave this value behind.
        _player.m_ArrivePosition = new(30, 0, 4);
        var point = new Node("1-2").Add<zelMapMovePoint>(point => point.Enabled = false);

        point.OnTriggerEnter(_player.Node.Get<Collider>()!);

        Assert.Equal(Standing, _player.m_ArrivePosition);
        // Only a Move order is deleted; a NetworkMove stays Idle although her walk is stopped too.
        // Without an order both sides fall back to Idle, and the check on her arrival place
        // carries the case.
        Assert.Equal(
            order == zelActor.OrderType.Move ? zelActor.OrderStateType.Delete : zelActor.OrderStateType.Idle,
            _player.m_ActiveOrder?.m_State ?? zelActor.OrderStateType.Idle
        );
    }

    // Reaching the point ends the step that waited for her and takes the next at once; with no step waiting, the script
    // stays where it is. Either way the point stops answering at once and is gone a moment later.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_move_point_reached_moves_the_script_on_and_goes(bool waiting)
    {
        new Node("Match").Add<zelLocalRealGameServer>();
        _battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
        // The waiting step is set as the current row, not queued, as if the script had already
        // reached it.
        if (waiting)
            _battle.m_CurrentLevelData = new(new() { m_Type = LevelDataType.WaveMovePoint, m_Index = 1 });
        _battle.m_LevelList.Add(new(new() { m_Type = LevelDataType.MonsterClear, m_Index = 2 }));
        _player.Node.Add<SphereCollider>();
        var node = new Node("1-2");
        var trigger = node.Add<BoxCollider>();
        var point = node.Add<zelMapMovePoint>(point => point.Enabled = false);

        point.OnTriggerEnter(_player.Node.Get<Collider>()!);

        // While waiting, the one call ends row 1 and takes row 2, so the list goes from 1 to 0.
        // Otherwise there is still no current row, and row 2 stays queued.
        Assert.Equal(waiting ? 2 : null, _battle.m_CurrentLevelData?.m_Level.m_Index);
        Assert.Equal(waiting ? 0 : 1, _battle.m_LevelList.Count);
        // The trigger goes off within the call, while its node lives on for some steps; in
        // between, the point can no longer be entered.
        Assert.False(trigger.Enabled);
        Step(3);
        Assert.True(node.IsAlive);
        // These add to the 3 before them: the node is still there after 3 steps and gone after 9.
        Step(6);
        Assert.False(node.IsAlive);
    }

    // The point answers whoever carries the local player's client id, and no one else.
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void A_move_point_answers_the_local_players_client_id(int client, bool stops)
    {
        _player.m_ClientID = 7;
        // A different actor from the player, so with client id 7 it can be answered only by
        // comparing ids, not by being the same object.
        var other = new Node("Other").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_ClientID, actor.m_ActiveOrder) = (
                false,
                client,
                new zelActor.Order { m_OrderType = zelActor.OrderType.Move }
            )
        );
        other.Node.Add<SphereCollider>();
        var point = new Node("1-2").Add<zelMapMovePoint>(point => point.Enabled = false);

        point.OnTriggerEnter(other.Node.Get<Collider>()!);

        Assert.Equal(
            stops ? zelActor.OrderStateType.Delete : zelActor.OrderStateType.Idle,
            other.m_ActiveOrder!.m_State
        );
    }

    // The map, its story start point's stage, the stage asked for; where she ends up. She is free again either way.
    [Theory]
    [InlineData(true, 12, 12, 20f)]
    [InlineData(true, 12, 13, null)]
    [InlineData(false, 0, 12, null)]
    public void A_warp_to_a_start_point_leaves_her_free(bool map, int pointStage, int asked, float? x)
    {
        // Without a map the battle has no start points to look through, and the warp must still
        // run to its end.
        if (map)
        {
            var point = new Node("Start") { Position = new(20, 0, 1) }.Add<zelMapSMStartPoint>(start =>
                start.m_StageID = pointStage
            );
            _battle.m_Map = new Node("Map").Add<zelMap>(stage => stage.m_SMStartPointList = [point]);
        }

        _battle.StartRoutine(_battle.SM_DoWarp_StartPoint(asked));
        Step();
        // She is locked from the first step and stays so until the routine ends, so a routine that
        // gave up early without unlocking would leave her stuck.
        Assert.True(_player.m_Lock);
        Step(70);

        // Only x comes from the case; 0 and 1 are the start point's own y and z. No x means that
        // no point matched and she stays where she was.
        Assert.Equal(x is { } to ? new Vector3(to, 0, 1) : Standing, _player.Position);
        Assert.False(_player.m_Lock);
    }

    /// <summary>
    /// The two routines work as a pair: SM_DoGameFinish leaves her locked when it is done, and
    /// SM_DoGameResult releases her. The second must therefore start from the locked state that the
    /// first leaves.
    /// </summary>
    [Fact]
    public void The_finish_point_keeps_her_still_and_the_end_point_gives_her_back()
    {
        _battle.StartRoutine(_battle.SM_DoGameFinish(3));
        Step(70);
        Assert.True(_player.m_Lock);

        _battle.StartRoutine(_battle.SM_DoGameResult(3));
        Step(70);
        Assert.False(_player.m_Lock);
    }

    [Fact]
    public void A_story_that_cannot_be_shown_ends_and_frees_her_for_play()
    {
        new Node("Stories").Add<zelTableStageStory>(table => table.m_StageStory = [new() { m_ID = 31 }]);
        // The story's row exists, but the resource table is empty, so the story is found and yet
        // has nothing to show.
        new Node("Resources").Add<zelTableCommonRes>();
        _battle.m_GameState = zelGameSystem.GameState.PlayIng;

        _battle.StartRoutine(_battle.SM_DoStoryDialog(31));
        Step(10);
        // The routine has changed the state and locked her by the tenth step; within 30 more it
        // must undo both, or play could not go on.
        Assert.Equal(zelGameSystem.GameState.PlayStartStory, _battle.m_GameState);
        Assert.True(_player.m_Lock);
        Step(30);

        Assert.Equal(zelGameSystem.GameState.PlayIng, _battle.m_GameState);
        Assert.False(_player.m_Lock);
    }

    [Fact]
    public void A_story_point_without_its_story_frees_her_at_once()
    {
        // The table is there but empty, so the id is looked up and not found. One step is enough
        // here, against the 40 that a known story is given.
        new Node("Stories").Add<zelTableStageStory>();
        _battle.StartRoutine(_battle.SM_DoStoryDialog(404));
        Step();
        Assert.False(_player.m_Lock);
    }

    // The monsters that die in turn; whether the walls have been worked by then. Seven wants two kills, nine one.
    [Theory]
    [InlineData(new[] { 7, 9 }, false)]
    [InlineData(new[] { 7, 5, 9, 7 }, true)]
    [InlineData(new[] { 7, 7, 7, 9 }, true)]
    public void A_kill_count_trigger_works_its_walls_once_every_goal_is_met(int[] aKills, bool aWorked)
    {
        var trigger = new Node("Trigger").Add<zelMapSMWallTrigger>(trigger =>
            (trigger.m_TriggerType, trigger.m_MonsterCountList) = (
                zelMapSMWallTrigger.TriggerType.MonsterCount,
                [new() { m_MonsterID = 7, m_KillCount = 2 }, new() { m_MonsterID = 9, m_KillCount = 1 }]
            )
        );
        // Gives the trigger a step to start before the first kill. The event is raised with ?., so
        // a kill announced while nobody listens would be lost without a sign.
        Step();

        foreach (int kill in aKills)
            _battle.m_OnDeadMonster?.Invoke(_player, kill);

        // The trigger's node goes off once its walls are worked. With 7, 5, 9, 7 the count for
        // monster 7 stands at 1 of 2 until the last kill, and 5 belongs to no goal; with 7, 7, 7,
        // 9 the third 7 is surplus and does not stand in for the 9.
        Assert.Equal(!aWorked, trigger.Node.ActiveSelf);
    }

    // A volley copies the turret's bullet model once for each muzzle, switched on, fires the model's bullets from the
    // copy and takes the copy away again at the end of the frame.
    [Fact]
    public void A_turret_fires_each_muzzles_bullets_from_a_copy_of_its_model_that_goes_with_the_frame()
    {
        new Node("Skills").Add<zelTableSkillCharacter>(table =>
            table.m_SkillList = [new() { m_ID = 800, m_SkillLevel = 1 }]
        );
        var model = Node.CreateTemplate("Volley");
        model.AddChild("Shot").Add<zelBulletObject>();
        var muzzles = new[]
        {
            new Node("Left") { Position = new(2, 1, 4) },
            new Node("Right") { Position = new(4, 1, 4) },
        };
        // A fire count of 1 and a delay of 5 keep it to a single volley in the step below, so two
        // muzzles give exactly two shots.
        new Node("Turret") { Position = Standing }.Add<zelMapSMBullet>(turret =>
            (turret.m_FireCount, turret.m_FireDelay, turret.m_SkillID, turret.m_BulletModel, turret.m_FirePointList) = (
                1,
                5,
                800,
                model,
                [.. muzzles]
            )
        );
        var root = _battle.GetBulletRoot();
        // Starts at -1 so that a counter that never ran cannot be mistaken for one that saw no
        // copies.
        int copiesSeen = -1;
        // Started before the step, so that it looks at the root at the end of the very frame in
        // which the volley is fired.
        _battle.StartRoutine(CountCopies());

        Step();

        // Each copy stood under the bullet root, switched on, until the frame's end.
        Assert.Equal(2, copiesSeen);
        // By now the copies are gone and the bullets stand under the root themselves, one at each
        // muzzle's place, in muzzle order.
        var shots = root.Children.ToArray();
        Assert.Equal([new(2, 1, 4), new(4, 1, 4)], shots.Select(shot => shot.Position));
        Assert.All(shots, shot => Assert.True(shot.ActiveInHierarchy && shot.Get<zelBulletObject>() is not null));

        Routine CountCopies()
        {
            yield return Wait.EndOfFrame;
            // Bullets carry zelBulletObject and the copied model's top node does not, which tells
            // the two apart under the same root.
            copiesSeen = root.Children.ToArray().Count(node => node.ActiveSelf && node.Get<zelBulletObject>() is null);
        }
    }

    [Fact]
    public void Spikes_give_their_skill_only_to_the_damage_areas_that_are_switched_on()
    {
        new Node("Skills").Add<zelTableSkillCharacter>(table =>
            table.m_SkillList = [new() { m_ID = 800, m_SkillLevel = 1 }]
        );
        var spikes = new Node("Spikes");
        var on = spikes.AddChild("On").Add<zelSkillDamage>();
        var off = spikes.AddChild("Off").Add<zelSkillDamage>();
        // Must be off before the spikes are added, since that is when the skill is given out.
        off.Node.SetActive(false);

        // Added last, and no step follows: the skill is handed on as the component is added, so
        // both areas have to be under the node by then.
        spikes.Add<zelMapSMSpine>(spine => spine.m_SkillID = 800);

        Assert.Equal((800, null), (on.m_SkillData?.m_ID, off.m_SkillData?.m_ID));
    }

    [Fact]
    public void A_wrong_step_calls_up_a_wave_whose_end_resets_the_puzzle_even_when_one_was_taken_away_without_dying()
    {
        var switches = Enumerable.Range(0, 3).Select(i => new Node($"Switch{i}").Add<zelMapSMTreadleSwitch>()).ToList();
        // The orders are 2, 1, 3, so the right sequence is switches 1, 0, 2. List order and step
        // order differ, which shows that m_Order decides.
        var puzzle = new Node("Puzzle").Add<zelMapSMTreadle>(puzzle =>
            puzzle.m_TreadleList = [
                new() { m_Treadle = switches[0], m_Order = 2 },
                new() { m_Treadle = switches[1], m_Order = 1 },
                new() { m_Treadle = switches[2], m_Order = 3 },
            ]
        );
        Step();
        Assert.Equal(zelMapSMTreadle.State.Ing, puzzle.m_State);

        // This switch has order 2 and nothing has been stepped on yet, so the very first step is
        // wrong.
        puzzle.OnTreadleCheck(switches[0]);
        Assert.Equal(zelMapSMTreadle.State.Error, puzzle.m_State);
        var (fallen, taken) = (
            new Node("Fallen").Add<zelActor>(actor => actor.Enabled = false),
            new Node("Taken").Add<zelActor>(actor => actor.Enabled = false)
        );
        // The wave's monsters are put in by hand, one to die and one to vanish.
        puzzle.m_ErrorAction.m_ActiveMonsterList.AddRange([fallen, taken]);
        taken.Node.DestroyNow();
        // Only one death is announced for two monsters. The destroyed one must count as gone, or
        // the puzzle would stay in Error for good.
        _battle.m_OnDeadMonster?.Invoke(fallen, 7);

        Assert.Equal(zelMapSMTreadle.State.Ing, puzzle.m_State);
        // The sequence begins again at order 1; the wrong step made earlier counts for nothing.
        puzzle.OnTreadleCheck(switches[1]);
        puzzle.OnTreadleCheck(switches[0]);
        puzzle.OnTreadleCheck(switches[2]);
        Assert.Equal(zelMapSMTreadle.State.Complete, puzzle.m_State);
    }

    /// <summary>A puzzle entry that has lost its switch is passed over; the others are still stepped on in turn.</summary>
    [Fact]
    public void A_puzzle_passes_over_an_entry_without_a_switch()
    {
        var switches = Enumerable.Range(0, 2).Select(i => new Node($"Switch{i}").Add<zelMapSMTreadleSwitch>()).ToList();
        // The entry without a switch has order 1, the first to be stepped on. If it were waited
        // for, switch 0 with order 2 would be a wrong step.
        var puzzle = new Node("Puzzle").Add<zelMapSMTreadle>(puzzle =>
            puzzle.m_TreadleList = [
                new() { m_Treadle = switches[0], m_Order = 2 },
                new() { m_Treadle = null!, m_Order = 1 },
                new() { m_Treadle = switches[1], m_Order = 3 },
            ]
        );
        Step();

        puzzle.OnTreadleCheck(switches[0]);
        puzzle.OnTreadleCheck(switches[1]);

        // The switch's link back to its puzzle is checked as well: the empty entry must not keep
        // the others from being tied to it.
        Assert.Equal((zelMapSMTreadle.State.Complete, puzzle), (puzzle.m_State, switches[0].m_Treadle));
    }
}
