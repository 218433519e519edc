namespace Ironlark.Server;

/// <summary>A pilot's supply base.</summary>
[Stored("supply-base")]
internal sealed class SupplyBase
{
    public int HighestStage { get; set; }
    public int BuffsBought { get; set; }
    public List<HttpResponse.PlaySupplyList.Buff> Buffs { get; set; } = [];
    public List<HttpResponse.PlaySupplyList.Drone> Drones { get; set; } = [];
}

/// <summary>The supply base.</summary>
[Commands]
internal static class SupplyCommands
{
    public static HttpResponse.PlaySupplyList Progress(Pilot pilot, HttpRequest.PlaySupplyList _)
    {
        var supply = pilot.Get<SupplyBase>();
        return new()
        {
            result = new()
            {
                stage_idx = supply.HighestStage,
                monthly_reward = new(),
                buy_count = supply.BuffsBought,
                buff = supply.Buffs,
                drone = supply.Drones,
            },
        };
    }

    /// <summary>Puts a drone of the pilot's into slot 1 or 2, or empties the slot with drone 0.</summary>
    public static HttpResponse.PlaySupplyDrone PlaceDrone(Pilot pilot, HttpRequest.PlaySupplyDrone request)
    {
        Require(request.slot is 1 or 2, Code.ERROR_PARAMETER);
        var drones = pilot.Get<SupplyBase>().Drones;
        if (request.drone_id != 0)
        {
            Require(pilot.FindDrone(request.drone_id) is not null, Code.NONE_DRONEINFO);
            Require(
                !drones.Any(other => other.slot != request.slot && other.drone_id == request.drone_id),
                Code.EQUIPDRONE_INANOTHERSLOT_SUPPLY
            );
        }
        drones.RemoveAll(other => other.slot == request.slot);
        drones.Add(new() { slot = request.slot, drone_id = request.drone_id });
        drones.Sort((a, b) => a.slot.CompareTo(b.slot));
        return new();
    }
}

/// <summary>Playing a sector of the supply base: only the one after the deepest cleared, for its energy.</summary>
[Commands]
internal static class SupplyPlayCommands
{
    public static HttpResponse.PlaySupplyStart Start(Pilot pilot, HttpRequest.PlaySupplyStart request)
    {
        var supply = pilot.Get<SupplyBase>();
        Require(request.stage_idx == OpenStage(pilot.Tables, supply), Code.NONE_ACT_OR_EPISODEID);
        var play = ModePlay.Open(pilot, request.stage_idx, StageType.Dungeon_Supply);
        // The supply window books the price less a running energy hot time of the base, and so does the server.
        var discount = HotTimes.RateOf(pilot.Transaction, EventHotTime.Supply_BatteryDown);
        pilot.Spend(UserAssetType.Battery, pilot.Tables.Stage(play.StageIndex)!.Coin - discount);
        pilot.Account.Get<ModePlays>().Supply = play;
        return new() { result = ModePlay.Describe(pilot, play) };
    }

    /// <summary>A win clears the sector, spends its digging buffs and trains the base's drones; a loss pays nothing.</summary>
    public static HttpResponse.PlaySupplyEnd End(Account account, HttpRequest.PlaySupplyEnd request)
    {
        Require(request.is_win is 0 or 1, Code.ERROR_PARAMETER);
        var plays = account.Get<ModePlays>();
        var play = plays.Supply ?? throw new Refusal(Code.NOT_START_SUPPLYSTAGE);
        plays.Supply = null;
        if (request.is_win == 0)
            return new() { result = ModePlay.Nothing() };

        var pilot = account.Pilot((int)play.Character);
        var supply = pilot.Get<SupplyBase>();
        supply.HighestStage = play.StageIndex;
        supply.Buffs = [];
        pilot.AdvanceMissions(MissionType.Supply_ParticularStage_Clear, subType: play.StageIndex);
        var reward = ModePlay.Settle(account, play);
        foreach (var slot in supply.Drones.Where(slot => slot.drone_id != 0))
        {
            if (pilot.FindDrone(slot.drone_id) is { } drone)
                pilot.TrainDrone(drone, play.Clear.exp);
        }
        return new() { result = reward };
    }

    private static int OpenStage(GameTables tables, SupplyBase supply) =>
        supply.HighestStage == 0
            ? tables.Where<StageRow>(stage => stage.Type == StageType.Dungeon_Supply).Min(stage => stage.Index)
            : ModePlay.Next(tables, supply.HighestStage)?.Index ?? 0;
}
