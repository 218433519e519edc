namespace Ironlark.Client.Tests;

public sealed class CameraRigTests : LoggedWorld
{
    [Fact]
    public void A_blend_that_has_glided_to_its_targets_reports_its_arrival()
    {
        var stand = new Node("Stand");
        var targetLookAt = stand.AddChild("Look");
        targetLookAt.LocalPosition = new(0, 1, 0);
        var targetEye = targetLookAt.AddChild("Eye");
        targetEye.LocalPosition = new(3, 2, -6);
        var from = new Node("From") { Position = new(-8, 5, 4) };

        var node = new Node("Camera");
        node.Add<Camera>();
        var camera = node.Add<zelLookAtCamera>();
        camera.InitLookatAndEye(from, from.AddChild("FromEye"), 0);
        camera.m_Used = true;
        string? arrived = null;
        camera.m_OnFinishBlend = (_, key) => arrived ??= key;

        camera.DoStartBlend("Shop", targetEye, targetLookAt);
        Step(600);

        Assert.Equal("Shop", arrived);
        Assert.Equal(targetEye.Position, node.Position);
    }

    /// <summary>
    /// The pitch is kept signed, as its limits are: a pitch of -10 degrees, which the engine reports as 350, would
    /// otherwise be clamped to the far end of the limits at the first drag.
    /// </summary>
    [Fact]
    public void A_rig_keeps_a_pitch_below_zero_signed()
    {
        var look = new Node("Look") { Rotation = Quaternion.CreateFromYawPitchRoll(0, -10 * MathF.PI / 180, 0) };
        var node = new Node("Camera");
        node.Add<Camera>();
        var camera = node.Add<zelLookAtCamera>();

        camera.InitLookatAndEye(look, look.AddChild("Eye"), 0);

        Assert.Equal(-10, camera.m_RotateAddY, 3);
    }

    // A shake stopped half way does not leave the cameras off their mark.
    [Fact]
    public void A_shake_stopped_half_way_leaves_no_offset()
    {
        var shakes = new Node("Shakes").Add<zelCameraShakeSystem>();
        shakes.Node.LocalPosition = new(0.3f, -0.2f, 0);

        shakes.Stop();

        Assert.Equal(Vector3.Zero, zelCameraShakeSystem.Offset);
    }

    // A node that shakes along in a scene with no shake system is held at no offset, frame after frame.
    [Fact]
    public void A_shaking_node_without_a_shake_system_keeps_no_offset()
    {
        var gun = new Node("Gun") { LocalPosition = new(0.3f, 0, 0) }.Add<zelCameraShake>();

        Step();
        Step();

        Assert.Equal(Vector3.Zero, gun.Node.LocalPosition);
    }
}
