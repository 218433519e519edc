/*
 * Checks the play state that zelGlobalData keeps in static fields: the count and calling-off of an
 * automatic series, ticket refills, booster spending and the kind of play that a start reply
 * gives. Each test writes the ms_ fields, calls one step or a run of steps, and reads the fields
 * back. Because that state is shared, a test first seeds the fields its calls depend on, some with
 * a stale value that the call must overwrite.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class PlaySeriesTests : StateStage
{
    [Theory]
    [InlineData(EpisodePlayRepeatType.None, 0, 1)]
    [InlineData(EpisodePlayRepeatType.Repeat, 1, 2)]
    [InlineData(EpisodePlayRepeatType.Sequential, 1, 2)]
    public void APlayCountsAsTheFirstOfTheSeriesChosenAndEachNextOneCountsOnlyInASeries(
        EpisodePlayRepeatType series,
        int first,
        int next
    )
    {
        (ms_SelectStageIndex, ms_ContinueGameCount, ms_AutoReplayCancel) = (12, 2, EpisodePlayRepeatType.Repeat);
        // The pass list holds plain ints and the play list holds BoosterType, so the start has to
        // convert as well as copy.
        ms_BoosterList_Pass = [(int)BoosterType.COIN];
        ChooseAutoReplay(series);

        // A start takes the selected stage 12, zeroes the 2 continues and clears the called-off
        // Repeat; the count begins at 0 without a series and at 1 within one.
        StartEpisodePlay();
        Assert.Equal((12, 0, first, EpisodePlayRepeatType.None), Played());
        Assert.Equal([BoosterType.COIN], ms_PlayStageBoosterList);

        // A continue is put back so that the next play of the series has something to zero.
        ms_ContinueGameCount = 1;
        StartNextSeriesPlay();
        Assert.Equal(
            (12, 0, series == EpisodePlayRepeatType.None ? first : next, EpisodePlayRepeatType.None),
            Played()
        );

        // A restart returns the count to its first value: in a series, 2 falls back to 1.
        RestartEpisodePlay();
        Assert.Equal(first, ms_AutoReplayCount);
    }

    [Fact]
    public void TheSeriesCalledOffFirstIsTheOneAPlayRemembers()
    {
        ChooseAutoReplay(EpisodePlayRepeatType.Sequential);
        CancelAutoReplay();
        Assert.Equal(
            (EpisodePlayRepeatType.None, EpisodePlayRepeatType.Sequential),
            (ms_AutoReplay, ms_AutoReplayCancel)
        );

        // A way out of the lost play after that keeps the series that was called off.
        CallOffAutoReplay();
        Assert.Equal(EpisodePlayRepeatType.Sequential, ms_AutoReplayCancel);

        // While none was called off, the way out remembers the series under way.
        ms_AutoReplayCancel = EpisodePlayRepeatType.None;
        ChooseAutoReplay(EpisodePlayRepeatType.Repeat);
        CallOffAutoReplay();
        Assert.Equal((EpisodePlayRepeatType.None, EpisodePlayRepeatType.Repeat), (ms_AutoReplay, ms_AutoReplayCancel));
    }

    /// <summary>
    /// The cap is compared after the ticket is added: 3 held becomes 4, below 5, so the new charge
    /// time is taken; 4 becomes 5, which meets the cap, and the old time stays.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(4, 5, false)]
    public void ARefilledTicketIsCountedAndTheNextIsDueOnlyBelowTheCap(int held, int cap, bool nextDue)
    {
        var before = ms_BatteryNextChargeTime = new DateTime(2026, 1, 1);
        var due = before.AddMinutes(6);
        ms_TicketList = [new() { type = (int)TicketType.Battery, amount = held }];

        Assert.Equal(held + 1, ReceiveRefilledTicket(TicketType.Battery, cap, due));
        Assert.Equal(held + 1, GetTicketByType(TicketType.Battery)!.amount);
        Assert.Equal(nextDue ? due : before, ms_BatteryNextChargeTime);
        // The list has no Pvp row, so there is nothing to count up and the answer is null.
        Assert.Null(ReceiveRefilledTicket(TicketType.Pvp, cap, due));
    }

    [Theory]
    [InlineData(false, new[] { 1 })]
    [InlineData(true, new[] { 0, 1 })]
    public void EveryStartUsesOneOfEachBoosterAndOnlyTheResultsRepeatKeepsAUsedUpOne(bool keepUsedUp, int[] left)
    {
        ms_InventoryList =
        [
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = (int)BoosterType.COIN,
                amount = 1,
            },
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = (int)BoosterType.ITEM,
                amount = 2,
            },
        ];
        ms_PlayStageBoosterList = [BoosterType.COIN, BoosterType.ITEM];

        SpendPlayStageBoosters(keepUsedUp);

        // COIN goes from 1 to 0 and ITEM from 2 to 1; the row at 0 is removed unless keepUsedUp is
        // set, and ITEM stays last either way.
        Assert.Equal(left, ms_InventoryList.Select(row => row.amount));
        Assert.Equal((int)BoosterType.ITEM, ms_InventoryList[^1].id);
    }

    [Theory]
    [InlineData(true, true, NovaStageType.Nova)]
    [InlineData(false, true, NovaStageType.Episode)]
    [InlineData(false, false, NovaStageType.Episode)]
    public void AStartIsANovaPlayOnlyWhenItsReplyListsANova(bool nova, bool consolation, NovaStageType kind)
    {
        List<AssetAmount> drops = [new() { item_type = (int)UserAssetType.Gold, amount = 10 }];
        // Whatever the play before was, the next start's reply alone decides.
        ms_NovaStageType = NovaStageType.Nova;

        StoreEpisodeStart(
            new HttpResponse.PlayEpisodeRepeatStart
            {
                result = [],
                nova = nova ? drops : null,
                nova_fail = consolation ? drops : null,
            }
        );

        Assert.Equal(kind, ms_NovaStageType);
        // A consolation list counts only when the nova is missing: if the reply carries both, the
        // betting drops stay empty.
        Assert.Equal(
            (nova, consolation && !nova),
            (ms_IngameStartNovaDrop.Count > 0, ms_IngameStartBettingDrop.Count > 0)
        );
    }

    private static (int Stage, int Continues, int SeriesCount, EpisodePlayRepeatType CalledOff) Played() =>
        (ms_PlayStageIndex, ms_ContinueGameCount, ms_AutoReplayCount, ms_AutoReplayCancel);
}
