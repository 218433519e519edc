/*
 * Lays down items under retired ids, restarts the server and checks which ids they have
 * afterwards. The carrying happens at the start, led by rows that name a kind, an old id and its
 * successors. The lines already taken are noted in the CarriedLines document, so a test that wants
 * them applied must clear that list after laying down its items and before the restart. State is
 * written and read back through Arrange, in separate calls on either side of the restart.
 */
using static Ironlark.Server.Tests.SmallTables;

namespace Ironlark.Server.Tests;

/// <summary>
/// What accounts hold of ids that the content gave up is carried over to the ids that took their place, wherever it is
/// kept: pieces, stacks, letters, the drops of every play under way, ships' loads and the loads that raiders took.
/// </summary>
public sealed class CarryoverTests : ServerTest
{
    /// <summary>
    /// Old ids that the rows below replace. OldGroup and OldStack are also given to rewards of
    /// other kinds, to show that a number alone does not make something a match.
    /// </summary>
    private const int OldPiece = 7001,
        OldGroup = 70,
        OldStack = 7500,
        NewStack = 7501,
        OtherNewStack = 7502;

    /// <summary>
    /// The successors are parted by a bar and used in turn: the first old piece becomes Rifle, the
    /// second RareRifle, the third Rifle again. A stack is divided among them instead.
    /// </summary>
    protected override IEnumerable<object> ExtraRows =>
        [
            new CarryoverRow(CarriedKind.Equipment, OldPiece, $"{Rifle}|{RareRifle}"),
            new CarryoverRow(CarriedKind.ItemGroup, OldGroup, $"{RifleGroup}|{RareRifleGroup}"),
            new CarryoverRow(CarriedKind.Material, OldStack, $"{NewStack}|{OtherNewStack}"),
        ];

