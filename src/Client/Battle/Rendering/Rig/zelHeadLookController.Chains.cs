/*
 * Turns chains of bones towards a target while chosen joints resist the turn. Setup records a
 * chain's bones, pose and look direction; Turn then works out two eased angles in the space of the
 * first bone's parent and spreads the rotation over the bones. TakeDirectionBefore has to run
 * before the chains turn and HoldBack after, as the second compares the joint's new direction with
 * the stored one. Both classes remember the rotation they left, so that they can undo it on a bone
 * that nothing has posed since.
 */
namespace Ironlark.Client;

/// <summary>One chain of bones that takes a share of the head look's turn.</summary>
public sealed class BendingSegment
{
    public Node? firstTransform;
    public Node? lastTransform;
    public float thresholdAngleDifference;
    public float hori_bendingMultiplier = 0.6f;
    public float vert_bendingMultiplier = 0.6f;
    public float maxAngleDifference = 30;
    public float maxBendingAngle = 80;
    public float responsiveness = 5;

    [Unsaved]
    public float angleH;

    [Unsaved]
    public float angleV;

    [Unsaved]
    public Vector3 dirUp;

    [Unsaved]
    public Vector3 referenceLookDir;

    [Unsaved]
    public Vector3 referenceUpDir;

    [Unsaved]
    public int chainLength;

    [Unsaved]
    public Quaternion[]? origRotations;

    // What the turn left on each bone, and what was there before it: a bone that no clip poses again keeps our
    // turn, so it is taken back before the next one rather than piled up frame after frame.
    private Quaternion[] _turned = [];
    private Quaternion[] _beforeTurn = [];

    private Node[] Chain { get; set; } = [];

    internal void Setup(Quaternion aRootRotation, Vector3 aLook, Vector3 aUp)
    {
        if (firstTransform is null || lastTransform is null)
            return;
        var parent = ParentRotation;
        referenceLookDir = parent.Inverted * (aRootRotation * aLook.Normalized);
        referenceUpDir = parent.Inverted * (aRootRotation * aUp.Normalized);
        (angleH, angleV, dirUp) = (0, 0, referenceUpDir);

        var bones = new List<Node> { lastTransform };
        // Climbs from the last bone to the first; if the first is not above it, the climb ends at
        // the root and takes in every bone on the way.
        for (var bone = lastTransform; bone != firstTransform && bone.Parent is { } up; bone = up)
            bones.Add(up);
        bones.Reverse();
        Chain = [.. bones];
        chainLength = Chain.Length;
        origRotations = [.. Chain.Select(bone => bone.LocalRotation)];
        _turned = new Quaternion[chainLength];
        _beforeTurn = new Quaternion[chainLength];
    }

    /// <summary>
    /// firstTransform must have a parent, even when the chain is a single bone.
    /// </summary>
    private Quaternion ParentRotation => firstTransform!.Parent!.Rotation;

