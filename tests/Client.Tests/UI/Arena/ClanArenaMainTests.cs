using Member = Ironlark.Protocol.HttpResponse.ClanBattleContribution.Result;

namespace Ironlark.Client.Tests;

/// <summary>The clan arena's main page: its month countdown and the order of its members' shares.</summary>
public sealed class ClanArenaMainTests : StateStage
{
    /// <summary>The countdown counts to the device's midnight and its month's end.</summary>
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