    /// <summary>
    /// Puts old ids in each kind of place and checks them after one restart. The material in the
    /// letter, in the play and in the raid's load becomes NewStack each time, so the turn starts
    /// anew in each of these places and does not run on between them.
    /// </summary>
    [Fact]
    public async Task PiecesStacksLettersAndLoadsBecomeTheNewIdsInTurnKeepingWhatTheyWere()
    {
        var player = NewPlayer();
        List<string> pieces = [];
        Arrange(
            player,
            pilot =>
            {
                // The levels differ and are out of order, so that a mix-up of pieces would show,
                // and just one piece is locked. The indexes are kept to find the same pieces
                // again.
                foreach (int level in new[] { 5, 1, 3 })
                {
                    var piece = new OwnedItem
                    {
                        Index = pilot.Transaction.NextIndex(),
                        Id = OldPiece,
                        Level = level,
                        Exp = 7,
                        Locked = level == 3,
                    };
                    pilot.Get<Armoury>().Items.Add(piece);
                    pieces.Add(piece.Index);
                }
                // The 5 are divided as 3 and 2, the odd one going to the first successor. The 2
                // are added to the 10 that the pilot already has of the second, which makes 12,
                // and the old stack is gone.
                pilot.Get<Inventory>().Set(UserAssetType.Material, OldStack, 5);
                pilot.Get<Inventory>().Set(UserAssetType.Material, OtherNewStack, 10);
                pilot.SendMail(new Reward(UserAssetType.Equipment, OldGroup, 1), 0);
                pilot.SendMail(new Reward(UserAssetType.Equipment, OldGroup, 1), 0);
                // A reward keeps its amount and takes one successor: these 4 all become NewStack,
                // unlike a stack in the inventory, which is divided.
                pilot.SendMail(new Reward(UserAssetType.Material, OldStack, 4), 0);
                // The gold drop bears the old group's number on purpose. Its number names no item
                // group, so it must come through unchanged, as must the gold in the ship's load
                // below.
                pilot.Account.Get<OpenPlays>().Episode = new()
                {
                    Clear = new(),
                    Drops = [new(UserAssetType.Equipment, OldGroup, 1), new(UserAssetType.Gold, OldGroup, 1)],
                    Consolation = [new(UserAssetType.Material, OldStack, 2)],
                };
                pilot
                    .Get<NavyRaids>()
                    .Suffered.Add(
                        new()
                        {
                            Load = new() { item_type = (int)UserAssetType.Material, item_id = OldStack },
                        }
                    );
                pilot.Get<Fleet>().Loads["1"] =
                [
                    new()
                    {
                        item_type = (int)UserAssetType.Equipment,
                        item_id = OldGroup,
                        item_amount = 1,
                    },
                    new()
                    {
                        item_type = (int)UserAssetType.Gold,
                        item_id = OldGroup,
                        item_amount = 9,
                    },
                ];
            }
        );
        // A database of an earlier version has carried nothing yet.
        Server.Realm.Transact(work => work.Documents.Get<CarriedLines>().Done.Clear());

        // Starts the server again on the same data, and with the list of lines emptied it takes
        // them all once more.
        await Restart();

        Arrange(
            player,
            pilot =>
            {
                // Finding the pieces by their old indexes also proves that the indexes were kept,
                // so whatever refers to a piece by its index still finds it. It leaves out the
                // other pieces that the pilot may hold.
                var items = pilot.Get<Armoury>().Items.Where(item => pieces.Contains(item.Index));
                Assert.Equal(
                    [(Rifle, 5, 7, false), (RareRifle, 1, 7, false), (Rifle, 3, 7, true)],
                    items.Select(item => (item.Id, item.Level, item.Exp, item.Locked))
                );
                Assert.Equal(
                    [(NewStack, 3), (OtherNewStack, 12)],
                    pilot
                        .Get<Inventory>()
                        .Tab(UserAssetType.Material)
                        .Where(stack => stack.Key is OldStack or NewStack or OtherNewStack)
                        .Select(stack => (stack.Key, stack.Value))
                );
                // The letters must keep their order, since the two group letters took the
                // successors in turn.
                Assert.Equal([RifleGroup, RareRifleGroup, NewStack], pilot.Letters().Select(letter => letter.Goods.Id));
                Assert.Equal([RifleGroup, OldGroup], pilot.Get<Fleet>().Loads["1"].Select(load => load.item_id));
                var play = pilot.Account.Get<OpenPlays>().Episode!;
                Assert.Equal(
                    [RifleGroup, OldGroup, NewStack],
                    play.Drops.Concat(play.Consolation!).Select(reward => reward.Id)
                );
                Assert.Equal(NewStack, pilot.Get<NavyRaids>().Suffered.Single().Load!.item_id);
            }
        );
    }

    /// <summary>The plays of the supply base, outposts, scenario and training hold their drops until they end.</summary>
    [Fact]
    public async Task TheDropsOfEveryModesPlayUnderWayAreCarried()
    {
        var player = NewPlayer();
        Arrange(
            player,
            pilot =>
            {
                // A function and not a shared value, so that each mode gets a play with a drop
                // list of its own. One object in four places could hide a mode that was passed
                // over.
                OpenPlay Play() => new() { Clear = new(), Drops = [new(UserAssetType.Equipment, OldGroup, 1)] };
                var plays = pilot.Account.Get<ModePlays>();
                (plays.Supply, plays.Outpost, plays.Scenario, plays.Training) = (Play(), Play(), Play(), Play());
            }
        );
        // The server took the lines when it first started, before these plays existed. Unless the
        // list is emptied, the restart would leave their drops as they are.
        Server.Realm.Transact(work => work.Documents.Get<CarriedLines>().Done.Clear());

        await Restart();

        Arrange(
            player,
            pilot =>
            {
                var plays = pilot.Account.Get<ModePlays>();
                // The four plays share one turn, in the order supply base, outpost, scenario,
                // training, so the two successors alternate across the modes.
                Assert.Equal(
                    [RifleGroup, RareRifleGroup, RifleGroup, RareRifleGroup],
                    new[] { plays.Supply, plays.Outpost, plays.Scenario, plays.Training }.Select(play =>
                        play!.Drops.Single().Id
                    )
                );
            }
        );
    }

