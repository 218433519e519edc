namespace Ironlark.Engine;

/// <summary>A sound as 16-bit samples; those of a stereo clip alternate left and right.</summary>
public sealed class AudioClip : Asset
{
    public short[] Samples = [];
    public int SampleRate = AudioMixer.SampleRate;
    public bool Stereo;

    public int FrameCount => Stereo ? Samples.Length / 2 : Samples.Length;

    /// <summary>In seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    internal Vector2 FrameAt(int frame) =>
        (Stereo ? new Vector2(Samples[2 * frame], Samples[2 * frame + 1]) : new Vector2(Samples[frame])) / 32768f;
}
