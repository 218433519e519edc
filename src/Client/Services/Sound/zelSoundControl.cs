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

    // A player that nobody outside the sound system holds rests, switched off, when its sound is over, and plays the
    // next one; any other goes with its sound.
    private Action<zelSoundControl>? m_Rest;
    private bool m_Resting;

    public OnSoundFreeEvent? OnSoundFree { get; set; }

    public void DoPlay(float aLifeTime) => Run(Live(aLifeTime));

    public void DoStop() => Run(Fade());

    /// <summary>Makes this player one that the sound system takes back when its sound is over.</summary>
    internal void Lend(Action<zelSoundControl> aRest) => m_Rest = aRest;

    /// <summary>Switches a resting player on again, as a child of another node.</summary>
    internal void Wake(Node aParent)
    {
        Node.SetParent(aParent, keepWorldPlacement: false);
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        Node.Layer = aParent.Layer;
        m_Resting = false;
        Node.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (!m_Resting)
            Node.Destroy();
    }

    protected override void OnDestroy() => OnSoundFree?.Invoke(this);

    private void Run(Routine aRoutine)
    {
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
        while ((m_AudioSource.Volume -= FadePerSecond * Time.DeltaTime) > 0)
            yield return Wait.Frame;
        End();
    }

    private void End()
    {
        if (m_Rest is null || !Node.IsAlive)
        {
            Node.Destroy();
            return;
        }
        m_AudioSource.Stop();
        m_Resting = true;
        Node.SetActive(false);
        m_Rest(this);
    }
}
