/*
 * Turns text into styled letters and places them on lines. Parse fills Letters once per text; Wrap
 * then sets their positions and fills Lines, and may be repeated at smaller sizes on the same
 * letters. Truncate comes last, since it removes letters that another Wrap would need. Lines refer
 * to letters by position in the list, while each letter's Index points into the source text,
 * markup included.
 */
using System.Text;

namespace Ironlark.Widgets;

/// <summary>A printed character: where it stands in the text and on its line, and how the markup styles it.</summary>
internal struct Letter
{
    /// <summary>
    /// In UTF-16 units of the source, so it jumps wherever markup or a dropped character stood.
    /// </summary>
    public int Index;
    public int CodePoint;
    public Glyph Glyph;
    /// <summary>
    /// Null means the label's own colour.
    /// </summary>
    public uint? Rgba;
    public float Alpha;
    public bool Italic;
    public string? Link;
    /// <summary>
    /// Set by Wrap, in the same units as the font size; Advance leaves out the letter spacing.
    /// </summary>
    public float X;
    public float Advance;

    public readonly bool IsBreak => CodePoint == '\n';
    public readonly bool IsSpace => CodePoint == ' ';

    /// <summary>Chinese and Japanese are written without spaces and may wrap anywhere.</summary>
    public readonly bool IsIdeograph => CodePoint is >= 0x3040 and <= 0x9FFF;
}

/// <summary>
/// A run of letters on one line. <paramref name="Wrapped" /> tells a break of ours from the text's own.
/// </summary>
internal readonly record struct TextLine(int Start, int End, float Width, bool Wrapped);

