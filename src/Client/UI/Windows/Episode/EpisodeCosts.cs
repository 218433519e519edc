namespace Ironlark.Client;

/// <summary>The sums of the stage briefing: what a play costs, what a bet adds and how hard the stage is.</summary>
public static class EpisodeCosts
{
    private const float Whole = 10000f;

    public static zelTableStageBetting.StageBetting? Betting(int aStep)
    {
        var row = zelTableStageBetting.Instance.GetStageBettingByBetting(aStep);
        if (row is null && aStep != 0)
            Log.Error("StageBettingTable is Null! : " + aStep);
        return row;
    }

    /// <summary>Batteries for one play at a betting step, less the hot-time discount of the difficulty.</summary>
    public static int Battery(zelTableStage.Stage aStage, int aStep) =>
        aStage.m_Coin * (aStep + 1) - BatteryDiscount(aStage.m_Stage_grade);

    public static int BatteryDiscount(int aGrade) =>
        aGrade is >= 1 and <= 4
            ? zelGlobalData.GetEventHotTimeByType(EventHotTime.Episode_BatteryDown_Easy + (aGrade - 1))?.rate ?? 0
            : 0;

    /// <summary>The recommended power that a bet adds.</summary>
    public static int GearBonus(zelTableStage.Stage aStage, int aStep) =>
        aStep == 0 ? 0 : (int)(aStage.m_Gear_point_max * ((Betting(aStep)?.m_Gear_point ?? 0) / Whole));

    /// <summary>Easy only above the recommended power, Normal above the least, Hard otherwise.</summary>
    public static StageLevelType LevelOf(zelTableStage.Stage aStage, int aGearScore, int aBonus) =>
        aGearScore > aStage.m_Gear_point_max + aBonus ? StageLevelType.Easy
        : aGearScore > aStage.m_Gear_point_min + aBonus ? StageLevelType.Normal
        : StageLevelType.Hard;

    public static (int Exp, int Gold) BettingExtras(zelTableStage.Stage aStage, int aStep) =>
        Betting(aStep) is { } row
            ? (
                (int)(aStage.m_Reward_exp * (row.m_Exp_per / Whole)),
                (int)(aStage.m_Reward_gold * (row.m_Gold_per / Whole))
            )
            : (0, 0);

    /// <summary>The supernova gauge for a chance in percent, in fifths.</summary>
    public static float NovaGauge(float aPercent) =>
        aPercent switch
        {
            <= 0 => 0,
            <= 5 => 0.2f,
            <= 10 => 0.4f,
            <= 15 => 0.6f,
            <= 20 => 0.8f,
            _ => 1,
        };
}
