using System.Runtime.CompilerServices;

namespace Ironlark.Server;

/// <summary>One text of the game, by the id that the client's language table gives it.</summary>
[Table("Texts", "Rows")]
internal sealed record TextRow(int Id, string English);

/// <summary>
/// The words of letters' titles. A title is a text id, and the id of a text that a table writes in plain English is
/// made from that English: once its wording changes, the id is gone from the content, and a letter that kept only the
/// id would show a missing text. So a letter keeps its title's words too, and is shown by them when its id has gone.
/// </summary>
internal static class LetterTitles
{
    /// <summary>The title of a letter whose id has left the content before its words were known.</summary>
    public const int UntitledLetter = 99_011_142;

    /// <summary>
    /// The ids that the server's own titles were kept under before they moved off ids that the game's other texts hold:
    /// a letter that kept one would read as that other text.
    /// </summary>
    private static readonly Dictionary<int, int> Moved = new()
    {
        [11140] = LottoCommands.PrizeMailTitle,
        [11141] = ArenaRankCommands.SeasonRewardMailTitle,
        [11142] = UntitledLetter,
        [11250] = DuelBetting.WinningsMailTitle,
        [11274] = ClanArenaRewards.DailyMailTitle,
        [11275] = ClanArenaRewards.MonthlyMailTitle,
    };

    /// <summary>The id that a title kept in a letter stands under now.</summary>
    public static int Current(int title) => Moved.GetValueOrDefault(title, title);

    private static readonly ConditionalWeakTable<IReadOnlyList<TextRow>, Book> Books = [];

    /// <summary>The English of a text id in today's content, or "" where it has none.</summary>
    public static string WordsOf(GameTables tables, int title) =>
        title == 0 ? "" : BookOf(tables).Words.GetValueOrDefault(title, "");

    /// <summary>
    /// The title id and sender that a mail's record carries: the letter's own where today's content has its id, else
    /// an id that has its words now, else no id and its words where the record's sender stands, which the mail row
    /// shows as its title when there is no id. A letter that has neither is titled as one whose title is lost: its own
    /// id would show no words at all.
    /// </summary>
    public static (int Title, string Sender) Shown(GameTables tables, Letter letter)
    {
        var book = BookOf(tables);
        if (letter.Title == 0 || book.Words.ContainsKey(letter.Title))
            return (letter.Title, letter.Sender);
        if (letter.TitleWords.Length == 0)
            return (UntitledLetter, letter.Sender);
        if (book.Ids.TryGetValue(letter.TitleWords, out int id))
            return (id, letter.Sender);
        return (0, letter.TitleWords);
    }

    private static Book BookOf(GameTables tables) => Books.GetValue(tables.Rows<TextRow>(), rows => new Book(rows));

    private sealed class Book(IReadOnlyList<TextRow> rows)
    {
        public Dictionary<int, string> Words { get; } =
            rows.DistinctBy(row => row.Id).ToDictionary(r => r.Id, r => r.English);

        public Dictionary<string, int> Ids { get; } =
            rows.DistinctBy(row => row.English).ToDictionary(r => r.English, r => r.Id);
    }
}