    /// <summary>
    /// A material's line carries materials alone, and an item group's line every reward that names an item group:
    /// a ticket or a drone's pieces that share a number with an old material are other things.
    /// </summary>
    [Fact]
    public async Task ALineCarriesTheIdsOfItsOwnKindOnly()
    {
        var player = NewPlayer();
        Arrange(
            player,
            pilot =>
            {
                // Holds the same number as three kinds of goods. The 2 materials become 1 of each
                // successor, while the 3 tickets and the 4 drone pieces must stay under the old
                // number.
                var inventory = pilot.Get<Inventory>();
                inventory.Set(UserAssetType.Material, OldStack, 2);
                inventory.Set(UserAssetType.GachaTicket, OldStack, 3);
                inventory.Set(UserAssetType.DronePiece, OldStack, 4);
                pilot.SendMail(new Reward(UserAssetType.GachaTicket, OldStack, 1), 0);
                pilot.SendMail(new Reward(UserAssetType.DronePiece, OldStack, 1), 0);
                // A drone reward names an item group, so it follows the group's line even though
                // it is no equipment. The material with the group's number does not, because a
                // material's number is its own id.
                pilot.SendMail(new Reward(UserAssetType.Drone, OldGroup, 1), 0);
                pilot.SendMail(new Reward(UserAssetType.Material, OldGroup, 1), 0);
            }
        );
        Server.Realm.Transact(work => work.Documents.Get<CarriedLines>().Done.Clear());

        await Restart();

        Arrange(
            player,
            pilot =>
            {
                var inventory = pilot.Get<Inventory>();
                Assert.Equal(
                    [(NewStack, 1), (OtherNewStack, 1)],
                    inventory
                        .Tab(UserAssetType.Material)
                        .Where(stack => stack.Key is OldStack or NewStack or OtherNewStack)
                        .Select(stack => (stack.Key, stack.Value))
                );
                Assert.Equal(3, inventory.Tab(UserAssetType.GachaTicket).GetValueOrDefault(OldStack));
                Assert.Equal(4, inventory.Tab(UserAssetType.DronePiece).GetValueOrDefault(OldStack));
                Assert.Equal(
                    [
                        (UserAssetType.GachaTicket, OldStack),
                        (UserAssetType.DronePiece, OldStack),
                        (UserAssetType.Drone, RifleGroup),
                        (UserAssetType.Material, OldGroup),
                    ],
                    pilot.Letters().Select(letter => (letter.Goods.Type, letter.Goods.Id))
                );
            }
        );
    }

    /// <summary>A line is taken once: a start after it leaves alone whatever a test lays down again.</summary>
    [Fact]
    public async Task EachLineIsTakenOnceForADatabase()
    {
        // The first start of a new database has already taken the three lines, though there was
        // nothing to carry. They are noted by kind and id, in the order of the rows.
        var player = NewPlayer();
        Server.Realm.Transact(work =>
            Assert.Equal(
                [$"Equipment {OldPiece}", $"ItemGroup {OldGroup}", $"Material {OldStack}"],
                work.Documents.Get<CarriedLines>().Done
            )
        );
        string index = "";
        Arrange(
            player,
            pilot =>
            {
                index = pilot.Transaction.NextIndex();
                // Lays down an old piece after its line was taken. Unlike the other tests, this
                // one leaves the list of lines as it is.
                pilot.Get<Armoury>().Items.Add(new OwnedItem { Index = index, Id = OldPiece });
            }
        );

        await Restart();

        // The piece keeps its old id through the restart, which shows that the record of lines
        // outlives the server and is heeded at the next start.
        Arrange(player, pilot => Assert.Equal(OldPiece, pilot.Get<Armoury>().Item(index).Id));
    }
}
