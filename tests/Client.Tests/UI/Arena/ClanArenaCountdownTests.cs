namespace Ironlark.Client.Tests;

/// <summary>The clan arena's month countdown, read from the device's clock to its midnight and its month's end.</summary>
public sealed class ClanArenaCountdownTests : StateStage
{
    [Theory]
    [InlineData("2026-06-12 21:30", Text.ArenaDaysHours, 18, 2)]
    [InlineData("2026-06-29 00:00", Text.ArenaDaysHours, 1, 0)]
    [InlineData("2026-06-30 22:30", Text.ArenaHoursMinutes, 1, 30)]
    [InlineData("2026-06-30 23:15", Text.ArenaMinutes, 45, -1)]
    public void TheMonthsEndReadsInDaysHoursOrMinutes(string now, int text, int first, int second) =>
        Assert.Equal(
            Localized.Str(
                Text.ArenaSeasonEnds,
                second < 0 ? Localized.Str(text, first) : Localized.Str(text, first, second)
            ),
            zelGUILogic_ArenaClanMain.MonthLeftText(DateTime.Parse(now))
        );
}
