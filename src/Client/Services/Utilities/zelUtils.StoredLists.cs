namespace Ironlark.Client;

// Lists under one preference key: every entry is preceded by a bar, and empty entries are ignored by readers.
// A single delete writes back the empty entries that it found, a delete of several drops them.
public static partial class zelUtils
{
    private const char Bar = '|';

    /// <summary>Appends the stored numbers. Zero cannot be stored.</summary>
    public static void PlayerPrefs_List_Int_Get(string aKey, List<int> aOut) => aOut.AddRange(StoredNumbers(aKey));

    public static bool PlayerPrefs_List_Int_IsValue(string aKey) => StoredNumbers(aKey).Any();

    public static void PlayerPrefs_List_Int_Add(string aKey, int aValue) =>
        AddEntry(aKey, aValue.ToString(), StoredNumbers(aKey).Contains(aValue));

    public static void PlayerPrefs_List_Int_Delete(string aKey, int aValue) =>
        DeleteEntries(aKey, [aValue], IsNumber, keepEmpty: true);

    public static void PlayerPrefs_List_Int_Delete(string aKey, List<int> aValue) =>
        DeleteEntries(aKey, aValue, IsNumber, keepEmpty: false);

    public static void PlayerPrefs_List_Int_ClearAll(string aKey) => Preferences.Delete(aKey);

    /// <summary>Appends the stored texts.</summary>
    public static void PlayerPrefs_List_String_Get(string aKey, List<string> aOut) =>
        aOut.AddRange(Entries(aKey).Where(entry => entry != ""));

    public static bool PlayerPrefs_List_String_IsValue(string aKey) => Entries(aKey).Any(entry => entry != "");

    /// <summary>Whether some entry is the value. The empty text is always found.</summary>
    public static bool PlayerPrefs_List_String_IsValue(string aKey, string aValue) => Entries(aKey).Contains(aValue);

    public static void PlayerPrefs_List_String_Add(string aKey, string aValue) =>
        AddEntry(aKey, aValue, PlayerPrefs_List_String_IsValue(aKey, aValue));

    public static void PlayerPrefs_List_String_Delete(string aKey, string aValue) =>
        DeleteEntries(aKey, [aValue], string.Equals, keepEmpty: true);

    public static void PlayerPrefs_List_String_Delete(string aKey, List<string> aValue) =>
        DeleteEntries(aKey, aValue, string.Equals, keepEmpty: false);

    public static void PlayerPrefs_List_String_ClearAll(string aKey) => Preferences.Delete(aKey);

    /// <summary>Every entry, with the empty one in front of the first bar.</summary>
    private static List<string> Entries(string key) => [.. Preferences.GetString(key).Split(Bar)];

    private static IEnumerable<int> StoredNumbers(string key) =>
        Entries(key).Select(StrToInt).Where(number => number != 0);

    private static bool IsNumber(string entry, int value) =>
        int.TryParse(entry, System.Globalization.CultureInfo.InvariantCulture, out int number) && number == value;

    private static void AddEntry(string key, string entry, bool present) =>
        Preferences.SetString(key, Preferences.GetString(key) + (present ? "" : Bar + entry));

    /// <summary>Removes the first remaining entry that matches each value in turn, and writes the rest back.</summary>
    private static void DeleteEntries<T>(string key, List<T> values, Func<string, T, bool> matches, bool keepEmpty)
    {
        List<string> entries = Entries(key);
        foreach (T value in values)
        {
            int found = entries.FindIndex(entry => matches(entry, value));
            if (found >= 0)
                entries.RemoveAt(found);
        }
        IEnumerable<string> kept = keepEmpty ? entries : entries.Where(entry => entry != "");
        Preferences.SetString(key, string.Concat(kept.Select(entry => Bar + entry)));
    }
}
