using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The energy hot times of the plays that the client prices with them, on the game's own stages.</summary>
public class HotTimeTests : ServerTest
{
    private const int FirstSector = 20001;

    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    [Fact]
    public void AnEnergyHotTimeOfTheSupplyBaseLowersASectorsPriceWhileItRuns()
    {
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
                pilot
                    .Transaction.Documents.Get<HotTimePlan>()
                    .HotTimes.Add(new(EventHotTime.Supply_BatteryDown, 1, pilot.Now, pilot.Now.AddHours(1)))
        );
        int energy = player.Batteries.amount;
        int price = Server.Realm.Tables.Stage(FirstSector)!.Coin;

        player.Do(new PlaySupplyStart { character_type = Player.Pilot, stage_idx = FirstSector });
        Assert.Equal(energy - (price - 1), player.Batteries.amount);
    }
}
