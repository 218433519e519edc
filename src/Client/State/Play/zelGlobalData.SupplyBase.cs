using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// What the supply base's replies book: its list, a digging buff, a started run and the turn of the month.
public sealed partial class zelGlobalData
{
    /// <summary>The base as the server lists it, and the monthly prize it announces.</summary>
    public static void StorePlaySupplyList(PlaySupplyList aReply)
    {
        ms_SupplyInfo = aReply.result;
        ms_SupplyInfo.buff ??= [];
        ms_SupplyInfo.drone ??= [];
        KeepSupplyMonthlyReward(ms_SupplyInfo.monthly_reward);
    }

    /// <summary>
    /// A bought step of a digging buff: the price of the day's count before it, the new count from the reply and
    /// one more step of the buff.
    /// </summary>
    public static void StorePlaySupplyBuff(PlaySupplyBuff aReply, int aShopID)
    {
        int price = zelTableCommon.Instance.GetRemainsShopPriceByCount(ms_SupplyInfo.buy_count);
        SpendUserAsset(UserAssetType.Mineral, 0, price, true);
        ms_SupplyInfo.buy_count = aReply.result;
        var buffs = ms_SupplyInfo.buff ??= [];
        if (buffs.Find(buff => buff.index == aShopID) is { } held)
            held.count++;
        else
            buffs.Add(new() { index = aShopID, count = 1 });
    }

    /// <summary>The day's buys start over at local midnight, as the server's do.</summary>
    public static void StartSupplyBuyDay() => ms_SupplyInfo.buy_count = 0;

    /// <summary>
    /// The month turned under a start: the base of the new month, whose prize waits to be shown. The stage, the
    /// buffs and the prize are taken from the reply as well as the buy count, so that the screen opens the new
    /// month's sector and shows this month's prize, not the one kept before.
    /// </summary>
    public static void StorePlaySupplyMonth(PlaySupplyStart.Reward aReward)
    {
        ms_SupplyInfo.stage_idx = aReward.stage_idx;
        ms_SupplyInfo.buy_count = aReward.buy_count;
        ms_SupplyInfo.buff = aReward.buff ?? [];
        ms_SupplyInfo.monthly_reward = aReward.monthly_reward;
        ms_SupplyMonthlyReward = aReward.monthly_reward;
    }

    /// <summary>A run that the server started: the stage to load and the battery it cost, a hot time's less.</summary>
    public static void BookSupplyStart(int aStageIndex)
    {
        PlayStage(aStageIndex);
        ms_SelectStageIndex = aStageIndex;
        int cost = zelTableStage.Instance.GetStageByIndex(aStageIndex)!.m_Coin;
        if (GetEventHotTimeByType(EventHotTime.Supply_BatteryDown) is { } sale)
            cost -= sale.rate;
        SpendUserAsset(UserAssetType.Battery, 0, cost, true);
    }

    /// <summary>Chooses a single run or a sequential one, which the result starts again by itself.</summary>
    public static void ChooseSequentialSupply(bool aSequential) => ms_IsSequentialSupply = aSequential;

    /// <summary>
    /// The monthly prize, shown: the server granted it with the month's turn, and the client books it under its
    /// own id, so that a material or a drone piece lands on its stack.
    /// </summary>
    public static void BookSupplyMonthlyReward(AssetAmount aPrize)
    {
        if (aPrize.item_type != 0)
            AddUserAsset((UserAssetType)aPrize.item_type, aPrize.item_id, aPrize.amount, true);
    }

    /// <summary>The prize has been shown; nothing waits any more.</summary>
    public static void ClearSupplyMonthlyReward() => ms_SupplyMonthlyReward = null;

    /// <summary>
    /// The gear score that the bought digging buffs add: each buff's share of its stat, weighted as the gear score
    /// weighs that stat. Only attack, defence and HP count.
    /// </summary>
    public static float GetSupplyBuffGearScore()
    {
        var sheet = GetStat();
        float sum = 0;
        foreach (var buff in ms_SupplyInfo.buff ?? [])
            sum += SupplyBuffGearScore(sheet, buff.index, buff.count);
        return sum;
    }

    /// <summary>The gear score of <paramref name="aSteps"/> steps of one digging buff.</summary>
    public static float SupplyBuffGearScore(int[] aSheet, int aShopID, int aSteps)
    {
        if (zelTableRemainsShop.Instance.GetRemainsShopByIndex(aShopID) is not { } row)
            return 0;
        int stat = Array.IndexOf(StatSheet.Stats, row.m_Stat_type);
        if (stat < 0)
            return 0;
        return (float)aSheet[stat]
            * (row.m_Buff_value * aSteps)
            / Rates.Whole
            * zelTableCommon.Instance.GetGearScoreValue(row.m_Stat_type);
    }

    /// <summary>The gear-score notice of a bought digging buff, which names the supply base.</summary>
    public static void NoteSupplyBuffGearScore(int aBefore, int aAfter)
    {
        ms_DroneGearScoreAlarmData.Reset();
        ms_GearScoreAlarmData.Between(aBefore, aAfter);
        ms_GearScoreAlarmData.m_SupplyBase = true;
    }

    /// <summary>The drones placed in the base learn with the pilot, as the episode's drones do.</summary>
    public static void BookSupplyDroneTraining(int aExp)
    {
        int pilotLevel = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
        foreach (var slot in ms_SupplyInfo.drone.Where(slot => slot.drone_id != 0))
        {
            if (zelTableDrone.Instance.GetDroneDataByID(slot.drone_id) is not { } row)
            {
                DebugLog.Write("DroneTable is Null! : " + slot.drone_id);
                continue;
            }
            if (GetDroneInfo(slot.drone_id) is not { } drone)
            {
                DebugLog.Write("DroneList is Null! : " + slot.drone_id);
                continue;
            }
            PilotGrowth.TrainDrone(drone, row.m_Birth, aExp, pilotLevel);
        }
    }
}
