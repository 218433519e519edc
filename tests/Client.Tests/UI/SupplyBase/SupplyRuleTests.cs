/*
 * Checks the supply base's calculations and bookkeeping without opening a window. The first tests
 * and the calendar ones pass values to pure-looking rules and compare the results with numbers
 * worked out by hand. The others fill the table singletons and the static state of zelGlobaldata,
 * call a Store, Book or Clear method and read the changed state back. As that state is static, a
 * test sets the parts it relies on before its first call.
 */
using System.Globalization;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The supply base's rules with values worked out by hand: the strip, the cells, the buffs, the month.</summary>
public sealed class SupplyRuleTests : StateStage
{
    /// <summary>
    /// The positions lie on a straight line: stage 1 is at 780 and each further stage is 437.272 to
    /// the left, so stage 5 is at 780 - 4 x 437.272 = -969.088.
    /// </summary>
    [Theory]
    [InlineData(1, 780f)]
    [InlineData(2, 342.728f)]
    [InlineData(5, -969.088f)]
    public void TheStripPutsTheOpenSectorInPlace(int stageNumber, float x) =>
        Assert.Equal(x, SupplyStrip.PositionOf(stageNumber), 0.01f);

    /// <summary>
    /// The state follows from comparing the two indices: a stage below the open one is cleared, the
    /// same one is open, a higher one is locked.
    /// </summary>
    [Theory]
    [InlineData(20001, 20002, zelGUI_SectorListItem.StageState.Clear)]
    [InlineData(20002, 20002, zelGUI_SectorListItem.StageState.Open)]
    [InlineData(20003, 20002, zelGUI_SectorListItem.StageState.Lock)]
    public void ACellIsClearedOpenOrLockedAgainstTheOpenSector(
        int stage,
        int open,
        zelGUI_SectorListItem.StageState state
    ) => Assert.Equal(state, zelGUI_SectorListItem.StateOf(stage, open));

    [Fact]
    public void BoughtBuffsAreBookedPricedByTheDaysCountAndWeighedIntoTheGearScore()
    {
        zelTableRemainsShop.Instance.m_RemainsShop =
        [
            new()
            {
                m_Index = 1,
                m_Stat_type = OptionType.Attack,
                m_Buff_value = 500,
            },
            new()
            {
                m_Index = 4,
                m_Stat_type = OptionType.Critical_Rate,
                m_Buff_value = 500,
            },
        ];
        // The price is found by the number of buys already made that day, whichever buff is
        // bought: 0 costs nothing, 1 costs 12, and 2 has no row here. The cash therefore goes 100,
        // 100, 88, 88.
        zelTableCommon.Instance.m_RemainsShopPrice =
        [
            new() { m_Count = 0, m_Price = 0 },
            new() { m_Count = 1, m_Price = 12 },
        ];
        // Only attack has a weight here, which is why the critical buff adds nothing to the score
        // further down.
        zelTableCommon.Instance.m_GearScore = [new() { m_Type = OptionType.Attack, m_Value = 4 }];
        ms_Userinfo.cash = 100;
        ms_SupplyInfo = new() { buff = [], drone = [] };

        StorePlaySupplyBuff(new() { result = 1 }, 1);
        StorePlaySupplyBuff(new() { result = 2 }, 1);
        StorePlaySupplyBuff(new() { result = 3 }, 4);
        // The first buy is free, the second costs count 1's price; the third finds no price row and costs nothing.
        Assert.Equal(88, ms_Userinfo.cash);
        // Buying the same buff again raises the count of its entry instead of adding a second one:
        // index 1 was bought twice, index 4 once.
        Assert.Equal([(1, 2), (4, 1)], ms_SupplyInfo.buff.Select(buff => (buff.index, buff.count)));
        // An attack of 200: two steps of 5% weighed 4 give 200 x 0.1 x 4 = 80; a critical buff weighs nothing.
        Assert.Equal(80f, SupplyBuffGearScore([200, 0, 0], 1, 2), 0.001f);
        Assert.Equal(0f, SupplyBuffGearScore([200, 0, 0], 4, 1));
    }

