/*
 * Checks selling equipment, buying room for it and the awakening of new items by sending a
 * player's requests to the test server. A test puts pieces, gold or room straight into the stored
 * pilot through Arrange, sends a request, then reads the outcome from the player's record, the
 * equipment lists or a refusal code. Item ids come from SmallTables, so the sums expected here are
 * tied to the prices in those tables.
 */
using static Ironlark.Protocol.HttpRequest;
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

public class StoreroomTests : ServerTest
{
    private static EquipmentSell Sell(params string[] indexes) =>
        new() { character_type = Player.Pilot, equip_list = [.. indexes] };

    private static EquipmentSlot BuyRoom() => new() { character_type = Player.Pilot };

    /// <summary>
    /// Reads the first page only, so the Contains and DoesNotContain checks hold as long as the
    /// player's pieces fit on one page.
    /// </summary>
    private List<string> Owned(Player player) =>
        player
            .Ask<HttpResponse.EquipmentListEquipindex>(
                new EquipmentListEquipindex { character_type = Player.Pilot, cont = Paging.First }
            )
            .result;

    /// <summary>
    /// The index is assigned inside the callback and returned after it, which needs Arrange to have
    /// run the callback by the time it returns.
    /// </summary>
    private string Add(Player player, int id)
    {
        string index = "";
        Arrange(player, pilot => index = pilot.AddEquipment(id).Index);
        return index;
    }

    [Fact]
    public void ASalePaysTheOfferPriceOfEveryPieceAndTakesThemAway()
    {
        var player = NewPlayer();
        // Two rifles share an item id and one of them stays, which shows that a sale goes by the
        // index of a piece and not by its id.
        var (rifle, rare, kept) = (Add(player, Rifle), Add(player, RareRifle), Add(player, Rifle));
        int gold = player.Record.gold;
        player.Do(Sell(rifle, rare));
        Assert.Equal(gold + 300 + 1200, player.Record.gold);
        Assert.DoesNotContain(rifle, Owned(player));
        Assert.DoesNotContain(rare, Owned(player));
        Assert.Contains(kept, Owned(player));
        // A sold index is left out of the answer rather than refused.
        var options = player.Ask<HttpResponse.EquipmentListOptions>(
            new EquipmentListOptions { character_type = Player.Pilot, equip_idx_list = [rifle] }
        );
        Assert.Empty(options.result);
    }

    [Fact]
    public void ASaleOfWhatCannotBeSoldIsRefusedWhole()
    {
        var player = NewPlayer();
        var other = NewPlayer("Bea");
        var (loose, worn, locked) = (Add(player, Rifle), Add(player, Rifle), Add(player, Rifle));
        string theirs = Add(other, Rifle);
        // Worn in the Raid set alone, which is enough to block the sale.
        player.Do(
            new EquipmentEquip
            {
                character_type = Player.Pilot,
                slot = 1,
                play_type = (int)EquipmentPlayType.Raid,
                equip_idx = worn,
            }
        );
        player.Do(
            new EquipmentLock
            {
                character_type = Player.Pilot,
                equip_idx = locked,
                locked = 1,
            }
        );
        // The offending piece stands second in some sales and first in another, next to one that
        // could be sold. A repeated index is refused as a bad parameter, so one rifle cannot be
        // paid for twice.
        foreach (
            var (code, request) in new (Code, EquipmentSell)[]
            {
                (Code.ERROR_PARAMETER, Sell()),
                (Code.ERROR_PARAMETER, Sell(loose, loose)),
                (Code.NONE_EQUIPMENT, Sell(loose, theirs)),
                (Code.NONE_EQUIPMENT, Sell(loose, "")),
                (Code.NONE_EQUIPMENT, Sell("99999")),
                (Code.ALREADY_EQUIP_EQUIPEMNT, Sell(loose, worn)),
                (Code.LOCKED_EQUIPMENT, Sell(locked, loose)),
            }
        )
            AssertRefused(player, code, request);
        Assert.Contains(loose, Owned(player));
    }

    [Fact]
    public void ASaleThatWouldPassTheGoldCapIsRefusedNotCapped()
    {
        var player = NewPlayer();
        string rifle = Add(player, Rifle);
        // A rifle pays 300. From 299 below the cap the sale would end one above it and is refused;
        // from 300 below it ends exactly on the cap and goes through.
        Arrange(player, pilot => pilot.Record.Gold = Balances.Cap - 299);
        AssertRefused(player, Code.MAXIMUM_GOLD, Sell(rifle));
        Arrange(player, pilot => pilot.Record.Gold = Balances.Cap - 300);
        player.Do(Sell(rifle));
        Assert.Equal(Balances.Cap, player.Record.gold);
    }

    [Fact]
    public void RoomIsBoughtFiveSlotsAtATimeUpToTwoHundred()
    {
        var player = NewPlayer();
        Arrange(
            player,
            pilot =>
            {
                pilot.Record.EquipmentRoom = 195;
                pilot.Add(UserAssetType.Mineral, 150);
                // Adding 150 first makes sure the balance covers what is spent here, so exactly
                // 150 is left whatever a new player starts with.
                pilot.Spend(UserAssetType.Mineral, pilot.Balance(UserAssetType.Mineral) - 150);
            }
        );
        player.Do(BuyRoom());
        Assert.Equal(200, player.Record.slot);
        // Five slots cost 100 minerals: 195 + 5 = 200 slots and 150 - 100 = 50 minerals.
        Assert.Equal(50, player.Minerals);
        // The 50 minerals left would not pay either, so this code shows that the limit is checked
        // before the price.
        AssertRefused(player, Code.EQUIPMENT_SOLT_MAX, BuyRoom());
        // With room to grow again, the same 50 minerals now give the refusal for lack of cash.
        Arrange(player, pilot => pilot.Record.EquipmentRoom = 190);
        AssertRefused(player, Code.LACK_CASH, BuyRoom());
    }

    [Fact]
    public void AnItemThatCanAwakenIsBornWithOneOfItsElementsAtLevelZero()
    {
        var player = NewPlayer();
        // One blade can show only one element, so a dozen are made to let both turn up.
        List<string> blades = [.. Enumerable.Range(0, 12).Select(_ => Add(player, Blade))];
        string rifle = Add(player, Rifle);
        var awakenings = player
            .Ask<HttpResponse.EquipmentListAwaken>(
                new EquipmentListAwaken { character_type = Player.Pilot, equip_idx_list = [.. blades, rifle] }
            )
            .result.ToDictionary(record => record.equipment_idx);
        Assert.All(awakenings.Values, record => Assert.Equal(0, record.awaken_level));
        Assert.Equal(AwakenType.None, (AwakenType)awakenings[rifle].awaken_type);
        // Distinct and Order make the check independent of which blade got which element.
        var elements = blades.Select(blade => (AwakenType)awakenings[blade].awaken_type).Distinct().Order();
        Assert.Equal([AwakenType.Fire, AwakenType.Ice], elements);
    }
}
