using System.Collections.Concurrent;
using SkiaSharp;

namespace Ironlark.Widgets;

/// <summary>A typeface that labels find by name. Characters it lacks come from the system's fonts.</summary>
public sealed class Font : Asset
{
    public const string DefaultName = "Regular";

    private static readonly ConcurrentDictionary<string, Font> Loaded = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Font SystemFont = new();

    /// <summary>The TrueType file.</summary>
    public byte[] Data = [];

    private readonly ConcurrentDictionary<int, Glyph> _glyphs = [];
    private SKTypeface? _typeface;

    /// <summary>Rises whenever a font is registered, so that labels measure again.</summary>
    internal static int Revision { get; private set; }

    private SKTypeface Typeface =>
        _typeface ??= (Data.Length > 0 ? SKTypeface.FromData(SKData.CreateCopy(Data)) : null) ?? SKTypeface.Default;

    public static void Register(Font font)
    {
        Loaded[font.Name] = font;
        Revision++;
    }

    public static bool Exists(string name) => Loaded.ContainsKey(name);

    /// <summary>The named font, else the default one, else the system's.</summary>
    internal static Font Find(string name) =>
        Loaded.GetValueOrDefault(name) ?? Loaded.GetValueOrDefault(DefaultName) ?? SystemFont;

    internal Glyph GlyphOf(int codePoint)
    {
        if (!_glyphs.TryGetValue(codePoint, out var glyph))
            _glyphs[codePoint] = glyph = Measure(codePoint);
        return glyph;
    }

    protected override void OnLoaded() => Register(this);

    private Glyph Measure(int codePoint)
    {
        const float MeasuringSize = 256;
        using var font = Glyph.Scaled(Typeface, MeasuringSize);
        if (font.GetGlyph(codePoint) == 0)
            font.Typeface = SKFontManager.Default.MatchCharacter(null, Typeface.FontStyle, null, codePoint) ?? Typeface;

        ushort id = font.GetGlyph(codePoint);
        return new Glyph(font.Typeface, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}

/// <summary>A character's shape in one typeface, with its advance as a share of the font size.</summary>
internal sealed class Glyph(SKTypeface typeface, ushort id, float advance)
{
    public ushort Id => id;
    public float Advance => advance;

    public SKFont At(float size) => Scaled(typeface, size);

    /// <summary>Unhinted, so that text measures the same at every window size.</summary>
    public static SKFont Scaled(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
}
