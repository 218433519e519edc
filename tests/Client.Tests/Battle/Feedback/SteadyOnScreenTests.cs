/*
 * Checks how SteadyOnScreen carries a number from its place in the battle onto the interface's
 * canvas. The constructor sets up a canvas and a main camera far apart, Number builds the small
 * tree that the component works on, and Step lets it place itself. Positions are then compared as
 * each side sees them: the parent through the battle camera, the number through the canvas.
 */
namespace Ironlark.Client.Tests;

public sealed class SteadyOnScreenTests : LoggedWorld
{
    private readonly Canvas _canvas;
    private readonly Camera _camera;

    public SteadyOnScreenTests()
    {
        // The canvas stands 500 units away from the battle, so a number left at its world place
        // would miss its spot on the screen.
        var ui = new Node("UI") { Layer = Layers.Find("UI"), Position = new Vector3(500, 0, 0) };
        _canvas = ui.Add<Canvas>();
        var eye = new Node("Camera") { Tag = Camera.MainTag, Position = new Vector3(0, 3, -6) };
        eye.Rotation = Rotations.Euler(20, 15, 0);
        _camera = eye.Add<Camera>();
    }

    [Fact]
    public void ANumberStandsOnTheInterfaceWhereItsPlaceIsSeenAtOneSizeNearAndFar()
    {
        var eye = _camera.Node;
        // The points lie one unit right of the camera's axis, so their screen places differ with
        // depth and a number merely put in the middle would fail.
        var numbers = new[] { 1.5f, 8f, 40f }
            .Select(depth => Number(eye.Position + eye.Forward * depth + eye.Right))
            .ToList();
        Step();

        foreach (var number in numbers)
        {
            var node = number.Node;
            var seen = _camera.WorldToScreen(node.Parent!.Position).AsVector2();
            Assert.Equal(seen, _canvas.WorldToScreen(node.Position), new Tolerance(0.01f));
            // A point 100 units up in the number's own space must also be 100 units away in the
            // canvas's space, at a depth of 1.5 as at 40.
            var head = Vector3.Transform(new Vector3(0, 100, 0), node.LocalToWorld);
            Assert.Equal(
                100,
                Vector3.Distance(
                    _canvas.Node.InverseTransformPoint(head),
                    _canvas.Node.InverseTransformPoint(node.Position)
                ),
                2
            );
            Assert.Equal(_canvas.Node.Layer, node.Children[0].Layer);
        }
    }

    [Fact]
    public void ANumberBehindTheCameraWithoutOneOrInAStillGameIsNotShown()
    {
        var behind = Number(_camera.Node.Position - _camera.Node.Forward * 3);
        var before = Number(_camera.Node.Position + _camera.Node.Forward * 3);
        Step();
        // A hidden number is not switched off but scaled to zero.
        Assert.Equal(Vector3.Zero, behind.Node.WorldScale);
        Assert.NotEqual(Vector3.Zero, before.Node.WorldScale);

        Time.Scale = 0;
        Step();
        // Time runs again before the check, but no step follows, so the scale is still that of the
        // halted frame.
        Time.Scale = 1;
        Assert.Equal(Vector3.Zero, before.Node.WorldScale);

        _camera.Node.Destroy();
        Step(2);
        Assert.Equal(Vector3.Zero, before.Node.WorldScale);
    }

    // A number seen high on the screen starts low enough that its rise stays clear of the HUD's top bar; one seen
    // lower stands where it is seen.
    [Theory]
    [InlineData(0.45f, 320)]
    [InlineData(0.1f, -1)]
    public void ANumberKeepsClearOfTheTopOfTheInterface(float aHeight, float aHeld)
    {
        var eye = _camera.Node;
        var number = Number(eye.Position + eye.Forward * 10 + eye.Up * (aHeight * 10));
        number.TopClearance = 220;
        Step();

        // Both heights are turned into canvas units, where a clearance of 220 gives a limit of
        // 320, as for a top edge at 540. An aHeld of -1 marks the case without a limit.
        var seen = Canvas.FromScreen(_camera.WorldToScreen(number.Node.Parent!.Position).AsVector2());
        var shown = Canvas.FromScreen(_canvas.WorldToScreen(number.Node.Position));
        float expected = aHeld >= 0 ? aHeld : seen.Y;
        // Makes sure that the high case really starts above the limit, since otherwise nothing
        // would be held back.
        Assert.True(aHeld < 0 || seen.Y > aHeld, $"seen at {seen.Y}, under the clearance");
        Assert.Equal(expected, shown.Y, 0.5f);
        Assert.Equal(seen.X, shown.X, 0.5f);
    }

    /// <summary>
    /// The root keeps the place in the battle, and the component sits on its child, which can move
    /// while the root stays as the reference. The innermost node lets a test see that the layer is
    /// passed down.
    /// </summary>
    private static SteadyOnScreen Number(Vector3 aPlace)
    {
        var root = new Node("DamageNumber") { Position = aPlace };
        var screen = root.AddChild("Screen");
        screen.AddChild("Number");
        return screen.Add<SteadyOnScreen>();
    }

    private sealed class Tolerance(float aMargin) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= aMargin;

        /// <summary>
        /// Vectors within the margin count as equal, and equal values must share a hash code, so
        /// one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
