/*
 * Checks whole pictures and frame statistics: lighting, skinning and particles, the interface
 * sheets and their kept picture, camera targets, the window's shape, the shaders, the frame's
 * times and its allocations. A test builds a scene on a Stage, runs some frames and shoots a
 * Screenshot, whose pixels it reads directly or through a point of the world. ShowInterface
 * supplies the sheet for the interface tests, Bend the motion for the limb, and Differing compares
 * two pictures. Tests that need a settled state run frames first, since some results depend on
 * what earlier frames left behind.
 */
namespace Ironlark.Desktop.Tests;

public sealed class PictureTests
{
    [WindowFact]
    public void ALitSkinnedAnimatedModelIsDrawnWithItsParticles()
    {
        using var stage = new Stage();
        stage.Camera.Node.Position = new Vector3(0, 1, -5);
        // The light travels towards positive x, so the side of the limb at negative x is the sunny
        // one.
        new Node("Sun") { Forward = Vector3.UnitX }.Add<Light>();
        Node limb = Models.Limb(Color.Red, Vector3.Zero).Node;
        var straight = new Vector3(0, 1.7f, 0);
        // A turn of -90 degrees about z sends up to the right, so the point 0.7 above the elbow at
        // height 1 ends up 0.7 beside it.
        var bent = new Vector3(0.7f, 1, 0);
        var spark = new Vector3(-2, 2, 0);

        Screenshot before = stage.Shoot();
        Bend(limb, WrapMode.Once);
        // The sparks live for 5 seconds, so that they are still there when the second picture is
        // taken.
        new Node("Sparks") { Position = spark }.Add<ParticleSystem>(sparks =>
            (sparks.Burst, sparks.Lifetime, sparks.StartColor) = (3, 5, Color.Green)
        );
        stage.Run(20);
        Screenshot after = stage.Shoot("model");

        Assert.True(stage.ColorAt(before, straight).R > 0.3f);
        Assert.True(stage.ColorAt(after, bent).R > 0.3f);
        Stage.AssertColor(Color.Black, stage.ColorAt(before, bent));
        Stage.AssertColor(Color.Black, stage.ColorAt(after, straight));
        // Both samples lie at height 0.72, below 0.8 where the elbow begins to pull, so the bend
        // does not move them.
        float sunny = stage.ColorAt(after, new Vector3(-0.2f, 0.72f, 0)).R;
        float shaded = stage.ColorAt(after, new Vector3(0.1f, 0.72f, 0)).R;
        Assert.True(sunny > shaded + 0.25f, $"The sunny side is {sunny} and the shaded one {shaded}.");
        Stage.AssertColor(Color.Green, stage.ColorAt(after, spark));
    }

    [WindowFact]
    public void AFrameSaysWhereItsThreadSpentItsTime()
    {
        var clock = new HandClock();
        using var stage = new Stage(clock: clock);
        Stage.Card(Color.Red, new Vector3(0, 0, 5));
        new Node("Slow").Add<SlowStep>(slow => slow.Clock = clock);
        // These frames run before any move is queued, so that their reads of the clock do not use
        // up the moves meant for the measured frame.
        stage.Run(3);

        // The frame reads the clock as it starts, once the world has stepped, once the last picture is shown and as it
        // ends; each read moves the clock on by its own amount, so every span tells which reads it lies between.
        clock.Moves.Enqueue(TimeSpan.FromMilliseconds(1));
        clock.Moves.Enqueue(TimeSpan.FromMilliseconds(2));
        clock.Moves.Enqueue(TimeSpan.FromMilliseconds(3));
        TimeSpan start = clock.Now;
        stage.Run();

        // A move takes effect after its read, so it counts towards the span that follows: 5 + 1 ms
        // for the step, 2 for the wait, 3 for the submission. The fourth read finds the queue
        // empty.
        Assert.Equal(
            new FrameTimes(
                Step: SlowStep.Pause + TimeSpan.FromMilliseconds(1),
                Submission: TimeSpan.FromMilliseconds(3),
                Wait: TimeSpan.FromMilliseconds(2)
            ),
            stage.Window.LastTimes
        );
        // The 5 ms of the slow step and the three moves add up to 11 ms, so no further time has
        // slipped in.
        Assert.Equal(SlowStep.Pause + TimeSpan.FromMilliseconds(6), clock.Now - start);
        // The picture drawn last is still shown whole, once the frame has been handed over.
        stage.Window.ShowDrawn();
        Stage.AssertColor(Color.Red, stage.ColorAt(stage.Shoot(), new Vector3(0, 0, 5)));
    }

