/*
 * Solves a chain of two bones so that its end meets a target. The constructor records how each
 * bone is turned against a frame made of its direction and the hinge, as the limb stands at that
 * moment; Reach builds such frames for the new joint and applies the recorded turns. The upper
 * bone needs a parent, in whose space the bend is given.
 */
namespace Ironlark.ContentBuild;

/// <summary>Two bones with a hinge between them, which bring their end to a point.</summary>
internal sealed class Limb
{
    private const float LongestStretch = 0.9995f;

    private readonly Node _upper;
    private readonly Node _lower;
    private readonly Node _end;
    private readonly Quaternion _upperInLimb;
    private readonly Quaternion _lowerInLimb;

    public Limb(Node end, Element element, Vector3 side)
    {
        (_upper, _lower, _end) = (end.Parent!.Parent!, end.Parent, end);
        // A mirror across x keeps turns about x and reverses the others, so a side of (-1, 1, 1)
        // gives the factors (1, -1, -1).
        Grip = Rotations.Euler(element.Get("grip", Vector3.Zero) * (side.X < 0 ? -side : side));
        var reach = end.Position - _upper.Position;
        var bent = Vectors.ProjectOnPlane(_lower.Position - _upper.Position, reach.Normalized).Normalized;
        // Without a given bend, the joint's offset from the line between start and end decides; a
        // straight limb has none.
        Bend = element.Get<Vector3?>("bend", null) * side ?? _upper.Parent!.InverseTransformDirection(bent);
        if (Bend == Vector3.Zero)
            throw element.Place.Error("a straight limb needs 'bend'");

        var hinge = Vector3.Cross(reach, _upper.Parent!.TransformDirection(Bend));
        _upperInLimb = Rotations.Look(_lower.Position - _upper.Position, hinge).Inverted * _upper.Rotation;
        _lowerInLimb = Rotations.Look(end.Position - _lower.Position, hinge).Inverted * _lower.Rotation;
    }

    /// <summary>Where the knee or elbow points, as seen from what the limb hangs on.</summary>
    public Vector3 Bend { get; }

    /// <summary>How what the end holds is turned in it; an aim is that of the thing held.</summary>
    public Quaternion Grip { get; }

    public void Reach(Vector3 target, Vector3 bend)
    {
        var start = _upper.Position;
        float upper = Vector3.Distance(start, _lower.Position);
        float lower = Vector3.Distance(_lower.Position, _end.Position);
        // Keeps the triangle solvable: the end stops short of a target too far away, in its
        // direction, and the joint stays slightly bent.
        float span = Math.Clamp(
            Vector3.Distance(start, target),
            Math.Abs(upper - lower) + 1e-3f,
            (upper + lower) * LongestStretch
        );
        var heading = (target - start).Normalized;
        var outward = Vectors.ProjectOnPlane(_upper.Parent!.TransformDirection(bend), heading).Normalized;
        // The law of cosines: bones of 3 and 4 with a span of 5 put the joint 1.8 along the
        // heading and 2.4 outward.
        float along = (upper * upper - lower * lower + span * span) / (2 * span);
        var joint = start + heading * along + outward * MathF.Sqrt(Math.Max(0, upper * upper - along * along));
        var hinge = Vector3.Cross(heading, outward);
        // The upper bone goes first, because turning it carries the lower one along.
        _upper.Rotation = Rotations.Look(joint - start, hinge) * _upperInLimb;
        _lower.Rotation = Rotations.Look(start + heading * span - joint, hinge) * _lowerInLimb;
    }
}