    [Fact]
    public void AMonthTurnedUnderAStartTakesTheNewStageBuffsAndPrize()
    {
        // Leftovers of the old month, all different from the answer below, so that a value that
        // was not replaced would show.
        ms_SupplyInfo = new()
        {
            stage_idx = 20006,
            buy_count = 3,
            buff = [new() { index = 1, count = 2 }],
        };
        ms_SupplyMonthlyReward = null;
        var prize = new HttpResponse.PlaySupplyList.MonthlyReward { item_type = 1, amount = 200 };
        StorePlaySupplyMonth(
            new()
            {
                stage_idx = 0,
                buy_count = 0,
                buff = null!,
                monthly_reward = prize,
            }
        );
        // The answer's null buff list has to end up as an empty list, since reading its Count
        // would otherwise throw.
        Assert.Equal((0, 0, 0), (ms_SupplyInfo.stage_idx, ms_SupplyInfo.buy_count, ms_SupplyInfo.buff.Count));
        Assert.Same(prize, ms_SupplyMonthlyReward);
    }

    [Fact]
    public void TheMonthlyPrizeIsBookedUnderItsOwnIdAndOnlyOnce()
    {
        // The prize goes on its own stack: a material prize credited with id 0 would land on no stack at all.
        const int Chip = 21101;
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = Chip }];
        ms_InventoryList = [];
        BookSupplyMonthlyReward(
            new()
            {
                item_type = (int)UserAssetType.Material,
                item_id = Chip,
                amount = 3,
            }
        );
        // The amount is looked up by type and id together, so this finds the prize only if it was
        // booked under the material's own id.
        Assert.Equal(3, GetInventoryInfo(UserAssetType.Material, Chip)?.amount);
        ms_SupplyMonthlyReward = new() { item_type = 1, amount = 100 };
        ClearSupplyMonthlyReward();
        Assert.Null(ms_SupplyMonthlyReward);
    }

    /// <summary>
    /// The current day is counted in: on 10 June, 30 - 10 + 1 = 21 days are left, and on the 29th
    /// still 2. On the 30th the text changes to the time until midnight, 2 hours 45 minutes from
    /// 21:15.
    /// </summary>
    [Fact]
    public void TheMonthCountsDownInDaysAndOnItsLastDayInHours()
    {
        foreach (
            var (now, shown) in (ReadOnlySpan<(string, string)>)
                [
                    ("2026-06-10 10:00", Localized.Str(Text.SpanDays, 21)),
                    ("2026-06-29 23:00", Localized.Str(Text.SpanDays, 2)),
                    ("2026-06-30 21:15", Localized.Str(Text.SupplyLastDayLeft, 2, 45)),
                ]
        )
            Assert.Equal(shown, SupplyCalendar.MonthCountdown(DateTime.Parse(now, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void TheDaysBuysCountDownToLocalMidnight()
    {
        // Parts of a unit are cut off, not rounded: 59 minutes 59 seconds shows as 59 minutes, and
        // half a second as 0 seconds. The invariant culture keeps the parsing of the dates
        // independent of the machine's settings.
        foreach (
            var (now, shown) in (ReadOnlySpan<(string, string?)>)
                [
                    ("2026-06-10 22:55:00", Localized.Str(Text.HoursAndMinutes, 1, 5)),
                    ("2026-06-10 23:00:01", Localized.Str(Text.MinutesShort, 59)),
                    ("2026-06-10 23:59:30", Localized.Str(Text.SecondsShort, 30)),
                    ("2026-06-10 23:59:59.5", Localized.Str(Text.SecondsShort, 0)),
                ]
        )
            Assert.Equal(shown, SupplyCalendar.BuyResetCountdown(DateTime.Parse(now, CultureInfo.InvariantCulture)));
        // The day counts as over slightly before midnight: not yet with 1.5 seconds left, but
        // already with 0.5 left, when the countdown above reads 0.
        Assert.Equal(
            [false, true],
            new[] { "2026-06-10 23:59:58.5", "2026-06-10 23:59:59.5" }.Select(now =>
                SupplyCalendar.BuyDayIsOver(DateTime.Parse(now, CultureInfo.InvariantCulture))
            )
        );
    }
}
