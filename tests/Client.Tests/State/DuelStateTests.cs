/*
 * Checks the duel state functions by setting the static fields of zelGlobalData and calling them
 * directly, without opening a page. The ranking tests feed replies built by Places and read the
 * returned end flag; the betting tests set the step, the confirmed step and the picks that a
 * result is judged by. The season tests pass the current time in, so they don't depend on the
 * clock.
 */
using static Ironlark.Client.zelGlobalData;
using Rank = Ironlark.Protocol.HttpResponse.Vs1RankReply.Result;

namespace Ironlark.Client.Tests;

/// <summary>The duel pages' paging, the betting picks and the season's close as the main page counts it.</summary>
public sealed class DuelStateTests : StateStage
{
    /// <summary>
    /// The page begins one after the places held and ends ten after them, capped at 100: 95 held
    /// gives 96 to 100, only five places.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(90, 91, 100)]
    [InlineData(95, 96, 100)]
    public void ThePagesAskTenPlacesAndNeverPastTheHundredth(int held, int begin, int end) =>
        Assert.Equal((begin, end), NextVs1Page(held));

    [Fact]
    public void AShortPageOrTheHundredthPlaceEndsTheRankingAndFriendsWithoutAPlaceAreDropped()
    {
        OpenDuelMain();
        Assert.False(StoreVs1Rank(new() { result = [.. Places(1, 10)] }));
        Assert.True(StoreVs1Rank(new() { result = [.. Places(11, 9)] }));
        Assert.Equal(Enumerable.Range(1, 19), ms_Vs1Rank.Select(row => row.rank));

        OpenDuelMain();
        // All ten pages are full, so only the last, 91 to 100, may report the end, and it does so
        // by reaching the hundredth place.
        for (int first = 1; first <= 91; first += 10)
            Assert.Equal(first == 91, StoreVs1Rank(new() { result = [.. Places(first, 10)] }));

        // Ten rows of which three have no place: seven are kept, and the next page is still asked for.
        Assert.False(StoreVs1RankFriend(new() { result = [.. Places(1, 7), .. Places(0, 3).Select(Unplaced)] }));
        Assert.Equal(7, ms_Vs1RankFriend.Count);
    }

    /// <summary>
    /// Any outcome but Win counts as a loss, so TimeOver makes an L pick right. The confirmed step
    /// is right whatever the outcome, and a step without a pick gives null, not false.
    /// </summary>
    [Theory]
    // step, confirmed step, pick of the step (W, L or none), outcome, right
    [InlineData(1, 0, "W", InGameWinType.Win, true)]
    [InlineData(1, 0, "W", InGameWinType.Lose, false)]
    [InlineData(1, 0, "L", InGameWinType.TimeOver, true)]
    [InlineData(1, 0, "L", InGameWinType.Win, false)]
    [InlineData(3, 3, "W", InGameWinType.Lose, true)]
    [InlineData(3, 3, "W", InGameWinType.None, true)]
    [InlineData(2, 0, "", InGameWinType.Win, null)]
    public void APickHoldsByTheOutcomeAndTheConfirmedStepAlways(
        int step,
        int confirmed,
        string pick,
        InGameWinType outcome,
        bool? right
    )
    {
        (ms_Vs1BettingCount, ms_Vs1BettingConfirmWinIdx) = (step, confirmed);
        ms_DicSelectSlot = pick == "" ? [] : new() { [step] = pick == "W" };
        Assert.Equal(right, IsDuelBetRight(outcome));
    }

    [Fact]
    public void TheBetSpendsItsStakeAndCountsTheConfirmedStepAsAWin()
    {
        ms_Vs1BettingConfirmWinIdx = 4;
        ms_CharacterList[0].gold = 30_000;
        // Step 4 is left out of the picks on purpose: its entry in ms_DicSelectSlot can then come
        // only from the confirmed step.
        var picks = Enumerable.Range(1, 10).Where(step => step != 4).ToDictionary(step => step, step => step % 2 == 0);
        BookVs1Betting(new() { m_ItemType = UserAssetType.Gold, m_Value = 5000 }, picks);
        Assert.Equal((true, 1, 5000), (ms_IsArenaVsBetting, ms_Vs1BettingCount, ms_Vs1BettingMoney));
        Assert.True(ms_DicSelectSlot[4]);
        Assert.Equal(25_000, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);
    }

    /// <summary>
    /// From Wednesday the 10th, Thursday gives the coming midnight, while Wednesday itself gives
    /// the 17th, as its own midnight has passed.
    /// </summary>
    [Theory]
    // now (a Wednesday the 10th), the close day, the time left
    [InlineData("2026-06-10 10:00", DayOfWeek.Monday, "2026-06-15 00:00")]
    [InlineData("2026-06-10 10:00", DayOfWeek.Wednesday, "2026-06-17 00:00")]
    [InlineData("2026-06-10 10:00", DayOfWeek.Thursday, "2026-06-11 00:00")]
    public void TheSeasonClosesAtTheNextMidnightThatStartsItsDayAWeekOnWhenThatIsToday(
        string now,
        DayOfWeek day,
        string close
    ) => Assert.Equal(DateTime.Parse(close), zelGUILogic_ArenaVSMain.SeasonClose(DateTime.Parse(now), day));

    /// <summary>
    /// The close is Monday the 15th at 00:00. Friday 21:30 is 2 days, 2 hours and 30 minutes before
    /// it, and the minutes are dropped. A second value of -1 marks a text that takes one number.
    /// </summary>
    [Theory]
    [InlineData("2026-06-12 21:30", Text.DaysHours, 2, 2)]
    [InlineData("2026-06-14 22:30", Text.HoursMinutes, 1, 30)]
    [InlineData("2026-06-14 23:15", Text.SpanMinutes, 45, -1)]
    public void TheCloseReadsInDaysHoursOrMinutes(string now, int text, int first, int second) =>
        Assert.Equal(
            Localized.Str(
                Text.ArenaSeasonEnds,
                second < 0 ? Localized.Str(text, first) : Localized.Str(text, first, second)
            ),
            zelGUILogic_ArenaVSMain.CloseText(DateTime.Parse(now), DayOfWeek.Monday)
        );

    private static IEnumerable<Rank> Places(int first, int count) =>
        Enumerable.Range(first, count).Select(rank => new Rank { rank = rank, nickname = $"P{rank}" });

    private static Rank Unplaced(Rank row)
    {
        row.rank = 0;
        return row;
    }
}
