namespace Ironlark.Client;

public partial class zelMotionDB
{
    /// <summary>One sound of a motion or an effect.</summary>
    public sealed class SoundData
    {
        public float m_Volume = 1;
        public bool m_Loop;
        public AudioClip? m_Sound;
        public bool m_TestMute;
        public bool m_RandomPitch;
        public float m_RandomPitchStart = 1;
        public float m_RandomPitchEnd = 1;
        public float m_ForcePitch;
        public List<AudioClip> m_SoundRandomList = [];
        public zelSoundSystem.PlaySoundType m_PlaySoundType = zelSoundSystem.PlaySoundType.Sound_3D;

        private readonly List<int> m_SoundRandomIndexList = [];

        /// <remarks>
        /// The random pitch is drawn even when a forced pitch then replaces it, so that forcing one leaves every
        /// later draw of the game's random numbers where it would have been.
        /// </remarks>
        public float GetPitch()
        {
            float pitch = m_RandomPitch ? Rng.Range(m_RandomPitchStart, m_RandomPitchEnd) : 1;
            return m_ForcePitch != 0 ? m_ForcePitch : pitch;
        }

        /// <summary>The clip to play. Of several, each is used once before any is repeated.</summary>
        public AudioClip? GetSound()
        {
            if (m_SoundRandomList.Count == 0)
                return m_Sound;
            if (m_SoundRandomIndexList.Count == 0)
                m_SoundRandomIndexList.AddRange(Enumerable.Range(0, m_SoundRandomList.Count));
            int index = m_SoundRandomIndexList[Rng.Range(0, m_SoundRandomIndexList.Count)];
            m_SoundRandomIndexList.Remove(index);
            return m_SoundRandomList[index];
        }
    }
}