    /// <summary>A clock that moves only when it is told to, or by the next of its moves after it is read.</summary>
    private sealed class HandClock : TimeProvider
    {
        public Queue<TimeSpan> Moves { get; } = new();

        public TimeSpan Now { get; set; }

        /// <summary>
        /// With one tick to a timestamp unit, differences between timestamps turn into time spans
        /// without rounding.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp()
        {
            // The time is taken before the move, so the reader sees the old value and only the
            // next read sees the new one.
            long read = Now.Ticks;
            if (Moves.TryDequeue(out TimeSpan move))
                Now += move;
            return read;
        }
    }

    private sealed class SlowStep : Component
    {
        public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(5);

        public HandClock? Clock { get; set; }

        /// <summary>
        /// Stands in for work done while the world steps. The clock has to be set when the
        /// component is added, before its first update.
        /// </summary>
        protected override void OnUpdate() => Clock!.Now += Pause;
    }

    [WindowFact]
    public void SheetsAreClippedBlendedAndSharpWhateverTheRenderSize()
    {
        using var stage = new Stage();
        // Limits the world's picture to a quarter of the window's width, while the sheet's edges
        // are still checked to the pixel.
        Screen.RenderSizeLimit = (320, 180);
        (stage.Camera.Background, stage.Camera.LayerMask) = (Color.Blue, 0);
        QuadLayer sheet = ShowInterface();
        var glyphs = new Texture(8, 8, TextureFormat.Alpha);
        // Ends one unit past 400, so the last quad, which would reach 500, must stop between the
        // pixels 1040 and 1041.
        sheet.Clip = new Rect(0, 0, 401, 100);
        sheet.Add(null, new Rect(0, 0, 100, 100), Rect.Unit, Color.Red with { A = 0.5f });
        sheet.Add(null, new Rect(100, 0, 100, 100), Rect.Unit, Color.Red, QuadStyle.Additive);
        sheet.Add(glyphs, new Rect(200, 0, 100, 100), Rect.Unit, Color.Green);
        sheet.Add(null, new Rect(300, 0, 200, 100), Rect.Unit, Color.Green, QuadStyle.Greyscale);
        stage.Run();
        // Written after the texture was first drawn, so the change has to reach a texture already
        // in use. One byte to a pixel, the 32 bytes fill the first four rows, which show as the
        // upper half.
        glyphs.Write(0, 0, 8, 4, Enumerable.Repeat((byte)255, 32).ToArray());

        Screenshot picture = stage.Shoot();

        // A sheet point is its pixel less (640, 360), so this is (50, 50): half red over blue. The
        // additive quad beside it sums red and blue to magenta.
        Stage.AssertColor(new Color(0.5f, 0, 0.5f), picture[690, 410]);
        Stage.AssertColor(Color.Magenta, picture[790, 410]);
        Stage.AssertColor(Color.Green, picture[890, 440]);
        Stage.AssertColor(Color.Blue, picture[890, 380]);
        // Green weighs 0.587 in the grey, which is what pure green turns into.
        Stage.AssertColor(new Color(0.587f, 0.587f, 0.587f), picture[1040, 410]);
        Stage.AssertColor(Color.Blue, picture[1041, 410]);
        Assert.Equal(2, stage.Window.LastFrame.Draws);
    }

    /// <summary>
    /// A placeholder on show that takes a picture of another size shows the picture, and one filtered by points keeps
    /// each pixel's hard edge where a smoothed one would blend its neighbours.
    /// </summary>
    [WindowFact]
    public void APlaceholderShowsThePictureItTakesAndPointFilteringKeepsItsPixelsHard()
    {
        using var stage = new Stage();
        (stage.Camera.Background, stage.Camera.LayerMask) = (Color.Black, 0);
        QuadLayer sheet = ShowInterface();
        var placeholder = new Texture(4, 4) { PointFiltered = true };
        sheet.Add(placeholder, new Rect(0, 0, 200, 100), Rect.Unit, Color.White);
        // The placeholder must have been drawn once at its own size before it takes the picture.
        stage.Run();
        var picture = new Texture(2, 1);
        // One red pixel and one blue, each 100 units wide on the quad, so they meet at screen
        // column 740.
        picture.Write(0, 0, 2, 1, [255, 0, 0, 255, 0, 0, 255, 255]);

        placeholder.Load(picture);
        stage.Run();
        Screenshot shot = stage.Shoot();

        Stage.AssertColor(Color.Red, shot[660, 410]);
        // Ten pixels from the border, smoothing would mix in about 40% of the neighbour, because
        // the point lies 0.4 of a pixel past the red one's middle.
        Stage.AssertColor(Color.Red, shot[730, 410]);
        Stage.AssertColor(Color.Blue, shot[750, 410]);
        Stage.AssertColor(Color.Blue, shot[820, 410]);
    }

