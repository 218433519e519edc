namespace Ironlark.Server;

/// <summary>The player's drones for clan battles: three that defend, and the attack line-up by slot.</summary>
[Stored("clan-formations")]
internal sealed class ClanFormations
{
    public const int Slots = 3;

    public List<int> Defence { get; set; } = [0, 0, 0];
    public Dictionary<int, int> Attack { get; set; } = [];
}

/// <summary>
/// Saving the clan battle formations: the defence in one request, the attack a slot at a time. Any of the player's
/// pilots may lend a drone; no drone stands twice in one formation.
/// </summary>
[Commands]
internal static class ClanFormationCommands
{
    public static HttpResponse.ClanBattleDefInfo DefenceInfo(Account account, HttpRequest.ClanBattleDefInfo _)
    {
        var defence = account.Get<ClanFormations>().Defence;
        return new()
        {
            result = new()
            {
                drone_id_1 = defence[0],
                drone_id_2 = defence[1],
                drone_id_3 = defence[2],
            },
        };
    }

    /// <summary>The defence is set in the morning, before the attacks begin: from midnight to a minute before noon.</summary>
    internal static bool IsDefenceTime(DateTime now) => now.Hour < 12;

    public static void SetDefence(Account account, HttpRequest.ClanBattleDefSet request)
    {
        Require(IsDefenceTime(account.Now), Code.NOT_SETTING_TIME);
        List<int> drones = [request.drone_id_1, request.drone_id_2, request.drone_id_3];
        var placed = drones.Where(drone => drone != 0).ToList();
        Require(placed.All(account.OwnsDrone), Code.NONE_DRONEINFO);
        Require(placed.Distinct().Count() == placed.Count, Code.OVERLAP_DEF_DRONE);
        account.Get<ClanFormations>().Defence = drones;
    }

    public static HttpResponse.ClanBattleAtkInfo AttackInfo(Account account, HttpRequest.ClanBattleAtkInfo _) =>
        new()
        {
            result =
            [
                .. account
                    .Get<ClanFormations>()
                    .Attack.OrderBy(slot => slot.Key)
                    .Select(slot => new HttpResponse.ClanBattleAtkInfo.Result
                    {
                        slot = slot.Key,
                        drone_id = slot.Value,
                    }),
            ],
        };

    public static void SetAttack(Account account, HttpRequest.ClanBattleAtkSet request)
    {
        Require(request.slot is >= 1 and <= ClanFormations.Slots, Code.ERROR_DRONE_SLOT);
        var attack = account.Get<ClanFormations>().Attack;
        if (request.drone_id != 0)
        {
            Require(account.OwnsDrone(request.drone_id), Code.NONE_DRONEINFO);
            Require(
                !attack.Any(slot => slot.Value == request.drone_id && slot.Key != request.slot),
                Code.OVERLAP_ATK_DRONE
            );
        }
        attack[request.slot] = request.drone_id;
    }
}
