namespace Ironlark.Client.Tests;

/// <summary>Shots fired without an attacker, at an enemy three units ahead, in frames of 1/30 s.</summary>
public sealed class BulletTests : LoggedWorld
{
    // A missile aims at the enemy itself when it has no marked point to aim at, and a step longer than the way left
    // ends on the target instead of swinging past it for ever.
    [Theory]
    [InlineData(300f, 1)]
    [InlineData(30f, 3)]
    public void AGuidedMissileEndsOnAnEnemyWithoutAMarkedPoint(float speed, int frames)
    {
        var enemy = new Node("Enemy") { Position = new(0, 0, 3) }.Add<zelActor>(actor => actor.Enabled = false);
        var bullet = new Node("Bullet").Add<zelBulletObject>(shot =>
            (shot.m_MoveType, shot.m_Speed) = (zelBulletObject.MoveType.Guided_Missile, speed)
        );

        bullet.StartRoutine(bullet.DoFire(null, enemy, null));
        Step(frames);

        Assert.Equal(new Vector3(0, 0, 3), bullet.Node.Position);
        Step(3);
        Assert.False(bullet.Node.IsAlive);
    }

    // A turret fires its missiles with neither an enemy nor a shooter: such a missile flies ten units along its own
    // facing and ends there.
    [Fact]
    public void AGuidedMissileWithNeitherEnemyNorShooterEndsTenUnitsAhead()
    {
        var bullet = new Node("Bullet") { Position = new(1, 0, 0) }.Add<zelBulletObject>(shot =>
            (shot.m_MoveType, shot.m_Speed) = (zelBulletObject.MoveType.Guided_Missile, 300f)
        );

        bullet.StartRoutine(bullet.DoFire(null, null, null));
        Step(2);

        Assert.Equal(new Vector3(1, 0, 10), bullet.Node.Position);
    }

    // A shot ends ten units ahead only where one of its steps lands within reach of that point; a step that
    // carries it past sends it on straight.
    [Theory]
    [InlineData(6f, false)]
    [InlineData(8f, true)]
    [InlineData(40f, true)]
    public void ADirectShotEndsAtItsRangeOnlyWhenSlow(float speed, bool fliesOn)
    {
        var bullet = new Node("Bullet").Add<zelBulletObject>(shot =>
            (shot.m_MoveType, shot.m_Speed) = (zelBulletObject.MoveType.Direct_Shot, speed)
        );

        bullet.StartRoutine(bullet.DoFire(null, null, null));
        Step((int)(30 * 12 / speed) + 3);

        Assert.Equal(fliesOn, bullet.Node.IsAlive && bullet.Node.Position.Z > 10.5f);
        Assert.Equal(fliesOn, bullet.Node.IsAlive);
    }

    // A move type of neither kind neither aims nor flies: the shot keeps its place and its facing, with an enemy ahead
    // or without one.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShotOfAnotherMoveTypeStaysWhereItWasLaunched(bool aEnemyAhead)
    {
        var enemy = aEnemyAhead
            ? new Node("Enemy") { Position = new(0, 0, 3) }.Add<zelActor>(actor => actor.Enabled = false)
            : null;
        var bullet = new Node("Bullet") { Position = new(0, 0, 1) }.Add<zelBulletObject>(shot =>
            (shot.m_MoveType, shot.m_Speed) = ((zelBulletObject.MoveType)2, 30)
        );

        bullet.StartRoutine(bullet.DoFire(null, enemy, null));
        Step(10);

        Assert.True(bullet.Node.IsAlive);
        Assert.Equal((new Vector3(0, 0, 1), Quaternion.Identity), (bullet.Node.Position, bullet.Node.Rotation));
    }

    // A shot that meets a wall plays its end and flies on for the frame that the end takes before it stops.
    [Fact]
    public void AShotThatMeetsTheMapEndsAFrameLater()
    {
        var wall = new Node("Wall") { Layer = Layers.Find(zelGameDefines.LAYER_MAP_COLLISION) }.Add<BoxCollider>();
        var bullet = new Node("Bullet").Add<zelBulletObject>(shot =>
            (shot.m_MoveType, shot.m_Speed) = (zelBulletObject.MoveType.Direct_Shot, 3)
        );
        bullet.StartRoutine(bullet.DoFire(null, null, null));
        Step(2);

        bullet.OnTriggerEnter(wall);
        float met = bullet.Node.Position.Z;
        Assert.False(bullet.m_AutoDestroy);
        Step();

        Assert.True(bullet.m_AutoDestroy);
        Assert.True(bullet.Node.Position.Z > met);
    }

    // The flight time that the push curve reads runs on the smoothed frame time, not on the physics step, and starts
    // again once the launch effect has played, a frame after the launch.
    [Fact]
    public void AGuidedBulletWithoutATargetCoastsByItsCurveOverTheFramesFlownSinceItsLaunchEffect()
    {
        var steps = new Node("Steps").Add<FixedSteps>();
        var bullet = new Node("Bullet").Add<zelBulletGuidedObject>(shot =>
            (shot.m_Speed, shot.m_SpeedCurve) = (1, Curve.Linear(0, 0, 10, 10))
        );
        var body = bullet.Node.Add<RigidBody>();

        bullet.StartRoutine(bullet.DoFire(null, null, null));
        Step();
        int launched = steps.Count;
        Step(3);

        float flown = (steps.Count - launched - 1) / 30f;
        Assert.Equal(flown * 10 * Time.FixedDeltaTime, body.Velocity.Z, 4);
    }

    // A guided bullet that reaches its target plays its end, and is done only once the frame that the end takes is
    // over.
    [Fact]
    public void AGuidedBulletAtItsTargetEndsAfterTheFrameOfItsEnd()
    {
        var target = new Node("Target") { Position = new(0, 0, 0.3f) };
        var bullet = new Node("Bullet").Add<zelBulletGuidedObject>();
        bullet.Node.Add<RigidBody>();
        bullet.StartRoutine(bullet.DoFire(null, null, target));

        var frames = 0;
        while (!bullet.m_AutoDestroy && frames < 10)
        {
            Step();
            frames++;
        }

        Assert.Equal(2, frames);
    }

    private sealed class FixedSteps : Component
    {
        public int Count;

        protected override void OnFixedUpdate() => Count++;
    }
}