    [WindowFact]
    public void AStillInterfaceIsKeptAsAPictureThatLooksAsDrawnAndFollowsAChangedQuad()
    {
        const int Settled = 40;
        using var stage = new Stage();
        (stage.Camera.Background, stage.Camera.LayerMask) = (Color.Blue, 1);
        Stage.Card(Color.Red, new Vector3(0, 0, 2));
        QuadLayer sheet = ShowInterface();
        var glyphs = new Texture(8, 8, TextureFormat.Alpha);
        glyphs.Write(0, 0, 8, 4, Enumerable.Repeat((byte)200, 32).ToArray());
        // Lays four overlapping quads of different styles and a row of twelve. Only the sixth of
        // the row takes the given colour, so a second call changes a single quad.
        void Fill(Color row)
        {
            sheet.Clear();
            sheet.Add(null, new Rect(-300, 0, 200, 100), Rect.Unit, Color.Green with { A = 0.5f });
            sheet.Add(null, new Rect(-200, 50, 200, 100), Rect.Unit, Color.Red with { A = 0.3f }, QuadStyle.Additive);
            sheet.Add(glyphs, new Rect(-50, 0, 100, 100), Rect.Unit, Color.White with { A = 0.8f });
            sheet.Add(null, new Rect(0, 60, 150, 100), Rect.Unit, Color.Yellow with { A = 0.7f }, QuadStyle.Greyscale);
            for (int i = 0; i < 12; i++)
                sheet.Add(null, new Rect(-300 + 50 * i, -100, 40, 40), Rect.Unit, i == 5 ? row : Color.White * 0.6f);
        }
        Fill(Color.White * 0.6f);
        var render = RenderSystem.Current;

        // Enough still frames for the interface to be kept as a picture before it is compared.
        stage.Run(Settled);
        (Screenshot kept, int keptDraws) = (stage.Shoot(), render.KeptInterfaceDraws);
        // Without keeping, the same content is drawn afresh, which gives the picture to compare
        // with.
        render.KeepsInterface = false;
        Screenshot drawn = stage.Shoot();
        render.KeepsInterface = true;
        // Lets the interface settle into a kept picture again, so that the changed quad meets one.
        // The shot follows the change at once.
        stage.Run(Settled);
        Fill(Color.Cyan with { A = 0.5f });
        Screenshot followed = stage.Shoot();
        int followingDraws = render.KeptInterfaceDraws;
        render.KeepsInterface = false;
        Screenshot redrawn = stage.Shoot();

        // Blending the layers in two steps rounds otherwise, by a level at most.
        Assert.Equal(0, Differing(kept, drawn));
        Assert.Equal(0, Differing(followed, redrawn));
        // Three draws: two of plain quads, with the glyphs' between them; one quad of the last changed.
        Assert.Equal((3, 3), (keptDraws, followingDraws));
        // The pixel lies in the sixth quad of the row, at (-30, -80). It proves that the change is
        // visible; otherwise two equally stale pictures would pass.
        Assert.NotEqual(kept[610, 280], followed[610, 280]);
    }

    [WindowFact]
    public void WhatMovesIsDrawnOverTheKeptPictureAndSoIsWhatLiesAboveIt()
    {
        using var stage = new Stage();
        stage.Camera.Background = Color.Blue;
        QuadLayer still = ShowInterface();
        for (int i = 0; i < 8; i++)
            still.Add(null, new Rect(-400 + 100 * i, -50, 90, 100), Rect.Unit, Color.Green with { A = 0.6f });
        // Both extra sheets share the still one's node and so its camera; the order alone decides
        // what lies over what.
        var moving = new QuadLayer(still.Node) { Order = 1 };
        var above = new QuadLayer(still.Node) { Order = 2 };
        above.Add(null, new Rect(-100, -20, 300, 40), Rect.Unit, Color.White with { A = 0.5f });
        moving.Show();
        above.Show();
        var render = RenderSystem.Current;

        // The red quad is replaced in every frame and slides from x -200 to -5. It ends partly
        // under the white bar, so a wrong order would show in the comparison.
        for (int frame = 0; frame < 40; frame++)
        {
            moving.Clear();
            moving.Add(null, new Rect(-200 + 5 * frame, -30, 60, 60), Rect.Unit, Color.Red with { A = 0.7f });
            stage.Run();
        }
        Screenshot kept = stage.Shoot();
        int keptDraws = render.KeptInterfaceDraws;
        render.KeepsInterface = false;
        Screenshot drawn = stage.Shoot();

        Assert.Equal(0, Differing(kept, drawn));
        // The still quads are kept; the moving one and the one over it are drawn.
        Assert.Equal(1, keptDraws);
    }

