/*
 * Draws the developer rows on a canvas of their own and checks the colour of the button's
 * background in the picture; the other rows only have to draw without failing.
 */
using Ironlark.Widgets;

namespace Ironlark.Desktop.Tests;

public sealed class DeveloperRowTests
{
    [WindowFact]
    public void TheDeveloperRowsAreReadable()
    {
        using var stage = new Stage();
        const int Layer = 5;
        var root = new Node("Canvas") { Layer = Layer };
        var camera = root.AddChild("Camera").Add<Camera>();
        (camera.Depth, camera.LayerMask, camera.Clear) = (1, 1 << Layer, CameraClear.Depth);
        (camera.Orthographic, camera.Near, camera.Far) = (true, -2000, 2000);
        root.Add<Canvas>().Camera = camera;
        root.Add<Panel>();
        Node rows = root.AddChild("Rows");
        rows.LocalPosition = new Vector3(-900, 500, 0);
        // Lives outside the delegate because the list takes it by reference and the delegate may
        // run once for each drawn frame.
        float index = 0;
        rows.Add<ImmediateGui>().Draw = () =>
        {
            zelUtils.GUILayoutIntField("Stage", 1101);
            zelUtils.GUILayoutUtil.FloatField("Time scale", 0.5f);
            zelUtils.GUILayoutUtil.TextField("Nickname", "Wren");
            zelUtils.GUILayoutUtil.Button("Start battle", new Color(1, 0.71f, 0.22f));
            zelUtils.GUILayoutUtil.List(12, 4, 190, 40, ref index, row => Gui.Label($"Monster {row}"));
        };

        Screenshot picture = stage.Shoot("developer-rows");

        var amber = new Color(1, 0.71f, 0.22f);
        // The button is the fourth row, below three of 48 units, and the point lies 20 units down
        // in it and 5 in from the left: y is 500 - 144 - 20 = 336.
        Vector2 button = Canvas.ToScreen(new Vector2(-895, 500 - 3 * 48 - 20));
        Stage.AssertColor(
            Color.Lerp(new Color(0.075f, 0.137f, 0.227f), amber, 0.45f),
            picture[(int)button.X, (int)button.Y]
        );
    }
}
