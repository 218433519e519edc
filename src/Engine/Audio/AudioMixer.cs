using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>Sums the playing sources. The game behaves the same whether or not a device asks for samples.</summary>
public sealed class AudioMixer : WorldSystem
{
    public const int SampleRate = 44100;

    private const float ReleaseSeconds = 0.25f;
    private const float LimiterKnee = 0.7f;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];

    public override FramePhase Phase => FramePhase.Effects;

    internal List<AudioListener> Listeners { get; } = [];

    public override void Step()
    {
        var listener = Listeners is [.., var newest] ? newest : null;
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.Follow(listener, Time.UnscaledDeltaTime);
            _voices.RemoveAll(static voice => voice.SecondsSinceRelease > ReleaseSeconds);
        }
    }

    /// <summary>Fills a buffer with the next samples, left and right alternating. Any thread may call it.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(MemoryMarshal.Cast<float, Vector2>(samples));
        }
        foreach (ref var sample in samples)
            sample = Limit(sample);
    }

    internal Voice Start(AudioSource source, AudioClip clip)
    {
        var voice = new Voice(source, clip);
        lock (_gate)
            _voices.Add(voice);
        return voice;
    }

    // Loud moments bend towards full scale instead of clipping.
    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
