/*
 * Checks a label's way from marked-up text to painted letters: stripping codes, colouring,
 * wrapping, fitting, finding links and choosing glyphs. AddLabel makes the label, and the tests
 * then read its measurements or the vertices from Painted, where each visible letter is one quad
 * of four vertices.
 */
namespace Ironlark.Widgets.Tests;

public sealed class LabelTests : Stage
{
    private const string Sentence = "The relay went dark over the shattered ring";

    /// <summary>
    /// Only well-formed codes vanish, and in a single pass: "[[-]]" loses its inner code, and the
    /// "[]" left over is printed. The width check shows that layout agrees with Strip.
    /// </summary>
    [Theory]
    [InlineData("[ff8800]Gold[-] and [FF880080]glass", "Gold and glass")]
    [InlineData("[i]so[/i] [80]faint [url=7]link[/url]", "so faint link")]
    [InlineData("[Event] [12345] [GGGGGG] [ open", "[Event] [12345] [GGGGGG] [ open")]
    [InlineData("[[-]]", "[]")]
    public void CodesVanishAndOtherBracketsPrint(string text, string printed)
    {
        Assert.Equal(printed, Markup.Strip(text));
        Assert.Equal(text, Markup.Strip(Markup.Escape(text)));

        var label = AddLabel(text, Overflow.ResizeFreely);
        var literal = AddLabel(Markup.Escape(printed), Overflow.ResizeFreely);
        Assert.Equal(literal.Width, label.Width);
    }

    /// <summary>
    /// Each [-] returns to the colour before it, so c is red again and d has the label's blue. The
    /// hidden e gives no quad, hence four colours for five letters.
    /// </summary>
    [Fact]
    public void ColoursNestAndAnAlphaOfZeroHidesLettersButKeepsTheirRoom()
    {
        var label = AddLabel("[FF0000]a[00FF00]b[-]c[-]d[00]e", Overflow.ResizeFreely);
        label.Color = Color.Blue;
        var colors = Painted().Chunk(4).Select(quad => quad[0].Color.ToColor());
        Assert.Equal([Color.Red, Color.Green, Color.Red, Color.Blue], colors);
        Assert.Equal(AddLabel("abcde", Overflow.ResizeFreely).Width, label.Width);
    }

    [Fact]
    public void WrapsBetweenWordsAndTheWrappedTextKeepsItsCodes()
    {
        var label = AddLabel($"[FF0000]{Sentence}[-]", Overflow.ResizeHeight, width: 260);
        Assert.InRange(label.LineCount, 3, 4);
        Assert.Equal(label.LineCount * 35, label.Height);
        Assert.Equal(label.LineCount, label.WrappedText.Split('\n').Length);
        // Each line break takes the place of one space, so putting the spaces back restores the
        // text, codes included.
        Assert.Equal(label.Text, label.WrappedText.Replace('\n', ' '));
    }

    /// <summary>
    /// At 500 wide, shrinking makes the whole sentence fit; at 150 it is not enough, so the text is
    /// cut and Overflows is set. The 3 units of slack allow for glyph edges.
    /// </summary>
    [Theory]
    [InlineData(Overflow.Shrink, 500, false, "ring")]
    [InlineData(Overflow.Shrink, 150, true, "…")]
    [InlineData(Overflow.Ellipsis, 500, false, "…")]
    public void TextStaysInsideItsRectangle(Overflow overflow, float width, bool overflows, string ending)
    {
        var label = AddLabel(Sentence, overflow, width);
        Assert.Equal(overflows, label.Overflows);
        Assert.EndsWith(ending, string.Concat(label.Layout.Letters.Select(letter => (char)letter.CodePoint)));
        Assert.All(Painted(), vertex => Assert.InRange(vertex.Position.X, -width / 2 - 3, width / 2 + 3));
    }

    [Fact]
    public void ALinkIsFoundOnlyUnderItsOwnLetters()
    {
        var label = AddLabel("mmmm [url=item]mmmm[/url]", Overflow.ResizeFreely);
        Assert.Equal("item", label.LinkAt(new Vector3(40, 0, 0)));
        Assert.Null(label.LinkAt(new Vector3(-40, 0, 0)));
        Assert.Null(label.LinkAt(new Vector3(40, 60, 0)));
    }

    /// <summary>
    /// Halving the window should halve the texels that the letter spans.
    /// </summary>
    [Fact]
    public void GlyphsAreDrawnAtTheWindowsRealSize()
    {
        AddLabel("H", Overflow.ResizeFreely).FontSize = 90;
        float large = TexelHeight();
        Screen.Resize(960, 540);
        Assert.Equal(0.5, TexelHeight() / large, 0.05);

        float TexelHeight() => Painted() is var quad ? quad[0].Uv.Y - quad[1].Uv.Y : 0;
    }

    [Fact]
    public void LettersThatTheTypefaceLacksComeFromTheSystem()
    {
        var label = AddLabel("Wren 파일럿", Overflow.ResizeFreely);
        // Glyph 0 is the one a font uses for missing characters.
        Assert.All("파일럿", letter => Assert.NotEqual(0, Font.Find(label.FontName).GlyphOf(letter).Id));
        // Seven letters are drawn; the space has no quad.
        Assert.Equal(7 * 4, Painted().Length);
    }

    private Label AddLabel(string text, Overflow overflow, float width = 100)
    {
        var label = Add<Label>(width: width, height: 32);
        (label.Text, label.Overflow) = (text, overflow);
        return label;
    }
}