    internal void Turn(Vector3 aTarget, float aDeltaTime, float aEffect, bool aOverrideAnimation)
    {
        if (chainLength == 0 || lastTransform is null)
            return;
        // Comes first, because the goal below is measured from the last bone's position, which a
        // leftover turn can shift.
        TakeBackUnposedTurn();
        if (aOverrideAnimation)
        {
            for (int i = 0; i < chainLength; i++)
                Chain[i].LocalRotation = origRotations![i];
        }

        var parent = ParentRotation;
        var goal = parent.Inverted * (aTarget - lastTransform.Position).Normalized;
        float h = zelHeadLookController.AngleAroundAxis(referenceLookDir, goal, referenceUpDir);
        float v = zelHeadLookController.AngleAroundAxis(
            goal - Vectors.Project(goal, referenceUpDir),
            goal,
            Vector3.Cross(referenceUpDir, goal)
        );
        // With responsiveness 5 and a frame of 0.02 s, each angle covers a tenth of its remaining
        // way.
        angleH = Maths.Lerp(angleH, Share(h, hori_bendingMultiplier), aDeltaTime * responsiveness);
        angleV = Maths.Lerp(angleV, Share(v, vert_bendingMultiplier), aDeltaTime * responsiveness);

        var look =
            Rotations.AngleAxis(angleH, referenceUpDir)
            * Rotations.AngleAxis(angleV, Vector3.Cross(referenceUpDir, referenceLookDir))
            * referenceLookDir;
        var up = OrthoNormal(look, referenceUpDir);
        dirUp = OrthoNormal(look, Vectors.Slerp(dirUp, up, aDeltaTime * 5));

        var turn =
            parent * Rotations.Look(look, dirUp) * (parent * Rotations.Look(referenceLookDir, referenceUpDir)).Inverted;
        // Each bone turns by an equal step on top of the steps of those above it: 30 degrees over
        // three bones at full effect leave them 10, 20 and 30 round, so the last bone gets the
        // whole turn.
        var step = Rotations.Slerp(Quaternion.Identity, turn, aEffect / chainLength);
        for (int i = chainLength - 1; i >= 0; i--)
        {
            _beforeTurn[i] = Chain[i].LocalRotation;
            Chain[i].Rotation = step * Chain[i].Rotation;
        }
        for (int i = 0; i < chainLength; i++)
            _turned[i] = Chain[i].LocalRotation;
    }

    /// <summary>The dead zone, the chain's share and its limit, for one angle.</summary>
    private float Share(float aAngle, float aMultiplier)
    {
        float sign = aAngle >= 0 ? 1 : -1;
        float outside = MathF.Max(0, MathF.Abs(aAngle) - thresholdAngleDifference);
        // With no dead zone, multiplier 0.6, difference limit 30 and bend limit 80, an angle of 50
        // gives max(30, 20) = 30, 100 gives max(60, 70) = 70, and 120 gives 90, clamped to 80.
        float shared =
            MathF.Max(outside * MathF.Abs(aMultiplier), MathF.Abs(aAngle) - maxAngleDifference)
            * sign
            * (aMultiplier >= 0 ? 1 : -1);
        return Math.Clamp(shared, -maxBendingAngle, maxBendingAngle);
    }

    private void TakeBackUnposedTurn()
    {
        for (int i = 0; i < _turned.Length; i++)
        {
            if (_turned[i] != default && Chain[i].LocalRotation == _turned[i])
                Chain[i].LocalRotation = _beforeTurn[i];
        }
    }

    /// <summary><paramref name="aUp"/> made square to <paramref name="aLook"/>, which is kept.</summary>
    private static Vector3 OrthoNormal(Vector3 aLook, Vector3 aUp)
    {
        var look = aLook.Normalized;
        var up = (aUp - Vectors.Project(aUp, look)).Normalized;
        // An up direction along the look leaves nothing once projected, so a perpendicular stands
        // in for it.
        return up == Vector3.Zero ? Vectors.Perpendicular(look) : up;
    }
}

/// <summary>A joint that keeps its direction, wholly or in part, while the chains above it turn.</summary>
public sealed class NonAffectedJoints
{
    public Node? joint;
    /// <summary>
    /// 0 keeps the joint's earlier direction wholly, 1 lets it follow the chains.
    /// </summary>
    public float effect;

    private Vector3 _before;
    private Quaternion _held;
    private Quaternion _unheld;

    /// <summary>
    /// Measured towards the first child; a joint without children has no direction to keep.
    /// </summary>
    private Vector3 Direction =>
        joint is { ChildCount: > 0 } ? joint.GetChild(0).Position - joint.Position : Vector3.Zero;

    internal void TakeDirectionBefore()
    {
        if (joint is null)
            return;
        if (_held != default && joint.LocalRotation == _held)
            joint.LocalRotation = _unheld;
        _before = Direction;
    }

    internal void HoldBack()
    {
        if (joint is null)
            return;
        var now = Direction;
        var wanted = Vectors.Slerp(_before, now, effect);
        // Kept from before the hold, to be put back next time if the joint still has the held
        // rotation.
        _unheld = joint.LocalRotation;
        joint.Rotation = Rotations.FromTo(now, wanted) * joint.Rotation;
        _held = joint.LocalRotation;
    }
}
