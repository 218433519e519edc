/*
 * Takes a battle through its counter: DoReflectionSystemBegin marks an attack,
 * DoReflectionSystemActive starts the counter if that attack is recent enough, and
 * DoReflectionSystemFinish ends it. The battle's component is not disabled here, so Tick lets its
 * timers run, while the fighters are disabled and change state through the battle's calls. The
 * slow motion works on Time.Scale, which is static and is set back in Dispose.
 */
namespace Ironlark.Client.Tests;

/// <summary>The counter, on frames of a tenth of a second.</summary>
public sealed class CounterTests : LoggedWorld
{
    private readonly zelGameSystem _battle;
    private readonly zelActor _player;

    public CounterTests()
    {
        _battle = new Node("Battle").Add<zelGameSystem>();
        _player = Fighter(ActorPlayerType.PC, MonsterType.None, zelActor.ActorState.Idle);
        _battle.m_PCList.Add(_player);
    }

    public override void Dispose()
    {
        // Some tests leave a counter running when they end, so the static scale is put back to
        // normal before the world is torn down.
        Time.Scale = 1;
        base.Dispose();
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void An_evade_counters_only_within_a_second_of_the_attack(int frames, bool counters)
    {
        _battle.DoReflectionSystemBegin();
        Tick(5);
        // This second attack must not reopen the window, which runs from the first one. With 10
        // frames, 5 + 5 make 1.0 s since the first attack and the evade is refused, although only
        // 0.5 s have passed since the second; with 9 frames it is 0.9 s and the counter starts.
        _battle.DoReflectionSystemBegin();
        Tick(frames - 5);

        _battle.DoReflectionSystemActive(_player);

        Assert.Equal(counters, _battle.m_Lock_ReflectionSystem);
    }

    [Fact]
    public void A_counter_freezes_the_others_but_drones_walls_and_a_running_skill_keep_their_state()
    {
        var grunt = Fighter(ActorPlayerType.Monster, MonsterType.NormalMonster, zelActor.ActorState.PathMove);
        var caster = Fighter(ActorPlayerType.Monster, MonsterType.NormalMonster, zelActor.ActorState.Skill);
        var wall = Fighter(ActorPlayerType.Monster, MonsterType.Indestructible_Gimmick, zelActor.ActorState.PathMove);
        var drone = Fighter(ActorPlayerType.PVPDrone, MonsterType.None, zelActor.ActorState.PathMove);
        _battle.m_MonsterList = [grunt, caster, wall];
        _battle.m_DroneList = [drone];
        // A waiting order gives the freeze something to clear: the caster keeps its Skill state
        // but must lose this order, or it would turn idle afterwards.
        caster.AddOrder_ActorState(zelActor.ActorState.Idle);

        _battle.DoReflectionSystemBegin();
        _battle.DoReflectionSystemActive(_player);

        Assert.Equal(
            [
                zelActor.ActorState.Idle,
                zelActor.ActorState.Skill,
                zelActor.ActorState.PathMove,
                zelActor.ActorState.PathMove,
            ],
            new[] { grunt, caster, wall, drone }.Select(actor => actor.m_ActorState)
        );
        Assert.Empty(caster.m_OrderList);
        // The grunt's AI is held for 5, while the wall, which keeps its PathMove state, gets no
        // hold at all.
        Assert.Equal((5f, 0f), (grunt.m_ActorAI.m_UpdateLockTime, wall.m_ActorAI.m_UpdateLockTime));
        Assert.Equal(zelActor.ActorState.Idle, _player.m_ActorState);
    }

    // The freeze stops a knock-back where it stands; the order under way is the AI's, which is held apart.
    [Fact]
    public void A_counter_stops_a_knock_back_and_leaves_the_order_under_way()
    {
        var knocked = Fighter(ActorPlayerType.Monster, MonsterType.NormalMonster, zelActor.ActorState.CCMoving);
        var order = new zelActor.Order();
        // The order is kept as an object, so the assertion sees whether the same one is still
        // under way after the state went from CCMoving to Idle.
        knocked.m_ActiveOrder = order;
        _battle.m_MonsterList = [knocked];

        _battle.DoReflectionSystemBegin();
        _battle.DoReflectionSystemActive(_player);

        Assert.Equal((zelActor.ActorState.Idle, order), (knocked.m_ActorState, knocked.m_ActiveOrder));
    }

    [Fact]
    public void The_slow_motion_lasts_a_moment_of_real_time_then_the_counter_runs_out()
    {
        _battle.DoReflectionSystemBegin();
        _battle.DoReflectionSystemActive(_player);

        Tick(1);
        Assert.Equal(0.4f, Time.Scale);
        // Nine frames after the start the scale is normal again but the counter still holds its
        // lock; the slow motion is much shorter than the counter, which is over by frame 69.
        Tick(8);
        Assert.Equal(1f, Time.Scale);
        Assert.True(_battle.m_Lock_ReflectionSystem);
        Tick(60);
        Assert.False(_battle.m_Lock_ReflectionSystem);
    }

    // The moment of real time is counted from the counter's start, not from the start of the frame that led to it.
    [Fact]
    public void The_slow_motion_counts_its_moment_from_the_counter_on()
    {
        Tick(1);
        _battle.DoReflectionSystemBegin();
        _battle.DoReflectionSystemActive(_player);

        // Seven frames after the counter the scale is still 0.4 and the eighth restores it. A
        // start time taken one frame too early would restore it on the seventh.
        Tick(7);
        Assert.Equal(0.4f, Time.Scale);
        Tick(1);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void A_pause_opened_during_the_slow_motion_holds_until_the_player_goes_on()
    {
        _battle.DoReflectionSystemBegin();
        _battle.DoReflectionSystemActive(_player);
        Tick(2);

        Time.Scale = 0;
        // Thirty paused frames are 3 s, far longer than the slow motion lasts. The scale must stay
        // 0 throughout, and 0.4 must still return after the pause, so paused frames do not use up
        // the moment.
        Tick(30);
        Assert.Equal(0f, Time.Scale);

        Time.Scale = 1;
        Tick(1);
        Assert.Equal(0.4f, Time.Scale);
        Tick(8);
        Assert.Equal(1f, Time.Scale);
    }

    // Struck down during the counter, a monster finishes dying as a counter's death does: a push that was coming is
    // dropped with its orders, or it would slide on after its fall.
    [Fact]
    public void The_counters_end_lets_the_monsters_it_struck_down_finish_dying()
    {
        var struck = Fighter(ActorPlayerType.Monster, MonsterType.NormalMonster, zelActor.ActorState.Dead_Reflection);
        struck.m_SkillDamagePushData = new() { m_Distance = 3 };
        struck.AddOrder_ActorState(zelActor.ActorState.Idle);
        _battle.m_MonsterList = [struck];

        // The end is called without a beginning: the monster was put into Dead_Reflection by hand,
        // and that state is what the finish looks for.
        _battle.DoReflectionSystemFinish();

        Assert.Equal(zelActor.ActorState.Dead, struck.m_ActorState);
        Assert.True(struck.m_ActorAI.m_Lock);
        Assert.Empty(struck.m_OrderList);
        Assert.Null(struck.m_SkillDamagePushData);
    }

    private void Tick(int frames)
    {
        for (int i = 0; i < frames; i++)
            World.Step(0.1f);
    }

    /// <summary>
    /// The hp of 100 keeps a fighter from counting as fallen, whatever state it is given.
    /// </summary>
    private static zelActor Fighter(ActorPlayerType aKind, MonsterType aType, zelActor.ActorState aState) =>
        new Node($"{aKind}").Add<zelActor>(actor =>
        {
            actor.Enabled = false;
            (actor.m_ActorPlayerType, actor.m_MonsterType, actor.m_ActorState, actor.m_CurHP) = (
                aKind,
                aType,
                aState,
                100
            );
        });
}
