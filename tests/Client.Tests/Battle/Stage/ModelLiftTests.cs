/*
 * Checks how zelActorModelYController raises an enemy's m_ModelRoot along a curve and puts it
 * back. Fighter builds actors whose models rest at Standing, Enter hands one to the lift by
 * calling OnTriggerEnter directly, and Step then runs the frames. The results are read from the
 * model's local position, from Lifting and from whether the trigger area is still enabled.
 */
namespace Ironlark.Client.Tests;

public sealed class ModelLiftTests : LoggedWorld
{
    /// <summary>
    /// The expected heights count on one Step lasting this long.
    /// </summary>
    private const float Frame = 1 / 30f;
    /// <summary>
    /// The resting height is not zero, so a model reset to the origin would not pass for one put
    /// back in its place.
    /// </summary>
    private static readonly Vector3 Standing = new(0, 0.25f, 0);

    private readonly zelActor _player;
    private readonly zelActorModelYController _lift;
    private readonly SphereCollider _area;

    public ModelLiftTests()
    {
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        _player = Fighter("Player", GameTeamType.Red);
        battle.m_CenterPC = _player;
        var lift = new Node("Lift");
        _area = lift.Add<SphereCollider>(area => (area.IsTrigger, area.Radius) = (true, 2));
        // Two metres over one second, straight: the height is twice the seconds.
        _lift = lift.Add<zelActorModelYController>(lift => lift.m_Model_Y = Curve.Linear(0, 0, 1, 2));
    }

    [Fact]
    public void AnEnemysModelRisesAlongTheCurveAndIsSetDownAtItsEnd()
    {
        var enemy = Fighter("Machine", GameTeamType.Blue);
        Enter(enemy);
        // The area closes within the entering call, before any frame has run.
        Assert.False(_area.Enabled);

        Step(9);
        // Nine frames are 0.3 seconds, so the lift is 0.6 and the model's Y is 0.85.
        AssertHeight(enemy, 2 * 9 * Frame);
        Step(6);
        AssertHeight(enemy, 2 * 15 * Frame);
        // This makes 31 frames in all, one more than the 30 that the one-second curve lasts.
        Step(16);
        Assert.Equal(Standing, enemy.m_ModelRoot!.LocalPosition);
        Assert.Null(_lift.Lifting);
    }

    [Fact]
    public void ThePilotAndHerSideAreNotLiftedNorIsAFallenEnemy()
    {
        var ally = Fighter("Drone", GameTeamType.Red);
        var fallen = Fighter("Wreck", GameTeamType.Blue);
        // The wreck is on the enemy side, so its zero HP is what keeps it from being lifted.
        fallen.m_CurHP = 0;
        foreach (var actor in (zelActor[])[_player, ally, fallen])
            Enter(actor);
        Step(5);

        Assert.Null(_lift.Lifting);
        Assert.True(_area.Enabled);
        Assert.All(
            (zelActor[])[_player, ally, fallen],
            actor => Assert.Equal(Standing, actor.m_ModelRoot!.LocalPosition)
        );
    }

    [Fact]
    public void AnEnemyWithoutAModelLeavesTheAreaOpenForTheNext()
    {
        var shell = Fighter("Shell", GameTeamType.Blue);
        // Alive and on the enemy side, the shell is passed over just for its missing model, and
        // must not use up the area.
        shell.m_ModelRoot = null;
        Enter(shell);
        Assert.True(_area.Enabled);

        var enemy = Fighter("Machine", GameTeamType.Blue);
        Enter(enemy);
        Step(9);
        AssertHeight(enemy, 2 * 9 * Frame);
    }

    [Fact]
    public void AnEnemyThatFallsWhileLiftedDropsBackAtOnce()
    {
        var enemy = Fighter("Machine", GameTeamType.Blue);
        Enter(enemy);
        Step(6);
        enemy.m_CurHP = 0;
        // At six frames the model is 0.4 up with most of the curve still ahead, so a return within
        // one step cannot be the curve's own end.
        Step();
        Assert.Equal(Standing, enemy.m_ModelRoot!.LocalPosition);
    }

    [Fact]
    public void TheLiftPutsTheModelBackWhenItGoes()
    {
        var enemy = Fighter("Machine", GameTeamType.Blue);
        Enter(enemy);
        Step(6);
        Assert.NotEqual(Standing, enemy.m_ModelRoot!.LocalPosition);
        _lift.Node.Destroy();
        Step();
        Assert.Equal(Standing, enemy.m_ModelRoot.LocalPosition);
    }

    /// <summary>
    /// The collider found here is the CapsuleController that Fighter adds; an actor without one
    /// would pass null.
    /// </summary>
    private void Enter(zelActor aActor) => _lift.OnTriggerEnter(aActor.Node.Get<Collider>()!);

    private static void AssertHeight(zelActor aActor, float aHeight) =>
        Assert.Equal(Standing.Y + aHeight, aActor.m_ModelRoot!.LocalPosition.Y, 0.001f);

    private static zelActor Fighter(string aName, GameTeamType aTeam)
    {
        var node = new Node(aName);
        node.Add<CapsuleController>();
        var actor = node.Add<zelActor>(actor =>
            (actor.Enabled, actor.m_CurHP, actor.m_GameTeamType) = (false, 100, aTeam)
        );
        actor.m_ModelRoot = new Node("Model");
        actor.m_ModelRoot.SetParent(node);
        actor.m_ModelRoot.LocalPosition = Standing;
        return actor;
    }
}
