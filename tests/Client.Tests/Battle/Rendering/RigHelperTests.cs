/*
 * Exercises small helper components on models, billboards and widgets by building bare nodes,
 * stepping the world and reading back fields and transforms. Where a component does its setup on
 * activation, the root is switched off first, the children and fields are put in place, and only
 * then is it switched on. The quality level and the camera view are static, so the tests that
 * change them put the old values back. The colour tween tests need no steps: they call the tween
 * directly and also read the logged error lines.
 */
namespace Ironlark.Client.Tests;

public sealed class RigHelperTests : LoggedWorld
{
    /// <summary>
    /// Read when the instance is built, before a test can change the static value, so that Dispose
    /// can restore it even after a failed assertion.
    /// </summary>
    private readonly QualityLevel _quality = zelGlobalData.ms_QualityLevel;

    public override void Dispose()
    {
        zelGlobalData.ms_QualityLevel = _quality;
        base.Dispose();
    }

    [Fact]
    public void AStillSpringSagsUnderItsWeightAndStretchesAlongItsBone()
    {
        var spring = new Node("Antenna").Add<zelJiggleBonesController>();
        // The assertions describe the spring at rest, so it gets 600 steps to stop swinging.
        Step(600);
        Assert.Equal(spring.targetPos.Y - 0.75f, spring.dynamicPos.Y, 2);
        // At rest it is 15% longer along its own z axis and 11.25% thinner across.
        Assert.Equal(new Vector3(0.8875f, 0.8875f, 1.15f), spring.Node.LocalScale, new Tolerance(0.01f));
        Assert.True(spring.Node.Forward.Y < 0);
    }

    [Theory]
    [InlineData(QualityLevel.Low, "Low")]
    [InlineData(QualityLevel.Medium, "Medium")]
    [InlineData(QualityLevel.High, "High")]
    [InlineData(QualityLevel.Best, "BestHigh")]
    [InlineData(QualityLevel.None, null)]
    public void TheQualityShowsOneVariantOfAModel(QualityLevel quality, string? shown)
    {
        zelGlobalData.ms_QualityLevel = quality;
        var root = new Node("Model");
        // The level and the four variants must be set before activation, because no step runs
        // between switching the root on and the assertion.
        root.SetActive(false);
        var lod = root.Add<zelLODController>();
        string[] names = ["Low", "Medium", "High", "BestHigh"];
        var variants = names.Select(name => root.AddChild(name)).ToArray();
        (lod.m_LODData.m_Low, lod.m_LODData.m_Medium, lod.m_LODData.m_High, lod.m_LODData.m_BestHigh) = (
            variants[0],
            variants[1],
            variants[2],
            variants[3]
        );
        root.SetActive(true);
        // SingleOrDefault throws if two variants are active and gives null if none is, which is
        // the result expected for None.
        Assert.Equal(shown, variants.SingleOrDefault(variant => variant.ActiveSelf)?.Name);
    }

    [Fact]
    public void AnUprightBillboardAtTheOriginTurnsOnlyAboutTheVerticalTowardsTheCamera()
    {
        var camera = new Node("Camera") { Position = new Vector3(3, 2, 4) }.Add<Camera>();
        var sign = new Node("Sign").Add<zelBillboardController>();
        (sign.m_BillboardType, sign.m_Camera) = (zelBillboardController.BillboardType.YOnly, camera);
        Step();
        Assert.Equal(0, sign.Node.Forward.Y, 3);
        // The camera's height of 2 drops out: (3, 0, 4) has length 5, so the sign faces (0.6, 0,
        // 0.8).
        Assert.Equal(Vector3.Normalize(new Vector3(3, 0, 4)), sign.Node.Forward, new Tolerance(0.001f));
    }

    [Fact]
    public void ABillboardWaitsForThePlayCameraOfTheChosenView()
    {
        // The chosen view is static and outlives the test, so the finally block restores it even
        // when an assertion fails.
        var type = zelGameSystem.ms_SingleInGameCameraType;
        try
        {
            zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Normal;
            var drawing = new Node("Camera") { Tag = Camera.MainTag }.Add<Camera>();
            // The callback disables the battle system as it is added; the test needs it as the
            // holder of m_PlayCamera_Normal.
            var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
            var sign = new Node("Sign").Add<zelBillboardController>();
            Step();
            // A main camera already exists here, yet the sign must not fall back to it while a
            // view is chosen.
            Assert.Null(sign.m_Camera);

            var eye = new Node("Play Camera");
            eye.Add<Camera>();
            var play = eye.Add<zelLookAtCamera>(camera => camera.Enabled = false);
            battle.m_PlayCamera_Normal = play;
            Step();
            Assert.Same(play.m_Camera, sign.m_Camera);

            battle.Node.Destroy();
            Step();
            // Outside a battle the chosen view has no play camera either; only with no view chosen does the drawing
            // camera serve.
            var lobbySign = new Node("Lobby Sign").Add<zelBillboardController>();
            // A second sign is used because the first has already been given a camera.
            Step();
            Assert.Null(lobbySign.m_Camera);
            zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.None;
            Step();
            Assert.Same(drawing, lobbySign.m_Camera);
        }
        finally
        {
            zelGameSystem.ms_SingleInGameCameraType = type;
        }
    }

