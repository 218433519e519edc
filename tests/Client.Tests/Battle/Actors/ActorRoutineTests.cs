namespace Ironlark.Client.Tests;

/// <summary>How an actor's timed states hand over to the AI and to the next state.</summary>
public sealed class ActorRoutineTests : LoggedWorld
{
    private readonly zelGameSystem _battle;
    private readonly zelActor _pilot;

    public ActorRoutineTests()
    {
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        _pilot = Fighter("Pilot", ActorPlayerType.PC, GameTeamType.Red, Vector3.Zero);
        _battle.m_PCList.Add(_pilot);
        _battle.m_MonsterList.Add(Fighter("Monster", ActorPlayerType.Monster, GameTeamType.Blue, new(0, 0, 5)));
    }

    // With an enemy about, the AI ends a running attack in order to decide anew, but only once the actor is free.
    [Theory]
    [InlineData(zelActor.ActorState.Idle, true)]
    [InlineData(zelActor.ActorState.Evade_Back, false)]
    [InlineData(zelActor.ActorState.Jump, false)]
    [InlineData(zelActor.ActorState.CE_KnockDown, false)]
    [InlineData(zelActor.ActorState.CE_Down, false)]
    public void The_ai_acts_between_actions_only_when_no_evade_jump_or_crowd_control_runs(
        zelActor.ActorState state,
        bool acts
    )
    {
        var attack = new zelActor.Order
        {
            m_OrderType = zelActor.OrderType.Skill,
            m_SkillData = new() { m_Category = SkillCategory.NormalSkill },
        };
        (_pilot.m_ActorState, _pilot.m_ActiveOrder) = (state, attack);

        _pilot.CheckAI();

        Assert.Equal(acts, _pilot.m_ActiveOrder is null);
        Assert.Equal(acts ? zelActor.ActorState.None : state, _pilot.m_ActorState);
    }

    // An enemy in reach ends the walk of a chase, whose move order is dropped, but not that of a follower, which has
    // none: it attacks once it has arrived.
    [Theory]
    [InlineData(true, zelActor.ActorState.None)]
    [InlineData(false, zelActor.ActorState.CCMoving)]
    public void An_enemy_in_reach_stops_a_chase_but_not_a_follow(bool chasing, zelActor.ActorState after)
    {
        var attack = new zelTableSkillBase.Skill { m_Category = SkillCategory.NormalSkill, m_MaxSkillRange = 10 };
        _pilot.m_ActorAI.m_NormalComboSkillList = [new(attack)];
        _pilot.m_ActorState = zelActor.ActorState.CCMoving;
        if (chasing)
            _pilot.m_ActiveOrder = new() { m_OrderType = zelActor.OrderType.Move };

        _pilot.m_ActorAI.PrcessAI(true);

        Assert.Equal(after, _pilot.m_ActorState);
        Assert.Null(_pilot.m_ActiveOrder);
        Assert.Equal(attack, Assert.Single(_pilot.m_OrderList).m_SkillData);
    }

    // A boss's part break slows the game for a moment and then sets normal speed again, also when it interrupts
    // another slow motion such as that of the boss's death.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void A_bosss_part_break_ends_with_the_game_at_normal_speed(float runningScale)
    {
        new Node("Monsters").Add<zelTableMonster>();
        var boss = Fighter("Boss", ActorPlayerType.Monster, GameTeamType.Blue, new(0, 0, 5));
        boss.m_MonsterType = MonsterType.BossMonster;
        var arm = new Node("Arm");
        arm.SetParent(boss.Node);
        var parts = new Node("Parts").Add<zelActorBreakPart>(breaking =>
            breaking.m_PartsDataList = [new() { m_ID = 1, m_BreakBone = arm }]
        );
        parts.Node.SetParent(boss.Node);
        Time.Scale = runningScale;

        boss.StartRoutine(parts.DoBreak(1, boss));
        var scales = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            Step();
            scales.Add(Time.Scale);
        }

