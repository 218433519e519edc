namespace Ironlark.Client.Tests;

public sealed class SteadyOnScreenTests : LoggedWorld
{
    [Fact]
    public void ANumberCoversTheSameHeightOnScreenNearAndFarAndFacesTheCamera()
    {
        var eye = new Node("Camera") { Tag = Camera.MainTag, Position = new Vector3(0, 3, -6) };
        eye.Rotation = Rotations.Euler(20, 15, 0);
        var camera = eye.Add<Camera>();
        var numbers = new[] { 1.5f, 8f, 40f }
            .Select(depth => new Node("Number") { Position = eye.Position + eye.Forward * depth + eye.Right })
            .Select(node => node.Add<SteadyOnScreen>())
            .ToList();
        Step();

        foreach (var number in numbers)
        {
            var node = number.Node;
            var foot = camera.WorldToScreen(node.Position);
            var head = camera.WorldToScreen(Vector3.Transform(new Vector3(0, 100, 0), node.LocalToWorld));
            Assert.Equal(100 * Canvas.PixelScale, Vector2.Distance(foot.AsVector2(), head.AsVector2()), 1f);
            Assert.True(Quaternion.Dot(eye.Rotation, node.Rotation) > 0.9999f);
        }
    }
}
