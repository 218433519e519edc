namespace Ironlark.Client.Tests;

/// <summary>An actor's own frame and after-frame work, in a battle that is under way.</summary>
public sealed class ActorFrameTests : LoggedWorld
{
    private readonly zelGameSystem _battle;

    public ActorFrameTests()
    {
        new Node("Flow").Add<zelMainSystem>(flow =>
            (flow.Enabled, flow.m_GameState) = (false, GameState.Single_Ingame)
        );
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
    }

    // A fighter made while a battle loads or runs keeps its touch sites out of the way, and so does one made for the
    // show of the arena's info or the raid room; in the other states, a supply run among them, they answer taps.
    [Theory]
    [InlineData(GameState.LoadingGame, false)]
    [InlineData(GameState.Single_Ingame, false)]
    [InlineData(GameState.PVPDrone_Info, false)]
    [InlineData(GameState.RaidReal_Main, false)]
    [InlineData(GameState.Supply_Ingame, true)]
    [InlineData(GameState.Lobby, true)]
    public void A_fighters_touch_sites_answer_taps_only_outside_the_states_that_keep_them_off(GameState state, bool on)
    {
        zelMainSystem.InstanceOrNull!.m_GameState = state;
        var model = new Node("Pilot");
        var site = new Node("Head").Add<zelActorTouchsite>();
        site.Node.SetParent(model);
        var collider = site.Node.Add<BoxCollider>();

        model.Add<zelActor>(actor => actor.Enabled = false).DoInit(ActorPlayerType.PC, GameTeamType.Red, 1, 1, null);

        Assert.Equal((on, on, true), (site.Enabled, collider.Enabled, collider.IsTrigger));
    }

    [Fact]
    public void Ended_buffs_leave_the_list_one_a_frame()
    {
        var actor = Fighter(Vector3.Zero);
        var buffs = Enumerable.Range(0, 3).Select(i => new Node($"Buff{i}").Add<zelBuff>()).ToList();
        actor.m_BuffList.AddRange(buffs);
        buffs[0].Node.DestroyNow();
        buffs[2].Node.DestroyNow();

        Step();
        Assert.Equal([buffs[1], buffs[2]], actor.m_BuffList);
        Step();
        Assert.Equal([buffs[1]], actor.m_BuffList);
    }

    // A chase whose quarry falls ends at once, but the frame's step of the walk is still taken.
    [Fact]
    public void A_chase_whose_quarry_falls_ends_after_the_frames_step()
    {
        var walker = Fighter(Vector3.Zero);
        walker.m_CharacterController = walker.Node.Add<CapsuleController>(body =>
            (body.Height, body.Radius) = (2, 0.5f)
        );
        walker.m_MotionContorller = walker.Node.Add<zelMotionContorller>(motion => motion.Enabled = false);
        var quarry = Fighter(new(0, 0, 10));
        quarry.m_ActorState = zelActor.ActorState.Dead;
        (walker.m_Speed, walker.m_ActorState, walker.m_MoveTargettPosition) = (
            3,
            zelActor.ActorState.CCMoving,
            new(0, 0, 10)
        );
        walker.m_ActiveOrder = new()
        {
            m_OrderType = zelActor.OrderType.Move,
            m_State = zelActor.OrderStateType.Ing,
            m_Target = quarry,
            m_Point = new(0, 0, 10),
        };

        Step();

        Assert.Equal(zelActor.ActorState.Idle, walker.m_ActorState);
        Assert.InRange(walker.Node.Position.Z, 0.01f, 1);
    }

    // Without walkable ground anywhere near, a follower stays where it is rather than heading for the world's origin,
    // which lies here within a straight walk of it but nowhere near its leader.
    [Fact]
    public void A_follower_that_finds_no_ground_beside_its_leader_stays()
    {
        var follower = Fighter(new(2, 0, 0));
        (follower.m_UsedFollowTarget, follower.m_FollowTarget) = (
            true,
            new Node("Leader") { Position = new(12, 0, 0) }
        );

        Step();

        Assert.Equal(zelActor.ActorState.Idle, follower.m_ActorState);
        Assert.Equal(Vector3.Zero, follower.m_MoveTargettPosition);
    }

    // A follower with no HP left that sets off after its leader in this frame is still found dead in it.
    [Fact]
    public void A_follower_without_hp_dies_in_the_frame_that_it_sets_off()
    {
        Ground();
        var follower = Fighter(new(2, 0, 2));
        (follower.m_UsedFollowTarget, follower.m_FollowTarget, follower.m_CurHP) = (
            true,
            new Node("Leader") { Position = new(4, 0, 2) },
            0
        );

        Step();

        Assert.Equal(zelActor.ActorState.Dead, follower.m_ActorState);
    }

