using System.Collections.Immutable;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// The one text and title of each result code that a refusal tells the player, written in content/refusals.csv in the
/// order of the codes. A set of <see cref="Refusals"/> names the codes it answers; it writes a text only where its
/// request words a code otherwise, and the build fails where a set writes a code's text that is already in the sheet
/// or in another set.
/// </summary>
public static partial class RefusalCatalogue
{
    private static readonly ImmutableDictionary<Code, Refusal> Defaults = ImmutableDictionary.CreateRange(Rows());

    /// <summary>The answer to a code; the build checks that every code a set names is here.</summary>
    public static Refusal Of(Code code) =>
        Defaults.TryGetValue(code, out var answer)
            ? answer
            : throw new KeyNotFoundException($"The refusal catalogue has no text for {code}");

    /// <summary>
    /// Shows the catalogue's answer to a code, for a handler of <see cref="Reply{T}.On"/> that goes on at once rather
    /// than when the popup closes; the reply path has logged the refusal already.
    /// </summary>
    public static void Tell(Code code, Action? then = null)
    {
        var answer = Of(code);
        Popups.Ok(Str(answer.Title), Str(answer.Text), then);
    }

    /// <summary>
    /// Shows the catalogue's answer to a code in the words that the server sent with it, or in the catalogue's own
    /// where it sent none: for a refusal whose reply may carry a message for the player, such as a closed mode's.
    /// </summary>
    public static void Tell(Code code, string? serverWords)
    {
        var answer = Of(code);
        Popups.Ok(Str(answer.Title), string.IsNullOrEmpty(serverWords) ? Str(answer.Text) : serverWords);
    }

    /// <summary>
    /// Shows the catalogue's text of a code in the alarm that passes by itself, for a refusal that its screen tells
    /// only in passing, as it tells the same thing before a request is sent.
    /// </summary>
    public static void Alarm(Code code) => Popups.Alarm(Str(Of(code).Text));

    /// <summary>The sheet's rows, made by the build.</summary>
    private static partial KeyValuePair<Code, Refusal>[] Rows();

    private static KeyValuePair<Code, Refusal> Default(Code code, int text, int title = Text.Notice) =>
        new(code, new(title, text));
}
