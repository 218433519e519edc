namespace Ironlark.ContentBuild;

/// <summary>
/// Sums layers into a clip that can neither clip nor click: it is scaled to a set peak, a one-shot fades to silence,
/// and whatever rings past the end of a loop comes in again at its start.
/// </summary>
internal sealed class Mixdown(float loopSeconds)
{
    public const int SampleRate = 32000;

    private const float RoomSeconds = 0.9f;
    private const float RoomFeedback = 0.74f;
    private const float FadeSeconds = 0.02f;
    private const float Silence = 0.002f;
    private const float StartShiftSeconds = 0.015f;

    // Milliseconds, with no common divisor, so that the echoes smear.
    private static readonly float[] EchoDelays = [29.7f, 37.1f, 41.1f, 43.7f, 53.3f, 61.3f];

    private readonly int _loopFrames = (int)MathF.Round(loopSeconds * SampleRate);
    private Vector2[] _frames = [];

    public bool Loops => _loopFrames > 0;

    /// <param name="pan">From -1, left, to 1.</param>
    public void Add(float[] samples, float atSeconds, float gain, float pan)
    {
        int start = (int)(atSeconds * SampleRate);
        if (_frames.Length < start + samples.Length)
            Array.Resize(ref _frames, Math.Max(start + samples.Length, _loopFrames + 4 * SampleRate));
        var level = new Vector2(1 - pan, 1 + pan) * gain;
        for (int i = 0; i < samples.Length; i++)
            _frames[start + i] += level * samples[i];
    }

    /// <summary>A loop is stereo; a one-shot is mono, for the game to place.</summary>
    public short[] Finish(float room, float peak)
    {
        if (room > 0)
            AddRoom(room);
        float[] samples = Loops ? Folded() : Faded();
        float scale = short.MaxValue * peak / samples.Max(MathF.Abs);
        return [.. samples.Select(sample => (short)(sample * scale))];
    }

    private void AddRoom(float amount)
    {
        Array.Resize(ref _frames, _frames.Length + (int)(RoomSeconds * SampleRate));
        var dry = _frames.ToArray();
        foreach (var (index, milliseconds) in EchoDelays.Index())
        {
            var line = new Vector2[(int)(milliseconds * SampleRate / 1000)];
            var side = (index % 2 == 0 ? new Vector2(1, -0.4f) : new Vector2(-0.4f, 1)) * amount / 2;
            var muffled = Vector2.Zero;
            for (int i = 0; i < dry.Length; i++)
            {
                ref var echo = ref line[i % line.Length];
                muffled = Vector2.Lerp(muffled, echo, 0.45f);
                _frames[i] += muffled * side;
                echo = dry[i] + muffled * RoomFeedback;
            }
        }
    }

    // A loop seldom falls silent at its bar line, and the first time it plays it starts from silence: it begins,
    // instead, at the quietest moment within a few milliseconds of the line, which no ear hears as late.
    private float[] Folded()
    {
        var folded = new Vector2[_loopFrames];
        for (int i = 0; i < _frames.Length; i++)
            folded[i % _loopFrames] += _frames[i];
        int reach = Math.Min((int)(StartShiftSeconds * SampleRate), _loopFrames / 2);
        int start = Enumerable.Range(-reach, 2 * reach + 1).MinBy(shift => Loudness(folded[Wrap(shift)]));
        var samples = new float[2 * _loopFrames];
        for (int i = 0; i < _loopFrames; i++)
        {
            var frame = folded[Wrap(start + i)];
            (samples[2 * i], samples[2 * i + 1]) = (frame.X, frame.Y);
        }
        return samples;

        static float Loudness(Vector2 frame) => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
    }

    private int Wrap(int frame) => (frame % _loopFrames + _loopFrames) % _loopFrames;

    private float[] Faded()
    {
        float[] samples = [.. _frames.Select(frame => frame.X + frame.Y)];
        float audible = samples.Max(MathF.Abs) * Silence;
        int end = Array.FindLastIndex(samples, sample => MathF.Abs(sample) > audible);
        return
        [
            .. samples[..(end + 1)]
                .Select((sample, i) => sample * Maths.Clamp01((end - i) / (FadeSeconds * SampleRate))),
        ];
    }
}
