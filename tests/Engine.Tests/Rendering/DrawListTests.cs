/*
 * Checks what a camera gets to draw and in which order, along with the parts that feed it: skinned
 * bounds, material copies, quad batching, screen rays, particles, trails and bundled assets. The
 * camera stands at the origin and looks along +Z, so a card's distance is its Z. Card places a
 * named quad, and Gather fills a new DrawList from the camera and returns its items. Tests that
 * depend on time step the world themselves.
 */
namespace Ironlark.Engine.Tests;

public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in text order, so the world exists before the camera's node is made.
    /// </summary>
    private readonly World _world = new();
    private readonly Camera _camera = new Node("Camera").Add<Camera>();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SolidThingsGoNearToFarThenBlendedOnesFarToNearAndTheUnseenNotAtAll()
    {
        Card("glass near", Shaders.Translucent, 3);
        Card("wall far", Shaders.Scenery, 20);
        // The farthest card of them all, and solid, yet it comes last: the sorting order outranks
        // both kind and distance.
        Card("on top", Shaders.Scenery, 30).SortingOrder = 1;
        Card("glass far", Shaders.Translucent, 9);
        Card("wall near", Shaders.Scenery, 5);
        Card("behind", Shaders.Scenery, -5);
        Card("disabled", Shaders.Scenery, 5).Enabled = false;
        Card("masked", Shaders.Scenery, 5).Node.Layer = 3;
        // Mask 1 has bit 0 alone, which leaves out the card on layer 3.
        _camera.LayerMask = 1;

        Assert.Equal(
            ["wall near", "wall far", "glass far", "glass near", "on top"],
            Gather().Select(item => item.Material.Name)
        );
    }

    [Fact]
    public void ASilhouetteCameraDrawsOnlyTheSolidThingsThatCastShadows()
    {
        MeshRenderer pilot = Card("pilot", Shaders.Actor, 5);
        // What the engine would do with its own shadows does not matter: it has none.
        pilot.CastsShadows = false;
        Card("floor", Shaders.Scenery, 6);
        Card("flash", Shaders.Additive, 4);
        _camera.Replacement = new Material(Shaders.Silhouette) { Name = "silhouette" };

        DrawItem drawn = Assert.Single(Gather());
        Assert.Equal("silhouette", drawn.Material.Name);
        // The replacement swaps the material and leaves the pilot's placement as it was.
        Assert.Equal(pilot.Node.Position, drawn.World.Translation);
    }

    [Fact]
    public void AShadowCameraWithAReachDrawsOnlyTheCastersWithinIt()
    {
        Card("near", Shaders.Actor, 5);
        Card("far", Shaders.Actor, 20);
        _camera.Replacement = new Material(Shaders.Silhouette);
        Assert.Equal(2, Gather().Length);

        // The reach is 3 m round Z = 5: the near card is at its centre, the far one 15 m off.
        _camera.Casters = new CasterReach(new Vector3(0, 0, 5), 3);
        Assert.Equal(new Vector3(0, 0, 5), Assert.Single(Gather()).World.Translation);
    }

    // A viewer that looks along Z and sees a square of 10 m; casters round a point 10 m ahead of it.
    [Theory]
    [InlineData(0, 10, 0, 1, true)]
    [InlineData(0, 20, 0, 1, false)]
    [InlineData(6, 10, 0, 1, false)]
    [InlineData(6, 10, -0.8f, 0.6f, true)]
    public void ACasterCountsWhenItIsWithinReachAndItOrItsShadowIsInView(
        float y,
        float z,
        float fallY,
        float fallZ,
        bool counts
    )
    {
        var viewer = new Node("Viewer").Add<Camera>();
        (viewer.Orthographic, viewer.Aspect) = (true, 1);
        // The view ends 5 m above the axis and the reach is 6 m. At Z = 20 the caster is 10 m from
        // the centre, so it is out. At Y = 6 it is in reach but above the view, and a shadow
        // falling along Z stays there. One falling by (-0.8, 0.6) is at Y = 2, Z = 13 after 5 m,
        // in view, so that caster counts.
        var reach = new CasterReach(new Vector3(0, 0, 10), 6, viewer);
        var caster = new Bounds(new Vector3(0, y, z), Vector3.One);

        Assert.Equal(counts, reach.Holds(caster, new Vector3(0, fallY, fallZ)));
        // With no viewer the reach decides alone; moved to Z = 10, the caster is at most 6 m from
        // the centre in each row.
        Assert.True(
            (reach with { Viewer = null }).Holds(caster with { Center = new Vector3(0, y, 10) }, Vector3.UnitZ)
        );
    }

    [Fact]
    public void AFollowingCameraSeesWhatTheMainCameraSees()
    {
        var main = new Node("Main") { Tag = Camera.MainTag, Position = new Vector3(0, 0, 20) }.Add<Camera>();
        main.Node.EulerAngles = new Vector3(0, 180, 0);
        Card("behind the follower", Shaders.Scenery, 5);
        Assert.Single(Gather());

        _camera.FollowsMain = true;
        Assert.Equal(main.View, _camera.View);
        Assert.Equal(main.Projection, _camera.Projection);
        // With no enabled main camera to follow, the view falls back to the camera's own node.
        main.Enabled = false;
        Assert.Equal(Lens.View(_camera.Node), _camera.View);
    }

    [Fact]
    public void ASkinnedPartFollowsTheSkeletonThatItIsReboundTo()
    {
        Mesh mesh = Mesh.CreateQuad();
        (mesh.BoneWeights, mesh.BindPoses) = (new BoneWeight[4], [Matrix4x4.Identity]);
        var skin = new Node("Part").Add<SkinnedMeshRenderer>();
        (skin.Mesh, skin.SharedMaterial) = (mesh, new Material(Shaders.Actor));
        skin.Bones = [new Node("Behind") { Position = new Vector3(0, 0, -9) }];
        // The part's own node is at the origin throughout, so the bone decides what is seen.
        // Gathering here first would expose bounds kept from the old skeleton.
        Assert.Empty(Gather());

        skin.Bones = [new Node("Ahead") { Position = new Vector3(0, 0, 9) }];
        Assert.Equal(1, Assert.Single(Gather()).BoneCount);
    }

    [Fact]
    public void OwnMaterialsAreCopiedOnceAndLeaveTheSharedOneAlone()
    {
        MeshRenderer first = Card("shared", Shaders.Actor, 5);
        Renderer second = first.Node.Instantiate().Require<Renderer>();
        Assert.Same(first.SharedMaterial, second.SharedMaterial);

        // Reading Material makes the renderer's own copy. The next read must return that same
        // copy, or the 9 would be lost.
        second.Material!.SetFloat("_RimPower", 9);

        Assert.Equal(9, second.Material.GetFloat("_RimPower"));
        Assert.Equal(0.55f, first.SharedMaterial!.GetFloat("_RimPower"));
    }

    [Fact]
    public void AQuadJoinsAnEarlierBatchOnlyIfItCoversNothingBetween()
    {
        var glyphs = new Texture(1, 1);
        var sheet = new QuadLayer(_camera.Node);
        foreach (float x in (float[])[0, 20, 40, 40])
        {
            sheet.Add(null, new Rect(x, 0, 10, 10), Rect.Unit, Color.White);
            sheet.Add(glyphs, new Rect(x + 2, 2, 6, 6), Rect.Unit, Color.White);
        }

        // Four vertices a quad: the first three backgrounds share one batch and their glyphs a
        // second. The fourth background lies on the third glyph and would slip beneath it in the
        // first batch, so it opens a new one, and its glyph must follow in another.
        Assert.Equal([12, 12, 4, 4], sheet.Batches.ToArray().Select(batch => batch.Vertices.Length));
    }

    [Theory]
    [InlineData(false, 640 + 360 * 0.2f, 360 + 360 * 0.1f)]
    [InlineData(true, 640 + 360 * 0.4f, 360 + 360 * 0.2f)]
    public void ScreenPointsAndRaysAgreeWithTheLens(bool orthographic, float x, float y)
    {
        (_camera.Orthographic, _camera.FieldOfView) = (orthographic, 90);
        _camera.Node.EulerAngles = new Vector3(0, 90, 0);
        // Turned to face +X, the camera has this point 10 ahead, 2 to the right and 1 up. In
        // perspective at 90 degrees half the view's height is 10 there, giving 0.2 and 0.1 of 360
        // pixels; the orthographic half height is 5, giving 0.4 and 0.2.
        var point = new Vector3(10, 1, -2);

        Ray ray = _camera.ScreenToRay(new Vector2(x, y));

        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 10), _camera.WorldToScreen(point)), 0.01f);
        // The cross product vanishes when the point lies on the ray's line.
        Assert.Equal(0, Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0.01f);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(144)]
    public void ParticlesKeepTheirRateAndLeaveTheGamesDiceAlone(int framesPerSecond)
    {
        float expected = Rng.Value;
        // Seeding with the same number starts the series again, so the next draw must equal the
        // one just taken unless the particles drew from it.
        Rng.Seed = Rng.Seed;
        var particles = new Node("Smoke").Add<ParticleSystem>(smoke =>
            (smoke.Burst, smoke.Rate, smoke.Lifetime) = (5, 20.5f, 2)
        );

        Run(1.5f);
        // The burst of 5 plus the 20 whole particles that one second at 20.5 yields. Emission is
        // over by now, and with a lifetime of 2 s none has died.
        Assert.Equal((25, false), (particles.ParticleCount, particles.IsEmitting));
        Run(2);
        Assert.False(particles.IsPlaying);
        Assert.Equal(expected, Rng.Value);

        void Run(float seconds)
        {
            // Rounds up to whole frames: 1.5 s at 15 a second is 22.5, so 23 steps.
            for (int i = 0; i < seconds * framesPerSecond; i++)
                _world.Step(1f / framesPerSecond);
        }
    }

    [Fact]
    public void HidingAndShowingAnEffectInOneFrameStartsItAfresh()
    {
        var sparks = new Node("Sparks").Add<ParticleSystem>(sparks => (sparks.Burst, sparks.Lifetime) = (4, 9));
        _world.Step(0.1f);
        sparks.Stop();
        _world.Step(0.1f);
        Assert.Equal((4, false), (sparks.ParticleCount, sparks.IsEmitting));

        sparks.Node.SetActive(false);
        // No step comes between hiding and showing, so the restart cannot depend on a frame having
        // seen the node inactive.
        sparks.Node.SetActive(true);
        _world.Step(0.1f);

        // Four, not eight: the old sparks, which would have lived 9 s, are gone and the burst has
        // come again.
        Assert.Equal((4, true), (sparks.ParticleCount, sparks.IsEmitting));
    }

    [Fact]
    public void ATrailIsAsLongAsItsLifetime()
    {
        var trail = new Node("Shot").Add<TrailRenderer>(trail =>
            (trail.Lifetime, trail.StartWidth, trail.EndWidth) = (0.5f, 0, 0)
        );
        for (int i = 0; i < 300; i++)
        {
            trail.Node.Position += new Vector3(0.1f, 0, 0);
            _world.Step(0.01f);
        }

        // 0.1 m every 0.01 s is 10 m/s, so half a second leaves 5 m of the 30 m travelled. Zero
        // widths keep the trail's breadth out of the bounds, and the margin allows for a few
        // steps.
        Assert.InRange(trail.Bounds.Size.X, 4.9f, 5.3f);
    }

    [Fact]
    public void DrawingAssetsSurviveABundle()
    {
        byte[] pixels = [1, 2, 3, 4, 5, 6, 7, 8];
        var material = new Material(Shaders.Additive)
        {
            Color = Color.Red,
            MainTexture = Texture.FromPixels(2, 1, pixels),
        };
        material.SetKeyword(Shaders.Ring, true);
        var writer = new BundleWriter();
        // The texture is not added by itself; it has to come along with the material that uses it.
        writer.Add("Ring", material);

        Material loaded = Bundle.Open(writer.ToBytes()).Load<Material>("Ring")!;

        Assert.Equal(
            (Shaders.Additive, Color.Red, true),
            (loaded.Shader.Name, loaded.Color, loaded.HasKeyword(Shaders.Ring))
        );
        Assert.Equal(pixels, loaded.MainTexture!.ReadPixels().ToArray());
    }

    /// <summary>
    /// The material carries the card's name, which lets a test read the draw order as names.
    /// </summary>
    private static MeshRenderer Card(string name, string shader, float distance) =>
        new Node(name) { Position = new Vector3(0, 0, distance) }.Add<MeshRenderer>(card =>
            (card.Mesh, card.SharedMaterial) = (Mesh.CreateQuad(), new Material(shader) { Name = name })
        );

    private DrawItem[] Gather()
    {
        var list = new DrawList();
        list.Gather(_camera);
        return [.. Enumerable.Range(0, list.Count).Select(index => list[index])];
    }
}
