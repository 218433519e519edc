/*
 * Renders one layer of a sound to mono samples. The fields read all settings on construction, so a
 * caller can reject unread attributes once the layer exists. Render then makes each sample in a
 * fixed order: oscillator and detuned twin, filter, drive, and last gain, decay and gate. The
 * phases and the filter's memory live in Render, so each call starts afresh.
 */
namespace Ironlark.ContentBuild;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

internal enum FilterKind
{
    Low,
    Band,
    High,
}

/// <summary>One oscillator through a filter and an envelope. Pitch and cutoff glide through their listed values.</summary>
internal sealed class Layer(Element source)
{
    private const float Rate = Mixdown.SampleRate;

    private readonly Waveform _wave = source.Get("wave", Waveform.Sine);
    /// <summary>
    /// In hertz, before the note's transpose.
    /// </summary>
    private readonly float[] _pitch = Numbers(source, "pitch") ?? [Score.ConcertPitch];
    private readonly float[]? _cutoff = Numbers(source, "cutoff");
    private readonly FilterKind _filter = source.Get("filter", FilterKind.Low);
    private readonly float _resonance = source.Get("resonance", 0.8f);
    private readonly float _gain = source.Get("gain", 1f);
    private readonly float _length = source.Get("length", 0f);
    private readonly float _attack = source.Get("attack", 0.003f);
    /// <summary>
    /// An infinite decay makes the exponent zero, so the level holds.
    /// </summary>
    private readonly float _decay = source.Get("decay", float.PositiveInfinity);
    private readonly float _release = source.Get("release", 0.02f);
    private readonly float _detune = source.Get("detune", 0f);
    private readonly float _ring = source.Get("ring", 0f);
    private readonly float _ringRatio = source.Get("ratio", 2f);
    private readonly float _tremolo = source.Get("tremolo", 0f);
    private readonly float _drive = source.Get("drive", 0f);

    /// <summary>A layer without a length of its own lasts as long as its note, and then its release.</summary>
    public float[] Render(float transpose, float noteSeconds)
    {
        // A length of the layer's own wins over the note's, and its release then falls inside that
        // length.
        float seconds = _length > 0 ? _length : noteSeconds + _release;
        var samples = new float[(int)(seconds * Rate)];
        var dice = new RandomStream(samples.Length);
        var filter = new StateVariableFilter();
        // Phases count in cycles, from 0 to 1. The twin starts elsewhere, so the two are not in
        // step at the outset.
        float phase = 0,
            twinPhase = 0.37f,
            ringPhase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float time = i / Rate,
                progress = time / seconds,
                decayed = MathF.Exp(-time / _decay);
            // The part of a cycle that passes in one sample: 440 / 32000 = 0.01375, or about 73
            // samples a cycle.
            float step = Glide(_pitch, progress) * transpose / Rate;
            phase = (phase + step) % 1;
            twinPhase = (twinPhase + step * (1 + _detune)) % 1;
            ringPhase = (ringPhase + step * _ringRatio) % 1;

            // The ring oscillator shifts the phase of the main one. Dividing by tau turns radians
            // into cycles, so a ring of 1 shifts by up to 0.16 of a cycle, less as the layer
            // decays. The shift can be negative, hence the wrap below.
            float bend = _ring * decayed * MathF.Sin(MathF.Tau * ringPhase) / MathF.Tau;
            float sample = Oscillate(Maths.Repeat(phase + bend, 1), step, dice);
            // Halved, so that the pair is no louder at its peak than one oscillator.
            if (_detune != 0)
                sample = (sample + Oscillate(twinPhase, step, dice)) / 2;
            if (_cutoff is not null)
                sample = filter.Run(sample, _filter, Glide(_cutoff, progress), _resonance);
            // Tanh bends loud samples towards 1 and -1. It comes before gain and decay, so the
            // distortion does not thin out as the layer fades.
            if (_drive > 0)
                sample = MathF.Tanh(sample * _drive);
            samples[i] = sample * _gain * decayed * Gate(time, seconds);
        }
        return samples;
    }

    /// <summary>
    /// Null when the attribute is absent, which gives pitch its default and leaves the filter out.
    /// </summary>
    private static float[]? Numbers(Element source, string name) =>
        source[name]?.Split(' ').Select(word => Values.Parse<float>(word, source.Place)).ToArray();

    // Evenly to the ear: by equal ratios.
    private static float Glide(float[] stops, float progress)
    {
        // Stops are spaced evenly over the layer. For 200, 400, 100 at progress 0.25, place is 0.5
        // and the result 200 * 2^0.5, about 283. Stops must be above zero for the ratios to work.
        float place = progress * (stops.Length - 1);
        int from = (int)place;
        // A single stop ends up here at once and stays constant.
        return from + 1 >= stops.Length
            ? stops[^1]
            : stops[from] * MathF.Pow(stops[from + 1] / stops[from], place - from);
    }

    // The jump is rounded over two samples, or its overtones would fold back as whistles.
    private static float Saw(float phase, float step)
    {
        // Early is above zero only in the first step after the jump, late only in the last step
        // before it. Right at the jump each is 1, so both sides meet at 0 instead of leaping from
        // 1 to -1.
        float early = MathF.Max(1 - phase / step, 0),
            late = MathF.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + early * early - late * late;
    }

    /// <summary>
    /// The square is one saw less another half a cycle away, which gives it the same rounded jumps:
    /// at phase 0.25 it is -0.5 - 0.5 = -1.
    /// </summary>
    private float Oscillate(float phase, float step, RandomStream dice) =>
        _wave switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * phase),
            Waveform.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
            Waveform.Saw => Saw(phase, step),
            Waveform.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1, step),
            _ => dice.Range(-1f, 1f),
        };

    /// <summary>
    /// Opens over the attack and closes over the release, counted back from the end, so that
    /// neither end clicks. Tremolo swings the level between 1 and 0.3; at 0 the cosine stays 1 and
    /// changes nothing.
    /// </summary>
    private float Gate(float time, float seconds) =>
        Maths.SmoothStep(0, 1, time / _attack)
        * Maths.SmoothStep(0, 1, (seconds - time) / _release)
        * (0.65f + 0.35f * MathF.Cos(MathF.Tau * _tremolo * time));

    /// <summary>
    /// Carries its state from sample to sample, so it must be run on one variable; a copy would go
    /// its own way.
    /// </summary>
    private struct StateVariableFilter
    {
        private float _band;
        private float _low;

        public float Run(float input, FilterKind kind, float cutoff, float resonance)
        {
            // The tangent grows without bound towards half the sample rate, so the cutoff is held
            // to 0.45 of it, 14400 Hz.
            float g = MathF.Tan(MathF.PI * MathF.Min(cutoff / Rate, 0.45f)),
                damping = 1 / resonance;
            // The three outputs depend on each other within the same sample, so high is solved for
            // first and the others follow from it.
            float high = (input - (g + damping) * _band - _low) / (1 + g * (g + damping));
            float band = g * high + _band;
            float low = g * band + _low;
            (_band, _low) = (band + g * high, low + g * band);
            return kind switch
            {
                FilterKind.Low => low,
                FilterKind.Band => band,
                _ => high,
            };
        }
    }
}
