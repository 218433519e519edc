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
