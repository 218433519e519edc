namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    private const string LanguageKey = "_Language";

    public static LanguageType ms_Languagetype;

    /// <summary>The text of an id in the current language; id 0 means no text.</summary>
    public static string Str(int aIndex) => aIndex == 0 ? "" : zelLanguage.InstanceOrNull?.GetString(aIndex) ?? "Error";

    /// <summary>
    /// A text with its placeholders filled in. The build checks that a text named by its <c>Text</c> constant has as
    /// many placeholders as the call passes arguments.
    /// </summary>
    public static string Str(int aIndex, params object?[] aArgs) => string.Format(Str(aIndex), aArgs);

    public static void SetLanguage(LanguageType aLanguage)
    {
        ms_Languagetype = aLanguage;
        SaveLanguage();
        DebugLog.Write(aLanguage.ToString());
    }

    public static void SaveLanguage() => SaveSetting(LanguageKey, (int)ms_Languagetype);

    public static void LoadLanguage()
    {
        ms_Languagetype = (LanguageType)Preferences.GetInt(LanguageKey, (int)ms_Languagetype);
        if (ms_Languagetype == LanguageType.None)
            ms_Languagetype = zelLanguage.Instance!.m_DefaultLanguage;
        if (InstanceOrNull is { m_GlobalTableType: GlobalTableType.korea })
            ms_Languagetype = LanguageType.Korea;
    }
}
