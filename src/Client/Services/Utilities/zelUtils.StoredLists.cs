namespace Ironlark.Client;

// Lists under one preference key: every entry is preceded by a bar, and empty entries are ignored.
public static partial class zelUtils
{
    private const char Bar = '|';

    /// <summary>Appends the stored numbers. Zero cannot be stored.</summary>
    public static void PlayerPrefs_List_Int_Get(string aKey, List<int> aOut) => aOut.AddRange(StoredNumbers(aKey));

    public static bool PlayerPrefs_List_Int_IsValue(string aKey) => StoredNumbers(aKey).Any();

    public static void PlayerPrefs_List_Int_Add(string aKey, int aValue) =>
        AddEntry(aKey, aValue.ToString(), StoredNumbers(aKey).Contains(aValue));

    public static void PlayerPrefs_List_Int_Delete(string aKey, int aValue) =>
        PlayerPrefs_List_Int_Delete(aKey, [aValue]);

    public static void PlayerPrefs_List_Int_Delete(string aKey, List<int> aValue) =>
        PlayerPrefs_List_String_Delete(aKey, aValue.ConvertAll(value => value.ToString()));

    public static void PlayerPrefs_List_Int_ClearAll(string aKey) => Preferences.Delete(aKey);

    /// <summary>Appends the stored texts.</summary>
    public static void PlayerPrefs_List_String_Get(string aKey, List<string> aOut) => aOut.AddRange(Entries(aKey));

    public static bool PlayerPrefs_List_String_IsValue(string aKey) => Entries(aKey).Count > 0;

    public static bool PlayerPrefs_List_String_IsValue(string aKey, string aValue) =>
        aValue == "" || Entries(aKey).Contains(aValue);

    public static void PlayerPrefs_List_String_Add(string aKey, string aValue) =>
        AddEntry(aKey, aValue, PlayerPrefs_List_String_IsValue(aKey, aValue));

    public static void PlayerPrefs_List_String_Delete(string aKey, string aValue) =>
        PlayerPrefs_List_String_Delete(aKey, [aValue]);

    public static void PlayerPrefs_List_String_Delete(string aKey, List<string> aValue)
    {
        List<string> entries = Entries(aKey);
        foreach (string value in aValue)
            entries.Remove(value);
        Preferences.SetString(aKey, string.Concat(entries.Select(entry => Bar + entry)));
    }

    public static void PlayerPrefs_List_String_ClearAll(string aKey) => Preferences.Delete(aKey);

    private static List<string> Entries(string key) =>
        [.. Preferences.GetString(key).Split(Bar, StringSplitOptions.RemoveEmptyEntries)];

    private static IEnumerable<int> StoredNumbers(string key) =>
        Entries(key).Select(StrToInt).Where(number => number != 0);

    private static void AddEntry(string key, string entry, bool present) =>
        Preferences.SetString(key, Preferences.GetString(key) + (present ? "" : Bar + entry));
}
