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

    // A boss's part break slows the game for a moment and then sets normal speed again, also when it interrupts
    // another slow motion such as that of the boss's death.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void A_bosss_part_break_ends_with_the_game_at_normal_speed(float runningScale)
    {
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
