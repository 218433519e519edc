namespace Ironlark.Server;

/// <summary>A fleet battle: the rival chosen at the ready, and whether the fleet has sailed.</summary>
[Stored("navy")]
internal sealed class NavyPlay
{
    public ulong? Target { get; set; }
    public bool Defence { get; set; }
    public bool Sailed { get; set; }

    /// <summary>The drones that the ready said crew the target's ships, the only ones that she may be asked about.</summary>
    public List<int> Crew { get; set; } = [];
}

/// <summary>
/// Fleet battles against another player's ships, as an attack or as a revenge for a raid on the gathering. A win
/// plunders the navy stage's gold; any other end brings nothing.
/// </summary>
[Commands]
internal static class NavyCommands
{
    private const int FleetSize = 5;

    // The battle's outcome as the client numbers it: won, lost, out of time.
    private const int Won = 1;
    private const int TimedOut = 3;

    public static HttpResponse.ShipAttackReady AttackReady(Pilot pilot, HttpRequest.ShipAttackReady request) =>
        new()
        {
            result = Ready<HttpResponse.ShipAttackReady.Result>(pilot, request.target_idx, defence: false),
            clan_name = Clans.NameOf(pilot.Transaction, request.target_idx),
        };

    public static HttpResponse.ShipDefenceReady DefenceReady(Pilot pilot, HttpRequest.ShipDefenceReady request) =>
        new()
        {
            result = Ready<HttpResponse.ShipDefenceReady.Result>(pilot, request.target_idx, defence: true),
            clan_name = Clans.NameOf(pilot.Transaction, request.target_idx),
        };

    public static HttpResponse.ShipAttackStart AttackStart(Pilot pilot, HttpRequest.ShipAttackStart request)
    {
        Sail(pilot, request.position_type, defence: false);
        return new();
    }

    public static HttpResponse.ShipDefenceStart DefenceStart(Pilot pilot, HttpRequest.ShipDefenceStart request)
    {
        Sail(pilot, request.position_type, defence: true);
        return new();
    }

    public static HttpResponse.ShipAttackEnd AttackEnd(Pilot pilot, HttpRequest.ShipAttackEnd request) =>
        new() { result = End(pilot, request.win, defence: false) };

    public static HttpResponse.ShipDefenceEnd DefenceEnd(Pilot pilot, HttpRequest.ShipDefenceEnd request) =>
        new() { result = End(pilot, request.win, defence: true) };

    private static List<TShip> Ready<TShip>(Pilot pilot, ulong targetIdx, bool defence)
        where TShip : EnemyShip, new()
    {
        var target = targetIdx == pilot.UserIdx ? null : pilot.Transaction.Accounts.Find(targetIdx);
        Require(target is { Record.Characters.Count: > 0 }, Code.EMPTY_SHIPINFO);
        var ships = target.SelectedPilot.Get<Fleet>().Ships.Values.Take(FleetSize).ToList();
        Require(ships.Count > 0, Code.EMPTY_SHIPINFO);
        var play = pilot.Account.Get<NavyPlay>();
        (play.Target, play.Defence, play.Sailed) = (target.UserIdx, defence, false);
        play.Crew = [];
        return
        [
            .. ships.Select(
                (ship, slot) =>
                    new TShip
                    {
                        ship_id = ship.ship_id,
                        level = ship.level,
                        position_slot = slot + 1,
                        skill_list = [.. (ship.skill ?? []).Select(skill => skill.id)],
                        drone_list = [],
                    }
            ),
        ];
    }

    private static void Sail(Pilot pilot, int positionType, bool defence)
    {
        var position = (ShipPositionType)positionType;
        Require(position is >= ShipPositionType.Attack1 and <= ShipPositionType.Attack3, Code.WRONG_POSITIONTYPE);
        var play = pilot.Account.Get<NavyPlay>();
        Require(play.Target != null && play.Defence == defence, Code.EMPTY_SHIPINFO);
        // The server keeps no places in the fleets, so a pilot with no ship has none in the fleet that sails.
        Require(pilot.Get<Fleet>().Ships.Count > 0, Code.EMPTY_SHIP_INPOSITIONTYPE);
        play.Sailed = true;
        pilot.AdvanceMissions(MissionType.Stage_Enter, subType: (int)StageType.Navy);
    }

    private static HttpResponse.ShipBattleEndReply.Result End(Pilot pilot, int win, bool defence)
    {
        Require(win is >= Won and <= TimedOut, Code.ERROR_PARAMETER);
        var play = pilot.Account.Get<NavyPlay>();
        Require(play is { Sailed: true } && play.Defence == defence, Code.NEVER_STARTED_SHIP_ATTACK);
        (play.Target, play.Sailed) = (null, false);
        pilot.AdvanceMissions(MissionType.Stage_Clear, subType: (int)StageType.Navy);
        var stage = pilot.Tables.Where<StageRow>(row => row.Type == StageType.Navy).FirstOrDefault();
        if (win != Won || stage is not { RewardGold: > 0 })
            return new();
        pilot.Add(UserAssetType.Gold, stage.RewardGold);
        return new()
        {
            item_type = (int)UserAssetType.Gold,
            item_id = 0,
            amount = stage.RewardGold,
        };
    }
}
