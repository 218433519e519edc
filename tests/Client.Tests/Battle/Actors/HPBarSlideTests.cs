namespace Ironlark.Client.Tests;

/// <summary>The bar over an actor's head, and the death that waits for its trailing bar.</summary>
public sealed class HPBarSlideTests : LoggedWorld
{
    private readonly zelGameSystem _battle;

    public HPBarSlideTests() =>
        _battle = new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );

    // The bar only falls; a monster at 0 dies once the trailing bar has caught up, and a hidden bar keeps its trailing
    // bar hidden while it slides.
    [Fact]
    public void A_monster_dies_once_its_trailing_bar_has_caught_up()
    {
        var (monster, bar) = Monster(withTrail: true);
        bar.SetVisible(false);

        bar.SetHP(0.3f);
        bar.SetHP(0.5f);
        Assert.Equal(0.3f, bar.m_HP.Value);

        monster.m_CurHP = 0;
        bar.SetHP(0);
        Step();
        Assert.Equal(zelActor.ActorState.Idle, monster.m_ActorState);
        Step(10);

        Assert.True(monster.IsDie());
        Assert.Equal(0, bar.m_DecEffectHP!.Value);
        Assert.False(bar.m_DecEffectHP.Node.ActiveSelf);
    }

    // A bar hidden over a boss or the pilot slides unseen: switched on, its trailing bar would show alone over the head.
    [Fact]
    public void A_hidden_bars_trailing_bar_stays_hidden_while_it_slides()
    {
        var (_, bar) = Monster(withTrail: true);
        bar.SetVisible(false);

        bar.SetHP(0.4f);
        Step(10);

        Assert.Equal(0.4f, bar.m_DecEffectHP!.Value);
        Assert.False(bar.m_DecEffectHP.Node.ActiveSelf);
    }

    // Without a trailing bar there is no slide, and so no death check of the bar's own.
    [Fact]
    public void A_bar_without_a_trailing_bar_runs_no_death_check()
    {
        var (monster, bar) = Monster(withTrail: false);
        monster.m_CurHP = 0;

        bar.SetHP(0);
        Step(10);

        Assert.Equal(zelActor.ActorState.Idle, monster.m_ActorState);
    }

    private static (zelActor, zelActorHPBar) Monster(bool withTrail)
    {
        var monster = new Node("Monster").Add<zelActor>(actor =>
            (actor.Enabled, actor.m_ActorPlayerType, actor.m_ActorState) = (
                false,
                ActorPlayerType.Monster,
                zelActor.ActorState.Idle
            )
        );
        var root = new Node("HPBar-Monster");
        var bar = root.Add<zelActorHPBar>(hp =>
        {
            hp.m_HP = root.AddChild("HP").Add<ProgressBar>();
            hp.m_DecEffectHP = withTrail ? root.AddChild("Trail").Add<ProgressBar>() : null;
            hp.m_SelfActor = monster;
        });
        monster.m_HPBar = bar;
        return (monster, bar);
    }
}
