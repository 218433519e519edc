/*
 * Tests moving controllers, casts, triggers, falling bodies, path finding and sound in small
 * scenes built from code. Box, Walker, Trigger and Ground each create nodes with the wanted
 * component, so a test only places them, steps the world and reads positions, hits or paths.
 * Listener turns contact callbacks into words for the trace or passes on the collider that was
 * met.
 */
namespace Ironlark.Engine.Tests;

public sealed class PhysicsTests : WorldTest
{
    [Fact]
    public void AControllerSlidesAlongAWallOverTheGroundAndPassesIgnoredLayers()
    {
        Box(new(0, -0.5f, 0), new(100, 1, 100));
        // The wall's near face is at 3 - 0.1 = 2.9. The walker stops at 2.38, which leaves its
        // radius of 0.5 and a gap of 0.02, while the sideways part of the move is carried out in
        // full.
        Box(new(0, 1, 3), new(20, 2, 0.2f)).Node.Layer = 1;
        var walker = Walker(Vector3.Zero);

        Assert.True(walker.Move(new(6, 0, 6)));
        AssertNear(new(6, 0, 2.38f), walker.Node.Position);

        Physics.IgnoreLayerCollision(0, 1);
        // With the layers ignored the walker passes through the wall. It still stands on the
        // ground, so ground contact alone does not make Move return true.
        Assert.False(walker.Move(new(0, 0, 2)));
    }

    /// <summary>
    /// The centres are 0.4 apart with radii of 0.5, so the two overlap from the start. A move that
    /// would deepen the overlap is blocked, but one that parts them is free, so that neither gets
    /// stuck.
    /// </summary>
    [Fact]
    public void OverlappingControllersCanPartButNotPushDeeper()
    {
        Walker(new(0.4f, 0, 0));
        var walker = Walker(Vector3.Zero);
        walker.Move(new(1, 0, 0));
        AssertNear(Vector3.Zero, walker.Node.Position);
        walker.Move(new(-1, 0, 0));
        AssertNear(new(-1, 0, 0), walker.Node.Position);
    }

    [Fact]
    public void CastsFindTheNearestByLayer()
    {
        Box(new(0, 1, 10), new(2, 2, 2)).Node.EulerAngles = new(0, 45, 0);
        Walker(new(0, 0, 5)).Node.Layer = 2;
        var ray = new Ray(Vector3.Up, Vector3.Forward);

        // The walker's surface is at 5 - 0.5 = 4.5. The turned box points an edge at the ray, so
        // its distance is 10 - 1.41 = 8.59. The box was made first, so the order of the hits is by
        // distance.
        Assert.Equal([4.5f, 8.59f], Physics.RaycastAll(ray).Select(hit => MathF.Round(hit.Distance, 2)));
        // The argument is a bit mask: 1 selects layer 0 with the box and leaves out the nearer
        // walker on layer 2.
        Assert.IsType<BoxCollider>(Physics.Raycast(ray, layers: 1)?.Collider);
        Assert.Null(Physics.Raycast(ray, reach: 4));
        // The distance is that travelled by the cast capsule: 5, less the walker's radius of 0.5
        // and its own radius of 1.
        Assert.Equal(3.5f, Physics.CapsuleCast(default, Vector3.Up, 1, Vector3.Forward, 50)!.Value.Distance, 0.01f);
    }

    [Fact]
    public void ATriggerSpawnedAroundAWalkerReportsEnterStayAndExit()
    {
        var walker = Walker(Vector3.Zero);
        Trigger(Vector3.Up);
        // Slightly more than a fixed step per frame, so that rounding cannot leave a frame without
        // a physics step.
        Step(2, Time.FixedDeltaTime * 1.01f);
        walker.Move(new(5, 0, 0));
        Step(2, Time.FixedDeltaTime * 1.01f);
        AssertTrace("enter", "stay", "exit");
    }

