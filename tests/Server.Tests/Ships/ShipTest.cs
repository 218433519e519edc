using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>A player of the game's own tables, with ships and drones given to her pilot directly.</summary>
public abstract class ShipTest : ServerTest
{
    // A grade E raider: a load of 300 to 500 gold every 1,200 seconds, two loads to a hold, 10 experience a load.
    protected const int Harrier = 70011;
    protected const int HarrierGatherTime = 1200;

    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    protected static ShipPlaceSet Place(string ship, int slot = 1, ShipPositionType at = ShipPositionType.Gather) =>
        new()
        {
            character_type = Player.Pilot,
            ship_idx = ship,
            position_type = (int)at,
            position_slot = slot,
        };

    protected static ShipPropertyDroneSet Board(
        int drone,
        int slot = 1,
        ShipPositionType at = ShipPositionType.Gather
    ) =>
        new()
        {
            character_type = Player.Pilot,
            drone_id = drone,
            position_type = (int)at,
            position_slot = slot,
        };

    protected static ShipGatheringStart Sail(string ship, int slot = 1) =>
        new()
        {
            character_type = Player.Pilot,
            ship_idx = ship,
            position_type = (int)ShipPositionType.Gather,
            position_slot = slot,
        };

    protected static ShipGatheringRefresh Look(string ship) => new() { character_type = Player.Pilot, ship_idx = ship };

    protected static ShipGatheringReturn Home(string ship) => new() { character_type = Player.Pilot, ship_idx = ship };

    protected static ShipPropertyDroneRelease Ashore(int drone) =>
        new() { character_type = Player.Pilot, drone_id = drone };

    protected static HttpResponse.ShipListDetail.Result Ship(Player player, string index) =>
        player
            .Ask<HttpResponse.ShipListDetail>(new ShipListDetail { character_type = Player.Pilot, ship_idx = index })
            .result;

    /// <summary>The indexes of the pilot's ships, the two that a new pilot comes with among them.</summary>
    protected static List<string> Fleet(Player player) =>
        player.Ask<HttpResponse.ShipListIndex>(new ShipListIndex { character_type = Player.Pilot }).result;

    protected static List<HttpResponse.ShipPropertyDroneList.Result> Crew(Player player, ShipPositionType position) =>
        player
            .Ask<HttpResponse.ShipPropertyDroneList>(
                new ShipPropertyDroneList { character_type = Player.Pilot, position_type = (int)position }
            )
            .result;

    /// <summary>Ships of these ids, and some of the pilot's drones; returns the ships' indexes and the drones' ids.</summary>
    internal (List<string> Ships, List<int> Drones) Equip(Player player, int drones, params int[] ships)
    {
        List<string> indexes = [];
        List<int> ids = [];
        Arrange(
            player,
            pilot =>
            {
                indexes.AddRange(ships.Select(id => pilot.AddShip(id).Index));
                var kinds = pilot
                    .Tables.Rows<DroneRow>()
                    .Where(row => row.Grade > DroneGrade.Basic)
                    .GroupBy(row => row.Group)
                    .Select(group => group.First().Index)
                    .Take(drones);
                foreach (var id in kinds)
                {
                    pilot.AddDrone(id);
                    ids.Add(id);
                }
            }
        );
        return (indexes, ids);
    }

    internal void SetLevel(Player player, int level) => Arrange(player, pilot => pilot.Record.Level = level);
}
