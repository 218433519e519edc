using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The raid list: the generated players with ships out, drawn hourly or at once for Minerals.</summary>
public class ShipTargetTests : ShipTest
{
    [Fact]
    public void AFreshDatabaseListsTheGeneratedPlayersWithTheirCargoAndARedrawCostsItsMinerals()
    {
        var ada = NewPlayerWithLooks();
        var list = ada.Ask<HttpResponse.ShipAttackList>(new ShipAttackList { character_type = Player.Pilot });
        Assert.NotEmpty(list.result);
        Assert.All(list.result, target => Assert.NotEmpty(target.item_type_list));
        Assert.Equal(list.result.OrderBy(t => t.user_idx).Select(t => t.user_idx), list.result.Select(t => t.user_idx));
        Assert.Contains(list.result, target => target.nickname == "Marlowe" && target.level == 38);
        // The least seasoned of them sails within a newcomer's reach: one ship of the lowest grade, at the first level.
        Assert.Contains(list.result, target => target.nickname == "Ursa" && target.level == 4);
        Server.Realm.Transact(work =>
        {
            var ursa = Assert.Single(work.Accounts.FindByNickname("Ursa")!.SelectedPilot.Get<Fleet>().Ships.Values);
            Assert.Equal((1, 1), (work.Tables.ShipOf(ursa.ship_id).Grade, ursa.level));
        });

        // Within the hour the same list comes back; after it, a new one.
        Skip(TimeSpan.FromMinutes(59));
        Assert.Equal(list.attack_time, Targets(ada).attack_time);
        Skip(TimeSpan.FromMinutes(1));
        Assert.NotEqual(list.attack_time, Targets(ada).attack_time);

        int price = Server.Realm.Tables.Common.ShipAttackListRefreshPrice;
        Assert.Equal(5, price);
        Arrange(ada, pilot => pilot.Spend(UserAssetType.Mineral, pilot.Balance(UserAssetType.Mineral) - (price - 1)));
        var redraw = new ShipAttackRefresh { character_type = Player.Pilot };
        AssertRefused(ada, Code.LACK_CASH, redraw);
        Arrange(ada, pilot => pilot.Add(UserAssetType.Mineral, 1));
        Skip(TimeSpan.FromMinutes(5));
        var fresh = ada.Ask<HttpResponse.ShipAttackRefresh>(redraw);
        Assert.Equal(0, ada.Minerals);
        Assert.Equal(fresh.attack_time, Targets(ada).attack_time);
        Assert.Empty(
            ada.Ask<HttpResponse.ShipDefenceList>(new ShipDefenceList { character_type = Player.Pilot }).result
        );
    }

    [Fact]
    public void TheGeneratedPlayersShipsGatherOnTheSlotsOfTheirLevelCrewedFromTheirDrones()
    {
        Server.Realm.Transact(work =>
        {
            var marlowe = work.Accounts.FindByNickname("Marlowe")!.SelectedPilot;
            var fleet = marlowe.Get<Fleet>();
            // Level 38 opens four gathering slots: the sheet's four ships of grade C stand on them, all out.
            Assert.Equal(4, fleet.Ships.Count);
            Assert.All(fleet.Ships.Values, ship => Assert.Equal(4, work.Tables.ShipOf(ship.ship_id).Grade));
            Assert.Equal([1, 2, 3, 4], fleet.Places.Select(place => place.position_slot));
            Assert.All(fleet.Ships.Values, ship => Assert.Equal((int)ShipState.Gathering, ship.ship_state));
            var crew = fleet.Crews[ShipPositionType.Gather];
            Assert.Equal(marlowe.Get<Hangar>().Drones.Select(d => d.drone_id), crew.Select(d => d.drone_id));
            Assert.True(work.Documents.Get<RivalRoster>().FleetsMade);
        });
    }

    [Fact]
    public void ANewcomersFirstLoadIsRaidedOnceByTheGeneratedPlayerNearestHerLevelWhomSheCanAvenge()
    {
        var ada = NewPlayerWithLooks();
        SetLevel(ada, 12);
        // One of the two ships that she came with goes out.
        var ship = Fleet(ada)[0];
        ada.Do(Place(ship));
        ada.Do(Sail(ship));
        // Nothing has come in yet: nobody raids.
        Assert.Empty(Raiders(ada));
        Skip(TimeSpan.FromSeconds(60 + HarrierGatherTime));

        var raider = Assert.Single(Raiders(ada));
        Assert.Equal(("Odette", 12, 0), (raider.nickname, raider.level, raider.state));
        var loads = ada.Ask<HttpResponse.ShipGatheringRefresh>(Look(ship)).result;
        var taken = Assert.Single(loads);
        Assert.Equal(2, taken.item_state);
        Assert.Equal([taken.item_type], raider.item_type_list);
        Server.Realm.Transact(work =>
        {
            var odette = work.Accounts.Find(raider.user_idx)!.SelectedPilot;
            var place = odette.Get<Fleet>().PlaceAt(ShipPositionType.Attack1, 1)!;
            Assert.Equal(
                ShipType.Attack,
                (ShipType)work.Tables.ShipOf(odette.Get<Fleet>().Ships[place.ship_idx].ship_id).Type
            );
        });

        // The revenge readies against her raiding fleet; a later load is left alone.
        var ready = ada.Ask<HttpResponse.ShipDefenceReady>(
            new ShipDefenceReady { character_type = Player.Pilot, target_idx = raider.user_idx }
        );
        Assert.Single(ready.result);
        Skip(TimeSpan.FromSeconds(HarrierGatherTime));
        Assert.Single(Raiders(ada));
        Assert.Equal(
            [2, 1],
            ada.Ask<HttpResponse.ShipGatheringRefresh>(Look(ship)).result.Select(load => load.item_state)
        );

        // Home, she is told of both loads: the raided one counts for experience, as the untouched one does, but only
        // the untouched one is paid.
        var home = ada.Ask<HttpResponse.ShipGatheringReturn>(Home(ship)).result;
        Assert.Equal([2, 1], home.Select(load => load.item_state));
        Assert.Equal((2, 0), (Ship(ada, ship).level, Ship(ada, ship).exp));
    }

    private static List<HttpResponse.ShipDefenceList.Result> Raiders(Player player) =>
        player.Ask<HttpResponse.ShipDefenceList>(new ShipDefenceList { character_type = Player.Pilot }).result;

    private static HttpResponse.ShipAttackList Targets(Player player) =>
        player.Ask<HttpResponse.ShipAttackList>(new ShipAttackList { character_type = Player.Pilot });
}
