namespace Ironlark.Server;

/// <summary>The outpost's all-clear: every floor up to the highest cleared, paid at once without playing.</summary>
[Commands]
internal static class OutpostSweepCommands
{
    /// <summary>The client prices and allows no more than four all-clears a day, whatever the table says.</summary>
    private const int MostPerDay = 4;

    public static HttpResponse.PlayOutpostSweep Sweep(Pilot pilot, HttpRequest.PlayOutpostSweep _)
    {
        ModePlay.RequireOpen(pilot.Tables, StageType.Dungeon_Outpost);
        var progress = pilot.Get<OutpostProgress>();
        Require(progress.HighestStage != 0, Code.NOT_CLEAR_OUTPOST_IMPOS_SWTICK);
        if (progress.SweepDay < pilot.Now.Date)
            (progress.SweepDay, progress.Sweeps) = (pilot.Now.Date, 0);

        // A day has its free all-clears and then its paid ones. The first is free and the next three cost their
        // entries of the price list, as the client books them.
        var common = pilot.Tables.Common;
        var prices = common.OutpostAllClearPrice;
        int done = progress.Sweeps;
        int allowed = Math.Min(common.OutpostFreeSweepCount + common.OutpostAddSweepCount, MostPerDay);
        Require(done < allowed, Code.IMPOSSIBLE_SWEEP_TICKET);
        pilot.RequireEquipmentRoom();
        if (done >= 1 && done - 1 < prices.Count)
            pilot.Spend(UserAssetType.Mineral, prices[done - 1]);

        var floors = ClearedFloors(pilot.Tables, progress.HighestStage);
        var clear = new ClearReward
        {
            gold = floors.Sum(floor => floor.RewardGold),
            exp = floors.Sum(floor => floor.RewardExp),
        };
        var drops = floors.SelectMany(pilot.RollDrops).ToList();
        pilot.Add(UserAssetType.Gold, clear.gold);
        pilot.GainExp(clear.exp);
        pilot.AdvanceMissions(MissionType.OutPost_Sweep);
        progress.Sweeps = done + 1;
        return new()
        {
            result = new() { clear = clear, drop = pilot.Grant(drops) },
        };
    }

    /// <summary>The floors from the first up to the highest cleared, in order.</summary>
    private static List<StageRow> ClearedFloors(GameTables tables, int highest)
    {
        List<StageRow> floors = [];
        var floor = tables.Find<StageRow>(stage => stage.Type == StageType.Dungeon_Outpost && stage.StageId == 1);
        while (floor is not null)
        {
            floors.Add(floor);
            if (floor.Index == highest)
                break;
            floor = ModePlay.Next(tables, floor.Index);
        }
        return floors;
    }
}
