using System.Text.RegularExpressions;

namespace Ironlark.Widgets;

public static partial class Gui
{
    /// <summary>The colour of the words on buttons, until it is set again; white leaves them as the theme has them.</summary>
    public static Color TextColor { get; set; } = Color.White;

    /// <summary>The size of the words of the controls drawn next, until it is set again.</summary>
    public static float FontSize { get; set; } = ImmediateGui.FontSize;

    /// <summary>Where the words of the labels drawn next stand within their width, until it is set again.</summary>
    public static Alignment TextAlignment { get; set; } = Alignment.Left;

    /// <summary>Sets the height of a control, which is otherwise one row.</summary>
    public static GuiOption Height(float height) => new(0, height);

    /// <summary>
    /// A window at <paramref name="rect"/>, in pixels right and down from the corner of the window that holds it (or of
    /// the interface), with its title and the controls that <paramref name="content"/> draws, given the id. Rectangles
    /// inside it are measured from its own corner; its rows start below the title.
    /// </summary>
    /// <returns>The window's rectangle, where it stands.</returns>
    public static Rect Window(int id, Rect rect, Action<int> content, string title)
    {
        Current.BeginWindow(rect, RichText(title), Color);
        try
        {
            content(id);
        }
        finally
        {
            Current.EndWindow();
        }
        return rect;
    }

    /// <summary>
    /// A <see cref="Window"/> that keeps the pointer from everything drawn before it while it stands.
    /// </summary>
    public static Rect ModalWindow(int id, Rect rect, Action<int> content, string title)
    {
        Current.Blocker();
        return Window(id, rect, content, title);
    }

    /// <summary>A plain framed area with an optional caption at its top, drawn under the controls that follow.</summary>
    public static void Box(Rect rect, string text = "") => LastRect = Current.Box(rect, RichText(text), Color);

    public static void Label(Rect rect, string text) =>
        LastRect = Current.Label(RichText(text), rect.Width, Color, rect.Height, Current.At(rect));

    /// <returns>Whether it was clicked.</returns>
    public static bool Button(Rect rect, string text)
    {
        bool clicked = Current.Button(RichText(text), rect.Width, Color, rect.Height, TextColor, Current.At(rect));
        LastRect = Current.LastPlaced;
        return clicked;
    }

    /// <returns>The value, turned over when the player clicked it.</returns>
    public static bool Toggle(bool value, string text, params ReadOnlySpan<GuiOption> options)
    {
        bool turned = Current.Toggle(value, RichText(text), WidthOf(options), Color, null);
        LastRect = Current.LastPlaced;
        return turned;
    }

    /// <returns>The value, turned over when the player clicked it.</returns>
    public static bool Toggle(Rect rect, bool value, string text)
    {
        bool turned = Current.Toggle(value, RichText(text), rect.Width, Color, Current.At(rect));
        LastRect = Current.LastPlaced;
        return turned;
    }

    /// <summary>An empty stretch of <paramref name="pixels"/> along the group.</summary>
    public static void Space(float pixels) => Current.Space(pixels);

    /// <summary>
    /// The labels' markup for the colour tags that tool texts carry ("&lt;color=#RRGGBB&gt;" … "&lt;/color&gt;");
    /// the text itself keeps its tags, so a search still finds them.
    /// </summary>
    public static string RichText(string text) =>
        text.Contains('<') ? ColourTag().Replace(text.Replace("</color>", "[-]"), "[$1]") : text;

    [GeneratedRegex("<color=#([0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?)>")]
    private static partial Regex ColourTag();
}
