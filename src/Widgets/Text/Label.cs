using System.Diagnostics.CodeAnalysis;

namespace Ironlark.Widgets;

public enum Alignment
{
    Left,
    Center,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What a label does with more text than its rectangle holds.</summary>
public enum Overflow
{
    /// <summary>Wraps, and uses smaller type down to the minimum. Text that still does not fit is a fault.</summary>
    Shrink,

    /// <summary>Wraps, and cuts the rest off with an ellipsis.</summary>
    Ellipsis,

    /// <summary>Never wraps; the rectangle takes the size of the text.</summary>
    ResizeFreely,

    /// <summary>Wraps; the rectangle takes the height of the text.</summary>
    ResizeHeight,
}

public enum TextEffect
{
    None,
    Shadow,
    Outline,
}

/// <summary>Shows text. Its size is right as soon as the text is set.</summary>
public sealed partial class Label : Widget
{
    [Saved]
    [AllowNull]
    public string Text
    {
        get;
        set => Reshape(ref field, value ?? "");
    } = "";

    [Saved]
    public string FontName
    {
        get;
        set => Reshape(ref field, value);
    } = Font.DefaultName;

    [Saved]
    public float FontSize
    {
        get;
        set => Reshape(ref field, value);
    } = 28;

    /// <summary>How far <see cref="Overflow.Shrink" /> may go.</summary>
    [Saved]
    public float MinFontSize
    {
        get;
        set => Reshape(ref field, value);
    } = 18;

    [Saved]
    public Overflow Overflow
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Zero allows as many as fit.</summary>
    [Saved]
    public int MaxLines
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Whether the codes of <see cref="Markup" /> act, or print as they stand.</summary>
    [Saved]
    public bool UsesMarkup
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    [Saved]
    public bool Uppercase
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Extra room after each letter, in units.</summary>
    [Saved]
    public float LetterSpacing
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The distance between lines, as a multiple of the font size.</summary>
    [Saved]
    public float LineSpacing
    {
        get;
        set => Reshape(ref field, value);
    } = 1.25f;

    [Saved]
    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    } = Alignment.Center;

    [Saved]
    public VerticalAlignment VerticalAlignment
    {
        get;
        set => Change(ref field, value);
    } = VerticalAlignment.Middle;

    /// <summary>
    /// Whether each line is also tinted from <see cref="GradientTop" /> to <see cref="GradientBottom" />.
    /// </summary>
    [Saved]
    public bool Gradient
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public Color GradientTop
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    [Saved]
    public Color GradientBottom
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    [Saved]
    public TextEffect Effect
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public Color EffectColor
    {
        get;
        set => Change(ref field, value);
    } = new(0, 0, 0, 0.8f);

    /// <summary>The shadow's offset or the outline's thickness, in units.</summary>
    [Saved]
    public float EffectSize
    {
        get;
        set => Change(ref field, value);
    } = 2;
}
