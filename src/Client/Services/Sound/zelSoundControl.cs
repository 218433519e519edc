/*
 * Owns the end of a sound player node. DoPlay waits out a lifetime and DoStop fades the volume;
 * both finish by destroying the node, as does disabling the component, and OnDestroy then reports
 * to OnSoundFree.
 */
namespace Ironlark.Client;

/// <summary>Ends the life of one playing sound: after its length, or by a fade.</summary>
public sealed class zelSoundControl : Component
{
    private const float FadePerSecond = 2;

    public enum SoundPlayType
    {
        BGSound,
        EffectSound,
        None,
    }

    public delegate void OnSoundFreeEvent(zelSoundControl aSender);

    public AudioSource m_AudioSource;
    public SoundPlayType m_SoundPlayType = SoundPlayType.None;

    public OnSoundFreeEvent? OnSoundFree { get; set; }

    public void DoPlay(float aLifeTime) => Run(Live(aLifeTime));

    public void DoStop() => Run(Fade());

    protected override void OnDisable() => Node.Destroy();

    protected override void OnDestroy() => OnSoundFree?.Invoke(this);

    private void Run(Routine aRoutine)
    {
        // A new run replaces the old one, so a fade is not cut short by the lifetime still
        // counting.
        StopAllRoutines();
        if (Node.ActiveInHierarchy)
            StartRoutine(aRoutine);
        else
            End();
    }

    private Routine Live(float aSeconds)
    {
        yield return Wait.Seconds(aSeconds);
        End();
    }

    private Routine Fade()
    {
        // From volume 1 the fade takes about half a second, from 0.5 a quarter.
        while ((m_AudioSource.Volume -= FadePerSecond * Time.DeltaTime) > 0)
            yield return Wait.Frame;
        End();
    }

    private void End() => Node.Destroy();
}
