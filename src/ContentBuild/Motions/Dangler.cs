/*
 * Simulates a damped spring that draws a point after the tip of a posed bone, then turns the bone
 * toward that point. Start must precede the first Advance, and the bone must be posed afresh
 * before each Advance, since the swing is laid over its present rotation.
 */
namespace Ironlark.ContentBuild;

/// <summary>A bone whose tip lags behind the motion, as hair, cloth and antennae do.</summary>
internal sealed class Dangler(Node bone, Element element, Vector3 side)
{
    private readonly Vector3 _tip = element.Get("tip", new Vector3(0, -0.2f, 0)) * side;
    private readonly float _stiffness = element.Get("stiffness", 120f);
    private readonly float _damping = element.Get("damping", 12f);
    private readonly float _weight = element.Get("weight", 0f);
    private readonly float _limit = element.Get("limit", 45f);
    private Vector3 _point;
    private Vector3 _velocity;

    public void Start() => (_point, _velocity) = (bone.TransformPoint(_tip), Vector3.Zero);

    public void Advance(float seconds)
    {
        var posed = bone.TransformPoint(_tip) - bone.Position;
        var wanted = Vectors.Slerp(posed, Vector3.Down * posed.Length(), _weight);
        var pull = (bone.Position + wanted - _point) * _stiffness;
        // Dividing keeps strong damping from reversing the velocity: 12 over 1/40 second divides
        // by 1.3.
        _velocity = (_velocity + pull * seconds) / (1 + _damping * seconds);
        var hanging = _point + _velocity * seconds - bone.Position;
        var swing = Rotations.RotateTowards(Quaternion.Identity, Rotations.FromTo(posed, hanging), _limit);
        // Brings the point back to the tip's distance from the bone and within the limit.
        _point = bone.Position + swing * posed;
        bone.Rotation = swing * bone.Rotation;
    }
}
