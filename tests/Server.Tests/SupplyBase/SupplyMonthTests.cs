/*
 * Checks what happens to a supply base dated in June when the first request of July reaches it. A
 * list or a start turns the month and hands over the prize, while a buy is refused as long as a
 * prize waits and turns the month itself when there is none. Each test arranges the pilot's base,
 * skips the clock and then reads the outcome through further requests. A second class checks a
 * sector's level limit on the small tables.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The supply base's month and the level that its sectors ask, on the game's own tables.</summary>
public class SupplyMonthTests : ServerTest
{
    private const int FirstSector = 20001;
    private const int SixthSector = 20006;

    /// <summary>
    /// Keeps the base's clock, seed and log but reads the built tables, so pilots here come from
    /// NewPlayerWithLooks, which looks up a hair and face that those tables hold.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    [Fact]
    public void TheFirstListOfANewMonthEndsTheOldOneAndPaysTheZoneReachedOnce()
    {
        var player = NewPlayerWithLooks();
        Arrange(player, pilot => pilot.Get<SupplyBase>().Month = pilot.Now.MonthStart);
        Arrange(player, pilot => pilot.Get<SupplyBase>().HighestStage = SixthSector);
        // Leaves a count and a buff behind, so that the zeros after the turn show that both were
        // cleared. The minerals are read after it, so that only the prize can move them.
        player.Ask<HttpResponse.PlaySupplyBuff>(Buff(1));
        int minerals = player.Minerals;

        // The clock stands on 10 June: the 1st of July is 21 days on.
        Skip(TimeSpan.FromDays(21));
        var list = List(player);
        // Sector 6 lies in zone 2, whose prize is 200 minerals.
        Assert.Equal(
            (0, 0, 0, (int)UserAssetType.Mineral, 200),
            (
                list.stage_idx,
                list.buy_count,
                list.buff.Count,
                list.monthly_reward!.item_type,
                list.monthly_reward.amount
            )
        );
        Assert.Equal(minerals + 200, player.Minerals);
        // A list with nothing to pay still carries a reward, with amount 0, and not null.
        Assert.Equal(0, List(player).monthly_reward!.amount);
        Assert.Equal(minerals + 200, player.Minerals);
    }

    [Fact]
    public void AStartWithLastMonthsBaseAnswersTheNewMonthAndStartsNothing()
    {
        var player = NewPlayerWithLooks();
        Arrange(player, pilot => pilot.Get<SupplyBase>().Month = pilot.Now.MonthStart);
        Arrange(player, pilot => pilot.Get<SupplyBase>().HighestStage = FirstSector);
        int energy = player.Batteries.amount;

        Skip(TimeSpan.FromDays(21));
        // The sector after June's highest would be next in the old month. The refusal still brings
        // a full reply, whose reward holds the new month's empty base and the prize: 100 for
        // sector 20001, against 200 for 20006.
        var turned = player.Try(SupplyStart(FirstSector + 1));
        Assert.Equal(Code.INITMONTH_SUPPLY, turned.GetResultCode());
        var reward = ((HttpResponse.PlaySupplyStart)turned).reward!;
        Assert.Equal((0, 0, 100), (reward.stage_idx, reward.buff.Count, reward.monthly_reward!.amount));
        Assert.Equal(energy, player.Batteries.amount);
        // The new month's first sector is open, and the month has turned for good.
        player.Ask<HttpResponse.PlaySupplyStart>(SupplyStart(FirstSector));
    }

    [Fact]
    public void APlayStartedBeforeTheTurnClearsNoSectorOfTheNewMonth()
    {
        var player = NewPlayerWithLooks();
        Arrange(player, pilot => pilot.Get<SupplyBase>().Month = pilot.Now.MonthStart);
        // With 20005 as the highest, 20006 is the next sector to start.
        Arrange(player, pilot => pilot.Get<SupplyBase>().HighestStage = SixthSector - 1);
        player.Ask<HttpResponse.PlaySupplyStart>(SupplyStart(SixthSector));

        Skip(TimeSpan.FromDays(21));
        // This list turns the month while the play is still under way, so the win that follows
        // finds no started play.
        Assert.Equal(0, List(player).stage_idx);
        var end = new PlaySupplyEnd { is_win = 1 };
        AssertRefused(player, Code.NOT_START_SUPPLYSTAGE, end);
        Assert.Equal(0, List(player).stage_idx);
        player.Ask<HttpResponse.PlaySupplyStart>(SupplyStart(FirstSector));
        // The same message now succeeds, which shows that the refusal hung on the missing play and
        // not on what was sent. It can be sent again because Try writes the current user and token
        // into it each time.
        player.Do(end);
        Assert.Equal(FirstSector, List(player).stage_idx);
    }

    [Fact]
    public void ABuyWithLastMonthsBaseIsRefusedSoTheTurnCannotWipeIt()
    {
        var player = NewPlayerWithLooks();
        Arrange(player, pilot => pilot.Get<SupplyBase>().Month = pilot.Now.MonthStart);
        Arrange(player, pilot => pilot.Get<SupplyBase>().HighestStage = SixthSector);

        Skip(TimeSpan.FromDays(21));
        // The reads that AssertRefused compares do not include the supply list, which would itself
        // turn the month, so the prize is still unpaid when List asks below.
        AssertRefused(player, Code.INITMONTH_SUPPLY, Buff(1));
        // The list turns the month and pays its prize; the buy that follows belongs to the new month and stays.
        Assert.Equal(200, List(player).monthly_reward!.amount);
        player.Ask<HttpResponse.PlaySupplyBuff>(Buff(1));
        var list = List(player);
        Assert.Equal((1, 1, 0), (list.buy_count, list.buff.Count, list.monthly_reward!.amount));
    }

    [Fact]
    public void ABuyInAMonthAfterOneThatLeftNothingTurnsItQuietlyAndIsKept()
    {
        var player = NewPlayerWithLooks();
        Arrange(player, pilot => pilot.Get<SupplyBase>().Month = pilot.Now.MonthStart);

        Skip(TimeSpan.FromDays(21));
        // No HighestStage was arranged, so there is no prize for the buy to wait for, and it goes
        // through at once.
        player.Ask<HttpResponse.PlaySupplyBuff>(Buff(1));
        var list = List(player);
        Assert.Equal((1, 1, 0), (list.buy_count, list.buff.Count, list.monthly_reward!.amount));
    }

    [Fact]
    public void AMonthThatLeftNothingTurnsQuietly()
    {
        var player = NewPlayerWithLooks();
        // From 10 June this reaches 20 July, with a base that no request or arrangement has
        // touched.
        Skip(TimeSpan.FromDays(40));
        Assert.Equal(0, List(player).monthly_reward!.amount);
        player.Ask<HttpResponse.PlaySupplyStart>(SupplyStart(FirstSector));
    }

    /// <summary>
    /// Not a plain read: the first call in a new month turns it and pays, so where a test calls
    /// this matters.
    /// </summary>
    private static HttpResponse.PlaySupplyList.Result List(Player player) =>
        player.Ask<HttpResponse.PlaySupplyList>(new PlaySupplyList { character_type = Player.Pilot }).result;

    private static PlaySupplyStart SupplyStart(int stage) => new() { character_type = Player.Pilot, stage_idx = stage };

    private static PlaySupplyBuff Buff(int index) => new() { character_type = Player.Pilot, buff_index = index };
}

/// <summary>A sector that asks a level refuses a pilot below it.</summary>
public class SupplyLevelTests : ServerTest
{
    private const int Sector = 200001;

    protected override IEnumerable<object> ExtraRows =>
        [new StageRow(Sector, StageType.Dungeon_Supply, 8, 1, 1, 1, 100, 10, 0, 0, 0, 0, 0, LimitLevel: 5)];

    [Fact]
    public void ASectorRefusesAPilotBelowItsLevel()
    {
        var player = NewPlayer();
        var start = new PlaySupplyStart { character_type = Player.Pilot, stage_idx = Sector };
        // One below the row's LimitLevel of 5, the highest level that is still refused.
        Arrange(player, pilot => pilot.Record.Level = 4);
        Assert.Equal(Code.LACK_CHARACTERLEVEL_SUPPLYSTAGE, player.Try(start).GetResultCode());
    }
}