    // On a random side, the follower's goal lies a whole number of degrees round from the flat diagonal (1, 0, 1).
    [Fact]
    public void A_follower_on_a_random_side_turns_the_flat_diagonal_by_its_roll()
    {
        Ground();
        Rng.Seed = 7;
        int yaw = new RandomStream(7).Range(0, 360);
        var leader = new Vector3(5, 0, 5);
        var follower = Fighter(new(5, 0, 8));
        (
            follower.m_UsedFollowTarget,
            follower.m_FollowTarget,
            follower.m_FollowOffsetDistance,
            follower.m_FollowOffsetRandomRotate
        ) = (true, new Node("Leader") { Position = leader }, 2, true);

        Step();

        var side = (Rotations.Euler(0, yaw, 0) * new Vector3(1, 0, 1)).Normalized;
        Assert.True(Vector3.Distance(leader + side * 2, follower.m_ArrivePosition) < 0.01f);
    }

    // A relayed walk whose order has gone ends where it stands.
    [Fact]
    public void A_relayed_walk_without_its_order_ends()
    {
        var walker = Fighter(Vector3.Zero);
        (walker.m_ActorState, walker.m_MoveTargettPosition) = (zelActor.ActorState.NetworkMoving, new(0, 0, 8));

        Step();

        Assert.Equal(zelActor.ActorState.Idle, walker.m_ActorState);
    }

    // A relayed stop that finds the actor's HP gone lays it dead, and it stays dead.
    [Fact]
    public void A_relayed_stop_without_hp_leaves_the_actor_dead()
    {
        var actor = Fighter(Vector3.Zero);
        (actor.m_ActorState, actor.m_CurHP) = (zelActor.ActorState.None, 0);
        actor.m_ActiveOrder = new() { m_OrderType = zelActor.OrderType.NetworkMove, m_Dir = Vector3.UnitZ };

        actor.UpdateOrder();

        Assert.Equal(zelActor.ActorState.Dead, actor.m_ActorState);
    }

