namespace Ironlark.Widgets;

/// <summary>
/// The controls of the <see cref="ImmediateGui"/> that is drawing. Rectangles are in that node's space, y up, so the
/// pointer and the areas can be compared directly.
/// </summary>
public static partial class Gui
{
    private static ImmediateGui? s_current;

    /// <summary>Tints the controls that are drawn next, until it is set again.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>The area of the last control or group.</summary>
    public static Rect LastRect { get; private set; }

    /// <summary>The pointer, in the same space as <see cref="LastRect"/>.</summary>
    public static Vector2 Pointer => Current.Pointer;

    /// <summary>Notches that the wheel turned down the page in this frame; zero when it was not turned.</summary>
    public static float ScrollDelta => -Input.Wheel;
    public static bool IsScrollWheel => Input.Scrolled;

    private static ImmediateGui Current =>
        s_current ?? throw new InvalidOperationException("Controls are drawn only inside an immediate interface.");

    /// <summary>Sets the width of a control, which is otherwise as wide as its content.</summary>
    public static GuiOption Width(float width) => new(width);

    /// <summary>Starts a column, of a fixed height or as high as what it holds.</summary>
    public static void BeginVertical(float height = 0) => Current.BeginGroup(horizontal: false, height);

    public static void EndVertical() => LastRect = Current.EndGroup();

    /// <summary>Starts a row of controls side by side.</summary>
    public static void BeginHorizontal() => Current.BeginGroup(horizontal: true, 0);

    public static void EndHorizontal() => LastRect = Current.EndGroup();

    public static void Label(string text, params ReadOnlySpan<GuiOption> options) =>
        LastRect = Current.Label(RichText(text), WidthOf(options), Color, HeightOf(options));

    /// <returns>The text as the player has edited it.</returns>
    public static string TextField(string text, params ReadOnlySpan<GuiOption> options)
    {
        string edited = Current.TextField(text, WidthOf(options), Color);
        LastRect = Current.LastPlaced;
        return edited;
    }

    /// <returns>Whether it was clicked.</returns>
    public static bool Button(string text, params ReadOnlySpan<GuiOption> options)
    {
        bool clicked = Current.Button(RichText(text), WidthOf(options), Color, HeightOf(options), TextColor);
        LastRect = Current.LastPlaced;
        return clicked;
    }

    /// <summary>A bar whose thumb, <paramref name="size"/> long, runs from <paramref name="top"/> towards
    /// <paramref name="bottom"/>.</summary>
    /// <returns>The value, where the player put it.</returns>
    public static float VerticalScrollbar(float value, float size, float top, float bottom, float height)
    {
        float moved = Current.VerticalScrollbar(value, size, top, bottom, height, Color);
        LastRect = Current.LastPlaced;
        return moved;
    }

    internal static void Begin(ImmediateGui gui) =>
        (s_current, Color, TextColor, FontSize, LastRect) = (
            gui,
            Color.White,
            Color.White,
            ImmediateGui.FontSize,
            default
        );

    internal static void End() => s_current = null;

    private static float WidthOf(ReadOnlySpan<GuiOption> options)
    {
        float width = 0;
        foreach (GuiOption option in options)
            width = option.Width > 0 ? option.Width : width;
        return width;
    }

    private static float HeightOf(ReadOnlySpan<GuiOption> options)
    {
        float height = 0;
        foreach (GuiOption option in options)
            height = option.Height > 0 ? option.Height : height;
        return height;
    }
}

/// <summary>A layout choice for one control: a fixed width or height, zero for as its content asks.</summary>
public readonly record struct GuiOption(float Width, float Height = 0);
