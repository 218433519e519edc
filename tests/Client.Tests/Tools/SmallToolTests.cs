/*
 * Covers several small tool components in a bare world: the A unit scene, the frame rate label,
 * the light probe test and the flowing texture. Most tests add a component to a node, advance the
 * world through Step in frames of a sixtieth of a second, and read fields, widgets or log lines.
 * Some also set the screen size or static switches, so a test must set those it depends on before
 * it steps.
 */
namespace Ironlark.Client.Tests;

public sealed class SmallToolTests : IDisposable
{
    private readonly ToolLog _log = new();
    private readonly World _world;

    public SmallToolTests() => _world = new World(new() { Logger = _log });

    public void Dispose()
    {
        // These two are static and outlive the test instance, so a value left by one test would
        // reach the next.
        _world.Dispose();
        zelGlobalData.ms_WriteLog = false;
        zelMainSystem.ms_StartType = zelMainSystem.StartType.CI;
    }

    [Fact]
    public void The_A_unit_scene_is_a_tool_run_from_its_creation_and_a_missing_HUD_is_only_logged()
    {
        new Node("AUnit").Add<Tool_Aunit>();
        // The start type is checked before any frame runs, so adding the component must be enough
        // to set it. The search for the HUD reports only once frames run.
        Assert.Equal(zelMainSystem.StartType.ToolAUnit, zelMainSystem.ms_StartType);
        Assert.Empty(_log.Warnings);

        Step(2);
        Assert.Equal(["not find gui logic: GUILogic_AunitIngame"], _log.Warnings);
    }

    /// <summary>
    /// In the first row the ratios are 1920 / 1280 = 1.5 and 1080 / 800 = 1.35, so 1.35 wins. The
    /// design width then takes 1728 pixels, and half of the 192 left over is 96 pixels, or 71.1
    /// design units. In the last row both ratios are 0.05, the lower bound lifts the scale to 0.1,
    /// and the offset stays 0 though the area is now larger than the screen.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 800, 1.35f, 71.1f, 0)]
    [InlineData(2560, 1600, 1280, 800, 2, 0, 0)]
    [InlineData(800, 480, 1280, 800, 0.6f, 26.7f, 0)]
    [InlineData(64, 40, 1280, 800, 0.1f, 0, 0)]
    public void The_panel_scale_fits_the_design_area_by_its_smaller_ratio_within_bounds(
        int width,
        int height,
        float designWidth,
        float designHeight,
        float scale,
        float offsetX,
        float offsetY
    )
    {
        Screen.Resize(width, height);
        Matrix4x4 matrix = zelViewFPS.GetGUIScaleMatrixUsedRatio(
            0.1f,
            10,
            designWidth,
            designHeight,
            out Vector2 offset
        );
        Assert.Equal((scale, scale, 1f), (matrix.M11, matrix.M22, matrix.M33), Close);
        Assert.Equal(Vector3.Zero, matrix.Translation);
        Assert.Equal(offsetX, offset.X, 0.1f);
        Assert.Equal(offsetY, offset.Y, 0.1f);
    }

