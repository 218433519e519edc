using Spawner = Ironlark.Client.zelMapSMMonsterGroupSpwan;

namespace Ironlark.Client.Tests;

/// <summary>The spawner that releases its waves one after another while the player stays near.</summary>
public sealed class MonsterGroupSpawnTests : LoggedWorld
{
    // The fallen leave its list one a frame, so the next wave comes a frame after the last of them has gone.
    [Fact]
    public void The_fallen_leave_the_wave_one_a_frame_before_the_next_is_released()
    {
        new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var spawner = new Node("Spawner").Add<Spawner>(spawner =>
            spawner.m_SpwanGroupList = [new(), new() { m_StartDelayTime = 5 }]
        );
        spawner.SetState(Spawner.State.Active);
        var fallen = new[] { Monster(), Monster() };
        foreach (var monster in fallen)
            spawner.OnCreateActorEvent_ActiveMonster(monster, false);
        Step(2);
        Assert.False(spawner.IsRoutineRunning("DoActive"));

        foreach (var monster in fallen)
            monster.Node.DestroyNow();
        Step();
        Assert.False(spawner.IsRoutineRunning("DoActive"));
        Step();
        Assert.True(spawner.IsRoutineRunning("DoActive"));
    }

    private static zelActor Monster() => new Node("Monster").Add<zelActor>(actor => actor.Enabled = false);
}
