/*
 * Turns an element tree into SVG text on one line, putting every element in the SVG namespace.
 * Convert walks the tree and sends each text element through Outline, which measures the glyphs
 * with Typefaces and replaces the text by a path.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Ironlark.ContentBuild;

/// <summary>Writes elements as SVG, with text turned into outlines so that no installed font matters.</summary>
internal static class SvgWriter
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static string Write(Element root) => Convert(root).ToString(SaveOptions.DisableFormatting);

    private static XElement Convert(Element element)
    {
        // Outline removes attributes and changes the tag, so it works on a copy and leaves the
        // caller's tree as it was.
        if (element.Tag == "text")
            element = Outline(element.Copy());
        return new XElement(
            Svg + element.Tag,
            element.Attributes.Select(pair => new XAttribute(pair.Key, pair.Value)),
            element.Children.Select(Convert)
        );
    }

    private static Element Outline(Element text)
    {
        string weight = Typefaces.Weight(text.Take("font-weight") ?? "Regular", text.Place);
        using var font = Typefaces.Open(weight, Number(text, "font-size", 16));
        float spacing = Number(text, "letter-spacing", 0);
        float[] advances = font.GetGlyphWidths(font.GetGlyphs(text.Text));
        // Spacing counts only between glyphs: three advances of 10 with spacing 2 make 34, so
        // middle-anchored text at x 100 starts at 83.
        float width = advances.Sum() + spacing * (advances.Length - 1);
        float x =
            Number(text, "x", 0)
            - width
                * text.Take("text-anchor") switch
                {
                    "middle" => 0.5f,
                    "end" => 1,
                    _ => 0,
                };
        // Any dominant-baseline, whatever its value, centers the capitals on y by moving the
        // baseline down half their height.
        float y = Number(text, "y", 0) + (text.Take("dominant-baseline") is null ? 0 : font.Metrics.CapHeight / 2);

        var origins = new SKPoint[advances.Length];
        for (int i = 0; i < advances.Length; x += advances[i++] + spacing)
            origins[i] = new SKPoint(x, y);
        using var outline = font.GetTextPath(text.Text, origins);
        text.Tag = "path";
        // The attributes used for layout were taken off above; the others, such as fill, stay and
        // now apply to the path.
        return text.With(("d", outline.ToSvgPathData()), ("fill-rule", "nonzero"));
    }

    private static float Number(Element text, string name, float fallback) =>
        text.Take(name) is { } value ? Values.Parse<float>(value, text.Place) : fallback;
}
