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
}
