namespace Ironlark.Widgets;

/// <summary>The caret and selection of a text input, as places in its text.</summary>
internal sealed class TextCursor
{
    public int Caret { get; set; }

    /// <summary>The other end of the selection.</summary>
    public int Anchor { get; set; }
    public bool CaretShows { get; set; }
    public Color Color { get; set; }

    /// <summary>How far a long line is moved left to keep the caret in sight.</summary>
    public float Slide { get; set; }

    public int Start => Math.Min(Caret, Anchor);
    public int End => Math.Max(Caret, Anchor);
}
