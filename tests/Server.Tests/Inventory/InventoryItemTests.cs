/*
 * Exercises four inventory and outpost requests end to end: combining materials, selling them,
 * opening tickets and the outpost's all-clear. Each test makes a new player, writes stacks, gold
 * or progress straight into the pilot's documents with Arrange, and then sends requests as a
 * client does. Accepted requests go through Do or Ask, refused ones through AssertRefused with the
 * code that is expected. What one step leaves is what the next starts from, so within a test the
 * order of steps and the amounts given hang together.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Tickets opened, materials combined and sold, and the outpost's all-clear, on the game's own tables.</summary>
public class InventoryItemTests : ServerTest
{
    /// <summary>
    /// Grades of one material: combining the first yields the second, and the fifth is the last,
    /// which combines no further.
    /// </summary>
    private const int PowerChip1 = 21101,
        PowerChip2 = 21102,
        PowerChip5 = 21105;
    /// <summary>
    /// The drone capsule and the single vault are kept under GachaTicket, the vault of ten under
    /// GachaTicket_10, so a balance has to be read with the matching asset type.
    /// </summary>
    private const int DroneCapsule = 301,
        Vault = 101,
        VaultOfTen = 102;

    /// <summary>
    /// The prices, rewards and ticket contents asserted below are those of the built content, so a
    /// change to its tables can fail these tests with no change in the server.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    /// <summary>
    /// Follows one stack through the whole test: 7 chips, 1 after combining, 6 after the second
    /// Arrange, 2 after the sale.
    /// </summary>
    [Fact]
    public void CombiningSpendsThreeAndGoldForEachMadeAndSellingPaysPerPiece()
    {
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
            {
                pilot.Add(UserAssetType.Material, 7, PowerChip1);
                pilot.Add(UserAssetType.Material, 1, PowerChip5);
                pilot.Record.Gold = 5_000;
            }
        );
        // The amount counts the pieces made, not those spent: 2 made take 2 x 3 = 6 of the 7 chips
        // and 2 x 1,000 of the 5,000 gold.
        var made = player.Ask<HttpResponse.InventoryMaterialUpgrade>(
            new InventoryMaterialUpgrade
            {
                character_type = Player.Pilot,
                material_id = PowerChip1,
                amount = 2,
            }
        );
        Assert.Equal(PowerChip2, made.result.material_id);
        Assert.Equal((1, 2, 3_000), (player.Held(PowerChip1), player.Held(PowerChip2), player.Record.gold));

        // One first-grade chip is left, short of the three that a combination takes. The single
        // fifth-grade chip is short as well, yet the answer is the grade limit, so that code takes
        // precedence over the lack of material.
        foreach (
            var (id, amount, code) in new[]
            {
                (PowerChip1, 1, Code.LACK_MATERIAL),
                (PowerChip2, 0, Code.ERROR_PARAMETER),
                (PowerChip2, -1, Code.ERROR_PARAMETER),
                (PowerChip5, 1, Code.MAXIMUM_MATERIALGRADE),
                (1, 1, Code.NONE_MATERIALINFO),
            }
        )
            AssertRefused(
                player,
                code,
                new InventoryMaterialUpgrade
                {
                    character_type = Player.Pilot,
                    material_id = id,
                    amount = amount,
                }
            );

        // Adds to the one chip left over, which makes 6, so that a sale of 7 is one too many.
        Arrange(player, pilot => pilot.Add(UserAssetType.Material, 5, PowerChip1));
        foreach (
            var (amount, code) in new[]
            {
                (0, Code.ERROR_PARAMETER),
                (-3, Code.ERROR_PARAMETER),
                (7, Code.LACK_MATERIAL),
            }
        )
            AssertRefused(
                player,
                code,
                new InventoryMaterialSell
                {
                    character_type = Player.Pilot,
                    material_id = PowerChip1,
                    amount = amount,
                }
            );
        // Had a refused sale taken chips or paid gold, the totals after this one would be off: 6 -
        // 4 = 2 chips, and 3,000 + 4 x 100 = 3,400 gold.
        player.Do(
            new InventoryMaterialSell
            {
                character_type = Player.Pilot,
                material_id = PowerChip1,
                amount = 4,
            }
        );
        Assert.Equal((2, 3_400), (player.Held(PowerChip1), player.Record.gold));
    }

    /// <summary>
    /// What would take gold or a stack past its cap is refused, not cut: the client books the whole amount, and the
    /// materials would be gone for less than they were sold or combined for.
    /// </summary>
    [Fact]
    public void ASaleOrCombinationBeyondTheCapIsRefused()
    {
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
            {
                // A full stack of the dearest chip serves the gold cap, and a full stack of the
                // second grade the material cap. The three first-grade chips and 5,000 gold do
                // cover one combination, so only the full stack it would add to can stop it.
                pilot.Add(UserAssetType.Material, Balances.Cap, PowerChip5);
                pilot.Add(UserAssetType.Material, 3, PowerChip1);
                pilot.Add(UserAssetType.Material, Balances.Cap, PowerChip2);
                pilot.Record.Gold = 5_000;
            }
        );
        var sale = new InventoryMaterialSell
        {
            character_type = Player.Pilot,
            material_id = PowerChip5,
            amount = Balances.Cap,
        };
        AssertRefused(player, Code.MAXIMUM_GOLD, sale);
        AssertRefused(
            player,
            Code.MAXIMUM_MATERIAL,
            new InventoryMaterialUpgrade
            {
                character_type = Player.Pilot,
                material_id = PowerChip1,
                amount = 1,
            }
        );
        // Both refusals must leave the chips and the gold as they were, with no part of the sale
        // or combination booked.
        Assert.Equal((Balances.Cap, 3, 5_000), (player.Held(PowerChip5), player.Held(PowerChip1), player.Record.gold));

        // The same request with one piece goes through, which shows that the size of the sale was
        // refused and not the chip itself.
        sale.amount = 1;
        player.Do(sale);
        Assert.Equal(Balances.Cap - 1, player.Held(PowerChip5));
    }

    /// <summary>
    /// The tickets given here are counted out: the only ticket of ten must survive a refusal to be
    /// opened at the end.
    /// </summary>
    [Fact]
    public void ATicketOpensOnceATenTicketElevenTimesAndTheRoomIsCheckedFirst()
    {
        var player = NewPlayerWithLooks();
        Arrange(
            player,
            pilot =>
            {
                pilot.Add(UserAssetType.GachaTicket, 3, DroneCapsule);
                pilot.Add(UserAssetType.GachaTicket_10, 1, VaultOfTen);
            }
        );
        var capsule = player.Ask<HttpResponse.InventoryGacha>(
            new InventoryGacha { character_type = Player.Pilot, material_id = DroneCapsule }
        );
        // A single ticket yields one line in the result and no bonus. The line's amount of 10 is
        // the number of pieces of that drone, not of openings.
        var piece = Assert.Single(capsule.result!);
        Assert.Equal(((int)UserAssetType.DronePiece, 10), (piece.item_type, piece.amount));
        Assert.Null(capsule.bonus);
        Assert.Equal(2, player.Held(DroneCapsule, UserAssetType.GachaTicket));
        Assert.Equal(10, player.Held(piece.item_id, UserAssetType.DronePiece));

        // No single vault ticket was given, and the ticket of ten does not stand in for it. An id
        // that is not held gets the same answer, so the lack of a ticket is told before anything
        // about its contents.
        AssertRefused(
            player,
            Code.LACK_MATERIAL,
            new InventoryGacha { character_type = Player.Pilot, material_id = Vault }
        );
        AssertRefused(
            player,
            Code.LACK_MATERIAL,
            new InventoryGacha { character_type = Player.Pilot, material_id = 999 }
        );
        // A ticket under a material's id is held but has nothing to open, which gets past the lack
        // of a ticket and reaches the next refusal.
        Arrange(player, pilot => pilot.Add(UserAssetType.GachaTicket, 1, PowerChip1));
        AssertRefused(
            player,
            Code.NONE_GACHAITEM,
            new InventoryGacha { character_type = Player.Pilot, material_id = PowerChip1 }
        );

        // Eleven pieces need eleven free places.
        Arrange(player, pilot => pilot.Record.EquipmentRoom = pilot.Get<Armoury>().Items.Count + 10);
        AssertRefused(
            player,
            Code.MAXIMUM_EQUIPMENT,
            new InventoryGacha { character_type = Player.Pilot, material_id = VaultOfTen }
        );
        // One more place makes exactly eleven, for the ten results and the bonus. The refusal
        // before it spent nothing, or this opening would lack its ticket.
        Arrange(player, pilot => pilot.Record.EquipmentRoom += 1);
        var ten = player.Ask<HttpResponse.InventoryGacha>(
            new InventoryGacha { character_type = Player.Pilot, material_id = VaultOfTen }
        );
        Assert.Equal(10, ten.result!.Count);
        Assert.NotNull(ten.bonus);
        Assert.Equal(0, player.Held(VaultOfTen, UserAssetType.GachaTicket_10));
    }

    /// <summary>
    /// The day's charges rise by 20 each time: 0, 20, 40, 60.
    /// </summary>
    [Fact]
    public void TheDaysFirstAllClearIsFreeTheNextThreeCostAndAFifthIsRefused()
    {
        var player = NewPlayerWithLooks();
        // A new pilot has cleared no outpost stage, so there is nothing to sweep yet.
        AssertRefused(
            player,
            Code.NOT_CLEAR_OUTPOST_IMPOS_SWTICK,
            new PlayOutpostSweep { character_type = Player.Pilot }
        );
        Arrange(
            player,
            pilot =>
            {
                pilot.Get<OutpostProgress>().HighestStage = 30003;
                // Spends all but 120 minerals, exactly 20 + 40 + 60, so the three paid sweeps end
                // at zero.
                pilot.Spend(UserAssetType.Mineral, pilot.Balance(UserAssetType.Mineral) - 120);
            }
        );
        // The sweep pays for every stage up to the highest cleared, here the three from 30001 to
        // 30003, so the expected reward is summed from the same rows.
        var floors = Server.Realm.Tables.Where<StageRow>(stage => stage.Index is >= 30001 and <= 30003);
        // Read before the first sweep, since the reward is checked as a difference.
        int gold = player.Record.gold;
        var first = player
            .Ask<HttpResponse.PlayOutpostSweep>(new PlayOutpostSweep { character_type = Player.Pilot })
            .result;
        Assert.Equal(floors.Sum(floor => floor.RewardGold), first.clear.gold);
        Assert.Equal(floors.Sum(floor => floor.RewardExp), first.clear.exp);
        Assert.Equal(gold + first.clear.gold, player.Record.gold);
        Assert.Equal(120, player.Minerals);

        // The minerals left after each paid sweep: 120 - 20, 100 - 40, 60 - 60.
        foreach (var left in new[] { 100, 60, 0 })
        {
            player.Do(new PlayOutpostSweep { character_type = Player.Pilot });
            Assert.Equal(left, player.Minerals);
        }
        AssertRefused(player, Code.IMPOSSIBLE_SWEEP_TICKET, new PlayOutpostSweep { character_type = Player.Pilot });

        // With no minerals left, only a free sweep can succeed, so this shows that the count
        // starts over on the next day.
        Skip(TimeSpan.FromDays(1));
        player.Do(new PlayOutpostSweep { character_type = Player.Pilot });
        Assert.Equal(0, player.Minerals);
    }
}
