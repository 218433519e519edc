/*
 * Converts numbers, flags, text, vectors, rectangles, colours and edge offsets to and from
 * attributes of one XML element, in the invariant culture so that a file reads alike on every
 * machine. Single values are read through Read, while rectangles, colours and offsets go through
 * ReadParts, which takes one attribute per component; both end in Parse. Writers mirror this with
 * Write and WriteParts. The two sides agree only through the shared name arrays and the prefixes
 * built from the caller's name. A null element is accepted throughout: readers fall back to a
 * default or leave the caller's value alone, and writers do nothing.
 */
using System.Globalization;
using System.Xml;

namespace Ironlark.Client;

/// <summary>
/// Values as attributes of an XML element. A single value that is missing reads as empty, zero or false; one that
/// does not parse, or a missing part of a rectangle, colour or offset, is a <see cref="FormatException"/>.
/// </summary>
public static class zelXMLUtils
{
    /// <summary>Distances from the four edges of a rectangle.</summary>
    public record struct RectOffset(int Left, int Right, int Top, int Bottom);

    /// <summary>
    /// These names are the stored format, and their order is the order in which the components are
    /// unpacked and written. Changing a name makes existing elements unreadable; changing the order
    /// alone swaps components unless the callers change too.
    /// </summary>
    private static readonly string[] RectParts = ["RectX", "RectY", "RectWidth", "RectHeight"];
    private static readonly string[] ColorParts = ["ColorR", "ColorG", "ColorB", "ColorA"];
    /// <summary>
    /// This order differs from that of RectOffset, which is left, right, top, bottom, so callers
    /// must reorder.
    /// </summary>
    private static readonly string[] OffsetParts = ["left", "top", "right", "bottom"];

    public static string ReadString(string aName, XmlElement? aElement) => aElement?.GetAttribute(aName) ?? "";

    public static int ReadInt(string aName, XmlElement? aElement) => Read<int>(aName, aElement);

    public static float ReadFloat(string aName, XmlElement? aElement) => Read<float>(aName, aElement);

    public static bool ReadBool(string aName, XmlElement? aElement) => Read<bool>(aName, aElement);

    /// <summary>
    /// Each component is read singly, so with "pos" a missing pos_y gives 0 instead of an
    /// exception.
    /// </summary>
    public static Vector2 ReadVector2(string aName, XmlElement? aElement) =>
        new(ReadFloat(aName + "_x", aElement), ReadFloat(aName + "_y", aElement));

    // Read into a value: a missing element leaves it as it was, while a missing attribute reads as zero or false.
    public static void ReadInt(string aName, XmlElement? aElement, ref int aValue) =>
        ReadInto(aName, aElement, ref aValue);

    public static void ReadFloat(string aName, XmlElement? aElement, ref float aValue) =>
        ReadInto(aName, aElement, ref aValue);

    public static void ReadBool(string aName, XmlElement? aElement, ref bool aValue) =>
        ReadInto(aName, aElement, ref aValue);

    public static void ReadVector2(string aName, XmlElement? aElement, ref Vector2 aValue)
    {
        if (aElement != null)
            aValue = ReadVector2(aName, aElement);
    }

    /// <summary>
    /// The names carry no prefix, so an element can hold just one such rectangle. ReadRect with an
    /// empty name does not find it, because it looks for "_RectX".
    /// </summary>
    public static Rect ReadRectToXMLNode(XmlElement? aElement) =>
        ReadParts<float>("", RectParts, aElement) is [var x, var y, var w, var h] ? new(x, y, w, h) : default;

    public static void ReadRect(string aName, XmlElement? aElement, ref Rect aRect)
    {
        // A null element yields an empty array, which fails the four-item pattern and leaves the
        // rectangle as it was.
        if (ReadParts<float>(aName + "_", RectParts, aElement) is [var x, var y, var w, var h])
            aRect = new(x, y, w, h);
    }

    /// <summary>Reads a rectangle from the list "left,right,bottom,top".</summary>
    public static Rect ReadRectToXMLNodePadding0(string aName, XmlElement? aElement)
    {
        // A null element or missing attribute gives empty text, which splits into a single part
        // and so returns the default below.
        string[] parts = ReadString(aName, aElement).Split(',');
        if (parts.Length < 4)
            return default;
        float[] edges = Array.ConvertAll(parts[..4], Parse<float>);
        // Edges become origin and size: "1,5,2,10" gives x 1, y 2, width 4, height 8. Parts after
        // the fourth are neither parsed nor used.
        return new(edges[0], edges[2], edges[1] - edges[0], edges[3] - edges[2]);
    }

