/*
 * Checks what widgets hand over for drawing: vertex positions, texture coordinates, colours,
 * styles and the number of draws. A typical test adds a widget to the stage, sets it up and
 * compares the vertices from Painted with numbers worked out by hand; others call Step and read
 * counters or a DrawList. Positions are measured from the middle of the widget with Y upwards,
 * while texture coordinates run downwards. AddCaptionedButton supplies the button and caption for
 * the tests that need a parent and a child.
 */
namespace Ironlark.Widgets.Tests;

public sealed class DrawingTests : Stage
{
    /// <summary>
    /// The outer strips are 8 units wide on screen (-100 to -92) and 8 texels wide in the texture
    /// (32 to 40), so they are not stretched. The middle 16 texels take up the remaining 184 units.
    /// Distinct folds together vertices that share a cut.
    /// </summary>
    [Fact]
    public void NineSlicesKeepTheirBorders()
    {
        Add<Sprite>(width: 200, height: 60).SpriteName = "Frame";
        var vertices = Painted();
        Assert.Equal([-100, -92, 92, 100], vertices.Select(vertex => vertex.Position.X).Distinct().Order());
        Assert.Equal([32, 40, 56, 64], vertices.Select(vertex => vertex.Uv.X * 64).Distinct().Order());
    }

    /// <summary>
    /// A quarter of the 100 by 100 sprite is 25 units of a straight fill, or one quadrant of a
    /// radial one. Inverting starts the vertical fill at the top, and turns the radial one from the
    /// upper right quadrant to the upper left.
    /// </summary>
    [Theory]
    [InlineData("Frame", Fill.Horizontal, false, -50, -50, -25, 50)]
    [InlineData("Plain", Fill.Vertical, true, -50, 25, 50, 50)]
    [InlineData("Plain", Fill.Radial, false, 0, 0, 50, 50)]
    [InlineData("Plain", Fill.Radial, true, -50, 0, 0, 50)]
    public void AQuarterFillCoversItsQuarter(
        string name,
        Fill fill,
        bool inverted,
        int left,
        int bottom,
        int right,
        int top
    )
    {
        var sprite = Add<Sprite>();
        (sprite.SpriteName, sprite.Fill, sprite.InvertFill, sprite.FillAmount) = (name, fill, inverted, 0.25f);
        // Rounding removes the float error of the cut edges before the bounds are compared
        // exactly.
        var points = Painted().Select(vertex => Vector2.Round(vertex.Position.AsVector2())).ToList();
        Assert.Equal(
            new Box(left, bottom, right, top),
            new Box(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max))
        );
    }

    [Fact]
    public void AHexagonalPictureShowsOnlyTheHexagonInItsSquareWithTheTextureWhereItLies()
    {
        var picture = Add<Picture>();
        (picture.Texture, picture.Hexagonal) = (new Texture(64, 64), true);
        var vertices = Painted();
        // Points at the top and the bottom of the square, the flanks at sqrt(3)/2 of the radius from the middle.
        var corners = vertices.Select(vertex => Vector2.Round(vertex.Position.AsVector2())).ToHashSet();
        // The radius is 50, so the flanks lie at 43.3, rounded to 43. Comparing sets ignores order
        // and repeated corners, but a vertex anywhere else, such as in the middle, would fail the
        // test.
        HashSet<Vector2> hexagon = [new(0, 50), new(43, 25), new(43, -25), new(0, -50), new(-43, -25), new(-43, 25)];
        Assert.Equal(hexagon, corners);
        // The texture is not squeezed into the hexagon: each corner shows the texel that lies under it.
        Assert.All(
            vertices,
            vertex =>
                Assert.Equal(
                    new Vector2(vertex.Position.X / 100 + 0.5f, 0.5f - vertex.Position.Y / 100),
                    vertex.Uv,
                    new ToleranceComparer(1e-4f)
                )
        );
    }

    /// <summary>
    /// The image is scaled until it covers the square, and the excess is cut equally from both
    /// sides. At 200 by 100 only half the width shows, from 0.25 to 0.75; at 100 by 400 a quarter
    /// of the height shows, from 0.375 to 0.625.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 0.25f, 0, 0.75f, 1)]
    [InlineData(100, 400, 0, 0.375f, 1, 0.625f)]
    [InlineData(100, 100, 0, 0, 1, 1)]
    public void ACroppingPictureFillsItsAreaWithTheMiddleOfItsImage(
        int width,
        int height,
        float left,
        float top,
        float right,
        float bottom
    )
    {
        var picture = Add<Picture>(width: 100, height: 100);
        (picture.Texture, picture.Crops) = (new Texture(width, height), true);
        var vertices = Painted();
        var points = vertices.Select(vertex => vertex.Position.AsVector2()).ToList();
        // Cropping happens in the texture coordinates alone; the quad keeps the full size of the
        // widget.
        Assert.Equal(new Box(-50, -50, 50, 50), new Box(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max)));
        var uvs = vertices.Select(vertex => vertex.Uv).ToList();
        Assert.Equal(
            new Box(left, top, right, bottom),
            new Box(uvs.Aggregate(Vector2.Min), uvs.Aggregate(Vector2.Max))
        );
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal but may have different hashes of their own,
        /// so one constant keeps the rule that equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }

    [Fact]
    public void AScreenfulTakesTwoDrawsAndNoWorkWhileItStandsStill()
    {
        var labels = Enumerable.Range(0, 100).Select(AddCaptionedButton).ToList();
        // Lets first-time layout, painting and buffer growth finish, so that the counts below
        // describe a settled screen.
        Step(100);
        int painted = Panel.Sheet!.PaintCount;

        // Read after the paint count and directly before the steps, so that only their
        // allocations, on this thread, fall between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((2, painted), (Panel.DrawCount, Panel.Sheet.PaintCount));

        // One changed caption costs one repaint of the sheet, and its neighbour keeps the layout
        // it got at the start.
        labels[0].Text = "New";
        Step();
        Assert.Equal((painted + 1, 1), (Panel.Sheet.PaintCount, labels[1].LayoutCount));
    }

    [Fact]
    public void FadingAndDisablingReachChildrenWithoutTouchingTheirColours()
    {
        var label = AddCaptionedButton(0);
        // Half of 255 is 127.5, drawn as 128. The caption must show the same value: the parent's
        // alpha reaches it once, without being written into its own colour.
        label.Node.Parent!.Get<Sprite>()!.Alpha = 0.5f;
        Assert.All(Painted(), vertex => Assert.Equal(128, vertex.Color.A));

        var button = label.Node.Parent.Get<Button>()!;
        button.Interactable = false;
        Assert.All(Painted(), vertex => Assert.Equal(QuadStyle.Greyscale, vertex.Style));
        Assert.Equal(Color.White, label.Color);

        // A button that only looks disabled is drawn as one.
        (button.Interactable, button.LooksDisabled) = (true, true);
        Assert.All(Painted(), vertex => Assert.Equal(QuadStyle.Greyscale, vertex.Style));
    }

    /// <summary>
    /// The size expected is that of the 120 by 60 face, because the caption of 100 by 40 lies
    /// inside it.
    /// </summary>
    [Fact]
    public void ACopyKeepsItsSettingsAndIsMeasurableWhileInactive()
    {
        var template = AddCaptionedButton(0).Node.Parent!;
        template.SetActive(false);
        var copy = Root.AddChild(template);
        Assert.Equal(new Vector2(120, 60), copy.WidgetBounds(includeInactive: true).Size);
        Assert.Equal("Go", copy.GetInChildren<Label>(includeInactive: true)!.Text);
    }

    [Fact]
    public void AnInterfaceIsDrawnByItsCanvasCameraAloneAndAPanelInTheWorldByEveryCamera()
    {
        var own = Root.AddChild("Camera").Add<Camera>(camera => camera.Orthographic = true);
        Root.Get<Canvas>()!.Camera = own;
        var onlooker = new Node("Onlooker") { Position = new Vector3(0, 0, -40) }.Add<Camera>();
        Add<Sprite>().SpriteName = "Plain";
        var bar = new Node("Bar").Add<Panel>();
        bar.Node.AddChild("Face")
            .Add<Sprite>(sprite => (sprite.Size, sprite.SpriteName) = (new Vector2(10, 2), "Plain"));
        // The sheets must have been painted once before their layers can be looked up in a draw
        // list.
        Step();

        var list = new DrawList();
        int Seen(Camera camera, Panel panel)
        {
            // Gather starts the list afresh for each camera; otherwise the expected 0 for the
            // onlooker would still count what the canvas camera saw.
            list.Gather(camera);
            return Enumerable.Range(0, list.Count).Count(i => list[i].Sheet == panel.Sheet!.Layer);
        }
        Assert.Equal((1, 0), (Seen(own, Panel), Seen(onlooker, Panel)));
        Assert.Equal((1, 1), (Seen(own, bar), Seen(onlooker, bar)));

        // A canvas whose camera has gone is drawn as before, by whoever sees its layer.
        own.Node.Destroy();
        Step();
        Assert.Equal(1, Seen(onlooker, Panel));
    }

    /// <summary>
    /// Lays buttons out ten to a row, 130 by 70 apart, so faces of 120 by 60 never overlap: index 0
    /// is at (-600, -300) and index 99 at (570, 330). It returns the caption, from which tests
    /// reach the face through Node.Parent.
    /// </summary>
    private Label AddCaptionedButton(int index)
    {
        var face = Add<Sprite>(index % 10 * 130 - 600, index / 10 * 70 - 300, 120, 60);
        face.SpriteName = "Frame";
        face.Node.Add<HitBox>();
        face.Node.Add<Button>();
        var label = Add<Label>(width: 100, height: 40, parent: face.Node);
        label.Text = "Go";
        return label;
    }
}
