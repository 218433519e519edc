/*
 * Converts text into typed values for the rest of the build. Parse chooses by type: strings pass
 * unchanged, enumerations go to ParseEnum, arrays and lists are split by Items and parsed item by
 * item through Parse itself, and the rest goes to ParseSimple. Format and overflow failures there
 * become errors that carry the caller's place.
 */
using System.Collections;
using System.Globalization;

namespace Ironlark.ContentBuild;

/// <summary>The one syntax for values, in attributes and table cells alike.</summary>
internal static class Values
{
    public static T Parse<T>(string text, Place place) => (T)Parse(typeof(T), text, place);

    public static object Parse(Type type, string text, Place place)
    {
        // A nullable type parses as the type beneath it, so empty text for an int? is an error and
        // not null.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Returned before any trimming, so blanks around a string are kept.
        if (type == typeof(string))
            return text;
        if (type.IsEnum)
            return ParseEnum(type, text.Trim(), place);
        if (ElementTypeOf(type) is { } element)
            return ListOf(type, Items(element, text).Select(item => Parse(element, item, place)));
        try
        {
            // Null from ParseSimple means that the type has no text form, which is reported apart
            // from malformed text.
            return ParseSimple(type, text.Trim()) ?? throw place.Error($"a {type.Name} cannot be written as text");
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw place.Error($"'{text}' is not a valid {type.Name}");
        }
    }

    /// <summary>
    /// Runs of separators count as one, so empty text gives no words and "1, 2" gives two.
    /// </summary>
    public static string[] Words(string text) =>
        text.Split([' ', ',', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The items of a list: numbers and enumerations may also be parted by blanks.</summary>
    public static string[] Items(Type element, string text) =>
        element.IsPrimitive || element.IsEnum || text.Trim().Length == 0
            ? Words(text)
            : text.Split(',', StringSplitOptions.TrimEntries);

    /// <summary>What an array or list holds; null for any other type.</summary>
    public static Type? ElementTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <summary>An array or list of the given type.</summary>
    public static IList ListOf(Type type, IEnumerable<object?> items)
    {
        var all = items.ToArray();
        // The array is created with the exact element type, because the List constructor called
        // below accepts only a sequence of that type.
        var array = Array.CreateInstance(ElementTypeOf(type)!, all.Length);
        for (int i = 0; i < all.Length; i++)
            array.SetValue(all[i], i);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    /// <summary>
    /// "a|b" becomes "a,b", which TryParse reads as combined flags. Only when that fails are
    /// hyphens dropped, so "top-left" finds TopLeft while "-1" is first tried with its sign.
    /// </summary>
    private static object ParseEnum(Type type, string text, Place place) =>
        Enum.TryParse(type, text.Replace('|', ','), ignoreCase: true, out var value)
        || Enum.TryParse(type, text.Replace("-", ""), ignoreCase: true, out value)
            ? value
            : throw place.Unknown(type.Name, text, Enum.GetNames(type));

    /// <summary>
    /// Matches by type name, with the special cases ahead of the general primitive one: a Boolean
    /// may thus be "1" or "0" as well as "true" or "false". A Curve takes blank-separated pairs, so
    /// "0:0 1:5" gives the points (0, 0) and (1, 5).
    /// </summary>
    private static object? ParseSimple(Type type, string text) =>
        type.Name switch
        {
            nameof(Boolean) => text == "1" || (text != "0" && bool.Parse(text)),
            nameof(Single) => Number(text),
            nameof(Vector2) => new Vector2(Numbers(text, 2)),
            nameof(Vector3) => new Vector3(Numbers(text, 3)),
            nameof(Vector4) => new Vector4(Numbers(text, 4)),
            nameof(Quaternion) => Rotations.Euler(new Vector3(Numbers(text, 3))),
            nameof(Rect) when Numbers(text, 4) is var n => new Rect(n[0], n[1], n[2], n[3]),
            nameof(Color) => Color.TryParse(text, out var color) ? color : throw new FormatException(),
            nameof(Curve) => Curve.Through([
                .. Words(text).Select(key => new Vector2(Numbers(key.Replace(':', ' '), 2))),
            ]),
            _ when type.IsPrimitive => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
            _ => null,
        };

    /// <summary>
    /// The invariant culture keeps the point as decimal sign whatever the machine's settings.
    /// </summary>
    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>One number stands for all.</summary>
    private static float[] Numbers(string text, int count)
    {
        // For a Vector3, "5" gives 5, 5, 5 and "1 2 3" is taken as written, while "1 2" throws the
        // FormatException that Parse turns into a placed error.
        float[] numbers = [.. Words(text).Select(Number)];
        if (numbers is [var single])
            return [.. Enumerable.Repeat(single, count)];
        return numbers.Length == count ? numbers : throw new FormatException();
    }
}
