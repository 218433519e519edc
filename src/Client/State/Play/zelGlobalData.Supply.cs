namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static HttpResponse.PlaySupplyList.Result ms_SupplyInfo = new();
    public static HttpResponse.PlaySupplyList.MonthlyReward? ms_SupplyMonthlyReward;
    public static bool ms_IsSequentialSupply;
    public static HttpResponse.PlayOutpostList.Result ms_OutpostInfo = new();

    /// <summary>An accepted change of the drone in a supply base position; 0 takes it out.</summary>
    public static void StoreSupplyDrone(int aSlot, int aDroneID)
    {
        if (GetSupplyDroneInfoBySlot(aSlot) is { } record)
            record.drone_id = aDroneID;
        else
            (ms_SupplyInfo.drone ??= []).Add(new() { slot = aSlot, drone_id = aDroneID });
    }

    /// <summary>One more accepted sweep of the outpost today, which prices the next.</summary>
    public static void CountOutpostSweep() => ms_OutpostInfo.sweep++;

    public static List<PlayReward> ms_PlayOutpostSweep = [];

    /// <summary>
    /// Takes the monthly prize that a supply list announces while none waits to be shown. A record without an amount
    /// announces nothing, so it does not keep a later prize out.
    /// </summary>
    public static void KeepSupplyMonthlyReward(HttpResponse.PlaySupplyList.MonthlyReward? aReward)
    {
        if (ms_SupplyMonthlyReward is not { amount: > 0 })
            ms_SupplyMonthlyReward = aReward;
    }

    public static HttpResponse.PlaySupplyList.Drone? GetSupplyDroneInfoByID(int aID) =>
        ms_SupplyInfo.drone?.Find(drone => drone.drone_id == aID);

    public static HttpResponse.PlaySupplyList.Drone? GetSupplyDroneInfoBySlot(int aSlot) =>
        ms_SupplyInfo.drone?.Find(drone => drone.slot == aSlot);

    public static int GetSupplyLastStageID() =>
        ms_SupplyInfo.stage_idx != 0 ? ms_SupplyInfo.stage_idx : zelTableStage.Instance.m_First_Supply_StageID;

    public static int GetSupplyCurOpenStageID() =>
        ms_SupplyInfo.stage_idx != 0 ? ms_SupplyInfo.stage_idx + 1 : zelTableStage.Instance.m_First_Supply_StageID;

    private static void ClearSupply()
    {
        ms_SupplyMonthlyReward = null;
        ms_OutpostInfo = new();
        ms_PlayOutpostSweep.Clear();
    }
}
