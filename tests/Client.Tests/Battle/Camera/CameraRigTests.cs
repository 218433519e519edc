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

    // A distance that cannot be measured counts as none: a blend whose targets have lost their place still ends.
    [Fact]
    public void A_blend_whose_distance_cannot_be_measured_reports_its_arrival()
    {
        var targetLookAt = new Node("Look");
        var targetEye = targetLookAt.AddChild("Eye");
        var node = new Node("Camera");
        node.Add<Camera>();
        var camera = node.Add<zelLookAtCamera>();
        camera.InitLookatAndEye(targetLookAt, targetEye, 0);
        camera.m_Used = true;
        string? arrived = null;
        camera.m_OnFinishBlend = (_, key) => arrived ??= key;
        targetEye.Position = new(float.NaN, 0, 0);

        camera.DoStartBlend("Lost", targetEye, targetLookAt);
        Step(3);

        Assert.Equal("Lost", arrived);
    }

    // A blend whose target has gone, its owner's scene unloaded under it, holds the camera where it is and never
    // reports an arrival; it throws no error frame after frame.
    [Fact]
    public void A_blend_whose_target_has_gone_holds_the_camera_still()
    {
        var targetLookAt = new Node("Look");
        var targetEye = targetLookAt.AddChild("Eye");
        targetEye.LocalPosition = new(3, 2, -6);
        var node = new Node("Camera");
        node.Add<Camera>();
        var camera = node.Add<zelLookAtCamera>();
        var from = new Node("From") { Position = new(-8, 5, 4) };
        camera.InitLookatAndEye(from, from.AddChild("FromEye"), 0);
        camera.m_Used = true;
        Step(1);
        var still = node.Position;
        string? arrived = null;
        camera.m_OnFinishBlend = (_, key) => arrived ??= key;

        camera.DoStartBlend("Gone", targetEye, targetLookAt);
        targetLookAt.DestroyNow();
        Step(600);

        Assert.Null(arrived);
        Assert.Equal(still, node.Position);
    }

    // Framing the drones with none of them standing leaves the point looked at where it was: the average of no
    // positions would put it, and the camera after it, nowhere.
    [Fact]
    public void Framing_no_standing_drone_keeps_the_point_looked_at()
    {
        var node = new Node("Camera");
        node.Add<Camera>();
        var camera = node.Add<zelLookAtCamera>();
        var from = new Node("From") { Position = new(-8, 5, 4) };
        camera.InitLookatAndEye(from, from.AddChild("FromEye"), 0);
        (camera.m_Used, camera.m_DronePVP) = (true, true);
        var gone = new Node("Drone").Add<zelActor>(actor => actor.Enabled = false);
        camera.m_DroneList = [gone];
        gone.Node.DestroyNow();
        var still = camera.m_Lookat!.Position;

        Step(3);

        Assert.Equal(still, camera.m_Lookat.Position);
        Assert.False(float.IsNaN(node.Position.X));
    }

    // Close in, the point looked at rises by its share of the lift. The blend stands at its end frame after frame and
    // measures afresh to the risen point each time, so the lift settles where y = (4 - d) * 2 / 3 with d the distance
    // sqrt(0.5 * 0.5 + y * y). A lift that would start at the nearest zoom itself keeps the point where it is rather
    // than throw it off to infinity.
    [Theory]
    [InlineData(4f, 1.5689f)]
    [InlineData(1f, 0f)]
    public void A_blend_that_ends_close_in_lifts_the_point_looked_at(float aLiftStart, float aLift)
    {
        var targetLookAt = new Node("Look");
        var targetEye = targetLookAt.AddChild("Eye");
        targetEye.LocalPosition = new(0, 0, -0.5f);
        var node = new Node("Camera");
        node.Add<Camera>();
        var camera = node.Add<zelLookAtCamera>();
        camera.InitLookatAndEye(targetLookAt, targetEye, 0);
        (camera.m_Used, camera.m_StartLookAtOffsetDis) = (true, aLiftStart);

        camera.DoStartBlend("Close", targetEye, targetLookAt);
        Step(600);

        Assert.Equal(aLift, camera.m_LookAtOffsetPos.Y, 3);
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
