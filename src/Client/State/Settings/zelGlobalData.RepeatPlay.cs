/*
 * Holds the stop conditions for automatic stage runs, one set for repeated and one for sequential
 * play, with the state of the run itself. The two load methods fill the static sets from the
 * device's preferences on first use and keep them in memory. A change is written through to the
 * preferences and to the loaded set together. Clearing drops only the memory, so the next load
 * reads the saved values back.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>One condition on which an automatic run of stages stops.</summary>
    public sealed class EpisodePlayRepeatOption
    {
        public EpisodePlayRepeatOptionType m_EpisodePlayRepeatOptionType;
        public bool m_Value;
    }

    /// <summary>The stop conditions of repeated or of sequential play, kept on the device.</summary>
    public sealed class EpisodePlayRepeat
    {
        public EpisodePlayRepeatType m_EpisodePlayRepeatType;
        public EpisodePlayRepeatOption[] m_EpisodePlayRepeatOptionList = [];

        public EpisodePlayRepeat LoadData(EpisodePlayRepeatType aEpisodePlayRepeatType)
        {
            m_EpisodePlayRepeatType = aEpisodePlayRepeatType;
            // The play type must be set before this list is built, because Key puts it in front of
            // every name. A condition that was never saved reads as 1 and so starts switched on.
            m_EpisodePlayRepeatOptionList =
            [
                .. Enum.GetValues<EpisodePlayRepeatOptionType>()
                    .Where(type => type != EpisodePlayRepeatOptionType.None)
                    .Select(type => new EpisodePlayRepeatOption
                    {
                        m_EpisodePlayRepeatOptionType = type,
                        m_Value = Preferences.GetInt(Key(type), 1) != 0,
                    }),
            ];
            return this;
        }

        public EpisodePlayRepeatOption? GetEpisodePlayRepeatOptionByType(EpisodePlayRepeatOptionType aType) =>
            Array.Find(m_EpisodePlayRepeatOptionList, option => option.m_EpisodePlayRepeatOptionType == aType);

        public void SetEpisodePlayRepeatOptionByType(EpisodePlayRepeatOptionType aType, bool aValue)
        {
            // A type missing from the list, such as None or any type before LoadData, is neither
            // saved nor changed.
            if (GetEpisodePlayRepeatOptionByType(aType) is not { } option)
                return;
            SaveSetting(Key(aType), aValue ? 1 : 0);
            option.m_Value = aValue;
        }

        /// <summary>
        /// The enum names are part of the saved key, as in "Repeat_" followed by the condition's
        /// name, so renaming a member loses the player's saved choice.
        /// </summary>
        private string Key(EpisodePlayRepeatOptionType aType) => $"{m_EpisodePlayRepeatType}_{aType}";
    }

    public static EpisodePlayRepeat? ms_EpisodePlayRepeat;
    public static EpisodePlayRepeat? ms_EpisodePlaySequential;
    public static EpisodePlayRepeatType ms_AutoReplay;
    public static EpisodePlayRepeatType ms_AutoReplayCancel;
    public static int ms_AutoReplayCount;

    /// <summary>
    /// A set already loaded is kept with its changes; only after ClearRepeatPlay does this read the
    /// preferences again.
    /// </summary>
    public static void LoadEpisodePlayRepeat() =>
        ms_EpisodePlayRepeat ??= new EpisodePlayRepeat().LoadData(EpisodePlayRepeatType.Repeat);

    public static void LoadEpisodePlaySequential() =>
        ms_EpisodePlaySequential ??= new EpisodePlayRepeat().LoadData(EpisodePlayRepeatType.Sequential);

    private static void ClearRepeatPlay()
    {
        ms_EpisodePlayRepeat = null;
        ms_EpisodePlaySequential = null;
        ms_AutoReplay = EpisodePlayRepeatType.None;
        ms_AutoReplayCancel = EpisodePlayRepeatType.None;
        ms_AutoReplayCount = 0;
    }
}
