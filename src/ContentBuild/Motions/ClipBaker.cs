/*
 * Samples a motion at 40 frames a second and reduces the samples to the key tracks of a clip. Bake
 * builds the puppet; Record has it pose the shared rig for one time after another, advances the
 * springs and copies the stances of the nodes. Track and Thin then drop nodes that stay at rest
 * and keys that interpolation restores. MemberTracks reads members straight from the timeline,
 * without the puppet. Frames must be played in order, because springs carry their state from one
 * to the next.
 */
namespace Ironlark.ContentBuild;

/// <summary>Plays a motion frame by frame and keeps what moved as a clip.</summary>
internal static class ClipBaker
{
    private const float FramesPerSecond = 40;
    /// <summary>
    /// How far a sample may lie from the line that replaces it, in the units of the value itself;
    /// rotations are compared by their four quaternion components.
    /// </summary>
    private const float Tolerance = 0.0006f;

    public static AnimationClip Bake(Element motion, Repertoire repertoire, Rig rig)
    {
        var timeline = new Timeline(motion, repertoire);
        var puppet = new Puppet(rig, timeline, new Cycles(motion, timeline.Length), motion.Place);
        // At least one step, so that a motion of zero length gives two frames at time 0 and no
        // division by zero. A length of 0.5 gives 20 steps and 21 times, 0.025 apart.
        int steps = Math.Max(1, Maths.RoundToInt(timeline.Length * FramesPerSecond));
        float[] times = [.. Enumerable.Range(0, steps + 1).Select(step => timeline.Length * step / steps)];
        var frames = Record(puppet, rig, times, timeline.Loops);
        return new AnimationClip
        {
            Name = motion.Require("name"),
            Length = timeline.Length,
            Wrap =
                timeline.Loops ? WrapMode.Loop
                : motion.Get("hold", false) ? WrapMode.ClampForever
                : WrapMode.Once,
            Poses =
            [
                .. rig
                    .RestPose.Select((rest, i) => Track(rest, rig, times, frames.ConvertAll(frame => frame[i])))
                    .Where(track => (track.Position, track.Rotation, track.Scale) is not (null, null, null)),
            ],
            Members = [.. MemberTracks(timeline, rig, times, motion.Place)],
        };
    }

    /// <summary>
    /// The stances of a frame keep the order of RestPose, which lets Bake pick a node's values from
    /// every frame by one index.
    /// </summary>
    private static List<Stance[]> Record(Puppet puppet, Rig rig, float[] times, bool loops)
    {
        // Springs take their starting points from the posed bones, so the opening pose comes
        // before Start.
        puppet.PoseAt(0);
        rig.Springs.ForEach(spring => spring.Start());
        // Springs first settle: into the swing of a loop, or onto the opening pose.
        float[] rehearsal = loops ? times[..^1] : new float[(int)FramesPerSecond / 3];
        // A loop leaves out its last time, which is the same moment as its first; any other motion
        // holds time 0 for 13 frames (40 / 3). Without springs a frame depends on its time alone,
        // so nothing is rehearsed.
        foreach (float time in rehearsal.Where(_ => rig.Springs.Count > 0))
            Play(time);
        // ToList plays the frames here, once; a lazy sequence would move the springs on again
        // whenever it was read.
        var frames = times.Select(Play).ToList();
        rig.Rest();
        return frames;

        Stance[] Play(float time)
        {
            // Posing starts from rest, so the swing that a spring gave its bone in the last frame
            // does not add up.
            puppet.PoseAt(time);
            rig.Springs.ForEach(spring => spring.Advance(1 / FramesPerSecond));
            return Array.ConvertAll(rig.RestPose, rest => Stance.Of(rest.Node));
        }
    }

    private static PoseTrack Track(Stance rest, Rig rig, float[] times, List<Stance> frames)
    {
        // A quaternion and its negative are the same turn, but a straight line between them is
        // not. Each frame takes the sign nearer to the frame before, starting from rest, so that
        // Thin can interpolate and can recognize a node at rest.
        var last = rest.Rotation.AsVector4();
        var turns = frames.ConvertAll(frame =>
            last = frame.Rotation.AsVector4() * (Vector4.Dot(frame.Rotation.AsVector4(), last) < 0 ? -1 : 1)
        );
        return new PoseTrack
        {
            Target = NameOf(rest.Node, rig),
            Position = Thin(
                times,
                frames.ConvertAll(frame => frame.Position.AsVector4()),
                rest.Position.AsVector4(),
                value => value.AsVector3()
            ),
            Scale = Thin(
                times,
                frames.ConvertAll(frame => frame.Scale.AsVector4()),
                rest.Scale.AsVector4(),
                value => value.AsVector3()
            ),
            Rotation = Thin(times, turns, rest.Rotation.AsVector4(), value => value.AsQuaternion()),
        };
    }

    private static string NameOf(Node node, Rig rig) => node == rig.Root ? "" : node.Name;

    /// <summary>Drops the keys that a straight line replaces; null when all are at rest.</summary>
    private static Keys<T>? Thin<T>(float[] times, List<Vector4> values, Vector4? rest, Func<Vector4, T> convert)
        where T : struct
    {
        if (rest is { } still && values.All(value => Vector4.Distance(value, still) < Tolerance))
            return null;
        // Keeps the last point before a line fails. With values 0, 1, 2, 2, 2 the line from index
        // 0 to 3 passes index 1 at 0.67 and not 1, so index 2 is kept, and the keys are 0, 2 and
        // 4.
        List<int> kept = [0];
        for (int end = 2; end < values.Count; end++)
        {
            int start = kept[^1];
            if (
                Enumerable
                    .Range(start, end - start)
                    .Any(i =>
                        Vector4.Distance(
                            values[i],
                            Vector4.Lerp(values[start], values[end], (float)(i - start) / (end - start))
                        ) > Tolerance
                    )
            )
                kept.Add(end - 1);
        }
        return new Keys<T>(kept.Append(values.Count - 1).Select(i => (times[i], convert(values[i]))));
    }

    private static IEnumerable<MemberTrack> MemberTracks(Timeline timeline, Rig rig, float[] times, Place place)
    {
        foreach (
            var (name, kind) in timeline
                .Keys.SelectMany(key => key.Pose.Aspects)
                .Where(aspect => aspect.IsMember)
                .Distinct()
        )
        {
            var node = rig.Find(name, place);
            var given = timeline
                .Keys.Where(key => key.Pose[name, kind] is not null)
                .Select(key => (key.Time, Value: key.Pose[name, kind]!.Value))
                .ToList();
            var track = new MemberTrack { Target = NameOf(node, rig), Keys = new(given) };
            // A kind of two parts names a component and its member; apart from "active", any other
            // kind that gets here is unknown.
            if (kind.Split('.') is [var component, var member])
                (track.Component, track.Member) = (component, member);
            else if (kind != Aspect.Active)
                throw place.Unknown(
                    "aspect",
                    kind,
                    [Aspect.Move, Aspect.Scale, Aspect.At, Aspect.Aim, Aspect.Bend, Aspect.In, Aspect.Active]
                );
            // Switches keep the keys as written, because blending would give values between on and
            // off. Other members are sampled at all times, a key without the member counting as
            // the first given value. With a null rest, Thin does not return null.
            if (kind != Aspect.Active && track.Member != nameof(Component.Enabled))
                track.Keys = Thin(
                    times,
                    [.. times.Select(time => timeline.Blend(time, pose => pose[name, kind] ?? given[0].Value))],
                    null,
                    value => value
                )!;
            yield return track;
        }
    }
}