    /// <summary>
    /// White stands for a null element only; an element lacking one of the four attributes throws.
    /// </summary>
    public static Color ReadColorToXMLNode(XmlElement? aElement) =>
        ReadParts<float>("", ColorParts, aElement) is [var r, var g, var b, var a] ? new(r, g, b, a) : Color.White;

    public static void ReadColor(string aName, XmlElement? aElement, ref Color aCol)
    {
        if (ReadParts<float>(aName + "_", ColorParts, aElement) is [var r, var g, var b, var a])
            aCol = new(r, g, b, a);
    }

    public static void ReadRectOffset(string aName, XmlElement? aElement, ref RectOffset aValue)
    {
        // Attributes left 1, top 2, right 3, bottom 4 become RectOffset(1, 3, 2, 4).
        if (ReadParts<int>(aName + "_RectOffset_", OffsetParts, aElement) is [var left, var top, var right, var bottom])
            aValue = new(left, right, top, bottom);
    }

    public static void WriteString(string aName, XmlElement? aElement, string aValue) => Write(aName, aElement, aValue);

    public static void WriteInt(string aName, XmlElement? aElement, int aValue) => Write(aName, aElement, aValue);

    public static void WriteFloat(string aName, XmlElement? aElement, float aValue) => Write(aName, aElement, aValue);

    public static void WriteDouble(string aName, XmlElement? aElement, double aValue) => Write(aName, aElement, aValue);

    public static void WriteBool(string aName, XmlElement? aElement, bool aValue) => Write(aName, aElement, aValue);

    public static void WriteVector2(string aName, XmlElement? aElement, Vector2 aValue) =>
        WriteParts(aName + "_", ["x", "y"], aElement, aValue.X, aValue.Y);

    public static void WriteRectToXMLNode(XmlElement? aElement, Rect aRect) =>
        WriteParts("", RectParts, aElement, aRect.X, aRect.Y, aRect.Width, aRect.Height);

    public static void WriteRect(string aName, XmlElement? aElement, Rect aRect) =>
        WriteParts(aName + "_", RectParts, aElement, aRect.X, aRect.Y, aRect.Width, aRect.Height);

    public static void WriteColorToXMLNode(XmlElement? aElement, Color aCol) =>
        WriteParts("", ColorParts, aElement, aCol.R, aCol.G, aCol.B, aCol.A);

    public static void WriteColor(string aName, XmlElement? aElement, Color aCol) =>
        WriteParts(aName + "_", ColorParts, aElement, aCol.R, aCol.G, aCol.B, aCol.A);

    public static void WriteRectOffset(string aName, XmlElement? aElement, RectOffset aValue) =>
        WriteParts(aName + "_RectOffset_", OffsetParts, aElement, aValue.Left, aValue.Top, aValue.Right, aValue.Bottom);

    /// <summary>
    /// Looking up the node tells a missing attribute, which gives the default, from an empty one,
    /// which reaches Parse and throws for numbers and flags.
    /// </summary>
    private static T Read<T>(string name, XmlElement? element)
        where T : struct, IParsable<T> =>
        element?.GetAttributeNode(name) is { } attribute ? Parse<T>(attribute.Value) : default;

    private static void ReadInto<T>(string name, XmlElement? element, ref T value)
        where T : struct, IParsable<T>
    {
        if (element != null)
            value = Read<T>(name, element);
    }

    /// <summary>
    /// A missing attribute reads as empty text, which Parse rejects. All parts are parsed before
    /// the caller assigns, so a failure never leaves a value half updated.
    /// </summary>
    private static T[] ReadParts<T>(string prefix, string[] parts, XmlElement? element)
        where T : IParsable<T> =>
        element == null ? [] : Array.ConvertAll(parts, part => Parse<T>(ReadString(prefix + part, element)));

    private static T Parse<T>(string text)
        where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out T? value)
            ? value
            : throw new FormatException($"\"{text}\" is no {typeof(T).Name}.");

    private static void Write(string name, XmlElement? element, IConvertible value) =>
        element?.SetAttribute(name, value.ToString(CultureInfo.InvariantCulture));

    private static void WriteParts(string prefix, string[] parts, XmlElement? element, params IConvertible[] values)
    {
        // Zip pairs by position and stops at the shorter sequence, so a forgotten value would be
        // dropped silently.
        foreach ((string part, IConvertible value) in parts.Zip(values))
            Write(prefix + part, element, value);
    }
}
