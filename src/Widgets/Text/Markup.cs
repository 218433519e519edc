using System.Globalization;
using System.Text;

namespace Ironlark.Widgets;

internal enum TagKind
{
    PushColor,
    PopColor,
    Alpha,
    ItalicOn,
    ItalicOff,
    LinkOn,
    LinkOff,
}

/// <summary>One bracketed code; <paramref name="Value" /> holds a colour as RRGGBBAA, or an alpha.</summary>
internal readonly record struct Tag(TagKind Kind, int Length, uint Value = 0);

/// <summary>
/// The codes a label understands: [RRGGBB], [RRGGBBAA] and [-] for colour, [AA] for alpha, [i]…[/i] and
/// [url=target]…[/url]. Any other bracket prints as it stands.
/// </summary>
public static class Markup
{
    internal const string LinkPrefix = "[url=";

    /// <summary>Takes no room and draws nothing, but no code has it after its bracket.</summary>
    internal const char Guard = '\u2060';

    /// <summary>
    /// A text or a part of one in a colour, given as six hex digits. A style is no part of the words: the words around
    /// a coloured part belong to the text that holds it, as a placeholder.
    /// </summary>
    public static string Coloured(string colour, string text) => $"[{colour}]{text}[-]";

    /// <summary>Italic from here to the end of the label.</summary>
    public static string Italic(string text) => "[i]" + text;

    /// <summary>Makes text that a player wrote print literally inside a label that uses markup.</summary>
    public static string Escape(string? text) => text?.Replace("[", "[" + Guard) ?? "";

    /// <summary>Moves <paramref name="index" /> past the code that starts there, if one does.</summary>
    public static bool Skip(string text, ref int index)
    {
        if (Read(text, index) is not { } tag)
            return false;
        index += tag.Length;
        return true;
    }

    /// <summary>The text as a player reads it.</summary>
    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; )
        {
            if (!Skip(text, ref i) && text[i++] != Guard)
                plain.Append(text[i - 1]);
        }
        return plain.ToString();
    }

    internal static Tag? Read(string text, int index)
    {
        if (index >= text.Length || text[index] != '[')
            return null;
        int close = text.IndexOf(']', index);
        if (close < 0)
            return null;

        int length = close - index + 1;
        var body = text.AsSpan(index + 1, length - 2);
        return body switch
        {
            "-" => new Tag(TagKind.PopColor, length),
            "i" => new Tag(TagKind.ItalicOn, length),
            "/i" => new Tag(TagKind.ItalicOff, length),
            "/url" => new Tag(TagKind.LinkOff, length),
            _ when text.AsSpan(index).StartsWith(LinkPrefix) => new Tag(TagKind.LinkOn, length),
            { Length: 2 } when IsHex(body, out uint alpha) => new Tag(TagKind.Alpha, length, alpha),
            { Length: 6 } when IsHex(body, out uint rgb) => new Tag(TagKind.PushColor, length, rgb << 8 | 0xFF),
            { Length: 8 } when IsHex(body, out uint rgba) => new Tag(TagKind.PushColor, length, rgba),
            _ => null,
        };
    }

    private static bool IsHex(ReadOnlySpan<char> digits, out uint value) =>
        uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
}
