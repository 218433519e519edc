using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Fleet battles: who may sail, and what an attack brings.</summary>
public class NavyTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    [Fact]
    public void AFleetSailsAgainstAShippedRivalAndOnlyAWinPlunders()
    {
        var ada = Enlisted("Ada");
        var bea = Enlisted("Bea");
        var ready = new ShipAttackReady { character_type = Player.Pilot, target_idx = bea.UserIdx };
        var sail = new ShipAttackStart { character_type = Player.Pilot, position_type = (int)ShipPositionType.Attack1 };
        AssertRefused(ada, Code.EMPTY_SHIPINFO, ready);
        Arrange(bea, pilot => GiveShip(pilot, "bea-1"));
        AssertRefused(ada, Code.EMPTY_SHIPINFO, sail);
        Assert.Single(ada.Ask<HttpResponse.ShipAttackReady>(ready).result);
        AssertRefused(ada, Code.EMPTY_SHIP_INPOSITIONTYPE, sail);
        Arrange(ada, pilot => GiveShip(pilot, "ada-1"));
        AssertRefused(
            ada,
            Code.WRONG_POSITIONTYPE,
            new ShipAttackStart { character_type = Player.Pilot, position_type = (int)ShipPositionType.Gather }
        );
        AssertRefused(
            ada,
            Code.NEVER_STARTED_SHIP_ATTACK,
            new ShipAttackEnd { character_type = Player.Pilot, win = 1 }
        );

        ada.Do(sail);
        AssertRefused(ada, Code.ERROR_PARAMETER, new ShipAttackEnd { character_type = Player.Pilot, win = 0 });
        int gold = ada.Record.gold;
        var lost = ada.Ask<HttpResponse.ShipAttackEnd>(new ShipAttackEnd { character_type = Player.Pilot, win = 2 });
        Assert.Equal(0, lost.result!.item_type);
        ada.Ask<HttpResponse.ShipAttackReady>(ready);
        ada.Do(sail);
        var won = ada.Ask<HttpResponse.ShipAttackEnd>(new ShipAttackEnd { character_type = Player.Pilot, win = 1 });
        Assert.Equal((int)UserAssetType.Gold, won.result!.item_type);
        Assert.Equal(gold + won.result.amount, ada.Record.gold);
        AssertRefused(
            ada,
            Code.NEVER_STARTED_SHIP_ATTACK,
            new ShipAttackEnd { character_type = Player.Pilot, win = 1 }
        );
    }

    [Fact]
    public void TheOpponentsDronesAreToldOnlyForTheTargetOfTheReadyAndOnlyThoseOnHerShips()
    {
        var ada = Enlisted("Ada");
        var bea = Enlisted("Bea");
        var cyd = Enlisted("Cyd");
        Arrange(bea, pilot => GiveShip(pilot, "bea-1"));
        Arrange(cyd, pilot => GiveShip(pilot, "cyd-1"));
        var asked = new ShipEnemyDrone { target_idx = bea.UserIdx, drone_list = [] };
        AssertRefused(ada, Code.EMPTY_USER_INATTACKLIST, asked);
        ada.Ask<HttpResponse.ShipAttackReady>(
            new ShipAttackReady { character_type = Player.Pilot, target_idx = bea.UserIdx }
        );
        Assert.Empty(ada.Ask<HttpResponse.ShipEnemyDrone>(asked).result);
        AssertRefused(
            ada,
            Code.EMPTY_USER_INATTACKLIST,
            new ShipEnemyDrone { target_idx = cyd.UserIdx, drone_list = [] }
        );
        // A drone of her hangar that the ready did not put on her ships stays hers alone.
        int hers = 0;
        Arrange(bea, pilot => hers = pilot.Get<Hangar>().Drones.FirstOrDefault()?.drone_id ?? 50001);
        AssertRefused(ada, Code.NONE_DRONEINFO, new ShipEnemyDrone { target_idx = bea.UserIdx, drone_list = [hers] });
    }

    [Fact]
    public void TheDronesAshoreAreThoseOnNoShip()
    {
        var ada = Enlisted("Ada");
        Arrange(
            ada,
            pilot =>
            {
                pilot.Get<Hangar>().Drones = [new() { drone_id = 5 }, new() { drone_id = 6 }, new() { drone_id = 7 }];
                pilot.Get<Fleet>().Crews[ShipPositionType.Attack1] = [new() { drone_id = 6, position_slot = 2 }];
            }
        );

        List<HttpResponse.ShipPropertyDroneList.Result> Crew(ShipPositionType position) =>
            ada.Ask<HttpResponse.ShipPropertyDroneList>(
                new ShipPropertyDroneList { character_type = Player.Pilot, position_type = (int)position }
            ).result;

        Assert.Equal([(5, -1), (7, -1)], Crew(ShipPositionType.UnEquip).Select(d => (d.drone_id, d.position_slot)));
        Assert.Equal([(6, 2)], Crew(ShipPositionType.Attack1).Select(d => (d.drone_id, d.position_slot)));
        Assert.Empty(Crew(ShipPositionType.Gather));
        AssertRefused(
            ada,
            Code.WRONG_POSITIONTYPE,
            new ShipPropertyDroneList { character_type = Player.Pilot, position_type = 4 }
        );
    }

    private static void GiveShip(Pilot pilot, string index) =>
        pilot.Get<Fleet>().Ships[index] = new HttpResponse.ShipListDetail.Result
        {
            ship_id = 70011,
            level = 1,
            skill = [],
        };

    private Player Enlisted(string name)
    {
        var looks = Server
            .Realm.Tables.Where<CustomizingRow>(row => row.Type == PCType.Ghost)
            .ToLookup(row => row.CustomizingType, row => row.Index);
        return NewPlayer(name, looks[CustomizingType.Hair].First(), looks[CustomizingType.Face].First());
    }
}
