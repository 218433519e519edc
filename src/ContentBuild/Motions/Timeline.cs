/*
 * Turns a motion element into key poses in ascending time and samples between them. The
 * constructor fills the list once and may close a loop with a copy of its first key. Blend finds
 * the two keys around a time, asks Neighbour for those beyond them, and mixes with a spline or
 * along the curve from Eased.
 */
namespace Ironlark.ContentBuild;

/// <summary>How a motion arrives at a key.</summary>
internal enum Ease
{
    /// <summary>Carries its speed through the keys without overshooting them.</summary>
    Flow,
    Linear,
    In,
    Out,
    Snap,
    Back,
    Step,
}

/// <summary>The key poses of a motion, and what lies between them.</summary>
internal sealed class Timeline
{
    /// <summary>
    /// Slack for comparing times with the length, so that rounding neither rejects a key at the
    /// very end nor adds a second one there.
    /// </summary>
    private const float Instant = 1e-4f;

    private readonly List<(float Time, Pose Pose, Ease Ease)> _keys = [];

    public Timeline(Element motion, Repertoire repertoire)
    {
        Length = motion.Get("length", 1f);
        Loops = motion.Get("loop", false);
        var last = new Pose();
        foreach (var key in motion.Children.Where(child => child.Tag == "key"))
        {
            // A key that names no pose starts from a new pose filled from the previous key, so it
            // need only state what changes.
            last = (key["pose"] is { } names ? repertoire.PoseOf(names, key.Place) : new Pose().With(last)).With(key);
            float time = key.Get("at", 0f);
            // Strict ascent also keeps the span that Blend divides by above zero.
            if (time > Length + Instant || (_keys.Count > 0 && time <= _keys[^1].Time))
                throw key.Place.Error("keys must ascend in time, within the motion's length");
            _keys.Add((time, last, key.Get("ease", Ease.Flow)));
            key.RejectUnread();
        }
        if (_keys.Count == 0)
            _keys.Add((0, last, Ease.Flow));
        // With length 2 and keys at 0.5 and 1.5, the first key is repeated at 2.5, so times after
        // 1.5 have something to blend towards.
        if (Loops && _keys[^1].Time < Length - Instant)
            _keys.Add(_keys[0] with { Time = Length + _keys[0].Time });
    }

    public float Length { get; }
    public bool Loops { get; }

    public IEnumerable<(float Time, Pose Pose)> Keys => _keys.Select(key => (key.Time, key.Pose));

    /// <summary>Blends what <paramref name="read"/> finds in the keys around a time.</summary>
    public Vector4 Blend(float time, Func<Pose, Vector4> read, bool isRotation = false)
    {
        // A time equal to a key's makes that key the start, with t at 0. An index of 0 means
        // before the first key and holds its pose; -1 means no later key and holds the last.
        int next = _keys.FindIndex(key => key.Time > time);
        if (next <= 0)
            return read(_keys[next == 0 ? 0 : ^1].Pose);

        var (start, end) = (_keys[next - 1], _keys[next]);
        var (before, entering) = Neighbour(next - 1, -1);
        var (after, leaving) = Neighbour(next, 1);
        var from = read(start.Pose);
        var to = Beside(read(end.Pose), from);
        float span = end.Time - start.Time;
        float t = (time - start.Time) / span;
        return end.Ease == Ease.Flow
            ? Splines.Steady(
                Beside(read(before), from),
                from,
                to,
                Beside(read(after), to),
                new(entering, span, leaving),
                t
            )
            : Vector4.Lerp(from, to, Eased(end.Ease, t));

        // A quaternion and its negative are the same rotation, so a negative dot product flips the
        // value to take the short way round. The key after is compared with the already aligned
        // end, which keeps all four in line.
        Vector4 Beside(Vector4 value, Vector4 other) => isRotation && Vector4.Dot(value, other) < 0 ? -value : value;
    }

    /// <summary>
    /// Back overshoots before it settles: t = 0.5 gives 1 + 0.25 * 0.35 = 1.0875. Step stays at 0,
    /// so the old pose holds until the next key becomes the start.
    /// </summary>
    private static float Eased(Ease ease, float t) =>
        ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1 - (1 - t) * (1 - t),
            Ease.Snap => 1 - MathF.Pow(1 - t, 4),
            Ease.Back => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
            Ease.Step => 0,
            _ => t,
        };

    private (Pose Pose, float Span) Neighbour(int index, int direction)
    {
        bool isEnd = index + direction < 0 || index + direction == _keys.Count;
        if (isEnd && !Loops)
            return (_keys[index].Pose, 1);
        // The first and last keys of a loop count as the same moment, so a step past one end
        // starts from the other. With keys 0 to 3, going back from 0 gives key 2, not 3.
        index = isEnd ? _keys.Count - 1 - index : index;
        return (_keys[index + direction].Pose, Math.Abs(_keys[index + direction].Time - _keys[index].Time));
    }
}
