namespace Ironlark.Server;

/// <summary>
/// The players whose gathering a pilot may raid: others whose selected pilot has ships out, drawn anew every hour or
/// at once for Minerals; and those who raided her, whom the fleet battles list.
/// </summary>
[Commands]
internal static class ShipTargetCommands
{
    private const int MostTargets = 10;
    private static readonly TimeSpan Lasts = TimeSpan.FromHours(1);

    public static HttpResponse.ShipAttackList Targets(Pilot pilot, HttpRequest.ShipAttackList _)
    {
        var fleet = pilot.Get<Fleet>();
        if (fleet.TargetsDrawn is not { } drawn || pilot.Now >= drawn + Lasts)
            Draw(pilot);
        return new()
        {
            result = fleet.Targets.ConvertAll(target => target.ToWire()),
            attack_time = fleet.TargetsDrawn!.Value.ToWire(),
        };
    }

    public static HttpResponse.ShipAttackRefresh Redraw(Pilot pilot, HttpRequest.ShipAttackRefresh _)
    {
        pilot.Spend(UserAssetType.Mineral, pilot.Tables.Common.ShipAttackListRefreshPrice);
        Draw(pilot);
        var fleet = pilot.Get<Fleet>();
        return new()
        {
            result = fleet.Targets.ConvertAll(target => target.ToWire()),
            attack_time = fleet.TargetsDrawn!.Value.ToWire(),
        };
    }

    public static HttpResponse.ShipDefenceList Raiders(Pilot pilot, HttpRequest.ShipDefenceList _)
    {
        RivalRaids.RaidNewcomer(pilot);
        return new() { result = pilot.Get<Fleet>().Raiders.ConvertAll(raider => raider.ToWire()) };
    }

    private static void Draw(Pilot pilot)
    {
        var fleet = pilot.Get<Fleet>();
        var found = pilot
            .Transaction.Accounts.Others(pilot.UserIdx)
            .Where(account => account.Record.Characters.Count > 0)
            .Select(account => TargetOf(pilot.Tables, account))
            .OfType<FleetTarget>()
            .OrderBy(_ => pilot.Dice.Next())
            .Take(MostTargets);
        fleet.Targets = [.. found.OrderBy(target => target.user_idx)];
        fleet.TargetsDrawn = pilot.Now;
    }

    /// <summary>The account as a target, with the kinds of cargo that her ships carry; null when none is out.</summary>
    private static FleetTarget? TargetOf(GameTables tables, Account account)
    {
        var rival = account.SelectedPilot;
        var cargo = rival
            .Get<Fleet>()
            .Ships.Values.Where(ShipPlaces.IsOut)
            .Select(ship => tables.Find<ShipRow>(row => row.Id == ship.ship_id)?.GatherId)
            .SelectMany(cargo => tables.Where<ShipGatherRow>(gather => gather.GatherId == cargo))
            .Select(gather => (int)gather.RewardType)
            .Distinct()
            .ToList();
        if (cargo.Count == 0)
            return null;
        return new()
        {
            user_idx = account.UserIdx,
            character_type = (int)rival.Type,
            nickname = account.Nickname,
            level = rival.Level,
            item_type_list = cargo,
        };
    }
}
