/*
 * Drives the claims of two kinds of event reward. Progress is written into the stored pilot
 * through Arrange, the player claims by request, and the lists and mail show what was booked. A
 * claim is tried too early, then when due, then again, so the order of the calls matters.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The point steps of an exchange and time on deck, on the game's own events.</summary>
public class EventPointTests : ServerTest
{
    private const int SalvageExchange = 13001;
    private const int FifteenMinutesOnDeck = 6001;

    /// <summary>
    /// The small test tables are replaced by the built content, where the two ids above must exist.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    private static EventMissionPointReward Step(int point) => new() { group_id = SalvageExchange, point = point };

    [Fact]
    public void AStepIsPaidOnceByMailWhenThePointsReachIt()
    {
        var player = NewPlayerWithLooks();
        Arrange(player, pilot => pilot.Account.Get<EventRecord>().Points[SalvageExchange] = 50);
        Assert.Equal(
            50,
            player.Ask<HttpResponse.EventMissionPoint>(new EventMissionPoint { group_id = SalvageExchange }).result
        );
        // With 50 points, 60 is out of reach, but 30 and 0 are refused as well: having the points
        // is not enough when no such step is offered.
        foreach (int point in (int[])[60, 30, 0])
            AssertRefused(player, Code.NOT_OPEN_MISSION, Step(point));

        player.Do(Step(40));
        // A step already paid gets the same code as one that is not open.
        AssertRefused(player, Code.NOT_OPEN_MISSION, Step(40));
        Assert.Equal(
            [40],
            player
                .Ask<HttpResponse.EventMissionPointList>(new EventMissionPointList { group_id = SalvageExchange })
                .result
        );
        Assert.Contains(
            ((int)UserAssetType.Mineral, 100),
            player
                .Ask<HttpResponse.MailList>(new MailList { character_type = Player.Pilot })
                .result.Select(mail => (mail.item_type, mail.amount))
        );
    }

    [Fact]
    public void TimeOnDeckStaysUnderWayWithItsMinutesUntilItIsClaimed()
    {
        var player = NewPlayerWithLooks();
        AssertRefused(player, Code.LACK_CONDITION_MISSION, new MissionComplete { mission_id = FifteenMinutesOnDeck });
        // Twenty minutes are booked in milliseconds, yet the mission shows 15 * 60,000 = 900,000:
        // its value stops at the goal.
        Arrange(player, pilot => pilot.AdvanceMissions(MissionType.Accumulate, 20 * 60_000));
        var doing = player.Ask<HttpResponse.MissionListDoing>(new MissionListDoing()).result;
        Assert.Contains(doing, mission => mission.id == FifteenMinutesOnDeck && mission.value == 15 * 60_000);
        // Reaching the goal pays nothing by itself; the mission stays in the list of those under
        // way until this claim.
        player.Do(new MissionComplete { mission_id = FifteenMinutesOnDeck });
        AssertRefused(player, Code.ALREADY_COMPLETE_MISSION, new MissionComplete { mission_id = FifteenMinutesOnDeck });
    }
}
