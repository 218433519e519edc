namespace Ironlark.Client;

public sealed partial class zelMotionContorller
{
    public zelSoundControl? PlayEffectSound(
        Node aParent,
        zelMotionDB.SoundData? aSoundData,
        zelSoundControl.SoundPlayType aSoundPlayType
    ) =>
        aSoundData is not null && IsAudible()
            ? zelSoundSystem.InstanceOrNull?.Play(aParent, aSoundData, aSoundPlayType)
            : null;

    public void PlayHitSound() => PlayOwnSound(m_MotionDB?.m_HitSound);

    /// <summary>Plays a sound of this model that nothing stops later.</summary>
    private void PlayOwnSound(zelMotionDB.SoundData? aSoundData)
    {
        if (this.IsAlive && aSoundData is not null && IsAudible())
            zelSoundSystem.InstanceOrNull?.Play(Node, aSoundData, zelSoundControl.SoundPlayType.EffectSound);
    }

    // In a raid each player hears only the monsters, their own pilot and their own drones.
    private bool IsAudible() =>
        !IsRealTimeRaid
        || m_SelfActor?.m_ActorPlayerType switch
        {
            ActorPlayerType.Monster => true,
            ActorPlayerType.PC => m_SelfActor.IsCenterPlayer(),
            ActorPlayerType.PVPDrone => CenterPlayer.Actor?.m_DroneClientIDList.Contains(m_SelfActor.m_ClientID)
                ?? false,
            _ => false,
        };
}