/// <summary>Turns a text into letters and breaks them into lines. Needs no window.</summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Keeps rounding errors from wrapping text that exactly fills its line.
    /// </summary>
    private const float Slack = 0.01f;
    private const int EllipsisCodePoint = '…';

    private readonly Stack<uint> _colors = [];

    public List<Letter> Letters { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public float FontSize { get; private set; }
    public float Width { get; private set; }

    /// <summary>Whether a word was wider than a line and had to be cut in two.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>
    /// Leaves Lines and the letters' positions unset or stale, so Wrap has to follow before they
    /// are read.
    /// </summary>
    public void Parse(string text, Font font, bool usesMarkup, bool uppercase)
    {
        Letters.Clear();
        _colors.Clear();
        // A running template: codes change it, and each printed character adds a copy.
        var style = new Letter { Alpha = 1 };
        for (int i = 0; i < text.Length; )
        {
            if (usesMarkup && Markup.Read(text, i) is { } tag)
            {
                Apply(tag, text.AsSpan(i, tag.Length), ref style);
                i += tag.Length;
                continue;
            }

            // A broken surrogate still yields a replacement character and a length of one, so the
            // loop moves on.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length);
            // Drops tabs, carriage returns and the guard, so a carriage return with a line feed
            // makes one break.
            if (rune.Value == '\n' || !(Rune.IsControl(rune) || rune.Value == Markup.Guard))
            {
                style.Index = i;
                style.CodePoint = (uppercase ? Rune.ToUpperInvariant(rune) : rune).Value;
                // A break borrows the space's glyph; Wrap gives it no advance.
                style.Glyph = font.GlyphOf(style.IsBreak ? ' ' : style.CodePoint);
                Letters.Add(style);
            }
            i += length;
        }
    }

    public void Wrap(float fontSize, float letterSpacing, float maxWidth)
    {
        Lines.Clear();
        (FontSize, Width, SplitsWord) = (fontSize, 0, false);
        // The span lets the loop change the structs in place; Letters must not grow or shrink
        // while it is in use.
        var letters = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Letters);
        int start = 0;
        // The latest letter that may begin a new line; at or before start, this line has no such
        // place.
        int lastGap = 0;
        float x = 0;
        for (int i = 0; i < letters.Length; i++)
        {
            ref var letter = ref letters[i];
            letter.X = x;
            letter.Advance = letter.IsBreak ? 0 : letter.Glyph.Advance * fontSize;
            // A line may begin at an ideograph or at the first letter after spaces.
            if (i > start && (letter.IsIdeograph || letters[i - 1].IsSpace && !letter.IsSpace))
                lastGap = i;

            if (letter.IsBreak)
            {
                // The break itself belongs to no line, so a text ending in one gets an empty last
                // line.
                AddLine(start, i, wrapped: false);
                (start, x) = (i + 1, 0);
            }
            else if (i > start && !letter.IsSpace && x + letter.Advance > maxWidth + Slack)
            {
                // Spaces never get here and may hang over the edge. Since i must exceed start,
                // each line keeps at least one letter and the loop ends even at zero width.
                SplitsWord |= lastGap <= start;
                // With letters 10 wide and room for 50, "abc def" overflows at "e"; the line ends
                // before "d", and the loop goes back to place "d" at zero.
                int end = lastGap > start ? lastGap : i;
                AddLine(start, end, wrapped: true);
                (start, x, i) = (end, 0, end - 1);
            }
            else
                x += letter.Advance + letterSpacing;
        }
        // Added even for an empty text, so there is at least one line after Wrap.
        AddLine(start, letters.Length, wrapped: false);
    }

    /// <summary>Keeps the first lines and ends the last of them with an ellipsis.</summary>
    public void Truncate(int lineCount, float maxWidth, Font font)
    {
        // Needs a lineCount from 1 to the number of lines.
        var last = Lines[lineCount - 1];
        Lines.RemoveRange(lineCount - 1, Lines.Count - lineCount + 1);
        var dots = font.GlyphOf(EllipsisCodePoint);
        float room = maxWidth - dots.Advance * FontSize;
        int end = last.End;
        // Drops trailing spaces and whatever leaves no room for the dots; if nothing remains, the
        // ellipsis stands alone.
        while (end > last.Start && (Letters[end - 1].IsSpace || RightOf(end - 1) > room))
            end--;

        // Takes index and style from the first letter cut off, so the ellipsis points to where the
        // hidden text begins.
        var ellipsis = Letters[Math.Min(end, Letters.Count - 1)] with
        {
            CodePoint = EllipsisCodePoint,
            Glyph = dots,
            X = end > last.Start ? RightOf(end - 1) : 0,
            Advance = dots.Advance * FontSize,
        };
        Letters.RemoveRange(end, Letters.Count - end);
        Letters.Add(ellipsis);
        AddLine(last.Start, end + 1, wrapped: false);
    }

    public float RightOf(int letter) => Letters[letter].X + Letters[letter].Advance;

    private void AddLine(int start, int end, bool wrapped)
    {
        // Spaces before a wrap stay in the line but not in its width, so they do not push centred
        // or right-aligned text aside.
        int inked = end;
        while (wrapped && inked > start && Letters[inked - 1].IsSpace)
            inked--;
        float width = inked > start ? RightOf(inked - 1) : 0;
        Lines.Add(new TextLine(start, end, width, wrapped));
        Width = Math.Max(Width, width);
    }

    private void Apply(Tag tag, ReadOnlySpan<char> code, ref Letter style)
    {
        switch (tag.Kind)
        {
            case TagKind.PushColor:
                _colors.Push(tag.Value);
                break;
            case TagKind.PopColor:
                // A closing code without an open colour does nothing.
                _colors.TryPop(out _);
                break;
            case TagKind.Alpha:
                style.Alpha = tag.Value / 255f;
                break;
            case TagKind.ItalicOn or TagKind.ItalicOff:
                style.Italic = tag.Kind == TagKind.ItalicOn;
                break;
            case TagKind.LinkOn:
                // Cuts out what lies between prefix and bracket: [url=shop] gives "shop".
                style.Link = code[Markup.LinkPrefix.Length..^1].ToString();
                break;
            case TagKind.LinkOff:
                style.Link = null;
                break;
        }
        // Closing an inner colour brings back the one around it, or the label's own once the stack
        // is empty.
        style.Rgba = _colors.TryPeek(out uint rgba) ? rgba : null;
    }
}
