/*
 * Chooses clips by game situation and plays them through the Start method of the sound system.
 * Entries matching a situation go to ForEachClip, which loads each clip's resource row in turn and
 * hands the clip to a callback. Music keeps its player in m_BGMSoundControl so that it can be
 * faded later; interface sounds keep none.
 */
using static Ironlark.Client.zelSoundControl;

namespace Ironlark.Client;

public sealed partial class zelSoundSystem
{
    /// <summary>A clip of the common resources that plays for a situation. Several may serve one.</summary>
    public sealed class SoundData
    {
        public string m_BGMClip = "";
        public SoundGameState m_SoundGameState;
        public float m_Volume = 1;
        public bool m_Loop = true;
    }

    public List<SoundData> m_SoundData = [];

    private zelSoundControl? m_BGMSoundControl;

    /// <summary>Fades the music out and starts that of a situation from its beginning.</summary>
    public Routine PlayBGSound(SoundGameState aSoundGameState)
    {
        StopBGSound();
        yield return Wait.For(
            ForEachClip(
                EntriesOf(aSoundGameState),
                (entry, clip) => m_BGMSoundControl = Play(entry, clip, SoundPlayType.BGSound)
            )
        );
    }

    /// <summary>
    /// The reference is cleared at once while the old player fades on its own node, so new music
    /// can begin during the fade. The player may already have gone with its scene, hence the check.
    /// </summary>
    public void StopBGSound()
    {
        if (m_BGMSoundControl.IsAlive)
            m_BGMSoundControl.DoStop();
        m_BGMSoundControl = null;
    }

    public void PlayUISoundEffect(SoundGameState aSoundGameState) => PlayInterfaceSound(EntriesOf(aSoundGameState));

    /// <summary>
    /// Entries with an empty clip name are left out, so a situation without a clip is silent rather
    /// than logged as an error.
    /// </summary>
    private List<SoundData> EntriesOf(SoundGameState aState) =>
        m_SoundData.FindAll(entry => entry.m_SoundGameState == aState && entry.m_BGMClip != "");

    private void PlayInterfaceSound(params List<SoundData> aEntries)
    {
        // The clips come with the patch.
        if (zelMainSystem.Instance.m_GameState is not (GameState.CI or GameState.ReCI or GameState.Patch))
            ForEachClip(aEntries, (entry, clip) => Play(entry, clip, SoundPlayType.EffectSound)).Run();
    }

    private zelSoundControl? Play(SoundData aEntry, AudioClip? aClip, SoundPlayType aType) =>
        Start(null, aClip, aEntry.m_Loop, aEntry.m_Volume, 1, aType, PlaySoundType.Sound_2D);

    private static Routine ForEachClip(List<SoundData> aEntries, Action<SoundData, AudioClip?> aPlay)
    {
        foreach (var entry in aEntries)
        {
            // A missing table or an unknown clip name ends the whole run: entries before it have
            // played, those after it do not.
            if (zelTableCommonRes.InstanceOrNull is not { } resources)
                yield break;
            if (resources.GetCommonResDataByString(entry.m_BGMClip) is not { } row)
            {
                Log.Error("CommonRes is Null! : " + entry.m_BGMClip);
                yield break;
            }
            // The row must finish loading before its audio is asked for. Entries therefore start
            // one after another, not together.
            yield return Wait.For(row.Load());
            aPlay(entry, row.GetCommonResAudio());
        }
    }
}
