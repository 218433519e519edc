/*
 * Gives typed access to the current world's store, which holds only strings: numbers are formatted
 * on the way in and parsed on the way out, both in the invariant culture, so the machine's locale
 * does not matter.
 */
using System.Globalization;

namespace Ironlark.Engine;

/// <summary>Small values that outlast the run. Changes reach the disk within a second, or on <see cref="Save"/>.</summary>
public static class Preferences
{
    private static PreferenceStore Store => World.Current.Preferences;

    public static bool Has(string key) => Store[key] is not null;

    public static string GetString(string key, string fallback = "") => Store[key] ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value) => Store[key] = value;

    public static void SetInt(string key, int value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetFloat(string key, float value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void Delete(string key) => Store[key] = null;

    public static void Save() => Store.Save();

    /// <summary>
    /// A missing key hands TryParse a null, which fails just as unreadable text does, so both give
    /// the fallback; GetInt on a stored "0.5" does too.
    /// </summary>
    private static T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Store[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
