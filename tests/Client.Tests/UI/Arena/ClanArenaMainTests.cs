using Member = Ironlark.Protocol.HttpResponse.ClanBattleContribution.Result;

namespace Ironlark.Client.Tests;

/// <summary>The clan arena's main page: its month countdown and the order of its members' shares.</summary>
public sealed class ClanArenaMainTests : StateStage
{
    /// <summary>
    /// The countdown counts the days to the month's first day, and the hours and minutes to the device's midnight;
    /// the season's caption goes with the days only, and the last day is written in its own words.
    /// </summary>
    [Theory]
    [InlineData("2026-06-12 21:30", "Season ends in D-19 2h 30m")]
    [InlineData("2026-06-29 00:00", "Season ends in D-2 0h 0m")]
    [InlineData("2026-07-30 22:30", "Season ends in D-2 1h 30m")]
    [InlineData("2026-06-30 21:00", "3h 0m left")]
    [InlineData("2026-06-30 22:30", "1h 30m left")]
    [InlineData("2026-06-30 23:15", "45m")]
    public void TheMonthsEndReadsInDaysHoursOrMinutes(string now, string text)
    {
        var language = zelGlobalData.ms_Languagetype;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.ArenaSeasonEnds, m_English = "Season ends in {0}" },
                new() { m_Index = Text.ClanArenaDaysLeft, m_English = "D-{0} {1}h {2}m" },
                new() { m_Index = Text.HoursMinutes, m_English = "{0}h {1}m" },
                new() { m_Index = Text.SpanMinutes, m_English = "{0}m" },
                new() { m_Index = Text.SupplyLastDayLeft, m_English = "{0}h {1}m left" },
                new() { m_Index = Text.MinutesShort, m_English = "{0}m" },
            ]
        );
        try
        {
            Assert.Equal(text, zelGUILogic_ArenaClanMain.MonthLeftText(DateTime.Parse(now)));
        }
        finally
        {
            zelGlobalData.ms_Languagetype = language;
        }
    }

    [Fact]
    public void MembersRankByTheFlagsTheyTookThenByThePointsTheyWon() =>
        Assert.Equal(
            ["C", "A", "B", "D"],
            zelGUILogic_ArenaClanMain
                .ContributionOrder([
                    new Member
                    {
                        nickname = "A",
                        flag = 2,
                        score = 30,
                    },
                    new Member
                    {
                        nickname = "B",
                        flag = 2,
                        score = 10,
                    },
                    new Member
                    {
                        nickname = "C",
                        flag = 5,
                        score = 0,
                    },
                    new Member
                    {
                        nickname = "D",
                        flag = 0,
                        score = 90,
                    },
                ])
                .Select(member => member.nickname)
        );
}
