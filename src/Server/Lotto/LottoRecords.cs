namespace Ironlark.Server;

/// <summary>One ticket entered in a season: how its numbers were chosen, and the numbers in ascending order.</summary>
internal sealed record LottoEntry(int Auto, List<int> Numbers);

/// <summary>An account's lotto: its entries by season and the seasons whose prizes it has collected.</summary>
[Stored("lotto")]
internal sealed class LottoRecord
{
    public SortedDictionary<int, List<LottoEntry>> Entries { get; set; } = [];
    public SortedSet<int> Collected { get; set; } = [];

    /// <summary>The purchases of each offer of the ticket shop in the season <see cref="BoughtIn"/>.</summary>
    public SortedDictionary<int, int> Bought { get; set; } = [];

    public int BoughtIn { get; set; }

    public List<LottoEntry> Of(int season) => Entries.GetValueOrDefault(season) ?? [];
}

/// <summary>The drawn numbers of every season, fixed when each is first needed after its draw.</summary>
[Stored("lotto-draws")]
internal sealed class LottoDraws
{
    public SortedDictionary<int, List<int>> Numbers { get; set; } = [];
}

/// <summary>The matching rule and the prizes: five numbers drawn give the first order, one drawn the fifth.</summary>
internal static class LottoPrizes
{
    public const int Picks = 5;

    /// <summary>The gold that one winning ticket of each order brings, first order first.</summary>
    public static readonly int[] Money = [1_000_000, 200_000, 30_000, 5_000, 1_000];

    /// <summary>What every season's pot starts with, and what each ticket entered adds to it.</summary>
    public const int BasePot = 500_000;

    public const int PotPerEntry = 2_000;

    /// <summary>The order of a ticket against a draw: 6 less its drawn numbers, or 0 for none drawn.</summary>
    public static int OrderOf(IEnumerable<int> ticket, IReadOnlyCollection<int> drawn)
    {
        int matches = ticket.Distinct().Count(drawn.Contains);
        return matches is >= 1 and <= Picks ? Picks + 1 - matches : 0;
    }

    public static int MoneyOf(int order) => order is >= 1 and <= Picks ? Money[order - 1] : 0;

    public static List<HttpResponse.LottoHistoryPrev.Money> MoneyList() =>
        [
            .. Enumerable
                .Range(1, Picks)
                .Select(order => new HttpResponse.LottoHistoryPrev.Money { order = order, money = MoneyOf(order) }),
        ];
}