    [Fact]
    public void A_steady_sixty_frames_a_second_show_sixty_one_and_the_first_second_nothing()
    {
        Screen.Resize(1920, 1080);
        var canvas = new Node("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<Panel>();
        var fps = new Node("Fps").Add<zelViewFPS>(view =>
            (view.m_Canvas, view.m_Text, view.m_UITextStyle) = (canvas.Get<Canvas>(), "fps", (30, Color.Yellow))
        );

        // Sixty frames do not yet get past the first second, so the label still reads zero. The
        // two extra frames carry the count over that edge, and every later block of 61 frames then
        // contains one closing.
        Step(60);
        Assert.Equal("0 fps", Shown());
        Step(2);
        // The frame that closes a second is counted in it, and each second is closed by the first frame past it.
        for (int second = 0; second < 3; second++)
        {
            Step(61);
            Assert.Equal("61 fps", Shown());
        }
        Label label = canvas.GetInChildren<Label>()!;
        Assert.Equal(30, label.FontSize);
        // Yellow words: the theme's near-white with its blue taken out.
        Assert.InRange(label.Color.B, 0, 0.1f);

        // The test gives the canvas no label of its own, so the one found here is made by the
        // view. It is looked up again at each call.
        string Shown() => canvas.GetInChildren<Label>()!.Text;
    }

    /// <summary>
    /// The label's area stands at (20, 20, 60, 30) design units from the screen's top left, also where the window's
    /// shape leaves bars beside the canvas. Here the screen is taller than the canvas by 120 pixels and the design
    /// area is scaled 2.4 times.
    /// </summary>
    [Fact]
    public void The_frame_rate_hangs_from_the_screens_top_left_at_its_design_place()
    {
        Screen.Resize(1920, 1200);
        var canvas = new Node("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<Panel>();
        new Node("Fps").Add<zelViewFPS>(view => view.m_Canvas = canvas.Get<Canvas>());
        Step(2);

        var area = canvas.GetInChildren<Label>()!.Node.WidgetBounds(relativeTo: canvas);
        // Bounds are measured from the canvas's centre with y upwards: left is -960 + 48 = -912,
        // top is 600 - 48 = 552 and height is 72. A canvas of 1080 pixels ends at 540, so the
        // label stands partly above it.
        Assert.Equal(-960 + 20 * 2.4f, area.Min.X, 0.5f);
        Assert.Equal(600 - 20 * 2.4f, area.Max.Y, 0.5f);
        Assert.Equal(30 * 2.4f, area.Size.Y, 0.5f);
    }

    [Fact]
    public void The_light_probes_go_round_every_three_seconds_and_a_missing_set_is_only_logged()
    {
        zelGlobalData.ms_WriteLog = true;
        var map = new Node("Map").Add<zelMapRender>();
        // The index runs through 0, 1 and 2, but only 0 and 1 have a set here, so the third step
        // meets the missing one.
        map.m_LightProbesList = [new() { m_ID = 0 }, new() { m_ID = 1 }];
        var test = new Node("Probes").Add<zelMapRenderTest>();

        List<int> seen = [];
        // Half a second of lead puts each sample in the middle of a second, away from the changes
        // at 3, 6, 9 and 12 seconds. The run ends at 13.5 seconds, before index 2 comes round
        // again, so its warning appears once.
        Step(30);
        for (int second = 0; second < 13; second++)
        {
            seen.Add(test.m_Index);
            Step(60);
        }
        Assert.Equal([0, 0, 0, 1, 1, 1, 2, 2, 2, 0, 0, 0, 1], seen);
        Assert.Single(_log.Warnings, line => line == "not find LightProbesData id: 2");
        Assert.Contains("Start SetLightProbe  >>    ", _log.Notes);
    }

    [Fact]
    public void Without_a_map_the_light_probe_test_does_nothing()
    {
        zelGlobalData.ms_WriteLog = true;
        var test = new Node("Probes").Add<zelMapRenderTest>();
        // 400 frames are about 6.7 seconds, long enough for two changes had there been a map. The
        // log switch is on, so the empty notes mean that nothing was attempted.
        Step(400);
        Assert.Equal(0, test.m_Index);
        Assert.Empty(_log.Notes);
    }

    [Fact]
    public void The_flowing_texture_moves_a_little_each_second_and_never_wraps()
    {
        var node = new Node("Flow");
        var renderer = node.Add<MeshRenderer>(renderer => renderer.Material = new Material());
        var flow = node.Add<flowshadertest>();
        // Thirty seconds at -0.04 and -0.03 a second give -1.2 and -0.9. The x value has passed
        // -1, where a wrapping offset would have started again.
        Step(60 * 30);
        Assert.Equal(-1.2f, flow.m_Offset.X, 0.01f);
        Assert.Equal(-0.9f, flow.m_Offset.Y, 0.01f);
        Assert.Equal(flow.m_Offset, renderer.Material!.GetTextureOffset("_MainTex"));
    }

    /// <summary>
    /// The first two items may differ by less than 0.0001, but the third must be equal. No hash
    /// function is given, so this comparer serves direct comparison and not hashed collections.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float)> Close = EqualityComparer<(
        float,
        float,
        float
    )>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f && a.Item3 == b.Item3
    );

    /// <summary>
    /// The time step is fixed, so a number of frames stands for the same game time however fast the
    /// machine runs.
    /// </summary>
    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
            _world.Step(1 / 60f);
    }
}
