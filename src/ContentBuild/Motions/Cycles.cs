/*
 * Adds repeating movement on top of a timeline's keys. The constructor turns the wave, spin and
 * gait elements into terms, each an aspect with a function of time. Offset sums the terms for one
 * aspect at one time, and Aspects tells the puppet which nodes to handle even if no key names
 * them. The terms keep no state between calls, so times can be asked for in any order.
 */
namespace Ironlark.ContentBuild;

/// <summary>What a motion's waves, spins and gaits add to its keys.</summary>
internal sealed class Cycles
{
    private readonly List<(Aspect Aspect, Func<float, Vector4> Offset)> _terms = [];
    private readonly float _length;

    public Cycles(Element motion, float length)
    {
        _length = length;
        foreach (var element in motion.Children.Where(child => IsCycle(child.Tag)))
        {
            if (element.Tag == "gait")
                AddGait(element);
            else
                AddWave(element);
            element.RejectUnread();
        }
    }

    public IEnumerable<Aspect> Aspects => _terms.Select(term => term.Aspect);

    /// <summary>
    /// Cues uses this test too, to pass over these elements. A tag added here is read as a wave
    /// unless the constructor gets a branch for it.
    /// </summary>
    public static bool IsCycle(string tag) => tag is "wave" or "spin" or "gait";

    public Vector3 Offset(string node, string kind, float time)
    {
        var sum = Vector4.Zero;
        foreach (var (aspect, offset) in _terms)
            sum += aspect.Kind == kind && aspect.Node == node ? offset(time) : default;
        return sum.AsVector3();
    }

    private void AddWave(Element element)
    {
        var amounts = new Pose().With(element);
        float cycles = element.Get("cycles", 1f);
        float phase = element.Get("phase", 0f);
        var span = element.Get("during", new Vector2(0, _length));
        foreach (var aspect in amounts.Aspects)
            _terms.Add(
                (
                    aspect,
                    time => amounts[aspect.Node, aspect.Kind]!.Value * Share(Maths.InverseLerp(span.X, span.Y, time))
                )
            );

        // A spin grows evenly to its whole amount at t = 1. A wave swings between plus and minus
        // the amount: with one cycle and phase 0 it peaks at t = 0.25; with phase 0.25 it starts
        // at minus the amount.
        float Share(float t) => element.Tag == "spin" ? t : float.SinPi(2 * (t * cycles - phase));
    }

    /// <summary>Each foot passes under the body at exactly the speed of travel, then swings forward through the air.</summary>
    private void AddGait(Element element)
    {
        float period = _length / element.Get("cycles", 1f);
        float contact = element.Get("contact", 0.5f);
        // How far the body travels while a foot is down. Length 1, 2 cycles, speed 2 and contact
        // 0.5 give a period of 0.5 and a stride of 0.5, covered in 0.25 seconds.
        float stride = element.Get("speed", 1f) * period * contact;
        float lift = element.Get("lift", 0.15f);
        float kick = element.Get("kick", 0f);
        float roll = element.Get("roll", 0f);
        foreach (string[] foot in Values.Words(element.Require("feet")).Select(word => word.Split(':')))
        {
            // A foot is written "name" or "name:phase"; the phase is the share of a period by
            // which it runs late.
            float phase = Values.Parse<float>(foot is [_, var given] ? given : "0", element.Place);
            _terms.Add((new(foot[0], Aspect.At), time => Step(Swing(time))));
            // On the ground the swing counts as 0, which gives no pitch and spares Pow a negative
            // base, for which it would return NaN.
            _terms.Add((new(foot[0], Aspect.Aim), time => Vector4.UnitX * Pitch(Math.Max(0, Swing(time)))));

            // From -1 to 0 on the ground, then up to 1 in the air.
            float Swing(float time) =>
                Maths.Repeat(time / period - phase, 1) is var t && t < contact
                    ? t / contact - 1
                    : (t - contact) / (1 - contact);
        }

        float Pitch(float swing) => roll * float.SinPi(MathF.Pow(swing, 0.6f)) * (1.3f - swing * 1.2f);

        Vector4 Step(float swing)
        {
            // From half a stride ahead at -1 to half a stride behind at 0, at an even speed.
            if (swing <= 0)
                return Vector4.UnitZ * stride * (-0.5f - swing);
            // Height and kick are 0 at both ends of the swing, so the path meets the ground
            // without a jump. The exponent moves the top forward to a swing of about 0.4. A
            // positive kick holds the foot back in the first half and pushes it ahead in the
            // second.
            float height = lift * float.SinPi(MathF.Pow(swing, 0.75f));
            float reach =
                Maths.SmoothStep(-stride / 2, stride / 2, swing) - kick * float.SinPi(2 * swing) * (1.25f - swing);
            return new Vector4(0, height, reach, 0);
        }
    }
}
