namespace Ironlark.Journeys;

/// <summary>
/// What the game asks the content for that is not made yet, as the words of the error line it logs. Every journey
/// passes over these lines, so that no journey repeats them; an entry goes as soon as its content lands, and a new one
/// needs a reason beside it.
/// </summary>
internal static class ContentGaps
{
    public static readonly IReadOnlyList<string> Known = [];
}
