namespace Ironlark.Client;

/// <summary>Silences the audio source on its node if effects are switched off when the node is made.</summary>
public sealed class zelSoundEffectControl : Component
{
    protected override void OnCreate()
    {
        if (
            Preferences.GetFloat(zelSoundSystem.EffectsKey, zelSoundSystem.InstanceOrNull?.m_EffectSoundVolume ?? 1)
            == 0
        )
            Node.Get<AudioSource>()?.Volume = 0;
    }
}
