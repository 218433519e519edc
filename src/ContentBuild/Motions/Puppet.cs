/*
 * Poses the rig for one time of a motion, beginning from rest on each call. PoseAt first applies
 * moves, turns and scales to the nodes' local values; Settle then places nodes with Reach and
 * turns them with Aim in world space, parents before children. Values are blended from the
 * timeline's keys, with the offsets of the cycles added. The fields _time and _placed belong to
 * the call in progress.
 */
namespace Ironlark.ContentBuild;

/// <summary>Puts the nodes of a model into the pose that a motion has at a time.</summary>
internal sealed class Puppet(Rig rig, Timeline timeline, Cycles cycles, Place place)
{
    private readonly OrderedDictionary<Node, string> _names = new(
        timeline
            .Keys.SelectMany(key => key.Pose.Aspects)
            .Concat(cycles.Aspects)
            .Where(aspect => !aspect.IsMember)
            .Select(aspect => aspect.Node)
            .Distinct()
            .Select(name => KeyValuePair.Create(rig.Find(name, place), name))
    );

    private readonly HashSet<Node> _placed = [];
    private float _time;

    public void PoseAt(float time)
    {
        _time = time;
        _placed.Clear();
        rig.Rest();
        foreach (var (node, name) in _names)
        {
            node.LocalPosition += Value(name, Aspect.Move, Vector3.Zero);
            node.LocalRotation = Rotations.Euler(Value(name, Aspect.Turn, Vector3.Zero)) * node.LocalRotation;
            node.LocalScale *= Value(name, Aspect.Scale, Vector3.One);
        }
        // A second pass, because places and aims depend on world positions that the moves, turns
        // and scales above still change.
        foreach (var node in _names.Keys)
            Settle(node);
    }

    /// <summary>
    /// A key that lacks the value counts as unset, which is 1 for a scale: a scale wave of 0.1
    /// alone swings between 0.9 and 1.1.
    /// </summary>
    private Vector3 Value(string name, string kind, Vector3 unset) =>
        timeline.Blend(_time, pose => pose[name, kind] ?? unset.AsVector4()).AsVector3()
        + cycles.Offset(name, kind, _time);

    /// <summary>
    /// Looks at the keys of the whole motion, so that a node does not switch between placed and
    /// free midway.
    /// </summary>
    private bool Uses(string name, string kind) =>
        timeline.Keys.Any(key => key.Pose[name, kind] is not null) || cycles.Aspects.Contains(new(name, kind));

    /// <summary>Places and aims a node once all that carries it has been placed.</summary>
    private Node Settle(Node node)
    {
        // Marking the node before going on ends circles, such as two nodes placed in each other's
        // frames.
        if (node == rig.Root || !_placed.Add(node))
            return node;
        Settle(node.Parent!);
        if (!_names.TryGetValue(node, out string? name))
            return node;
        // Reach precedes Aim, since bending a limb also turns its end.
        if (Uses(name, Aspect.At))
            Reach(node, name);
        if (Uses(name, Aspect.Aim))
            Aim(node, name);
        return node;
    }

    private Node Frame(Pose pose, string name) =>
        pose.FrameOf(name) is { } frame ? Settle(rig.Find(frame, place)) : rig.Root;

    private void Reach(Node node, string name)
    {
        // A key without a place contributes the node's posed position, so the blend runs smoothly
        // between pose and place.
        var target = timeline
            .Blend(
                _time,
                pose =>
                    (
                        pose[name, Aspect.At] is { } at
                            ? Frame(pose, name).TransformPoint(at.AsVector3())
                            : node.Position
                    ).AsVector4()
            )
            .AsVector3();
        // The root turns the offset into world space, even where the place is given in another
        // node's frame.
        target += rig.Root.TransformPoint(cycles.Offset(name, Aspect.At, _time)) - rig.Root.Position;
        if (rig.LimbOf(node) is { } limb)
            limb.Reach(target, Value(name, Aspect.Bend, limb.Bend));
        else
            node.Position = target;
    }

    private void Aim(Node node, string name)
    {
        // The grip is applied to an unaimed node here and taken off again below, so the two cancel
        // and its rotation stays.
        var grip = rig.LimbOf(node)?.Grip ?? Quaternion.Identity;
        var aim = timeline.Blend(
            _time,
            pose =>
                (
                    pose[name, Aspect.Aim] is { } angles
                        ? Frame(pose, name).Rotation * Rotations.Euler(angles.AsVector3())
                        : node.Rotation * grip
                ).AsVector4(),
            isRotation: true
        );
        // Blended quaternions need not have unit length, hence Normalize. The cycles' turn follows
        // the aim, about the aimed axes.
        node.Rotation =
            Vector4.Normalize(aim).AsQuaternion()
            * Rotations.Euler(cycles.Offset(name, Aspect.Aim, _time))
            * grip.Inverted;
    }
}
