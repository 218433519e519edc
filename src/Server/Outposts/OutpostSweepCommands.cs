namespace Ironlark.Server;

/// <summary>The outpost's all-clear: every floor up to the highest cleared, paid at once without playing.</summary>
[Commands]
internal static class OutpostSweepCommands
{
    public static HttpResponse.PlayOutpostSweep Sweep(Pilot pilot, HttpRequest.PlayOutpostSweep _)
    {
        var progress = pilot.Get<OutpostProgress>();
        Require(progress.HighestStage != 0, Code.NOT_CLEAR_OUTPOST_IMPOS_SWTICK);
        if (progress.SweepDay < pilot.Now.Date)
            (progress.SweepDay, progress.Sweeps) = (pilot.Now.Date, 0);

        // The day's first is free; each of the next costs its entry of the price list, and then there are no more.
        var prices = pilot.Tables.Common.OutpostAllClearPrice;
        int done = progress.Sweeps;
        Require(done <= prices.Count, Code.IMPOSSIBLE_SWEEP_TICKET);
        pilot.RequireEquipmentRoom();
        if (done >= 1)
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