    /// <summary>
    /// The trigger jumps from 0 to 5 in one frame and ends up touching neither walker. Its first
    /// contact disables it, so the second walker adds no "enter", and no "exit" follows.
    /// </summary>
    [Fact]
    public void AFastTriggerHitsWhatItPassedAndDisablingItDropsItsOtherContacts()
    {
        Walker(new(0, 0, 2));
        Walker(new(0, 0, 3));
        var bullet = Trigger(Vector3.Up);
        bullet.Node.Require<Listener>().Heard += _ => bullet.Enabled = false;
        Step(1, 0.03f);
        bullet.Node.Position += new Vector3(0, 0, 5);
        Step(1, 0.03f);
        AssertTrace("enter");
    }

    [Fact]
    public void AFastTriggerMeetsWhatItPassedInTheOrderOfItsFlight()
    {
        // Made far side first, so that only the order of the flight can put the near one first.
        Box(new(0, 1, 4), new(4, 2, 0.5f)).Node.Name = "far";
        Box(new(0, 1, 2), new(4, 2, 0.5f)).Node.Name = "near";
        var bullet = Trigger(Vector3.Up);
        // Without gravity the flight stays level at the height of the boxes.
        bullet.Node.Add<RigidBody>().UseGravity = false;
        var met = new List<string>();
        bullet.Node.Require<Listener>().Met += other =>
        {
            met.Add(other.Node.Name);
            bullet.Enabled = false;
        };
        Step(1, 0.03f);
        bullet.Node.Position += new Vector3(0, 0, 5);
        Step(1, 0.03f);
        Assert.Equal(["near"], met);
    }

    /// <summary>
    /// The body's centre rests half its height above the ground, at 0.5. The single push must move
    /// it sideways but not let it slide on forever. The low contact count shows that lying on the
    /// ground is not reported anew in each frame.
    /// </summary>
    [Fact]
    public void ADroppedBodyComesToRestOnTheGround()
    {
        Box(new(0, -0.5f, 0), new(100, 1, 100));
        var piece = Box(new(0, 3, 0), Vector3.One).Node;
        piece.Add<Listener>().Heard = Trace.Add;
        piece.Add<RigidBody>().AddForce(new(100, 0, 0));
        Step(240);
        Assert.Equal(0.5f, piece.Position.Y, 0.03f);
        Assert.InRange(piece.Position.X, 1.5f, 4);
        Assert.InRange(Trace.Count, 1, 5);
    }

    [Fact]
    public void PathsBendAtCornersOnlyAndNearestPointsAreExact()
    {
        Ground("###.#", "#.#..", "#.###");
        var corners = new List<Vector3>();

        Assert.True(Navigation.FindPath(new(0.5f, 0, 2.5f), new(4.5f, 0, 2.5f), corners));
        // The way round the gap in column 1 leads through the first row and touches the corners
        // (1, 1) and (2, 1), then (3, 2) beside the next gap. The square at column 4 of the first
        // row has no neighbour, so no path reaches it.
        Assert.Equal([new(0.5f, 0, 2.5f), new(1, 0, 1), new(2, 0, 1), new(3, 0, 2), new(4.5f, 0, 2.5f)], corners);
        Assert.False(Navigation.FindPath(new(0.5f, 0, 0.5f), new(4.5f, 0, 0.5f), corners));

        AssertNear(new(0.37f, 0, 0.81f), Navigation.Nearest(new(0.37f, 1, 0.81f), 100)!.Value, 1e-4f);
        // The point lies left of the ground and is moved to its edge at x = 0. With a reach of 3,
        // the edge 4 units away is too far and the result is null.
        AssertNear(new(0, 0, 1.3f), Navigation.Nearest(new(-4, 1, 1.3f), 100)!.Value, 1e-4f);
        Assert.Null(Navigation.Nearest(new(-4, 0, 0), 3));
    }