        Assert.Contains(0.3f, scales);
        Assert.Equal(1, Time.Scale);
    }

    // An evade that a stun overtakes hands over to nobody when it ends: the stunned pilot stays stunned, and the
    // order that waited behind the evade keeps waiting.
    [Fact]
    public void An_evade_overtaken_by_a_stun_leaves_the_stun_alone()
    {
        var motions = new Node("Motions").Add<zelMotionDB>(db =>
            db.m_MotionList = [new() { m_MotionName = "Evade_Back", m_AnimationClipName = "evade" }]
        );
        _pilot.Node.Add<AnimationPlayer>(player => player.Clips = [new() { Name = "evade", Length = 1 }]);
        _pilot.m_MotionContorller = _pilot.Node.Add<zelMotionContorller>(model => model.m_MotionDB = motions);
        _pilot.AddOrder_ActorState(zelActor.ActorState.Evade_Back);
        _pilot.AddOrder_Move(new(0, 0, 3), null);
        _pilot.ProcessOrder();
        _pilot.UpdateOrder();
        Assert.Equal(zelActor.ActorState.Evade_Back, _pilot.m_ActorState);

        Assert.True(_pilot.DoStun());
        Step(45);

        Assert.Equal(zelActor.ActorState.Stun, _pilot.m_ActorState);
        Assert.Equal(zelActor.OrderType.Move, Assert.Single(_pilot.m_OrderList).m_OrderType);
    }

    // The death motion that the blow chose falls back to the plain one when the model lacks it; an elite then still
    // asks for the boss's death, which content gives every model that has a plain one.
    [Theory]
    [InlineData(MonsterType.EliteMonster, "DeadBoss")]
    [InlineData(MonsterType.NormalMonster, "DeadNormal")]
    public void A_missing_death_motion_falls_back_before_a_boss_chooses_its_own(MonsterType type, string played)
    {
        var monster = Fighter("Monster", ActorPlayerType.Monster, GameTeamType.Blue, new(0, 0, 5));
        monster.m_MonsterType = type;
        var motions = monster.Node.Add<zelMotionDB>(db => db.m_MotionList = [new() { m_MotionName = "DeadNormal" }]);
        monster.m_MotionContorller = monster.Node.Add<zelMotionContorller>(model => model.m_MotionDB = motions);
        (monster.m_CurHP, monster.m_DeadMotionKey) = (0, "DeadCritical");

        monster.DoDead();

        Assert.Equal(played, monster.m_DeadMotionKey);
    }

    // Only the local player's own skills have buttons on the HUD: a monster's action skill neither marks one nor
    // looks for one.
    [Fact]
    public void A_monsters_action_skill_marks_no_hud_button()
    {
        var hud = new Node("Hud").Add<zelGUILogic_Ingame>(logic => logic.Enabled = false);
        zelGameSystem.ms_GUIIngame = hud;
        try
        {
            var monster = _battle.m_MonsterList[0];
            var slam = new zelTableSkillBase.Skill { m_ID = 5, m_Category = SkillCategory.ActionSkill };
            monster.m_ActorAI.m_ActionSkillList = [new(slam)];
            monster.m_ActiveOrder = new() { m_OrderType = zelActor.OrderType.Skill, m_SkillData = slam };

            monster.ForceActionSkillBegin();
        }
        finally
        {
            zelGameSystem.ms_GUIIngame = null;
        }

        Assert.Empty(ErrorLines);
    }

    // An invincible actor shrugs a knock off whole: it stays in the knock or the skill it is in, dash and all.
    [Theory]
    [InlineData(zelActor.ActorState.CE_KnockDown)]
    [InlineData(zelActor.ActorState.SkillWaitFinish)]
    public void A_knock_on_an_invincible_actor_changes_nothing(zelActor.ActorState state)
    {
        _pilot.m_BuffList.Add(
            new Node("Shield").Add<zelBuff>(buff => buff.m_SkillData = new() { m_Type = SkillType.Buff_Invincible })
        );
        var dash = new zelMotionDB.MoveControlData { m_Distance = 2, m_Speed = 5 };
        (_pilot.m_ActorState, _pilot.m_MoveControlData) = (state, dash);

        _pilot.DoCEKnockBack();

        Assert.Equal((state, dash), (_pilot.m_ActorState, _pilot.m_MoveControlData));
    }

    // A knock whose motion the model lacks ends at once, with the input free again and no attack queued behind it.
    [Fact]
    public void A_knock_without_its_motion_ends_at_once_and_queues_nothing()
    {
        _pilot.m_ActorAI.m_NormalComboSkillList = [new(new() { m_Category = SkillCategory.NormalSkill })];
        _pilot.m_InputAttackPress = true;

        _pilot.DoCEKnockBack();

        Assert.Equal(zelActor.ActorState.Idle, _pilot.m_ActorState);
        Assert.Empty(_pilot.m_OrderList);
    }

    // When one monster's key times out, the offer of another monster's key made meanwhile stands.
    [Fact]
    public void A_keys_time_out_leaves_another_monsters_offer_alone()
    {
        new Node("Keys").Add<zelTableActionKey>(table => table.m_ActionKey = [new() { m_Id = 4, m_Time_out = 1 }]);
        new Node("Resources").Add<zelTableCommonRes>();
        var monster = _battle.m_MonsterList[0];
        monster.m_ActionKeyID = 4;
        monster.SetActorState(zelActor.ActorState.ActionKeyReady);
        var other = Fighter("Other", ActorPlayerType.Monster, GameTeamType.Blue, new(0, 0, 9));
        _battle.m_ActionKeyTarget = other;

        Step(45);

        Assert.Same(other, _battle.m_ActionKeyTarget);
        Assert.Equal(zelActor.ActorState.Idle, monster.m_ActorState);
    }

    // A hoard is divided by the stage's coin rate, and one of 9 coins or more comes to 4 to 8; a stage whose rate is
    // 0 leaves the hoard whole.
    [Theory]
    [InlineData(6, 2f, 3, 3)]
    [InlineData(6, 0f, 6, 6)]
    [InlineData(8, 1f, 8, 8)]
    [InlineData(20, 1f, 4, 8)]
    [InlineData(20, -1f, 4, 8)]
    public void A_hoard_comes_to_its_share_of_coins(int aHoard, float aRate, int aLeast, int aMost)
    {
        var stage = new Node("Stage").Add<zelMapEvent>(map => map.m_DropCoinRate = aRate);

        Assert.InRange(zelActor.CoinCount(aHoard, aRate < 0 ? null : stage), aLeast, aMost);
    }

    // A skill pressed while a skill state has lost its order cuts that state short and runs: here it ends at once, as
    // its motion is missing, and the pilot stands idle instead of waiting in a skill that nothing ends.
    [Fact]
    public void A_skill_pressed_in_a_skill_state_without_its_order_runs()
    {
        _pilot.m_ActorState = zelActor.ActorState.SkillWaitFinish;

        Assert.True(_pilot.PressSkillButton(new() { m_Category = SkillCategory.ActionSkill, m_MotionKey = "Cast" }));

        Assert.Equal(zelActor.ActorState.Idle, _pilot.m_ActorState);
    }

    // A hit from above or below pushes along the ground, away from the attacker.
    [Fact]
    public void A_push_from_above_runs_along_the_ground()
    {
        var attacker = Fighter("Attacker", ActorPlayerType.Monster, GameTeamType.Blue, new(0, 3, -4));

        Assert.True(_pilot.AddSkillDamagePush(new() { m_Distance = 2, m_Speed = 5 }, attacker));

        Assert.Equal(new Vector3(0, 0, 2), _pilot.m_SkillDamagePushData!.m_ArrivePoint);
    }

    public enum Cut
    {
        OvertakenJump,
        NormalAttack,
        SkillWithoutOrder,
    }

    // An evade cuts a normal attack short, its motion key and its routines, and nothing else: from a free state or a
    // skill state without its order it goes on and leaves them alone, a jump's routine included.
    [Theory]
    [InlineData(Cut.OvertakenJump, "Attack01", true)]
    [InlineData(Cut.NormalAttack, "", false)]
    [InlineData(Cut.SkillWithoutOrder, "Attack01", true)]
    public void An_evade_cuts_short_only_a_normal_attack(Cut aCut, string aKeyAfter, bool aRoutineRuns)
    {
        string routine = aCut == Cut.OvertakenJump ? "DoActionJump" : "DoActionEvade";
        StartTimedState(aCut == Cut.OvertakenJump ? zelActor.ActorState.Jump : zelActor.ActorState.Evade_Back);
        _pilot.m_SkillWaitFinishMotionKey = "Attack01";
        (_pilot.m_ActorState, _pilot.m_ActiveOrder) = aCut switch
        {
            Cut.OvertakenJump => (zelActor.ActorState.Idle, null),
            Cut.NormalAttack => (
                zelActor.ActorState.SkillWaitFinish,
                new zelActor.Order
                {
                    m_OrderType = zelActor.OrderType.Skill,
                    m_SkillData = new() { m_Category = SkillCategory.NormalSkill },
                }
            ),
            _ => (zelActor.ActorState.SkillWaitFinish, (zelActor.Order?)null),
        };

        Assert.True(_pilot.PressEvadeButton());

        Assert.Equal(aKeyAfter, _pilot.m_SkillWaitFinishMotionKey);
        Assert.Equal(aRoutineRuns, _pilot.IsRoutineRunning(routine));
        Assert.Equal(zelActor.ActorState.Evade_Back, Assert.Single(_pilot.m_OrderList).m_ActorState);
    }

    // A skill pressed during an evade or a jump stops the routine of what it cuts short, and leaves the motion key of
    // the last attack as it was: only an attack that it cuts loses its key.
    [Theory]
    [InlineData(zelActor.ActorState.Evade_Back, "DoActionEvade")]
    [InlineData(zelActor.ActorState.Jump, "DoActionJump")]
    public void A_skill_pressed_during_an_evade_or_a_jump_stops_that_routine(
        zelActor.ActorState aState,
        string aRoutine
    )
    {
        _battle.m_CurrentStage!.m_Type = StageType.PVP_Single_1VS;
        StartTimedState(aState);
        _pilot.m_SkillWaitFinishMotionKey = "Attack01";

        Assert.True(_pilot.PressSkillButton(new() { m_Category = SkillCategory.ActionSkill, m_MotionKey = "Cast" }));

        Assert.False(_pilot.IsRoutineRunning(aRoutine));
        Assert.Equal("Attack01", _pilot.m_SkillWaitFinishMotionKey);
        Assert.Equal(zelActor.OrderType.Skill, Assert.Single(_pilot.m_OrderList).m_OrderType);
    }

    /// <summary>Puts the pilot into an evade or a jump whose motion lasts a second, its routine running.</summary>
    private void StartTimedState(zelActor.ActorState aState)
    {
        var motions = new Node("Motions").Add<zelMotionDB>(db =>
            db.m_MotionList = [
                new() { m_MotionName = "Evade_Back", m_AnimationClipName = "move" },
                new() { m_MotionName = "Jump", m_AnimationClipName = "move" },
            ]
        );
        _pilot.Node.Add<AnimationPlayer>(player => player.Clips = [new() { Name = "move", Length = 1 }]);
        _pilot.m_MotionContorller = _pilot.Node.Add<zelMotionContorller>(model => model.m_MotionDB = motions);
        _pilot.AddOrder_ActorState(aState);
        _pilot.ProcessOrder();
        _pilot.UpdateOrder();
        Assert.Equal(aState, _pilot.m_ActorState);
        Assert.True(_pilot.IsRoutineRunning(aState == zelActor.ActorState.Jump ? "DoActionJump" : "DoActionEvade"));
    }

    // A skill pressed during a walk of auto play starts with the next order, not at the walk's end.
    [Fact]
    public void A_skill_pressed_during_a_walk_starts_with_the_next_order()
    {
        _battle.m_CurrentStage!.m_Type = StageType.PVP_Single_1VS;
        var skill = new zelTableSkillBase.Skill { m_ID = 7, m_Category = SkillCategory.ActionSkill };
        var started = new List<int>();
        _pilot.OnSkill = (_, _, _, _, id, _) => started.Add(id);
        _pilot.m_ActorState = zelActor.ActorState.CCMoving;

        Assert.True(_pilot.PressSkillButton(skill));
        _pilot.ProcessOrder();
        _pilot.UpdateOrder();

        Assert.Equal([7], started);
    }

    // In a dungeon a pressed skill begins in the same call, and once: the press that the order has begun already
    // does not begin it again, while under a scripted lock, which holds the order back, the press begins it itself.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skill_pressed_in_a_dungeon_begins_at_once_and_once(bool locked)
    {
        var motions = new Node("Motions").Add<zelMotionDB>(db =>
            db.m_MotionList = [new() { m_MotionName = "Cast", m_AnimationClipName = "cast" }]
        );
        _pilot.Node.Add<AnimationPlayer>(player => player.Clips = [new() { Name = "cast", Length = 1 }]);
        _pilot.m_MotionContorller = _pilot.Node.Add<zelMotionContorller>(model => model.m_MotionDB = motions);
        var skill = new zelTableSkillBase.Skill
        {
            m_ID = 7,
            m_Category = SkillCategory.ActionSkill,
            m_MotionKey = "Cast",
        };
        var started = new List<int>();
        _pilot.OnSkill = (_, _, _, _, id, _) => started.Add(id);
        _pilot.m_Lock = locked;

        Assert.True(_pilot.PressSkillButton(skill));

        Assert.Equal([7], started);
        Assert.Equal(zelActor.ActorState.SkillWaitFinish, _pilot.m_ActorState);
    }

    // A wide debuff shares its sum among the enemies that live: the dead one neither takes a share nor thins the others'.
    [Fact]
    public void A_wide_debuff_shares_its_damage_among_the_living_enemies_only()
    {
        const int Wide = zelTableSkillBase.FirstMonsterSkill + 5;
        new Node("Skills").Add<zelTableSkillMonster>(table =>
            table.m_SkillList = [
                new()
                {
                    m_ID = Wide,
                    m_SkillLevel = 1,
                    m_Param1 = 1000,
                },
            ]
        );
        var fallen = Fighter("Fallen", ActorPlayerType.Monster, GameTeamType.Blue, new(0, 0, 8));
        fallen.m_ActorState = zelActor.ActorState.Dead;
        var second = Fighter("Second", ActorPlayerType.Monster, GameTeamType.Blue, new(0, 0, 6));
        _battle.m_MonsterList.AddRange([fallen, second]);
        foreach (var monster in _battle.m_MonsterList)
            (monster.m_CurHP, monster.m_Attribute.m_Att[OptionType.HP]) = (10000, 10000);
        _pilot.m_ActiveOrder = new()
        {
            m_OrderType = zelActor.OrderType.Skill,
            m_SkillData = new() { m_Next_Buff = Wide },
        };
        var model = _pilot.Node.Add<zelMotionContorller>(controller => controller.m_SelfActor = _pilot);

        model.CallBack_Debuff_Wide_damage();
        Step(3);

        // Each share of 500 lands as 250 once the pilot's hit has run its course.
        Assert.Equal([9750, 10000, 9750], _battle.m_MonsterList.Select(monster => monster.m_CurHP));
    }

    private static zelActor Fighter(string aName, ActorPlayerType aKind, GameTeamType aTeam, Vector3 aAt) =>
        new Node(aName) { Position = aAt }.Add<zelActor>(actor =>
            (actor.Enabled, actor.m_ActorPlayerType, actor.m_GameTeamType, actor.m_ActorState, actor.m_CurHP) = (
                false,
                aKind,
                aTeam,
                zelActor.ActorState.Idle,
                100
            )
        );
}