    private static int Differing(Screenshot one, Screenshot other)
    {
        // Lies between one and two of the 255 levels, so a pixel off by one level still counts as
        // equal and one off by two does not.
        const float Level = 1.5f / 255;
        int differing = 0;
        // Runs over the first picture's size, so the second must be at least as large.
        for (int y = 0; y < one.Height; y++)
        for (int x = 0; x < one.Width; x++)
        {
            Vector4 gap = Vector4.Abs(one[x, y].ToVector() - other[x, y].ToVector());
            // The widest gap among red, green and blue decides; alpha is not compared.
            differing += Math.Max(Math.Max(gap.X, gap.Y), gap.Z) > Level ? 1 : 0;
        }
        return differing;
    }

    [WindowFact]
    public void ACamerasTargetShowsUprightAndKeepsItsTransparency()
    {
        using var stage = new Stage();
        var portrait = new RenderTexture(64, 64) { IsAntialiased = true };
        (stage.Camera.Target, stage.Camera.Background, stage.Camera.LayerMask) = (portrait, Color.Clear, 1);
        // The card's lower edge is at eye level, so it fills only the upper half of the target;
        // drawn upside down, it would cover the lower half instead.
        Stage.Card(Color.Red, new Vector3(0, 0.5f, 2));
        QuadLayer sheet = ShowInterface();
        // Lies under the portrait, so blue shows wherever the target stayed transparent.
        sheet.Add(null, new Rect(-100, -100, 200, 200), Rect.Unit, Color.Blue);
        sheet.Add(portrait, new Rect(-100, -100, 200, 200), Rect.Unit, Color.White);

        Screenshot picture = stage.Shoot();

        Stage.AssertColor(Color.Red, picture[640, 400]);
        Stage.AssertColor(Color.Blue, picture[640, 320]);
    }

    [WindowFact]
    public void AWindowOfAnotherShapeKeepsAWideScreen()
    {
        using var stage = new Stage();
        stage.Camera.Background = Color.Green;
        stage.Window.Resize(1600, 1100);

        Screenshot picture = stage.Shoot();

        // At 1600 wide, a 16:9 screen is 900 high; the other 200 rows of the window do not belong
        // to it.
        Assert.Equal((1600, 900, 1600, 900), (Screen.Width, Screen.Height, picture.Width, picture.Height));
        Stage.AssertColor(Color.Green, picture[0, 0]);
        Stage.AssertColor(Color.Green, picture[1599, 899]);
    }

    [WindowFact]
    public void EveryWorldShaderCompilesWithEachOfItsKeywords()
    {
        using var stage = new Stage();
        Atmosphere.Current.Sky = new Material(Shaders.Sky);
        new Node("Lamp").Add<Light>().Kind = LightKind.Point;
        new Node("Probe").Add<ReflectionProbe>().Panorama = new Texture(1, 1);
        // The shaders under Hidden/ are left out, so neither the quads nor the expected count
        // include them.
        Shader[] shaders = [.. Shaders.All.Where(shader => !shader.Name.StartsWith("Hidden/"))];
        foreach (Shader shader in shaders)
        foreach (string keyword in shader.Keywords.Append(""))
        {
            var material = new Material(shader.Name) { MainTexture = new Texture(1, 1) };
            material.SetKeyword(keyword, true);
            material.SetFloat("_DissolveValue", 0.5f);
            Stage.Place(Mesh.CreateQuad(), material, new Vector3(0, 0, 5));
        }

        stage.Run();

        const int SkyDraws = 3;
        // A shader with three keywords adds four draws and one without any adds one. A missing
        // draw therefore gives away a material that was not drawn.
        Assert.Equal(SkyDraws + shaders.Sum(shader => shader.Keywords.Length + 1), stage.Window.LastFrame.Draws);
    }