    [Fact]
    public void TapsInQuickSuccessionPushTheSpringyPartsHarderUntilASecondPassesWithoutOne()
    {
        var model = new Node("Model");
        model.SetActive(false);
        var touch = model.Add<zelJiggleBreastTouch>();
        // One bone sits directly under the model and the other two levels down, so the touch must
        // reach both depths. They are in place before the model is switched on.
        zelJiggleBone[] bones = [Bone(model.AddChild("Hair")), Bone(model.AddChild("Cloth").AddChild("Hem"))];
        model.SetActive(true);

        var powers = new List<float>();
        for (int tap = 1; tap <= 30; tap++)
        {
            Tap();
            // Samples lie on both sides of each tenth tap, where the power rises by 50: tap 9
            // gives 50, tap 10 gives 100, tap 19 still 100, tap 20 gives 150, and tap 30 gives
            // 200.
            if (tap % 10 is 9 or 0)
                powers.Add(bones[1].m_Power);
        }
        Assert.Equal([50, 100, 100, 150, 150, 200], powers);
        Assert.All(bones, bone => Assert.Equal(200, bone.m_Power));

        // After 31 steps without a press both the count and the power are back at zero, so the
        // next tap starts again at 1 and 50.
        Step(31);
        Assert.Equal((0, 0f), (touch.m_TouchCount, bones[0].m_Power));
        Tap();
        Assert.Equal((1, 50f), (touch.m_TouchCount, bones[0].m_Power));
    }

    // A springy part is a bone with a body of its own.
    private static zelJiggleBone Bone(Node aNode)
    {
        aNode.Add<RigidBody>();
        return aNode.Add<zelJiggleBone>();
    }

    /// <summary>
    /// Press and release take a step each, so the following call is a new press. Successive presses
    /// are 2/30 of a second apart, well inside the second that ends a run.
    /// </summary>
    private void Tap()
    {
        var press = new InputFrame();
        press.PressPointer();
        World.Step(1 / 30f, press);
        var release = new InputFrame();
        release.ReleasePointer();
        World.Step(1 / 30f, release);
    }

    [Fact]
    public void TheLightControllerFindsTheCharactersThreeLightsAtAnyDepth()
    {
        var model = new Node("Model");
        model.SetActive(false);
        var lights = model.Add<zelCharacterLightController>();
        // Set before activation, since the last assertion expects m_PreDir to have taken this
        // value once the model is on.
        lights.m_CurDir = new Vector3(0, -1, 1);
        var rig = model.AddChild("Lights");
        // The lights lie two, three and one levels below the model, and they are told apart by
        // name.
        var baseLight = rig.AddChild("BaseLight");
        var rim = rig.AddChild("Back").AddChild("RimLight");
        var point = model.AddChild("Point light");
        model.SetActive(true);

        Assert.Equal((baseLight, rim, point), (lights.m_BaseLight, lights.m_RimLight, lights.m_PointLight));
        Assert.Equal(new Vector3(0, -1, 1), lights.m_PreDir);
    }

    /// <summary>
    /// Compares by straight-line distance, so the margin bounds the whole vector and not each axis.
    /// </summary>
    private sealed class Tolerance(float aMargin) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= aMargin;

        /// <summary>
        /// Vectors that count as equal must share a hash, and with a tolerance a constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}

public sealed class TweenColorTests : LoggedWorld
{
    [Fact]
    public void A_colour_tween_paints_its_widget_and_reports_the_material_it_caches()
    {
        var widget = new Node("Glow").Add<Picture>();
        widget.Material = new Material(Shaders.Unlit);
        var tween = widget.Node.Add<zelTweenColor>();
        (tween.Top_From, tween.Top_To) = (Color.Black, Color.White);

        tween.SetCurrentValueToEnd();

        Assert.Equal((Color.White, Color.White), (widget.Color, widget.Material.Color));
        // Ending the tween logs exactly two lines, in this order, and the ordinal comparison holds
        // their prefixes to the letter.
        Assert.Equal(2, ErrorLines.Count);
        Assert.StartsWith("Material: ", ErrorLines[0], StringComparison.Ordinal);
        Assert.StartsWith("Sahder: ", ErrorLines[1], StringComparison.Ordinal);

        // The value read is the shared material's, which a neighbour may have changed meanwhile.
        widget.Material.Color = Color.Red;
        Assert.Equal(Color.Red, tween.value);
    }

    [Fact]
    public void A_colour_tween_without_a_widget_reads_black_and_writes_nothing()
    {
        var tween = new Node("Empty").Add<zelTweenColor>();

        // With no widget on the node the setter has nothing to paint, so White must not come back
        // from the getter, and neither call may log an error.
        tween.value = Color.White;

        Assert.Equal(Color.Black, tween.value);
        Assert.Empty(ErrorLines);
    }
}
