namespace Ironlark.Engine;

/// <summary>One playing of a clip. The frame sets its loudness; the audio thread reads its samples.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip)
{
    // The loudness moves to a new value within about 5 ms, so that nothing clicks.
    private const float GainFollow = 200f / AudioMixer.SampleRate;

    // A clip that does not begin at silence would click on its first sample; it rises over 1.5 ms instead, too
    // short to blunt a shot.
    private const int AttackFrames = AudioMixer.SampleRate * 3 / 2000;

    private Vector2 _targetGain;
    private Vector2? _gain;
    private float _pitch;
    private bool _loop;
    private double _cursor;
    private float _playedSeconds;
    private int _attack;

    /// <summary>Stopped or played out, as far as the game knows; the last samples may still be sounding.</summary>
    public bool Released { get; set; }

    public float SecondsSinceRelease { get; private set; }

    public void Follow(AudioListener? listener, float seconds)
    {
        if (Released)
        {
            SecondsSinceRelease += seconds;
            if (_loop || _playedSeconds < clip.Length)
                _targetGain = Vector2.Zero;
            return;
        }
        _targetGain = source.GainAt(listener);
        _gain ??= _targetGain;
        _pitch = MathF.Max(source.Pitch, 0);
        _loop = source.Loop;
        Released = !_loop && _playedSeconds >= clip.Length;
        _playedSeconds += seconds * _pitch;
    }

    public void AddTo(Span<Vector2> frames)
    {
        if (_gain is not { } gain)
            return;
        var step = (double)_pitch * clip.SampleRate / AudioMixer.SampleRate;
        var count = clip.FrameCount;
        foreach (ref var frame in frames)
        {
            if (_cursor >= count && !_loop)
                break;
            if (_cursor >= count)
                _cursor %= count;
            var index = (int)_cursor;
            var next = index + 1 < count ? index + 1 : (_loop ? 0 : index);
            gain += (_targetGain - gain) * GainFollow;
            var rise = _attack < AttackFrames ? ++_attack / (float)AttackFrames : 1;
            frame += gain * rise * Vector2.Lerp(clip.FrameAt(index), clip.FrameAt(next), (float)(_cursor - index));
            _cursor += step;
        }
        _gain = Vector2.Distance(gain, _targetGain) < 1e-5f ? _targetGain : gain;
    }
}
