namespace Ironlark.Server;

/// <summary>
/// The lotto's weeks: a season a week from a fixed Monday, counted from 1. Tickets are entered from the Monday to the
/// Sunday evening, and the numbers are drawn an hour after the sale ends.
/// </summary>
internal static class LottoCalendar
{
    public static readonly DateTime FirstStart = new(2026, 1, 5);
    private static readonly TimeSpan Length = TimeSpan.FromDays(7);
    private static readonly TimeSpan SaleLength = TimeSpan.FromDays(6) + TimeSpan.FromHours(20);
    private static readonly TimeSpan DrawAfterStart = TimeSpan.FromDays(6) + TimeSpan.FromHours(21);

    /// <summary>The season of the week that holds <paramref name="now"/>; the first before it starts.</summary>
    public static int SeasonAt(DateTime now) =>
        now < FirstStart ? 1 : (int)((now - FirstStart).Ticks / Length.Ticks) + 1;

    public static DateTime StartOf(int season) => FirstStart + Length * (season - 1);

    public static DateTime EndOf(int season) => StartOf(season) + SaleLength;

    public static DateTime DrawOf(int season) => StartOf(season) + DrawAfterStart;

    public static bool IsOnSale(int season, DateTime now) => StartOf(season) <= now && now < EndOf(season);

    public static bool IsDrawn(int season, DateTime now) => season >= 1 && DrawOf(season) <= now;
}
