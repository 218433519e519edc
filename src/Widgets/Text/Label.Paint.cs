/*
 * Draws a label's text, its shadow or outline, and the caret and selection of an input. Paint
 * first brings the layout up to date, then draws back to front: selection and caret, the effect
 * pass over all lines, the plain pass over all lines. PaintLines places each row's baseline and
 * hands letters to PaintLetter, which takes their images from the painter's glyph sheet.
 * PaintCursor also writes the cursor's Slide, which LineArea reads, so it has to run before the
 * letters are placed.
 */
namespace Ironlark.Widgets;

public sealed partial class Label
{
    /// <summary>As a share of the font size. Capitals are what the eye centres in a button.</summary>
    private const float CapitalHeight = 0.727f;
    /// <summary>
    /// Sideways shift per unit of height above the baseline, a lean of about 11 degrees.
    /// </summary>
    private const float ItalicSlant = 0.2f;
    private const float CaretWidth = 2;

    internal override void Paint(Painter painter)
    {
        Measured();
        if (Cursor is { } cursor)
            PaintCursor(painter, cursor);
        // The effect covers all lines before any plain letter is drawn, so one letter's outline
        // cannot cover its neighbour.
        if (Effect != TextEffect.None)
            PaintLines(painter, Effect);
        PaintLines(painter, TextEffect.None);
    }

    private void PaintLines(Painter painter, TextEffect pass)
    {
        float scale = painter.PixelScale;
        float effectPixels = Math.Max(1, MathF.Round(EffectSize * scale));
        var offset = pass == TextEffect.Shadow ? new Vector2(0, -effectPixels / scale) : Vector2.Zero;
        // A sliding input skips letters that are not wholly inside its area, give or take a unit.
        var visible = Slides ? Area.Grown(Vector2.One) : Box.Everything;
        for (int row = 0; row < _layout.Lines.Count; row++)
        {
            var area = LineArea(row);
            // Puts the baseline half a capital's height below the row's centre: about 10.2 units
            // at size 28.
            var pen = painter.Snap(new Vector2(area.Min.X, area.Center.Y - _layout.FontSize * CapitalHeight / 2));
            for (int i = _layout.Lines[row].Start; i < _layout.Lines[row].End; i++)
            {
                if (pen.X + _layout.Letters[i].X >= visible.Min.X && pen.X + _layout.RightOf(i) <= visible.Max.X)
                    PaintLetter(painter, _layout.Letters[i], pen + offset, pass, effectPixels);
            }
        }
    }

    private void PaintLetter(Painter painter, in Letter letter, Vector2 pen, TextEffect pass, float effectPixels)
    {
        float scale = painter.PixelScale;
        // Quarter-pixel steps limit how many sizes the sheet has to hold: 30.8 becomes 30.75.
        float pixelSize = MathF.Round(_layout.FontSize * scale * 4) / 4;
        // Splits the position into whole pixels and thirds: 10.4 pixels round to 31 thirds, giving
        // pixel 10 and subpixel 1.
        var (pixel, subpixel) = Math.DivRem(
            (int)MathF.Round(letter.X * scale * GlyphSheet.Subpixels),
            GlyphSheet.Subpixels
        );
        var image = painter.Glyphs.Image(
            letter.Glyph,
            pixelSize,
            subpixel,
            pass == TextEffect.Outline ? effectPixels : 0
        );
        // The label's own alpha is left out here because the next line multiplies it in for
        // marked-up colours too.
        var ink = letter.Rgba is { } rgba ? FromRgba(rgba) : Color with { A = 1 };
        float alpha = ink.A * letter.Alpha * Color.A;
        if (image.Pixels.IsEmpty || alpha <= 0)
            return;

        var color = pass == TextEffect.None ? ink with { A = alpha } : EffectColor with { A = EffectColor.A * alpha };
        var glyph = new Box(image.Pixels.Min / scale, image.Pixels.Max / scale);
        bool tinted = Gradient && pass == TextEffect.None;
        float slant = letter.Italic ? ItalicSlant : 0;
        // Shifting the bottom edge by its own height times the slant keeps the baseline in place:
        // a glyph from -5 to 20 moves by -1 and leans by 5.
        painter.Quad(
            painter.Glyphs.Texture,
            glyph.Moved(pen + new Vector2(pixel / scale + glyph.Min.Y * slant, 0)),
            image.Uv,
            tinted ? color * GradientAt(glyph.Min.Y) : color,
            tinted ? color * GradientAt(glyph.Max.Y) : color,
            glyph.Size.Y * slant
        );
    }

    /// <summary>
    /// Runs from the baseline to the top of the capitals; descenders keep the bottom colour.
    /// </summary>
    private Color GradientAt(float height) =>
        Color.Lerp(GradientBottom, GradientTop, Math.Clamp(height / (_layout.FontSize * CapitalHeight), 0, 1));

    private static Color FromRgba(uint rgba) =>
        new((rgba >> 24) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    private void PaintCursor(Painter painter, TextCursor cursor)
    {
        // A caret at a wrap belongs to the later row. No row matches if markup precedes the first
        // letter and the caret stands before it, hence the zero.
        int caretRow = Math.Max(0, _layout.Lines.FindLastIndex(line => IndexOf(line.Start) <= cursor.Caret));
        if (Slides)
        {
            float x = OffsetOf(cursor.Caret, _layout.Lines[0]);
            // The inner clamp keeps the caret in view, the outer one avoids a gap after the text.
            // With width 100, text 250 and caret at 180, a slide of 0 becomes 80.
            cursor.Slide = Math.Clamp(Math.Clamp(cursor.Slide, x - Width, x), 0, Math.Max(0, _layout.Width - Width));
        }

        for (int row = 0; row < _layout.Lines.Count; row++)
        {
            var (line, area) = (_layout.Lines[row], LineArea(row));
            // On rows outside the selection both ends fall on the same edge, so nothing is filled.
            float from = Math.Max(area.Min.X + OffsetOf(cursor.Start, line), Area.Min.X);
            float to = Math.Min(area.Min.X + OffsetOf(cursor.End, line), Area.Max.X);
            if (to > from)
                Fill(new Box(from, area.Min.Y, to, area.Max.Y), cursor.Color with { A = 0.35f });

            float caret = area.Min.X + OffsetOf(cursor.Caret, line);
            if (row == caretRow && cursor.CaretShows)
                Fill(new Box(caret, area.Min.Y, caret + CaretWidth, area.Max.Y), cursor.Color);
        }

        void Fill(Box box, Color color) => painter.Quad(null, painter.Snap(box), default, color, color);
    }

    /// <summary>
    /// An empty last line starts past the final letter and stands for the text's end.
    /// </summary>
    private int IndexOf(int letter) => letter < _layout.Letters.Count ? _layout.Letters[letter].Index : Text.Length;

    /// <summary>How far along a line a place in the text lies.</summary>
    private float OffsetOf(int index, TextLine line)
    {
        for (int i = line.Start; i < line.End; i++)
        {
            if (_layout.Letters[i].Index >= index)
                return _layout.Letters[i].X;
        }
        return line.End > line.Start ? _layout.RightOf(line.End - 1) : 0;
    }
}
