/*
 * Checks what a battle holds back or adds up on its stage: the sky during darkness, the pooled hp
 * of its bosses and the idle lock put on monsters. The constructor makes a fresh battle with its
 * component disabled, and the tests fill its map and lists by hand. No test steps the world, so
 * what is asserted comes from the direct calls alone.
 */
namespace Ironlark.Client.Tests;

public sealed class BattleLocksTests : LoggedWorld
{
    private readonly zelGameSystem _battle;

    public BattleLocksTests() => _battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);

    [Fact]
    public void A_second_darkness_keeps_the_sky_that_the_first_put_away()
    {
        var sky = new Material(Shaders.Scenery);
        Atmosphere.Current.Sky = sky;
        _battle.m_Map = new Node("Map").Add<zelMap>();

        _battle.StartDarkness();
        // The sky is already null at this second call. If it were stored again, the single
        // EndDarkness below would bring back null instead of the material.
        _battle.StartDarkness();
        Assert.Null(Atmosphere.Current.Sky);
        _battle.EndDarkness();

        Assert.Same(sky, Atmosphere.Current.Sky);
    }

    [Fact]
    public void Without_a_map_the_darkness_is_logged_and_still_paints_the_backgrounds_black()
    {
        zelGlobalData.ms_WriteLog = true;
        var camera = new Node("Camera") { Tag = "MainCamera" }.Add<Camera>(camera => camera.Background = Color.White);
        _battle.StartDarkness();

        Assert.Contains("StartDarkness>> map null. 암전을 할수 없음.", Lines);
        Assert.Equal(Color.Black, camera.Background);
    }

    [Fact]
    public void Bosses_pool_their_hp_while_they_are_there()
    {
        var (first, second, gone) = (Boss(100), Boss(50), Boss(900));
        _battle.m_BossList = [first, second, gone];
        // The destroyed boss stays in m_BossList, so the sum has to pass over its 900 hp by
        // itself.
        gone.Node.DestroyNow();
        second.m_ActorState = zelActor.ActorState.Dead;

        // The dead boss still adds its hp: 100 + 50 = 150. At -30 it lowers the pool to 100 - 30 =
        // 70, so negative hp is not cut off at zero.
        Assert.Equal(150f, _battle.GetBossHP());
        second.m_CurHP = -30;
        Assert.Equal(70f, _battle.GetBossHP());
        // A fallen boss still counts until its body goes, so that shared damage keeps its split.
        Assert.Equal(2, _battle.GetBossCount());
    }

    [Fact]
    public void A_lock_of_everyone_spares_the_caster_the_dead_and_a_boss_still_arriving()
    {
        var (caster, grunt, rising, dead) = (Boss(1), Boss(1), Boss(1), Boss(1));
        (caster.m_MonsterType, grunt.m_MonsterType) = (MonsterType.NormalMonster, MonsterType.NormalMonster);
        rising.m_ActorState = zelActor.ActorState.Create;
        dead.m_ActorState = zelActor.ActorState.Dead;
        _battle.m_MonsterList = [caster, grunt, rising, dead];

        _battle.AllIdleStart(caster);
        // The flags follow the list's order: caster, grunt, rising, dead. The last two stay
        // bosses, as Boss made them.
        Assert.Equal([false, true, false, false], _battle.m_MonsterList.Select(actor => actor.m_Lock));
        _battle.AllIdleEnd(caster);
        Assert.All(_battle.m_MonsterList, actor => Assert.False(actor.m_Lock));
    }

    private static zelActor Boss(float aHP) =>
        new Node("Boss").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_MonsterType, actor.m_CurHP, actor.m_ActorState) = (
                false,
                MonsterType.BossMonster,
                aHP,
                zelActor.ActorState.Idle
            )
        );
}
