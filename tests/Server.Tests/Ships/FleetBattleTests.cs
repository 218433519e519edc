/*
 * Plays fleet battles through the server's requests: a raid goes through list, ready, start and
 * end, and a revenge through the same steps on the defence side. The tests build both fleets with
 * the helpers of ShipTest, use Arrange to set states that requests would not easily reach, and
 * move the clock so that ships gather and crews become free. Refusals are checked between the
 * steps, and the battle must still go on after them, which shows that a refused request does not
 * use it up. The last test ties a battle to one pilot of an account.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Fleet battles: a raid on a player of the raid list, a revenge on a raider, and what each end brings.</summary>
public class FleetBattleTests : ShipTest
{
    /// <summary>
    /// Raiding ships and their crews are placed here, while gathering ships use a position of their
    /// own; a ship on this one is not what a raider meets.
    /// </summary>
    private const ShipPositionType Fleet1 = ShipPositionType.Attack1;

    [Fact]
    public void ARaidSailsAgainstTheTargetsGatheringShipsAndAWinTakesOneLoadAndTrainsTheFleet()
    {
        var ada = NewPlayerWithLooks("Ada");
        var bea = NewPlayerWithLooks("Bea");
        var (ships, drones) = Equip(ada, 1, Harrier);
        var target = ada.Ask<HttpResponse.ShipAttackList>(new ShipAttackList { character_type = Player.Pilot })
            .result.First(entry => entry.nickname == "Marlowe");
        // Only players in the asker's own list can be readied: Bea exists but is not in it, and
        // neither is Ada herself.
        AssertRefused(ada, Code.EMPTY_USER_INATTACKLIST, Ready(bea.UserIdx));
        AssertRefused(ada, Code.EMPTY_USER_INATTACKLIST, Ready(ada.UserIdx));

        var ready = ada.Ask<HttpResponse.ShipAttackReady>(Ready(target.user_idx));
        Assert.Equal([1, 2, 3, 4], ready.result.Select(ship => ship.position_slot));
        var crew = ready.result.SelectMany(ship => ship.drone_list).ToList();
        Assert.NotEmpty(crew);
        var told = ada.Ask<HttpResponse.ShipEnemyDrone>(Drones(target.user_idx, ready.result[0].drone_list)).result;
        Assert.Equal(ready.result[0].drone_list, told.Select(drone => drone.drone_id));
        // The drones asked about must belong to the target's fleet, so one of Ada's own is
        // refused. The next line has no drones to fault, so there the target alone is the reason.
        AssertRefused(ada, Code.NONE_DRONEINFO, Drones(target.user_idx, [drones[0]]));
        AssertRefused(ada, Code.EMPTY_USER_INATTACKLIST, Drones(bea.UserIdx, []));

        AssertRefused(ada, Code.EMPTY_SHIP_INPOSITIONTYPE, Start());
        ada.Do(Place(ships[0], at: Fleet1));
        ada.Do(Board(drones[0], at: Fleet1));
        // The drone is set to rearranging from this moment, which holds the start back. Once
        // ShipArrangeTime has passed it counts as standing by again, with no request needed.
        Arrange(ada, pilot => pilot.Get<Fleet>().Crews[Fleet1][0].drone_state = (int)ShipState.Rearrange);
        Arrange(ada, pilot => pilot.Get<Fleet>().Crews[Fleet1][0].action_time = pilot.Now.ToWire());
        AssertRefused(ada, Code.NOT_STANDBY_STATE_ATTACK_DRONE, Start());
        Skip(TimeSpan.FromSeconds(Server.Realm.Tables.Common.ShipArrangeTime));
        // Readying a battle is not starting it, so an end sent now is refused.
        AssertRefused(ada, Code.NEVER_STARTED_SHIP_ATTACK, End(1));

        // A slot that the level does not open sails nothing.
        Arrange(ada, pilot => pilot.Get<Fleet>().Places[0].position_slot = 5);
        AssertRefused(ada, Code.NOT_ATTACKSLOT_SHIP, Start());
        // The slot goes back to 1, or the start below would be refused as well.
        Arrange(ada, pilot => pilot.Get<Fleet>().Places[0].position_slot = 1);

        ada.Do(Start());
        Assert.Equal((int)ShipState.Rearrange, Ship(ada, ships[0]).ship_state);
        Assert.All(Crew(ada, Fleet1), drone => Assert.Equal((int)ShipState.Rearrange, drone.drone_state));
        // The ship is still rearranging from the first start, so the same fleet cannot sail twice
        // in a row.
        AssertRefused(ada, Code.DISABLE_ATTACKSTATE_SHIPSLOT, Start());
        // An end without a win is refused with ERROR_PARAMETER and leaves the battle open, since
        // End(1) succeeds further down.
        AssertRefused(ada, Code.ERROR_PARAMETER, End(0));

        // By the end her ships have brought in loads to take.
        Skip(TimeSpan.FromHours(2));
        var before = Ship(ada, ships[0]);
        var won = ada.Ask<HttpResponse.ShipAttackEnd>(End(1)).result!;
        Assert.NotEqual(0, won.item_type);
        var tables = Server.Realm.Tables;
        var row = tables.ShipOf(Harrier);
        int plunder = tables.OfferOf(row)!.PlunderExp;
        Assert.True(plunder > 0);
        var after = Ship(ada, ships[0]);
        // The expected level comes from the same Climb that the tables offer: the plunder's
        // experience is added to what the ship had, and any level gained is taken out of the sum.
        Assert.Equal(ShipTables.Climb(tables, row.Grade, before.level, before.exp + plunder), (after.level, after.exp));
        AssertRefused(ada, Code.NEVER_STARTED_SHIP_ATTACK, End(1));
        AssertRefused(ada, Code.ALREADY_SHIPATTACK, Ready(target.user_idx));

        Server.Realm.Transact(work =>
        {
            var marlowe = work.Accounts.Find(target.user_idx)!.SelectedPilot.Get<Fleet>();
            // State 2 marks the load that was taken. Exactly one load has it, so the others stay
            // with their owner.
            Assert.Single(marlowe.Loads.Values.SelectMany(loads => loads), load => load.item_state == 2);
            var raider = Assert.Single(marlowe.Raiders);
            // State 0 is a raid not yet avenged; the revenge test below sees it turn to 1.
            Assert.Equal((ada.UserIdx, 0), (raider.user_idx, raider.state));
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARaiderIsAvengedOnceAndTheRevengeTakesThePlunderBackFromHer(bool spentMost)
    {
        var ada = NewPlayerWithLooks("Ada");
        var bea = NewPlayerWithLooks("Bea");
        var (adaShips, _) = Equip(ada, 0, Harrier);
        // Bea needs two ships: the first goes out gathering and is the one raided, the second
        // waits on the attack position for her revenge.
        var (beaShips, _) = Equip(bea, 0, Harrier, Harrier);
        bea.Do(Place(beaShips[0]));
        bea.Do(Sail(beaShips[0]));
        bea.Do(Place(beaShips[1], at: Fleet1));
        // The journey takes 60 seconds and the first load one gather time more, so a load is
        // aboard with a minute to spare.
        Skip(TimeSpan.FromSeconds(HarrierGatherTime + 120));
        var revenge = new ShipDefenceReady { character_type = Player.Pilot, target_idx = ada.UserIdx };
        AssertRefused(bea, Code.EMPTY_USER_INDEFENCELIST, revenge);

        // Bea is drawn into Ada's raid list, and Ada raids her and wins.
        Arrange(
            ada,
            pilot =>
                pilot.Get<Fleet>().Targets = [
                    new()
                    {
                        user_idx = bea.UserIdx,
                        character_type = Player.Pilot,
                        nickname = "Bea",
                        level = 1,
                        item_type_list = [(int)UserAssetType.Gold],
                    },
                ]
        );
        ada.Do(Place(adaShips[0], at: Fleet1));
        var raided = ada.Ask<HttpResponse.ShipAttackReady>(Ready(bea.UserIdx));
        // Bea owns two Harriers but only one is met, the one that is gathering.
        Assert.Equal([Harrier], raided.result.Select(ship => ship.ship_id));
        ada.Do(Start());
        int adaGold = ada.Record.gold;
        var plunder = ada.Ask<HttpResponse.ShipAttackEnd>(End(1)).result!;
        Assert.Equal((int)UserAssetType.Gold, plunder.item_type);
        Assert.Equal(adaGold + plunder.amount, ada.Record.gold);
        // What she has spent of it since is not given back a second time.
        int kept = spentMost ? plunder.amount / 3 : adaGold + plunder.amount;
        Arrange(ada, pilot => pilot.Record.Gold = kept);
        var listed = Assert.Single(
            bea.Ask<HttpResponse.ShipDefenceList>(new ShipDefenceList { character_type = Player.Pilot }).result
        );
        Assert.Equal((ada.UserIdx, 0), (listed.user_idx, listed.state));

        // The revenge meets the fleet that raided, and its win takes the load back.
        var raiders = bea.Ask<HttpResponse.ShipDefenceReady>(revenge);
        Assert.Equal([Harrier], raiders.result.Select(ship => ship.ship_id));
        Skip(TimeSpan.FromSeconds(Server.Realm.Tables.Common.ShipArrangeTime));
        bea.Do(new ShipDefenceStart { character_type = Player.Pilot, position_type = (int)Fleet1 });
        int gold = bea.Record.gold;
        var back = bea.Ask<HttpResponse.ShipDefenceEnd>(
            new ShipDefenceEnd { character_type = Player.Pilot, win = 1 }
        ).result!;
        // The revenge takes the smaller of the plunder and what the raider still holds, so her
        // gold cannot fall below zero.
        int returned = Math.Min(plunder.amount, kept);
        Assert.Equal((plunder.item_type, returned), (back.item_type, back.amount));
        Assert.Equal(gold + returned, bea.Record.gold);
        Assert.Equal(kept - returned, ada.Record.gold);
        Assert.Equal(
            1,
            bea.Ask<HttpResponse.ShipDefenceList>(new ShipDefenceList { character_type = Player.Pilot })
                .result.Single()
                .state
        );
        AssertRefused(bea, Code.ALREADY_SHIPREVENGE, revenge);
    }

    [Fact]
    public void OnlyThePilotWhoReadiedTheBattleSailsAndEndsIt()
    {
        var ada = NewPlayerWithLooks("Ada");
        var (ships, _) = Equip(ada, 0, Harrier);
        ada.Do(Place(ships[0], at: Fleet1));

        // Her second pilot has a raid list of her own and a ship on the same position.
        const int Rory = (int)PCType.Rory;
        var looks = Server
            .Realm.Tables.Where<CustomizingRow>(row => row.Type == PCType.Rory)
            .ToLookup(row => row.CustomizingType, row => row.Index);
        // Plenty of minerals and gold go in first, so that the price of a second pilot cannot stop
        // her creation.
        Arrange(ada, pilot => pilot.Add(UserAssetType.Mineral, 100_000));
        Arrange(ada, pilot => pilot.Add(UserAssetType.Gold, 10_000_000));
        ada.Do(
            new CharacterCreate
            {
                character_type = Rory,
                hair_idx = looks[CustomizingType.Hair].First(),
                face_idx = looks[CustomizingType.Face].First(),
            }
        );
        // The ship is added straight to Rory's fleet, and its index is kept because the placing
        // request needs it.
        var roryShip = Server.Realm.Transact(work =>
            work.Accounts.Find(ada.UserIdx)!.Pilot(Rory).AddShip(Harrier).Index
        );
        var place = Place(roryShip, at: Fleet1);
        place.character_type = Rory;
        ada.Do(place);

        var target = ada.Ask<HttpResponse.ShipAttackList>(new ShipAttackList { character_type = Player.Pilot })
            .result.First(entry => entry.nickname == "Marlowe");
        ada.Do(Ready(target.user_idx));
        var roryStart = Start();
        roryStart.character_type = Rory;
        // Rory has a ship on the position, so the refusal is not for an empty one, which has the
        // code EMPTY_SHIP_INPOSITIONTYPE. It comes from the battle having been readied by the
        // other pilot.
        AssertRefused(ada, Code.EMPTY_SHIPINFO, roryStart);
        ada.Do(Start());
        var roryEnd = End(1);
        roryEnd.character_type = Rory;
        AssertRefused(ada, Code.NEVER_STARTED_SHIP_ATTACK, roryEnd);
        // The first pilot can still end the battle, so Rory's refused end has not closed it.
        ada.Do(End(1));
        AssertRefused(ada, Code.ALREADY_SHIPATTACK, Ready(target.user_idx));
    }

    private static ShipAttackReady Ready(ulong target) => new() { character_type = Player.Pilot, target_idx = target };

    private static ShipEnemyDrone Drones(ulong target, List<int> drones) =>
        new() { target_idx = target, drone_list = drones };

    /// <summary>
    /// Each call builds a new request for Player.Pilot, so a test can change character_type on its
    /// own copy without touching later ones.
    /// </summary>
    private static ShipAttackStart Start() => new() { character_type = Player.Pilot, position_type = (int)Fleet1 };

    private static ShipAttackEnd End(int win) => new() { character_type = Player.Pilot, win = win };
}
