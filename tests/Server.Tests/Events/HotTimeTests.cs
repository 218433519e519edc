/*
 * Compares what a player pays with and without a running hot time. A test adds an hour-long entry
 * to the HotTimePlan document, which is fetched from the transaction and not from the pilot, then
 * sends the priced request and checks the energy or gold that is left. Expected prices are read
 * from the tables or measured by a first request, so they follow the content.
 */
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
        // The price comes from the stage's row, so changed content does not break the test. The
        // hot time's amount of 1 is taken off as a number and not as a share: a price of 10
        // becomes 9.
        int price = Server.Realm.Tables.Stage(FirstSector)!.Coin;

        player.Do(new PlaySupplyStart { character_type = Player.Pilot, stage_idx = FirstSector });
        Assert.Equal(energy - (price - 1), player.Batteries.amount);
    }

    /// <summary>Two like pieces fed one like piece each: the second, in a hot time of 30 %, costs 30 % less.</summary>
    [Fact]
    public void APriceDownHotTimeTakesItsShareOffAnEnchant()
    {
        var player = NewPlayerWithLooks();
        // Both requests are built before the gold is read, since Enchant also gives the player a
        // million gold.
        var (first, second) = (Enchant(player), Enchant(player));
        int gold = player.Record.gold;
        // Paid before the hot time exists, so the gold it takes is the full price.
        player.Do(first);
        int price = gold - player.Record.gold;
        Arrange(
            player,
            pilot =>
                pilot
                    .Transaction.Documents.Get<HotTimePlan>()
                    .HotTimes.Add(new(EventHotTime.EquipEnchant_PriceDown, 30, pilot.Now, pilot.Now.AddHours(1)))
        );

        player.Do(second);
        // With a price of zero the next check would pass without any discount.
        Assert.True(price > 0);
        // The cast drops the fraction of the discount, not of the price: at 1005 the share is
        // 301.5, cut to 301, and 704 is paid.
        Assert.Equal(gold - price - (price - (int)(price * 0.3f)), player.Record.gold);
    }

    /// <summary>
    /// Gives the player a weapon and another to feed to it, with gold to pay, and returns the
    /// request that joins them. The request is filled inside the callback.
    /// </summary>
    private EquipmentLevelup Enchant(Player player)
    {
        var request = new EquipmentLevelup { character_type = Player.Pilot };
        Arrange(
            player,
            pilot =>
            {
                // The division keeps the leading digits of the id, so 900123 gives 9. If no row
                // matched, reading Id from the result would throw and fail the test.
                ItemRow Of(EquipKindType kind) =>
                    pilot.Tables.Find<ItemRow>(row =>
                        row.Kind == kind && row.Grade == EquipGrade.C && row.Id / 100000 is Player.Pilot or 9
                    )!;
                request.equip_idx = pilot.AddEquipment(Of(EquipKindType.Weapon).Id).Index;
                request.sub_list = [pilot.AddEquipment(Of(EquipKindType.Weapon).Id).Index];
                pilot.Add(UserAssetType.Gold, 1_000_000);
            }
        );
        return request;
    }
}
