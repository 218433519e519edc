/*
 * Checks which drones the fleet's lists give for a ship position and for the drones on no ship.
 * The hangar and one crew are written straight into the pilot's state, then the list is asked for
 * by position.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The drones ashore, as the fleet's lists give them.</summary>
public class NavyTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    [Fact]
    public void TheDronesAshoreAreThoseOnNoShip()
    {
        var ada = Enlisted("Ada");
        Arrange(
            ada,
            pilot =>
            {
                // Drone 6 is both in the hangar and in a crew, so the list of drones ashore has to
                // leave it out.
                pilot.Get<Hangar>().Drones = [new() { drone_id = 5 }, new() { drone_id = 6 }, new() { drone_id = 7 }];
                pilot.Get<Fleet>().Crews[ShipPositionType.Attack1] = [new() { drone_id = 6, position_slot = 2 }];
            }
        );

        List<HttpResponse.ShipPropertyDroneList.Result> Crew(ShipPositionType position) =>
            ada.Ask<HttpResponse.ShipPropertyDroneList>(
                new ShipPropertyDroneList { character_type = Player.Pilot, position_type = (int)position }
            ).result;

        // A drone ashore has slot -1, while a crew member keeps the slot it was given. An unmanned
        // position gives an empty list and no refusal.
        Assert.Equal([(5, -1), (7, -1)], Crew(ShipPositionType.UnEquip).Select(d => (d.drone_id, d.position_slot)));
        Assert.Equal([(6, 2)], Crew(ShipPositionType.Attack1).Select(d => (d.drone_id, d.position_slot)));
        Assert.Empty(Crew(ShipPositionType.Gather));
        // Position type 4 is refused as a wrong type, unlike the empty but valid position above.
        AssertRefused(
            ada,
            Code.WRONG_POSITIONTYPE,
            new ShipPropertyDroneList { character_type = Player.Pilot, position_type = 4 }
        );
    }

    private Player Enlisted(string name)
    {
        var looks = Server
            .Realm.Tables.Where<CustomizingRow>(row => row.Type == PCType.Ghost)
            .ToLookup(row => row.CustomizingType, row => row.Index);
        return NewPlayer(name, looks[CustomizingType.Hair].First(), looks[CustomizingType.Face].First());
    }
}
