namespace Ironlark.Client;

/// <summary>
/// Shows its node on the interface, over the place where its parent stands in the battle's play camera, one unit to a
/// canvas unit: a number over the pilot's shoulder reads as large as one across the room, and the play camera's
/// blur and grading leave it sharp. While the game's time stands still, as under the pause menu, or while its place
/// lies behind the camera or off the screen, it is not shown.
/// </summary>
public sealed class SteadyOnScreen : Component
{
    /// <summary>
    /// Canvas units below the top of the interface that the node keeps clear, for what would otherwise run into the
    /// HUD's top bar; none when 0.
    /// </summary>
    public float TopClearance;

    protected override void OnEnable() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        var camera = zelBillboardController.ChooseCamera();
        var canvas = WidgetSystem.Current.Canvases.Count > 0 ? WidgetSystem.Current.Canvases[0] : null;
        if (camera is null || canvas is null || Node.Parent is not { } anchor)
        {
            // Sized for the interface, it would stand metres high in the world.
            Node.LocalScale = Vector3.Zero;
            return;
        }
        var seen = camera.WorldToScreen(anchor.Position);
        bool shown = seen.Z > camera.Near && Time.Scale > 0 && OnScreen(seen.AsVector2());
        var point = Canvas.FromScreen(seen.AsVector2());
        if (TopClearance > 0)
            point.Y = MathF.Min(point.Y, Canvas.Height / 2 - TopClearance);
        Node.Position = Vector3.Transform(new Vector3(point, 0), canvas.Node.LocalToWorld);
        Node.Rotation = canvas.Node.Rotation;
        Node.WorldScale = shown ? canvas.Node.WorldScale : Vector3.Zero;
        // A mark joins the number after a load, so the whole tree is moved every frame.
        zelUtils.ChangeLayer(Node, canvas.Node.Layer);
    }

    // A little margin, so that a number over a fighter at the very edge still shows.
    private const float Margin = 0.02f;

    private static bool OnScreen(Vector2 aPoint)
    {
        var size = Screen.Size;
        return aPoint.X >= -size.X * Margin
            && aPoint.X <= size.X * (1 + Margin)
            && aPoint.Y >= -size.Y * Margin
            && aPoint.Y <= size.Y * (1 + Margin);
    }
}
