using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>What a clear's experience does to the pilot and her drones, as the server works it out.</summary>
public static class PilotGrowth
{
    private const int FirstDroneSlot = 6;
    private const int SecondDroneSlot = 7;

    /// <summary>
    /// Adds experience and climbs the levels it buys one at a time: the publisher hears of each level as it is
    /// reached, and each pays its energy, as the server pays it. Its skill points come with its level-up page.
    /// </summary>
    /// <param name="aPaysEnergy">Off where the energy comes with a ticket list that follows.</param>
    public static void Climb(CharacterList.Result aPilot, int aExp, bool aPaysEnergy = true)
    {
        var table = zelTableCharacterExp.Instance;
        table.GetLevelAndExpByLevelUp(aPilot.level, aPilot.exp + aExp, out int level, out int exp);
        while (aPilot.level < level)
        {
            aPilot.level++;
            if (zelGlobalData.Instance.m_LoginType != zelGlobalData.LoginType.Develop)
                zelMoblieBrevolt.Instance?.Brevolt_PlayerInfo();
            if (aPaysEnergy && table.GetCharacterExpDataByLevel(aPilot.level) is { } reached)
                zelGlobalData.AddUserAsset(UserAssetType.Battery, 0, reached.m_Reward_battery, true);
        }
        (aPilot.level, aPilot.exp) = (level, exp);
    }

    /// <summary>
    /// The drones worn in the episode set with their birth grades; a drone without a row or record is logged, as an
    /// error unless the caller names another kind, and not at all when it names none.
    /// </summary>
    public static IEnumerable<(DroneList.Result Drone, int Birth)> EpisodeDrones(LogKind? aMissing = LogKind.Error)
    {
        foreach (var slot in zelGlobalData.ms_EquipmentListSlots_Episode)
        {
            if (
                slot.slot_id is not (FirstDroneSlot or SecondDroneSlot)
                || !int.TryParse(slot.equip_idx, out int id)
                || id == 0
            )
                continue;
            if (zelTableDrone.Instance.GetDroneDataByID(id) is not { } row)
            {
                if (aMissing is { } kind)
                    DebugLog.Write(kind, "DroneTable is Null! : " + id);
            }
            else if (zelGlobalData.GetDroneInfo(id) is not { } drone)
            {
                if (aMissing is { } kind)
                    DebugLog.Write(kind, "DroneList is Null! : " + id);
            }
            else
                yield return (drone, row.m_Birth);
        }
    }

    /// <summary>A drone learns with its pilot, never past her level.</summary>
    public static void TrainDrone(DroneList.Result aDrone, int aBirth, int aExp, int aPilotLevel)
    {
        if (aDrone.level >= aPilotLevel)
        {
            (aDrone.level, aDrone.exp) = (aPilotLevel, 0);
            return;
        }
        (aDrone.before_level, aDrone.before_exp) = (aDrone.level, aDrone.exp);
        aDrone.exp += aExp;
        var table = zelTableDroneExp.Instance;
        if (table.GetDroneExpNumByBirthAndLevel(aBirth, aDrone.level + 1) is not { } next)
        {
            (aDrone.level, aDrone.exp) = (zelTableCommon.Instance.m_DroneMaxLevel, 0);
            return;
        }
        if (aDrone.exp < next.m_Need_exp)
            return;
        table.GetLevelAndExpByLevelUp(aBirth, aDrone.level, aDrone.exp, out int level, out int exp);
        (aDrone.level, aDrone.exp) = level < aPilotLevel ? (level, exp) : (aPilotLevel, 0);
    }
}
