/*
 * Checks what it costs to grow a piece of equipment and what changes on it, from awakening to
 * chips, sockets, added options and the lock. Piece puts an item into the pilot's armoury in the
 * state that a test needs, Give adds materials, and the requests that follow are either refused
 * with a given code or checked against the holdings and the item as the server lists it. The order
 * of steps matters: a refusal for a missing ticket or awakening material is tried before Give
 * hands it over.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Awakening, sockets and option changes, on the game's own tables.</summary>
public class GearGrowthTests : ServerTest
{
    /// <summary>
    /// The ids must exist in the built tables. PowerChip and FocusChip are also part of an
    /// awakening's price, where they appear below as 21101 and 21201.
    /// </summary>
    private const int Manual = 40001,
        FireStone = 41001,
        PowerChip = 21101,
        FocusChip = 21201,
        VitalityChip = 22101,
        OneSocketTicket = 62002,
        AllSocketsTicket = 62012,
        OneOptionTicket = 62102,
        AllOptionsTicket = 62112;

    /// <summary>
    /// Copies the base options and replaces only the content directory, so the other settings stay
    /// as in the other server tests.
    /// </summary>
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    /// <summary>
    /// Adds an item of the wanted kind and grade and returns the index by which requests name it.
    /// Shape runs in the same arrangement, so the item already has its sockets, options or
    /// awakening type when the first request arrives.
    /// </summary>
    private string Piece(Player player, EquipKindType kind, EquipGrade grade, Action<Pilot, OwnedItem>? shape = null)
    {
        string index = "";
        Arrange(
            player,
            pilot =>
            {
                // The id divided by 100,000 has to give the pilot's number or 9; 900,123, for
                // instance, gives 9. If the tables had no such row, the test would stop at row.Id.
                var row = pilot.Tables.Find<ItemRow>(row =>
                    row.Kind == kind && row.Grade == grade && row.Id / 100000 is Player.Pilot or 9
                )!;
                var item = pilot.AddEquipment(row.Id);
                shape?.Invoke(pilot, item);
                index = item.Index;
            }
        );
        return index;
    }

    private void Give(Player player, params (UserAssetType Type, int Id, int Amount)[] holdings) =>
        Arrange(
            player,
            pilot =>
            {
                // The tuple holds the id before the amount, but Add takes the amount first. Both
                // are ints, so a swap would compile and give the wrong holdings.
                foreach (var (type, id, amount) in holdings)
                    pilot.Add(type, amount, id);
            }
        );

    private static EquipmentAwaken Awaken(string index) => new() { character_type = Player.Pilot, equip_idx = index };

    /// <summary>
    /// Reads the sockets as the server lists them. The list counts from 0 and socket_idx from 1, so
    /// the tests find socket 1 at [0].
    /// </summary>
    private List<HttpResponse.EquipmentListSockets.Socket> Sockets(Player player, string index) =>
        player
            .Ask<HttpResponse.EquipmentListSockets>(
                new EquipmentListSockets { character_type = Player.Pilot, equip_idx_list = [index] }
            )
            .result[0]
            .socket;

    [Fact]
    public void AnAwakeningSpendsItsPriceWhateverTheRollAndRaisesTheLevelOnlyOnSuccess()
    {
        var player = NewPlayerWithLooks();
        var other = NewPlayerWithLooks("Bea");
        string rifle = Piece(
            player,
            EquipKindType.Weapon,
            EquipGrade.B,
            (_, item) => item.AwakenType = AwakenType.Fire
        );
        string plain = Piece(
            player,
            EquipKindType.Weapon,
            EquipGrade.B,
            (_, item) => item.AwakenType = AwakenType.None
        );
        string kit = Piece(player, EquipKindType.Exp, EquipGrade.C);
        string theirs = Piece(other, EquipKindType.Weapon, EquipGrade.B);
        // An item of another player gets the same answer as an index that does not exist.
        AssertRefused(player, Code.NONE_EQUIPMENT, Awaken(theirs));
        AssertRefused(player, Code.NONE_EQUIPMENT, Awaken("404"));
        AssertRefused(player, Code.NOT_EQUIP_EXPEQUIPMENT, Awaken(kit));
        // No materials are held yet, so the refusals of the kit and of a weapon without an
        // awakening type come before the price is checked.
        AssertRefused(player, Code.NONE_EQUIP_AWAKEN_INFO, Awaken(plain));
        // The price is 10,000 gold. One less is refused for gold, while the exact sum gets past
        // that check and fails on materials, so gold is looked at first.
        Arrange(player, pilot => pilot.Record.Gold = 9_999);
        AssertRefused(player, Code.LACK_GOLD, Awaken(rifle));

        Arrange(player, pilot => pilot.Record.Gold = 10_000);
        AssertRefused(player, Code.LACK_MATERIAL, Awaken(rifle));
        // This is the whole material price: one Manual, five FireStone and one each of three
        // chips. Because nothing is given beyond it, the zeros below prove every amount.
        Give(player, (UserAssetType.Material, Manual, 1), (UserAssetType.Material, FireStone, 5));
        Give(player, [.. new[] { 21101, 21201, 21301 }.Select(id => (UserAssetType.Material, id, 1))]);
        int gold = player.Record.gold;
        var reply = player.Ask<HttpResponse.EquipmentAwaken>(Awaken(rifle));
        Assert.Equal(1, reply.result);
        Assert.Equal(gold - 10_000, player.Record.gold);
        Assert.Equal([0, 0, 0, 0, 0], new[] { Manual, FireStone, 21101, 21201, 21301 }.Select(id => player.Held(id)));
        var awakening = player
            .Ask<HttpResponse.EquipmentListAwaken>(
                new EquipmentListAwaken { character_type = Player.Pilot, equip_idx_list = [rifle] }
            )
            .result[0];
        Assert.Equal(((int)AwakenType.Fire, 1), (awakening.awaken_type, awakening.awaken_level));

        // Gold and materials are used up by now, so the refusal at level 5 has to come before the
        // price check.
        Arrange(player, pilot => pilot.Get<Armoury>().Item(rifle).AwakenLevel = 5);
        AssertRefused(player, Code.MAXIMUM_EQUIP_AWAKENLEVEL, Awaken(rifle));
    }

    [Fact]
    public void ChipsGoIntoFittingSocketsOnlyAndComeBackForMinerals()
    {
        var player = NewPlayerWithLooks();
        string rifle = Piece(
            player,
            EquipKindType.Weapon,
            EquipGrade.B,
            (_, item) =>
                item.Sockets = [new() { socket_idx = 1, socket_type = 1 }, new() { socket_idx = 2, socket_type = 2 }]
        );
        // All the items tried below are held except 21102, so the other refusals come from the
        // socket or the item and not from an empty stock.
        Give(player, (UserAssetType.Material, PowerChip, 2), (UserAssetType.Material, FocusChip, 1));
        Give(player, (UserAssetType.Material, VitalityChip, 1), (UserAssetType.Material, Manual, 1));
        EquipmentSocketEquip Equip(int socket, int chip) =>
            new()
            {
                character_type = Player.Pilot,
                equip_idx = rifle,
                socket_idx = socket,
                chip_id = chip,
            };
        // The rifle has no socket 3, Manual is not a chip, VitalityChip does not go into a weapon,
        // and FocusChip does not match socket type 1. Chip 21102 passes those checks and fails
        // only because none is held.
        foreach (
            var (code, request) in new (Code, EquipmentSocketEquip)[]
            {
                (Code.ERROR_SOCKETSLOT, Equip(3, PowerChip)),
                (Code.NONE_RUNE_INFO, Equip(1, Manual)),
                (Code.LIMIT_EQUIP_SOCKET, Equip(1, VitalityChip)),
                (Code.NOT_SOCKETTYPE, Equip(1, FocusChip)),
                (Code.LACK_MATERIAL, Equip(1, 21102)),
            }
        )
            AssertRefused(player, code, request);

        player.Do(Equip(1, PowerChip));
        // A chip put into a filled socket destroys the one inside: two were held, one is seated,
        // and none comes back.
        player.Do(Equip(1, PowerChip));
        Assert.Equal(0, player.Held(PowerChip));
        Assert.Equal(PowerChip, Sockets(player, rifle)[0].chip_id);

        EquipmentSocketRelease Release(int socket) =>
            new()
            {
                character_type = Player.Pilot,
                equip_idx = rifle,
                socket_idx = socket,
            };
        // Socket 2 exists but is empty, and socket 6 does not exist, so the codes differ.
        AssertRefused(player, Code.NONE_EQUIP_CHIP, Release(2));
        AssertRefused(player, Code.ERROR_SOCKETSLOT, Release(6));
        // A release costs 500 minerals: 499 is refused, and 500 leaves 0. The released chip
        // returns to the holdings, unlike a replaced one.
        Arrange(player, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 499);
        AssertRefused(player, Code.LACK_CASH, Release(1));
        Arrange(player, pilot => pilot.Account.Record.Currencies[UserAssetType.Mineral] = 500);
        player.Do(Release(1));
        Assert.Equal((1, 0, 0), (player.Held(PowerChip), player.Minerals, Sockets(player, rifle)[0].chip_id));
    }

    [Fact]
    public void SocketChangesAreRefusedForRepeatsAndReturnTheChipsOfChangedSocketsOnly()
    {
        // The chips are seated directly and none is held loose, so any chip counted later has come
        // out of a socket.
        var player = NewPlayerWithLooks();
        string rifle = Piece(
            player,
            EquipKindType.Weapon,
            EquipGrade.B,
            (_, item) =>
                item.Sockets = [
                    new()
                    {
                        socket_idx = 1,
                        socket_type = 1,
                        chip_id = PowerChip,
                    },
                    new()
                    {
                        socket_idx = 2,
                        socket_type = 2,
                        chip_id = FocusChip,
                    },
                ]
        );
        EquipmentSocketChangeOne One(params int[] sockets) =>
            new()
            {
                character_type = Player.Pilot,
                equip_idx = rifle,
                socket_list = [.. sockets],
            };
        // No socket, one named twice and one that the rifle lacks are faults of the list itself.
        // The last list is valid and fails only for want of a ticket.
        AssertRefused(player, Code.ERROR_SOCKETSLOT, One());
        AssertRefused(player, Code.ERROR_SOCKETSLOT, One(1, 1));
        AssertRefused(player, Code.ERROR_SOCKETSLOT, One(3));
        AssertRefused(player, Code.LACK_MATERIAL, One(1));

        Give(player, (UserAssetType.Material, OneSocketTicket, 1), (UserAssetType.Material, AllSocketsTicket, 1));
        var changed = player.Ask<HttpResponse.EquipmentSocketChangeOne>(One(2)).result;
        Assert.Equal(2, Assert.Single(changed).socket_idx);
        // Only socket 2 was rolled, so its FocusChip comes back and the ticket is gone, while
        // PowerChip stays seated in socket 1.
        Assert.Equal((0, 1, 0), (player.Held(OneSocketTicket), player.Held(FocusChip), player.Held(PowerChip)));
        Assert.Equal(PowerChip, Sockets(player, rifle)[0].chip_id);

        // This route rolls every socket for one ticket of the other kind, so PowerChip now comes
        // out as well.
        player.Do(new EquipmentSocketChangeMaterial { character_type = Player.Pilot, equip_idx = rifle });
        Assert.Equal((0, 1), (player.Held(AllSocketsTicket), player.Held(PowerChip)));
        int minerals = player.Minerals;
        player.Do(new EquipmentSocketChangeAll { character_type = Player.Pilot, equip_idx = rifle });
        // The route without a ticket charges minerals, 5 times the number of the grade; both
        // tickets are already spent here.
        Assert.Equal(minerals - 5 * (int)EquipGrade.B, player.Minerals);
        // The new types are rolled, so only their range can be checked.
        Assert.All(Sockets(player, rifle), socket => Assert.InRange(socket.socket_type, 1, 4));
    }

    [Fact]
    public void OptionChangesRollTheAddedOptionsOnlyAndChargeByRoute()
    {
        var player = NewPlayerWithLooks();
        string rifle = Piece(player, EquipKindType.Weapon, EquipGrade.B);
        // Without its options from position 4 up, this rifle has nothing that could be rolled.
        string bare = Piece(
            player,
            EquipKindType.Weapon,
            EquipGrade.B,
            (_, item) => item.Options.RemoveAll(o => o.position >= 4)
        );
        // Inside this method the name means this function and not the overridden server options.
        // Each call asks the server again, so a call after a change shows the new state.
        List<HttpResponse.EquipmentListOptions.Option> Options() =>
            player
                .Ask<HttpResponse.EquipmentListOptions>(
                    new EquipmentListOptions { character_type = Player.Pilot, equip_idx_list = [rifle] }
                )
                .result[0]
                .option;
        // Positions from 4 up hold the added options. They are kept here so that their positions
        // can be compared after all the rolls.
        var added = Options().FindAll(option => option.position >= 4);
        Assert.NotEmpty(added);
        EquipmentOptionChangeOne One(params int[] positions) =>
            new()
            {
                character_type = Player.Pilot,
                equip_idx = rifle,
                position_list = [.. positions],
            };
        // No position, a repeated one and one below 4 are refused as lists. Position 4 alone is
        // valid and lacks only its ticket.
        AssertRefused(player, Code.NONE_EQUIPMENT_CHANGEOPTION, One());
        AssertRefused(player, Code.NONE_EQUIPMENT_CHANGEOPTION, One(4, 4));
        AssertRefused(player, Code.NONE_EQUIPMENT_CHANGEOPTION, One(1));
        AssertRefused(player, Code.LACK_MATERIAL, One(4));
        AssertRefused(
            player,
            Code.NONE_EQUIPMENT_CHANGEOPTION,
            new EquipmentOptionChange { character_type = Player.Pilot, equip_idx = bare }
        );

        Give(player, (UserAssetType.Material, OneOptionTicket, 1), (UserAssetType.Material, AllOptionsTicket, 1));
        var changed = player.Ask<HttpResponse.EquipmentOptionChangeOne>(One(4)).result;
        Assert.Equal(4, Assert.Single(changed).position);
        Assert.Equal(0, player.Held(OneOptionTicket));
        // One ticket of the other kind pays for all added options together.
        player.Do(new EquipmentOptionChangeMaterial { character_type = Player.Pilot, equip_idx = rifle });
        Assert.Equal(0, player.Held(AllOptionsTicket));
        int minerals = player.Minerals;
        var all = player
            .Ask<HttpResponse.EquipmentOptionChange>(
                new EquipmentOptionChange { character_type = Player.Pilot, equip_idx = rifle }
            )
            .result;
        // The mineral route costs the same as for sockets, 5 times the number of the grade.
        Assert.Equal(minerals - 5 * (int)EquipGrade.B, player.Minerals);
        // A roll may change an option's index and value, but its position stays, even after the
        // three changes made here.
        Assert.Equal(added.Select(option => option.position), all.Select(option => option.position));
        // The reply has to match a fresh listing, which shows that the rolled values were stored
        // and not only sent.
        Assert.Equal(
            all.Select(option => (option.position, option.index, option.value)),
            Options()
                .FindAll(option => option.position >= 4)
                .Select(option => (option.position, option.index, option.value))
        );
    }

    [Fact]
    public void AnUpgradeKitCannotBeLockedOrUnlocked()
    {
        var player = NewPlayerWithLooks();
        string kit = Piece(player, EquipKindType.Exp, EquipGrade.C);
        string rifle = Piece(player, EquipKindType.Weapon, EquipGrade.B);
        EquipmentLock Lock(string index, int locked) =>
            new()
            {
                character_type = Player.Pilot,
                equip_idx = index,
                locked = locked,
            };
        // A kit's lock cannot be set in either direction, not even to the 0 that would leave it
        // unlocked.
        AssertRefused(player, Code.NOT_EQUIP_EXPEQUIPMENT, Lock(kit, 1));
        AssertRefused(player, Code.NOT_EQUIP_EXPEQUIPMENT, Lock(kit, 0));
        // After both refusals the kit can still be sold.
        player.Do(new EquipmentSell { character_type = Player.Pilot, equip_list = [kit] });

        // The same request succeeds for a rifle, so the refusals above come from the kind of item.
        player.Do(Lock(rifle, 1));
        var listed = player
            .Ask<HttpResponse.EquipmentListEquipments>(
                new EquipmentListEquipments { character_type = Player.Pilot, equip_idx_list = [rifle] }
            )
            .result;
        Assert.Equal(1, Assert.Single(listed).locked);
    }
}
