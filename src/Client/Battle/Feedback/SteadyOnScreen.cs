namespace Ironlark.Client;

/// <summary>
/// Turns its node to the battle's play camera and scales it so that one of its units covers one unit of the
/// interface canvas, however near or far it stands: a number over the pilot's shoulder reads as large as one across
/// the room.
/// </summary>
public sealed class SteadyOnScreen : Component
{
    private const float Nearest = 0.5f;

    protected override void OnEnable() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (zelBillboardController.ChooseCamera() is not { Orthographic: false } camera)
            return;
        var eye = camera.Node;
        float depth = MathF.Max(Vector3.Dot(Node.Position - eye.Position, eye.Forward), Nearest);
        float viewHeight = 2 * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        float unit = viewHeight * Canvas.PixelScale / MathF.Max(camera.PixelRect.Height, 1);
        Node.Rotation = eye.Rotation;
        Node.WorldScale = new Vector3(unit);
    }
}
