namespace Ironlark.Server;

/// <summary>The drones on the arena's six positions: 1 to 3 attack, 4 to 6 defend. Empty positions hold 0.</summary>
[Stored("arena-positions")]
internal sealed class ArenaPositions
{
    public Dictionary<int, int> Drones { get; set; } = [];
}

/// <summary>
/// Saving the arena line-ups one position at a time. Any of the player's pilots may lend a drone, but a drone stands
/// on one position of each half at most.
/// </summary>
[Commands]
internal static class ArenaPositionCommands
{
    public const int Positions = 6;
    private const int AttackPositions = 3;

    public static HttpResponse.PvpPositionInfo Info(Account account, HttpRequest.PvpPositionInfo _)
    {
        var drones = account.Get<ArenaPositions>().Drones;
        return new()
        {
            result =
            [
                .. Enumerable
                    .Range(1, Positions)
                    .Select(position => new HttpResponse.PvpPositionInfo.Result
                    {
                        position = position,
                        drone_id = drones.GetValueOrDefault(position),
                    }),
            ],
        };
    }

    public static void Set(Account account, HttpRequest.PvpPositionSet request)
    {
        Require(request.position is >= 1 and <= Positions, Code.ERROR_PVP_POSITION);
        var drones = account.Get<ArenaPositions>().Drones;
        if (request.drone_id != 0)
        {
            Require(account.OwnsDrone(request.drone_id), Code.NONE_DRONEINFO);
            bool defends = IsDefence(request.position);
            Require(
                !drones.Any(place =>
                    place.Value == request.drone_id && place.Key != request.position && IsDefence(place.Key) == defends
                ),
                Code.OVERLAP_DRONE
            );
        }
        drones[request.position] = request.drone_id;
    }

    private static bool IsDefence(int position) => position > AttackPositions;
}

internal static class SharedDrones
{
    /// <summary>Whether any of the account's pilots has the drone, which the arena and clan battles may borrow.</summary>
    public static bool OwnsDrone(this Account account, int droneId) =>
        account.Pilots.Any(pilot => pilot.FindDrone(droneId) is not null);
}
