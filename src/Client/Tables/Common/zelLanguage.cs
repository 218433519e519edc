namespace Ironlark.Client;

/// <summary>Every text that the player reads, by id and language, and the presets of the graphics qualities.</summary>
[WhenMissing("Failed to get zelLanguage Instance")]
public sealed class zelLanguage : SceneSingleton<zelLanguage>
{
    public const string NoSuchText = "존재하지않음";
    public const string NotTranslated = "세팅안됨";
    private const string InterfaceDivision = "UI";
    private const int FirstInterfaceId = 20000;
    private const int LastInterfaceId = 29999;

    public List<QualityDefaultOptionData> m_QualityDefaultOptionList = [];
    public int m_LastUIIndex = FirstInterfaceId;
    public LanguageType m_DefaultLanguage;
    public List<Language> m_Language = [];

    private readonly RowIndex<int, Language> m_LanguageMap = new(row => row.m_Index);
    private readonly RowIndex<string, Language> m_LanguageMapByString = new(row =>
        row.m_Division == InterfaceDivision ? [row.m_Korea] : Array.Empty<string>()
    );

    /// <summary>The table, or null where the scenes hold none.</summary>
    public static new zelLanguage? Instance => InstanceOrNull;

    public string GetString(int aIndex)
    {
        if (zelGlobalData.ms_Languagetype == LanguageType.None)
            zelGlobalData.LoadLanguage();
        return Shown(m_LanguageMap.Find(m_Language, aIndex));
    }

    /// <summary>
    /// Translates an interface text that a template holds in Korean. It reads the same column as an id's lookup, in
    /// every language: a player reading Russian, French, German or Vietnamese would otherwise be shown the
    /// missing-text marker on every such label, where the table holds the translation.
    /// </summary>
    public string GetStringByKorea(string aValue, out int aOutIndex)
    {
        var row = m_LanguageMapByString.Find(m_Language, aValue);
        aOutIndex = row?.m_Index ?? 0;
        // This lookup loads no language, and has no column for a language that is not one of the table's.
        if (zelGlobalData.ms_Languagetype is < LanguageType.Korea or > LanguageType.English_Test)
            return NoSuchText;
        return Shown(row);
    }

    public QualityDefaultOptionData? GetDefaultQuality(QualityLevel aKeyQualityLevel) =>
        m_QualityDefaultOptionList.Find(row => row.m_KeyQualityLevel == aKeyQualityLevel);

    /// <summary>The table that the patch brought.</summary>
    public zelLanguage? GetTableLanguage() => zelTableManager.Downloaded<zelLanguage>("Language");

    /// <summary>
    /// Writes this table's texts into the live table's rows of the same ids, the first of each; ids that it lacks are
    /// not added. The live lookups hold those very rows, so they answer with the new texts at once.
    /// </summary>
    public void UpdateTableLanguage()
    {
        var live = Instance!;
        foreach (var row in m_Language)
            live.m_Language.Find(old => old.m_Index == row.m_Index)?.CopyTexts(row);
        InitLevelMap();
    }

    public void InitLevelMap()
    {
        m_LanguageMap.Build(m_Language);
        m_LanguageMapByString.Build(m_Language);
    }

    /// <summary>Appends an interface text under the next free id.</summary>
    public int AddUIKorea(string aValue)
    {
        m_Language.Add(
            new Language
            {
                m_Index = m_LastUIIndex,
                m_Korea = aValue,
                m_Division = InterfaceDivision,
                m_Change = $"{Time.Now:yyyy-MM-dd}",
            }
        );
        return m_LastUIIndex++;
    }

    public void UpdateLastUIIndex() =>
        m_LastUIIndex = m_Language
            .Where(row => row.m_Index is >= FirstInterfaceId and <= LastInterfaceId)
            .Select(row => row.m_Index + 1)
            .Append(m_LastUIIndex)
            .Max();

    protected override void OnCreate() => Node.KeepAcrossScenes();

    private static string Shown(Language? aRow) =>
        aRow?.In(zelGlobalData.ms_Languagetype) switch
        {
            null => NoSuchText,
            "" => NotTranslated,
            var text => text,
        };

    /// <summary>One text in every language.</summary>
    public sealed class Language
    {
        public int m_Index;
        public string m_Korea = "";
        public string m_Division = "";
        public string m_Taiwan = "";
        public string m_China = "";
        public string m_English = "";
        public string m_EnglishTest = "";
        public string m_Japanese = "";
        public string m_Russia = "";
        public string m_France = "";
        public string m_Germany = "";
        public string m_Vietnam = "";
        public string m_Arabic = "";
        public string m_Change = "";

        public void CopyTexts(Language aFrom)
        {
            (m_Korea, m_Division, m_Taiwan, m_China) = (aFrom.m_Korea, aFrom.m_Division, aFrom.m_Taiwan, aFrom.m_China);
            (m_English, m_EnglishTest, m_Japanese) = (aFrom.m_English, aFrom.m_EnglishTest, aFrom.m_Japanese);
            (m_Russia, m_France, m_Germany) = (aFrom.m_Russia, aFrom.m_France, aFrom.m_Germany);
            (m_Vietnam, m_Arabic, m_Change) = (aFrom.m_Vietnam, aFrom.m_Arabic, aFrom.m_Change);
        }

        public string In(LanguageType aLanguage) =>
            aLanguage switch
            {
                LanguageType.Korea => m_Korea,
                LanguageType.English => m_English,
                LanguageType.Japanese => m_Japanese,
                LanguageType.China => m_China,
                LanguageType.Taiwan => m_Taiwan,
                LanguageType.Arabic => m_Arabic,
                LanguageType.Russia => m_Russia,
                LanguageType.France => m_France,
                LanguageType.Germany => m_Germany,
                LanguageType.Vietnam => m_Vietnam,
                LanguageType.English_Test => m_EnglishTest,
                _ => Unset(aLanguage),
            };

        private string Unset(LanguageType aLanguage)
        {
            if (zelGlobalData.ms_WriteLog)
                Log.Info($"Not Setting!     >>  {aLanguage}");
            return m_English;
        }
    }

    /// <summary>The settings that choosing a quality level applies.</summary>
    public sealed class QualityDefaultOptionData
    {
        public QualityLevel m_KeyQualityLevel = QualityLevel.High;
        public Quality_Special_Effects m_Quality_Special_Effects = Quality_Special_Effects.High;
        public Quality_Shadow m_Quality_Shadow = Quality_Shadow.On;
        public Quality_Resolution m_Quality_Resolution = Quality_Resolution.Best;
        public Quality_ScreenPlaybackSpeed m_Quality_ScreenPlaybackSpeed = Quality_ScreenPlaybackSpeed.High;
    }
}
