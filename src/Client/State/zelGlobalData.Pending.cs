/*
 * Holds the session's static settings and character lists, and supplies two helpers used across
 * the class. Str turns a string index into text, and Missing lets a method report its name and
 * still return a value in one expression.
 */
namespace Ironlark.Client;

/// <summary>The player's state and the session's settings.</summary>
public sealed partial class zelGlobalData : SceneSingleton<zelGlobalData>
{
    public enum GlobalTableType
    {
        None,
        korea,
        global_1,
    }

    public enum GearScoreType
    {
        All,
        Attack,
        Defense,
    }

    public static bool ms_WriteLog;
    public static ulong ms_UserIdx;
    public static int ms_LastSelect_CharacterID;
    public static QualityLevel ms_QualityLevel = QualityLevel.Best;
    public static LanguageType ms_Languagetype = LanguageType.English;
    public static List<HttpResponse.CharacterList.Result> ms_CharacterList = [];
    public static List<int> ms_CostumeDisableIDList = [];
    public static List<zelTableStageRewardWeekly.StageRewardWeekly> ms_TrainingRewardList = [];
    public GlobalTableType m_GlobalTableType;

    /// <summary>
    /// Index 0 gives an empty string without consulting the language table. For any other index,
    /// "Error" stands in both when there is no zelLanguage instance and when GetString returns
    /// null.
    /// </summary>
    public static string Str(int aIndex) => aIndex == 0 ? "" : zelLanguage.InstanceOrNull?.GetString(aIndex) ?? "Error";

    public static void LoadLanguage() => NotBuilt.Reach("LoadLanguage");

    public static string GetModelquality() => Missing("GetModelquality", "HD");

    public static bool GetMannerMode(MannerModeOption aOption) => Missing("GetMannerMode", false);

    public static float GetValueGearScoreByOptionType(GearScoreType aType, OptionType aOption, float aValue) =>
        Missing("GetValueGearScoreByOptionType", 0f);

    /// <summary>
    /// Reports the name first and returns the value only if that call returns.
    /// </summary>
    private static T Missing<T>(string aName, T aValue)
    {
        NotBuilt.Reach(aName);
        return aValue;
    }
}
