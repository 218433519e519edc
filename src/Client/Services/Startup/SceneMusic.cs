namespace Ironlark.Client;

/// <summary>The music of a start scene, which plays at one volume or not at all.</summary>
internal static class SceneMusic
{
    private const float Volume = 0.7f;

    public static void ApplySetting(Node script)
    {
        if (script.GetInChildren<AudioSource>().OrLog("AudioSource Component is Null   >>  ") is { } music)
            music.Volume =
                Preferences.GetFloat(zelSoundSystem.MusicKey, zelSoundSystem.Instance.m_BGSoundVolume) > 0 ? Volume : 0;
    }
}
