namespace Ironlark.Client;

/// <summary>
/// Turns a character's spine and head towards a target after the animation has posed her, sharing the turn out
/// over chains of bones, each with its dead zone, limits and speed.
/// </summary>
public sealed partial class zelHeadLookController : Component
{
    public Node? rootNode;
    public BendingSegment[] segments = [];
    public NonAffectedJoints[] nonAffectedJoints = [];
    public Vector3 headLookVector = Vector3.UnitZ;
    public Vector3 headUpVector = Vector3.UnitY;

    [Unsaved]
    public Vector3 target;

    [Unsaved]
    public Node? TargetObject;

    public float effect = 1;
    public bool overrideAnimation;
    public bool enable = true;

    [Unsaved]
    public bool m_Init;

    /// <summary>Takes the rest directions of every chain from the pose it stands in now. Runs once.</summary>
    public void DoSetup()
    {
        if (m_Init)
            return;
        // Our models carry no chains of their own, so a controller that was given none takes the pilots' rig.
        if (segments.Length == 0)
            SetDefault();
        rootNode ??= Node;
        foreach (var segment in segments)
            segment.Setup(rootNode.Rotation, headLookVector, headUpVector);
        m_Init = true;
    }

    public void SetTarget(Node? go) => TargetObject = go;

    /// <summary>The two chains and the two held joints of the pilots' skeleton.</summary>
    /// <remarks>
    /// Our pilots' skeleton names its bones Spine, Chest, Neck, Head and Clavicle_L and _R, where the chains of the
    /// rig were laid out for a skeleton that we do not have; the spine chain runs from the spine to the chest.
    /// </remarks>
    public void SetDefault()
    {
        segments =
        [
            new BendingSegment
            {
                firstTransform = GetTransformByName(Node, "Spine"),
                lastTransform = GetTransformByName(Node, "Chest"),
                thresholdAngleDifference = 30,
                maxAngleDifference = 90,
                maxBendingAngle = 40,
                responsiveness = 2.5f,
            },
            new BendingSegment
            {
                firstTransform = GetTransformByName(Node, "Neck"),
                lastTransform = GetTransformByName(Node, "Head"),
                thresholdAngleDifference = 0,
                maxAngleDifference = 30,
                maxBendingAngle = 80,
                responsiveness = 4,
            },
        ];
        nonAffectedJoints =
        [
            new NonAffectedJoints { joint = GetTransformByName(Node, "Clavicle_L"), effect = 1 },
            new NonAffectedJoints { joint = GetTransformByName(Node, "Clavicle_R"), effect = 1 },
        ];
    }

    /// <summary>The first node of that name in a depth-first search from <paramref name="pTrans"/>.</summary>
    public static Node? GetTransformByName(Node? pTrans, string pcName) =>
        pTrans is null ? null
        : pTrans.Name == pcName ? pTrans
        : pTrans.FindDeep(pcName);

    /// <summary>The signed angle in degrees from one direction to another about an axis.</summary>
    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis)
    {
        dirA -= Vectors.Project(dirA, axis);
        dirB -= Vectors.Project(dirB, axis);
        float angle = Vectors.Angle(dirA, dirB);
        return angle * (Vector3.Dot(axis, Vector3.Cross(dirA, dirB)) < 0 ? -1 : 1);
    }

    protected override void OnLateUpdate()
    {
        float t = Time.DeltaTime;
        if (t == 0 || !enable || !TargetObject.IsAlive)
            return;
        target = TargetObject.Position;

        foreach (var joint in nonAffectedJoints)
            joint.TakeDirectionBefore();
        foreach (var segment in segments)
            segment.Turn(target, t, effect, overrideAnimation);
        foreach (var joint in nonAffectedJoints)
            joint.HoldBack();
    }
}
