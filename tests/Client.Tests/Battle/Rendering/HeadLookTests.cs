/*
 * Checks how zelHeadLookController turns chains of bones towards a target: the signed angle it
 * measures, the dead zone and limits of its chains, its switch and its one-time set-up. Pilot
 * builds a small skeleton, sets the target and then runs DoSetup; the tests step the world and
 * read the turn back as a yaw about the vertical. No clip poses these bones, so whatever turn they
 * show comes from the head look itself.
 */
namespace Ironlark.Client.Tests;

public sealed class HeadLookTests : LoggedWorld
{
    [Theory]
    [InlineData(1, 0, 0, 90)]
    [InlineData(-1, 0, 0, -90)]
    [InlineData(0, 0, 1, 0)]
    [InlineData(0, 0, -1, 180)]
    [InlineData(1, 5, 0, 90)]
    [InlineData(1, 0, 1, 45)]
    public void AnAngleAboutAnAxisIsSignedAndIgnoresTheAxis(float x, float y, float z, float degrees) =>
        Assert.Equal(
            degrees,
            zelHeadLookController.AngleAroundAxis(Vector3.UnitZ, new Vector3(x, y, z), Vector3.UnitY),
            3
        );

    /// <summary>The pilots' spine and neck, unposed by any clip, looking along +z.</summary>
    private (zelHeadLookController Look, Node Chest, Node Head, Node Target) Pilot(Vector3 aTarget)
    {
        // The offsets add up to a head at 1.08 + 0.16 + 0.18 + 0.08 = 1.5, the height of the
        // targets, so the turn asked for is purely sideways. No segments are given: the tests read
        // the two chains that the controller has by itself.
        var root = new Node("Pilot");
        var spine = root.AddChild("Spine");
        spine.LocalPosition = new Vector3(0, 1.08f, 0);
        var chest = spine.AddChild("Chest");
        chest.LocalPosition = new Vector3(0, 0.16f, 0);
        var neck = chest.AddChild("Neck");
        neck.LocalPosition = new Vector3(0, 0.18f, 0);
        var head = neck.AddChild("Head");
        head.LocalPosition = new Vector3(0, 0.08f, 0);
        var target = new Node("Camera") { Position = aTarget };
        var look = root.Add<zelHeadLookController>();
        look.SetTarget(target);
        look.DoSetup();
        return (look, chest, head, target);
    }

    /// <summary>
    /// World yaw, so a bone's value includes the turns of its parents; a turn towards +x is
    /// positive.
    /// </summary>
    private static float Yaw(Node aBone) => Vectors.SignedAngle(Vector3.UnitZ, aBone.Forward, Vector3.UnitY);

    [Fact]
    public void ATargetInsideTheSpinesDeadZoneTurnsOnlyTheNeckAndHead()
    {
        // The target lies atan(2 / 6), about 18.4 degrees, to the side: the chest must not move,
        // and the head may come near that angle but not pass 19.
        var (_, chest, head, _) = Pilot(new Vector3(2, 1.5f, 6));
        Step(300);
        Assert.Equal(0, Yaw(chest), 2);
        Assert.InRange(Yaw(head), 10, 19);
    }

    [Fact]
    public void ATargetBehindIsFollowedOnlyUpToEachChainsLimitAndNoFurther()
    {
        var (look, chest, head, _) = Pilot(new Vector3(0, 1.5f, -6));
        Step(300);
        // The target is 180 degrees away, so both chains stop at their limits, 40 and 80. The head
        // hangs below both and ends at their sum, 120, while the chest shows only the first
        // chain's 40. Absolute values are compared because either way round is as short.
        Assert.Equal(40, Math.Abs(look.segments[0].angleH), 1);
        Assert.Equal(80, Math.Abs(look.segments[1].angleH), 1);
        float settled = Yaw(head);

        // The bones are posed by nobody but the head look, which must not pile its turn up frame after frame.
        Step(300);
        Assert.Equal(settled, Yaw(head), 1);
        Assert.Equal(40, Math.Abs(Yaw(chest)), 2);
        Assert.Equal(120, Math.Abs(settled), 2);
    }

    [Fact]
    public void ADisabledHeadLookLeavesTheBonesAsTheyStand()
    {
        var (look, _, head, _) = Pilot(new Vector3(4, 1.5f, 3));
        look.enable = false;
        Step(60);
        Assert.Equal(Quaternion.Identity, head.Rotation);
        look.enable = true;
        Step(60);
        Assert.NotEqual(0, Yaw(head), 1);
    }

    [Fact]
    public void ASetUpBeforeTheTargetIsSetRunsOnceOnly()
    {
        var (look, _, _, _) = Pilot(new Vector3(0, 1.5f, 6));
        var chain = look.segments[1];
        Assert.Equal(2, chain.chainLength);
        // A length of 0 serves as a mark: a second set-up that ran in full would count the chain's
        // two bones again and overwrite it.
        chain.chainLength = 0;
        look.DoSetup();
        Assert.Equal(0, chain.chainLength);
    }

    [Fact]
    public void HalfTheEffectOnAChainOfThreeTurnsEachBoneByASixthOfTheTurn()
    {
        var root = new Node("Tail");
        var first = root.AddChild("First");
        var middle = first.AddChild("Middle");
        var last = middle.AddChild("Last");
        foreach (var bone in (Node[])[first, middle, last])
            bone.LocalPosition = new Vector3(0, 0.2f, 0);
        var look = root.Add<zelHeadLookController>();
        look.segments =
        [
            new BendingSegment
            {
                firstTransform = first,
                lastTransform = last,
                hori_bendingMultiplier = 1,
                maxAngleDifference = 180,
                maxBendingAngle = 180,
                responsiveness = 1000,
            },
        ];
        look.effect = 0.5f;
        // The target is level with the last bone, at 3 x 0.2 = 0.6, and 90 degrees to the side.
        // Half the effect leaves 45 degrees, or 15 for each of three bones, and since each bone
        // carries its parents' turn the world yaws read 15, 30 and 45. The high responsiveness has
        // to bring them there in a single step.
        look.SetTarget(new Node("Target") { Position = new Vector3(100, 0.6f, 0) });
        look.DoSetup();
        Step();
        Assert.Equal([15f, 30f, 45f], new[] { first, middle, last }.Select(bone => MathF.Round(Yaw(bone))));
    }
}