    [Fact]
    public void PathsOverOpenGroundAreStraight()
    {
        Ground([.. Enumerable.Repeat("########", 8)]);
        var corners = new List<Vector3>();
        for (var round = 0; round < 200; round++)
        {
            Vector3 from = new(Rng.Range(0, 8f), 0, Rng.Range(0, 8f)),
                to = new(Rng.Range(0, 8f), 0, Rng.Range(0, 8f));
            Assert.True(Navigation.FindPath(from, to, corners));
            // Corners may occur as long as they lie on the straight line. The list is reused over
            // the rounds, so FindPath has to replace its contents, or the sum would grow.
            Assert.Equal(Vector3.Distance(from, to), corners.Zip(corners.Skip(1), Vector3.Distance).Sum(), 0.01f);
        }
    }

    [Fact]
    public void ASoundFadesWithDistanceAndEndsWithoutADevice()
    {
        new Node("ears").Add<AudioListener>();
        var source = new Node("sound") { Position = new(6, 0, 0) }.Add<AudioSource>();
        source.Clip = new AudioClip { Samples = [.. Enumerable.Repeat((short)16384, 4410)] };
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (1, 1, 11);
        source.Play();
        Step();

        // It rises from silence over its first 66 frames, so that a clip that begins loud does not click.
        var samples = new float[2 * 100];
        World.System<AudioMixer>().Mix(samples);
        Assert.InRange(samples[0], 0, 0.05f / 60);
        Assert.True(samples[2 * 30] < samples[2 * 60], "the sound does not rise");
        // The clip's level is 16384 / 32768 = 0.5, and at distance 6 between 1 and 11 half of it
        // is left, 0.25. The source is to the right, so the odd, right-hand samples get 0.125 and
        // the even ones only 0.05.
        Assert.Equal(0.05f, samples[^2], 0.001f);
        Assert.Equal(0.125f, samples[^1], 0.001f);
        // Only 100 of the 4410 samples were mixed, so the sound has to end by the passing of time
        // and not by being read out.
        Step(8);
        Assert.False(source.IsPlaying);
    }

    private static BoxCollider Box(Vector3 center, Vector3 size) =>
        new Node("box") { Position = center }.Add<BoxCollider>(box => box.Size = size);

    /// <summary>
    /// The capsule is raised by 1 above its node, so that the node's position is that of the feet.
    /// </summary>
    private static CapsuleController Walker(Vector3 feet) =>
        new Node("walker") { Position = feet }.Add<CapsuleController>(capsule => capsule.Center = Vector3.Up);

    // One unit square per "#", the rows going forward.
    private static void Ground(params string[] rows)
    {
        // Two triangles with no shared vertices, so the indices simply count upwards and
        // neighbouring squares meet only through equal positions. The two triangles wind in
        // opposite directions.
        Vector3[] square = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 0), new(0, 0, 1), new(1, 0, 1)];
        var vertices = (
            from row in rows.Index()
            from cell in row.Item.Index()
            where cell.Item == '#'
            from corner in square
            select corner + new Vector3(cell.Index, 0, row.Index)
        ).ToArray();
        var mesh = new NavMesh { Vertices = vertices, Triangles = [.. Enumerable.Range(0, vertices.Length)] };
        new Node("ground").Add<NavSurface>().Mesh = mesh;
    }

    private SphereCollider Trigger(Vector3 center)
    {
        var node = new Node("trigger") { Position = center };
        node.Add<Listener>().Heard = Trace.Add;
        return node.Add<SphereCollider>(sphere => sphere.IsTrigger = true);
    }

    private sealed class Listener : Component, IContactListener
    {
        public Action<string>? Heard { get; set; }

        public Action<Collider>? Met { get; set; }

        public void OnTriggerEnter(Collider other)
        {
            // Heard comes first, so the word is noted before a handler in Met disables the
            // trigger.
            Heard?.Invoke("enter");
            Met?.Invoke(other);
        }

        public void OnTriggerStay(Collider other) => Heard?.Invoke("stay");

        public void OnTriggerExit(Collider other) => Heard?.Invoke("exit");

        public void OnCollisionEnter(Hit hit) => Heard?.Invoke("collision");
    }
}
