namespace Ironlark.Client;

/// <summary>Plays a clip each time its node appears: once, for a set time, or again and again with a pause.</summary>
public sealed class zelUIPlaySoundController : Component
{
    public AudioClip? m_AudioSoundClip;
    public float m_Delay;

    /// <summary>Zero plays the clip to its end.</summary>
    public float m_PlayTime;
    public bool m_Loop;

    private AudioSource? m_AudioSource;

    protected override void OnStart() => m_AudioSource ??= Node.Add<AudioSource>();

    protected override void OnEnable() => StartRoutine(Play());

    protected override void OnDisable() => StopAllRoutines();

    private Routine Play()
    {
        do
        {
            yield return Wait.Seconds(m_Delay);
            // A node enabled and played within its first step has not yet had its first frame.
            m_AudioSource ??= Node.Add<AudioSource>();
            (m_AudioSource.Clip, m_AudioSource.PlayOnEnable) = (m_AudioSoundClip, false);
            m_AudioSource.Volume = zelSoundSystem.InstanceOrNull?.m_EffectSoundVolume ?? 1;
            m_AudioSource.Play();
            if (m_PlayTime != 0)
            {
                yield return Wait.Seconds(m_PlayTime);
                m_AudioSource.Stop();
                yield break;
            }
            while (m_AudioSource.IsPlaying)
                yield return Wait.Frame;
        } while (m_Loop);
    }
}
