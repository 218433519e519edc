/*
 * Drives the counter by hand: DoReflectionSystemBegin opens the window and
 * DoReflectionSystemActive is the evade that uses it. An evade with no open window leaves the
 * system unlocked. Inside the window it takes the lock, uses up the window and slows Time.Scale to
 * 0.4, which returns to 1 once time has run.
 */
namespace Ironlark.Client.Tests;

/// <summary>The counter: an evade in the window after an enemy's attack freezes the others and slows time.</summary>
public sealed class CounterWindowTests : StateStage
{
    private readonly zelGameSystem _battle;

    public CounterWindowTests()
    {
        Managers.Add<zelLocalRealGameServer>().m_Master = true;
        _battle = Managers.Add<zelGameSystem>();
        _battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
    }

    [Fact]
    public void AnEvadeCountersOnlyInsideTheWindowAndOnlyOnce()
    {
        var pilot = new Node("Pilot").Add<zelActor>();

        _battle.DoReflectionSystemActive(pilot);
        Assert.False(_battle.m_Lock_ReflectionSystem);

        _battle.DoReflectionSystemBegin();
        Assert.Equal(1, _battle.m_ReflectionSystemActive);
        _battle.DoReflectionSystemActive(pilot);
        Assert.Equal(
            (true, 5f, 0f),
            (_battle.m_Lock_ReflectionSystem, _battle.m_ReflectionSystemStartTime, _battle.m_ReflectionSystemActive)
        );
        Assert.Equal(0.4f, Time.Scale);

        // A second window during the counter starts no second counter.
        _battle.DoReflectionSystemBegin();
        _battle.DoReflectionSystemActive(pilot);
        Assert.Equal(5f, _battle.m_ReflectionSystemStartTime);

        Run(1);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TheSlowMotionLeavesAPauseAlone()
    {
        _battle.DoReflectionSystemBegin();
        _battle.DoReflectionSystemActive(new Node("Pilot").Add<zelActor>());
        // Stands for a pause that begins during the slow motion: when that ends, it must not set
        // the scale back to 1 and so resume the game.
        Time.Scale = 0;
        Run(1);
        Assert.Equal(0, Time.Scale);
        Time.Scale = 1;
    }
}
