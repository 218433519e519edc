namespace Ironlark.Server;

/// <summary>The drones of the opponent's fleet, asked ship by ship once the ready has named her.</summary>
[Commands]
internal static class EnemyDroneCommands
{
    /// <summary>
    /// Only the target of the pending ready, and only drones that the ready listed on her ships: nothing else of her
    /// hangar is disclosed.
    /// </summary>
    public static HttpResponse.ShipEnemyDrone EnemyDrones(Account account, HttpRequest.ShipEnemyDrone request)
    {
        var play = account.Get<NavyPlay>();
        Require(
            play.Target is { } target && target == request.target_idx,
            play.Defence ? Code.EMPTY_USER_INDEFENCELIST : Code.EMPTY_USER_INATTACKLIST
        );
        var asked = request.drone_list ?? [];
        Require(asked.TrueForAll(play.Crew.Contains), Code.NONE_DRONEINFO);
        var rival = account.Transaction.Accounts.Find(request.target_idx)!;
        return new()
        {
            result =
            [
                .. asked
                    .Select(id =>
                        rival.Pilots.Select(pilot => pilot.FindDrone(id)).FirstOrDefault(drone => drone is not null)
                    )
                    .OfType<HangarDrone>()
                    .Select(Drones.Build<HttpResponse.ShipEnemyDrone.Result>),
            ],
        };
    }
}
