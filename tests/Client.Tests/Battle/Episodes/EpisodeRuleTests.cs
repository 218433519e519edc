/*
 * Checks the pure sums of EpisodeCosts and StarsFor, then the day helpers of ServerToday. The
 * tests share one stage row, and the constructor refills the betting table's singleton for each
 * case, because xUnit makes a new instance per case. Event and clock tests write global state
 * first and only then ask for a result, so that order has to stay.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The sums of the stage briefing and the stage clock, against values worked out by hand.</summary>
public sealed class EpisodeRuleTests : StateStage
{
    /// <summary>
    /// The round numbers keep the expected values easy to trace: 600 and 1000 are the two
    /// difficulty marks, and 120 and 1000 are what the betting shares are taken from.
    /// </summary>
    private static readonly zelTableStage.Stage Stage = new()
    {
        m_Coin = 10,
        m_Stage_grade = 2,
        m_Gear_point_min = 600,
        m_Gear_point_max = 1000,
        m_Reward_exp = 120,
        m_Reward_gold = 1000,
    };

    public EpisodeRuleTests() =>
        zelTableStageBetting.Instance.m_StageBetting = [
            new()
            {
                // The rates count in ten-thousandths: m_Exp_per 1000 is a tenth, so 120 experience
                // gives 12, and m_Gold_per 500 of 1000 gold gives 50. No row exists for step 0,
                // which adds nothing.
                m_Betting = 1,
                m_Gear_point = 1000,
                m_Exp_per = 1000,
                m_Gold_per = 500,
            },
            new()
            {
                m_Betting = 2,
                m_Gear_point = 2500,
                m_Exp_per = 3000,
                m_Gold_per = 2000,
            },
        ];

    [Theory]
    [InlineData(0, 0, 10)] // one play, no discount
    [InlineData(2, 0, 30)] // a bet of two pays three plays
    [InlineData(2, 3, 27)] // the discount is taken off once, not per play
    public void ABetMultipliesTheEnergyAndTheHotTimeTakesItsDiscountOffOnce(int step, int discount, int cost)
    {
        // Without a discount the event list is left alone, so the plain cost is 10 * (step + 1).
        if (discount > 0)
            ms_EventHottimeList =
            [
                new()
                {
                    // The event type has to fit the stage's grade of 2, and the end lies an hour
                    // ahead on the server's clock so that the event is still running.
                    type = (int)EventHotTime.Episode_BatteryDown_Normal,
                    rate = discount,
                    end = FormatServerTime(GetServerNowTime().AddHours(1)),
                },
            ];
        Assert.Equal(cost, EpisodeCosts.Battery(Stage, step));
    }

    [Fact]
    public void OnlyTheDifficultiesOneToFourHaveAnEnergyDiscount()
    {
        ms_EventHottimeList =
        [
            new()
            {
                // Type 7 is the event that grade 4 looks up; grades 5 and 0 lie outside the range
                // and get 0 although an event is running.
                type = 7,
                rate = 4,
                end = FormatServerTime(GetServerNowTime().AddHours(1)),
            },
        ];
        Assert.Equal(
            (4, 0, 0),
            (EpisodeCosts.BatteryDiscount(4), EpisodeCosts.BatteryDiscount(5), EpisodeCosts.BatteryDiscount(0))
        );
    }

    /// <summary>
    /// Power above the upper mark is Easy, above the lower mark Normal, and the rest Hard. With a
    /// bet of two the marks become 850 and 1250, so 850 only equals the lower one and stays Hard.
    /// </summary>
    [Theory]
    [InlineData(0, 1001, StageLevelType.Easy)]
    [InlineData(0, 1000, StageLevelType.Normal)] // the recommended power itself is not above it
    [InlineData(0, 601, StageLevelType.Normal)]
    [InlineData(0, 600, StageLevelType.Hard)]
    [InlineData(2, 1200, StageLevelType.Normal)] // a bet of two raises both marks by 250
    [InlineData(2, 850, StageLevelType.Hard)]
    public void ThePilotsPowerAgainstTheStageGivesItsDifficulty(int step, int gear, StageLevelType level) =>
        Assert.Equal(level, EpisodeCosts.LevelOf(Stage, gear, EpisodeCosts.GearBonus(Stage, step)));

    [Fact]
    public void ABetAddsItsShareOfExperienceAndGold() =>
        Assert.Equal(
            ((0, 0), (12, 50), (36, 200)),
            (
                EpisodeCosts.BettingExtras(Stage, 0),
                EpisodeCosts.BettingExtras(Stage, 1),
                EpisodeCosts.BettingExtras(Stage, 2)
            )
        );

    /// <summary>
    /// The percentage is rounded up to the next step of five, and each step is a fifth of the
    /// gauge: 5 gives one step, 5.01 already two, and 20.5 the full five.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0.2f)]
    [InlineData(5.01f, 0.4f)]
    [InlineData(15, 0.6f)]
    [InlineData(20, 0.8f)]
    [InlineData(20.5f, 1)]
    public void TheSupernovaGaugeFillsInFifths(float percent, float gauge) =>
        Assert.Equal(gauge, EpisodeCosts.NovaGauge(percent));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(119.9f, 3)]
    [InlineData(120, 2)] // the first limit itself already costs a star
    [InlineData(199.9f, 2)]
    [InlineData(200, 1)]
    [InlineData(5000, 1)] // never fewer than one
    public void TheClockTakesTheStarsAway(float seconds, int stars) =>
        Assert.Equal(stars, zelGUILogic_Ingame.StarsFor(seconds, [120, 200]));

    [Fact]
    public void AStageWithoutStarTimesKeepsThreeStars() => Assert.Equal(3, zelGUILogic_Ingame.StarsFor(999, []));

    [Fact]
    public void TheSupernovaDayIsAWholeDateOfTheServersCalendar()
    {
        var now = ServerToday.Now;
        Assert.True(ServerToday.IsSameServerDay(now));
        // The same day of another month is another day.
        Assert.False(ServerToday.IsSameServerDay(now.AddMonths(-1)));
        // An unset date must not pass for today.
        Assert.False(ServerToday.IsSameServerDay(default));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(7)]
    public void TheSupernovaDayEndsAtTheDevicesMidnightOnTheServersClock(int hoursAhead)
    {
        // The server's clock is shifted against the device's, behind it as well as ahead, so a day
        // end taken from the server's own midnight would fail.
        zelGlobalData.SetServerTime(zelGlobalData.FormatServerTime(Time.Now.AddHours(hoursAhead)));
        var left = ServerToday.DeviceDayEnd - ServerToday.Now;
        var expected = Time.Now.Date.AddDays(1) - Time.Now;
        // The span left must be the same on both clocks; two seconds are allowed because the
        // clocks are read one after another and the server time passes through text.
        Assert.InRange((left - expected).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(2));
    }
}
