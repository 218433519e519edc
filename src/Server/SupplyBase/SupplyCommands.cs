namespace Ironlark.Server;

/// <summary>A pilot's supply base.</summary>
[Stored("supply-base")]
internal sealed class SupplyBase
{
    public int HighestStage { get; set; }

    /// <summary>The digging buffs bought on <see cref="BuyDay"/>; the count starts over each day.</summary>
    public int BuffsBought { get; set; }
    public DateTime BuyDay { get; set; }
    public List<SupplyBuff> Buffs { get; set; } = [];
    public List<SupplyDrone> Drones { get; set; } = [];

    /// <summary>The first day of the month that the stage and the buffs belong to.</summary>
    public DateTime Month { get; set; }

    /// <summary>The month of the base that the open play was started in.</summary>
    public DateTime? PlayMonth { get; set; }
}

/// <summary>The supply base.</summary>
[Commands]
internal static class SupplyCommands
{
    public static HttpResponse.PlaySupplyList Progress(Pilot pilot, HttpRequest.PlaySupplyList _)
    {
        var supply = pilot.Get<SupplyBase>();
        var prize = SupplyMonth.Turn(pilot, supply);
        return new()
        {
            result = new()
            {
                stage_idx = supply.HighestStage,
                monthly_reward = prize ?? new(),
                buy_count = BoughtToday(pilot, supply),
                buff = supply.Buffs.ConvertAll(one => one.ToWire()),
                drone = supply.Drones.ConvertAll(one => one.ToWire()),
            },
        };
    }

    /// <summary>
    /// Buys a digging buff for the next plays. Each of the day's buys costs the minerals of its place in the price
    /// list, and there are as many as the list has places. The reply holds the day's count.
    /// </summary>
    public static HttpResponse.PlaySupplyBuff BuyBuff(Pilot pilot, HttpRequest.PlaySupplyBuff request)
    {
        Require(
            pilot.Tables.Find<RemainsShopRow>(row => row.Index == request.buff_index) is not null,
            Code.ERROR_PARAMETER
        );
        var supply = pilot.Get<SupplyBase>();
        // A buy asked with last month's base would be wiped by the turn of the month that the next list or start
        // makes, minerals and all. It is refused instead, the turn undone with it, so that the list or start that
        // follows turns the month and tells of its prize; a month that left nothing behind turns here quietly.
        Require(SupplyMonth.Turn(pilot, supply) is null, Code.INITMONTH_SUPPLY);
        int bought = BoughtToday(pilot, supply);
        var prices = pilot.Tables.Common.RemainsShopPrice;
        Require(bought < prices.Count, Code.OVER_BUY_SHOP_SUPPLY);
        pilot.Spend(UserAssetType.Mineral, prices.Find(price => price.Count == bought)?.Price ?? 0);
        (supply.BuyDay, supply.BuffsBought) = (pilot.Now.Date, bought + 1);
        if (supply.Buffs.Find(buff => buff.index == request.buff_index) is { } held)
            held.count++;
        else
            supply.Buffs.Add(new() { index = request.buff_index, count = 1 });
        return new() { result = supply.BuffsBought };
    }

    internal static int BoughtToday(Pilot pilot, SupplyBase supply) =>
        supply.BuyDay >= pilot.Now.Date ? supply.BuffsBought : 0;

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
        ModePlay.RequireOpen(pilot.Tables, StageType.Dungeon_Supply);
        var supply = pilot.Get<SupplyBase>();
        // A start asked with last month's base turns the month and tells the client of the new one instead.
        if (SupplyMonth.Turn(pilot, supply) is { } prize)
            return SupplyMonth.Turned(pilot, supply, prize);
        var asked = pilot.Tables.Stage(request.stage_idx);
        Require(asked is { Type: StageType.Dungeon_Supply }, Code.NONE_EXIST_SUPPLYSTAGE);
        // Sectors are cleared in order: one below the open sector, or any once the last is cleared, is done.
        var open = OpenStage(pilot.Tables, supply);
        Require(open is not null && asked.StageId >= open.StageId, Code.ALREADY_COMPLETE_SUPPLYSTAGE);
        Require(open.Index == asked.Index, Code.DISABLE_SUPPLYSTAGE);
        Require(pilot.Level >= asked.LimitLevel, Code.LACK_CHARACTERLEVEL_SUPPLYSTAGE);
        var play = ModePlay.Open(pilot, request.stage_idx, StageType.Dungeon_Supply);
        // The supply window books the price less a running energy hot time of the base, and so does the server.
        var discount = HotTimes.RateOf(pilot.Transaction, EventHotTime.Supply_BatteryDown);
        pilot.Spend(UserAssetType.Battery, pilot.Tables.Stage(play.StageIndex)!.Coin - discount);
        pilot.Account.Get<ModePlays>().Supply = play;
        supply.PlayMonth = supply.Month;
        return new() { result = ModePlay.Describe(pilot, play) };
    }

    /// <summary>A win clears the sector, spends its digging buffs and trains the base's drones; a loss pays nothing.</summary>
    public static HttpResponse.PlaySupplyEnd End(Account account, HttpRequest.PlaySupplyEnd request)
    {
        Require(request.is_win is 0 or 1, Code.ERROR_PARAMETER);
        var plays = account.Get<ModePlays>();
        var play = plays.Supply ?? throw new Refusal(Code.NOT_START_SUPPLYSTAGE);
        plays.Supply = null;
        var pilot = account.Pilot((int)play.Character);
        var supply = pilot.Get<SupplyBase>();
        // A play started in a month whose base has since started over is no play of the new month's ladder.
        Require(supply.PlayMonth is not { } started || started == supply.Month, Code.NOT_START_SUPPLYSTAGE);
        // A sector that timed out is reported to the missions as well.
        KillReports.Open(account, account.Tables.Stage(play.StageIndex)!);
        if (request.is_win == 0)
            return new() { result = ModePlay.Nothing() };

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

    private static StageRow? OpenStage(GameTables tables, SupplyBase supply) =>
        supply.HighestStage == 0
            ? tables.Where<StageRow>(stage => stage.Type == StageType.Dungeon_Supply).MinBy(stage => stage.Index)
            : ModePlay.Next(tables, supply.HighestStage);
}

/// <summary>A digging buff on sale.</summary>
[Table("Table_Remains_Shop", "m_RemainsShop")]
internal sealed record RemainsShopRow(int Index);

// Stored under the member names that this record has always had, so an existing database reads as it did; the wire's
// record is made from it at the reply.

/// <summary>One digging buff and how often it was bought.</summary>
internal sealed class SupplyBuff
{
    public int index { get; set; }
    public int count { get; set; }

    public HttpResponse.PlaySupplyList.Buff ToWire() => new() { index = index, count = count };
}

/// <summary>One drone slot of the base.</summary>
internal sealed class SupplyDrone
{
    public int slot { get; set; }
    public int drone_id { get; set; }

    public HttpResponse.PlaySupplyList.Drone ToWire() => new() { slot = slot, drone_id = drone_id };
}
