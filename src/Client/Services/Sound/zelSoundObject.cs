/*
 * Waits m_SoundPlayDelayTime seconds from start, then plays m_Sound without a parent, which puts
 * the player under the sound root; with no sound system, nothing plays.
 */
namespace Ironlark.Client;

/// <summary>Plays a sound a little after its node appears.</summary>
public sealed class zelSoundObject : Component
{
    public zelMotionDB.SoundData m_Sound = new();
    public float m_SoundPlayDelayTime;
    public zelSoundControl.SoundPlayType m_SoundPlayType;

    protected override void OnStart() => StartRoutine(Play(m_SoundPlayDelayTime));

    public Routine Play(float aWaitTime)
    {
        yield return Wait.Seconds(aWaitTime);
        zelSoundSystem.InstanceOrNull?.Play(null, m_Sound, m_SoundPlayType);
    }
}