    [WindowFact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var stage = new Stage(640, 360);
        Atmosphere.Current.Sky = new Material(Shaders.Sky);
        new Node("Lamp").Add<Light>().Kind = LightKind.Point;
        Node limb = Models.Limb(Color.Red, new Vector3(0, 0, 5)).Node;
        limb.Add<ContactShadow>();
        limb.Add<TrailRenderer>();
        limb.Add<LineRenderer>();
        limb.Add<ParticleSystem>(smoke => (smoke.Loops, smoke.Rate, smoke.Lifetime) = (true, 30, 0.3f));
        Stage
            .Place(Models.Floor(), new Material(Shaders.Mirror), new Vector3(0, -1, 5))
            .Node.Add<zelMirrorReflectionManager>();
        stage.Camera.Node.Add<zelDoFHelper>();
        stage.Camera.Node.Add<zelDoF>(focus => focus.DOFEnabled = true);
        ShowInterface().Add(new Texture(4, 4), Rect.Unit, Rect.Unit, Color.White);
        // The event sits halfway through a looping clip of half a second, so it fires anew in each
        // round.
        Bend(limb, WrapMode.Loop).Events.Add(new AnimationEvent(0.25f, nameof(Busy.OnBent), "elbow"));
        limb.Add<Busy>();
        // The wall's front is at z 7.5 and the walker starts at z 6 with 0.1 a frame, so it
        // arrives during the warm-up. The measured frames then contain the collision, inside the
        // trigger that surrounds both.
        new Node("Wall") { Position = new Vector3(0, 0, 8) }
            .Add<BoxCollider>()
            .Size = new Vector3(10, 4, 1);
        new Node("Gate") { Position = new Vector3(0, 0, 7) }.Add<SphereCollider>(gate =>
            (gate.Radius, gate.IsTrigger) = (3, true)
        );
        new Node("Ears").Add<AudioListener>();
        var hum = limb.Add<AudioSource>();
        (hum.Clip, hum.Loop, hum.SpatialBlend) = (new AudioClip { Samples = new short[4410] }, true, 1);
        hum.Play();
        // What is allocated on first use, such as buffers that grow to their size, has to happen
        // before the measurement.
        stage.Run(40);

        // Counts this thread's allocations only; what other threads allocate is not seen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Run(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure that the motion's events really fired, since a scene that does nothing would
        // also allocate nothing.
        Assert.True(limb.Get<Busy>()!.Bends > 1);
    }

    /// <summary>Walks its capsule into a wall, and bounces a routine between two kinds of wait.</summary>
    private sealed class Busy : Component
    {
        private CapsuleController? _walker;

        public int Bends { get; private set; }

        /// <summary>
        /// Called by name from the clip's event, and counts only when the event's text has arrived
        /// with it.
        /// </summary>
        public void OnBent(string part) => Bends += part.Length > 0 ? 1 : 0;

        protected override void OnStart()
        {
            _walker = new Node("Walker") { Position = new Vector3(0, 0, 6) }.Add<CapsuleController>();
            StartRoutine(Pace());
        }

        /// <summary>
        /// Relies on OnStart having made the walker. The small sideways part keeps it sliding along
        /// the wall instead of standing still.
        /// </summary>
        protected override void OnUpdate() => _walker!.Move(new Vector3(0.01f, 0, 0.1f));

        /// <summary>
        /// Never ends by itself, so both kinds of wait recur throughout the measured frames.
        /// </summary>
        private Routine Pace()
        {
            while (true)
            {
                yield return Wait.Frame;
                yield return Wait.Seconds(0.05f);
            }
        }
    }

    /// <summary>Plays a clip that bends the limb's elbow by a right angle in half a second.</summary>
    private static AnimationClip Bend(Node limb, WrapMode wrap)
    {
        // Starts unbent and ends at -90 degrees about z, which tips the upper half towards
        // positive x.
        var turn = new Keys<Quaternion>((0, Quaternion.Identity), (0.5f, Rotations.Euler(new Vector3(0, 0, -90))));
        var clip = new AnimationClip
        {
            Name = "Bend",
            Length = 0.5f,
            Wrap = wrap,
            Poses = [new PoseTrack { Target = "Elbow", Rotation = turn }],
        };
        var player = limb.Add<AnimationPlayer>();
        player.Clips.Add(clip);
        player.Play("Bend");
        // Returned so that a caller can still add events; the clip is already playing by then.
        return clip;
    }

    /// <summary>A sheet with one unit to a pixel, and its origin in the middle of a 1280 x 720 screen.</summary>
    private static QuadLayer ShowInterface()
    {
        const int Layer = 5;
        var node = new Node("Interface") { Layer = Layer };
        // Draws after the main camera and clears depth only, so the world stays visible behind the
        // sheet. Half the height is 360 units, which makes one unit a pixel at 720, and the
        // negative near plane takes in the sheet at the camera's own depth.
        var camera = node.Add<Camera>();
        (camera.Depth, camera.LayerMask, camera.Clear) = (1, 1 << Layer, CameraClear.Depth);
        (camera.Orthographic, camera.OrthographicSize, camera.Near) = (true, 360, -10);
        var sheet = new QuadLayer(node);
        sheet.Show();
        return sheet;
    }
}
