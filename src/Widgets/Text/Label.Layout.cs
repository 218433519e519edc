using System.Text;

namespace Ironlark.Widgets;

public sealed partial class Label
{
    private readonly TextLayout _layout = new();
    private int _laidOutFor = -1;
    private bool _overflows;

    /// <summary>The room that the text itself takes.</summary>
    public Vector2 PrintedSize => Measured().Printed;

    public int LineCount => Measured().Layout.Lines.Count;

    /// <summary>Whether text was lost although the label shrank it as far as it may.</summary>
    public bool Overflows => Measured()._overflows;

    /// <summary>The text, markup included, with a line break wherever the label wraps it.</summary>
    public string WrappedText
    {
        get
        {
            var wrapped = new StringBuilder(Text);
            var layout = Measured().Layout;
            foreach (var line in Enumerable.Reverse(layout.Lines).Where(line => line.Wrapped))
            {
                var last = layout.Letters[line.End - 1];
                if (last.IsSpace)
                    wrapped[last.Index] = '\n';
                else
                    wrapped.Insert(layout.Letters[line.End].Index, '\n');
            }
            return wrapped.ToString();
        }
    }

    internal TextLayout Layout => _layout;

    /// <summary>How often the text has been laid out: once per change, never while it stands still.</summary>
    public int LayoutCount { get; private set; }

    /// <summary>Set while a text input uses the label.</summary>
    internal TextCursor? Cursor
    {
        get;
        set => Reshape(ref field, value);
    }

    private float LineHeight => _layout.FontSize * LineSpacing;

    private Vector2 Printed => Text.Length == 0 ? default : new Vector2(_layout.Width, HeightOf(_layout.Lines.Count));

    /// <summary>A one-line input never wraps or shrinks: it slides its text along instead.</summary>
    private bool Slides => Cursor is not null && MaxLines == 1;

    /// <summary>The target of the link under a point, if there is one.</summary>
    public string? LinkAt(Vector3 worldPoint)
    {
        var point = Node.ToLocal(worldPoint);
        for (int row = 0; row < LineCount; row++)
        {
            var (line, area) = (_layout.Lines[row], LineArea(row));
            for (int i = line.Start; i < line.End && area.Contains(point); i++)
            {
                if (point.X <= area.Min.X + _layout.RightOf(i))
                    return _layout.Letters[i].Link;
            }
        }
        return null;
    }

    /// <summary>The place in the text that is nearest to a point.</summary>
    internal int IndexAt(Vector3 worldPoint)
    {
        var point = Node.ToLocal(worldPoint);
        int row = 0;
        while (row < LineCount - 1 && point.Y < LineArea(row).Min.Y)
            row++;

        var line = _layout.Lines[row];
        float x = point.X - LineArea(row).Min.X;
        int i = line.Start;
        while (i < line.End && x > _layout.Letters[i].X + _layout.Letters[i].Advance / 2)
            i++;
        return i < _layout.Letters.Count ? _layout.Letters[i].Index : Text.Length;
    }

    private protected override void OnReshaped() => _laidOutFor = -1;

    private protected override Vector2 Measure(Vector2 size)
    {
        if (_laidOutFor != Font.Revision)
            LayOut(size);
        return Overflow switch
        {
            Overflow.ResizeFreely => Printed,
            Overflow.ResizeHeight => size with { Y = Printed.Y },
            _ => size,
        };
    }

    private Label Measured()
    {
        _ = Size;
        return this;
    }

    private void LayOut(Vector2 size)
    {
        _laidOutFor = Font.Revision;
        LayoutCount++;
        var font = Font.Find(FontName);
        _layout.Parse(Text, font, UsesMarkup, Uppercase);
        _layout.Wrap(FontSize, LetterSpacing, Overflow == Overflow.ResizeFreely || Slides ? float.MaxValue : size.X);

        bool shrinks = Overflow == Overflow.Shrink && !Slides;
        while (shrinks && _layout.FontSize - 1 >= MinFontSize && !FitsWell(size.Y))
            _layout.Wrap(_layout.FontSize - 1, LetterSpacing, size.X);

        int room = LinesThatFit(size.Y);
        _overflows = shrinks && _layout.Lines.Count > room;
        if (_layout.Lines.Count > room)
            _layout.Truncate(room, Overflow == Overflow.ResizeFreely ? float.MaxValue : size.X, font);
    }

    private bool FitsWell(float height) =>
        !_layout.SplitsWord && _layout.Lines.Count <= LinesThatFit(height) && _layout.FontSize <= height;

    private int LinesThatFit(float height)
    {
        int limit = MaxLines > 0 ? MaxLines : int.MaxValue;
        if (Overflow is Overflow.ResizeFreely or Overflow.ResizeHeight)
            return limit;
        // The spacing above the first line and below the last may stick out.
        return Math.Clamp(1 + (int)((height - _layout.FontSize + 0.01f) / LineHeight), 1, limit);
    }

    private float HeightOf(int lines) => lines * LineHeight;

    private Box LineArea(int row)
    {
        var area = Area;
        float width = _layout.Lines[row].Width;
        float spare = area.Size.X - width;
        float left = Slides && spare < 0 ? area.Min.X - Cursor!.Slide : area.Min.X + spare * (int)Alignment / 2;
        float top = area.Max.Y - (area.Size.Y - HeightOf(_layout.Lines.Count)) * (int)VerticalAlignment / 2;
        return new Box(left, top - HeightOf(row + 1), left + width, top - HeightOf(row));
    }
}