    // A foe within one radius ahead holds the steered pilot where she is; one that only touches her from behind does
    // not, or a pilot brushed by a monster at her back could never walk away from it.
    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(-1.5f, true)]
    [InlineData(4f, true)]
    public void A_foe_ahead_stops_the_stick_and_one_behind_does_not(float aFoeAt, bool aWalks)
    {
        var foe = Body(Fighter(new(0, 0, aFoeAt)), zelGameDefines.LAYER_MONSTER);
        foe.m_GameTeamType = GameTeamType.Blue;
        var pilot = Body(Fighter(Vector3.Zero), zelGameDefines.LAYER_PLAYER);
        pilot.m_MotionContorller = pilot.Node.Add<zelMotionContorller>(motion => motion.Enabled = false);
        (pilot.m_Speed, pilot.m_ActorState, pilot.m_PlayerControlDirVector) = (
            3,
            zelActor.ActorState.ContorlMove,
            Vector3.UnitZ
        );

        Step();

        Assert.Equal(aWalks, pilot.Node.Position.Z > 0.01f);
    }

    // In a duel the stick steers by the fixed vector of its class, left unnormalised.
    [Theory]
    [InlineData(PlayerControlDir.LeftUp, -1f, 1f)]
    [InlineData(PlayerControlDir.Right, 1f, 0f)]
    public void A_duel_stick_steers_by_its_class(PlayerControlDir aClass, float x, float z)
    {
        _battle.m_CurrentStage!.m_Type = StageType.PVP_Single_1VS;
        var pilot = Fighter(Vector3.Zero);

        pilot.PressControlMove(new(0.6f, 0, 0.8f), aClass);

        Assert.Equal(new Vector3(x, 0, z), pilot.m_PlayerControlDirVector);
    }

    // A push that has run its course is forgotten with the next stick press, even one that moves nothing; a push
    // still under way keeps its record and the press only aims.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(3f, true)]
    public void A_stick_press_clears_a_finished_push_and_keeps_a_running_one(float aDistance, bool aKept)
    {
        var pilot = Fighter(Vector3.Zero);
        pilot.m_SkillDamagePushData = new zelMotionDB.MoveControlData { m_Distance = aDistance };

        pilot.PressControlMove(Vector3.UnitZ, PlayerControlDir.Up);

        Assert.Equal(aKept, pilot.m_SkillDamagePushData is not null);
    }

    // A monster whose only skill takes no slot still has a skill; the motion notes name a follow-up of action skills
    // only.
    [Fact]
    public void The_skill_notes_of_an_actor_name_what_its_rows_give()
    {
        const int Stomp = zelTableSkillBase.FirstMonsterSkill + 1,
            Follow = zelTableSkillBase.FirstMonsterSkill + 2;
        new Node("Skills").Add<zelTableSkillMonster>(table =>
            table.m_SkillList = [
                new()
                {
                    m_ID = Stomp,
                    m_SkillLevel = 1,
                    m_Category = SkillCategory.PCSupportSkill,
                },
                new()
                {
                    m_ID = Follow,
                    m_SkillLevel = 1,
                    m_MotionKey = "Follow",
                },
            ]
        );
        var monster = Fighter(Vector3.Zero);
        monster.m_MonsterType = MonsterType.NormalMonster;
        zelGlobalData.ms_WriteLog = true;
        try
        {
            monster.m_ActorAI.InitActionSkill([Stomp]);
            Assert.DoesNotContain(
                InfoLines,
                line => line.EndsWith("skill이 하나도 세팅되지 않음.", StringComparison.Ordinal)
            );
            InfoLines.Clear();
            monster.m_ActorAI.m_NormalComboSkillList =
            [
                new(
                    new()
                    {
                        m_ID = 1,
                        m_SkillLevel = 1,
                        m_MotionKey = "Swing",
                        m_Next_Active = Follow,
                    }
                ),
            ];
            monster.m_ActorAI.FindSkillMotionKey();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(["Swing"], InfoLines);
    }

    // The key is offered while the player stands in the mark's range; when the mark's time runs out the offer stays
    // as it last was, until a new mark measures again.
    [Fact]
    public void An_action_key_offer_follows_the_player_and_outlives_its_mark()
    {
        var player = _battle.m_CenterPC = Fighter(Vector3.Zero);
        var mark = new Node("Mark").Add<zelActionKeyMark>();
        mark.DoInit(0.1f, 5, new Node("Top"));

        Step();
        Assert.True(_battle.m_ActionKeyActive);
        player.Node.Position = new Vector3(6, 0, 0);
        Step();
        Assert.False(_battle.m_ActionKeyActive);
        player.Node.Position = new Vector3(4, 0, 0);
        Step();
        Assert.True(_battle.m_ActionKeyActive);
        Step(5);

        Assert.False(mark.IsAlive);
        Assert.True(_battle.m_ActionKeyActive);
    }

    // A relayed skill ends the relayed walk under way and every queued one, and keeps the other orders.
    [Fact]
    public void A_relayed_skill_cuts_the_relayed_moves_short()
    {
        zelGlobalData.ms_WriteLog = true;
        const int Monster = 7,
            Slam = zelTableSkillBase.FirstMonsterSkill + 1;
        new Node("Skills").Add<zelTableSkillMonster>(table =>
            table.m_SkillList = [new() { m_ID = Slam, m_SkillLevel = 1 }]
        );
        var actor = Fighter(Vector3.Zero);
        actor.m_ClientID = Monster;
        _battle.m_MonsterList.Add(actor);
        var stand = new zelActor.Order { m_OrderType = zelActor.OrderType.ActorState };
        (actor.m_ActorState, actor.m_ActiveOrder) = (
            zelActor.ActorState.NetworkMoving,
            new zelActor.Order { m_OrderType = zelActor.OrderType.NetworkMove }
        );
        actor.m_OrderList.AddRange([
            new zelActor.Order { m_OrderType = zelActor.OrderType.NetworkMove },
            stand,
            new zelActor.Order { m_OrderType = zelActor.OrderType.NetworkMove },
        ]);

        // Without the skill's row nothing changes.
        _battle.NetworkSkill(Monster, 0, Vector3.UnitZ, Vector3.Zero, Slam, 2);
        Assert.Equal(3, actor.m_OrderList.Count);
        Assert.Equal(zelActor.ActorState.NetworkMoving, actor.m_ActorState);
        Assert.Equal(["not find skill id:100001 level:2"], ErrorLines);
        ErrorLines.Clear();

        _battle.NetworkSkill(Monster, 0, Vector3.UnitZ, Vector3.Zero, Slam, 1);
        Assert.Equal(zelActor.ActorState.Idle, actor.m_ActorState);
        Assert.Null(actor.m_ActiveOrder);
        Assert.Equal(
            [zelActor.OrderType.ActorState, zelActor.OrderType.Skill],
            actor.m_OrderList.Select(order => order.m_OrderType)
        );
        Assert.Same(stand, actor.m_OrderList[0]);
    }

    private static void Ground()
    {
        Vector3[] corners = [new(0, 0, 0), new(0, 0, 10), new(10, 0, 10), new(0, 0, 0), new(10, 0, 10), new(10, 0, 0)];
        new Node("Ground").Add<NavSurface>(surface =>
            surface.Mesh = new NavMesh { Vertices = corners, Triangles = [.. Enumerable.Range(0, corners.Length)] }
        );
    }

    private static zelActor Body(zelActor aActor, string aLayer)
    {
        aActor.Node.Layer = Layers.Find(aLayer);
        aActor.m_CharacterController = aActor.Node.Add<CapsuleController>(body => (body.Height, body.Radius) = (2, 1));
        return aActor;
    }

    private static zelActor Fighter(Vector3 aAt) =>
        new Node("Fighter") { Position = aAt }.Add<zelActor>(actor =>
            (actor.m_ActorPlayerType, actor.m_GameTeamType, actor.m_ActorState, actor.m_CurHP) = (
                ActorPlayerType.PC,
                GameTeamType.Red,
                zelActor.ActorState.Idle,
                100
            )
        );
}
