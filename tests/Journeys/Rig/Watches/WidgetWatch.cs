/*
 * Yields one sentence for each widget that is both faulty and shown, and keeps no state between
 * calls, so a lasting fault is reported again each time.
 */
using System.Text.RegularExpressions;

namespace Ironlark.Journeys;

/// <summary>
/// Objects to shown widgets that lack their image, their font or their words, or whose words do not fit.
/// </summary>
internal static partial class WidgetWatch
{
    /// <summary>
    /// Runs lazily: nothing is checked until the caller enumerates the result.
    /// </summary>
    public static IEnumerable<string> Faults()
    {
        foreach (var widget in Sight.All<Widget>())
        {
            // Visibility is asked only of widgets that already have a fault.
            if (FaultOf(widget) is { } fault && Sight.Shows(widget.Node))
                yield return $"\"{Sight.Address(widget.Node)}\" {fault}.";
        }
    }

    /// <summary>
    /// The first matching arm wins, so a label whose font is missing is not also reported as
    /// overflowing; null means no fault.
    /// </summary>
    private static string? FaultOf(Widget widget) =>
        widget switch
        {
            Sprite { IsMissing: true } sprite => $"shows the sprite \"{sprite.SpriteName}\", which no atlas has",
            Label label when !Font.Exists(label.FontName) => $"uses the font \"{label.FontName}\", which is not loaded",
            Label label
                when label.Text.Contains(zelLanguage.NoSuchText) || label.Text.Contains(zelLanguage.NotTranslated) =>
                "shows a text id that has no row",
            Label { UsesMarkup: true } label when Placeholder().IsMatch(label.Text) =>
                $"shows a text that was not filled in: \"{label.Text}\"",
            Label { Overflows: true } label =>
                $"overflows its {label.Width:0} x {label.Height:0} with \"{label.Text}\"",
            _ => null,
        };

    /// <summary>
    /// Matches numbered slots such as "{0}" or "{1:N0}", but not "{}" or "{name}".
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();
}
