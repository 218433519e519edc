namespace Ironlark.Server;

/// <summary>
/// The supply base's month. The first request of a new month ends the old one: the stage, the buffs and the day's
/// buys start over, and the pilot is paid the prize of the deepest zone that she reached.
/// </summary>
internal static class SupplyMonth
{
    /// <summary>
    /// Turns the month when it has changed since the base was last asked, and gives the prize it granted. A month
    /// that left nothing to start over (nothing cleared, nothing bought) turns quietly and gives nothing.
    /// </summary>
    public static HttpResponse.PlaySupplyList.MonthlyReward? Turn(Pilot pilot, SupplyBase supply)
    {
        var month = pilot.Now.MonthStart;
        if (supply.Month >= month)
            return null;
        bool begun = supply.Month != default;
        bool used = supply.HighestStage != 0 || supply.Buffs.Count > 0 || SupplyCommands.BoughtToday(pilot, supply) > 0;
        var prize = PrizeOf(pilot, supply.HighestStage);
        supply.Month = month;
        if (!begun || !used)
            return null;

        (supply.HighestStage, supply.Buffs, supply.BuffsBought) = (0, [], 0);
        if (prize is null)
            return new();
        pilot.Grant([prize]);
        return new()
        {
            item_type = (int)prize.Type,
            item_id = prize.Id,
            amount = prize.Amount,
        };
    }

    /// <summary>The answer to a start that was asked with last month's base: the new month's base.</summary>
    public static HttpResponse.PlaySupplyStart Turned(
        Pilot pilot,
        SupplyBase supply,
        HttpResponse.PlaySupplyList.MonthlyReward prize
    ) =>
        new()
        {
            result_code = (int)Code.INITMONTH_SUPPLY,
            reward = new()
            {
                stage_idx = supply.HighestStage,
                monthly_reward = prize,
                buy_count = SupplyCommands.BoughtToday(pilot, supply),
                buff = supply.Buffs.ConvertAll(one => one.ToWire()),
            },
        };

    private static Reward? PrizeOf(Pilot pilot, int highestStage)
    {
        if (pilot.Tables.Find<RemainsRow>(row => row.Index == highestStage) is not { } reached)
            return null;
        return pilot.Tables.Find<RemainsRewardRow>(row => row.Zone == reached.Zone) is { } row
            ? new Reward(row.RewardType, row.RewardId, row.Amount)
            : null;
    }
}

/// <summary>The zone of a supply stage.</summary>
[Table("Table_Remains", "m_Remains")]
internal sealed record RemainsRow(int Index, int Zone);

/// <summary>The monthly prize of a zone reached.</summary>
[Table("Table_Remains_Reward", "m_RemainsReward")]
internal sealed record RemainsRewardRow(int Zone, UserAssetType RewardType, int Amount, int RewardId = 0);
