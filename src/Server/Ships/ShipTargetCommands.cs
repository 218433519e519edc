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

    /// <summary>
    /// Every player whose selected pilot has ships out when there are no more than a list's worth of them; else a
    /// list's worth that follow one another by user index from a point drawn at random, round to the first. They
    /// are read by the index of the fleets that have ships out, so a draw costs the same among thousands of players.
    /// </summary>
    private static void Draw(Pilot pilot)
    {
        var fleet = pilot.Get<Fleet>();
        var found = Sailing(pilot, 0, long.MaxValue, MostTargets + 1);
        if (found.Count > MostTargets)
        {
            var last = pilot.Transaction.Documents.Numbers(LastSailing).Single();
            long from = pilot.Dice.NextInt64(found[0], last + 1);
            found = Sailing(pilot, from, long.MaxValue, MostTargets);
            found.AddRange(Sailing(pilot, 0, from, MostTargets - found.Count));
        }
        fleet.Targets =
        [
            .. found
                .Select(owner => TargetOf(pilot.Tables, pilot.Transaction.Accounts.Find((ulong)owner)!))
                .OfType<FleetTarget>()
                .OrderBy(target => target.user_idx),
        ];
        fleet.TargetsDrawn = pilot.Now;
    }

    private const string SailingFleets = """
        SELECT fleet.owner FROM documents AS fleet INDEXED BY documents_sailing
        WHERE fleet.kind = 'fleet' AND json_extract(fleet.json, '$.Sailing') = 1
            AND fleet.owner >= $0 AND fleet.owner < $1 AND fleet.owner <> $2
            AND fleet.part = (
                SELECT json_extract(account.json, '$.SelectedCharacter') FROM documents AS account
                WHERE account.kind = 'account' AND account.owner = fleet.owner AND account.part = 0
            )
        ORDER BY fleet.owner LIMIT $3
        """;

    private const string LastSailing = """
        SELECT owner FROM documents INDEXED BY documents_sailing
        WHERE kind = 'fleet' AND json_extract(json, '$.Sailing') = 1
        ORDER BY owner DESC LIMIT 1
        """;

    /// <summary>Up to so many other players, by user index within a range, whose selected pilot has ships out.</summary>
    private static List<long> Sailing(Pilot pilot, long from, long before, int count) =>
        count <= 0 ? [] : pilot.Transaction.Documents.Numbers(SailingFleets, from, before, (long)pilot.UserIdx, count);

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
