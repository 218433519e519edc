/*
 * Draws small scenes through the render system into a recording backend and compares the calls,
 * written as text. The constructor supplies a wall and a sheet in the world, and each test adds
 * effects or further cameras. Recorder notes whether a draw clears, goes over the screen or over a
 * picture, and whether it holds scene items or sheets. It also remembers which render textures
 * were drawn, since the render system may ask for that before it skips a camera that draws once.
 */
using System.Runtime.CompilerServices;

namespace Ironlark.Engine.Tests;

/// <summary>The order in which a frame's cameras, effects and sheets reach the backend.</summary>
public sealed class FrameTests : IDisposable
{
    private readonly World _world = new();
    private readonly Camera _camera = new Node("Camera").Add<Camera>(camera => camera.Clear = CameraClear.Sky);
    private readonly Recorder _backend = new();

    public FrameTests()
    {
        new Node("Wall") { Position = new Vector3(0, 0, 5) }.Add<MeshRenderer>(wall =>
            (wall.Mesh, wall.SharedMaterial) = (Mesh.CreateQuad(), new Material(Shaders.Scenery))
        );
        var bar = new QuadLayer(new Node("Bar") { Position = new Vector3(0, 1, 5) });
        bar.Add(null, new Rect(0, 0, 1, 1), Rect.Unit, Color.White);
        bar.Show();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, "draw clears: scene sheets")]
    [InlineData(true, "draw clears: scene | effect to screen | draw over screen: sheets")]
    public void SheetsInTheWorldGoOverWhatTheCamerasEffectsMadeOfThePicture(bool hasEffect, string expected)
    {
        // The effect is added in both cases and merely disabled in one, so a disabled effect must
        // count as none: the sheets then join the scene in a single draw.
        _camera.Node.Add<Blur>().Enabled = hasEffect;
        RenderSystem.Current.Draw(_backend);
        Assert.Equal(expected, string.Join(" | ", _backend.Calls));
    }

    [Theory]
    [InlineData(
        true,
        "draw clears: scene | draw over picture: sheets | draw over picture:  | effect to screen | draw over screen: "
    )]
    [InlineData(false, "draw clears: scene | effect to screen | draw over screen: sheets")]
    public void ACameraThatOnlyWorksThePictureIsPassedOverWhileItsEffectHasNoWork(bool hasWork, string expected)
    {
        _camera.Node.Add<Blur>();
        // Drawn after the main camera, with nothing cleared and no layer seen, so its own draws
        // have empty lists. With work to do, it takes the picture on: the main camera's effect no
        // longer ends on the screen, and the sheets go over the picture before the follower's
        // effect. Without work, the main camera's effect goes to the screen itself.
        var follower = new Node("Follower").Add<Camera>(camera =>
            (camera.Depth, camera.Clear, camera.LayerMask) = (1, CameraClear.Nothing, 0)
        );
        follower.Node.Add<Blur>().HasWork = hasWork;
        RenderSystem.Current.Draw(_backend);
        Assert.Equal(expected, string.Join(" | ", _backend.Calls));
    }

    [Theory]
    [InlineData(true, "portrait,-,portrait")]
    [InlineData(false, "portrait,portrait,portrait")]
    public void AStillPortraitIsDrawnOnceAndAgainOnlyWhenItsPictureIsLost(bool drawsOnce, string expected)
    {
        new Node("Portrait").Add<Camera>(camera =>
            (camera.Target, camera.DrawsOnce, camera.Depth) = (new RenderTexture(64, 64), drawsOnce, -1)
        );
        List<string> frames = [];
        for (int frame = 0; frame < 3; frame++)
        {
            // A new window holds none of the pictures drawn through the one before.
            if (frame == 2)
                _backend.Held.Clear();
            _backend.Calls.Clear();
            RenderSystem.Current.Draw(_backend);
            // A camera may reach its target in more than one draw, so any count above zero reads
            // as one portrait.
            frames.Add(_backend.Targets > 0 ? "portrait" : "-");
            _backend.Targets = 0;
        }
        Assert.Equal(expected, string.Join(",", frames));
    }

    [Fact]
    public void ACameraThatWasDrawnGoesWithItsSceneThoughNoFrameIsDrawnAfter()
    {
        // The scene is built in a method of its own, so that no local variable here keeps the node
        // from being collected.
        var left = DrawOnceAndLeave();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(left.TryGetTarget(out _), "the camera of a left scene is kept until the next frame is drawn");
    }

    /// <summary>
    /// Inlined, the method's locals could live on in the caller's frame and hold the scene through
    /// the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Node> DrawOnceAndLeave()
    {
        // Drawn before the camera that stays, so that it is not the last that a list of the frame gathered.
        var scene = new Node("Left scene");
        scene.AddChild("Camera").Add<Camera>(camera => camera.Depth = -1);
        RenderSystem.Current.Draw(_backend);
        scene.Destroy();
        // A step of no length carries out the destruction without drawing a frame.
        _world.Step(0);
        return new(scene);
    }

    private sealed class Blur : Component, IImageEffect
    {
        public bool HasWork { get; set; } = true;

        public void Apply(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination);
    }

    private sealed class Recorder : IGraphicsBackend
    {
        public List<string> Calls { get; } = [];
        public HashSet<RenderTexture> Held { get; } = [];
        public int Targets { get; set; }

        public void Clear(RenderTexture? target) { }

        /// <summary>
        /// Answers from what Draw has stored; a test that empties the set plays the loss of the
        /// pictures.
        /// </summary>
        public bool HoldsPicture(RenderTexture target) => Held.Contains(target);

        public void Draw(DrawList list, RenderTexture? target)
        {
            // Counts draws into the camera's own target, not those into a picture that is on its
            // way through the effects.
            if (target is { IsScreen: false } && list.Camera.Target == target)
            {
                Targets++;
                Held.Add(target);
            }
            var parts = Enumerable.Range(0, list.Count).Select(i => list[i].Sheet is null ? "scene" : "sheets");
            // Clearing is tested first, so a clearing draw reads the same whether it goes to the
            // screen or to a picture.
            string where =
                list.Clears ? "clears"
                : target is null ? "over screen"
                : "over picture";
            // Distinct keeps the order of first appearance: many scene items shrink to one word,
            // and an empty list leaves nothing after the colon.
            Calls.Add($"draw {where}: {string.Join(" ", parts.Distinct())}");
        }

        public void Blit(Texture source, RenderTexture? target, Material? material, int pass)
        {
            // Blits from one picture to another leave no line; what is noted is the one that
            // brings the result to the screen.
            if (source is RenderTexture { IsScreen: false } && target is { IsScreen: true })
                Calls.Add("effect to screen");
        }

        public void ExposeDepth(RenderTexture picture, Camera camera) { }
    }
}
